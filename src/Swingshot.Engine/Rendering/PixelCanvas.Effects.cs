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
        int reach = (int)MathF.Ceiling(thickness) + 1;
        ushort[] near = RowDistances(alphaThreshold, reach);
        var saved = mode;
        mode = PaintMode.Behind;
        for (int y = 0; y < height; y++)
        {
            int ya = Math.Max(0, y - reach), yb = Math.Min(height - 1, y + reach);
            for (int x = 0; x < width; x++)
            {
                if (near[y * width + x] == 0) continue; // painted: the outline goes round it
                // The nearest painted pixel within reach: in each row of the window, the nearest one along the row.
                int best = int.MaxValue;
                for (int yy = ya; yy <= yb; yy++)
                {
                    int dx = near[yy * width + x];
                    if (dx > reach) continue;
                    int d2 = dx * dx + (yy - y) * (yy - y);
                    if (d2 < best) best = d2;
                }
                if (best == int.MaxValue) continue;
                float d = MathF.Sqrt(best);
                float cover = antialias ? Math.Clamp(thickness + 0.5f - d, 0f, 1f) : (d <= thickness ? 1f : 0f);
                Plot(x, y, c, cover);
            }
        }
        mode = saved;
        return this;
    }

    // For every pixel, how far along its row the nearest painted pixel (alpha at least the threshold) lies: 0 on a
    // painted pixel, more than reach when none is that close.
    private ushort[] RowDistances(byte alphaThreshold, int reach)
    {
        var near = new ushort[pixels.Length];
        int none = Math.Min(reach + 1, ushort.MaxValue);
        for (int y = 0; y < height; y++)
        {
            int row = y * width, last = int.MinValue / 2;
            for (int x = 0; x < width; x++)
            {
                byte a = pixels[row + x].A;
                if (a >= alphaThreshold && a > 0) last = x;
                near[row + x] = (ushort)Math.Min(x - last, none);
            }
            last = int.MaxValue / 2;
            for (int x = width - 1; x >= 0; x--)
            {
                if (near[row + x] == 0) last = x;
                else if (last - x < near[row + x]) near[row + x] = (ushort)(last - x);
            }
        }
        return near;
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
