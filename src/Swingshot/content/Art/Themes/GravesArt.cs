/*
 * Builds the complete set of looks for the graveyard world in one object initializer. Paint runs
 * the sky, scenery, cloud, ground and fighter painters one after another on the calling thread and
 * stores their results in a new ThemeLooks. The rows of layers go from the farthest scenery to the
 * nearest, so their order carries meaning. Each scenery piece and cloud gets its own name and
 * seed, which lets one be changed without disturbing the random shapes of the others. The class
 * itself holds no state.
 */
using Microsoft.Xna.Framework;
using static Swingshot.Content.SceneryPainter;

namespace Swingshot.Content;

/// <summary>The Graves world's paintings: a dusk sky going from deep purple to orange, stars and a big moon,
/// the graveyard's scenery, its earth and its cast.</summary>
public static class GravesArt
{
    /// <summary>Paints the world.</summary>
    public static ThemeLooks Paint() => new()
    {
        sky = SkyPainter.Gradient("sky.graves", 0.12f, H("#1E1438"), H("#3C2257"), H("#6A3D7A"), H("#B35A78"), H("#EE8A52"), H("#F6A35E")),
        stars = SkyPainter.Stars("stars.graves", 12f, 6.5f, 70, 5),
        orb = SkyPainter.Moon("moon.graves", 0.95f, H("#FFF4D6"), H("#E6D6AE"), H("#FFE9B8")),
        layers = new[]
        {
            new[] { GravesScenery.FarHill("graves.hill1", 61, 11f, 2.6f, 1), GravesScenery.FarHill("graves.hill2", 62, 9f, 2.2f, 2), GravesScenery.FarHill("graves.hill3", 63, 12f, 3f, 2) },
            new[] { GravesScenery.BareTree("graves.tree1", 71, 4.2f), GravesScenery.BareTree("graves.tree2", 72, 3.6f), GravesScenery.Mausoleum("graves.mausoleum", 73) },
            new[] { GravesScenery.Tombstones("graves.stones1", 81, 3), GravesScenery.Tombstones("graves.stones2", 82, 2), GravesScenery.Tombstones("graves.stones3", 83, 4) },
            new[] { GravesScenery.Crosses("graves.crosses", 91, true), GravesScenery.Crosses("graves.crosses2", 93, false), GravesScenery.IronFence("graves.fence", 92) },
        },
        clouds = new[]
        {
            CloudPainter.Paint("cloud.graves1", 3.8f, 1.3f, 5, 101, H("#8E6AA0"), H("#E3917E"), new Color(255, 210, 190, 70)),
            CloudPainter.Paint("cloud.graves2", 2.8f, 1.0f, 4, 102, H("#8E6AA0"), H("#D9808A"), new Color(255, 210, 190, 70)),
            CloudPainter.Paint("cloud.graves3", 4.6f, 1.2f, 6, 103, H("#7E5C93"), H("#E3917E"), new Color(255, 210, 190, 70)),
        },
        ground = ThemeGroundPainter.Graves(),
        mobs = PaintAll(ThemeFighterStyles.GravesMobs()),
        miniBoss = FighterPainter.Paint(ThemeFighterStyles.GravesMiniBoss()),
        boss = FighterPainter.Paint(ThemeFighterStyles.GravesBoss()),
    };

    /// <summary>Paints every style of a cast.</summary>
    public static FighterLook[] PaintAll(FighterStyle[] styles)
    {
        // Looks come out in the order of the styles, so index i means the same fighter in both
        // arrays. An empty cast gives an empty array; a null one throws.
        var looks = new FighterLook[styles.Length];
        for (int i = 0; i < styles.Length; i++) looks[i] = FighterPainter.Paint(styles[i]);
        return looks;
    }
}
