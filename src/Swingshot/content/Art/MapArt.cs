using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The world map's pictures, painted once on first use: the three zone landscapes (a meadow, a graveyard and a
/// castle land, each a strip of land in the sea with the path winding through its ten points), the points'
/// faces (done with a tick, locked grey, the first level's lighter face, the boss with a skull, the rating star),
/// the target ring, the fog, a cloud and a glint of water.
/// </summary>
public static class MapArt
{
    /// <summary>Zones are painted at half the map's units and drawn twice as large.</summary>
    public const int ZoneW = 500, ZoneH = 550;
    /// <summary>Size of a zone in the map's units.</summary>
    public static readonly Vector2 ZoneSize = new(ZoneW * 2, ZoneH * 2);

    /// <summary>Where the ten points lie in a zone (map units, x from the zone's middle, y up from its bottom);
    /// the path comes in at the bottom left and leaves at the top left, where the next zone's path begins.</summary>
    public static readonly Vector2[] PointSpots =
    {
        new(-250f, 110f), new(-20f, 170f), new(230f, 130f), new(330f, 300f), new(110f, 400f),
        new(-160f, 430f), new(-320f, 580f), new(-120f, 720f), new(170f, 760f), new(60f, 940f),
    };

    /// <summary>Where the path enters and leaves a zone.</summary>
    public static readonly Vector2 PathIn = new(-330f, 0f), PathOut = new(-330f, 1100f);

    public static readonly Color Sea = new(56, 146, 206), SeaDeep = new(40, 112, 178);

    private static readonly Color Ink = ScreenArt.Ink;
    /// <summary>Kinds of landscape the map's zones repeat.</summary>
    public static int ZoneKinds => WorldTable.Count;
    private static readonly Sprite?[] s_zones = new Sprite?[ZoneKinds];
    private static Sprite? s_done, s_locked, s_tutor, s_bossDone, s_bossLocked, s_next, s_nextBoss, s_rate, s_target, s_fog, s_mist, s_cloud, s_wave, s_frame, s_chest, s_greenCard;

    /// <summary>The landscape of zone kind <paramref name="kind"/>: the world kind of that row's.</summary>
    public static Sprite Zone(int kind) => s_zones[kind] ??= PaintZone(kind);
    public static Sprite done => s_done ??= Point(new Color(88, 200, 72), Tick, 52f);
    public static Sprite locked => s_locked ??= Point(new Color(150, 156, 170), Lock, 52f);
    public static Sprite next => s_next ??= Point(new Color(150, 156, 170), null, 52f);
    public static Sprite nextBoss => s_nextBoss ??= Point(new Color(200, 70, 60), Skull, 76f);
    public static Sprite tutor => s_tutor ??= Point(new Color(255, 200, 70), null, 52f);
    public static Sprite bossDone => s_bossDone ??= Point(new Color(255, 190, 40), SkullDone, 76f);
    public static Sprite bossLocked => s_bossLocked ??= Point(new Color(200, 70, 60), SkullLocked, 76f);
    public static Sprite rate => s_rate ??= Point(new Color(64, 150, 240), Star, 58f);
    public static Sprite target => s_target ??= PaintTarget();
    public static Sprite fog => s_fog ??= PaintFog();
    public static Sprite cloud => s_cloud ??= PaintCloud();
    /// <summary>A mist fading downwards, over the top edge of the furthest world.</summary>
    public static Sprite mist => s_mist ??= new PixelCanvas(8, 64)
        .VerticalGradient(0, 0, 8, 64, new Color(240, 244, 250, 230), new Color(240, 244, 250, 0)).ToSprite("map-mist", new Vector2(0.5f, 0.5f), 100f);
    public static Sprite wave => s_wave ??= PaintWave();
    public static Sprite frame => s_frame ??= PaintFrame();
    /// <summary>The rating prompt's card: a green plate the size of the bonus chests' cards.</summary>
    public static Sprite greenCard => s_greenCard ??= PaintGreenCard();
    /// <summary>A small chest sitting on a point.</summary>
    public static Sprite chest => s_chest ??= ChestArt.Closed;

    /// <summary>Paints the map's pictures a zone kind at a time (then the small ones), yielding the share done; the
    /// loading screen runs it so the first title does not wait for the landscapes.</summary>
    public static IEnumerator<float> Preload()
    {
        for (int kind = 0; kind < s_zones.Length; kind++)
        {
            _ = Zone(kind);
            yield return (kind + 1f) / (s_zones.Length + 1f);
        }
        PaintPoints();
        yield return (s_zones.Length + 0.5f) / (s_zones.Length + 1f);
        PaintMarks();
        yield return 1f;
    }

