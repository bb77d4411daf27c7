using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

// Whole-canvas passes that work on what has been painted so far.
public sealed partial class PixelCanvas
{
    /// <summary>Draws a border of <paramref name="thickness"/> pixels around everything painted (pixels with alpha
    /// at least <paramref name="alphaThreshold"/>), under the existing paint so soft edges blend into it. Art gets its
    /// bold dark outline this way after its parts are painted.</summary>
    public PixelCanvas Outline(Color c, float thickness = 2f, byte alphaThreshold = 128)
    {
        if (thickness <= 0f) return this;
        bool[] solid = SolidMask(alphaThreshold);
        int reach = (int)MathF.Ceiling(thickness) + 1;
        var saved = mode;
        mode = PaintMode.Behind;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                if (solid[y * width + x]) continue;
                float best = float.MaxValue;
                int ya = Math.Max(0, y - reach), yb = Math.Min(height - 1, y + reach);
                int xa = Math.Max(0, x - reach), xb = Math.Min(width - 1, x + reach);
                for (int yy = ya; yy <= yb; yy++)
                {
                    int row = yy * width;
                    for (int xx = xa; xx <= xb; xx++)
                    {
                        if (!solid[row + xx]) continue;
                        float d2 = (xx - x) * (xx - x) + (yy - y) * (yy - y);
                        if (d2 < best) best = d2;
                    }
                }
                if (best == float.MaxValue) continue;
                float d = MathF.Sqrt(best);
                float cover = antialias ? Math.Clamp(thickness + 0.5f - d, 0f, 1f) : (d <= thickness ? 1f : 0f);
                Plot(x, y, c, cover);
            }
        mode = saved;
        return this;
    }

    /// <summary>Paints a band <paramref name="width"/> pixels deep along one side of every painted shape with
    /// <paramref name="c"/> (its alpha is the strength): a dark colour shades, a light one highlights.</summary>
    public PixelCanvas Shade(ShadeSide side, int width, Color c, byte alphaThreshold = 128)
    {
        bool[] solid = SolidMask(alphaThreshold);
        var saved = mode;
        mode = PaintMode.Atop;
        bool horizontal = side is ShadeSide.Left or ShadeSide.Right;
        int lines = horizontal ? height : this.width, span = horizontal ? this.width : height;
        bool reverse = side is ShadeSide.Right or ShadeSide.Bottom;
        for (int l = 0; l < lines; l++)
        {
            int run = 0;
            for (int k = 0; k < span; k++)
            {
                int s = reverse ? span - 1 - k : k;
                int x = horizontal ? s : l, y = horizontal ? l : s;
                if (!solid[y * this.width + x]) { run = 0; continue; }
                if (run++ < width) Plot(x, y, c, 1f);
            }
        }
        mode = saved;
        return this;
    }

    /// <summary>Paints a copy of everything painted, shifted by (dx, dy) and filled with <paramref name="c"/>, under it.</summary>
    public PixelCanvas DropShadow(int dx, int dy, Color c)
    {
        var src = (Color[])pixels.Clone();
        var saved = mode;
        mode = PaintMode.Behind;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int sx = x - dx, sy = y - dy;
                if ((uint)sx >= (uint)width || (uint)sy >= (uint)height) continue;
                byte a = src[sy * width + sx].A;
                if (a > 0) Plot(x, y, c, a / 255f);
            }
        mode = saved;
        return this;
    }

    private bool[] SolidMask(byte alphaThreshold)
    {
        var solid = new bool[pixels.Length];
        for (int i = 0; i < pixels.Length; i++) solid[i] = pixels[i].A >= alphaThreshold && pixels[i].A > 0;
        return solid;
    }
}
