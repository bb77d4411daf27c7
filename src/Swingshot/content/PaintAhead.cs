using Swingshot.Engine;

namespace Swingshot;

/// <summary>
/// The loading's pictures that share nothing with the cast, painted on worker threads: the Green world's scenery,
/// the bonus chests and their cards, and the map's three landscapes and its small pieces. Each keeps its pictures
/// where the loading's own slices look for them, so those slices find them painted. A worker that fails leaves its
/// pictures unpainted; the slice then paints them itself and fails as it would have.
/// </summary>
internal sealed class PaintAhead
{
    private readonly Task _chests;
    private readonly Task[] _map;

    private PaintAhead(Task chests, Task[] map)
    {
        _chests = chests;
        _map = map;
    }

    /// <summary>Sets the workers going.</summary>
    public static PaintAhead Start()
    {
        if (!Art.isBuilt) ThemeArt.PaintGreenSoon();
        var chests = Task.Run(() => Drain(BonusChestArt.Preload()));
        var map = new Task[MapArt.ZoneKinds + 1];
        for (int kind = 0; kind < MapArt.ZoneKinds; kind++)
        {
            int k = kind;
            map[kind] = Task.Run(() => MapArt.Zone(k));
        }
        map[^1] = Task.Run(MapArt.PaintPieces);
        return new PaintAhead(chests, map);
    }

    /// <summary>Waits until the chests' worker is done.</summary>
    public void WaitForChests() => Wait(_chests);

    /// <summary>Waits until the map's workers are done.</summary>
    public void WaitForMap()
    {
        foreach (var t in _map) Wait(t);
    }

    private static void Wait(Task t)
    {
        try { t.Wait(); }
        catch (AggregateException e) { Log.Warn($"Painting ahead failed ({e.InnerException?.Message}); the loading paints it itself."); }
    }

    private static void Drain(IEnumerator<float> work)
    {
        while (work.MoveNext()) { }
    }
}
