using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// Paints procedural art into pixels and bakes it into a <see cref="Texture"/> or <see cref="Sprite"/>: the way all
/// of the game's art is drawn. Coordinates are pixels, x right, y down from the top-left; a pixel's centre is at
/// (x + 0.5, y + 0.5). Curved shapes are anti-aliased unless <see cref="antialias"/> is off. Every call returns the
/// canvas so a drawing reads as a chain:
/// <code>
/// var tex = new PixelCanvas(64, 64)
///     .FillCircle(32, 32, 24, skin)
///     .Shade(ShadeSide.Right, 6, new Color(0, 0, 0, 60))
///     .Outline(ink, 3)
///     .ToTexture("head");
/// </code>
/// Leave a margin of the outline's thickness around shapes that will be outlined.
/// </summary>
public sealed partial class PixelCanvas
{
    /// <summary>Width in pixels.</summary>
    public int width { get; }

    /// <summary>Height in pixels.</summary>
    public int height { get; }

    /// <summary>The pixels, straight alpha, index = y * width + x.</summary>
    public Color[] pixels { get; }

    /// <summary>Smooth edges on curves, lines and polygons (on by default).</summary>
    public bool antialias = true;

    /// <summary>How paint combines with what is there (see <see cref="PaintMode"/>).</summary>
    public PaintMode mode = PaintMode.Normal;

