using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// A sprite stretched over its rect, tinted by its colour; without a sprite, a plain quad of the colour.
/// <see cref="Type.Filled"/> shows only <see cref="fillAmount"/> of it, horizontally or vertically from
/// <see cref="fillOrigin"/> (bars); <see cref="Type.Sliced"/> keeps the sprite's borders unstretched (panels).
/// Sprite pixels are interface units: <see cref="SetNativeSize"/> sizes the rect to the sprite's pixels.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>How the sprite covers the rect.</summary>
    public enum Type
    {
        /// <summary>Stretched over the whole rect.</summary>
        Simple,
        /// <summary>Nine-slice: corners kept, edges and centre stretched (the sprite's <see cref="Sprite.border"/>).</summary>
        Sliced,
        /// <summary>Only a fraction shown (<see cref="fillAmount"/>).</summary>
        Filled,
    }

    /// <summary>The direction a filled image grows in.</summary>
    public enum FillMethod
    {
        /// <summary>Left–right; <see cref="fillOrigin"/> 0 grows from the left, 1 from the right.</summary>
        Horizontal,
        /// <summary>Bottom–top; <see cref="fillOrigin"/> 0 grows from the bottom, 1 from the top.</summary>
        Vertical,
    }

    private float _fillAmount = 1f;

    /// <summary>The picture; null draws a plain quad of <see cref="Graphic.color"/>.</summary>
    public Sprite? sprite;

    /// <summary>How the sprite covers the rect.</summary>
    public Type type = Type.Simple;

    /// <summary>Direction of the fill when <see cref="type"/> is <see cref="Type.Filled"/>.</summary>
    public FillMethod fillMethod = FillMethod.Horizontal;

    /// <summary>Where the fill starts: 0 left or bottom, 1 right or top.</summary>
    public int fillOrigin;

    /// <summary>Keeps the sprite's proportions inside the rect (simple and filled images).</summary>
    public bool preserveAspect;

    /// <summary>The fraction shown by a filled image, 0..1.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Mathf.Clamp01(value);
    }

    /// <summary>Sizes the rect to the sprite's pixels (one pixel per interface unit).</summary>
    public void SetNativeSize()
    {
        if (sprite is null) return;
        rectTransform.sizeDelta = new Vector2(sprite.rect.Width, sprite.rect.Height);
    }

    /// <summary>The local rectangle actually covered, after keeping the sprite's proportions if asked.</summary>
    public Rect GetDrawingRect()
    {
        Rect r = rectTransform.rect;
        if (!preserveAspect || sprite is null || type == Type.Sliced || r.width <= 0f || r.height <= 0f) return r;
        float spriteRatio = (float)sprite.rect.Width / sprite.rect.Height;
        float rectRatio = r.width / r.height;
        Vector2 pivot = rectTransform.pivot;
        if (rectRatio > spriteRatio)
        {
            float w = r.height * spriteRatio;
            return new Rect(r.x + (r.width - w) * pivot.X, r.y, w, r.height);
        }
        float h = r.width / spriteRatio;
        return new Rect(r.x, r.y + (r.height - h) * pivot.Y, r.width, h);
    }

    internal override void Draw(in CanvasDrawContext context, Color finalColor)
    {
        Texture tex = sprite?.texture ?? Texture.white;
        Rectangle src = sprite?.rect ?? new Rectangle(0, 0, 1, 1);
        Matrix m = context.LocalToView(transform);
        Rect r = GetDrawingRect();
        if (type == Type.Sliced && sprite is not null && sprite.border != Vector4.Zero)
        {
            DrawSliced(in context, in m, r, tex, src, sprite.border, finalColor);
            return;
        }
        float x0 = r.xMin, y0 = r.yMin, x1 = r.xMax, y1 = r.yMax;
        if (type == Type.Filled)
        {
            if (_fillAmount <= 0f) return;
            bool solid = sprite is null; // a plain quad keeps its 1-pixel source
            if (fillMethod == FillMethod.Horizontal)
            {
                float w = (x1 - x0) * _fillAmount;
                int sw = solid ? src.Width : Math.Max(1, (int)MathF.Round(src.Width * _fillAmount));
                if (fillOrigin == 1) { x0 = x1 - w; src = new Rectangle(src.Right - sw, src.Y, sw, src.Height); }
                else { x1 = x0 + w; src = new Rectangle(src.X, src.Y, sw, src.Height); }
            }
            else
            {
                float h = (y1 - y0) * _fillAmount;
                int sh = solid ? src.Height : Math.Max(1, (int)MathF.Round(src.Height * _fillAmount));
                // Texture rows run down: the bottom of the picture is the end of its rect.
                if (fillOrigin == 1) { y0 = y1 - h; src = new Rectangle(src.X, src.Y, src.Width, sh); }
                else { y1 = y0 + h; src = new Rectangle(src.X, src.Bottom - sh, src.Width, sh); }
            }
        }
        context.Quad(in m, x0, y0, x1, y1, tex, src, finalColor);
    }

    private static void DrawSliced(in CanvasDrawContext context, in Matrix m, Rect r, Texture tex, Rectangle src, Vector4 border, Color color)
    {
        // Border: left, bottom, right, top in sprite pixels = interface units; shrink them if the rect is smaller.
        float l = border.X, b = border.Y, rr = border.Z, t = border.W;
        float kx = l + rr > r.width && l + rr > 0f ? r.width / (l + rr) : 1f;
        float ky = b + t > r.height && b + t > 0f ? r.height / (b + t) : 1f;
        Span<float> xs = stackalloc float[] { r.xMin, r.xMin + l * kx, r.xMax - rr * kx, r.xMax };
        Span<float> ys = stackalloc float[] { r.yMin, r.yMin + b * ky, r.yMax - t * ky, r.yMax };
        Span<int> us = stackalloc int[] { src.X, src.X + (int)l, src.Right - (int)rr, src.Right };
        // Texture rows run down: the bottom band of the picture is the last rows.
        Span<int> vs = stackalloc int[] { src.Bottom, src.Bottom - (int)b, src.Y + (int)t, src.Y };
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                var part = new Rectangle(us[i], vs[j + 1], us[i + 1] - us[i], vs[j] - vs[j + 1]);
                context.Quad(in m, xs[i], ys[j], xs[i + 1], ys[j + 1], tex, part, color);
            }
    }
}
