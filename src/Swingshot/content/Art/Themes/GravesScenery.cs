/*
 * Paints the graveyard's scenery as sprites, from far hills to the crosses and fence nearest the
 * viewer. A public method that returns a sprite creates its own seeded SceneryPainter, draws
 * shapes that cover earlier ones, finishes with any shading and outline, and bakes. Branch is the
 * shared recursive step: FarHill uses it for small dead trees and BareTree for the boughs of a
 * large one. Random values come from the painter, so adding, removing or reordering draws changes
 * what later draws produce for the same seed.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;
using static Swingshot.Content.SceneryPainter;

namespace Swingshot.Content;

/// <summary>
/// The Graves world's scenery, farthest first: purple hills against the dusk with a chapel or a mill, bare
/// twisted trees and a mausoleum, groups of tombstones, and near the band crosses, an iron fence and a lantern
/// pumpkin.
/// </summary>
public static class GravesScenery
{
    /// <summary>
    /// Mixed into the far hill and, more strongly, into its rim, so that the hill sinks into the
    /// sunset sky.
    /// </summary>
    private static readonly Color Dusk = H("#E08A5E");
    private static readonly Color Silhouette = H("#4A3057");

    /// <summary>A far hill against the dusk: <paramref name="extra"/> 1 carries a chapel, 2 a row of dead trees.</summary>
    public static Sprite FarHill(string name, int seed, float w, float h, int extra)
    {
        var p = new SceneryPainter(w, h + 2.2f, seed);
        var hill = Mix(H("#5E3E6E"), Dusk, 0.18f);
        var rim = Mix(hill, Dusk, 0.35f);
        // Drawn before the wobble and the trees; moving it would change the whole hill for a given
        // seed.
        float peak = p.R(0.35f, 0.6f);
        var wob = p.Wobble(0.12f, 2.5f);
        float Top(float t) => h * Hump(t, peak) + wob(t) * Hump(t, peak);
        p.Ridge(t => Top(t) + 0.06f, rim).Ridge(Top, hill);
        // Any extra other than 1 plants trees. They start at 0.2 of the width and step by 0.12 to
        // 0.2 until 0.85, which gives four to six of them.
        if (extra == 1) Chapel(p, w * peak - 0.4f, Top(peak) - 0.1f, hill);
        else
            for (float t = 0.2f; t < 0.85f; t += p.R(0.12f, 0.2f))
                Branch(p, w * t, Top(t) - 0.05f, MathF.PI / 2f + p.R(-0.15f, 0.15f), p.R(0.6f, 0.95f), 0.09f, 3, hill);
        return p.Bake(name);
    }

    /// <summary>
    /// x is the left edge of the nave and up its floor. The tower stands at the right, and its
    /// spire and cross share the centre line x + 1.225, so they must be moved together.
    /// </summary>
    private static void Chapel(SceneryPainter p, float x, float up, Color col)
    {
        p.Box(x, up, 1.3f, 0.8f, col)
            .Poly(col, new Vector2(x - 0.1f, up + 0.78f), new Vector2(x + 0.5f, up + 1.25f), new Vector2(x + 1.4f, up + 0.78f))
            .Box(x + 1.0f, up, 0.45f, 1.55f, col)
            .Poly(col, new Vector2(x + 0.95f, up + 1.5f), new Vector2(x + 1.225f, up + 2.15f), new Vector2(x + 1.5f, up + 1.5f))
            .Box(x + 1.205f, up + 2.1f, 0.04f, 0.28f, col).Box(x + 1.135f, up + 2.25f, 0.18f, 0.04f, col);
        // The windows keep their full colour, unmixed with the dusk, and come last so that they
        // shine on the dark walls.
        var glow = H("#FFC86B");
        p.Box(x + 0.25f, up + 0.3f, 0.12f, 0.22f, glow).Box(x + 0.6f, up + 0.3f, 0.12f, 0.22f, glow).Box(x + 1.17f, up + 0.95f, 0.1f, 0.2f, glow);
    }

    /// <summary>A branch and its forks, drawn from (x, up) along <paramref name="angle"/> (radians, 0 = right).</summary>
    public static void Branch(SceneryPainter p, float x, float up, float angle, float len, float thick, int depth, Color col)
    {
        // The angle turns counter-clockwise with height growing upward, so pi / 2 is straight up
        // and larger angles lean left.
        float x1 = x + MathF.Cos(angle) * len, y1 = up + MathF.Sin(angle) * len;
        p.Stroke(x, up, x1, y1, thick, col);
        // Depth must start at zero or more: this is the only stop, and a negative depth would
        // never reach it.
        if (depth == 0) return;
        // Forks are certain to be two until the last split, where chance picks one or two (the
        // upper bound of Next is excluded). Depth 3 thus draws 1 + 2 + 4 strokes and then 4 to 8
        // twigs.
        int forks = depth >= 2 ? 2 : p.rng.Next(1, 3);
        for (int i = 0; i < forks; i++)
        {
            // The first fork turns right and the second left, by about 20 to 43 degrees; a lone
            // fork therefore turns right.
            float turn = (i == 0 ? -1f : 1f) * p.R(0.35f, 0.75f);
            // Thickness shrinks by a third at each level: a bough of 0.17 ends in twigs of about
            // 0.05.
            Branch(p, x1, y1, angle + turn, len * p.R(0.55f, 0.75f), thick * 0.66f, depth - 1, col);
        }
    }

    /// <summary>A bare twisted tree, dark against the sky, lit a little from the sunset side.</summary>
    public static Sprite BareTree(string name, int seed, float h)
    {
        var p = new SceneryPainter(h * 1.25f, h, seed);
        var bark = H("#3B2A44");
        float x = p.width / 2f;
        // The trunk tapers from 0.64 wide at the foot to 0.2 at 42% of the height, where the
        // boughs take over.
        p.Poly(bark, new Vector2(x - 0.3f, -SceneryPainter.Foot), new Vector2(x - 0.2f, 0.1f), new Vector2(x - 0.1f, h * 0.42f),
            new Vector2(x + 0.1f, h * 0.42f), new Vector2(x + 0.2f, 0.1f), new Vector2(x + 0.34f, -SceneryPainter.Foot));
        float top = h * 0.42f;
        // The outer boughs start 0.05 inside the trunk so that the joint doesn't show; one leans
        // left, the other right, and a shorter one fills the middle.
        Branch(p, x, top - 0.05f, MathF.PI / 2f + 0.5f, h * 0.3f, 0.17f, 3, bark);
        Branch(p, x, top - 0.05f, MathF.PI / 2f - 0.45f, h * 0.33f, 0.17f, 3, bark);
        Branch(p, x, top, MathF.PI / 2f + 0.05f, h * 0.25f, 0.14f, 2, bark);
        p.c.Shade(ShadeSide.Left, 3, new Color(240, 140, 100, 90));
        p.c.Outline(H("#2A1E31"), 1.5f);
        return p.Bake(name);
    }

    /// <summary>A stone mausoleum with a small pediment and a dark doorway.</summary>
    public static Sprite Mausoleum(string name, int seed)
    {
        var p = new SceneryPainter(3.2f, 2.8f, seed);
        var stone = H("#6E6478");
        var dark = H("#574E61");
        // Order matters: the dark doorway lies over the stone, and its disc, as wide as the box
        // and centred on its upper edge, rounds the top at 1.75, below the lintel at 1.9.
        p.Box(0.35f, -SceneryPainter.Foot, 2.5f, 2.0f + SceneryPainter.Foot, stone)
            .Box(0.2f, 1.9f, 2.8f, 0.2f, dark)
            .Poly(stone, new Vector2(0.25f, 2.1f), new Vector2(1.6f, 2.75f), new Vector2(2.95f, 2.1f))
            .Box(1.2f, 0f, 0.8f, 1.35f, H("#2B2333"))
            .Disc(1.6f, 1.35f, 0.4f, H("#2B2333"));
        // Two paler pillars, one on either side of the doorway, rising just to the underside of
        // the lintel.
        for (int i = 0; i < 2; i++) p.Box(0.5f + i * 1.95f, 0f, 0.3f, 1.9f, Mix(stone, Color.White, 0.12f));
        p.Box(1.5f, 2.25f, 0.2f, 0.2f, dark);
        p.c.Shade(ShadeSide.Right, 6, new Color(20, 10, 40, 70));
        p.c.Outline(H("#2E2638"), 2f);
        return p.Bake(name);
    }

    /// <summary>A group of tombstones of mixed shapes, some leaning.</summary>
    public static Sprite Tombstones(string name, int seed, int count)
    {
        // Stones stand 1.25 apart and shift by up to 0.1. At no more than 0.84 wide, neighbours
        // keep at least 0.21 between them.
        float w = 1.25f * count + 0.4f;
        var p = new SceneryPainter(w, 2.0f, seed);
        var stone = H("#8E889C");
        var mossy = H("#7C8A6A");
        for (int i = 0; i < count; i++)
        {
            float x = 0.5f + i * 1.25f + p.R(-0.1f, 0.1f);
            float hh = p.R(0.9f, 1.6f);
            // Gives 0, 1 or 2: a round-topped stone, a stone cross, or a slab with cut corners.
            int kind = p.rng.Next(0, 3);
            var col = Mix(stone, mossy, p.R(0f, 0.35f));
            if (kind == 0)
            {
                // The box stops one radius below hh and the disc sits on that edge, so the rounded
                // top reaches exactly hh.
                p.Box(x - 0.36f, -SceneryPainter.Foot, 0.72f, hh - 0.36f + SceneryPainter.Foot, col).Disc(x, hh - 0.36f, 0.36f, col);
                p.Box(x - 0.16f, hh * 0.55f, 0.32f, 0.05f, Dark(col, 0.75f)).Box(x - 0.2f, hh * 0.42f, 0.4f, 0.05f, Dark(col, 0.75f));
            }
            else if (kind == 1)
            {
                p.Box(x - 0.09f, -SceneryPainter.Foot, 0.18f, hh + SceneryPainter.Foot, col).Box(x - 0.36f, hh * 0.62f, 0.72f, 0.18f, col);
            }
            else
            {
                p.Poly(col, new Vector2(x - 0.42f, -SceneryPainter.Foot), new Vector2(x - 0.42f, hh * 0.7f), new Vector2(x - 0.15f, hh),
                    new Vector2(x + 0.15f, hh), new Vector2(x + 0.42f, hh * 0.7f), new Vector2(x + 0.42f, -SceneryPainter.Foot));
                p.Box(x - 0.05f, hh * 0.35f, 0.1f, 0.35f, Dark(col, 0.75f)).Box(x - 0.15f, hh * 0.55f, 0.3f, 0.08f, Dark(col, 0.75f));
            }
        }
        p.c.Shade(ShadeSide.Right, 7, new Color(30, 15, 50, 80)).Shade(ShadeSide.Left, 3, new Color(255, 190, 150, 60));
        p.c.Outline(H("#3A3347"), 2.5f);
        return p.Bake(name);
    }

    /// <summary>Wooden crosses, with a lantern pumpkin among them or (without <paramref name="pumpkin"/>) a third,
    /// leaning one and a broken stone column.</summary>
    public static Sprite Crosses(string name, int seed, bool pumpkin)
    {
        var p = new SceneryPainter(3.4f, 1.7f, seed);
        var wood = H("#6E5240");
        for (int i = 0; i < 2; i++)
        {
            // The first cross is 1.45 high at 0.6, the second 1.25 at 2.7, which leaves the middle
            // free for the pumpkin or the leaning cross and column.
            float x = 0.6f + i * 2.1f, hh = 1.45f - i * 0.2f;
            p.Box(x - 0.08f, -SceneryPainter.Foot, 0.16f, hh + SceneryPainter.Foot, wood).Box(x - 0.36f, hh * 0.66f, 0.72f, 0.15f, wood);
        }
        if (pumpkin) Pumpkin(p, 1.65f);
        else
        {
            // A leaning cross and a broken column.
            p.Poly(wood, new Vector2(1.15f, -SceneryPainter.Foot), new Vector2(1.45f, 1.2f), new Vector2(1.6f, 1.17f), new Vector2(1.31f, -SceneryPainter.Foot))
                .Poly(wood, new Vector2(1.12f, 0.78f), new Vector2(1.72f, 0.92f), new Vector2(1.75f, 0.79f), new Vector2(1.15f, 0.65f));
            var stone = H("#8E889C");
            // The uneven points along the top make the break; the darker plinth is drawn over the
            // column's foot.
            p.Box(1.85f, -SceneryPainter.Foot, 0.42f, 0.95f + SceneryPainter.Foot, stone)
                .Poly(stone, new Vector2(1.85f, 0.95f), new Vector2(1.95f, 1.15f), new Vector2(2.07f, 1.0f), new Vector2(2.18f, 1.2f), new Vector2(2.27f, 0.95f))
                .Box(1.8f, -0.05f, 0.52f, 0.12f, Dark(stone, 0.85f));
            p.c.Shade(ShadeSide.Right, 5, new Color(30, 15, 50, 70));
        }
        p.c.Outline(H("#2E2226"), 2.5f);
        return p.Bake(name);
    }

    /// <summary>
    /// Draws a pumpkin centred on x. The narrow, lighter oval has the full height and reads as the
    /// front rib; eyes and mouth go on last so that they glow over it.
    /// </summary>
    private static void Pumpkin(SceneryPainter p, float x)
    {
        p.Oval(x, 0.32f, 0.46f, 0.36f, H("#E8742A")).Oval(x, 0.32f, 0.2f, 0.36f, H("#F08A3A"));
        p.Box(x - 0.04f, 0.64f, 0.08f, 0.14f, H("#4E6B2E"));
        var glow = H("#FFE08A");
        p.Poly(glow, new Vector2(x - 0.23f, 0.42f), new Vector2(x - 0.13f, 0.5f), new Vector2(x - 0.08f, 0.4f))
            .Poly(glow, new Vector2(x + 0.08f, 0.4f), new Vector2(x + 0.13f, 0.5f), new Vector2(x + 0.23f, 0.42f))
            .Poly(glow, new Vector2(x - 0.2f, 0.2f), new Vector2(x, 0.13f), new Vector2(x + 0.2f, 0.2f), new Vector2(x, 0.26f));
    }

    /// <summary>A stretch of wrought-iron fence between two stone posts.</summary>
    public static Sprite IronFence(string name, int seed)
    {
        var p = new SceneryPainter(4.6f, 1.5f, seed);
        var iron = H("#2A2232");
        var post = H("#7A7288");
        p.Box(0.3f, 0.25f, 4.0f, 0.07f, iron).Box(0.3f, 1.0f, 4.0f, 0.07f, iron);
        // Thirteen bars, from 0.55 to 4.15. The tips begin 0.03 below the bar tops, so no seam
        // shows.
        for (float x = 0.55f; x < 4.2f; x += 0.3f)
            p.Box(x - 0.03f, -SceneryPainter.Foot, 0.06f, 1.25f + SceneryPainter.Foot, iron)
                .Poly(iron, new Vector2(x - 0.08f, 1.22f), new Vector2(x, 1.38f), new Vector2(x + 0.08f, 1.22f));
        // The posts are centred on the rail ends and drawn after them, which hides where the rails
        // stop.
        foreach (float x in new[] { 0.3f, 4.3f })
            p.Box(x - 0.2f, -SceneryPainter.Foot, 0.4f, 1.45f + SceneryPainter.Foot, post).Box(x - 0.26f, 1.4f, 0.52f, 0.12f, Dark(post, 0.85f));
        p.c.Outline(H("#231B2A"), 1.5f);
        return p.Bake(name);
    }
}
