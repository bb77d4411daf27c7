namespace Swingshot.Engine;

/// <summary>
/// Keeps the interface's picture from one frame to the next. The screen canvases come after the world in every
/// frame's order, so what they draw is a layer of its own laid over the world: while it stays the same (the level
/// bar, the coins, the buttons, as the hero walks under them) it is drawn once into a picture of its own and from
/// then on laid over the world in one quad, in place of its dozens of small quads and glyphs. What is kept is the
/// longest stretch of the layer's items that are as they were last frame: the items before it and after it (a
/// blinking coin in the top bar, a pulsing button at the foot of a shop page, a counter rolling) are drawn as they
/// are, in order, under and over the kept picture. The stretch grows once an item beside it has stood still for
/// <see cref="SettleFrames"/> frames, and is dropped the frame one of its own items changes. A layer with a part the plan draws first, unblended, is never kept.
/// </summary>
public sealed class ScreenLayerCache
{
    /// <summary>What the frame does with its interface layer.</summary>
    public enum Use : byte
    {
        /// <summary>Drawn in order with the rest: it changed, there is none, or it cannot be kept.</summary>
        Direct,
        /// <summary>Its leading run the same as last frame: drawn into the kept picture now, then laid over the world.</summary>
        Build,
        /// <summary>The kept picture is this layer's leading run: laid over the world as it is.</summary>
        Reuse,
    }

    /// <summary>A kept layer whose box covers more than this many times its own quads' pixels (and more than
    /// <see cref="FreeArea"/>) is not worth laying over the world: its parts lie far apart.</summary>
    public const float MaxBoxOverFill = 4f;

    /// <summary>View pixels a kept layer's box may cover whatever its quads cover.</summary>
    public const float FreeArea = 4096f;

    /// <summary>Frames the items after a kept run must stay as they are before the run takes them in.</summary>
    public const int SettleFrames = 8;

    private ulong[] _items = new ulong[1024];
    private int[] _still = new int[1024];
    private int _count, _keptStart, _keptEnd;
    private ulong _kept;
    private bool _built, _declined;

    /// <summary>The sorted index where the last decided frame's interface layer begins (its count when there is none).</summary>
    public int first { get; private set; }

    /// <summary>The sorted index the kept stretch begins at, for the last decided frame (<see cref="first"/> when the
    /// layer is kept from its start or not at all).</summary>
    public int start { get; private set; }

    /// <summary>The sorted index the kept stretch ends before, for the last decided frame (<see cref="first"/> when none
    /// is used; the list's count when the layer is kept to its end).</summary>
    public int end { get; private set; }

    /// <summary>Decides for a sorted, planned list drawn into a view of the given size.</summary>
    public Use Decide(DrawList list, DrawPlan plan, int viewWidth, int viewHeight)
    {
        int n = list.count, u = 0;
        while (u < n && DrawList.BandOf(list.Sorted(u).key) == DrawList.WorldBand) u++;
        first = start = end = u;
        if (_items.Length < n)
        {
            int size = Math.Max(n, _items.Length * 2);
            Array.Resize(ref _items, size);
            Array.Resize(ref _still, size);
        }
        ulong seed = 0xCBF29CE484222325UL ^ ((ulong)(uint)viewWidth << 32 | (uint)viewHeight);
        // The layer's items are counted from its start: the world before it may gain or lose an item (a shot, a
        // spark) without the layer changing.
        int m = n - u, runStart = 0, bestStart = 0, bestLength = 0;
        bool keepable = m > 0;
        ulong run = seed, keptRun = 0;
        for (int k = 0; k < m && keepable; k++)
        {
            int i = u + k;
            var mode = plan.ModeOf(i);
            if (mode is DrawPlan.Mode.OpaqueFirst or DrawPlan.Mode.SplitFirst) keepable = false;
            // its plan too: a cover later in the layer narrows it without changing the item
            var src = plan.SourceOf(i);
            var origin = plan.OriginOf(i);
            ulong d = Step(Step(Step(PictureFingerprint.Mix(seed, in list.Sorted(i)), (uint)mode), (uint)src.X, (uint)src.Y), (uint)src.Width, (uint)src.Height);
            d = Step(d, BitConverter.SingleToUInt32Bits(origin.X), BitConverter.SingleToUInt32Bits(origin.Y));
            bool unchanged = k < _count && _items[k] == d;
            _still[k] = unchanged ? Math.Min(_still[k] + 1, SettleFrames) : 0;
            _items[k] = d;
            // the longest stretch of items as they were last frame
            if (!unchanged) runStart = k + 1;
            else if (k + 1 - runStart > bestLength) (bestStart, bestLength) = (runStart, k + 1 - runStart);
            if (k == _keptStart) run = seed;
            if (k >= _keptStart && k < _keptEnd) run = Step(run, (uint)d, (uint)(d >> 32));
            if (k + 1 == _keptEnd) keptRun = run;
        }
        if (!keepable)
        {
            Forget();
            return Use.Direct;
        }
        _count = m;
        if (_built && _keptEnd <= m && keptRun == _kept && !Grows(m))
        {
            if (_declined) return Use.Direct;
            start = u + _keptStart;
            end = u + _keptEnd;
            return Use.Reuse;
        }
        if (bestLength == 0)
        {
            _built = _declined = false;
            _keptStart = _keptEnd = 0;
            return Use.Direct;
        }
        // A stretch as it was last frame: kept from now on.
        _keptStart = bestStart;
        _keptEnd = bestStart + bestLength;
        start = u + _keptStart;
        end = u + _keptEnd;
        run = seed;
        for (int k = _keptStart; k < _keptEnd; k++) run = Step(run, (uint)_items[k], (uint)(_items[k] >> 32));
        _kept = run;
        _built = true;
        _declined = false;
        return Use.Build;
    }

    // True when an item either side of the kept stretch has stood still long enough to be taken in.
    private bool Grows(int m)
        => (_keptStart > 0 && _still[_keptStart - 1] >= SettleFrames) || (_keptEnd < m && _still[_keptEnd] >= SettleFrames);

    /// <summary>Told once a layer was built: the box it covers and its quads' own pixels. A layer whose box is not
    /// worth laying over the world is drawn as it is from the next frame on, for as long as it stays the same.</summary>
    public bool Worth(float boxArea, float fill)
    {
        if (boxArea <= FreeArea || boxArea <= MaxBoxOverFill * fill) return true;
        _declined = true;
        return false;
    }

    /// <summary>The kept picture is gone (the view changed size): the next frame starts afresh.</summary>
    public void Forget()
    {
        _built = _declined = false;
        _count = _keptStart = _keptEnd = 0;
    }

    private static ulong Step(ulong h, uint a) => (h ^ a) * 0x100000001B3UL;

    private static ulong Step(ulong h, uint a, uint b) => Step(Step(h, a), b);
}
