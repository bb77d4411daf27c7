using Microsoft.Xna.Framework;
using Swingshot.Engine;
using static Swingshot.Content.SceneryPainter;

namespace Swingshot.Content;

/// <summary>The Green countryside's scenery: a clear blue sky with the sun, mountains, hills with farms, trees,
/// bushes and a fence, and white clouds. Each piece is painted on its own from its own seed, so they can be painted
/// side by side on worker threads and come out the same.</summary>
internal static class GreenArt
{
    // Sky, sun, the four layers' pieces (farthest first), then the clouds.
    private static readonly Func<Sprite>[] Pieces =
    {
        () => SkyPainter.Gradient("sky.green", 0.25f, H("#2F9BE0"), H("#5CC2F2"), H("#A9E2FA"), H("#CFEFFC")),
        () => SkyPainter.Sun("sun.green", 0.75f, H("#FFFBE0"), H("#FFE98A"), H("#FFF6C8")),
        () => GreenScenery.Mountains("green.mountains1", 11, 14f, 5.2f),
        () => GreenScenery.Mountains("green.mountains2", 12, 12f, 4.4f),
        () => GreenScenery.Hill("green.hill1", 21, 9f, 2.6f, 0),
        () => GreenScenery.Hill("green.hill2", 22, 10f, 2.9f, 1),
        () => GreenScenery.Hill("green.hill3", 23, 8f, 2.7f, 2),
        () => GreenScenery.LeafyTree("green.tree1", 31, false),
        () => GreenScenery.LeafyTree("green.tree2", 32, true),
        () => GreenScenery.Pines("green.pines", 33),
        () => GreenScenery.Bush("green.bush1", 41),
        () => GreenScenery.Fence("green.fence", 42),
        () => GreenScenery.Bush("green.bush2", 43),
        () => CloudPainter.Paint("cloud.green1", 3.6f, 1.5f, 5, 51, Color.White, H("#D6ECF7"), new Color(255, 255, 255, 90)),
        () => CloudPainter.Paint("cloud.green2", 2.6f, 1.2f, 4, 52, Color.White, H("#D6ECF7"), new Color(255, 255, 255, 90)),
        () => CloudPainter.Paint("cloud.green3", 4.4f, 1.7f, 6, 53, Color.White, H("#CFE6F3"), new Color(255, 255, 255, 90)),
    };

    private static readonly int[] LayerSizes = { 2, 3, 3, 3 };

    /// <summary>Paints every piece here and now.</summary>
    public static ThemeLooks Paint()
    {
        var painted = new Sprite[Pieces.Length];
        for (int i = 0; i < Pieces.Length; i++) painted[i] = Pieces[i]();
        return Assemble(painted);
    }

    /// <summary>Paints the pieces on worker threads, one each; faults if any piece fails.</summary>
    public static Task<ThemeLooks> PaintOnWorkers()
    {
        var pieces = new Task<Sprite>[Pieces.Length];
        for (int i = 0; i < Pieces.Length; i++) pieces[i] = Task.Run(Pieces[i]);
        return Task.WhenAll(pieces).ContinueWith(all => Assemble(all.Result), TaskScheduler.Default);
    }

    private static ThemeLooks Assemble(Sprite[] painted)
    {
        int next = 2;
        var layers = new Sprite[LayerSizes.Length][];
        for (int l = 0; l < layers.Length; l++)
        {
            layers[l] = painted[next..(next + LayerSizes[l])];
            next += LayerSizes[l];
        }
        return new ThemeLooks { sky = painted[0], orb = painted[1], layers = layers, clouds = painted[next..] };
    }
}
