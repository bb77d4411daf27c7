/*
 * Checks the rows of WorldTable for completeness, then checks that the running game agrees with
 * them. The first test reads the table directly and paints the looks of the rows that can paint;
 * the second opens the game at the title and compares the theme manager, the game manager and the
 * map with the table, index by index. Rows count from 0 and worlds from 1, so row i is world i +
 * 1, and the kinds start over once the rows run out.
 */
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Tests.Run;
using Swingshot.World;

namespace Swingshot.Tests.World;

/// <summary>Every kind of world in the table has all a world needs, and the game builds its worlds, its map and its
/// levels from the table alone.</summary>
public sealed class WorldTableTests
{
    [Fact]
    public void EveryKindHasANameAThemeACastALandscapeAndLevels()
    {
        var names = new HashSet<string>();
        var zones = new HashSet<string>();
        for (int i = 0; i < WorldTable.Count; i++)
        {
            var kind = WorldTable.Kinds[i];
            // Add returns false for a name already in the set, so one condition covers both an
            // empty and a repeated name.
            Assert.True(kind.name.Length > 0 && names.Add(kind.name), $"row {i}: a name of its own");
            Assert.Equal(i, WorldTable.NumberOf(kind.name));
            Assert.True(kind.mapZone.Length > 0 && zones.Add(kind.mapZone), $"{kind.name}: a landscape of its own");
            Assert.NotEmpty(kind.mobNames);
            Assert.False(string.IsNullOrEmpty(kind.miniBossName) || string.IsNullOrEmpty(kind.bossName), $"{kind.name}: a mini-boss and a boss");
            Assert.True(kind.size >= 1, $"{kind.name}: levels");
            Assert.NotEmpty(kind.chestLevels);
            foreach (int level in kind.chestLevels) Assert.InRange(level, 1, kind.size);
            // Only the first world is painted with the rest of the art at load; every other kind paints its own.
            Assert.Equal(i == 0, kind.paint is null);
            // A row without a painter has nothing to give to Looks, so the first one is left out
            // here.
            if (kind.paint is not null)
            {
                var looks = ThemeArt.Looks(kind);
                Assert.NotNull(looks.sky);
                Assert.NotNull(looks.ground);
                Assert.Equal(4, looks.layers.Length);
                Assert.NotEmpty(looks.mobs);
                Assert.NotNull(looks.miniBoss);
                Assert.NotNull(looks.boss);
            }
        }
        // World 1 has a chest list of its own, apart from its row's chestLevels, so the loop above
        // does not cover it.
        foreach (int level in WorldTable.FirstWorldChestLevels) Assert.InRange(level, 1, WorldTable.Kinds[0].size);
        // An unknown name must throw; a returned number would pass for a real row.
        Assert.Throws<ArgumentException>(() => WorldTable.NumberOf("Moon"));
    }

    [Fact]
    public void TheGameHasAThemeALandscapeAndASizePerKindInTableOrder()
    {
        using var host = GameScenario.AtTitle();
        var gm = GameManager.GM!;
        var tm = ThemeManager.TM!;
        var map = Map.M!;
        Assert.Equal(WorldTable.Count, tm.themesList.Length);
        Assert.Equal(WorldTable.Count, gm.worldSize.Length);
        Assert.Equal(WorldTable.Count, map.mapZoneArrays.Length);
        Assert.Equal(WorldTable.Count, map.circruitSize);
        for (int i = 0; i < WorldTable.Count; i++)
        {
            var kind = WorldTable.Kinds[i];
            Assert.Equal(kind.name, tm.themesList[i].themeName);
            Assert.Equal(kind.sky, tm.themesList[i].SkyColor);
            Assert.Equal(kind.size, gm.worldSize[i]);
            Assert.Equal("MapZone." + kind.mapZone, map.mapZoneArrays[i].mapZoneVariations[0].name);
            // World i + 1 and the world a round of kinds later are of this kind.
            Assert.Equal(kind.name, gm.WorldThemeName(i + 1));
            Assert.Equal(kind.name, gm.WorldThemeName(i + 1 + WorldTable.Count));
            // With three rows, i = 1 stands for worlds 2 and 5, as (5 - 1) % 3 = 1. Same asks for
            // the very row object, not an equal one.
            Assert.Same(kind, WorldTable.Of(i + 1 + WorldTable.Count));
        }
    }

    /// <summary>
    /// World 4 is of the first kind again, yet it has chests at 5 and 10: the list 2, 6, 10 holds
    /// for world 1 alone.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 2, 6, 10 })]
    [InlineData(2, new[] { 5, 10 })]
    [InlineData(3, new[] { 5, 10 })]
    [InlineData(4, new[] { 5, 10 })]
    public void ChestLevelsComeFromTheTable(int world, int[] chests)
    {
        // Going through all ten levels also proves that the unlisted ones are no chest points;
        // IndexOf gives -1 for those.
        for (int level = 1; level <= 10; level++)
            Assert.Equal(Array.IndexOf(chests, level) >= 0, GameManager.IsChestPoint(world, level));
    }
}
