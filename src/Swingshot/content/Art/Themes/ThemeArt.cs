using Microsoft.Xna.Framework;
using Swingshot.Engine;
using static Swingshot.SceneryPainter;

namespace Swingshot;

/// <summary>
/// The three worlds' paintings: the Green countryside's scenery (its ground and cast are painted with the rest of
/// the art), the Graves at dusk and the Castle in the evening. Green, where every player starts, is painted at load;
/// another world when it is first entered, or beforehand in the background once the world before it is played.
/// Painted once per process.
/// </summary>
public static class ThemeArt
{
    /// <summary>The Green world.</summary>
    public static ThemeLooks green { get; private set; } = new();
    private static readonly Lazy<ThemeLooks> s_graves = new(GravesArt.Paint), s_castle = new(CastleArt.Paint);

    /// <summary>The Graves world (painted now if it is not yet).</summary>
    public static ThemeLooks graves => s_graves.Value;
    /// <summary>The Castle world (painted now if it is not yet).</summary>
    public static ThemeLooks castle => s_castle.Value;

    /// <summary>True once the world called <paramref name="themeName"/> is painted.</summary>
    public static bool IsPainted(string themeName) => themeName switch
    {
        "Graves" => s_graves.IsValueCreated,
        "Castle" => s_castle.IsValueCreated,
        _ => true,
    };

    /// <summary>Starts painting the world called <paramref name="themeName"/> on a worker thread (painting touches
    /// no device and no game state), so entering it later finds it ready.</summary>
    public static void PaintSoon(string themeName)
    {
        var looks = themeName switch { "Graves" => s_graves, "Castle" => s_castle, _ => null };
        if (looks is null || looks.IsValueCreated) return;
        LoadCounter.WorkerStarted();
        Task.Run(() =>
        {
            try { _ = looks.Value; }
            finally { LoadCounter.WorkerFinished(); }
        });
    }

    private static Task<ThemeLooks>? s_greenAhead;

    /// <summary>Starts painting the Green world's scenery on a worker thread (it needs none of the cast), for
    /// <see cref="Build"/> to take when it comes to it.</summary>
    public static void PaintGreenSoon() => s_greenAhead ??= Task.Run(PaintGreen);

    /// <summary>Paints the Green world's scenery, the one every player starts in, or takes it from the worker that
    /// painted it meanwhile; the Green cast and ground must be painted. Yields after each of the three steps the
    /// loading bar counts.</summary>
    public static IEnumerable<int> Build()
    {
        var looks = TakeGreenAhead() ?? PaintGreen();
        looks.ground = Art.greenGround;
        looks.mobs = Art.greenMobs;
        looks.miniBoss = Art.greenMiniBoss;
        looks.boss = Art.greenBoss;
        green = looks;
        yield return 1;
        yield return 2;
        yield return 3;
    }

    // The scenery painted ahead, once finished; null when none was started or it failed (it is then painted here,
    // and fails here as it would have).
    private static ThemeLooks? TakeGreenAhead()
    {
        var ahead = s_greenAhead;
        s_greenAhead = null;
        if (ahead is null) return null;
        try { return ahead.Result; }
        catch (AggregateException) { return null; }
    }

    private static ThemeLooks PaintGreen() => new()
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
    };
}
