using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// Paints a fighter's parts from a <see cref="FighterStyle"/>: flat colours, shading on the right (away from the
/// light) and a bold ink outline on every part, so head, body, arm and gun read apart at a glance. Fighters face
/// right; enemies are mirrored by their scale. Measures are pixels at <see cref="PixelsPerUnit"/>, feet at 0.
/// </summary>
public static class FighterPainter
{
    /// <summary>Texture pixels per world unit of every fighter part.</summary>
    public const float PixelsPerUnit = 64f;

    /// <summary>Heights above the feet, in pixels: hips (the legs' pivot), waist (the torso's), shoulder, neck (the
    /// head's pivot: the headshot line).</summary>
    public const int HipPx = 50, WaistPx = 46, ShoulderPx = 76, NeckPx = 94;
    /// <summary>Distance from the shoulder to the hand holding the gun.</summary>
    public const int ReachPx = 30;
    /// <summary>Height of the hands above the feet on the hanging figure (where the rope ends).</summary>
    public const int HangingHandsPx = 186;

    private const float Outline = 3f;

    /// <summary>Paints every part of a fighter.</summary>
    public static FighterLook Paint(FighterStyle s)
    {
        var leg = Leg(s);
        var torso = Torso(s);
        var backArm = BackArm(s);
        var head = Head(s);
        var look = new FighterLook
        {
            leg = leg.ToSprite(s.name + ".leg", new Vector2(11.5f / leg.width, 1f - 6f / leg.height), PixelsPerUnit),
            torso = torso.ToSprite(s.name + ".torso", new Vector2(0.5f, 1f - 50f / torso.height), PixelsPerUnit),
            backArm = backArm.ToSprite(s.name + ".arm", new Vector2(11f / backArm.width, 1f - 6f / backArm.height), PixelsPerUnit),
            head = head.ToSprite(s.name + ".head", new Vector2(27f / head.width, 1f - 48f / head.height), PixelsPerUnit),
            body = StandingBody(s, leg, torso, backArm),
            gunArm = GunArm(s),
            gun = Pistol(s.name),
        };
        // Read again once they are up: the fallen hero is stamped from the head and body, and the second hand takes
        // its colours from the gun arm. They keep their pixels where a window frees the other pictures' after upload.
        look.head.texture.keepPixels = look.body.texture.keepPixels = look.gunArm.texture.keepPixels = true;
        return look;
    }

    /// <summary>The hero hanging from the rope by both hands, feet at the pivot (where he will stand).</summary>
    public static Sprite Hanging(FighterStyle s)
    {
        var c = new PixelCanvas(80, 204);
        int feet = 198, hands = feet - HangingHandsPx;
        var leg = Leg(s);
        c.Stamp(leg, 40 - 4 - 12, feet - HipPx - 6).Stamp(leg, 40 + 4 - 12, feet - HipPx - 6);
        // Both arms straight up, a little apart, hands together round the rope above the head.
        var arms = new PixelCanvas(80, 204);
        arms.Line(33, feet - ShoulderPx, 37, hands + 8, 13, s.vest ? s.shirt : s.trim)
            .Line(47, feet - ShoulderPx, 43, hands + 8, 13, Darker(s.vest ? s.shirt : s.trim, 0.85f))
            .FillCircle(36, hands + 4, 6.5f, s.skin).FillCircle(44, hands + 4, 6.5f, Darker(s.skin, 0.92f))
            .Shade(ShadeSide.Right, 3, Palette.shade).Outline(Palette.ink, Outline);
        c.Stamp(arms, 0, 0);
        var torso = Torso(s);
        c.Stamp(torso, 40 - torso.width / 2, feet - WaistPx - 50);
        c.Stamp(Head(s), 40 - 27, feet - NeckPx - 48);
        return c.ToSprite(s.name + ".hanging", new Vector2(0.5f, 1f - (float)feet / c.height), PixelsPerUnit);
    }

