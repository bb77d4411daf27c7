using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The worlds' paintings, one per kind of <see cref="WorldTable"/>. The first (the Green countryside, where every
/// player starts; its ground and cast are painted with the rest of the art) is painted at load; another world when
/// it is first entered, or beforehand in the background once the world before it is played. Painted once per
/// process.
/// </summary>
public static class ThemeArt
{
    /// <summary>The Green world.</summary>
    public static ThemeLooks green { get; private set; } = new();
    // The later kinds' paintings, by row; none for the first, painted at load.
    private static readonly Lazy<ThemeLooks>?[] s_later = MakeLater();

    /// <summary>The paintings of world kind <paramref name="kind"/> (painted now if they are not yet).</summary>
    public static ThemeLooks Looks(WorldKind kind) => s_later[WorldTable.NumberOf(kind.name)]?.Value ?? green;

    /// <summary>True once the world called <paramref name="themeName"/> is painted.</summary>
    public static bool IsPainted(string themeName) => s_later[WorldTable.NumberOf(themeName)] is not { } later || later.IsValueCreated;

    /// <summary>Starts painting the world called <paramref name="themeName"/> on a worker thread (painting touches
    /// no device and no game state), so entering it later finds it ready.</summary>
    public static void PaintSoon(string themeName)
    {
        var looks = s_later[WorldTable.NumberOf(themeName)];
        if (looks is null || looks.IsValueCreated) return;
        LoadCounter.WorkerStarted();
        Task.Run(() =>
        {
            try { _ = looks.Value; }
            finally { LoadCounter.WorkerFinished(); }
        });
    }

    private static Lazy<ThemeLooks>?[] MakeLater()
    {
        var later = new Lazy<ThemeLooks>?[WorldTable.Count];
        for (int i = 0; i < later.Length; i++)
            if (WorldTable.Kinds[i].paint is { } paint) later[i] = new Lazy<ThemeLooks>(paint);
        return later;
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
