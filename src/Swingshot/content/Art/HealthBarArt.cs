using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The small health bar over a fighter: a dark frame with the house's ink border and a thin light outline round it,
/// and a white fill strip tinted by health (its pivot on the left, so scaling it in x empties it towards the left).
/// The hero's frame is a rounded pill, an enemy's has pointed ends, so the two never need their colour to be told
/// apart. Painted once.
/// </summary>
public static class HealthBarArt
{
    /// <summary>Frame and fill sizes in pixels, at the fighters' density.</summary>
    public const int FrameWidth = 72, FrameHeight = 14, FillWidth = 64, FillHeight = 6;

    private static Sprite? s_frame, s_heroFrame, s_fill;

    /// <summary>An enemy's frame, centred: pointed ends.</summary>
    public static Sprite Frame => s_frame ??= PaintFrame(hero: false);

    /// <summary>The hero's frame, centred: rounded ends.</summary>
    public static Sprite HeroFrame => s_heroFrame ??= PaintFrame(hero: true);

    /// <summary>The thin outline round every frame.</summary>
    public static readonly Color Rim = new(236, 238, 246);

    /// <summary>The fill strip, pivot at its left end.</summary>
    public static Sprite Fill => s_fill ??= new PixelCanvas(FillWidth, FillHeight).Clear(Color.White)
        .ToSprite("healthbar.fill", new Vector2(0f, 0.5f), FighterPainter.PixelsPerUnit);

    /// <summary>Where the fill's left end sits from the frame's centre, in units.</summary>
    public static float FillLeft => -FillWidth / 2f / FighterPainter.PixelsPerUnit;

    private static Sprite PaintFrame(bool hero)
    {
        const int w = FrameWidth, h = FrameHeight;
        var c = new PixelCanvas(w, h);
        var ink = new Color(10, 10, 16);
        if (hero)
        {
            c.FillRoundedRect(0, 0, w, h, h / 2f, Rim);
            c.FillRoundedRect(1, 1, w - 2, h - 2, (h - 2) / 2f, ink);
            c.FillRoundedRect(2, 2, w - 4, h - 4, (h - 4) / 2f, new Color(24, 26, 40));
        }
        else
        {
            Span<Vector2> hex = stackalloc Vector2[6];
            Hexagon(hex, 0f, w, h);
            c.FillPolygon(hex, Rim);
            Hexagon(hex, 1.2f, w, h);
            c.FillPolygon(hex, ink);
            Hexagon(hex, 2.2f, w, h);
            c.FillPolygon(hex, new Color(24, 26, 40));
        }
        c.FillRect(6, 3, w - 12, 1, new Color(70, 74, 96)); // a thin shine along the top
        return c.ToSprite(hero ? "healthbar.frame.hero" : "healthbar.frame", new Vector2(0.5f, 0.5f), FighterPainter.PixelsPerUnit);
    }

    // A bar with pointed ends, inset by `inset` pixels.
    private static void Hexagon(Span<Vector2> p, float inset, int w, int h)
    {
        const float tip = 4f; // shallow, so the fill strip stays inside the points
        p[0] = new Vector2(inset, h / 2f);
        p[1] = new Vector2(tip + inset * 0.5f, inset);
        p[2] = new Vector2(w - tip - inset * 0.5f, inset);
        p[3] = new Vector2(w - inset, h / 2f);
        p[4] = new Vector2(w - tip - inset * 0.5f, h - inset);
        p[5] = new Vector2(tip + inset * 0.5f, h - inset);
    }
}
