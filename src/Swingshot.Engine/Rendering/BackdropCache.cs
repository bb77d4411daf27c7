using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// Keeps the world's backdrop from one frame to the next: the leading items of a frame that are as they were in the
/// last one (in play the sky and the sun, while the hills and the hero move in front of them). They are drawn once
/// over the background colour into a picture of their own, which later frames copy into the view in one unblended
/// quad, texel for pixel, in place of the sky's smoothly sampled quad and what lies on it. The kept run ends at
/// the first item that changed, and stays in use while its own items stay the same; a run drawn over a see-through
/// background, or worth less than a tenth of the view, is not kept.
/// </summary>
public sealed class BackdropCache
{
    /// <summary>A kept run must draw at least this share of the view's pixels.</summary>
    public const float MinShare = 0.1f;

    private ulong[] _items = new ulong[1024];
    private int _count, _keptEnd;
    private ulong _kept;
    private bool _built, _declined;

    /// <summary>The sorted index the kept run ends before, for the last decided frame (0 when none is used).</summary>
    public int end { get; private set; }

    /// <summary>Decides for a sorted, planned list drawn over <paramref name="background"/> in a view of the given size;
    /// a frame that may keep nothing (<paramref name="allowed"/> false) is drawn directly and the kept run dropped.</summary>
    public ScreenLayerCache.Use Decide(DrawList list, DrawPlan plan, int viewWidth, int viewHeight, Color background, bool allowed = true)
    {
        int n = list.count;
        if (_items.Length < n) Array.Resize(ref _items, Math.Max(n, _items.Length * 2));
        ulong seed = PictureFingerprint.Seed ^ ((ulong)(uint)viewWidth << 32 | (uint)viewHeight) ^ ((ulong)background.PackedValue << 16);
        int same = 0;
        bool running = true;
        ulong run = seed, keptRun = 0;
        for (int i = 0; i < n; i++)
        {
            ref readonly DrawItem it = ref list.Sorted(i);
            // its plan too: a later cover moving over it narrows it without changing the item
            var src = plan.SourceOf(i);
            var origin = plan.OriginOf(i);
            ulong d = PictureFingerprint.Mix(PictureFingerprint.Mix(seed, in it), (uint)plan.ModeOf(i));
            d = PictureFingerprint.Mix(PictureFingerprint.Mix(d, (uint)src.X, (uint)src.Y), (uint)src.Width, (uint)src.Height);
            d = PictureFingerprint.Mix(d, BitConverter.SingleToUInt32Bits(origin.X), BitConverter.SingleToUInt32Bits(origin.Y));
            running &= i < _count && _items[i] == d && DrawList.BandOf(it.key) == DrawList.WorldBand;
            _items[i] = d;
            if (running) same = i + 1;
            run = PictureFingerprint.Mix(run, (uint)d, (uint)(d >> 32));
            if (i + 1 == _keptEnd) keptRun = run;
        }
        _count = n;
        end = 0;
        if (background.A != 255 || !allowed) return Forget();
        if (_built && _keptEnd <= n && keptRun == _kept)
        {
            if (_declined) return ScreenLayerCache.Use.Direct;
            end = _keptEnd;
            return ScreenLayerCache.Use.Reuse;
        }
        if (same == 0) return Forget();
        // A run as it was last frame: kept from now on.
        _keptEnd = end = same;
        run = seed;
        for (int i = 0; i < same; i++) run = PictureFingerprint.Mix(run, (uint)_items[i], (uint)(_items[i] >> 32));
        _kept = run;
        _built = true;
        _declined = false;
        return ScreenLayerCache.Use.Build;
    }

    /// <summary>Told once a run was built: the pixels its quads drew and the view's. A run worth less than
    /// <see cref="MinShare"/> of the view is drawn as it is for as long as it stays the same.</summary>
    public bool Worth(float fill, float viewArea)
    {
        if (fill >= MinShare * viewArea) return true;
        _declined = true;
        return false;
    }

    private ScreenLayerCache.Use Forget()
    {
        _built = _declined = false;
        _keptEnd = 0;
        end = 0;
        return ScreenLayerCache.Use.Direct;
    }
}
