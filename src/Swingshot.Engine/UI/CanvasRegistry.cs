namespace Swingshot.Engine;

/// <summary>
/// The enabled canvases in draw order: world-space canvases first (by sorting order), then screen-space ones
/// (by sorting order); equal orders keep the order the canvases were first enabled in. Raycasts walk it backwards.
/// Also watches the screen size so screen-space layouts follow a window resize.
/// </summary>
internal static class CanvasRegistry
{
    private static readonly List<Canvas> s_canvases = new(64); // room for every screen, so showing one never grows it
    private static bool s_unsorted;
    private static int s_sequence;
    private static int s_screenW = -1, s_screenH = -1;

    /// <summary>The enabled canvases, sorted (call <see cref="Refresh"/> first in a frame).</summary>
    public static List<Canvas> canvases => s_canvases;

    public static void Add(Canvas c)
    {
        if (s_canvases.Contains(c)) return;
        if (c.enableSequence == 0) c.enableSequence = ++s_sequence;
        s_canvases.Add(c);
        s_unsorted = true;
    }

    public static void Remove(Canvas c) => s_canvases.Remove(c);

    public static void MarkUnsorted() => s_unsorted = true;

    /// <summary>Sorts when needed and re-lays out screen-space canvases when the screen size changed.</summary>
    public static void Refresh()
    {
        if (Screen.width != s_screenW || Screen.height != s_screenH)
        {
            s_screenW = Screen.width;
            s_screenH = Screen.height;
            for (int i = 0; i < s_canvases.Count; i++)
                if (s_canvases[i].transform is RectTransform rt) rt.InvalidateLayout();
        }
        if (!s_unsorted) return;
        s_unsorted = false;
        // Insertion sort: stable, allocation-free, and the list is short and nearly sorted.
        for (int i = 1; i < s_canvases.Count; i++)
        {
            var c = s_canvases[i];
            int j = i - 1;
            while (j >= 0 && Compare(s_canvases[j], c) > 0) { s_canvases[j + 1] = s_canvases[j]; j--; }
            s_canvases[j + 1] = c;
        }
    }

    /// <summary>Position of a canvas's root in draw order (higher draws later), or -1.</summary>
    public static int RankOf(Canvas c) => s_canvases.IndexOf(c);

    private static int Compare(Canvas a, Canvas b)
    {
        int ma = a.renderMode == RenderMode.ScreenSpaceOverlay ? 1 : 0;
        int mb = b.renderMode == RenderMode.ScreenSpaceOverlay ? 1 : 0;
        if (ma != mb) return ma - mb;
        if (a.sortingOrder != b.sortingOrder) return a.sortingOrder.CompareTo(b.sortingOrder);
        return a.enableSequence.CompareTo(b.enableSequence);
    }
}
