using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The Green world's ground piece: a grass band (where the fighters stand, y 2.5 far to -5 near) between two
/// darker edges, over a strip of earth. Pieces lie side by side and every second one is mirrored, so the seam
/// always meets the same column of pixels; the details keep away from the edges so the mirror never shows.
/// </summary>
public static class GroundPainter
{
    /// <summary>Pixels per world unit of the ground.</summary>
    public const float PixelsPerUnit = 32f;
    /// <summary>World height of the band's far (top) edge and of the texture's bottom.</summary>
    public const float TopY = 3.75f, BottomY = -10.75f;
    /// <summary>Width of a piece in world units.</summary>
    public const float Width = 14.3f;

    private const float NearEdgeY = -5.55f;
    private const int EdgeClear = 44; // pixels

    /// <summary>Paints the piece; its pivot is the bottom middle.</summary>
    public static Sprite Paint()
    {
        int w = (int)MathF.Ceiling(Width * PixelsPerUnit) + 1; // a hair wider, so neighbours overlap and no gap shows
        int h = (int)MathF.Round((TopY - BottomY) * PixelsPerUnit);
        var c = new PixelCanvas(w, h) { antialias = true };
        int rim = Row(3.45f), near = Row(NearEdgeY), lip = Row(NearEdgeY - 0.32f);

        // The grass band: lighter far away, richer near; wide mowed stripes give it depth.
        c.VerticalGradient(0, rim, w, near - rim, Palette.grassFar, Palette.grassNear);
        for (float y = 2.5f; y > NearEdgeY; y -= 1.5f)
            c.FillRect(0, Row(y), w, Row(y - 0.75f) - Row(y), new Color(255, 255, 255, 22));

        // The far edge: a dark rim with a row of even grass bumps (an even row is its own mirror image).
        c.FillRect(0, 0, w, rim + 2, Palette.grassEdge);
        int bumps = 26;
        float step = (float)w / bumps;
        for (int i = 0; i < bumps; i++) c.FillCircle((i + 0.5f) * step, rim + 1, step * 0.42f, Palette.grassEdge);
        c.FillRect(0, 0, w, 3, new Color(20, 70, 30));

        // Tufts of grass scattered on the band, kept clear of the edges: whatever lies near an edge would meet its
        // own mirror image at the seam.
        var rng = new System.Random(7);
        for (int i = 0; i < 34; i++)
        {
            float x = EdgeClear + (float)rng.NextDouble() * (w - 2 * EdgeClear);
            float y = rim + 14 + (float)rng.NextDouble() * (near - rim - 28);
            Tuft(c, x, y, 0.7f + (float)rng.NextDouble() * 0.5f);
        }

        // The near edge: a darker lip over the earth.
        c.VerticalGradient(0, lip, w, h - lip, Palette.earthTop, Palette.earthBottom);
        for (float y = NearEdgeY - 1.4f; y > BottomY; y -= 1.3f) c.FillRect(0, Row(y), w, 3, new Color(60, 36, 24, 70));
        for (int i = 0; i < 22; i++)
        {
            float x = 20 + (float)rng.NextDouble() * (w - 40); // stones are alike, their mirror images pass unseen
            float y = lip + 16 + (float)rng.NextDouble() * (h - lip - 30);
            float r = 4 + (float)rng.NextDouble() * 5;
            c.FillEllipse(x, y, r * 1.4f, r, Palette.stone).FillEllipse(x + r * 0.3f, y + r * 0.35f, r * 1.1f, r * 0.6f, new Color(0, 0, 0, 40));
        }
        c.FillRect(0, near, w, lip - near, Palette.grassEdge);
        for (int i = 0; i < bumps * 2; i++) c.FillCircle((i + 0.5f) * step / 2, lip, step * 0.2f, Palette.grassEdge);
        c.FillRect(0, near - 2, w, 3, new Color(30, 100, 40));
        return c.ToSprite("ground.green", new Vector2(0.5f, 0f), PixelsPerUnit);
    }

    private static int Row(float worldY) => (int)MathF.Round((TopY - worldY) * PixelsPerUnit);

    private static void Tuft(PixelCanvas c, float x, float y, float size)
    {
        var dark = new Color(52, 140, 56);
        c.Line(x, y, x - 4 * size, y - 8 * size, 2.2f, dark)
            .Line(x, y, x, y - 10 * size, 2.2f, dark)
            .Line(x, y, x + 4 * size, y - 8 * size, 2.2f, dark);
    }
}
