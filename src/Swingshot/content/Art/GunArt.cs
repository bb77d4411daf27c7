using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// Paints the guns. Each family has its own silhouette (pistol, revolver, rifle, shotgun, machine gun); the
/// variant stretches barrels and adds scopes or drums so guns of one family differ, and the tier colours the
/// accents. Drawn at 100 pixels per unit with the game's bold dark outline.
/// </summary>
public static partial class GunArt
{
    /// <summary>Pixels per world unit of every gun picture.</summary>
    public const float PixelsPerUnit = 100f;

    private static readonly Color Shadow = new(0, 0, 0, 70);
    private static readonly Color Shine = new(255, 255, 255, 70);

    /// <summary>Paints gun <paramref name="s"/>; <paramref name="variant"/> (0..3) picks its proportions.</summary>
    public static GunPicture Paint(in WeaponStats s, int variant)
    {
        var p = GunPalette.ForTier(s.tier);
        int v = Math.Clamp(variant, 0, 3);
        return s.family switch
        {
            GunFamily.Pistol => Pistol(p, v, s.name),
            GunFamily.Revolver => Revolver(p, v, s.name),
            GunFamily.Rifle => Rifle(p, v, s.tier, s.name),
            GunFamily.Shotgun => Shotgun(p, v, s.name),
            _ => MachineGun(p, v, s.name),
        };
    }

    /// <summary>
    /// How big gun <paramref name="id"/> is drawn within its family: 0 for the family's first (weakest) gun of
    /// the table, up to 3 for its last, so guns grow with their power. Premium guns get the largest look.
    /// </summary>
    public static int VariantOf(WeaponStats[] table, int id)
    {
        var family = table[id].family;
        bool premium = table[id].tier >= 4;
        int rank = 0, count = 0;
        for (int i = 0; i < table.Length; i++)
        {
            if (table[i].family != family || (table[i].tier >= 4) != premium) continue;
            if (i < id) rank++;
            count++;
        }
        return premium ? 3 : count <= 1 ? 0 : rank * 3 / (count - 1);
    }

    private static GunPicture Finish(PixelCanvas c, string name, Vector2 pivotPx, Vector2 muzzlePx, Vector2 ejectPx, Vector2? leftPx)
    {
        c.Shade(ShadeSide.Bottom, 3, Shadow).Shade(ShadeSide.Top, 2, Shine).Outline(GunPalette.Ink, 3f);
        var pivot = new Vector2(pivotPx.X / c.width, 1f - pivotPx.Y / c.height);
        var sprite = c.ToSprite("gun " + name, pivot, PixelsPerUnit);
        return new GunPicture(sprite, Local(muzzlePx, pivotPx), Local(ejectPx, pivotPx), leftPx is { } l ? Local(l, pivotPx) : null);
    }

    // Canvas pixels (y down) to world units from the pivot (y up).
    private static Vector2 Local(Vector2 px, Vector2 pivotPx) => new((px.X - pivotPx.X) / PixelsPerUnit, (pivotPx.Y - px.Y) / PixelsPerUnit);

    private static Vector2 P(float x, float y) => new(x, y);

    private static void TriggerGuard(PixelCanvas c, float x, float y, Color col) => c.StrokeCircle(x, y, 5f, 2.5f, col);

    private static GunPicture Pistol(in GunPalette p, int v, string name)
    {
        int slide = 40 + 4 * v;
        var c = new PixelCanvas(slide + 20, 46);
        c.FillPolygon(p.grip, P(13, 20), P(29, 20), P(26, 40), P(9, 40));                  // grip
        TriggerGuard(c, 33, 25, p.metalDark);
        c.FillRect(12, 17, slide - 8, 7, p.metalDark);                                      // frame
        c.FillRoundedRect(6, 7, slide, 12, 3, p.metal);                                     // slide
        for (int i = 0; i < 3; i++) c.FillRect(10 + 4 * i, 9, 2, 8, p.metalDark);           // serrations
        c.FillRect(28, 9, 8, 4, p.metalDark);                                               // ejection port
        if (p.accented) c.FillRect(12 + 12, 15, slide - 22, 2, p.accent);
        if (v >= 2) c.FillRect(6 + slide - 2, 10, 6, 6, p.metalDark);                        // compensator
        float muzzleX = 6 + slide + (v >= 2 ? 4 : 0);
        return Finish(c, name, P(20, 21), P(muzzleX, 13), P(32, 9), null);
    }

