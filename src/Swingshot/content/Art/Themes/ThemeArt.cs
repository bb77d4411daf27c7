using Microsoft.Xna.Framework;
using Swingshot.Engine;
using static Swingshot.SceneryPainter;

namespace Swingshot;

/// <summary>
/// The three worlds' paintings: the Green countryside's scenery (its ground and cast are painted with the rest of
/// the art), the Graves at dusk and the Castle in the evening. Painted once per process, a world a step.
/// </summary>
public static class ThemeArt
{
    /// <summary>The Green world.</summary>
    public static ThemeLooks green { get; private set; } = new();
    /// <summary>The Graves world.</summary>
    public static ThemeLooks graves { get; private set; } = new();
    /// <summary>The Castle world.</summary>
    public static ThemeLooks castle { get; private set; } = new();

    /// <summary>Paints the worlds one after another, yielding after each; the Green cast and ground must be painted.</summary>
    public static IEnumerable<int> Build()
    {
        green = Green();
        yield return 1;
        graves = GravesArt.Paint();
        yield return 2;
        castle = CastleArt.Paint();
        yield return 3;
    }

    private static ThemeLooks Green() => new()
    {
        sky = SkyPainter.Gradient("sky.green", 0.25f, H("#2F9BE0"), H("#5CC2F2"), H("#A9E2FA"), H("#CFEFFC")),
        orb = SkyPainter.Sun("sun.green", 0.75f, H("#FFFBE0"), H("#FFE98A"), H("#FFF6C8")),
        layers = new[]
        {
            new[] { GreenScenery.Mountains("green.mountains1", 11, 14f, 5.2f), GreenScenery.Mountains("green.mountains2", 12, 12f, 4.4f) },
            new[] { GreenScenery.Hill("green.hill1", 21, 9f, 2.6f, 0), GreenScenery.Hill("green.hill2", 22, 10f, 2.9f, 1), GreenScenery.Hill("green.hill3", 23, 8f, 2.7f, 2) },
            new[] { GreenScenery.LeafyTree("green.tree1", 31, false), GreenScenery.LeafyTree("green.tree2", 32, true), GreenScenery.Pines("green.pines", 33) },
            new[] { GreenScenery.Bush("green.bush1", 41), GreenScenery.Fence("green.fence", 42), GreenScenery.Bush("green.bush2", 43) },
        },
        clouds = new[]
        {
            CloudPainter.Paint("cloud.green1", 3.6f, 1.5f, 5, 51, Color.White, H("#D6ECF7"), new Color(255, 255, 255, 90)),
            CloudPainter.Paint("cloud.green2", 2.6f, 1.2f, 4, 52, Color.White, H("#D6ECF7"), new Color(255, 255, 255, 90)),
            CloudPainter.Paint("cloud.green3", 4.4f, 1.7f, 6, 53, Color.White, H("#CFE6F3"), new Color(255, 255, 255, 90)),
        },
        ground = Art.greenGround,
        mobs = Art.greenMobs,
        miniBoss = Art.greenMiniBoss,
        boss = Art.greenBoss,
    };
}
