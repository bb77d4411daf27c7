using Swingshot.Content;
using Swingshot.Engine;
using Swingshot.Save;

namespace Swingshot.Core;

// Levels and worlds: their numbering, the progress stored as levels are won, and the theme of each world.
// The bars that show them are in GameManager.Bars.cs.
public partial class GameManager
{
    /// <summary>The theme number of a theme name, its row in <see cref="WorldTable"/>: "Green" 0, "Graves" 1,
    /// "Castle" 2; a name no world has is an error (a stored one is removed at start). It indexes both
    /// <see cref="worldSize"/> and the theme list.</summary>
    public int WorldNumberByName(string n) => WorldTable.NumberOf(n);

    /// <summary>The level number the player sees: world 1 level 3 is 3, world 2 level 1 is 11.</summary>
    public int GlobalLevel() => currentLevel + 10 * currentWorld - 10;

    private string CurrentThemeName => myThemeManager.currentTheme.themeName;

    private int CurrentWorldSize => worldSize[WorldNumberByName(CurrentThemeName)];

    // The theme after the current one in world order, the first after the last.
    private string NextThemeName()
    {
        var list = myThemeManager.themesList;
        int i = Array.IndexOf(list, myThemeManager.currentTheme);
        return list[(i + 1) % list.Length].themeName;
    }

    /// <summary>The name of the theme world <paramref name="world"/> is drawn in: the themes take turns.</summary>
    public string WorldThemeName(int world)
    {
        var list = myThemeManager.themesList;
        return list.Length == 0 ? CurrentThemeName : list[(Math.Max(world, 1) - 1) % list.Length].themeName;
    }

    /// <summary>At creation: the stored world's theme is applied and the stored level taken up. The world reached
    /// decides the theme (a stored name only counts before any world is stored), so the title shows the world a
    /// tap on it plays. The world being played is taken up when a run starts from the title or a map point.</summary>
    public void WorldAndLevelCheck()
    {
        if (Progress.GlobalWorld.exists)
            myThemeManager.ChangeThemeByNumber(WorldNumberByName(WorldThemeName(Progress.GlobalWorld.value)));
        else if (Progress.CurrentWorldName.exists)
            myThemeManager.ChangeThemeByNumber(WorldNumberByName(Progress.CurrentWorldName.value));
        if (Progress.CurrentWorldLevel.exists) currentLevel = Progress.CurrentWorldLevel.Read(CurrentWorldSize);
    }

    /// <summary>True when the level played is the furthest one reached (always on a fresh store).</summary>
    public bool IsCurrentLevelLatest()
    {
        if (!Progress.GlobalWorld.exists || !Progress.CurrentWorldLevel.exists) return true;
        Log.Debug("Yes, we have this prefs");
        int world = Progress.GlobalWorld.value;
        return world < currentWorld || (world == currentWorld && currentLevel >= Progress.CurrentWorldLevel.Read(CurrentWorldSize));
    }

    /// <summary>A map point was chosen: if it is the latest level, it is stored as reached, under the name of
    /// its world's theme (the run has not switched to it yet).</summary>
    public void SaveWorldAndLevelCurrent()
    {
        if (!IsCurrentLevelLatest()) return;
        Progress.CurrentWorldName.Set(WorldThemeName(currentWorld));
        Progress.CurrentWorldLevel.Set(currentLevel);
    }

    /// <summary>The level's boss died: if it is the latest level, the next one (or level 1 of the next
    /// world's theme) is stored as reached. The win is decided here, so after a world's last boss the next world
    /// counts as reached at once: leaving for the title during the walk to the last marker or before the chests
    /// keeps it (the level-won screen only shows it).</summary>
    public void SaveWorldAndLevelNext()
    {
        if (!IsCurrentLevelLatest()) return;
        string name = CurrentThemeName;
        int next = PlayableLevel(currentWorld, currentLevel + 1);
        if (next > worldSize[WorldNumberByName(name)])
        {
            name = NextThemeName();
            next = 1;
            AddGlobalWorld();
        }
        if (currentLevel > CurrentWorldSize)
        {
            currentLevel = 1;
            AddGlobalWorld();
        }
        Progress.CurrentWorldName.Set(name);
        Progress.CurrentWorldLevel.Set(next);
    }

    /// <summary>One more world reached, if the level played is the latest.</summary>
    public void AddGlobalWorld()
    {
        if (!IsCurrentLevelLatest()) return;
        globalWorld++;
        Progress.GlobalWorld.Set(globalWorld);
    }

    /// <summary>On to the next level of the world.</summary>
    public void AddLevel()
    {
        currentLevel++;
        UpdateLevelStats();
    }

    /// <summary>Before a run: the theme of the world being played is applied if it is not the current one.</summary>
    public void CheckThemeChanging()
    {
        var list = myThemeManager.themesList;
        if (list.Length == 0) return;
        string current = CurrentThemeName;
        string candidate = current;
        if (currentLevel > worldSize[WorldNumberByName(candidate)] || redGlobalTargetFillAmount >= 1f) candidate = NextThemeName();
        string wanted = list[(currentWorld - 1) % list.Length].themeName;
        if (candidate != current || candidate != wanted)
        {
            myThemeManager.ChangeThemeByNumber(WorldNumberByName(wanted));
            Log.Debug("CHANIGN");
        }
    }

    /// <summary>About what a whole world pays in kills: its levels × 11, doubled for every world reached once
    /// the player is past world 1. The gift chest pays half of it.</summary>
    public int ApproximateProfitOfThisWorld()
    {
        int m = currentWorld >= 2 ? Saturating.Pow2(globalWorld - 1) : 1;
        return Saturating.Times(Saturating.Times(CurrentWorldSize, m), 11);
    }

    /// <summary>About what one level of the furthest world pays: 11, doubled for every world reached.</summary>
    public int ApproximateProfitOfTopLevel() => globalWorld >= 2 ? Saturating.Times(Saturating.Pow2(globalWorld - 1), 11) : 11;
}