    private static Sprite StandingBody(FighterStyle s, PixelCanvas leg, PixelCanvas torso, PixelCanvas backArm)
    {
        var c = new PixelCanvas(72, 104);
        int feet = 98, mid = 36;
        c.Stamp(backArm, mid - 5 - 11, feet - ShoulderPx - 6);
        c.Stamp(leg, mid - 6 - 12, feet - HipPx - 6);
        c.Stamp(leg, mid + 5 - 12, feet - HipPx - 6);
        c.Stamp(torso, mid - torso.width / 2, feet - WaistPx - 50);
        return c.ToSprite(s.name + ".body", new Vector2(0.5f, 1f - (float)feet / c.height), PixelsPerUnit);
    }

    // A trouser leg with its boot; the hip is at (11.5, 6), the sole 50 pixels below it.
    private static PixelCanvas Leg(FighterStyle s)
    {
        var c = new PixelCanvas(30, 62);
        c.FillRoundedRect(4, 2, 15, 46, 4, s.pants)
            .Shade(ShadeSide.Right, 4, Palette.shade)
            .FillRoundedRect(3, 44, 22, 12, 4, s.boots)
            .FillRect(3, 53, 22, 3, Palette.ink)
            .Outline(Palette.ink, Outline);
        return c;
    }

    // The torso with its trim and belt; the waist is the bottom middle at y = 50.
    private static PixelCanvas Torso(FighterStyle s)
    {
        int w = (int)MathF.Round(40 * s.bulk);
        var c = new PixelCanvas(w + 12, 56);
        int x = 6, right = 6 + w;
        c.FillRoundedRect(x, 4, w, 46, 9, s.shirt);
        c.Mode(PaintMode.Atop);
        if (s.vest)
        {
            c.FillRect(0, 14, c.width, 30, s.trim);
            for (int i = 0; i < 3; i++) c.FillRect(x + 6 + i * (w - 15) / 2, 18, 3, 22, s.shirt); // webbing
        }
        else
        {
            // An open jacket: the trim on both sides, the shirt showing in the middle.
            c.FillRect(0, 0, x + w * 32 / 100, 56, s.trim).FillRect(right - w * 22 / 100, 0, w, 56, s.trim);
            c.FillPolygon(s.skin, new Vector2(x + w * 0.55f, 4), new Vector2(x + w * 0.78f, 4), new Vector2(x + w * 0.66f, 14));
        }
        c.FillRect(0, 42, c.width, 6, Palette.ink).FillRect(x + w * 58 / 100, 42, 8, 6, new Color(230, 190, 70)); // belt and buckle
        c.Mode(PaintMode.Normal);
        c.Shade(ShadeSide.Right, 6, Palette.shade).Shade(ShadeSide.Left, 3, Palette.highlight).Outline(Palette.ink, Outline);
        return c;
    }

    // The arm hanging at the side, seen behind the body; the shoulder is at (11, 6).
    private static PixelCanvas BackArm(FighterStyle s)
    {
        var c = new PixelCanvas(24, 58);
        c.Line(11, 6, 11, 38, 13, Darker(s.vest ? s.shirt : s.trim, 0.85f))
            .FillCircle(11, 43, 6, Darker(s.skin, 0.9f))
            .Shade(ShadeSide.Right, 3, Palette.shade)
            .Outline(Palette.ink, Outline);
        return c;
    }

    // The arm held out to the front; the shoulder is the pivot, the hand 30 pixels along.
    private static Sprite GunArm(FighterStyle s)
    {
        var c = new PixelCanvas(52, 24);
        c.Line(7, 11, 33, 11, 13, s.vest ? s.shirt : s.trim)
            .FillCircle(37, 11, 6.5f, s.skin)
            .Shade(ShadeSide.Bottom, 3, Palette.shade)
            .Outline(Palette.ink, Outline);
        return c.ToSprite(s.name + ".gunarm", new Vector2(7f / c.width, 1f - 11f / c.height), PixelsPerUnit);
    }

