using Microsoft.Xna.Framework;

namespace Swingshot.Content;

/// <summary>
/// One kind of world, as a row of <see cref="WorldTable"/>: its name (stored as "CurrentWorldName", so never
/// rename one), how its theme looks and who fights in it, its landscape on the map, and its levels.
/// </summary>
public sealed class WorldKind
{
    /// <summary>The theme's name, stored in the save.</summary>
    public required string name;
    /// <summary>The colour behind the sky's gradient (and the camera's clear colour).</summary>
    public required Color sky;
    /// <summary>Where the sun or moon hangs from the camera's centre.</summary>
    public required Vector2 orbAt;
    /// <summary>Paints the world's sky, scenery, ground and cast (its fighter styles); null for the first world,
    /// which is painted with the rest of the art at load (<see cref="ThemeArt.Build"/>).</summary>
    public required Func<ThemeLooks>? paint;
    /// <summary>Names of the enemies, taken in turn by the painted cast.</summary>
    public required string[] mobNames;
    /// <summary>Names of the mini-boss and the boss.</summary>
    public required string miniBossName, bossName;
    /// <summary>The name of its landscape on the world map.</summary>
    public required string mapZone;
    /// <summary>The landscape's land, its edge, the path and the path's edge.</summary>
    public required Color zoneLand, zoneEdge, zonePath, zonePathEdge;
    /// <summary>Levels in a world of this kind.</summary>
    public int size = 10;
    /// <summary>Levels that end with the bonus chests (the first world has its own, <see cref="WorldTable.FirstWorldChestLevels"/>).</summary>
    public int[] chestLevels = { 5, 10 };
}
