/*
 * Compares PixelCanvas with slow, plain versions of the same arithmetic, by exact equality and
 * with no tolerance. For the outline, Fixture paints two identical canvases; one goes through
 * Outline, the other through ReferenceOutline, and the whole pixel arrays must agree. For
 * blending, a one-pixel canvas is repainted for each pair of alphas and checked against Over.
 * ReferenceOutline blends through Over too, so a change to that formula moves both tests.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Rendering;

/// <summary>
/// The canvas's quick paths must paint exactly what the plain formulas paint, pixel for pixel: the game reads its
/// art back (box measurements, palette swaps), and the same seed has to play the same game.
/// </summary>
public class PixelCanvasExactTests
{
    // A small painting with soft edges, translucent paint over opaque and over nothing, and lone pixels.
    private static PixelCanvas Fixture(bool antialias)
    {
        var c = new PixelCanvas(40, 30) { antialias = antialias }
            .FillCircle(12f, 14f, 7.3f, new Color(200, 40, 40))
            .FillEllipse(27f, 12f, 8f, 4.6f, new Color(40, 90, 220, 170))
            .Line(4f, 26f, 34f, 22f, 2.2f, new Color(255, 255, 255, 90))
            .FillPolygon(new Color(30, 200, 90, 230), new Vector2(20, 18), new Vector2(36, 27), new Vector2(24, 29))
            .SetPixel(37, 2, new Color(10, 10, 10, 140))
            .SetPixel(1, 1, new Color(250, 250, 0));
        return c;
    }

    [Theory]
    [InlineData(2f, (byte)128, true)]
    [InlineData(5f, (byte)128, true)]
    [InlineData(3.4f, (byte)40, true)]
    [InlineData(1f, (byte)200, false)]
    [InlineData(4f, (byte)1, false)]
    public void Outline_paints_what_the_nearest_pixel_search_paints(float thickness, byte threshold, bool antialias)
    {
        var fast = Fixture(antialias);
        var reference = Fixture(antialias);
        // The two copies must start out equal, or the comparison after outlining would also
        // measure differences between the fixtures.
        Assert.Equal(reference.pixels, fast.pixels);

        fast.Outline(new Color(20, 20, 30, 230), thickness, threshold);
        ReferenceOutline(reference, new Color(20, 20, 30, 230), thickness, threshold);

        Assert.Equal(reference.pixels, fast.pixels);
        Assert.NotEqual(Fixture(antialias).pixels, fast.pixels); // the outline did paint
    }

    [Theory]
    [InlineData(PaintMode.Normal)]
    [InlineData(PaintMode.Behind)]
    public void Blending_matches_the_straight_alpha_formula_at_every_pair_of_alphas(PaintMode mode)
    {
        var c = new PixelCanvas(1, 1);
        // Mismatches are counted over all 65,536 alpha pairs, so a failure shows how widespread
        // the difference is.
        int differing = 0;
        for (int below = 0; below < 256; below++)
            for (int paint = 0; paint < 256; paint++)
            {
                var under = new Color(90, 161, 33, below);
                var top = new Color(251, 20, 140, paint);
                c.pixels[0] = under;
                c.Mode(mode).SetPixel(0, 0, top);
                var want = mode == PaintMode.Behind ? Over(under, below / 255f, top, paint / 255f) : Over(top, paint / 255f, under, below / 255f);
                if (c.pixels[0] != want) differing++;
            }
        Assert.Equal(0, differing);
    }

    /// <summary>
    /// Straight-alpha "top over bottom", with alphas from 0 to 1. Red 251 at alpha 128 over opaque
    /// red 90 gives 251 × 0.502 + 90 × 0.498, which rounds to 171. The early return avoids dividing
    /// by a zero result alpha.
    /// </summary>
    private static Color Over(Color top, float ta, Color bottom, float ba)
    {
        float oa = ta + ba * (1f - ta);
        if (oa <= 0f) return Color.Transparent;
        float kb = ba * (1f - ta);
        return new Color(
            (byte)MathF.Round((top.R * ta + bottom.R * kb) / oa), (byte)MathF.Round((top.G * ta + bottom.G * kb) / oa),
            (byte)MathF.Round((top.B * ta + bottom.B * kb) / oa), (byte)MathF.Round(oa * 255f));
    }

    // The outline as a plain search of the square around each unpainted pixel, blended behind the paint.
    private static void ReferenceOutline(PixelCanvas canvas, Color c, float thickness, byte threshold)
    {
        int w = canvas.width, h = canvas.height;
        var px = canvas.pixels;
        var solid = new bool[px.Length];
        // Taken before any painting, because px is the canvas's live array: outline pixels written
        // below must not count as solid and grow the ring.
        for (int i = 0; i < px.Length; i++) solid[i] = px[i].A >= threshold && px[i].A > 0;
        // Thickness 3.4 searches 5 pixels each way, while smooth cover already ends at distance
        // 3.9, so no pixel that matters is missed.
        int reach = (int)MathF.Ceiling(thickness) + 1;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (solid[y * w + x]) continue;
                float best = float.MaxValue;
                for (int yy = Math.Max(0, y - reach); yy <= Math.Min(h - 1, y + reach); yy++)
                    for (int xx = Math.Max(0, x - reach); xx <= Math.Min(w - 1, x + reach); xx++)
                        if (solid[yy * w + xx]) best = MathF.Min(best, (xx - x) * (xx - x) + (yy - y) * (yy - y));
                if (best == float.MaxValue) continue;
                float d = MathF.Sqrt(best);
                // At thickness 2, a pixel √5 ≈ 2.24 away gets a smooth cover of about 0.26, but
                // none without antialiasing.
                float cover = canvas.antialias ? Math.Clamp(thickness + 0.5f - d, 0f, 1f) : (d <= thickness ? 1f : 0f);
                if (cover <= 0f) continue;
                ref Color dst = ref px[y * w + x];
                // The existing pixel goes on top, so faint paint below the threshold stays visible
                // over the outline.
                dst = Over(dst, dst.A / 255f, c, c.A / 255f * cover);
            }
    }
}
