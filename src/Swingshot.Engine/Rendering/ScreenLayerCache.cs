namespace Swingshot.Engine;

/// <summary>
/// Keeps the interface's picture from one frame to the next. The screen canvases come after the world in every
/// frame's order, so what they draw is a layer of its own laid over the world: while it stays the same (the level
/// bar, the coins, the buttons, as the hero walks under them) it is drawn once into a picture of its own and from
/// then on laid over the world in one quad, in place of its dozens of small quads and glyphs. A layer that changed
/// since the last frame is drawn as it is (keeping it would cost more than it saves); one with a part the plan
/// draws first, unblended, is never kept.
/// </summary>
public sealed class ScreenLayerCache
{
    /// <summary>What the frame does with its interface layer.</summary>
    public enum Use : byte
    {
        /// <summary>Drawn in order with the rest: it changed, there is none, or it cannot be kept.</summary>
        Direct,
        /// <summary>The same as last frame: drawn into the kept picture now, then laid over the world.</summary>
        Build,
        /// <summary>The kept picture is this layer: laid over the world as it is.</summary>
        Reuse,
    }

    /// <summary>A kept layer whose box covers more than this many times its own quads' pixels (and more than
    /// <see cref="FreeArea"/>) is not worth laying over the world: its parts lie far apart.</summary>
    public const float MaxBoxOverFill = 4f;

    /// <summary>View pixels a kept layer's box may cover whatever its quads cover.</summary>
    public const float FreeArea = 4096f;

    private ulong _last;
    private bool _seen, _built, _declined;

    /// <summary>The sorted index where the last decided frame's interface layer begins (its count when there is none).</summary>
    public int first { get; private set; }

    /// <summary>Decides for a sorted, planned list drawn into a view of the given size.</summary>
    public Use Decide(DrawList list, DrawPlan plan, int viewWidth, int viewHeight)
    {
        int n = list.count, u = 0;
        while (u < n && DrawList.BandOf(list.Sorted(u).key) == DrawList.WorldBand) u++;
        first = u;
        bool keepable = u < n;
        ulong h = PictureFingerprint.Seed ^ ((ulong)(uint)viewWidth << 32 | (uint)viewHeight);
        for (int i = u; i < n && keepable; i++)
        {
            var mode = plan.ModeOf(i);
            if (mode is DrawPlan.Mode.OpaqueFirst or DrawPlan.Mode.SplitFirst) keepable = false;
            h = PictureFingerprint.Mix(h, in list.Sorted(i)) ^ (uint)mode;
        }
        if (!keepable)
        {
            Forget();
            return Use.Direct;
        }
        if (!_seen || h != _last)
        {
            _seen = true;
            _last = h;
            _built = _declined = false;
            return Use.Direct;
        }
        if (_declined) return Use.Direct;
        if (_built) return Use.Reuse;
        _built = true;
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
        _seen = _built = _declined = false;
    }
}
