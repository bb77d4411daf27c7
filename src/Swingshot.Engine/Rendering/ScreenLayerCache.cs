namespace Swingshot.Engine;

/// <summary>
/// Keeps the interface's picture from one frame to the next. The screen canvases come after the world in every
/// frame's order, so what they draw is a layer of its own laid over the world: while it stays the same (the level
/// bar, the coins, the buttons, as the hero walks under them) it is drawn once into a picture of its own and from
/// then on laid over the world in one quad, in place of its dozens of small quads and glyphs. Only the layer's
/// leading run that is as it was last frame is kept: what follows the first item that changed (a pulsing button at
/// the foot of a shop page, a counter rolling) is drawn as it is, in order, over the kept picture. The kept run
/// grows once the items after it have stood still for <see cref="SettleFrames"/> frames, and is dropped the frame one
/// of its own items changes. A layer with a part the plan draws first, unblended, is never kept.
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
    private int _count, _keptLength;
    private ulong _kept;
    private bool _built, _declined;

    /// <summary>The sorted index where the last decided frame's interface layer begins (its count when there is none).</summary>
    public int first { get; private set; }

    /// <summary>The sorted index the kept run ends before, for the last decided frame (<see cref="first"/> when none is
    /// used; the list's count when the whole layer is kept).</summary>
    public int end { get; private set; }

    /// <summary>Decides for a sorted, planned list drawn into a view of the given size.</summary>
    public Use Decide(DrawList list, DrawPlan plan, int viewWidth, int viewHeight)
    {
        int n = list.count, u = 0;
        while (u < n && DrawList.BandOf(list.Sorted(u).key) == DrawList.WorldBand) u++;
        first = end = u;
        if (_items.Length < n)
        {
            int size = Math.Max(n, _items.Length * 2);
            Array.Resize(ref _items, size);
            Array.Resize(ref _still, size);
        }
        ulong seed = 0xCBF29CE484222325UL ^ ((ulong)(uint)viewWidth << 32 | (uint)viewHeight);
        // The layer's items are counted from its start: the world before it may gain or lose an item (a shot, a
        // spark) without the layer changing.
        int m = n - u, same = 0, settled = 0;
        bool keepable = m > 0, running = true, settling = true;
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
            running &= unchanged;
            settling &= _still[k] >= SettleFrames;
            if (running) same = k + 1;
            if (settling) settled = k + 1;
            run = Step(run, (uint)d, (uint)(d >> 32));
            if (k + 1 == _keptLength) keptRun = run;
        }
        if (!keepable)
        {
            Forget();
            return Use.Direct;
        }
        _count = m;
        if (_built && _keptLength <= m && keptRun == _kept && settled <= _keptLength)
        {
            if (_declined) return Use.Direct;
            end = u + _keptLength;
            return Use.Reuse;
        }
        if (same == 0)
        {
            _built = _declined = false;
            _keptLength = 0;
            return Use.Direct;
        }
        // A run as it was last frame: kept from now on.
        _keptLength = same;
        end = u + same;
        run = seed;
        for (int k = 0; k < same; k++) run = Step(run, (uint)_items[k], (uint)(_items[k] >> 32));
        _kept = run;
        _built = true;
        _declined = false;
        return Use.Build;
    }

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
        _count = _keptLength = 0;
    }

    private static ulong Step(ulong h, uint a) => (h ^ a) * 0x100000001B3UL;

    private static ulong Step(ulong h, uint a, uint b) => Step(Step(h, a), b);
}
