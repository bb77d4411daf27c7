using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The gold screen's big picture: three stacks of coins behind a heap of loose ones, a few standing face-on and
/// catching the light, with sparkles over the top. Painted once on first use at interface size (560 × 360).
/// </summary>
public static class GoldArt
{
    /// <summary>Size of the picture in interface units.</summary>
    public static readonly Vector2 PileSize = new(560f, 360f);

    private static readonly Color Gold = ColorExtensions.Hex("#FFC928");
    private static readonly Color GoldLight = ColorExtensions.Hex("#FFE58A");
    private static readonly Color GoldDark = ColorExtensions.Hex("#D98E04");
    private static readonly Color Edge = ColorExtensions.Hex("#B36B00");
    private static Sprite? s_pile;

    /// <summary>The coin pile.</summary>
    public static Sprite pile => s_pile ??= PaintPile();

    private static Sprite PaintPile()
    {
        var c = new PixelCanvas((int)PileSize.X, (int)PileSize.Y);
        Stack(c, 150f, 250f, 8);
        Stack(c, 412f, 256f, 6);
        Stack(c, 282f, 214f, 11);
        // The heap: rows of lying coins, widest at the bottom, each row a little higher and narrower.
        for (int row = 0; row < 5; row++)
        {
            int n = 7 - row;
            float y = 330f - row * 22f, span = 430f - row * 70f;
            for (int i = 0; i < n; i++)
            {
                float x = 280f - span / 2f + span * (i + 0.5f) / n + (row % 2 == 0 ? 0f : 18f);
                Lying(c, x, y);
            }
        }
        Standing(c, 190f, 268f, 40f);
        Standing(c, 356f, 282f, 36f);
        Standing(c, 276f, 300f, 44f);
        c.Outline(ScreenArt.Ink, 4f);
        Sparkle(c, 120f, 150f, 16f);
        Sparkle(c, 330f, 86f, 22f);
        Sparkle(c, 470f, 190f, 14f);
        return c.ToSprite("gold-pile", new Vector2(0.5f, 0.5f), 100f);
    }

    // A column of flat coins, bottom at y: each coin a rim under a face.
    private static void Stack(PixelCanvas c, float x, float bottom, int coins)
    {
        for (int i = 0; i < coins; i++)
        {
            float y = bottom - i * 14f;
            c.FillEllipse(x, y + 7f, 50f, 18f, Edge).FillEllipse(x, y, 50f, 18f, Gold);
            c.StrokeEllipse(x, y, 50f, 18f, 2f, GoldDark);
        }
        float top = bottom - (coins - 1) * 14f;
        c.FillEllipse(x, top, 50f, 18f, Gold).StrokeEllipse(x, top, 34f, 11f, 3f, GoldDark)
            .FillEllipse(x - 18f, top - 5f, 14f, 5f, GoldLight);
    }

    private static void Lying(PixelCanvas c, float x, float y)
        => c.FillEllipse(x, y + 6f, 40f, 15f, Edge).FillEllipse(x, y, 40f, 15f, Gold).StrokeEllipse(x, y, 26f, 9f, 3f, GoldDark);

    // A coin on its edge, face towards the player, with the star of the run's coins.
    private static void Standing(PixelCanvas c, float x, float y, float r)
    {
        c.FillCircle(x + 5f, y, r, Edge).FillCircle(x, y, r, Gold).StrokeCircle(x, y, r * 0.74f, 4f, GoldDark);
        Span<Vector2> p = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2f + i * MathF.PI / 5f, k = i % 2 == 0 ? 0.45f : 0.2f;
            p[i] = new Vector2(x + MathF.Cos(a) * r * k, y + MathF.Sin(a) * r * k);
        }
        c.FillPolygon(p, GoldLight);
        c.FillEllipse(x - r * 0.35f, y - r * 0.45f, r * 0.3f, r * 0.16f, new Color(255, 255, 255, 140));
    }

    // A four-pointed glint, painted after the outline so it shines over it.
    private static void Sparkle(PixelCanvas c, float x, float y, float r)
    {
        var white = new Color(255, 255, 240);
        c.FillPolygon(white, new Vector2(x, y - r), new Vector2(x + r * 0.22f, y - r * 0.22f), new Vector2(x + r, y),
            new Vector2(x + r * 0.22f, y + r * 0.22f), new Vector2(x, y + r), new Vector2(x - r * 0.22f, y + r * 0.22f),
            new Vector2(x - r, y), new Vector2(x - r * 0.22f, y - r * 0.22f));
    }
}
