using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The coin: a fat gold piece with a raised rim and a star, painted once face-on and in five turned frames, so a
/// hopping or flying coin spins. The face-on frame is also the counter's icon.
/// </summary>
public static class CoinArt
{
    /// <summary>Pixels of one frame's side.</summary>
    public const int Size = 64;
    /// <summary>Pixels per world unit: a coin body is 0.4 units across.</summary>
    public const float PixelsPerUnit = 160f;

    private static readonly Color Gold = ColorExtensions.Hex("#FFC928");
    private static readonly Color GoldLight = ColorExtensions.Hex("#FFE58A");
    private static readonly Color GoldDark = ColorExtensions.Hex("#D98E04");
    private static readonly Color Edge = ColorExtensions.Hex("#B36B00");

    private static Sprite[]? s_frames;

    /// <summary>The spin, face-on first; the frames turn through a half revolution (the back looks the same).</summary>
    public static Sprite[] Frames => s_frames ??= PaintFrames();

    /// <summary>The face-on coin.</summary>
    public static Sprite Face => Frames[0];

    private static Sprite[] PaintFrames()
    {
        // Widths of the turning coin, as the cosine of its angle; the edge-on frame keeps a sliver of rim.
        float[] widths = { 1f, 0.78f, 0.42f, 0.12f, 0.42f, 0.78f };
        var frames = new Sprite[widths.Length];
        for (int i = 0; i < widths.Length; i++) frames[i] = Paint(widths[i], i).ToSprite("coin." + i, new Vector2(0.5f, 0.5f), PixelsPerUnit);
        return frames;
    }

    private static PixelCanvas Paint(float w, int index)
    {
        var c = new PixelCanvas(Size, Size);
        float cx = Size / 2f, cy = Size / 2f, r = Size / 2f - 5f, rx = MathF.Max(2.5f, r * w);
        // The rim's thickness shows on the side that turns away.
        float side = (1f - w) * 5f * (index > 3 ? -1f : 1f);
        if (w < 0.99f) c.FillEllipse(cx + side, cy, rx, r, Edge);
        c.FillEllipse(cx, cy, rx, r, Gold);
        if (w > 0.3f)
        {
            c.StrokeEllipse(cx, cy, rx * 0.74f, r * 0.74f, 3f * w + 1f, GoldDark);
            Star(c, cx, cy, rx * 0.42f, r * 0.42f, GoldLight);
        }
        c.Mode(PaintMode.Atop);
        c.FillEllipse(cx - rx * 0.35f, cy - r * 0.4f, rx * 0.35f, r * 0.22f, new Color(255, 255, 255, 110)); // shine
        c.Mode(PaintMode.Normal);
        c.Shade(ShadeSide.Bottom, 4, new Color(120, 60, 0, 70));
        return c.Outline(Palette.ink, 3f);
    }

    // A five-pointed star squashed to the coin's turn.
    private static void Star(PixelCanvas c, float cx, float cy, float rx, float ry, Color col)
    {
        Span<Vector2> p = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            float k = i % 2 == 0 ? 1f : 0.45f;
            p[i] = new Vector2(cx + MathF.Cos(a) * rx * k, cy + MathF.Sin(a) * ry * k);
        }
        c.FillPolygon(p, col);
    }
}
