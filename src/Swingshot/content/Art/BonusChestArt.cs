using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The bonus chests and their reward cards. Four chests of rising worth — wood, iron, silver, gold — each a little
/// grander than the last (rivets, a gem in the lock, a crown of studs), and a card plate per chest in its metal's
/// colours. Behind a card: a turning fan of light and a soft sun that blooms when the reward is paid. Pivots: a
/// chest's is the middle of its bottom edge, the rest are centred.
/// </summary>
public static class BonusChestArt
{
    /// <summary>Pixels per world unit: a chest is about 1.8 units wide and 1.6 tall.</summary>
    public const float PixelsPerUnit = 82f;

    /// <summary>A chest's painted size in pixels.</summary>
    public const int ChestW = 150, ChestH = 134;

    /// <summary>A card plate's size in pixels (interface units on the card).</summary>
    public const int CardW = 240, CardH = 320;

    /// <summary>The four kinds, from the plainest (the nearest chest) to the richest (the farthest).</summary>
    public const int Kinds = 4;

    private readonly record struct Metal(Color body, Color dark, Color band, Color bandDark, Color gem, bool rivets);

    private static readonly Metal[] Metals =
    {
        new(ColorExtensions.Hex("#B06A32"), ColorExtensions.Hex("#6E3B16"), ColorExtensions.Hex("#59626E"), ColorExtensions.Hex("#363C45"), ColorExtensions.Hex("#59626E"), false),
        new(ColorExtensions.Hex("#7A8694"), ColorExtensions.Hex("#4A5561"), ColorExtensions.Hex("#3A4048"), ColorExtensions.Hex("#23272D"), ColorExtensions.Hex("#E05A2B"), true),
        new(ColorExtensions.Hex("#D3DCE6"), ColorExtensions.Hex("#8E9CAB"), ColorExtensions.Hex("#5C8FD6"), ColorExtensions.Hex("#2F5E9E"), ColorExtensions.Hex("#39C1F0"), true),
        new(ColorExtensions.Hex("#F4BE2A"), ColorExtensions.Hex("#B57D0A"), ColorExtensions.Hex("#C8324A"), ColorExtensions.Hex("#86182C"), ColorExtensions.Hex("#E8344E"), true),
    };

    private static Sprite[]? s_chests, s_cards;
    private static Sprite? s_rays, s_sun, s_heap;

    /// <summary>The closed chest of kind <paramref name="kind"/> (0 wood … 3 gold).</summary>
    public static Sprite Chest(int kind) => (s_chests ??= PaintAll(PaintChest))[Math.Clamp(kind, 0, Kinds - 1)];

    /// <summary>The card plate of kind <paramref name="kind"/>.</summary>
    public static Sprite Card(int kind) => (s_cards ??= PaintAll(PaintCard))[Math.Clamp(kind, 0, Kinds - 1)];

    /// <summary>The fan of light that turns behind a card.</summary>
    public static Sprite Rays => s_rays ??= PaintRays();

    /// <summary>The glow that blooms behind a paid card.</summary>
    public static Sprite Sun => s_sun ??= PaintSun();

    /// <summary>The heap of gold on a coin card.</summary>
    public static Sprite CoinHeap => s_heap ??= PaintHeap();

    /// <summary>Paints the chests, then the cards and their light, yielding the share done.</summary>
    public static IEnumerator<float> Preload()
    {
        _ = Chest(0);
        yield return 0.4f;
        _ = Card(0);
        _ = CoinHeap;
        yield return 0.7f;
        _ = Rays;
        _ = Sun;
        yield return 1f;
    }

    private static Sprite[] PaintAll(Func<int, Sprite> paint)
    {
        var all = new Sprite[Kinds];
        for (int i = 0; i < Kinds; i++) all[i] = paint(i);
        return all;
    }

    private static Sprite PaintChest(int kind)
    {
        var m = Metals[kind];
        var c = new PixelCanvas(ChestW, ChestH);
        int left = 7, right = ChestW - 7, bottom = ChestH - 5, lidTop = 12, seam = 58;
        // The box and its domed lid.
        c.FillRoundedRect(left, seam - 6, right - left, bottom - seam + 6, 8, m.body);
        c.FillRoundedRect(left, lidTop, right - left, seam - lidTop + 4, 26, m.body);
        c.Mode(PaintMode.Atop);
        if (kind == 0)
            for (int y = seam + 14; y < bottom - 8; y += 16) c.FillRect(left, y, right - left, 3, m.dark); // planks
        c.FillRect(left, lidTop, right - left, 10, ScreenArt.Shade(m.body, 1.15f)); // light on the dome
        c.FillRect(left, seam - 2, right - left, 8, m.bandDark);                     // the seam under the lid
        c.FillRect(left + 18, lidTop, 15, bottom - lidTop, m.band).FillRect(right - 33, lidTop, 15, bottom - lidTop, m.band);
        c.FillRect(left, bottom - 11, right - left, 11, m.bandDark);
        c.Mode(PaintMode.Normal);
        if (m.rivets)
            for (int i = 0; i < 4; i++)
            {
                float y = seam + 18 + i * 14;
                c.FillCircle(left + 25.5f, y, 3f, m.bandDark).FillCircle(right - 25.5f, y, 3f, m.bandDark);
            }
        if (kind == 3)
            for (int i = 0; i < 5; i++) c.FillCircle(left + 34 + i * 17, lidTop + 4, 5f, ColorExtensions.Hex("#FFE58A")); // a crown of studs
        // The lock plate, with a gem on the better chests.
        int cx = ChestW / 2;
        c.FillRoundedRect(cx - 16, seam - 10, 32, 36, 7, m.band);
        if (kind >= 1) c.FillCircle(cx, seam + 1, 7f, m.gem).FillCircle(cx - 2, seam - 1, 2.5f, new Color(255, 255, 255, 200));
        else c.FillCircle(cx, seam + 2, 5f, Palette.ink).FillRect(cx - 2, seam + 4, 4, 10, Palette.ink);
        c.Shade(ShadeSide.Right, 10, Palette.shade).Shade(ShadeSide.Top, 4, Palette.highlight);
        c.Outline(Palette.ink, 3.5f);
        return c.ToSprite("bonuschest" + kind, new Vector2(0.5f, 1f - (float)bottom / ChestH), PixelsPerUnit);
    }

