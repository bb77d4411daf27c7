using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The explosive barrel: a red steel drum with two ribs, a yellow-and-black hazard band and a flame sign, shaded on
/// the right and outlined, so it reads as "shoot me" from across the field. Pivot between its feet.
/// </summary>
public static class BarrelPainter
{
    /// <summary>Pixels per world unit (as the fighters).</summary>
    public const float PixelsPerUnit = FighterPainter.PixelsPerUnit;

    /// <summary>Height of the drum in pixels above its feet; its lid is the barrel's "head" line.</summary>
    public const int HeightPx = 92, WidthPx = 66;

    private static Sprite? s_barrel;

    /// <summary>The barrel, pivot at the bottom middle.</summary>
    public static Sprite Barrel => s_barrel ??= Paint();

    private static Sprite Paint()
    {
        int w = WidthPx + 8, h = HeightPx + 8;
        var c = new PixelCanvas(w, h);
        var red = ColorExtensions.Hex("#D7263D");
        var redDark = ColorExtensions.Hex("#9E1B2E");
        var yellow = ColorExtensions.Hex("#FFD23F");
        int x = 4, top = 4, bottom = 4 + HeightPx;
        c.FillRoundedRect(x, top, WidthPx, HeightPx, 10, red);
        c.Mode(PaintMode.Atop);
        // The hazard band: yellow with slanted black stripes.
        c.FillRect(0, top + 34, w, 24, yellow);
        for (int s = -24; s < w; s += 14)
            c.FillPolygon(Palette.ink, new Vector2(s, top + 58), new Vector2(s + 7, top + 58), new Vector2(s + 19, top + 34), new Vector2(s + 12, top + 34));
        // Ribs and the lid's rim.
        c.FillRect(0, top + 14, w, 5, redDark).FillRect(0, bottom - 18, w, 5, redDark).FillRect(0, top, w, 6, redDark);
        c.Mode(PaintMode.Normal);
        // A flame sign on a white diamond.
        var mid = new Vector2(x + WidthPx / 2f, top + 76);
        c.FillPolygon(Color.White, mid + new Vector2(0, -11), mid + new Vector2(11, 0), mid + new Vector2(0, 11), mid + new Vector2(-11, 0));
        c.FillPolygon(new Color(240, 90, 30), mid + new Vector2(0, -8), mid + new Vector2(5, 2), mid + new Vector2(2, 7), mid + new Vector2(-4, 7), mid + new Vector2(-5, 1));
        c.Shade(ShadeSide.Right, 12, Palette.shade).Shade(ShadeSide.Left, 5, Palette.highlight).Outline(Palette.ink, 3f);
        return c.ToSprite("barrel", new Vector2(0.5f, 1f - (float)bottom / h), PixelsPerUnit);
    }
}
