using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The sky's own pieces, which hang under the camera: a tall gradient (stretched sideways by its template, so
/// the texture stays small), a scatter of stars, a moon and a sun with their glow.
/// </summary>
public static class SkyPainter
{
    /// <summary>Height of the gradient in world units: from just under the ground's far edge to above the view.</summary>
    public const float GradientHeight = 9f;
    /// <summary>Pixels of the gradient texture, across and down.</summary>
    public const int GradientWidth = 8, GradientPixels = 256;

    /// <summary>A vertical gradient through <paramref name="stops"/> (top first), evenly spaced; the bottom
    /// <paramref name="horizonShare"/> of the height keeps the last colour.</summary>
    public static Sprite Gradient(string name, float horizonShare, params Color[] stops)
    {
        var c = new PixelCanvas(GradientWidth, GradientPixels);
        int body = (int)(GradientPixels * (1f - horizonShare));
        int n = stops.Length - 1;
        for (int i = 0; i < n; i++)
        {
            int y0 = body * i / n, y1 = body * (i + 1) / n;
            c.VerticalGradient(0, y0, GradientWidth, y1 - y0, stops[i], stops[i + 1]);
        }
        c.FillRect(0, body, GradientWidth, GradientPixels - body, stops[n]);
        return c.ToSprite(name, new Vector2(0.5f, 0f), GradientPixels / GradientHeight);
    }

    /// <summary>Small stars, denser and brighter towards the top; pivot at the bottom middle.</summary>
    public static Sprite Stars(string name, float w, float h, int count, int seed)
    {
        const float ppu = 32f;
        var c = new PixelCanvas((int)(w * ppu), (int)(h * ppu));
        var rng = new System.Random(seed);
        for (int i = 0; i < count; i++)
        {
            float x = (float)rng.NextDouble() * c.width;
            float t = (float)Math.Pow(rng.NextDouble(), 1.8); // most stars high up
            float y = t * c.height;
            float big = (float)rng.NextDouble();
            byte a = (byte)(255 * (1f - 0.75f * t / 1f) * (0.55f + 0.45f * big));
            var col = new Color((byte)255, (byte)246, (byte)220, a);
            if (big > 0.93f)
            {
                // A few bright ones twinkle as a small cross.
                c.Line(x - 3f, y, x + 3f, y, 1.2f, col).Line(x, y - 3f, x, y + 3f, 1.2f, col).FillCircle(x, y, 1.4f, col);
            }
            else c.FillCircle(x, y, 0.6f + big * 0.8f, col);
        }
        return c.ToSprite(name, new Vector2(0.5f, 0f), ppu);
    }

    /// <summary>A full moon with soft craters and a halo; pivot at its centre.</summary>
    public static Sprite Moon(string name, float radius, Color face, Color craters, Color halo)
    {
        const float ppu = 64f;
        float r = radius * ppu, glow = r * 1.9f;
        int size = (int)(glow * 2f) + 4;
        float m = size / 2f;
        var c = new PixelCanvas(size, size);
        Glow(c, m, r * 0.9f, glow, halo, 0.55f);
        c.FillCircle(m, m, r, face);
        c.Mode(PaintMode.Atop);
        c.FillCircle(m - r * 0.3f, m - r * 0.25f, r * 0.22f, craters)
            .FillCircle(m + r * 0.35f, m + r * 0.1f, r * 0.16f, craters)
            .FillCircle(m - r * 0.05f, m + r * 0.45f, r * 0.12f, craters)
            .FillCircle(m + r * 0.5f, m - r * 0.45f, r * 0.08f, craters)
            .FillCircle(m + r * 0.4f, m + r * 0.35f, r * 0.85f, new Color(120, 90, 140, 40)) // the dim side
            .FillCircle(m - r * 0.45f, m - r * 0.45f, r * 0.5f, new Color(255, 255, 255, 40));
        c.Mode(PaintMode.Normal);
        return c.ToSprite(name, new Vector2(0.5f, 0.5f), ppu);
    }

    // A soft round glow centred on (m, m), strongest at r0 and gone at r1.
    private static void Glow(PixelCanvas c, float m, float r0, float r1, Color col, float strength)
    {
        for (int y = 0; y < c.height; y++)
            for (int x = 0; x < c.width; x++)
            {
                float d = MathF.Sqrt((x + 0.5f - m) * (x + 0.5f - m) + (y + 0.5f - m) * (y + 0.5f - m));
                if (d >= r1) continue;
                float t = 1f - Math.Clamp((d - r0) / (r1 - r0), 0f, 1f);
                c.SetPixel(x, y, col.WithAlpha(strength * t * t));
            }
    }

    /// <summary>A sun: a bright disc in a wide soft glow; pivot at its centre.</summary>
    public static Sprite Sun(string name, float radius, Color core, Color rim, Color glow)
    {
        const float ppu = 64f;
        float r = radius * ppu, outer = r * 2.6f;
        int size = (int)(outer * 2f) + 4;
        float m = size / 2f;
        var c = new PixelCanvas(size, size);
        Glow(c, m, r * 0.9f, outer, glow, 0.7f);
        c.FillCircle(m, m, r, rim).FillCircle(m, m, r * 0.86f, core);
        return c.ToSprite(name, new Vector2(0.5f, 0.5f), ppu);
    }
}