    // A plain pistol; the grip (held by the hand) is the pivot.
    private static Sprite Pistol(string name)
    {
        var c = new PixelCanvas(56, 28);
        c.FillPolygon(Palette.metalDark, new Vector2(12, 12), new Vector2(23, 12), new Vector2(20, 25), new Vector2(10, 25))
            .FillRoundedRect(9, 6, 39, 9, 2, Palette.metal)
            .FillRect(44, 6, 4, 9, Palette.metalDark)
            .Line(21, 16, 26, 19, 2.5f, Palette.metalDark)
            .Shade(ShadeSide.Top, 2, Palette.highlight)
            .Outline(Palette.ink, 2.5f);
        return c.ToSprite(name + ".gun", new Vector2(16f / c.width, 1f - 14f / c.height), PixelsPerUnit);
    }

    // The head facing right; the pivot is the bottom middle (27, 48): the headshot line.
    private static PixelCanvas Head(FighterStyle s)
    {
        var c = new PixelCanvas(56, 56);
        c.FillRoundedRect(9, 10, 36, 38, 14, s.skin)
            .FillCircle(46, 31, 4, s.skin); // nose
        c.Mode(PaintMode.Atop);
        if (s.beard is { } beard) c.FillRect(0, 33, 56, 20, beard);
        if (s.mask is { } mask) c.FillRect(0, 30, 56, 20, mask).FillRect(0, 30, 56, 3, Darker(mask, 0.75f));
        c.Mode(PaintMode.Normal);
        if (s.beard is { } b) c.FillEllipse(32, 46, 12, 6, b);
        if (s.mask is { } m) c.FillPolygon(m, new Vector2(10, 34), new Vector2(2, 44), new Vector2(8, 46), new Vector2(13, 40)); // knot
        c.FillCircle(18, 31, 4.5f, Darker(s.skin, 0.88f)); // ear
        Gear(c, s);
        // Eye, brow and, on a bare lower face, the mouth.
        c.FillEllipse(36, 27, 4, 5, Palette.eyeWhite).FillCircle(37.5f, 28, 2.4f, Palette.ink);
        if (s.angry) c.Line(30, 19, 42, 23, 3.2f, Palette.ink);
        else c.Line(31, 20, 41, 19, 2.6f, s.hair);
        if (s.mask is null && s.beard is null) c.Line(36, 40, 42, 39, 2f, Darker(s.skin, 0.6f));
        c.Shade(ShadeSide.Left, 5, Palette.shade).Shade(ShadeSide.Bottom, 3, Palette.softShade);
        return c.Outline(Palette.ink, Outline);
    }

    private static void Gear(PixelCanvas c, FighterStyle s)
    {
        switch (s.headGear)
        {
            case HeadGear.Cap:
                c.FillRect(10, 14, 8, 14, s.hair) // hair at the back
                    .FillRoundedRect(8, 5, 37, 15, 7, s.gear)
                    .FillRoundedRect(33, 15, 17, 5, 2.5f, s.gearDark);
                break;
            case HeadGear.Beanie:
                c.FillRoundedRect(8, 3, 37, 17, 8, s.gear).FillRect(8, 15, 37, 5, s.gearDark);
                break;
            case HeadGear.Helmet:
                c.FillRoundedRect(5, 2, 43, 21, 10, s.gear).FillRect(4, 19, 45, 4, s.gearDark);
                break;
            case HeadGear.Beret:
                c.FillEllipse(25, 12, 19, 8, s.gear).FillCircle(22, 4.5f, 3, s.gearDark).FillRect(9, 15, 34, 4, s.gearDark);
                break;
            case HeadGear.Headband:
                c.FillRoundedRect(9, 6, 36, 12, 6, s.hair)
                    .FillRect(9, 15, 36, 6, s.gear)
                    .FillPolygon(s.gear, new Vector2(10, 16), new Vector2(2, 24), new Vector2(5, 27), new Vector2(12, 20));
                break;
            case HeadGear.Hair:
                c.FillRoundedRect(8, 6, 37, 13, 6, s.hair).FillRect(9, 12, 9, 16, s.hair);
                break;
            default:
                ThemeHeadGear.Paint(c, s); // the Graves and Castle worlds' head gear
                break;
        }
    }

    private static Color Darker(Color c, float f) => new((byte)(c.R * f), (byte)(c.G * f), (byte)(c.B * f), c.A);
}
