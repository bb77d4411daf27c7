using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// Interface pictures of the fight: the red banner (a ribbon with cut ends), the boss bar's plate and track, and the
/// skull on the boss bar. Drawn a pixel per interface unit, white where they are tinted by the image colour.
/// </summary>
public static class BannerArt
{
    private static Sprite? s_ribbon, s_bossPlate, s_skull;

    /// <summary>Size of the banner ribbon in interface units.</summary>
    public static readonly Vector2 RibbonSize = new(860f, 170f);
    /// <summary>Size of the boss bar's plate in interface units.</summary>
    public static readonly Vector2 BossPlateSize = new(900f, 150f);

    /// <summary>The red ribbon of the banner (its colour comes from the image's, so it can fade).</summary>
    public static Sprite Ribbon => s_ribbon ??= PaintRibbon();

    /// <summary>The boss bar's dark plate.</summary>
    public static Sprite BossPlate => s_bossPlate ??= PaintBossPlate();

    /// <summary>The skull shown at the left end of the boss bar.</summary>
    public static Sprite Skull => s_skull ??= PaintSkull();

    private static Sprite PaintRibbon()
    {
        int w = (int)RibbonSize.X, h = (int)RibbonSize.Y;
        var c = new PixelCanvas(w, h);
        var red = ColorExtensions.Hex("#E53935");
        var dark = ColorExtensions.Hex("#9B1B1B");
        // Swallow-tailed ends behind a slanted face.
        c.FillPolygon(dark, new Vector2(6, 40), new Vector2(120, 40), new Vector2(120, h - 14), new Vector2(6, h - 14), new Vector2(46, h / 2f + 13));
        c.FillPolygon(dark, new Vector2(w - 6, 40), new Vector2(w - 120, 40), new Vector2(w - 120, h - 14), new Vector2(w - 6, h - 14), new Vector2(w - 46, h / 2f + 13));
        c.FillPolygon(red, new Vector2(70, 14), new Vector2(w - 50, 14), new Vector2(w - 70, h - 34), new Vector2(50, h - 34));
        c.Mode(PaintMode.Atop).FillRect(0, 14, w, 12, new Color(255, 255, 255, 70)).Mode(PaintMode.Normal);
        c.Outline(Palette.ink, 5f);
        return c.ToSprite("banner ribbon", new Vector2(0.5f, 0.5f), 1f);
    }

    private static Sprite PaintBossPlate()
    {
        int w = (int)BossPlateSize.X, h = (int)BossPlateSize.Y;
        var c = new PixelCanvas(w, h);
        c.FillRoundedRect(6, 6, w - 12, h - 12, 26, new Color(24, 22, 38, 235))
            .StrokeRoundedRect(12, 12, w - 24, h - 24, 20, 3, new Color(255, 255, 255, 40))
            .Outline(Palette.ink, 5f);
        return c.ToSprite("boss plate", new Vector2(0.5f, 0.5f), 1f);
    }

    private static Sprite PaintSkull()
    {
        var c = new PixelCanvas(96, 96);
        var bone = ColorExtensions.Hex("#F4EBD9");
        c.FillCircle(48, 40, 30, bone)
            .FillRoundedRect(30, 52, 36, 28, 8, bone)
            .FillEllipse(36, 42, 9, 10, Palette.ink).FillEllipse(60, 42, 9, 10, Palette.ink)
            .FillPolygon(Palette.ink, new Vector2(48, 52), new Vector2(43, 62), new Vector2(53, 62));
        for (int i = 0; i < 3; i++) c.FillRect(38 + i * 8, 70, 3, 10, Palette.ink);
        c.Shade(ShadeSide.Right, 8, Palette.shade).Outline(Palette.ink, 4f);
        return c.ToSprite("skull", new Vector2(0.5f, 0.5f), 1f);
    }
}
