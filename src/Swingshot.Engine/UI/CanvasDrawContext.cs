using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Swingshot.Engine;

/// <summary>Where a canvas's graphics draw this frame: the list, the canvas's world → view matrix (view pixels,
/// y down) and the band and order of its items.</summary>
internal readonly struct CanvasDrawContext
{
    public readonly DrawList list;
    public readonly Matrix worldToView;
    public readonly int band, order;

    public CanvasDrawContext(DrawList list, Matrix worldToView, int band, int order)
    {
        this.list = list;
        this.worldToView = worldToView;
        this.band = band;
        this.order = order;
    }

    /// <summary>Local space of <paramref name="t"/> → view pixels: the matrix both drawing and hit tests use.</summary>
    public Matrix LocalToView(Transform t) => t.localToWorldMatrix * worldToView;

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
        var origin = Vector2.Zero;
        var effects = SpriteEffects.None;
        if (l11 * l22 - l12 * l21 < 0f)
        {
            // Mirrored: a flipped texture with a plain rotation; the origin is measured on the flipped image.
            l11 = -l11; l12 = -l12;
            effects = SpriteEffects.FlipHorizontally;
            origin.X = source.Width;
        }
        float sx = MathF.Sqrt(l11 * l11 + l12 * l12);
        if (sx <= 1e-12f) return;
        float cos = l11 / sx, sin = l12 / sx;
        float sy = -l21 * sin + l22 * cos;
        if (sy <= 1e-12f) return;
        list.AddQuad(texture, source, pos, MathF.Atan2(sin, cos), new Vector2(sx, sy), origin, color, effects, band, order);
    }
}
