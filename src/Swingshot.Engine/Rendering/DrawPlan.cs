using Microsoft.Xna.Framework.Graphics;

namespace Swingshot.Engine;

/// <summary>
/// Decides how little of a sorted frame needs drawing. Large opaque quads (axis-aligned, full colour alpha, a
/// texture whose rows under the source are wholly opaque: the sky, the ground, a solid panel) are covers: any item
/// before one of them in order that lies wholly under it is skipped, as is anything wholly outside the view. A
/// cover with nothing left before it that it overlaps can be drawn first without blending, and the background
/// fill only goes where no full-width cover lies. Works on whatever the frame holds; allocation-free.
/// </summary>
public sealed class DrawPlan
{
    /// <summary>What becomes of an item.</summary>
    public enum Mode : byte
    {
        /// <summary>Drawn in order, alpha-blended.</summary>
        Blended,
        /// <summary>Not drawn: off the view or under a cover.</summary>
        Skipped,
        /// <summary>Drawn first, without blending.</summary>
        OpaqueFirst,
        /// <summary>A cover whose lower rows nothing earlier overlaps: those are drawn first without blending, the
        /// rows above them (<see cref="UpperRows"/> of its source) in order.</summary>
        SplitFirst,
    }

    /// <summary>Covers smaller than this share of the view are not worth testing against.</summary>
    public const float MinCoverShare = 0.02f;

    private const int MaxCovers = 8;
    private Mode[] _modes = new Mode[1024];
    private QuadBounds[] _bounds = new QuadBounds[1024];
    private bool[] _boxed = new bool[1024];
    private int[] _upperRows = new int[1024];
    private readonly int[] _cover = new int[MaxCovers];
    private readonly QuadBounds[] _coverInner = new QuadBounds[MaxCovers];
    private readonly float[] _gapTop = new float[MaxCovers + 1], _gapBottom = new float[MaxCovers + 1];
    private readonly float[] _spanTop = new float[MaxCovers], _spanBottom = new float[MaxCovers];
    private int _covers, _gaps;

    /// <summary>What to do with the <paramref name="sorted"/>-th item of the last planned list.</summary>
    public Mode ModeOf(int sorted) => _modes[sorted];

    /// <summary>The view box of the <paramref name="sorted"/>-th item (quads only).</summary>
    public ref readonly QuadBounds BoundsOf(int sorted) => ref _bounds[sorted];

    /// <summary>For a <see cref="Mode.SplitFirst"/> item, the source rows drawn in order (the rest went first).</summary>
    public int UpperRows(int sorted) => _upperRows[sorted];

    /// <summary>Horizontal bands of the view the background must still fill.</summary>
    public int backgroundBands => _gaps;

    /// <summary>The <paramref name="i"/>-th background band, top and bottom in view pixels.</summary>
    public (float top, float bottom) BackgroundBand(int i) => (_gapTop[i], _gapBottom[i]);

    /// <summary>Items skipped by the last plan.</summary>
    public int skipped { get; private set; }

    /// <summary>Plans a sorted list for a view of the given size.</summary>
    public void Build(DrawList list, int viewWidth, int viewHeight)
    {
        int n = list.count;
        if (_modes.Length < n) Grow(n);
        float w = viewWidth, h = viewHeight, minCover = MinCoverShare * w * h;
        _covers = 0;
        skipped = 0;
        for (int i = 0; i < n; i++)
        {
            ref readonly DrawItem it = ref list.Sorted(i);
            _modes[i] = Mode.Blended;
            _boxed[i] = it.kind == DrawItemKind.Quad;
            if (!_boxed[i]) continue; // text: its box is unknown here, so it is drawn and blocks reordering
            var b = _bounds[i] = QuadBounds.Of(in it);
            if (!b.Overlaps(w, h) || it.color.A == 0) { _modes[i] = Mode.Skipped; skipped++; continue; }
            if (it.rotation != 0f || it.color.A != 255 || b.VisibleArea(w, h) < minCover) continue;
            var tex = it.texture ?? Texture.white;
            if (!tex.IsOpaque(it.source)) continue;
            if (_covers == MaxCovers) DropSmallestCover(w, h);
            if (_covers == MaxCovers) continue;
            _cover[_covers] = i;
            _coverInner[_covers] = b.InnerPixels(w, h);
            _covers++;
        }
        HideUnderCovers(n);
        DrawCoversFirst(list);
        PlanBackground(w, h);
    }

