/*
 * Paints the countryside's scenery as sprites, from pale mountains to the bushes and fence nearest
 * the viewer. The public methods create a seeded SceneryPainter, draw shapes that cover earlier
 * ones, outline the result and bake it, while the private helpers draw one mountain face, building
 * or tree into the caller's painter. Shading that must stay within a shape is painted in Atop
 * mode, and the mode has to go back to Normal before anything may stick out again. No state is
 * shared between calls beyond a fixed colour, so pieces can be painted at the same time.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;
using static Swingshot.Content.SceneryPainter;

namespace Swingshot.Content;

/// <summary>
/// The Green world's scenery, farthest first: pale blue mountains with snow, rolling hills with a farm or a
/// windmill, leafy trees and pines, and near the band bushes and a wooden fence.
/// </summary>
public static class GreenScenery
{
    /// <summary>
    /// Mixed into the mountains and hills to make them look distant; trees, bushes and the fence go
    /// without it.
    /// </summary>
    private static readonly Color Haze = H("#CFEFFC");

    /// <summary>A mountain range, pale with distance.</summary>
    public static Sprite Mountains(string name, int seed, float w, float h)
    {
        var p = new SceneryPainter(w, h, seed);
        var rock = Mix(H("#6FA7C4"), Haze, 0.35f);
        var shade = Mix(H("#5B8FB0"), Haze, 0.3f);
        // The ranges don't overlap, so the first peak stays left of the second whatever the seed.
        float a = p.R(0.22f, 0.35f), b = p.R(0.6f, 0.75f);
        float ha = p.R(0.75f, 1f), hb = p.R(0.6f, 0.85f);
        var wob = p.Wobble(0.08f, 3f);
        // The skyline is the highest of three shapes: a low hump of 0.3 h, which keeps the valleys
        // from dropping to the ground, and the two peaks. With h = 5.2 and ha = 0.9 the first peak
        // rises to 4.68 before the wobble.
        p.Ridge(t => MathF.Max(0.3f * Hump(t) * h, h * MathF.Max(ha * Spike(t, a, 0.3f), hb * Spike(t, b, 0.28f))) + wob(t) * Hump(t), rock);
        // The faces right of each peak lie in shade; painted on the range only.
        p.c.Mode(PaintMode.Atop);
        ShadedFace(p, a, h * ha, 0.3f, shade);
        ShadedFace(p, b, h * hb, 0.28f, shade);
        // Without this, later shapes would still be confined to what is already painted.
        p.c.Mode(PaintMode.Normal);
        Snow(p, a, h * ha, 0.3f);
        Snow(p, b, h * hb, 0.28f);
        p.c.Outline(Mix(shade, Haze, 0.1f), 1.5f);
        return p.Bake(name);
    }

    /// <summary>
    /// Paints a triangle from above the peak down to the foot on its right. It overshoots the slope
    /// on purpose, so the caller must be in Atop mode to trim it to the mountain.
    /// </summary>
    private static void ShadedFace(SceneryPainter p, float t0, float top, float half, Color shade)
    {
        float x = p.width * t0, reach = p.width * half;
        p.Poly(shade, new Vector2(x, top + 0.2f), new Vector2(x + reach * 1.1f, -SceneryPainter.Foot), new Vector2(x + reach * 0.25f, -SceneryPainter.Foot));
    }

    // A pointed peak at t0 falling linearly to 0 over the given half-width (in 0..1 of the piece).
    private static float Spike(float t, float t0, float half) => MathF.Max(0f, 1f - MathF.Abs(t - t0) / half);

    /// <summary>
    /// Drop and spread are both 22%, of the height and of the half-width. As the peak falls in a
    /// straight line, the cap's outer corners land right on the slopes; the points between give it
    /// a ragged edge.
    /// </summary>
    private static void Snow(SceneryPainter p, float t0, float top, float half)
    {
        float x = p.width * t0, drop = top * 0.22f, spread = p.width * half * 0.22f;
        var snow = Mix(H("#FFFFFF"), Haze, 0.15f);
        p.Poly(snow, new Vector2(x, top), new Vector2(x + spread, top - drop), new Vector2(x + spread * 0.45f, top - drop * 0.8f),
            new Vector2(x, top - drop * 1.1f), new Vector2(x - spread * 0.5f, top - drop * 0.75f), new Vector2(x - spread, top - drop));
    }

    /// <summary>A rolling green hill; <paramref name="extra"/> 1 adds a farmhouse, 2 a windmill, 0 a row of small trees.</summary>
    public static Sprite Hill(string name, int seed, float w, float h, int extra)
    {
        var p = new SceneryPainter(w, h + (extra == 2 ? 1.9f : extra == 1 ? 1.2f : 0.7f), seed); // room above for what stands on it
        var grass = Mix(H("#7CC96A"), Haze, 0.25f);
        var dark = Mix(H("#5DAF55"), Haze, 0.2f);
        float peak = p.R(0.35f, 0.65f);
        var wob = p.Wobble(0.1f, 2f);
        // The hill uses 85% of h, and its wobble fades out together with the hump.
        float Top(float t) => h * 0.85f * Hump(t, peak) + wob(t) * Hump(t, peak);
        p.Ridge(Top, grass);
        p.c.Mode(PaintMode.Atop);
        // The same crest lowered by 0.35 and then 0.9 gives two darker bands that follow the
        // hill's shape.
        p.Ridge(t => Top(t) - 0.35f, Mix(grass, dark, 0.5f)).Ridge(t => Top(t) - 0.9f, dark);
        p.c.Mode(PaintMode.Normal);
        float px = w * peak;
        // The windmill stands 0.4 right of the peak, so its ground height is read there, at peak +
        // 0.4 / w, and not at the top. Any extra besides 1 and 2 gives a row of four to seven
        // trees.
        if (extra == 1) Farm(p, px - 0.6f, Top(peak) - 0.15f);
        else if (extra == 2) Windmill(p, px + 0.4f, Top(MathF.Min(0.95f, peak + 0.4f / w)) - 0.15f);
        else
            for (float t = 0.25f; t < 0.8f; t += p.R(0.09f, 0.14f))
            {
                float up = Top(t) - 0.12f;
                p.Box(w * t - 0.04f, up, 0.08f, 0.35f, Mix(H("#6D5A3E"), Haze, 0.3f)).Disc(w * t, up + 0.45f, 0.24f, Mix(H("#3E9446"), Haze, 0.25f));
            }
        p.c.Outline(Mix(dark, H("#2F6B3A"), 0.4f), 2f);
        return p.Bake(name);
    }

    private static void Farm(SceneryPainter p, float x, float up)
    {
        var wall = Mix(H("#F2E6D0"), Haze, 0.2f);
        var roof = Mix(H("#C8553D"), Haze, 0.2f);
        p.Box(x, up, 1.1f, 0.7f, wall)
            .Poly(roof, new Vector2(x - 0.12f, up + 0.68f), new Vector2(x + 0.55f, up + 1.15f), new Vector2(x + 1.22f, up + 0.68f))
            .Box(x + 0.42f, up, 0.24f, 0.38f, Mix(H("#7A4B2A"), Haze, 0.2f))
            .Box(x + 1.25f, up, 0.6f, 0.95f, Mix(H("#B0402E"), Haze, 0.25f)) // the barn
            .Poly(Mix(H("#8E3426"), Haze, 0.25f), new Vector2(x + 1.2f, up + 0.93f), new Vector2(x + 1.55f, up + 1.2f), new Vector2(x + 1.9f, up + 0.93f));
    }

    /// <summary>
    /// x is the centre of the tower, unlike in Farm, where it is the left wall of the house.
    /// </summary>
    private static void Windmill(SceneryPainter p, float x, float up)
    {
        var body = Mix(H("#EFE4D2"), Haze, 0.2f);
        var sail = Mix(H("#9A7A5A"), Haze, 0.2f);
        p.Poly(body, new Vector2(x - 0.35f, up), new Vector2(x - 0.22f, up + 1.4f), new Vector2(x + 0.22f, up + 1.4f), new Vector2(x + 0.35f, up))
            .Poly(Mix(H("#B5523B"), Haze, 0.2f), new Vector2(x - 0.3f, up + 1.38f), new Vector2(x, up + 1.72f), new Vector2(x + 0.3f, up + 1.38f));
        float cy = up + 1.3f;
        for (int i = 0; i < 4; i++)
        {
            // Sails are a quarter turn apart; the 0.5 radian start tilts them so that they don't
            // form an upright cross.
            float ang = 0.5f + i * MathF.PI / 2f;
            p.Stroke(x, cy, x + MathF.Cos(ang) * 0.95f, cy + MathF.Sin(ang) * 0.95f, 0.14f, sail);
        }
        p.Disc(x, cy, 0.08f, sail);
    }

    /// <summary>A leafy tree (or, with <paramref name="twin"/>, two of them side by side).</summary>
    public static Sprite LeafyTree(string name, int seed, bool twin)
    {
        float w = twin ? 4.6f : 3f, h = twin ? 3.9f : 3.5f;
        var p = new SceneryPainter(w, h, seed);
        if (twin)
        {
            // The smaller tree goes first, so the taller one overlaps it where their crowns meet.
            Tree(p, 1.4f, 2.9f, 1.05f);
            Tree(p, 3.2f, 3.6f, 1.25f);
        }
        else Tree(p, 1.5f, 3.3f, 1.3f);
        p.c.Outline(H("#2C5E2E"), 2.5f);
        return p.Bake(name);
    }

    /// <summary>
    /// Draws a trunk and a crown of radius r whose main disc just touches top. The trunk ends at
    /// the crown's centre, so it must be drawn before the leaves that hide its end.
    /// </summary>
    private static void Tree(SceneryPainter p, float x, float top, float r)
    {
        var leaf = H("#4CAF50");
        var leafDark = H("#3B8F43");
        var leafLight = H("#6CC46A");
        p.Poly(H("#7A5236"), new Vector2(x - 0.16f, -SceneryPainter.Foot), new Vector2(x - 0.11f, top - r), new Vector2(x + 0.11f, top - r), new Vector2(x + 0.16f, -SceneryPainter.Foot));
        float cy = top - r;
        p.Disc(x, cy, r, leafDark)
            .Disc(x - r * 0.55f, cy - r * 0.15f, r * 0.62f, leafDark)
            .Disc(x + r * 0.55f, cy - r * 0.2f, r * 0.6f, leafDark);
        // Lighter discs get smaller and move up and left, so dark leaves remain at the lower right
        // and the tree looks lit from the upper left.
        p.Disc(x - r * 0.12f, cy + r * 0.12f, r * 0.86f, leaf).Disc(x - r * 0.55f, cy - r * 0.05f, r * 0.5f, leaf);
        p.Disc(x - r * 0.35f, cy + r * 0.4f, r * 0.38f, leafLight).Disc(x - r * 0.7f, cy + r * 0.05f, r * 0.22f, leafLight);
    }

    /// <summary>Two or three pines, dark and pointed.</summary>
    public static Sprite Pines(string name, int seed)
    {
        var p = new SceneryPainter(3.4f, 4.5f, seed);
        Pine(p, 1.0f, 3.6f, 0.85f);
        Pine(p, 2.35f, 4.4f, 1.0f);
        p.c.Outline(H("#1F4A2A"), 2.5f);
        return p.Bake(name);
    }

    private static void Pine(SceneryPainter p, float x, float top, float half)
    {
        var dark = H("#2E7D4F");
        var light = H("#3F9A5E");
        p.Box(x - 0.1f, -SceneryPainter.Foot, 0.2f, 1.0f, H("#6B4A30"));
        for (int i = 0; i < 3; i++)
        {
            // Tiers start evenly spaced and take 62% of the height left to top, so each begins
            // below the tip of the one before. For top = 3.6 they start at 0.55, 1.43 and 2.3, and
            // the last tip is at about 3.11.
            float t0 = 0.55f + i * (top - 0.8f) / 3.2f, tier = (top - t0) * 0.62f;
            float hw = half * (1f - i * 0.22f);
            p.Poly(dark, new Vector2(x - hw, t0), new Vector2(x, t0 + tier), new Vector2(x + hw, t0));
            // The lighter triangle covers mainly the left side, leaving the right in shade.
            p.Poly(light, new Vector2(x - hw * 0.85f, t0 + 0.05f), new Vector2(x, t0 + tier * 0.96f), new Vector2(x - hw * 0.1f, t0 + 0.05f));
        }
    }

    /// <summary>A round bush with a few flowers.</summary>
    public static Sprite Bush(string name, int seed)
    {
        var p = new SceneryPainter(2.8f, 1.3f, seed);
        var g = H("#3E9B46");
        p.Oval(1.4f, 0.1f, 1.3f, 0.55f, g).Disc(0.85f, 0.55f, 0.55f, g).Disc(1.55f, 0.8f, 0.62f, g).Disc(2.1f, 0.5f, 0.5f, g);
        // Keeps the highlights inside the bush's outline, even where their discs reach past it.
        p.c.Mode(PaintMode.Atop);
        p.Disc(1.3f, 0.95f, 0.45f, H("#56B65A")).Disc(0.75f, 0.7f, 0.3f, H("#56B65A"));
        p.c.Mode(PaintMode.Normal);
        for (int i = 0; i < 6; i++)
        {
            var petal = i % 2 == 0 ? H("#FFF3A0") : H("#FF8FB1");
            // Two draws per flower, across and then up; the ranges keep the flowers over the body
            // of the bush.
            p.Disc(p.R(0.6f, 2.2f), p.R(0.3f, 0.95f), 0.07f, petal);
        }
        p.c.Outline(H("#23602B"), 2.5f);
        return p.Bake(name);
    }

    /// <summary>A stretch of wooden fence with grass at its foot.</summary>
    public static Sprite Fence(string name, int seed)
    {
        var p = new SceneryPainter(4.4f, 1.15f, seed);
        var wood = H("#C08A55");
        var woodDark = H("#9A6A3E");
        p.Box(0.1f, 0.42f, 4.2f, 0.14f, woodDark).Box(0.1f, 0.78f, 4.2f, 0.14f, woodDark);
        // Five pickets, from 0.25 to 4.17, drawn over the darker rails so that these seem to run
        // behind.
        for (float x = 0.25f; x < 4.3f; x += 0.98f)
            p.Poly(wood, new Vector2(x - 0.1f, -SceneryPainter.Foot), new Vector2(x - 0.1f, 1.0f), new Vector2(x, 1.12f), new Vector2(x + 0.1f, 1.0f), new Vector2(x + 0.1f, -SceneryPainter.Foot));
        // The tufts are centred almost on the ground line and come after the pickets, so their
        // upper halves hide where the wood meets the earth.
        for (int i = 0; i < 9; i++) p.Oval(p.R(0.1f, 4.3f), 0.02f, p.R(0.25f, 0.45f), 0.18f, H("#4FA84E"));
        p.c.Outline(H("#5A3A20"), 2.2f);
        return p.Bake(name);
    }
}