    /// <summary>A transparent canvas.</summary>
    public PixelCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A canvas needs a positive size.");
        this.width = width;
        this.height = height;
        pixels = new Color[width * height];
    }

    /// <summary>The pixel at (x, y); transparent outside.</summary>
    public Color GetPixel(int x, int y) => (uint)x < (uint)width && (uint)y < (uint)height ? pixels[y * width + x] : Color.Transparent;

    /// <summary>Paints one pixel with the current mode.</summary>
    public PixelCanvas SetPixel(int x, int y, Color c) { Plot(x, y, c, 1f); return this; }

    /// <summary>Sets the paint mode for the calls that follow.</summary>
    public PixelCanvas Mode(PaintMode m) { mode = m; return this; }

    /// <summary>Fills every pixel with <paramref name="c"/> (ignores the mode).</summary>
    public PixelCanvas Clear(Color c) { Array.Fill(pixels, c); return this; }

    /// <summary>Fills an axis-aligned rectangle of whole pixels.</summary>
    public PixelCanvas FillRect(int x, int y, int w, int h, Color c)
    {
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y), x1 = Math.Min(width, x + w), y1 = Math.Min(height, y + h);
        for (int yy = y0; yy < y1; yy++)
            for (int xx = x0; xx < x1; xx++) Plot(xx, yy, c, 1f);
        return this;
    }

    /// <summary>Draws the border of a rectangle, <paramref name="thickness"/> pixels inside its edge.</summary>
    public PixelCanvas StrokeRect(int x, int y, int w, int h, int thickness, Color c)
    {
        int t = Math.Max(1, Math.Min(thickness, Math.Min(w, h) / 2 + 1));
        FillRect(x, y, w, t, c);
        FillRect(x, y + h - t, w, t, c);
        FillRect(x, y + t, t, h - 2 * t, c);
        FillRect(x + w - t, y + t, t, h - 2 * t, c);
        return this;
    }

    /// <summary>Fills a rectangle with a top-to-bottom gradient.</summary>
    public PixelCanvas VerticalGradient(int x, int y, int w, int h, Color top, Color bottom)
        => LinearGradient(x, y, w, h, new Vector2(x, y + 0.5f), new Vector2(x, y + h - 0.5f), top, bottom);

    /// <summary>Fills a rectangle with a left-to-right gradient.</summary>
    public PixelCanvas HorizontalGradient(int x, int y, int w, int h, Color left, Color right)
        => LinearGradient(x, y, w, h, new Vector2(x + 0.5f, y), new Vector2(x + w - 0.5f, y), left, right);

    /// <summary>Fills a rectangle with a gradient running from <paramref name="from"/> (colour <paramref name="c0"/>)
    /// to <paramref name="to"/> (colour <paramref name="c1"/>), clamped beyond both ends.</summary>
    public PixelCanvas LinearGradient(int x, int y, int w, int h, Vector2 from, Vector2 to, Color c0, Color c1)
    {
        Vector2 d = to - from;
        float len2 = MathF.Max(1e-6f, d.LengthSquared());
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y), x1 = Math.Min(width, x + w), y1 = Math.Min(height, y + h);
        for (int yy = y0; yy < y1; yy++)
            for (int xx = x0; xx < x1; xx++)
            {
                float t = Math.Clamp(Vector2.Dot(new Vector2(xx + 0.5f, yy + 0.5f) - from, d) / len2, 0f, 1f);
                Plot(xx, yy, Color.Lerp(c0, c1, t), 1f);
            }
        return this;
    }

    /// <summary>Paints another canvas onto this one with its top-left at (x, y), optionally mirrored.</summary>
    public PixelCanvas Stamp(PixelCanvas src, int x, int y, bool flipX = false, bool flipY = false)
        => Stamp(src.pixels, src.width, src.height, x, y, flipX, flipY);

    /// <summary>Paints a texture onto this canvas with its top-left at (x, y), optionally mirrored.</summary>
    public PixelCanvas Stamp(Texture src, int x, int y, bool flipX = false, bool flipY = false)
        => Stamp(src.pixels, src.width, src.height, x, y, flipX, flipY);

    private PixelCanvas Stamp(Color[] src, int sw, int sh, int x, int y, bool flipX, bool flipY)
    {
        for (int v = 0; v < sh; v++)
            for (int u = 0; u < sw; u++)
            {
                Color c = src[(flipY ? sh - 1 - v : v) * sw + (flipX ? sw - 1 - u : u)];
                if (c.A > 0 || mode == PaintMode.Replace) Plot(x + u, y + v, c, 1f);
            }
        return this;
    }

    /// <summary>Mirrors the whole canvas left-right.</summary>
    public PixelCanvas FlipHorizontal()
    {
        for (int y = 0; y < height; y++) Array.Reverse(pixels, y * width, width);
        return this;
    }

    /// <summary>A new texture holding a copy of the pixels.</summary>
    public Texture ToTexture(string name) => new(width, height, (Color[])pixels.Clone(), name);

    /// <summary>A sprite of the whole canvas: <paramref name="pivot"/> 0..1 with y up, pixels per world unit.</summary>
    public Sprite ToSprite(string name, Vector2 pivot, float pixelsPerUnit) => Sprite.Create(ToTexture(name), pivot, pixelsPerUnit);

    /// <summary>Combines <paramref name="c"/> at <paramref name="coverage"/> (0..1) into pixel (x, y) by the mode.</summary>
    private void Plot(int x, int y, Color c, float coverage)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height || coverage <= 0f) return;
        ref Color d = ref pixels[y * width + x];
        float sa = c.A / 255f * coverage;
        switch (mode)
        {
            case PaintMode.Replace:
                d = coverage >= 1f ? c : Color.Lerp(d, c, coverage);
                return;
            case PaintMode.Erase:
                d.A = (byte)MathF.Round(d.A * (1f - sa));
                if (d.A == 0) d = Color.Transparent;
                return;
            case PaintMode.Atop:
                if (d.A == 0) return;
                d = new Color((byte)MathF.Round(c.R * sa + d.R * (1f - sa)), (byte)MathF.Round(c.G * sa + d.G * (1f - sa)),
                    (byte)MathF.Round(c.B * sa + d.B * (1f - sa)), d.A);
                return;
            case PaintMode.Behind:
                d = Over(d, d.A / 255f, c, sa);
                return;
            default:
                d = Over(c, sa, d, d.A / 255f);
                return;
        }
    }

    private const float MinShortcutAlpha = 1e-20f;

    /// <summary>Straight-alpha "top over bottom".</summary>
    private static Color Over(Color top, float ta, Color bottom, float ba)
    {
        // Paint that covers fully, or paint over nothing: the blend below comes to exactly these (x * a / a rounds
        // back to x while a is not vanishingly small), and most pixels of a painting are one or the other.
        if (ta == 1f) return new Color(top.R, top.G, top.B, (byte)255);
        if (ba == 0f && ta > MinShortcutAlpha) return new Color(top.R, top.G, top.B, (byte)MathF.Round(ta * 255f));
        if (ta == 0f && ba > MinShortcutAlpha) return new Color(bottom.R, bottom.G, bottom.B, (byte)MathF.Round(ba * 255f));
        float oa = ta + ba * (1f - ta);
        if (oa <= 0f) return Color.Transparent;
        float kb = ba * (1f - ta);
        if (oa == 1f) // over opaque paint: dividing by one changes nothing
            return new Color((byte)MathF.Round(top.R * ta + bottom.R * kb), (byte)MathF.Round(top.G * ta + bottom.G * kb),
                (byte)MathF.Round(top.B * ta + bottom.B * kb), (byte)255);
        return new Color(
            (byte)MathF.Round((top.R * ta + bottom.R * kb) / oa), (byte)MathF.Round((top.G * ta + bottom.G * kb) / oa),
            (byte)MathF.Round((top.B * ta + bottom.B * kb) / oa), (byte)MathF.Round(oa * 255f));
    }
}
