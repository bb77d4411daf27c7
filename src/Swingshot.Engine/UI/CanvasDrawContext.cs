using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Swingshot.Engine;

/// <summary>Where a canvas's graphics draw this frame: the list, the canvas's world → view matrix (view pixels,
/// y down), the band and order of its items and, under a <see cref="RectMask2D"/>, the clip box in view pixels.</summary>
internal readonly struct CanvasDrawContext
{
    public readonly DrawList list;
    public readonly Matrix worldToView;
    public readonly int band, order;
    public readonly bool clipped;
    public readonly Vector2 clipMin, clipMax;

    public CanvasDrawContext(DrawList list, Matrix worldToView, int band, int order)
        : this(list, worldToView, band, order, false, default, default) { }

    private CanvasDrawContext(DrawList list, Matrix worldToView, int band, int order, bool clipped, Vector2 clipMin, Vector2 clipMax)
    {
        this.list = list;
        this.worldToView = worldToView;
        this.band = band;
        this.order = order;
        this.clipped = clipped;
        this.clipMin = clipMin;
        this.clipMax = clipMax;
    }

    /// <summary>Local space of <paramref name="t"/> → view pixels: the matrix both drawing and hit tests use.</summary>
    public Matrix LocalToView(Transform t) => t.localToWorldMatrix * worldToView;

    /// <summary>This context clipped further to the view box of <paramref name="mask"/>'s rect.</summary>
    public CanvasDrawContext ClippedTo(RectTransform mask)
    {
        Matrix m = LocalToView(mask);
        Rect r = mask.rect;
        Vector2 a = UIMath.Apply(m, r.min), b = UIMath.Apply(m, r.max);
        Vector2 c = UIMath.Apply(m, new Vector2(r.xMin, r.yMax)), d = UIMath.Apply(m, new Vector2(r.xMax, r.yMin));
        Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        Vector2 max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        if (clipped) { min = Vector2.Max(min, clipMin); max = Vector2.Min(max, clipMax); }
        return new CanvasDrawContext(list, worldToView, band, order, true, min, max);
    }

    /// <summary>True when a view box lies wholly outside the clip.</summary>
    public bool OutsideClip(Vector2 min, Vector2 max)
        => clipped && (max.X <= clipMin.X || min.X >= clipMax.X || max.Y <= clipMin.Y || min.Y >= clipMax.Y);

    /// <summary>Draws <paramref name="source"/> of <paramref name="texture"/> over the local rectangle
    /// [x0, x1] × [y0, y1] (y up) mapped by <paramref name="localToView"/>; mirroring becomes a flipped quad.</summary>
    public void Quad(in Matrix localToView, float x0, float y0, float x1, float y1, Texture texture, Rectangle source, Color color)
    {
        if (x1 <= x0 || y1 <= y0 || source.Width <= 0 || source.Height <= 0) return;
        ref readonly Matrix m = ref localToView;
        // Texel steps in local units: u runs right, v runs down the texture (local y runs up).
        float fx = (x1 - x0) / source.Width, fy = -(y1 - y0) / source.Height;
        float l11 = fx * m.M11, l12 = fx * m.M12, l21 = fy * m.M21, l22 = fy * m.M22;
        var pos = new Vector2(x0 * m.M11 + y1 * m.M21 + m.M41, x0 * m.M12 + y1 * m.M22 + m.M42);
        bool flipped = l11 * l22 - l12 * l21 < 0f;
        if (flipped) { l11 = -l11; l12 = -l12; } // a flipped texture with a plain rotation
        float sx = MathF.Sqrt(l11 * l11 + l12 * l12);
        if (sx <= 1e-12f) return;
        float cos = l11 / sx, sin = l12 / sx;
        float sy = -l21 * sin + l22 * cos;
        if (sy <= 1e-12f) return;
        if (clipped && !Clip(ref pos, ref source, ref sx, ref sy, flipped, cos, sin, texture)) return;
        // With the flip the origin is measured on the flipped image: the source's left edge is its right end.
        var origin = flipped ? new Vector2(source.Width, 0f) : Vector2.Zero;
        list.AddQuad(texture, source, pos, MathF.Atan2(sin, cos), new Vector2(sx, sy), origin, color,
            flipped ? SpriteEffects.FlipHorizontally : SpriteEffects.None, band, order);
    }

    /// <summary>Cuts an unrotated quad to the clip box (rounding the source to whole texels); false when nothing is left.
    /// <paramref name="pos"/> is where the source's left edge lands on the box's top (its right end when flipped).</summary>
    private bool Clip(ref Vector2 pos, ref Rectangle source, ref float sx, ref float sy, bool flipped, float cos, float sin, Texture texture)
    {
        float w = source.Width * sx, h = source.Height * sy;
        if (MathF.Abs(sin) > 1e-4f || cos < 0f)
        {
            // Rotated: only a box test on the four corners.
            var u = new Vector2(cos, sin) * (flipped ? -w : w);
            var v = new Vector2(-sin, cos) * h;
            Vector2 a = pos, b = pos + u, c = pos + v, d = pos + u + v;
            return !OutsideClip(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
        float left = flipped ? pos.X - w : pos.X, top = pos.Y;
        float l = MathF.Max(left, clipMin.X), r = MathF.Min(left + w, clipMax.X);
        float t = MathF.Max(top, clipMin.Y), b2 = MathF.Min(top + h, clipMax.Y);
        if (r <= l || b2 <= t) return false;
        if (l == left && r == left + w && t == top && b2 == top + h) return true;
        bool solid = source.Width == 1 && source.Height == 1; // one texel: nothing to cut, just shrink
        if (!solid)
        {
            // Texel columns of the kept part (mirrored when flipped), rounded to whole texels.
            float u0 = flipped ? source.Right - (r - left) / sx : source.X + (l - left) / sx;
            float u1 = flipped ? source.Right - (l - left) / sx : source.X + (r - left) / sx;
            float v0 = source.Y + (t - top) / sy, v1 = source.Y + (b2 - top) / sy;
            int iu0 = (int)MathF.Round(u0), iu1 = Math.Max(iu0 + 1, (int)MathF.Round(u1));
            int iv0 = (int)MathF.Round(v0), iv1 = Math.Max(iv0 + 1, (int)MathF.Round(v1));
            source = new Rectangle(iu0, iv0, iu1 - iu0, iv1 - iv0);
        }
        sx = (r - l) / source.Width;
        sy = (b2 - t) / source.Height;
        pos = new Vector2(flipped ? r : l, t);
        return true;
    }
}
