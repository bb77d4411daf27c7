using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The shop's own pictures, painted once on first use in the house style: the tile plates (a bright one for
/// owned items, a dark one for the rest, a gold-framed one for the premium outfits), the rays behind a bought
/// item, the page dots and the paging arrow, and the two weapon statistics' icons (a flame for power, three
/// bullets for bullets per shot).
/// </summary>
public static class ShopArt
{
    private static readonly Color Ink = ScreenArt.Ink;
    private static Sprite? s_tileOn, s_tileOff, s_premium, s_rays, s_dotOn, s_dotOff, s_dotOffer, s_arrow, s_power, s_bullets, s_stripe;

    /// <summary>The plate of an owned item's tile, nine-sliced.</summary>
    public static Sprite tileOn => s_tileOn ??= PaintTile(new Color(70, 118, 196), new Color(46, 82, 150), Ink, "shop-tile-on");
    /// <summary>The plate of an item not yet owned, nine-sliced.</summary>
    public static Sprite tileOff => s_tileOff ??= PaintTile(new Color(52, 60, 86), new Color(34, 40, 62), Ink, "shop-tile-off");
    /// <summary>The gold-framed plate of a premium outfit, nine-sliced.</summary>
    public static Sprite premiumTile => s_premium ??= PaintPremium();
    /// <summary>Rays that turn behind an item while it is being bought.</summary>
    public static Sprite rays => s_rays ??= PaintRays();
    /// <summary>The dot of the page shown.</summary>
    public static Sprite dotOn => s_dotOn ??= PaintDot(new Color(255, 206, 64), 22f, "shop-dot-on");
    /// <summary>The dot of another page.</summary>
    public static Sprite dotOff => s_dotOff ??= PaintDot(new Color(120, 130, 160), 16f, "shop-dot-off");
    /// <summary>The dot of a page with an offer.</summary>
    public static Sprite dotOffer => s_dotOffer ??= PaintDot(new Color(236, 64, 52), 20f, "shop-dot-offer");
    /// <summary>The paging arrow, pointing right (mirrored for the left one).</summary>
    public static Sprite arrow => s_arrow ??= PaintArrow();
    /// <summary>The power icon: a flame.</summary>
    public static Sprite power => s_power ??= PaintPower();
    /// <summary>The bullets icon: three cartridges.</summary>
    public static Sprite bullets => s_bullets ??= PaintBullets();
    /// <summary>The dark stripe under the statistics.</summary>
    public static Sprite stripe => s_stripe ??= PaintStripe();

    private static Sprite Sliced(PixelCanvas c, string name, float border)
    {
        var s = c.ToSprite(name, new Vector2(0.5f, 0.5f), 100f);
        s.border = new Vector4(border, border, border, border);
        return s;
    }

    private static Sprite Centred(PixelCanvas c, string name) => c.ToSprite(name, new Vector2(0.5f, 0.5f), 100f);

    private static Sprite PaintTile(Color top, Color bottom, Color outline, string name)
    {
        var c = new PixelCanvas(96, 96)
            .FillRoundedRect(5, 5, 86, 86, 22, bottom)
            .Mode(PaintMode.Atop)
            .VerticalGradient(0, 0, 96, 60, top, bottom)
            .FillRoundedRect(12, 10, 72, 14, 7, new Color(255, 255, 255, 40))
            .Mode(PaintMode.Normal)
            .Outline(outline, 5f);
        return Sliced(c, name, 34);
    }

    private static Sprite PaintPremium()
    {
        var gold = new Color(255, 196, 48);
        var c = new PixelCanvas(112, 112)
            .FillRoundedRect(4, 4, 104, 104, 26, gold)
            .FillRoundedRect(14, 14, 84, 84, 18, new Color(64, 30, 86))
            .Mode(PaintMode.Atop)
            .VerticalGradient(14, 14, 84, 50, new Color(110, 52, 140), new Color(64, 30, 86))
            .Mode(PaintMode.Normal)
            .StrokeRoundedRect(9, 9, 94, 94, 22, 3f, new Color(255, 240, 170))
            .Outline(Ink, 5f);
        return Sliced(c, "shop-premium", 42);
    }

    private static Sprite PaintRays()
    {
        const int size = 256;
        var c = new PixelCanvas(size, size);
        Span<Vector2> ray = stackalloc Vector2[3];
        var o = new Vector2(size / 2f, size / 2f);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12f;
            float h = MathF.Tau / 48f;
            ray[0] = o;
            ray[1] = o + new Vector2(MathF.Cos(a - h), MathF.Sin(a - h)) * 126f;
            ray[2] = o + new Vector2(MathF.Cos(a + h), MathF.Sin(a + h)) * 126f;
            c.FillPolygon(ray, new Color(255, 236, 140, 150));
        }
        c.FillCircle(o.X, o.Y, 46f, new Color(255, 248, 200, 170));
        return Centred(c, "shop-rays");
    }

    private static Sprite PaintDot(Color fill, float r, string name)
    {
        var c = new PixelCanvas(56, 56).FillCircle(28f, 28f, r, fill).Shade(ShadeSide.Bottom, 4, new Color(0, 0, 0, 60)).Outline(Ink, 4f);
        return Centred(c, name);
    }

    private static Sprite PaintArrow()
    {
        var c = new PixelCanvas(96, 96)
            .FillPolygon(new Color(250, 250, 250), new Vector2(26f, 12f), new Vector2(80f, 48f), new Vector2(26f, 84f))
            .Shade(ShadeSide.Bottom, 8, new Color(0, 0, 0, 50))
            .Outline(Ink, 6f);
        return Centred(c, "shop-arrow");
    }

    private static Sprite PaintPower()
    {
        var c = new PixelCanvas(64, 64)
            .FillPolygon(new Color(255, 120, 40), new Vector2(32f, 4f), new Vector2(52f, 34f), new Vector2(48f, 52f),
                new Vector2(32f, 60f), new Vector2(16f, 52f), new Vector2(12f, 34f), new Vector2(24f, 22f))
            .FillPolygon(new Color(255, 220, 80), new Vector2(32f, 26f), new Vector2(42f, 42f), new Vector2(32f, 56f), new Vector2(22f, 42f))
            .Outline(Ink, 4f);
        return Centred(c, "shop-power");
    }

    private static Sprite PaintBullets()
    {
        var c = new PixelCanvas(64, 64);
        for (int i = 0; i < 3; i++)
        {
            float x = 8f + i * 17f;
            c.FillRoundedRect(x, 26f, 14f, 32f, 3f, new Color(214, 150, 40));
            c.FillEllipse(x + 7f, 24f, 7f, 14f, new Color(240, 196, 120));
        }
        c.Outline(Ink, 3f);
        return Centred(c, "shop-bullets");
    }

    private static Sprite PaintStripe()
    {
        var c = new PixelCanvas(48, 24).FillRoundedRect(2, 2, 44, 20, 10, new Color(14, 18, 34, 150));
        return Sliced(c, "shop-stripe", 11);
    }
}
