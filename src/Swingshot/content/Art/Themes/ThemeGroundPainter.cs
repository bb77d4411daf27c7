using Microsoft.Xna.Framework;
using Swingshot.Engine;
using static Swingshot.Content.SceneryPainter;

namespace Swingshot.Content;

/// <summary>
/// The Graves and Castle ground pieces, with the Green piece's measures: the band where the fighters stand
/// (2.5 far to -5 near) between a far rim and a near lip, over a front face. Pieces lie side by side and every
/// second one is mirrored, so each seam meets its own mirror image: what crosses a seam is either the same all
/// along (bands, rims) or laid out evenly about the edge (the courtyard's stones), and scattered details keep
/// clear of the edges.
/// </summary>
public static class ThemeGroundPainter
{
    private const float Ppu = GroundPainter.PixelsPerUnit, TopY = GroundPainter.TopY, BottomY = GroundPainter.BottomY;
    private const float NearEdgeY = -5.55f;

    private static int W => (int)MathF.Ceiling(GroundPainter.Width * Ppu) + 1; // a hair wide, so neighbours overlap
    private static int Hgt => (int)MathF.Round((TopY - BottomY) * Ppu);
    private static int Row(float worldY) => (int)MathF.Round((TopY - worldY) * Ppu);

    /// <summary>Grey-brown graveyard earth with dry grass, pebbles and fallen leaves.</summary>
    public static Sprite Graves()
    {
        int w = W, h = Hgt;
        var c = new PixelCanvas(w, h);
        int rim = Row(3.45f), near = Row(NearEdgeY), lip = Row(NearEdgeY - 0.32f);
        var rng = new System.Random(17);
        c.VerticalGradient(0, rim, w, near - rim, H("#8A7C70"), H("#6A5B50"));
        for (float y = 2.5f; y > NearEdgeY; y -= 1.5f) c.FillRect(0, Row(y), w, Row(y - 0.75f) - Row(y), new Color(40, 20, 50, 18));
        // Soft patches of darker and of dusty earth, away from the edges.
        for (int i = 0; i < 12; i++)
        {
            float x = 60 + (float)rng.NextDouble() * (w - 120), y = rim + 30 + (float)rng.NextDouble() * (near - rim - 60);
            float rx = 25 + (float)rng.NextDouble() * 30;
            c.FillEllipse(x, y, rx, rx * 0.3f, i % 3 == 0 ? new Color(200, 180, 160, 22) : new Color(40, 25, 30, 26));
        }
        // Far rim: a dark edge of dry grass clumps (an even row is its own mirror).
        var edge = H("#3E3238");
        c.FillRect(0, 0, w, rim + 2, edge);
        int bumps = 22;
        float step = (float)w / bumps;
        for (int i = 0; i < bumps; i++) c.FillEllipse((i + 0.5f) * step, rim + 1, step * 0.45f, step * 0.3f, edge);
        for (int i = 0; i < 30; i++)
        {
            float x = 24 + (float)rng.NextDouble() * (w - 48), y = rim + 16 + (float)rng.NextDouble() * (near - rim - 32);
            float s = 0.7f + (float)rng.NextDouble() * 0.6f;
            var grass = H("#A08C5C");
            c.Line(x, y, x - 4 * s, y - 7 * s, 2f, grass).Line(x, y, x + 1 * s, y - 9 * s, 2f, grass).Line(x, y, x + 5 * s, y - 6 * s, 2f, grass);
        }
        for (int i = 0; i < 26; i++)
        {
            float x = 20 + (float)rng.NextDouble() * (w - 40), y = rim + 14 + (float)rng.NextDouble() * (near - rim - 28);
            if (i % 2 == 0) c.FillEllipse(x, y, 4f, 2.6f, H("#9C948E")).FillEllipse(x + 1f, y + 1f, 3f, 1.4f, new Color(0, 0, 0, 40));
            else c.FillEllipse(x, y, 3.2f, 1.8f, i % 4 == 1 ? H("#C0703A") : H("#9A5A32")); // a fallen leaf
        }
        // Near lip and the dark soil below it, with roots and stones.
        c.VerticalGradient(0, lip, w, h - lip, H("#54443C"), H("#2E2420"));
        for (float y = NearEdgeY - 1.4f; y > BottomY; y -= 1.3f) c.FillRect(0, Row(y), w, 3, new Color(20, 10, 10, 70));
        for (int i = 0; i < 10; i++)
        {
            float x = 30 + (float)rng.NextDouble() * (w - 60), y = lip + 12 + (float)rng.NextDouble() * 40;
            c.Line(x, y, x + 18, y + 14, 2.5f, H("#3A2C24")).Line(x + 18, y + 14, x + 30, y + 16, 2f, H("#3A2C24"));
        }
        for (int i = 0; i < 18; i++)
        {
            float x = 20 + (float)rng.NextDouble() * (w - 40), y = lip + 16 + (float)rng.NextDouble() * (h - lip - 30);
            float r = 4 + (float)rng.NextDouble() * 5;
            c.FillEllipse(x, y, r * 1.4f, r, H("#75685F")).FillEllipse(x + r * 0.3f, y + r * 0.35f, r * 1.1f, r * 0.6f, new Color(0, 0, 0, 50));
        }
        c.FillRect(0, near, w, lip - near, edge);
        for (int i = 0; i < bumps * 2; i++) c.FillCircle((i + 0.5f) * step / 2, lip, step * 0.2f, edge);
        c.FillRect(0, near - 2, w, 3, H("#9A8A7C"));
        return c.ToSprite("ground.graves", new Vector2(0.5f, 0f), Ppu);
    }

