using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The screens' icons, 128 units square, painted once on first use with the bold outline of the rest of the
/// art: the settings gear, a coin, a skull for kills, the advert's play sign, restart, home and close.
/// </summary>
public static class IconArt
{
    private const int Size = 128;
    private static readonly Color White = new(250, 250, 250);
    private static Sprite? s_gear, s_coin, s_skull, s_play, s_retry, s_home, s_close, s_crosshair, s_pad, s_access, s_lock, s_globe;

    /// <summary>The settings gear.</summary>
    public static Sprite gear => s_gear ??= PaintGear();
    /// <summary>A gold coin.</summary>
    public static Sprite coin => s_coin ??= PaintCoin();
    /// <summary>A skull, for kills.</summary>
    public static Sprite skull => s_skull ??= PaintSkull();
    /// <summary>A play sign in a circle: "watch an advert".</summary>
    public static Sprite play => s_play ??= PaintPlay();
    /// <summary>A circular arrow: play again.</summary>
    public static Sprite retry => s_retry ??= PaintRetry();
    /// <summary>A house: back to the title.</summary>
    public static Sprite home => s_home ??= PaintHome();
    /// <summary>A red crosshair: the game's emblem.</summary>
    public static Sprite crosshair => s_crosshair ??= PaintCrosshair();
    /// <summary>A cross: close.</summary>
    public static Sprite close => s_close ??= PaintClose();
    /// <summary>A padlock: not to be had yet (an item the coins do not reach).</summary>
    public static Sprite padlock => s_lock ??= Bake(Padlock(new PixelCanvas(Size, Size), 64f, 64f, 60f, White, ScreenArt.Ink), "icon-lock");
    /// <summary>A figure with open arms in a ring: the assist and access options.</summary>
    public static Sprite access => s_access ??= PaintAccess();

    /// <summary>A gamepad's round face button, green, for the prompts' "A".</summary>
    public static Sprite padButton => s_pad ??= PaintPadButton();

    /// <summary>A globe: the language, readable whatever the language shown.</summary>
    public static Sprite globe => s_globe ??= PaintGlobe();

    /// <summary>
    /// The outline comes last so that it follows the finished silhouette. Shapes need about 6
    /// pixels of free margin for it: the coin's disc spans 10 to 118. At 100 pixels per unit an
    /// icon is 1.28 units wide.
    /// </summary>
    private static Sprite Bake(PixelCanvas c, string name) => c.Outline(ScreenArt.Ink, 6f).ToSprite(name, new Vector2(0.5f, 0.5f), 100f);

