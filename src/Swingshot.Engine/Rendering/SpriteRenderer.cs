using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Swingshot.Engine;

/// <summary>
/// Draws a <see cref="Sprite"/> at its transform: position (plus the draw-only interpolation offset), rotation and
/// lossy scale, a negative x scale mirroring it. <see cref="color"/> (alpha included) is multiplied by the material's
/// tint. Sprites of the world share one band and are ordered by <see cref="sortingOrder"/>, then by when they were
/// enabled. Only enabled renderers on active objects are kept in the renderer's registry.
/// </summary>
public sealed class SpriteRenderer : Behaviour
{
    /// <summary>What to draw; nothing is drawn without one.</summary>
    public Sprite? sprite;

    /// <summary>Colour multiplied into the sprite, straight alpha.</summary>
    public Color color = Color.White;

    /// <summary>Mirrors the sprite left-right about its pivot.</summary>
    public bool flipX;

    /// <summary>Mirrors the sprite top-bottom about its pivot.</summary>
    public bool flipY;

    /// <summary>Order among world drawings: higher draws in front.</summary>
    public int sortingOrder;

    /// <summary>Shared tint and palette swap, or null.</summary>
    public Material? material;

    internal int registryIndex = -1;

    /// <summary>The sprite's size in world units (before the transform's scale); zero without a sprite.</summary>
    public Vector2 size => sprite?.size ?? Vector2.Zero;

    /// <summary>The world box around the drawn sprite (transform, flips and interpolation offset included);
    /// an empty box at the position without a sprite.</summary>
    public Bounds2D bounds
    {
        get
        {
            Matrix w = transform.localToWorldMatrix;
            Vector2 off = transform.DrawOffset();
            var origin = new Vector2(w.M41 + off.X, w.M42 + off.Y);
            if (sprite is null) return new Bounds2D(origin, Vector2.Zero);
            Bounds2D local = sprite.bounds;
            Vector2 c = local.center, e = local.extents;
            if (flipX) c.X = -c.X;
            if (flipY) c.Y = -c.Y;
            // Extents of a transformed box: |axis x| * ex + |axis y| * ey per world axis.
            var centre = new Vector2(c.X * w.M11 + c.Y * w.M21, c.X * w.M12 + c.Y * w.M22) + origin;
            var ext = new Vector2(MathF.Abs(w.M11) * e.X + MathF.Abs(w.M21) * e.Y, MathF.Abs(w.M12) * e.X + MathF.Abs(w.M22) * e.Y);
            return new Bounds2D(centre, ext * 2f);
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => SceneRenderer.Register(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => SceneRenderer.Unregister(this);

    /// <summary>Adds this sprite to <paramref name="list"/> if it is visible; returns false when culled or empty.</summary>
    internal bool Collect(DrawList list, in DrawContext ctx)
    {
        var s = sprite;
        if (s is null) return false;
        Color c = color;
        Texture tex = s.texture;
        if (material is { } m)
        {
            c = c.Multiply(m.color);
            tex = m.Resolve(tex);
        }
        if (c.A == 0) return false;

        var t = transform;
        Matrix w = t.localToWorldMatrix;
        Vector2 off = t.DrawOffset();
        float inv = 1f / s.pixelsPerUnit;
        float fx = flipX ? -inv : inv, fy = flipY ? inv : -inv; // texture y runs down, world y up

        // Linear part of texel → view: diag(fx, fy) × world 2×2 × world-to-view 2×2 (row vectors).
        ref readonly Matrix v = ref ctx.worldToView;
        float a11 = w.M11 * v.M11 + w.M12 * v.M21, a12 = w.M11 * v.M12 + w.M12 * v.M22;
        float a21 = w.M21 * v.M11 + w.M22 * v.M21, a22 = w.M21 * v.M12 + w.M22 * v.M22;
        float l11 = fx * a11, l12 = fx * a12, l21 = fy * a21, l22 = fy * a22;

        var px = new Vector2(w.M41 + off.X, w.M42 + off.Y);
        var pos = new Vector2(px.X * v.M11 + px.Y * v.M21 + v.M41, px.X * v.M12 + px.Y * v.M22 + v.M42);

        Vector2 origin = s.pivotPixels;
        Rectangle r = s.rect;
        var effects = SpriteEffects.None;
        if (l11 * l22 - l12 * l21 < 0f)
        {
            // Mirrored: draw the texture flipped with a plain rotation, the origin measured on the flipped image.
            l11 = -l11; l12 = -l12;
            effects = SpriteEffects.FlipHorizontally;
            origin.X = r.Width - origin.X;
        }
        float sx = MathF.Sqrt(l11 * l11 + l12 * l12);
        if (sx <= 1e-12f) return false;
        float cos = l11 / sx, sin = l12 / sx;
        float sy = -l21 * sin + l22 * cos;
        if (sy <= 1e-12f) return false;

        // Cull on the view-space box of the four corners.
        float x0 = -origin.X, y0 = -origin.Y, x1 = r.Width - origin.X, y1 = r.Height - origin.Y;
        float ux = cos * sx, uy = sin * sx, vx = -sin * sy, vy = cos * sy;
        float minX = MathF.Min(MathF.Min(x0 * ux + y0 * vx, x1 * ux + y0 * vx), MathF.Min(x0 * ux + y1 * vx, x1 * ux + y1 * vx));
        float maxX = MathF.Max(MathF.Max(x0 * ux + y0 * vx, x1 * ux + y0 * vx), MathF.Max(x0 * ux + y1 * vx, x1 * ux + y1 * vx));
        float minY = MathF.Min(MathF.Min(x0 * uy + y0 * vy, x1 * uy + y0 * vy), MathF.Min(x0 * uy + y1 * vy, x1 * uy + y1 * vy));
        float maxY = MathF.Max(MathF.Max(x0 * uy + y0 * vy, x1 * uy + y0 * vy), MathF.Max(x0 * uy + y1 * vy, x1 * uy + y1 * vy));
        if (pos.X + maxX < 0f || pos.X + minX > ctx.viewWidth || pos.Y + maxY < 0f || pos.Y + minY > ctx.viewHeight) return false;

        list.AddQuad(tex, r, pos, MathF.Atan2(sin, cos), new Vector2(sx, sy), origin, c, effects, DrawList.WorldBand, sortingOrder);
        return true;
    }
}
