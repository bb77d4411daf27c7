/*
 * Paints the pieces of a castle landscape as sprites, one piece per public method. Apart from the
 * flame, a method opens a seeded SceneryPainter sized in world units, lays shapes from back to
 * front, adds any shading and outline through the painter's canvas, and ends with Bake. Positions
 * run rightward from the left edge and upward from the ground, and towers, walls and props start
 * at -Foot so that they reach below the ground line. The private helpers draw stonework, openings
 * and banners into the caller's painter, so they must run before shading and outline. Flame draws
 * straight on a PixelCanvas, whose rows count downward.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;
using static Swingshot.Content.SceneryPainter;

namespace Swingshot.Content;

/// <summary>
/// The Castle world's scenery, farthest first: castles on far hills, pale in the evening haze; round and square
/// towers with lit windows; curtain walls hung with banners; and near the band torches, barrels and crates.
/// </summary>
public static class CastleScenery
{
    /// <summary>
    /// Mixed into the other colours to push a piece back: 0.35 for the far hill, 0.15 for the round
    /// tower's stone, 0.1 for the keep's, and none for the curtain wall's.
    /// </summary>
    private static readonly Color Haze = H("#FFD9A0");
    private static readonly Color Stone = H("#B1A49A");
    private static readonly Color Window = H("#FFC45C");

    /// <summary>A far hill, with a castle (<paramref name="extra"/> 1) or a lone watchtower (2) on it.</summary>
    public static Sprite FarCastle(string name, int seed, float w, float h, int extra)
    {
        // The 3 extra units hold the buildings: the flag pole ends 2.95 above a base that sits 0.1
        // below the hilltop.
        var p = new SceneryPainter(w, h + 3f, seed);
        var col = Mix(H("#A9787E"), Haze, 0.35f);
        var rim = Mix(col, Haze, 0.35f);
        float peak = p.R(0.4f, 0.6f);
        var wob = p.Wobble(0.1f, 2f);
        // The wobble is multiplied by the same hump as the hill, so it dies out wherever the hump
        // falls to zero and the ends stay smooth.
        float Top(float t) => h * Hump(t, peak) + wob(t) * Hump(t, peak);
        // The paler ridge is 0.06 higher and goes first; the hill then covers all but a thin lit
        // line along the crest.
        p.Ridge(t => Top(t) + 0.06f, rim).Ridge(Top, col);
        // Buildings start 0.1 below the crest so that no gap opens under their corners where the
        // hill falls away.
        float x = w * peak, up = Top(peak) - 0.1f;
        if (extra == 1)
        {
            p.Box(x - 1.3f, up, 2.6f, 1.0f, col);
            // Nine merlons 0.3 apart; the last starts at x + 1.1 and ends at x + 1.26, just inside
            // the wall's right edge at x + 1.3.
            for (float bx = x - 1.3f; bx < x + 1.25f; bx += 0.3f) p.Box(bx, up + 0.98f, 0.16f, 0.16f, col);
            // The offsets are left edges of towers 0.4 wide, so -1.45 and 1.05 put the towers
            // evenly about x, from 1.05 to 1.45 on either side.
            foreach (float tx in new[] { -1.45f, 1.05f })
            {
                p.Box(x + tx, up, 0.4f, 1.6f, col)
                    .Poly(col, new Vector2(x + tx - 0.06f, up + 1.58f), new Vector2(x + tx + 0.2f, up + 2.1f), new Vector2(x + tx + 0.46f, up + 1.58f));
            }
            p.Box(x - 0.35f, up, 0.7f, 2.0f, col)
                .Poly(col, new Vector2(x - 0.42f, up + 1.98f), new Vector2(x, up + 2.7f), new Vector2(x + 0.42f, up + 1.98f))
                .Stroke(x, up + 2.68f, x, up + 2.95f, 0.04f, col)
                .Poly(col, new Vector2(x, up + 2.95f), new Vector2(x + 0.3f, up + 2.88f), new Vector2(x, up + 2.8f));
            p.Box(x - 0.06f, up + 1.2f, 0.12f, 0.2f, Mix(Window, Haze, 0.3f)).Box(x - 0.9f, up + 0.45f, 0.1f, 0.16f, Mix(Window, Haze, 0.3f));
        }
        else
        {
            // Any extra other than 1 ends up here, not just 2.
            p.Box(x - 0.3f, up, 0.6f, 1.5f, col);
            for (int i = 0; i < 3; i++) p.Box(x - 0.32f + i * 0.25f, up + 1.48f, 0.14f, 0.16f, col);
        }
        return p.Bake(name);
    }

    /// <summary>A round tower with a pointed roof and lit windows.</summary>
    public static Sprite RoundTower(string name, int seed, float h)
    {
        var p = new SceneryPainter(2.6f, h + 1.6f, seed);
        var stone = Mix(Stone, Haze, 0.15f);
        var roof = Mix(H("#9A4A48"), Haze, 0.12f);
        float x = 1.3f;
        // Adding Foot to the height cancels the lower start, so the top still lands exactly at h.
        p.Box(x - 0.8f, -SceneryPainter.Foot, 1.6f, h + SceneryPainter.Foot, stone);
        Courses(p, x - 0.8f, 1.6f, h, Dark(stone, 0.88f));
        // The darker triangle shares the roof's tip and right corner, which turns the flat roof
        // into a lit and a shaded side.
        p.Box(x - 0.95f, h - 0.1f, 1.9f, 0.25f, Dark(stone, 0.92f))
            .Poly(roof, new Vector2(x - 1.05f, h + 0.12f), new Vector2(x, h + 1.55f), new Vector2(x + 1.05f, h + 0.12f))
            .Poly(Dark(roof, 0.85f), new Vector2(x, h + 1.55f), new Vector2(x + 1.05f, h + 0.12f), new Vector2(x + 0.4f, h + 0.12f));
        // Window heights are fractions of h, so they keep their places on towers of different
        // heights.
        Arch(p, x - 0.13f, h * 0.68f, 0.26f, 0.42f, Window);
        Arch(p, x - 0.13f, h * 0.36f, 0.26f, 0.42f, Dark(Window, 0.85f));
        p.c.Shade(ShadeSide.Right, 14, new Color(60, 20, 40, 60)).Shade(ShadeSide.Left, 5, new Color(255, 220, 160, 60));
        p.c.Outline(H("#6E5A56"), 2f);
        return p.Bake(name);
    }

    /// <summary>A square keep with battlements, arrow slits and a flag.</summary>
    public static Sprite Keep(string name, int seed, float h)
    {
        var p = new SceneryPainter(3.2f, h + 1.4f, seed);
        var stone = Mix(Stone, Haze, 0.1f);
        float x0 = 0.35f, w = 2.5f;
        p.Box(x0, -SceneryPainter.Foot, w, h + SceneryPainter.Foot, stone);
        Courses(p, x0, w, h, Dark(stone, 0.88f));
        // Keep the count odd: with 5, the middle merlon is centred on x0 + w / 2 and its top is at
        // h + 0.3, which is where the flag pole begins.
        Merlons(p, x0 - 0.1f, w + 0.2f, h, 5, stone);
        for (int i = 0; i < 2; i++)
        {
            // The slit (0.14 wide) and the window below it (0.34 wide) have different left edges
            // but the same centre, x0 + 0.72 for the first pair.
            p.Box(x0 + 0.65f + i * 1.05f, h * 0.55f, 0.14f, 0.5f, H("#3A2E2E"));
            Arch(p, x0 + 0.55f + i * 1.05f, h * 0.22f, 0.34f, 0.5f, Window);
        }
        p.Stroke(x0 + w / 2f, h + 0.3f, x0 + w / 2f, h + 1.3f, 0.06f, H("#4A3A30"))
            .Poly(H("#C0392B"), new Vector2(x0 + w / 2f, h + 1.28f), new Vector2(x0 + w / 2f + 0.7f, h + 1.12f), new Vector2(x0 + w / 2f, h + 0.92f));
        p.c.Shade(ShadeSide.Right, 14, new Color(60, 20, 40, 60)).Shade(ShadeSide.Left, 5, new Color(255, 220, 160, 60));
        p.c.Outline(H("#6E5A56"), 2f);
        return p.Bake(name);
    }

    /// <summary>A stretch of curtain wall with battlements and hanging banners; with <paramref name="gate"/>, an
    /// arched gate with its portcullis.</summary>
    public static Sprite Wall(string name, int seed, bool gate, Color banner, Color emblem)
    {
        var p = new SceneryPainter(5.6f, 2.5f, seed);
        var stone = Stone;
        float h = 2.05f;
        p.Box(0f, -SceneryPainter.Foot, 5.6f, h + SceneryPainter.Foot, stone);
        Courses(p, 0f, 5.6f, h, Dark(stone, 0.88f));
        Merlons(p, 0f, 5.6f, h, 9, stone);
        if (gate)
        {
            // The opening runs from 2.15 to 3.45, centred on the 5.6 wide wall. The bars are drawn
            // afterwards so that they show against the dark.
            Arch(p, 2.15f, 0f, 1.3f, 1.75f, H("#3A2E2E"));
            for (float gx = 2.3f; gx < 3.4f; gx += 0.22f) p.Box(gx, 0.2f, 0.05f, 1.3f, H("#6E665E"));
            for (float gy = 0.4f; gy < 1.5f; gy += 0.3f) p.Box(2.2f, gy, 1.2f, 0.05f, H("#6E665E"));
            // A banner rod reaches 0.39 to either side of its centre, so these end at 1.44 and
            // begin at 3.76, clear of the gate.
            Banner(p, 1.05f, h - 0.15f, banner, emblem);
            Banner(p, 4.15f, h - 0.15f, banner, emblem);
        }
        else
        {
            Banner(p, 1.4f, h - 0.15f, banner, emblem);
            Banner(p, 3.8f, h - 0.15f, banner, emblem);
        }
        p.c.Shade(ShadeSide.Top, 4, new Color(255, 230, 180, 70));
        p.c.Outline(H("#5E4E4A"), 2.5f);
        return p.Bake(name);
    }

    /// <summary>
    /// Hangs a banner centred on x with its cloth's upper edge at top; the cloth is 1.35 long, so a
    /// banner hung at 1.9 ends at 0.55.
    /// </summary>
    private static void Banner(SceneryPainter p, float x, float top, Color cloth, Color emblem)
    {
        float w = 0.62f, len = 1.35f;
        p.Box(x - w / 2f - 0.08f, top - 0.06f, w + 0.16f, 0.08f, H("#5A4030"));
        // The middle point of the lower edge is 0.2 higher than the corners, which cuts the
        // swallowtail.
        p.Poly(cloth, new Vector2(x - w / 2f, top), new Vector2(x + w / 2f, top), new Vector2(x + w / 2f, top - len),
            new Vector2(x, top - len + 0.2f), new Vector2(x - w / 2f, top - len));
        p.Box(x - w / 2f, top - 0.16f, w, 0.06f, emblem).Box(x - w / 2f, top - len + 0.32f, 0.06f, len - 0.45f, Dark(cloth, 0.8f));
        p.Disc(x, top - len * 0.45f, 0.17f, emblem).Box(x - 0.03f, top - len * 0.45f - 0.26f, 0.06f, 0.52f, emblem);
    }

    /// <summary>Two or three tall poplars, dark against the evening, lit gold on the sunset side.</summary>
    public static Sprite Poplars(string name, int seed, int count)
    {
        // Width grows with the count: three trees get 3.35 units, with centres at 0.7, 1.65 and
        // 2.6.
        var p = new SceneryPainter(0.5f + count * 0.95f, 4.2f, seed);
        var leaf = H("#4F6A36");
        for (int i = 0; i < count; i++)
        {
            float x = 0.7f + i * 0.95f, h = p.R(3.0f, 4.0f);
            p.Box(x - 0.07f, -SceneryPainter.Foot, 0.14f, 0.9f, H("#5A4030"));
            // Centre and half-height are derived so that the crown spans 0.5 to h: for h = 4 they
            // are 2.25 and 1.75.
            p.Oval(x, 0.5f + (h - 0.5f) / 2f, 0.42f, (h - 0.5f) / 2f, leaf);
        }
        p.c.Shade(ShadeSide.Left, 7, new Color(230, 200, 100, 110)).Shade(ShadeSide.Right, 8, new Color(30, 20, 40, 60));
        p.c.Outline(H("#2E3A22"), 2f);
        return p.Bake(name);
    }

    /// <summary>A torch on an iron stand; its flame is a separate, flickering sprite (<see cref="Flame"/>).</summary>
    public static Sprite TorchStand(string name, int seed)
    {
        var p = new SceneryPainter(1.0f, 2.0f, seed);
        var iron = H("#3A3336");
        // The cup's rim is at 1.7, and FlameAt lies just above it; move both together or the flame
        // will float or sink.
        p.Box(0.44f, -SceneryPainter.Foot, 0.12f, 1.75f + SceneryPainter.Foot, iron)
            .Poly(iron, new Vector2(0.22f, 1.7f), new Vector2(0.78f, 1.7f), new Vector2(0.62f, 1.5f), new Vector2(0.38f, 1.5f))
            .Box(0.3f, 0f, 0.4f, 0.12f, iron);
        p.c.Outline(H("#1E1A1C"), 2f);
        return p.Bake(name);
    }

    /// <summary>Height of the flame's foot on <see cref="TorchStand"/>, from the stand's foot.</summary>
    public const float FlameAt = 1.72f;

    /// <summary>A flame with a warm glow; pivot at its foot.</summary>
    public static Sprite Flame(string name)
    {
        const float ppu = 64f;
        var c = new PixelCanvas(64, 80);
        // Rows grow downward, so the foot at row 72 leaves 8 rows beneath it for the glow.
        float cx = 32f, foot = 72f;
        for (int y = 0; y < c.height; y++)
            for (int x = 0; x < c.width; x++)
            {
                // Distance from the glow's centre, scaled so that d = 1 is the edge of an ellipse
                // 30 pixels wide and 36 high from its centre; the 0.5 samples pixel centres.
                float dx = (x + 0.5f - cx) / 30f, dy = (y + 0.5f - (foot - 22f)) / 36f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // Alpha fades with the square of the distance left to the edge: 70 at the centre,
                // 17 halfway, 0 at the rim.
                if (d < 1f) c.SetPixel(x, y, new Color((byte)255, (byte)180, (byte)80, (byte)(70 * (1f - d) * (1f - d))));
            }
        c.FillPolygon(H("#FF7A1A"), new Vector2(cx - 11, foot), new Vector2(cx - 13, foot - 14), new Vector2(cx - 4, foot - 34),
            new Vector2(cx + 1, foot - 46), new Vector2(cx + 6, foot - 30), new Vector2(cx + 13, foot - 16), new Vector2(cx + 11, foot));
        c.FillPolygon(H("#FFC83A"), new Vector2(cx - 6, foot), new Vector2(cx - 7, foot - 10), new Vector2(cx - 1, foot - 26),
            new Vector2(cx + 4, foot - 16), new Vector2(cx + 6, foot));
        c.FillEllipse(cx, foot - 5, 4f, 5f, H("#FFF3C0"));
        // The pivot counts from the bottom while rows count from the top, hence the flip: 1 - 72 /
        // 80 = 0.1.
        return c.ToSprite(name, new Vector2(0.5f, 1f - foot / c.height), ppu);
    }

    /// <summary>Barrels and crates stacked by the wall.</summary>
    public static Sprite Barrels(string name, int seed)
    {
        var p = new SceneryPainter(3.0f, 1.7f, seed);
        var wood = H("#A0703F");
        var hoop = H("#4A4044");
        p.Box(1.55f, -SceneryPainter.Foot, 1.2f, 1.2f + SceneryPainter.Foot, H("#B8884E"))
            .Box(1.55f, 0.55f, 1.2f, 0.1f, H("#8A6236")).Box(2.1f, -SceneryPainter.Foot, 0.1f, 1.2f + SceneryPainter.Foot, H("#8A6236"))
            .Box(1.75f, 1.2f, 0.85f, 0.5f, H("#C49458"));
        // The box is as wide as the oval and squares off its lower part, leaving only the rounded
        // top, which peaks at 1.3.
        p.Oval(0.9f, 0.55f, 0.55f, 0.75f, wood).Box(0.35f, -SceneryPainter.Foot, 1.1f, 1.25f, wood)
            .Box(0.35f, 0.15f, 1.1f, 0.09f, hoop).Box(0.35f, 0.85f, 1.1f, 0.09f, hoop);
        p.c.Shade(ShadeSide.Right, 6, new Color(60, 20, 20, 60));
        p.c.Outline(H("#3E2A1E"), 2.5f);
        return p.Bake(name);
    }

    // Joints of the stone courses, a brick pattern over the wall's face.
    private static void Courses(SceneryPainter p, float x0, float w, float h, Color joint)
    {
        int row = 0;
        // Stops 0.1 short of the top so that no joint touches the battlements: a wall 2.05 high
        // gets six, from 0.3 to 1.9.
        for (float y = 0.3f; y < h - 0.1f; y += 0.32f, row++)
        {
            p.Box(x0, y, w, 0.035f, joint);
            // Alternate rows shift by 0.25, about half of the 0.55 brick length, so upright joints
            // don't line up.
            float start = row % 2 == 0 ? 0.25f : 0.5f;
            // Upright joints hang down from this row's joint; 0.285 is the 0.32 course less the
            // 0.035 joint, so they just meet the one below.
            for (float x = x0 + start; x < x0 + w - 0.1f; x += 0.55f) p.Box(x, y - 0.285f, 0.035f, 0.285f, joint);
        }
    }

    /// <summary>
    /// Spreads n merlons over w: 64% of each pitch is stone, with 18% free on both sides, so the
    /// row is centred and two walls set end to end keep the same gap. They sink 0.02 into the wall
    /// to hide the seam.
    /// </summary>
    private static void Merlons(SceneryPainter p, float x0, float w, float h, int n, Color stone)
    {
        float pitch = w / n;
        for (int i = 0; i < n; i++) p.Box(x0 + i * pitch + pitch * 0.18f, h - 0.02f, pitch * 0.64f, 0.32f, stone);
    }

    // An arched opening: a box with a half circle on top.
    private static void Arch(SceneryPainter p, float x, float up, float w, float h, Color col)
        => p.Box(x, up, w, h - w / 2f, col).Disc(x + w / 2f, up + h - w / 2f, w / 2f, col);
}
