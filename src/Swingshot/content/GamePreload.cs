namespace Swingshot.Content;

/// <summary>
/// The game scene's background work for the loading screen, a slice per frame so the progress bar moves:
/// the art painted a piece at a time, the shop's item pictures, the bonus chests and their cards, the world map's landscapes, the effects synthesised, the music rendered an instrument at a time.
/// </summary>
public static class GamePreload
{
    /// <summary>Paint the pictures that need nothing else on worker threads while the slices paint the rest (set by
    /// the headless host; a window paints one piece at a time, which keeps its peak memory down). The loading takes
    /// the same slices either way and paints the same pixels: a slice whose work a worker took waits for it.</summary>
    public static bool paintOnWorkers { get; set; }

    /// <summary>Yields the share of the work done, 0..1.</summary>
    public static IEnumerator<float> Run()
    {
        var ahead = paintOnWorkers ? PaintAhead.Start() : null;
        var art = Art.Preload();
        while (art.MoveNext()) yield return art.Current * 0.55f;
        var items = ItemArt.Preload();
        while (items.MoveNext()) yield return 0.55f + items.Current * 0.04f;
        // Painted here rather than when the first chests appear, which would hold that frame up.
        ahead?.WaitForChests();
        var chests = BonusChestArt.Preload();
        while (chests.MoveNext()) yield return 0.59f + chests.Current * 0.005f;
        ahead?.WaitForMap();
        var map = MapArt.Preload();
        while (map.MoveNext()) yield return 0.595f + map.Current * 0.005f;
        foreach (float p in EffectSounds.Preload()) yield return 0.6f + p * 0.1f;
        ahead?.WaitForInterface();
        var music = AudioPlayers.PreloadMusic();
        while (music.MoveNext()) yield return 0.7f + music.Current * 0.3f;
    }
}
