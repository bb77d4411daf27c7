using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>The rescue helicopter that brings the hero: a round orange body with a big window, a tail boom,
/// skids, a rotor blade seen edge-on, and a rope.</summary>
public static class HelicopterPainter
{
    /// <summary>Pixels per world unit of the helicopter.</summary>
    public const float PixelsPerUnit = 64f;
    /// <summary>The belly point (pixels of the body texture) that is the helicopter's origin; the rope hangs from it.</summary>
    public static readonly Vector2 Belly = new(176, 112);
    /// <summary>The top of the rotor mast (pixels of the body texture).</summary>
    public static readonly Vector2 MastTop = new(172, 22);

    private static readonly Color Body = ColorExtensions.Hex("#F39C12"), BodyDark = ColorExtensions.Hex("#C96F0A"),
        Glass = ColorExtensions.Hex("#AEE6FF"), Stripe = ColorExtensions.Hex("#FFF4DC");

    /// <summary>The body, pivot at the belly.</summary>
    public static Sprite PaintBody()
    {
        var c = new PixelCanvas(300, 140);
        // Tail boom and fin first, so the body overlaps them.
        c.FillPolygon(BodyDark, new Vector2(120, 56), new Vector2(22, 62), new Vector2(22, 74), new Vector2(120, 92))
            .FillPolygon(Body, new Vector2(6, 30), new Vector2(26, 30), new Vector2(40, 66), new Vector2(14, 74))
            .FillRoundedRect(96, 32, 160, 82, 40, Body)
            .FillRect(166, 20, 14, 16, Palette.metalDark);
        c.Mode(PaintMode.Atop)
            .FillPolygon(Glass, new Vector2(196, 36), new Vector2(250, 48), new Vector2(262, 82), new Vector2(196, 82))
            .FillRect(0, 90, 300, 8, Stripe)
            .FillRect(140, 44, 4, 44, BodyDark)
            .Mode(PaintMode.Normal);
        c.Line(200, 40, 200, 80, 3, Palette.ink); // window frame
        c.Shade(ShadeSide.Bottom, 10, Palette.shade).Shade(ShadeSide.Top, 4, Palette.highlight);
        // Skids and their struts.
        c.Line(146, 108, 140, 128, 6, Palette.metalDark).Line(222, 108, 228, 128, 6, Palette.metalDark)
            .Line(118, 128, 246, 128, 6, Palette.metalDark).Line(246, 128, 256, 120, 6, Palette.metalDark);
        // The tail rotor, a small disc.
        c.FillCircle(16, 40, 13, new Color(210, 220, 230, 160)).FillCircle(16, 40, 4, Palette.metalDark);
        c.Outline(Palette.ink, 3);
        return c.ToSprite("helicopter.body", new Vector2(Belly.X / c.width, 1f - Belly.Y / c.height), PixelsPerUnit);
    }

    /// <summary>The main rotor blade seen edge-on, pivot at its hub.</summary>
    public static Sprite PaintRotor()
    {
        var c = new PixelCanvas(330, 18);
        c.FillRoundedRect(4, 6, 322, 7, 3.5f, new Color(60, 66, 76)).FillRoundedRect(150, 3, 30, 12, 4, Palette.metalDark).Outline(Palette.ink, 2);
        return c.ToSprite("helicopter.rotor", new Vector2(0.5f, 0.5f), PixelsPerUnit);
    }

    /// <summary>A short piece of rope, pivot at its bottom; it is stretched to length.</summary>
    public static Sprite PaintRope()
    {
        var c = new PixelCanvas(10, 4) { antialias = false };
        c.FillRect(0, 0, 10, 4, Palette.ink).FillRect(3, 0, 4, 4, ColorExtensions.Hex("#D9B778")).FillRect(3, 0, 1, 4, ColorExtensions.Hex("#B8925A"));
        return c.ToSprite("helicopter.rope", new Vector2(0.5f, 0f), PixelsPerUnit);
    }
}
