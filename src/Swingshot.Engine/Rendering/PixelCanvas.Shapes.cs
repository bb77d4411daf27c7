using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

// Curved shapes are painted from signed distances (negative inside), so edges get a pixel of smoothing for free.
public sealed partial class PixelCanvas
{
    private float[] _coverage = Array.Empty<float>();
    private float[] _crossings = new float[32];

    /// <summary>Fills a circle centred at (cx, cy).</summary>
    public PixelCanvas FillCircle(float cx, float cy, float r, Color c)
        => Fill(cx - r, cy - r, cx + r, cy + r, c, (px, py) => MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy)) - r);

    /// <summary>Draws a ring <paramref name="thickness"/> pixels wide inside radius <paramref name="r"/>.</summary>
    public PixelCanvas StrokeCircle(float cx, float cy, float r, float thickness, Color c)
        => Fill(cx - r, cy - r, cx + r, cy + r, c, (px, py) =>
        {
            float l = MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy));
            return MathF.Max(l - r, r - thickness - l);
        });

    /// <summary>Fills an ellipse with radii (rx, ry) centred at (cx, cy).</summary>
    public PixelCanvas FillEllipse(float cx, float cy, float rx, float ry, Color c)
        => Fill(cx - rx, cy - ry, cx + rx, cy + ry, c, (px, py) => EllipseDistance(px - cx, py - cy, rx, ry));

    /// <summary>Draws an elliptical ring <paramref name="thickness"/> pixels wide inside the ellipse.</summary>
    public PixelCanvas StrokeEllipse(float cx, float cy, float rx, float ry, float thickness, Color c)
        => Fill(cx - rx, cy - ry, cx + rx, cy + ry, c, (px, py) =>
        {
            float d = EllipseDistance(px - cx, py - cy, rx, ry);
            return MathF.Max(d, -thickness - d);
        });

    /// <summary>Fills a rectangle with rounded corners of radius <paramref name="radius"/>.</summary>
    public PixelCanvas FillRoundedRect(float x, float y, float w, float h, float radius, Color c)
        => Fill(x, y, x + w, y + h, c, (px, py) => RoundedBoxDistance(px, py, x, y, w, h, radius));

    /// <summary>Draws the border of a rounded rectangle, <paramref name="thickness"/> pixels inside its edge.</summary>
    public PixelCanvas StrokeRoundedRect(float x, float y, float w, float h, float radius, float thickness, Color c)
        => Fill(x, y, x + w, y + h, c, (px, py) =>
        {
            float d = RoundedBoxDistance(px, py, x, y, w, h, radius);
            return MathF.Max(d, -thickness - d);
        });

    /// <summary>Draws a line with round ends, <paramref name="thickness"/> pixels wide.</summary>
    public PixelCanvas Line(float x0, float y0, float x1, float y1, float thickness, Color c)
    {
        float h = thickness * 0.5f;
        float dx = x1 - x0, dy = y1 - y0, len2 = MathF.Max(1e-6f, dx * dx + dy * dy);
        return Fill(MathF.Min(x0, x1) - h, MathF.Min(y0, y1) - h, MathF.Max(x0, x1) + h, MathF.Max(y0, y1) + h, c, (px, py) =>
        {
            float t = Math.Clamp(((px - x0) * dx + (py - y0) * dy) / len2, 0f, 1f);
            float ex = px - (x0 + t * dx), ey = py - (y0 + t * dy);
            return MathF.Sqrt(ex * ex + ey * ey) - h;
        });
    }

    /// <summary>Fills a polygon (any shape, self-crossing ones by the even-odd rule) given its corners in order.</summary>
    public PixelCanvas FillPolygon(Color c, params Vector2[] points) => FillPolygon(points, c);

    /// <summary>Fills a polygon (even-odd rule) given its corners in order. Edges are smoothed with four
    /// sub-rows per pixel row and exact horizontal coverage.</summary>
    public PixelCanvas FillPolygon(ReadOnlySpan<Vector2> points, Color c)
    {
        if (points.Length < 3) return this;
        float minY = float.MaxValue, maxY = float.MinValue;
        foreach (var p in points) { minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y); }
        int y0 = Math.Max(0, (int)MathF.Floor(minY)), y1 = Math.Min(height - 1, (int)MathF.Ceiling(maxY));
        if (_coverage.Length < width) _coverage = new float[width];
        int sub = antialias ? 4 : 1;
        for (int y = y0; y <= y1; y++)
        {
            Array.Clear(_coverage, 0, width);
            int minX = width, maxX = -1;
            for (int s = 0; s < sub; s++)
            {
                float sy = y + (s + 0.5f) / sub;
                int n = 0;
                for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
                {
                    Vector2 a = points[i], b = points[j];
                    if ((a.Y > sy) == (b.Y > sy)) continue;
                    if (n == _crossings.Length) Array.Resize(ref _crossings, n * 2);
                    _crossings[n++] = a.X + (sy - a.Y) / (b.Y - a.Y) * (b.X - a.X);
                }
                Array.Sort(_crossings, 0, n);
                for (int k = 0; k + 1 < n; k += 2)
                {
                    float xa = _crossings[k], xb = _crossings[k + 1];
                    if (!antialias) { xa = MathF.Round(xa); xb = MathF.Round(xb); }
                    int ia = Math.Max(0, (int)MathF.Floor(xa)), ib = Math.Min(width - 1, (int)MathF.Ceiling(xb) - 1);
                    for (int x = ia; x <= ib; x++)
                    {
                        float overlap = MathF.Min(xb, x + 1) - MathF.Max(xa, x);
                        if (overlap > 0f) _coverage[x] += overlap / sub;
                    }
                    minX = Math.Min(minX, ia);
                    maxX = Math.Max(maxX, ib);
                }
            }
            for (int x = minX; x <= maxX; x++) Plot(x, y, c, MathF.Min(1f, _coverage[x]));
        }
        return this;
    }

    /// <summary>Draws the edges of a closed polygon as lines <paramref name="thickness"/> pixels wide.</summary>
    public PixelCanvas StrokePolygon(ReadOnlySpan<Vector2> points, float thickness, Color c)
    {
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
            Line(points[j].X, points[j].Y, points[i].X, points[i].Y, thickness, c);
        return this;
    }

    /// <summary>Paints every pixel in the box whose signed distance (pixel centre) says it is inside.</summary>
    private PixelCanvas Fill(float minX, float minY, float maxX, float maxY, Color c, Func<float, float, float> distance)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(minX) - 1), y0 = Math.Max(0, (int)MathF.Floor(minY) - 1);
        int x1 = Math.Min(width - 1, (int)MathF.Ceiling(maxX) + 1), y1 = Math.Min(height - 1, (int)MathF.Ceiling(maxY) + 1);
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float d = distance(x + 0.5f, y + 0.5f);
                float cover = antialias ? Math.Clamp(0.5f - d, 0f, 1f) : (d <= 0f ? 1f : 0f);
                Plot(x, y, c, cover);
            }
        return this;
    }

    private static float EllipseDistance(float px, float py, float rx, float ry)
    {
        rx = MathF.Max(rx, 1e-3f); ry = MathF.Max(ry, 1e-3f);
        // A first-order estimate: the implicit value divided by its gradient, exact on circles and close on ellipses.
        float k0 = MathF.Sqrt(px * px / (rx * rx) + py * py / (ry * ry));
        float k1 = MathF.Sqrt(px * px / (rx * rx * rx * rx) + py * py / (ry * ry * ry * ry));
        if (k1 < 1e-6f) return -MathF.Min(rx, ry);
        return k0 * (k0 - 1f) / k1;
    }

    private static float RoundedBoxDistance(float px, float py, float x, float y, float w, float h, float r)
    {
        r = Math.Clamp(r, 0f, MathF.Min(w, h) * 0.5f);
        float cx = x + w * 0.5f, cy = y + h * 0.5f;
        float qx = MathF.Abs(px - cx) - (w * 0.5f - r), qy = MathF.Abs(py - cy) - (h * 0.5f - r);
        float ox = MathF.Max(qx, 0f), oy = MathF.Max(qy, 0f);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }
}
