using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The loading's pictures that share nothing with the cast, painted on worker threads: the Green world's scenery,
/// the bonus chests and their cards, the map's three landscapes and its small pieces, and the interface's pictures
/// the screens are built with (the gold heap, the banners, the coin, the icons, the button bar's). Each keeps its pictures
/// where the loading's own slices look for them, so those slices find them painted. A worker that fails leaves its
/// pictures unpainted; the slice then paints them itself and fails as it would have.
/// </summary>
internal sealed class PaintAhead
{
    private readonly Task[] _chests, _map, _interface;

    private PaintAhead(Task[] chests, Task[] map, Task[] face)
    {
        _chests = chests;
        _map = map;
        _interface = face;
    }

    /// <summary>Sets the workers going.</summary>
    public static PaintAhead Start()
    {
        if (!Art.isBuilt) ThemeArt.PaintGreenSoon();
        var chests = new[]
        {
            Task.Run(() => BonusChestArt.Chest(0)), // all four kinds
            Task.Run(() => BonusChestArt.Card(0)),
            Task.Run(() => BonusChestArt.CoinHeap),
            Task.Run(() => BonusChestArt.Rays),
            Task.Run(() => BonusChestArt.Sun),
        };
        var map = new Task[MapArt.ZoneKinds + 1];
        for (int kind = 0; kind < MapArt.ZoneKinds; kind++)
        {
            int k = kind;
            map[kind] = Task.Run(() => MapArt.Zone(k));
        }
        map[^1] = Task.Run(MapArt.PaintPieces);
        var face = new[]
        {
            Task.Run(() => GoldArt.pile),
            Task.Run(() => { _ = BannerArt.Ribbon; _ = BannerArt.BossPlate; _ = BannerArt.Skull; }),
            Task.Run(() => { _ = CoinArt.Face; _ = CoinArt.Frames; }),
            Task.Run(() => { _ = IconArt.gear; _ = IconArt.coin; _ = IconArt.skull; _ = IconArt.play; _ = IconArt.retry; _ = IconArt.home; _ = IconArt.close; _ = IconArt.padlock; _ = IconArt.access; }),
            Task.Run(() => { _ = BarArt.weapons; _ = BarArt.suits; _ = BarArt.map; _ = BarArt.premium; _ = BarArt.badge; }),
        };
        return new PaintAhead(chests, map, face);
    }

    /// <summary>Waits until the interface's pictures are painted (before the game scene is built with them).</summary>
    public void WaitForInterface()
    {
        foreach (var t in _interface) Wait(t);
    }

    /// <summary>Waits until the chests' workers are done.</summary>
    public void WaitForChests()
    {
        foreach (var t in _chests) Wait(t);
    }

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
}