    /// <summary>A stone courtyard: rows of cobbles growing taller towards the front, a kerb at the far edge and
    /// the courtyard's wall of big blocks in front.</summary>
    public static Sprite Castle()
    {
        int w = W, h = Hgt;
        var c = new PixelCanvas(w, h);
        int rim = Row(3.45f), near = Row(NearEdgeY), lip = Row(NearEdgeY - 0.32f);
        var rng = new System.Random(29);
        var mortar = H("#9A8E80");
        c.FillRect(0, rim, w, near - rim, mortar);
        // Cobble rows, from the far edge down; every row's stones lie evenly about the piece's middle and its edges.
        float y0 = rim + 2;
        int rowIndex = 0;
        while (y0 < near)
        {
            float t = (y0 - rim) / (near - rim);
            float rowH = 9f + 12f * t;
            int n = Math.Max(6, (int)MathF.Round(w / (rowH * 2.1f)));
            float pitch = (float)w / n;
            bool shifted = rowIndex % 2 == 1;
            int count = shifted ? n : n + 1;
            var top = Mix(H("#C7BAA8"), H("#AFA292"), t);
            for (int i = 0; i < count; i++)
            {
                float cx = (shifted ? i + 0.5f : i) * pitch;
                bool atEdge = !shifted && (i == 0 || i == n);
                float jitter = atEdge ? 0f : (float)(rng.NextDouble() - 0.5) * 2f;
                var stone = Mix(top, (rng.Next(0, 2) == 0 ? H("#A09282") : H("#D2C6B4")), atEdge ? 0.15f : (float)rng.NextDouble() * 0.3f);
                float sw = pitch - 3f, sh = MathF.Min(rowH - 2.5f, near - y0 - 1f);
                if (sh < 3f) break;
                c.FillRoundedRect(cx - sw / 2f + jitter, y0, sw, sh, MathF.Min(5f, sh / 2.5f), stone);
                c.FillRoundedRect(cx - sw / 2f + jitter + 2, y0 + sh - 3f, sw - 4, 2.5f, 1f, new Color(60, 40, 30, 30));
            }
            y0 += rowH;
            rowIndex++;
        }
        // The far kerb: long dark blocks.
        var kerb = H("#5F5852");
        c.FillRect(0, 0, w, rim + 3, kerb);
        c.FillRect(0, rim, w, 3, H("#4A443F"));
        for (int i = 0; i <= 8; i++) c.FillRect((int)(i * (float)w / 8) - 1, 0, 2, rim, H("#4A443F"));
        // Moss in the joints here and there, away from the edges.
        for (int i = 0; i < 24; i++)
        {
            float x = 24 + (float)rng.NextDouble() * (w - 48), y = rim + 12 + (float)rng.NextDouble() * (near - rim - 24);
            c.FillEllipse(x, y, 4f + (float)rng.NextDouble() * 4f, 1.6f, new Color(96, 130, 70, 150));
        }
        // The front wall: big blocks in courses, the joints evenly about the edges.
        c.FillRect(0, near, w, h - near, H("#7A6E64"));
        float course = 1.1f * Ppu;
        int k = 0;
        for (float y = lip; y < h; y += course, k++)
        {
            int n = 7;
            float pitch = (float)w / n;
            bool shifted = k % 2 == 1;
            int count = shifted ? n : n + 1;
            for (int i = 0; i < count; i++)
            {
                float cx = (shifted ? i + 0.5f : i) * pitch;
                var block = Mix(H("#A29484"), H("#8C7F72"), (float)rng.NextDouble() * 0.6f);
                c.FillRoundedRect(cx - pitch / 2f + 2f, y + 2f, pitch - 4f, course - 4f, 4f, block);
            }
        }
        c.VerticalGradient(0, lip, w, h - lip, new Color(0, 0, 0, 0), new Color(20, 10, 10, 110));
        c.FillRect(0, near, w, lip - near, H("#5A534D"));
        c.FillRect(0, near - 2, w, 3, H("#CFC8BE"));
        return c.ToSprite("ground.castle", new Vector2(0.5f, 0f), Ppu);
    }
}
