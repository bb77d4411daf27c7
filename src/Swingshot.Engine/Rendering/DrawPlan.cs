using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Swingshot.Engine;

/// <summary>
/// Decides how little of a sorted frame needs drawing. Each quad is first narrowed to the part of its source that
/// can show (<see cref="Texture.VisibleBox"/>: clear margins cost fill for nothing). Large opaque quads
/// (axis-aligned, full colour alpha, a texture whose rows under the source are wholly opaque: the sky, the ground,
/// a solid panel) are covers: any item before one of them in order that lies wholly under it is skipped, as is
/// anything wholly outside the view, and an upright item that reaches under one loses the source rows or columns
/// that land wholly beneath it (the hills' feet under the ground). A cover with nothing left before it that it
/// overlaps can be drawn first without blending, and the background fill only goes where no full-width cover lies.
/// Last, the drawing order: an item is pulled forward to the last one of the same picture when nothing it passes
/// overlaps it (the fences either side of the bushes, the two shadows), so the batch breaks less often; the
/// picture is the same, as items that do not overlap may be drawn in either order.
/// Works on whatever the frame holds; allocation-free once every source has been seen.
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
    private Rectangle[] _source = new Rectangle[1024];
    private Vector2[] _origin = new Vector2[1024];
    private int[] _order = new int[1024];
    private bool[] _placed = new bool[1024];
    private readonly int[] _cover = new int[MaxCovers];
    private readonly QuadBounds[] _coverInner = new QuadBounds[MaxCovers], _coverHides = new QuadBounds[MaxCovers];
    private readonly float[] _gapTop = new float[MaxCovers + 1], _gapBottom = new float[MaxCovers + 1];
    private readonly float[] _spanTop = new float[MaxCovers], _spanBottom = new float[MaxCovers];
    private int _covers, _gaps;

    /// <summary>What to do with the <paramref name="sorted"/>-th item of the last planned list.</summary>
    public Mode ModeOf(int sorted) => _modes[sorted];

    /// <summary>The view box of the <paramref name="sorted"/>-th item (quads only).</summary>
    public ref readonly QuadBounds BoundsOf(int sorted) => ref _bounds[sorted];

    /// <summary>The part of the <paramref name="sorted"/>-th item's source to draw (quads only).</summary>
    public Rectangle SourceOf(int sorted) => _source[sorted];

    /// <summary>The origin that puts <see cref="SourceOf"/> where it lay in the whole source (quads only).</summary>
    public Vector2 OriginOf(int sorted) => _origin[sorted];

    /// <summary>The sorted index of the <paramref name="turn"/>-th item to draw in the blended pass. Items only move
    /// within their band, so a band's items keep the turns of its sorted indices.</summary>
    public int DrawnAt(int turn) => _order[turn];

    /// <summary>How far ahead an item of the same picture is looked for.</summary>
    public const int GroupReach = 24;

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
            if (!_boxed[i])
            {
                // Text: its box is unknown here, so it is drawn and blocks reordering, unless it surely cannot show.
                if (TextOutOfView(in it, w, h)) { _modes[i] = Mode.Skipped; skipped++; }
                continue;
            }
            var tex = it.texture ?? Texture.white;
            _source[i] = it.source;
            _origin[i] = it.origin;
            bool inTexture = tex.bounds.Contains(it.source); // past the edge the sampler repeats the edge texels
            var part = inTexture ? tex.VisibleBox(it.source) : it.source;
            if (part.IsEmpty || it.color.A == 0) { _modes[i] = Mode.Skipped; skipped++; continue; }
            // A turned quad's edges are lines through its corners: moving two corners along an edge can tip a pixel
            // on it in or out, which shows where the art meets the edge. Such a quad keeps its source unless it
            // loses a margin on every side.
            if (it.rotation != 0f && !StrictlyInside(part, it.source)) part = it.source;
            int l = part.X - it.source.X, t = part.Y - it.source.Y, r = it.source.Right - part.Right, bt = it.source.Bottom - part.Bottom;
            bool flipX = (it.flip & SpriteEffects.FlipHorizontally) != 0, flipY = (it.flip & SpriteEffects.FlipVertically) != 0;
            Narrow(i, in it, flipX ? r : l, flipY ? bt : t, flipX ? l : r, flipY ? t : bt); // the source's margins, as drawn
            var b = _bounds[i];
            if (!b.Overlaps(w, h)) { _modes[i] = Mode.Skipped; skipped++; continue; }
            if (it.rotation != 0f || it.color.A != 255 || b.VisibleArea(w, h) < minCover) continue;
            if (!tex.IsOpaque(_source[i])) continue;
            if (_covers == MaxCovers) DropSmallestCover(w, h);
            if (_covers == MaxCovers) continue;
            _cover[_covers] = i;
            _coverInner[_covers] = b.InnerPixels(w, h);
            _coverHides[_covers] = PixelsCovered(in b, w, h);
            _covers++;
        }
        HideUnderCovers(n, w, h);
        ClipUnderCovers(list, n, w, h);
        DrawCoversFirst(list);
        PlanBackground(w, h);
        GroupPictures(list, n);
    }

    // Drawn in the blended pass (all of it, or a split cover's upper rows).
    private bool InOrder(int i) => _modes[i] is Mode.Blended or Mode.SplitFirst;

    private void GroupPictures(DrawList list, int n)
    {
        Array.Clear(_placed, 0, n);
        int turn = 0;
        for (int i = 0; i < n; i++)
        {
            if (_placed[i]) continue;
            _order[turn++] = i;
            _placed[i] = true;
            if (_modes[i] != Mode.Blended || !_boxed[i]) continue;
            ref readonly DrawItem first = ref list.Sorted(i);
            var tex = first.texture ?? Texture.white;
            int band = DrawList.BandOf(first.key);
            for (int j = i + 1; j < n && j <= i + GroupReach; j++)
            {
                if (_placed[j] || !InOrder(j)) continue;
                if (!_boxed[j]) break; // text: its box is unknown, nothing passes it
                ref readonly DrawItem it = ref list.Sorted(j);
                if (DrawList.BandOf(it.key) != band) break;
                if (_modes[j] != Mode.Blended || !ReferenceEquals(it.texture ?? Texture.white, tex) || !Passes(j, i)) continue;
                _order[turn++] = j;
                _placed[j] = true;
            }
        }
    }

    // True when item j overlaps none of the items still to be drawn between i and it.
    private bool Passes(int j, int i)
    {
        for (int k = i + 1; k < j; k++)
            if (!_placed[k] && InOrder(k) && (!_boxed[k] || _bounds[k].Overlaps(in _bounds[j]))) return false;
        return true;
    }

    // An item is hidden when every pixel it could touch in the view is one a later cover paints: what lies off
    // the view (the hills' ends, the sky's margins behind a full-width shop page) does not count.
    private void HideUnderCovers(int n, float w, float h)
    {
        if (_covers == 0) return;
        for (int i = 0; i < n; i++)
        {
            if (_modes[i] != Mode.Blended || !_boxed[i]) continue;
            var shown = _bounds[i].ClippedTo(w, h);
            for (int c = 0; c < _covers; c++)
            {
                if (_cover[c] <= i || !shown.Inside(in _coverHides[c])) continue;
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
                var inOrder = _bounds[j]; // of a split one only its upper rows wait their turn
                if (_modes[j] == Mode.SplitFirst) inOrder = new QuadBounds(inOrder.minX, inOrder.minY, inOrder.maxX, inOrder.minY + _upperRows[j] * list.Sorted(j).scale.Y);
                if (!inOrder.Overlaps(in _bounds[at])) continue;
                free = false;
                lowest = MathF.Max(lowest, inOrder.maxY);
            }
            if (free && !unknown) { _modes[at] = Mode.OpaqueFirst; continue; }
            if (unknown) continue;
            ref readonly DrawItem it = ref list.Sorted(at);
            if (it.scale.Y <= 0f || (it.flip & SpriteEffects.FlipVertically) != 0) continue;
            // The ground under the scenery's feet: split at a whole source row below everything that overlaps it.
            int rows = (int)MathF.Ceiling((lowest - _bounds[at].minY) / it.scale.Y);
            if (rows <= 0 || rows >= _source[at].Height) continue;
            _modes[at] = Mode.SplitFirst;
            _upperRows[at] = rows;
        }
    }

    /// <summary>Glyphs of a line of text reach no further than this many ems above its line box's top.</summary>
    public const float TextReachAbove = 0.5f;

    /// <summary>… below the top of its line box, and this many to the left and (per character) to the right.</summary>
    public const float TextReachBelow = 3f, TextReachAside = 2f;

    // True for text that is wholly clear, or an upright line that lies wholly off the view by a wide margin.
    private static bool TextOutOfView(in DrawItem it, float w, float h)
    {
        if (it.color.A == 0) return true;
        if (it.text is null || it.text.AsSpan(it.start, Math.Min(it.length, it.text.Length - it.start)).Contains('\n')) return false;
        if (it.rotation != 0f || !(it.scale.X > 0f) || !(it.scale.Y > 0f) || !(it.size > 0f)) return false;
        float emY = it.size * it.scale.Y, emX = it.size * it.scale.X;
        float top = it.position.Y - TextReachAbove * emY, bottom = it.position.Y + TextReachBelow * emY;
        float left = it.position.X - TextReachAside * emX, right = it.position.X + (it.length + 1) * TextReachAside * emX;
        return top >= h || bottom <= 0f || left >= w || right <= 0f;
    }

    private static bool StrictlyInside(Rectangle part, Rectangle source)
        => part.Left > source.Left && part.Top > source.Top && part.Right < source.Right && part.Bottom < source.Bottom;

    private void ClipUnderCovers(DrawList list, int n, float w, float h)
    {
        if (_covers == 0) return;
        for (int i = 0; i < n; i++)
        {
            if (_modes[i] == Mode.Skipped || !_boxed[i]) continue;
            ref readonly DrawItem it = ref list.Sorted(i);
            if (it.rotation != 0f || it.scale.X <= 0f || it.scale.Y <= 0f) continue;
            for (int c = 0; c < _covers && _modes[i] != Mode.Skipped; c++)
                if (_cover[c] > i) ClipUnder(i, in it, in _coverInner[c], w, h);
        }
    }

    // Drops the whole source rows (or columns) of an upright item that land wholly under a cover spanning it.
    private void ClipUnder(int i, in DrawItem it, in QuadBounds cover, float w, float h)
    {
        var b = _bounds[i];
        float x0 = MathF.Max(b.minX, 0f), y0 = MathF.Max(b.minY, 0f), x1 = MathF.Min(b.maxX, w), y1 = MathF.Min(b.maxY, h);
        bool across = cover.minX <= x0 && cover.maxX >= x1, down = cover.minY <= y0 && cover.maxY >= y1;
        if (across && down)
        {
            _modes[i] = Mode.Skipped; // what shows of it lies under the cover
            skipped++;
            return;
        }
        var src = _source[i];
        if (across && cover.maxY >= y1 && cover.minY > y0 && cover.minY < y1)
        {
            int keep = (int)MathF.Ceiling((cover.minY - b.minY) / it.scale.Y);
            if (keep < src.Height) Narrow(i, in it, 0, 0, 0, src.Height - keep);
        }
        else if (across && cover.minY <= y0 && cover.maxY > y0 && cover.maxY < y1)
        {
            int drop = (int)MathF.Floor((cover.maxY - b.minY) / it.scale.Y);
            if (drop > 0 && drop < src.Height) Narrow(i, in it, 0, drop, 0, 0);
        }
        else if (down && cover.maxX >= x1 && cover.minX > x0 && cover.minX < x1)
        {
            int keep = (int)MathF.Ceiling((cover.minX - b.minX) / it.scale.X);
            if (keep < src.Width) Narrow(i, in it, 0, 0, src.Width - keep, 0);
        }
        else if (down && cover.minX <= x0 && cover.maxX > x0 && cover.maxX < x1)
        {
            int drop = (int)MathF.Floor((cover.maxX - b.minX) / it.scale.X);
            if (drop > 0 && drop < src.Width) Narrow(i, in it, drop, 0, 0, 0);
        }
    }

    // Takes margins off the item's drawn source, given as drawn (left, top, right, bottom of the quad before it is
    // turned); a mirrored item takes them from the other side of its source. The origin moves with the source's
    // corner, so what is left lands where it was.
    private void Narrow(int i, in DrawItem it, int left, int top, int right, int bottom)
    {
        bool flipX = (it.flip & SpriteEffects.FlipHorizontally) != 0, flipY = (it.flip & SpriteEffects.FlipVertically) != 0;
        int sl = flipX ? right : left, sr = flipX ? left : right, st = flipY ? bottom : top, sb = flipY ? top : bottom;
        var src = _source[i];
        _source[i] = new Rectangle(src.X + sl, src.Y + st, src.Width - sl - sr, src.Height - st - sb);
        _origin[i] -= new Vector2(left, top);
        _bounds[i] = QuadBounds.Of(in it, _source[i], _origin[i]);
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

    // The pixels of a view of the given size whose centres lie strictly inside the box: a quad from 0.25 to
    // 517.75 paints every column of a 518-wide view.
    private static QuadBounds PixelsCovered(in QuadBounds b, float w, float h)
        => new(MathF.Max(0f, MathF.Floor(b.minX - 0.5f) + 1f), MathF.Max(0f, MathF.Floor(b.minY - 0.5f) + 1f),
            MathF.Min(w, MathF.Ceiling(b.maxX - 0.5f)), MathF.Min(h, MathF.Ceiling(b.maxY - 0.5f)));

    private void DropSmallestCover(float w, float h)
    {
        int smallest = 0;
        for (int c = 1; c < _covers; c++)
            if (_coverInner[c].VisibleArea(w, h) < _coverInner[smallest].VisibleArea(w, h)) smallest = c;
        for (int c = smallest; c < _covers - 1; c++)
        {
            _cover[c] = _cover[c + 1];
            _coverInner[c] = _coverInner[c + 1];
            _coverHides[c] = _coverHides[c + 1];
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
        Array.Resize(ref _source, size);
        Array.Resize(ref _origin, size);
        Array.Resize(ref _order, size);
        Array.Resize(ref _placed, size);
    }
}