    private static Sprite PaintGear()
    {
        var c = new PixelCanvas(Size, Size);
        // One buffer, allocated outside the loop, is refilled for each tooth.
        Span<Vector2> tooth = stackalloc Vector2[4];
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var n = new Vector2(-d.Y, d.X);
            var o = new Vector2(64f, 64f);
            // Each tooth tapers from half-width 13 at radius 30 to 10 at radius 54. For i = 0 the
            // corners are (94, 51), (118, 54), (118, 74) and (94, 77). The inner corners lie
            // within the hub's radius of 42, so the disc hides the joint.
            tooth[0] = o + d * 30f - n * 13f;
            tooth[1] = o + d * 54f - n * 10f;
            tooth[2] = o + d * 54f + n * 10f;
            tooth[3] = o + d * 30f + n * 13f;
            c.FillPolygon(tooth, White);
        }
        c.FillCircle(64f, 64f, 42f, White)
            .Shade(ShadeSide.Bottom, 10, new Color(0, 0, 0, 50))
            .Mode(PaintMode.Erase).FillCircle(64f, 64f, 16f, Color.White).Mode(PaintMode.Normal);
        return Bake(c, "icon-gear");
    }

    private static Sprite PaintCoin()
    {
        // The face sits 2 pixels above the rim's centre, leaving 8 pixels of rim above it and 12
        // below, which suggests thickness.
        var rim = new Color(214, 140, 20);
        var c = new PixelCanvas(Size, Size)
            .FillCircle(64f, 64f, 54f, rim)
            .FillCircle(64f, 62f, 44f, new Color(255, 206, 56))
            .Shade(ShadeSide.Top, 10, new Color(255, 255, 255, 90));
        c.FillRoundedRect(56f, 36f, 16f, 52f, 6f, rim);
        return Bake(c, "icon-coin");
    }

    private static Sprite PaintSkull()
    {
        var ink = ScreenArt.Ink;
        var c = new PixelCanvas(Size, Size)
            .FillEllipse(64f, 54f, 46f, 42f, White)
            .FillRoundedRect(38f, 74f, 52f, 40f, 10f, White)
            .Shade(ShadeSide.Bottom, 8, new Color(0, 0, 0, 45));
        // Painted after the shading so the features stay pure ink. The three bars end at y = 114,
        // the jaw's lower edge.
        c.FillEllipse(46f, 58f, 13f, 14f, ink).FillEllipse(82f, 58f, 13f, 14f, ink)
            .FillPolygon(ink, new Vector2(64f, 72f), new Vector2(57f, 86f), new Vector2(71f, 86f))
            .FillRect(51, 98, 5, 16, ink).FillRect(62, 98, 5, 16, ink).FillRect(73, 98, 5, 16, ink);
        return Bake(c, "icon-skull");
    }

    private static Sprite PaintPlay()
    {
        var c = new PixelCanvas(Size, Size)
            .FillCircle(64f, 64f, 54f, White)
            .Shade(ShadeSide.Bottom, 8, new Color(0, 0, 0, 40));
        // The corners' mean x is (50 + 92 + 50) / 3 = 64, so the triangle looks centred in the
        // disc.
        c.FillPolygon(new Color(60, 170, 60), new Vector2(50f, 36f), new Vector2(92f, 64f), new Vector2(50f, 92f));
        return Bake(c, "icon-play");
    }

    private static Sprite PaintRetry()
    {
        // The arrow head's base at x = 58 overlaps the ring left of the gap, and its tip points
        // right into the gap, giving a clockwise turn.
        var c = new PixelCanvas(Size, Size).StrokeCircle(64f, 66f, 44f, 18f, White);
        // Cut a gap at the top right and put the arrow head on it.
        c.Mode(PaintMode.Erase).FillPolygon(Color.White, new Vector2(64f, 66f), new Vector2(74f, 0f), new Vector2(128f, 0f), new Vector2(128f, 40f))
            .Mode(PaintMode.Normal)
            .FillPolygon(White, new Vector2(58f, 6f), new Vector2(92f, 24f), new Vector2(58f, 44f));
        return Bake(c, "icon-retry");
    }

    private static Sprite PaintHome()
    {
        // The walls start at y = 58, 4 pixels inside the roof, so no seam shows; door and walls
        // both end at y = 116.
        var c = new PixelCanvas(Size, Size)
            .FillPolygon(White, new Vector2(64f, 12f), new Vector2(118f, 62f), new Vector2(10f, 62f))
            .FillRect(26, 58, 76, 58, White)
            .Shade(ShadeSide.Bottom, 8, new Color(0, 0, 0, 45));
        c.FillRoundedRect(52f, 78f, 24f, 38f, 6f, ScreenArt.Ink);
        return Bake(c, "icon-home");
    }

    private static Sprite PaintCrosshair()
    {
        var red = new Color(236, 64, 52);
        // The bars come after the ring so they cross over it, and stop 15 pixels short of the
        // centre dot.
        var c = new PixelCanvas(Size, Size)
            .StrokeCircle(64f, 64f, 50f, 12f, red)
            .FillCircle(64f, 64f, 9f, red)
            .Line(64f, 8f, 64f, 40f, 10f, White).Line(64f, 88f, 64f, 120f, 10f, White)
            .Line(8f, 64f, 40f, 64f, 10f, White).Line(88f, 64f, 120f, 64f, 10f, White);
        return Bake(c, "icon-crosshair");
    }

    private static Sprite PaintClose()
    {
        var c = new PixelCanvas(Size, Size)
            .Line(28f, 28f, 100f, 100f, 24f, White)
            .Line(100f, 28f, 28f, 100f, 24f, White);
        return Bake(c, "icon-close");
    }

    private static Sprite PaintGlobe()
    {
        var c = new PixelCanvas(Size, Size)
            .FillCircle(64f, 64f, 52f, new Color(52, 130, 220))
            .StrokeCircle(64f, 64f, 50f, 8f, White)
            .StrokeEllipse(64f, 64f, 22f, 50f, 7f, White)
            .Line(14f, 64f, 114f, 64f, 7f, White)
            .Line(64f, 14f, 64f, 114f, 7f, White)
            .Line(24f, 38f, 104f, 38f, 6f, White)
            .Line(24f, 90f, 104f, 90f, 6f, White)
            .Shade(ShadeSide.Top, 8, new Color(255, 255, 255, 60));
        return Bake(c, "icon-globe");
    }

    private static Sprite PaintPadButton()
    {
        var green = new Color(70, 176, 66);
        var c = new PixelCanvas(Size, Size)
            .FillCircle(64f, 68f, 54f, ScreenArt.Shade(green, 0.62f))
            .FillCircle(64f, 62f, 54f, green)
            .Shade(ShadeSide.Top, 10, new Color(255, 255, 255, 70));
        return Bake(c, "icon-pad-button");
    }

    private static Sprite PaintAccess()
    {
        var c = new PixelCanvas(Size, Size)
            .StrokeCircle(64f, 64f, 56f, 9f, White)
            .FillCircle(64f, 31f, 11f, White)
            .Line(30f, 52f, 98f, 52f, 11f, White)
            .Line(64f, 50f, 64f, 80f, 14f, White)
            .Line(64f, 78f, 46f, 106f, 11f, White)
            .Line(64f, 78f, 82f, 106f, 11f, White);
        return Bake(c, "icon-access");
    }

    /// <summary>Paints a padlock of colour <paramref name="body"/> with a keyhole of <paramref name="hole"/>, filling a
    /// circle of radius <paramref name="r"/> about (<paramref name="x"/>, <paramref name="y"/>) (y down).</summary>
    public static PixelCanvas Padlock(PixelCanvas c, float x, float y, float r, Color body, Color hole)
    {
        c.StrokeCircle(x, y - r * 0.22f, r * 0.34f, r * 0.17f, body)
            .FillRoundedRect(x - r * 0.56f, y - r * 0.12f, r * 1.12f, r * 0.86f, r * 0.14f, body)
            .FillCircle(x, y + r * 0.2f, r * 0.13f, hole)
            .Line(x, y + r * 0.2f, x, y + r * 0.46f, r * 0.12f, hole);
        return c;
    }
}
