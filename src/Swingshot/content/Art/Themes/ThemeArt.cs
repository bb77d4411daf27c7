using Swingshot.Engine;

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

    /// <summary>Starts painting the Green world's scenery on worker threads (it needs none of the cast), for
    /// <see cref="Build"/> to take when it comes to it.</summary>
    public static void PaintGreenSoon() => s_greenAhead ??= GreenArt.PaintOnWorkers();

    /// <summary>Paints the Green world's scenery, the one every player starts in, or takes it from the worker that
    /// painted it meanwhile; the Green cast and ground must be painted. Yields after each of the three steps the
    /// loading bar counts.</summary>
    public static IEnumerable<int> Build()
    {
        var looks = TakeGreenAhead() ?? GreenArt.Paint();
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
}
