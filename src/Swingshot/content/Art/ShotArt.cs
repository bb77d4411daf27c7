using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// Pictures around a shot: the muzzle flash, the bullet, the casing, the direction marker and the aim
/// semicircle's two halves. Each is painted once and shared.
/// </summary>
public static class ShotArt
{
    private const float Ppu = GunArt.PixelsPerUnit;
    private static Sprite? s_flash, s_heroBullet, s_mobBullet, s_casing, s_marker, s_arcTop, s_arcBottom, s_markerBold, s_arcTopBold, s_arcBottomBold;

    /// <summary>Bullet colour of the hero's shots.</summary>
    public static readonly Color HeroShot = new(255, 222, 96);
    /// <summary>Bullet colour of the enemies' shots.</summary>
    public static readonly Color MobShot = new(255, 104, 72);

    /// <summary>Radius of the aim semicircle in world units.</summary>
    public const float ArcRadius = 1.45f;

    /// <summary>A star of fire opening to the right of its pivot (the muzzle).</summary>
    public static Sprite Flash => s_flash ??= PaintFlash();
    /// <summary>The hero's bullet: a bright yellow slug.</summary>
    public static Sprite HeroBullet => s_heroBullet ??= PaintBullet(HeroShot, "bullet hero");
    /// <summary>An enemy's bullet: red-orange.</summary>
    public static Sprite MobBullet => s_mobBullet ??= PaintBullet(MobShot, "bullet mob");
    /// <summary>A brass casing.</summary>
    public static Sprite Casing => s_casing ??= PaintCasing();
    /// <summary>A dashed line with an arrow, pivot at its start.</summary>
    public static Sprite Marker => s_marker ??= PaintMarker(4);
    /// <summary>The direction marker twice as thick (the bigger aim line).</summary>
    public static Sprite MarkerBold => s_markerBold ??= PaintMarker(8);
    /// <summary>Upper half of the aim semicircle, pivot at the centre.</summary>
    public static Sprite ArcTop => s_arcTop ??= PaintArc(true, 7);
    /// <summary>Lower half of the aim semicircle, pivot at the centre.</summary>
    public static Sprite ArcBottom => s_arcBottom ??= PaintArc(false, 7);
    /// <summary>The halves of the aim semicircle twice as thick (the bigger aim line).</summary>
    public static Sprite ArcTopBold => s_arcTopBold ??= PaintArc(true, 14);
    public static Sprite ArcBottomBold => s_arcBottomBold ??= PaintArc(false, 14);

    private static Sprite PaintFlash()
    {
        var c = new PixelCanvas(60, 40);
        Span<Vector2> star = stackalloc Vector2[14];
        Star(star, new Vector2(16, 20), 26f, 9f, 1.6f);
        c.FillPolygon(star, new Color(255, 140, 36));
        Star(star, new Vector2(14, 20), 17f, 6f, 1.5f);
        c.FillPolygon(star, new Color(255, 226, 90));
        c.FillEllipse(12, 20, 8, 5, Color.White);
        return c.ToSprite("muzzle flash", new Vector2(4f / 60f, 0.5f), Ppu);
    }

    // Points of a star centred at o, stretched along x by `stretch`.
    private static void Star(Span<Vector2> pts, Vector2 o, float outer, float inner, float stretch)
    {
        int n = pts.Length;
        for (int i = 0; i < n; i++)
        {
            float a = MathF.PI * 2f * i / n;
            float r = i % 2 == 0 ? outer : inner;
            float sx = MathF.Cos(a) > 0 ? stretch : 0.55f; // long flames forwards, short ones back
            pts[i] = new Vector2(o.X + MathF.Cos(a) * r * sx * 0.6f, o.Y + MathF.Sin(a) * r * 0.6f);
        }
    }

    private static Sprite PaintBullet(Color col, string name)
    {
        var c = new PixelCanvas(28, 12);
        c.FillRoundedRect(4, 3, 20, 6, 3, col);
        c.FillRoundedRect(16, 4, 7, 4, 2, Color.White);
        c.Outline(new Color(60, 40, 20), 1.5f);
        return c.ToSprite(name, new Vector2(0.5f, 0.5f), Ppu);
    }

    private static Sprite PaintCasing()
    {
        var c = new PixelCanvas(16, 10);
        c.FillRoundedRect(3, 3, 10, 4, 1.5f, new Color(222, 176, 72));
        c.FillRect(3, 3, 2, 4, new Color(170, 122, 40));
        c.Outline(new Color(70, 48, 20), 1.5f);
        return c.ToSprite("casing", new Vector2(0.5f, 0.5f), Ppu);
    }

    private static Sprite PaintMarker(int thickness)
    {
        const int w = 300, h = 16;
        var c = new PixelCanvas(w, h);
        for (int x = 18; x < w - 30; x += 24)
        {
            byte a = (byte)(200 - 150 * x / w);
            c.FillRoundedRect(x, 8 - thickness / 2, 13, thickness, 2, new Color((byte)255, (byte)255, (byte)255, a));
        }
        c.FillPolygon(new Color(255, 255, 255, 70), new Vector2(w - 22, 1), new Vector2(w - 4, 8), new Vector2(w - 22, 15));
        return c.ToSprite(thickness > 4 ? "direction marker bold" : "direction marker", new Vector2(0f, 0.5f), Ppu);
    }

    private static Sprite PaintArc(bool top, int thickness)
    {
        int r = (int)(ArcRadius * Ppu);
        int size = r + 8;
        var c = new PixelCanvas(size, size);
        // Centre at the canvas corner the arc turns about: bottom-left for the upper half, top-left for the lower.
        var o = new Vector2(2, top ? size - 2 : 2);
        const int steps = 24;
        Span<Vector2> ring = stackalloc Vector2[2 * (steps + 1)];
        for (int i = 0; i <= steps; i++)
        {
            float a = 85f * Mathf.Deg2Rad * i / steps;
            float s = top ? -MathF.Sin(a) : MathF.Sin(a);
            ring[i] = new Vector2(o.X + MathF.Cos(a) * r, o.Y + s * r);
            ring[2 * steps + 1 - i] = new Vector2(o.X + MathF.Cos(a) * (r - thickness), o.Y + s * (r - thickness));
        }
        c.FillPolygon(ring, Color.White);
        var pivot = new Vector2(2f / size, top ? 2f / size : 1f - 2f / size);
        string name = top ? "aim arc top" : "aim arc bottom";
        return c.ToSprite(thickness > 7 ? name + " bold" : name, pivot, Ppu);
    }
}