    private static GunPicture Revolver(in GunPalette p, int v, string name)
    {
        int barrel = 26 + 6 * v;
        var c = new PixelCanvas(52 + barrel, 48);
        c.FillPolygon(p.wood, P(15, 20), P(30, 20), P(25, 40), P(9, 39));                   // grip
        c.FillCircle(16, 38, 7, p.wood);
        TriggerGuard(c, 34, 26, p.metalDark);
        c.FillPolygon(p.metalDark, P(12, 11), P(19, 5), P(22, 11));                           // hammer
        c.FillRoundedRect(16, 8, 16, 14, 3, p.metal);                                       // frame
        c.FillRect(44, 7, barrel, 3, p.metalDark);                                          // top rib
        c.FillRect(44, 9, barrel, 7, p.metal);                                              // barrel
        c.FillRect(44 + barrel - 4, 4, 3, 4, p.metalDark);                                  // front sight
        c.FillRoundedRect(28, 6, 18, 17, 4, p.metal);                                       // cylinder
        for (int i = 0; i < 3; i++) c.FillRect(30, 10 + 4 * i, 14, 1, p.metalDark);         // flutes
        if (p.accented) c.FillRect(46, 13, barrel - 4, 2, p.accent);
        return Finish(c, name, P(22, 22), P(44 + barrel, 12), P(37, 7), null);
    }

    private static GunPicture Rifle(in GunPalette p, int v, int tier, string name)
    {
        int barrel = 20 + 6 * v;
        var c = new PixelCanvas(110 + barrel, 46);
        c.FillPolygon(p.wood, P(6, 15), P(36, 12), P(36, 25), P(6, 33));                    // stock
        c.FillRect(4, 15, 4, 18, p.metalDark);                                              // butt plate
        c.FillPolygon(p.wood, P(38, 22), P(47, 22), P(45, 35), P(36, 35));                  // grip
        c.FillPolygon(p.metalDark, P(52, 22), P(61, 22), P(64, 34), P(55, 35));             // magazine
        c.FillRoundedRect(34, 10, 42, 13, 3, p.metal);                                      // receiver
        c.FillRect(100, 14, barrel + 4, 5, p.metalDark);                                    // barrel
        c.FillRoundedRect(74, 11, 30, 11, 3, p.wood);                                       // handguard
        if (p.accented) c.FillRect(38, 18, 34, 2, p.accent);
        if (v >= 2 || tier >= 2)
        {
            c.FillRect(50, 7, 3, 4, p.metalDark).FillRect(64, 7, 3, 4, p.metalDark);          // scope mounts
            c.FillRoundedRect(44, 2, 30, 7, 3, GunPalette.Ink);                              // scope
            c.FillCircle(73, 5, 3, new Color(120, 200, 255));
        }
        return Finish(c, name, P(42, 23), P(104 + barrel, 16), P(58, 10), P(88, 20));
    }

    private static GunPicture Shotgun(in GunPalette p, int v, string name)
    {
        int barrel = 48 + 4 * v;
        var c = new PixelCanvas(66 + barrel, 46);
        c.FillPolygon(p.wood, P(6, 14), P(32, 11), P(32, 26), P(6, 32));                    // stock
        c.FillPolygon(p.wood, P(34, 22), P(43, 22), P(41, 34), P(32, 34));                  // grip
        c.FillRoundedRect(30, 10, 30, 14, 3, p.metal);                                      // receiver
        c.FillRect(58, 10, barrel, 6, p.metal);                                             // upper barrel
        c.FillRect(58, 16, barrel, 5, p.metalDark);                                         // lower barrel
        c.FillRoundedRect(66, 19, 26, 9, 3, p.wood);                                        // pump
        for (int i = 0; i < 4; i++) c.FillRect(70 + 5 * i, 21, 2, 5, p.metalDark);          // grooves
        if (p.accented) c.FillRect(34, 13, 22, 3, p.accent);
        if (v >= 2) c.FillRect(56 + barrel, 8, 4, 14, p.metalDark);                         // choke
        return Finish(c, name, P(38, 23), P(58 + barrel + (v >= 2 ? 4 : 0), 15), P(46, 10), P(79, 25));
    }

    private static GunPicture MachineGun(in GunPalette p, int v, string name)
    {
        int barrel = 12 + 4 * v;
        var c = new PixelCanvas(134 + barrel, 54);
        c.FillPolygon(p.metalDark, P(6, 14), P(32, 14), P(32, 26), P(6, 31));               // stock
        c.FillPolygon(p.grip, P(36, 25), P(45, 25), P(43, 38), P(34, 38));                  // grip
        if (v % 2 == 0) c.FillRoundedRect(52, 24, 14, 20, 2, p.metalDark);                  // box magazine
        else c.FillCircle(60, 36, 10, p.metalDark);                                         // drum
        c.FillRoundedRect(30, 11, 56, 15, 3, p.metal);                                      // receiver
        c.StrokeRoundedRect(44, 3, 26, 11, 3, 3, p.metalDark);                              // carry handle
        c.FillRect(118, 15, barrel + 4, 5, p.metal);                                        // barrel
        c.FillRoundedRect(84, 12, 36, 11, 3, p.metalDark);                                  // shroud
        for (int i = 0; i < 4; i++) c.FillCircle(90 + 8 * i, 17.5f, 2, p.metal);            // cooling holes
        c.Mode(PaintMode.Erase).FillRect(12, 18, 14, 6, Color.Black).Mode(PaintMode.Normal); // skeleton stock
        if (p.accented) c.FillRect(34, 20, 48, 2, p.accent);
        return Finish(c, name, P(40, 26), P(122 + barrel, 17), P(64, 11), P(100, 23));
    }
}