    /// <summary>Paints every small picture of the map (points, marker, fog, clouds, waves, frame, cards).</summary>
    public static void PaintPieces()
    {
        PaintPoints();
        PaintMarks();
    }

    private static void PaintPoints() { _ = done; _ = locked; _ = next; _ = tutor; _ = bossDone; _ = bossLocked; _ = nextBoss; _ = rate; }

    private static void PaintMarks() { _ = target; _ = fog; _ = mist; _ = cloud; _ = wave; _ = frame; _ = greenCard; }

    private static Sprite Bake(PixelCanvas c, string name) => c.ToSprite(name, new Vector2(0.5f, 0.5f), 100f);

    // A round face with a darker lip, a gloss, the bold outline and an emblem.
    private static Sprite Point(Color face, Action<PixelCanvas, float, float, float>? emblem, float r)
    {
        int size = (int)(r * 2f + 24f);
        float c0 = size * 0.5f;
        var c = new PixelCanvas(size, size)
            .FillCircle(c0, c0 + 5f, r, ScreenArt.Shade(face, 0.6f))
            .FillCircle(c0, c0, r, face)
            .Mode(PaintMode.Atop).FillEllipse(c0, c0 - r * 0.45f, r * 0.6f, r * 0.28f, new Color(255, 255, 255, 80)).Mode(PaintMode.Normal);
        emblem?.Invoke(c, c0, c0, r);
        c.Outline(Ink, 5f);
        return Bake(c, "map-point");
    }

    private static void Tick(PixelCanvas c, float x, float y, float r)
    {
        var white = new Color(255, 255, 255);
        c.Line(x - r * 0.45f, y + r * 0.02f, x - r * 0.1f, y + r * 0.38f, r * 0.22f, white)
            .Line(x - r * 0.1f, y + r * 0.38f, x + r * 0.5f, y - r * 0.35f, r * 0.22f, white);
    }

    // Done, target and locked differ in shape as well as colour: a tick, the ring, a padlock.
    private static void Lock(PixelCanvas c, float x, float y, float r) => IconArt.Padlock(c, x, y + r * 0.04f, r * 0.7f, new Color(70, 74, 88), new Color(150, 156, 170));

    // The boss's skull with a small badge at its lower right: a tick once beaten, a padlock before.
    private static void SkullDone(PixelCanvas c, float x, float y, float r)
    {
        Skull(c, x, y, r);
        Badge(c, x + r * 0.62f, y + r * 0.62f, r * 0.36f, new Color(88, 200, 72));
        Tick(c, x + r * 0.62f, y + r * 0.62f, r * 0.36f);
    }

    private static void SkullLocked(PixelCanvas c, float x, float y, float r)
    {
        Skull(c, x, y, r);
        Badge(c, x + r * 0.62f, y + r * 0.62f, r * 0.36f, new Color(150, 156, 170));
        IconArt.Padlock(c, x + r * 0.62f, y + r * 0.64f, r * 0.26f, new Color(70, 74, 88), new Color(150, 156, 170));
    }

    private static void Badge(PixelCanvas c, float x, float y, float r, Color face)
        => c.FillCircle(x, y, r + 4f, Ink).FillCircle(x, y, r, face);

    private static void Skull(PixelCanvas c, float x, float y, float r)
    {
        var bone = new Color(250, 246, 236);
        c.FillCircle(x, y - r * 0.1f, r * 0.46f, bone)
            .FillRoundedRect(x - r * 0.26f, y + r * 0.18f, r * 0.52f, r * 0.34f, r * 0.08f, bone)
            .FillCircle(x - r * 0.18f, y - r * 0.08f, r * 0.12f, Ink)
            .FillCircle(x + r * 0.18f, y - r * 0.08f, r * 0.12f, Ink)
            .FillPolygon(Ink, new Vector2(x, y + r * 0.06f), new Vector2(x - r * 0.06f, y + r * 0.18f), new Vector2(x + r * 0.06f, y + r * 0.18f));
    }

