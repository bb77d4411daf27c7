using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The barrel's explosion in eight frames: a white flash, a fireball that swells with orange and red lobes, then a
/// rolling cloud of dark smoke that thins away. Pivot near the bottom, where the barrel stood.
/// </summary>
public static class ExplosionPainter
{
    /// <summary>Number of frames.</summary>
    public const int FrameCount = 8;

    private const int Size = 200;
    private const float PixelsPerUnit = 48f;

    private static Sprite[]? s_frames;

    /// <summary>The frames in order.</summary>
    public static Sprite[] Frames => s_frames ??= PaintAll();

    private static Sprite[] PaintAll()
    {
        var frames = new Sprite[FrameCount];
        for (int i = 0; i < FrameCount; i++) frames[i] = Paint(i);
        return frames;
    }

    private static Sprite Paint(int i)
    {
        var c = new PixelCanvas(Size, Size);
        float t = i / (float)(FrameCount - 1);
        var centre = new Vector2(Size / 2f, Size * 0.62f - t * 34f); // the cloud rises as it burns
        var rnd = new Random(97 + i * 13);
        float r = 26f + 62f * MathF.Sqrt(t);
        var smoke = new Color(70, 62, 66, (int)(230 - 190 * t));
        var fire = Lerp(new Color(255, 170, 40), new Color(200, 60, 30), t);
        var core = Lerp(new Color(255, 250, 220), new Color(255, 120, 40), MathF.Min(1f, t * 1.6f));
        if (i >= 3) Lobes(c, rnd, centre, r * 1.05f, smoke, 9);
        if (i <= 5) Lobes(c, rnd, centre, r * (i >= 3 ? 0.8f : 1f), fire, 7);
        if (i <= 3) c.FillCircle(centre.X, centre.Y, r * (0.62f - 0.1f * i), core);
        if (i <= 2)
        {
            // Sparks flung out of the first frames.
            for (int k = 0; k < 10; k++)
            {
                float a = (float)(rnd.NextDouble() * Math.PI * 2);
                float d = r * (1.05f + 0.3f * (float)rnd.NextDouble());
                var p = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * d;
                c.FillCircle(p.X, p.Y, 3f, new Color(255, 230, 120));
            }
        }
        if (i <= 5) c.Outline(Palette.ink, 3f, 40);
        return c.ToSprite("explosion " + i, new Vector2(0.5f, 0.2f), PixelsPerUnit);
    }

    // A puffy round shape: a disc with bumps round its edge.
    private static void Lobes(PixelCanvas c, Random rnd, Vector2 o, float r, Color col, int n)
    {
        c.FillCircle(o.X, o.Y, r * 0.8f, col);
        for (int k = 0; k < n; k++)
        {
            float a = MathF.PI * 2f * k / n + (float)rnd.NextDouble() * 0.4f;
            float d = r * (0.5f + 0.15f * (float)rnd.NextDouble());
            c.FillCircle(o.X + MathF.Cos(a) * d, o.Y + MathF.Sin(a) * d, r * (0.42f + 0.12f * (float)rnd.NextDouble()), col);
        }
    }

    private static Color Lerp(Color a, Color b, float t) => Color.Lerp(a, b, Math.Clamp(t, 0f, 1f));
}
