/*
 * Draws a fighter's hat, helmet or crown by stacking filled shapes in a fixed order on the canvas
 * it is given. Paint picks one case by the style's head gear, and each later shape covers the
 * earlier ones, so hair comes first and bands, slits and gems last. Colours come from the style's
 * hair and gear fields, apart from ink, the crown's gems and the shade made by Darker.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The head gear of the Graves and Castle casts, painted on the 56-pixel head canvas of
/// <see cref="FighterPainter"/> (face from x 9 to 45 and y 10 to 48, facing right, eye at (36, 27)). Everything
/// stays inside the canvas, so the head's pivot, the headshot line, is unchanged.
/// </summary>
public static class ThemeHeadGear
{
    /// <summary>Paints <paramref name="s"/>'s head gear.</summary>
    public static void Paint(PixelCanvas c, FighterStyle s)
    {
        // There is no default case, so a head gear value not listed here leaves the canvas
        // untouched.
        switch (s.headGear)
        {
            case HeadGear.TopHat:
                c.FillRect(10, 14, 8, 12, s.hair)
                    .FillRoundedRect(13, 0, 28, 14, 2, s.gear)
                    .FillRect(13, 8, 28, 4, s.gearDark)
                    .FillRoundedRect(5, 12, 45, 5, 2.5f, s.gear);
                break;
            case HeadGear.Hood:
                // The cloth ends at x 26 below the brow strip, which leaves the eye at (36, 27)
                // uncovered.
                c.FillRoundedRect(5, 2, 42, 24, 12, s.gear)
                    .FillRoundedRect(3, 8, 20, 46, 8, s.gear)
                    .FillRect(22, 14, 4, 34, s.gearDark)
                    .FillRoundedRect(20, 10, 27, 6, 3, s.gearDark);
                break;
            case HeadGear.KettleHelm:
                c.FillRect(10, 14, 8, 12, s.hair)
                    .FillRoundedRect(11, 1, 32, 18, 9, s.gear)
                    .FillRect(25, 1, 3, 16, s.gearDark)
                    .FillEllipse(27, 17, 24, 4.5f, s.gearDark)
                    .FillEllipse(27, 16, 22, 2.5f, s.gear);
                break;
            case HeadGear.GreatHelm:
                // The helm covers the whole face, so the ink slit (x 24 to 48, y 22 to 31) is
                // placed around the eye's position.
                c.FillEllipse(14, 6, 11, 5, s.hair) // plume
                    .FillPolygon(s.hair, new Vector2(4, 6), new Vector2(0, 16), new Vector2(8, 12))
                    .FillRoundedRect(7, 4, 40, 45, 9, s.gear)
                    .FillRect(24, 22, 24, 9, Palette.ink)
                    .FillRect(28, 15, 3, 7, s.gearDark).FillRect(28, 31, 3, 16, s.gearDark)
                    .FillCircle(38, 38, 1.6f, Palette.ink).FillCircle(42, 38, 1.6f, Palette.ink).FillCircle(38, 43, 1.6f, Palette.ink);
                break;
            case HeadGear.Crown:
                c.FillRoundedRect(8, 8, 37, 11, 5, s.hair).FillRect(9, 12, 9, 16, s.hair)
                    .FillPolygon(s.gear, new Vector2(11, 13), new Vector2(10, 1), new Vector2(18, 7), new Vector2(26, 0),
                        new Vector2(34, 7), new Vector2(42, 1), new Vector2(41, 13))
                    .FillRect(11, 9, 30, 5, s.gearDark)
                    .FillCircle(26, 11.5f, 2.2f, ColorExtensions.Hex("#D63031"))
                    .FillCircle(17, 11.5f, 1.6f, ColorExtensions.Hex("#3B82F6")).FillCircle(35, 11.5f, 1.6f, ColorExtensions.Hex("#3B82F6"));
                break;
            case HeadGear.FeatherCap:
                // The feather's root at (18, 10) lies inside the cap, which is painted afterwards
                // and hides it.
                c.FillRect(10, 14, 8, 12, s.hair)
                    .Line(18, 10, 2, 2, 4f, s.gearDark) // feather
                    .FillPolygon(s.gear, new Vector2(6, 19), new Vector2(12, 5), new Vector2(30, 2), new Vector2(50, 14), new Vector2(44, 19))
                    .FillRect(6, 15, 40, 4, Darker(s.gear));
                break;
        }
    }

    /// <summary>
    /// Scales each channel to three quarters, dropping the fraction (101 becomes 75), and keeps
    /// alpha. The byte casts matter: float arguments would select the constructor that expects 0 to
    /// 1.
    /// </summary>
    private static Color Darker(Color c) => new((byte)(c.R * 0.75f), (byte)(c.G * 0.75f), (byte)(c.B * 0.75f), c.A);
}