    private static void Star(PixelCanvas c, float x, float y, float r)
    {
        Span<Vector2> pts = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            float d = i % 2 == 0 ? r * 0.7f : r * 0.3f;
            pts[i] = new Vector2(x + MathF.Cos(a) * d, y + MathF.Sin(a) * d);
        }
        c.FillPolygon(pts, new Color(255, 214, 60));
    }

    private static Sprite PaintTarget()
    {
        var gold = new Color(255, 214, 60);
        var c = new PixelCanvas(200, 200)
            .StrokeCircle(100f, 100f, 80f, 14f, gold)
            .FillPolygon(gold, new Vector2(100f, 8f), new Vector2(80f, -20f + 8f), new Vector2(120f, -20f + 8f))
            .FillPolygon(gold, new Vector2(70f, 2f), new Vector2(130f, 2f), new Vector2(100f, 34f))
            .Outline(Ink, 4f);
        return Bake(c, "map-target");
    }

    private static Sprite PaintFog()
    {
        var c = new PixelCanvas(250, 275);
        var rnd = new Random(7);
        for (int i = 0; i < 60; i++)
            c.FillCircle(rnd.Next(10, 240), rnd.Next(10, 265), rnd.Next(40, 80), new Color(236, 240, 248, 200));
        c.FillRect(30, 30, 190, 215, new Color(236, 240, 248, 255));
        return Bake(c, "map-fog");
    }

    private static Sprite PaintCloud()
    {
        var white = new Color(255, 255, 255, 210);
        var c = new PixelCanvas(260, 130)
            .FillEllipse(130f, 85f, 115f, 38f, white)
            .FillCircle(90f, 70f, 42f, white)
            .FillCircle(150f, 55f, 52f, white)
            .FillCircle(200f, 78f, 34f, white);
        return Bake(c, "map-cloud");
    }

    private static Sprite PaintWave()
    {
        var foam = new Color(230, 244, 255, 230);
        var c = new PixelCanvas(70, 24)
            .Line(6f, 16f, 22f, 8f, 5f, foam).Line(22f, 8f, 36f, 16f, 5f, foam)
            .Line(36f, 16f, 50f, 8f, 5f, foam).Line(50f, 8f, 64f, 16f, 5f, foam);
        return Bake(c, "map-wave");
    }

    private static Sprite PaintGreenCard()
    {
        int w = BonusChestArt.CardW, h = BonusChestArt.CardH;
        var body = new Color(72, 176, 92);
        var c = new PixelCanvas(w, h)
            .FillRoundedRect(4, 4, w - 8, h - 8, 22, body)
            .FillRoundedRect(16, 16, w - 32, h - 32, 14, ScreenArt.Shade(body, 0.4f))
            .FillRect(30, 54, w - 60, 3, new Color(150, 230, 160, 200))
            .Outline(Ink, 5f);
        return c.ToSprite("map-green-card", new Vector2(0.5f, 0.5f), 100f);
    }

    private static Sprite PaintFrame()
    {
        var c = new PixelCanvas(96, 96)
            .StrokeRoundedRect(4, 4, 88, 88, 28, 12, new Color(240, 214, 150))
            .Outline(Ink, 4f);
        var s = c.ToSprite("map-frame", new Vector2(0.5f, 0.5f), 100f);
        s.border = new Vector4(40, 40, 40, 40);
        return s;
    }

    // Map units (x from the middle, y up) to the zone picture's pixels (x from the left, y down).
    private static Vector2 Px(Vector2 map) => new(map.X * 0.5f + ZoneW * 0.5f, ZoneH - map.Y * 0.5f);

    private static Sprite PaintZone(int kind)
    {
        var world = WorldTable.Kinds[kind];
        var (land, edge, path, pathEdge) = (world.zoneLand, world.zoneEdge, world.zonePath, world.zonePathEdge);
        var c = new PixelCanvas(ZoneW, ZoneH);
        // The land: a strip whose coasts wave gently, with a sand rim along the water.
        Span<Vector2> coast = stackalloc Vector2[2 * 23];
        int n = 23;
        for (int i = 0; i < n; i++)
        {
            float y = i * ZoneH / (float)(n - 1);
            float t = y / ZoneH * MathF.Tau;
            coast[i] = new Vector2(38f + 14f * MathF.Sin(t * 2f + kind), y);
            coast[2 * n - 1 - i] = new Vector2(ZoneW - 38f - 14f * MathF.Sin(t * 2f + 1.7f + kind), y);
        }
        c.FillPolygon(coast, new Color(236, 214, 160));
        for (int i = 0; i < n; i++)
        {
            coast[i].X += 12f;
            coast[2 * n - 1 - i].X -= 12f;
        }
        c.FillPolygon(coast, land);
        var rnd = new Random(11 + kind);
        // Soft patches of a darker tone give the ground some life.
        for (int i = 0; i < 26; i++)
            c.FillEllipse(rnd.Next(70, ZoneW - 70), rnd.Next(0, ZoneH), rnd.Next(18, 40), rnd.Next(8, 16), edge.WithAlpha(0.35f));
        PaintPath(c, path, pathEdge);
        for (int i = 0; i < 16; i++)
        {
            var spot = new Vector2(rnd.Next(70, ZoneW - 70), rnd.Next(20, ZoneH - 20));
            if (NearPath(spot)) continue;
            switch (kind)
            {
                case 1: Grave(c, spot, rnd); break;
                case 2: Tower(c, spot, rnd); break;
                default: Tree(c, spot, rnd); break;
            }
        }
        return c.ToSprite("map-zone-" + kind, new Vector2(0.5f, 0f), 100f);
    }

    private static void PaintPath(PixelCanvas c, Color path, Color pathEdge)
    {
        var prev = Px(PathIn);
        for (int pass = 0; pass < 2; pass++)
        {
            prev = Px(PathIn);
            for (int i = 0; i <= PointSpots.Length; i++)
            {
                var next = Px(i < PointSpots.Length ? PointSpots[i] : PathOut);
                c.Line(prev.X, prev.Y, next.X, next.Y, pass == 0 ? 26f : 16f, pass == 0 ? pathEdge : path);
                c.FillCircle(next.X, next.Y, pass == 0 ? 13f : 8f, pass == 0 ? pathEdge : path);
                prev = next;
            }
        }
    }

    private static bool NearPath(Vector2 px)
    {
        var prev = Px(PathIn);
        for (int i = 0; i <= PointSpots.Length; i++)
        {
            var next = Px(i < PointSpots.Length ? PointSpots[i] : PathOut);
            if (DistanceToSegment(px, prev, next) < 48f) return true;
            prev = next;
        }
        return false;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-3f), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static void Tree(PixelCanvas c, Vector2 p, Random rnd)
    {
        float r = rnd.Next(14, 22);
        c.FillRect((int)p.X - 3, (int)p.Y, 6, (int)(r * 0.9f), new Color(120, 80, 50));
        c.FillCircle(p.X, p.Y - r * 0.3f, r, new Color(54, 140, 60));
        c.FillCircle(p.X - r * 0.35f, p.Y - r * 0.6f, r * 0.5f, new Color(90, 176, 80));
        c.StrokeCircle(p.X, p.Y - r * 0.3f, r, 2.5f, Ink);
    }

    private static void Grave(PixelCanvas c, Vector2 p, Random rnd)
    {
        var stone = new Color(170, 170, 180);
        if (rnd.Next(0, 3) == 0)
        {
            c.Line(p.X, p.Y - 18f, p.X, p.Y + 14f, 5f, new Color(90, 76, 70));
            c.Line(p.X - 10f, p.Y - 8f, p.X + 10f, p.Y - 8f, 5f, new Color(90, 76, 70));
            return;
        }
        c.FillRoundedRect(p.X - 11f, p.Y - 16f, 22f, 30f, 9f, stone);
        c.StrokeRoundedRect(p.X - 11f, p.Y - 16f, 22f, 30f, 9f, 2.5f, Ink);
        c.Line(p.X - 5f, p.Y - 4f, p.X + 5f, p.Y - 4f, 2f, new Color(110, 110, 122));
    }

    private static void Tower(PixelCanvas c, Vector2 p, Random rnd)
    {
        var stone = new Color(150, 144, 140);
        float h = rnd.Next(28, 40);
        c.FillRect((int)p.X - 10, (int)(p.Y - h), 20, (int)h, stone);
        for (int i = 0; i < 3; i++) c.FillRect((int)p.X - 10 + i * 8, (int)(p.Y - h - 6), 5, 6, stone);
        c.StrokeRect((int)p.X - 10, (int)(p.Y - h), 20, (int)h, 2, Ink);
        c.FillRect((int)p.X - 3, (int)(p.Y - 10), 6, 10, new Color(70, 50, 40));
        c.FillPolygon(new Color(210, 60, 50), new Vector2(p.X, p.Y - h - 22f), new Vector2(p.X + 14f, p.Y - h - 17f), new Vector2(p.X, p.Y - h - 12f));
        c.Line(p.X, p.Y - h - 24f, p.X, p.Y - h - 6f, 2f, Ink);
    }
}
