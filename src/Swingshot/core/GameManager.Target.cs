using Swingshot.Content;
using Swingshot.Engine;
using Swingshot.Save;

namespace Swingshot.Core;

// The targeted point: the furthest world and level reached, which a tap on the title plays.
public partial class GameManager
{
    /// <summary>The world reached: "GlobalWorld", world 1 before anything is stored.</summary>
    public static int ReachedWorld() => Progress.GlobalWorld.ValueOr(1);

    /// <summary>The level reached in that world: "CurrentWorldLevel", level 1 before anything is stored. Level 4
    /// of world 1 is the rating point, not a level, so it reads as level 5.</summary>
    public static int ReachedLevel()
    {
        int level = Progress.CurrentWorldLevel.ValueOr(1);
        return PlayableLevel(ReachedWorld(), level);
    }

    /// <summary>The level played for level <paramref name="level"/> of <paramref name="world"/>: world 1's rating
    /// point is no level, the one after it is played instead. The title's line, the map's ring, the run's header
    /// and the progress stored at a boss's death all go through here.</summary>
    public static int PlayableLevel(int world, int level) => world == 1 && level == RatePointLevel ? level + 1 : level;

    /// <summary>World 1's fourth point is the rating point.</summary>
    public const int RatePointLevel = 4;

    /// <summary>Points of world 1's levels 2, 6 and 10, and of levels 5 and 10 elsewhere, carry a chest.</summary>
    public static bool IsChestPoint(int world, int level) => WorldTable.IsChestLevel(world, level);

    /// <summary>True when the map shows the point done (ticked, its chests gone): a world before the one reached, or
    /// a level before the one reached in it.</summary>
    public static bool IsPointDone(int world, int level)
    {
        int reached = ReachedWorld();
        return world < reached || (world == reached && level < ReachedLevel());
    }

    /// <summary>A chest level ends with the bonus chests; without their templates in the scene it would never
    /// end, so it plays as an ordinary level.</summary>
    public bool ChestLevelPlayable(bool chested) => chested && chestPrefabs.Length > 0 && chestPrefabs[0] is not null;

    /// <summary>
    /// Earlier versions stored level 1 of the next world at a world's last boss but counted the world itself as
    /// reached only when the level-won screen opened: a game closed in between sent the player back a whole world.
    /// Such a save — level 1 stored under the next world's theme — is read at start as the next world reached, and
    /// written back so.
    /// </summary>
    public void RecoverWorldWonBeforeItsScreen()
    {
        if (!Progress.GlobalWorld.exists || !Progress.CurrentWorldLevel.exists || !Progress.CurrentWorldName.exists) return;
        int world = Progress.GlobalWorld.value;
        if (world >= Progress.LastWorld || Progress.CurrentWorldLevel.value != 1) return;
        string name = Progress.CurrentWorldName.value;
        if (name == WorldThemeName(world) || name != WorldThemeName(world + 1)) return;
        Progress.GlobalWorld.Set(world + 1);
        Log.Info("World " + world + " was won before its level-won screen: world " + (world + 1) + " is reached");
    }

    /// <summary>
    /// A tap on the title plays the targeted point exactly as pressing it on the map would: the world and level
    /// reached become the ones played (and stored as reached), a chest point makes a chest level, and the theme
    /// is that world's. Whether the last map start came from its targeted point is left as it was.
    /// </summary>
    public void TakeTargetedPoint()
    {
        currentWorld = ReachedWorld();
        currentLevel = ReachedLevel();
        if (Log.verbose) Log.Debug("Title tap plays world " + currentWorld + " level " + currentLevel);
        SaveWorldAndLevelCurrent();
        chestRound = ChestLevelPlayable(IsChestPoint(currentWorld, currentLevel));
        CheckThemeChanging();
    }
}