    private void HideUnderCovers(int n)
    {
        if (_covers == 0) return;
        for (int i = 0; i < n; i++)
        {
            if (_modes[i] != Mode.Blended || !_boxed[i]) continue;
            for (int c = 0; c < _covers; c++)
            {
                if (_cover[c] <= i || !_bounds[i].Inside(in _coverInner[c])) continue;
                _modes[i] = Mode.Skipped;
                skipped++;
                break;
            }
        }
    }

    private void DrawCoversFirst(DrawList list)
    {
        for (int c = 0; c < _covers; c++)
        {
            int at = _cover[c];
            if (_modes[at] != Mode.Blended) continue;
            bool free = true, unknown = false;
            float lowest = float.MinValue; // the lowest edge of what comes before it and overlaps it
            for (int j = 0; j < at && !unknown; j++)
            {
                if (_modes[j] is Mode.Skipped or Mode.OpaqueFirst) continue; // drawn first ones keep their order
                if (!_boxed[j]) { unknown = true; continue; }
                if (!_bounds[j].Overlaps(in _bounds[at])) continue;
                free = false;
                lowest = MathF.Max(lowest, _bounds[j].maxY);
            }
            if (free && !unknown) { _modes[at] = Mode.OpaqueFirst; continue; }
            if (unknown) continue;
            ref readonly DrawItem it = ref list.Sorted(at);
            if (it.scale.Y <= 0f || (it.flip & SpriteEffects.FlipVertically) != 0) continue;
            // The ground under the scenery's feet: split at a whole source row below everything that overlaps it.
            int rows = (int)MathF.Ceiling((lowest - _bounds[at].minY) / it.scale.Y);
            if (rows <= 0 || rows >= it.source.Height) continue;
            _modes[at] = Mode.SplitFirst;
            _upperRows[at] = rows;
        }
    }

    private void PlanBackground(float w, float h)
    {
        // The covers spanning the whole width, as vertical spans; the background fills what they leave.
        int spans = 0;
        for (int c = 0; c < _covers; c++)
        {
            var r = _coverInner[c];
            if (r.minX > 0f || r.maxX < w || r.maxY <= r.minY) continue;
            _spanTop[spans] = r.minY;
            _spanBottom[spans] = r.maxY;
            spans++;
        }
        Array.Sort(_spanTop, _spanBottom, 0, spans);
        _gaps = 0;
        float y = 0f;
        for (int s = 0; s < spans; s++)
        {
            if (_spanTop[s] > y) AddGap(y, _spanTop[s]);
            y = MathF.Max(y, _spanBottom[s]);
        }
        if (y < h) AddGap(y, h);
    }

    private void AddGap(float top, float bottom)
    {
        _gapTop[_gaps] = top;
        _gapBottom[_gaps] = bottom;
        _gaps++;
    }

    private void DropSmallestCover(float w, float h)
    {
        int smallest = 0;
        for (int c = 1; c < _covers; c++)
            if (_coverInner[c].VisibleArea(w, h) < _coverInner[smallest].VisibleArea(w, h)) smallest = c;
        for (int c = smallest; c < _covers - 1; c++)
        {
            _cover[c] = _cover[c + 1];
            _coverInner[c] = _coverInner[c + 1];
        }
        _covers--;
    }

    private void Grow(int n)
    {
        int size = Math.Max(n, _modes.Length * 2);
        Array.Resize(ref _modes, size);
        Array.Resize(ref _bounds, size);
        Array.Resize(ref _boxed, size);
        Array.Resize(ref _upperRows, size);
    }
}
