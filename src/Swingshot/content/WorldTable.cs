using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The kinds of world, in the order the worlds take them (world 1 the first, world 4 the first again). Everything
/// that differs between worlds is read from here: the themes, the map's landscapes, the worlds' sizes and chest
/// levels. A new kind is a row here plus its art (a painter like <see cref="GravesArt"/>, its scenery and cast).
/// </summary>
public static class WorldTable
{
    /// <summary>Every kind, in world order.</summary>
    public static readonly WorldKind[] Kinds =
    {
        new()
        {
            name = "Green", sky = Palette.greenSky, orbAt = new Vector2(3.3f, 6.4f), paint = null,
            mobNames = new[] { "Bandit", "Thug", "Raider" }, miniBossName = "Sergeant", bossName = "Commander",
            mapZone = "Meadow", zoneLand = new Color(110, 196, 86), zoneEdge = new Color(70, 150, 60),
            zonePath = new Color(236, 210, 150), zonePathEdge = new Color(190, 150, 90),
        },
        new()
        {
            name = "Graves", sky = ColorExtensions.Hex("#6A3D7A"), orbAt = new Vector2(2.9f, 6.2f), paint = GravesArt.Paint,
            mobNames = new[] { "Ghoul", "Digger", "Cultist" }, miniBossName = "Undertaker", bossName = "Count",
            mapZone = "Graveyard", zoneLand = new Color(112, 104, 96), zoneEdge = new Color(78, 70, 70),
            zonePath = new Color(176, 160, 132), zonePathEdge = new Color(120, 104, 86),
        },
        new()
        {
            name = "Castle", sky = ColorExtensions.Hex("#F7B27A"), orbAt = new Vector2(-2.9f, 5.6f), paint = CastleArt.Paint,
            mobNames = new[] { "Guard", "Archer", "Squire" }, miniBossName = "Knight", bossName = "King",
            mapZone = "Castle", zoneLand = new Color(176, 166, 146), zoneEdge = new Color(126, 116, 102),
            zonePath = new Color(226, 208, 160), zonePathEdge = new Color(160, 140, 100),
        },
    };

    /// <summary>The chest levels of world 1, where the tutorial and the rating point are.</summary>
    public static readonly int[] FirstWorldChestLevels = { 2, 6, 10 };

    /// <summary>Number of kinds.</summary>
    public static int Count => Kinds.Length;

    /// <summary>The number (row) of the kind called <paramref name="name"/>; a name no row has is an error.</summary>
    public static int NumberOf(string name)
    {
        for (int i = 0; i < Kinds.Length; i++)
            if (Kinds[i].name == name) return i;
        throw new ArgumentException($"No world is called \"{name}\".", nameof(name));
    }

    /// <summary>True when a row is called <paramref name="name"/>.</summary>
    public static bool Knows(string name)
    {
        for (int i = 0; i < Kinds.Length; i++)
            if (Kinds[i].name == name) return true;
        return false;
    }

    /// <summary>The kind world <paramref name="world"/> (counted from 1) is of: the kinds take turns.</summary>
    public static WorldKind Of(int world) => Kinds[(Math.Max(world, 1) - 1) % Kinds.Length];

    /// <summary>The levels of each kind, in row order.</summary>
    public static int[] Sizes()
    {
        var sizes = new int[Kinds.Length];
        for (int i = 0; i < sizes.Length; i++) sizes[i] = Kinds[i].size;
        return sizes;
    }

    /// <summary>True when level <paramref name="level"/> of world <paramref name="world"/> ends with the bonus chests.</summary>
    public static bool IsChestLevel(int world, int level) =>
        Array.IndexOf(world == 1 ? FirstWorldChestLevels : Of(world).chestLevels, level) >= 0;
}