    private static Sprite PaintCard(int kind)
    {
        var m = Metals[kind];
        var c = new PixelCanvas(CardW, CardH);
        // A frame of the chest's metal round a deep inside that lightens to the top, where the prize stands.
        c.FillRoundedRect(4, 4, CardW - 8, CardH - 8, 22, m.body);
        c.Mode(PaintMode.Atop).FillRect(0, CardH / 2, CardW, CardH / 2, m.dark).Mode(PaintMode.Normal);
        c.FillRoundedRect(16, 16, CardW - 32, CardH - 32, 14, ScreenArt.Shade(m.dark, 0.45f));
        c.Mode(PaintMode.Atop);
        c.VerticalGradient(16, 16, CardW - 32, 150, ScreenArt.Shade(m.body, 0.85f).WithAlpha(0.55f), ScreenArt.Shade(m.dark, 0.45f).WithAlpha(0f));
        c.Mode(PaintMode.Normal);
        c.FillRect(30, 54, CardW - 60, 3, m.band.WithAlpha(0.8f)); // a rule under the name
        c.Outline(Palette.ink, 4f);
        return c.ToSprite("bonuscard" + kind, new Vector2(0.5f, 0.5f), 100f);
    }

    private static Sprite PaintRays()
    {
        const int S = 512;
        var c = new PixelCanvas(S, S);
        Span<Vector2> wedge = stackalloc Vector2[3];
        var o = new Vector2(S / 2f, S / 2f);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12f, w = MathF.Tau / 48f;
            wedge[0] = o;
            wedge[1] = o + new Vector2(MathF.Cos(a - w), MathF.Sin(a - w)) * S * 0.5f;
            wedge[2] = o + new Vector2(MathF.Cos(a + w), MathF.Sin(a + w)) * S * 0.5f;
            c.FillPolygon(wedge, new Color(255, 240, 170, 150));
        }
        FadeTowardsEdge(c, S);
        return c.ToSprite("cardrays", new Vector2(0.5f, 0.5f), 100f);
    }

    private static Sprite PaintSun()
    {
        const int S = 256;
        var c = new PixelCanvas(S, S);
        for (int r = S / 2; r > 0; r -= 2)
        {
            float k = 1f - r / (S / 2f);
            c.FillCircle(S / 2f, S / 2f, r, new Color(255, 230, 120, (int)(18 + 40 * k)));
        }
        return c.ToSprite("cardsun", new Vector2(0.5f, 0.5f), 100f);
    }

    // Light fades out towards the rim, so the fan has no hard edge.
    private static void FadeTowardsEdge(PixelCanvas c, int s)
    {
        var px = c.pixels;
        float half = s / 2f;
        for (int y = 0; y < s; y++)
            for (int x = 0; x < s; x++)
            {
                float d = MathF.Sqrt((x - half) * (x - half) + (y - half) * (y - half)) / half;
                float k = Math.Clamp(1.1f - d, 0f, 1f);
                var p = px[y * s + x];
                px[y * s + x] = new Color(p.R, p.G, p.B, (int)(p.A * k));
            }
    }

    private static Sprite PaintHeap()
    {
        const int W = 120, H = 86;
        var c = new PixelCanvas(W, H);
        var gold = ColorExtensions.Hex("#FFC928");
        var rim = ColorExtensions.Hex("#C98A00");
        var light = ColorExtensions.Hex("#FFE58A");
        // Coins lying flat in rows, the back rows higher, and two standing on edge on top.
        for (int row = 0; row < 4; row++)
        {
            int n = 5 - row;
            float y = H - 16 - row * 13, span = n * 20f;
            for (int i = 0; i < n; i++)
            {
                float x = W / 2f - span / 2f + 10f + i * 20f;
                c.FillEllipse(x, y + 3, 12f, 6.5f, rim).FillEllipse(x, y, 12f, 6.5f, gold).FillEllipse(x - 2, y - 1.5f, 5.5f, 2.5f, light);
            }
        }
        c.FillEllipse(W / 2f - 10, 20, 9f, 14f, rim).FillEllipse(W / 2f - 11.5f, 20, 8f, 13f, gold);
        c.FillEllipse(W / 2f + 13, 24, 9f, 14f, rim).FillEllipse(W / 2f + 11.5f, 24, 8f, 13f, gold).FillRect((int)(W / 2f + 10), 17, 2, 14, rim);
        c.Outline(Palette.ink, 3f);
        return c.ToSprite("coinheap", new Vector2(0.5f, 0.5f), 100f);
    }
}
