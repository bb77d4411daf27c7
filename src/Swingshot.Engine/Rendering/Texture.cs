using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// An image kept on the CPU: <see cref="width"/> × <see cref="height"/> straight-alpha pixels, row by row from the
/// top (y down, as image files are). The drawing backend uploads it lazily the first time it is drawn and again
/// whenever <see cref="version"/> changes, premultiplying alpha as it goes. Change pixels, then call
/// <see cref="Apply"/>.
/// </summary>
public sealed class Texture
{
    private static Texture? s_white;

    /// <summary>Name for logs.</summary>
    public string name;

    /// <summary>Width in pixels.</summary>
    public int width { get; }

    /// <summary>Height in pixels.</summary>
    public int height { get; }

    /// <summary>The pixels, straight alpha, index = y * width + x with y = 0 the top row.</summary>
    public Color[] pixels { get; }

    /// <summary>Bumped by <see cref="Apply"/>; the backend re-uploads when it differs from what it has.</summary>
    public int version { get; private set; }

    /// <summary>Draw with point sampling (hard square texels when scaled up) instead of the default smooth sampling.</summary>
    public bool pixelated;

    /// <summary>GPU-side copy owned by the backend (opaque here so the engine needs no device).</summary>
    internal object? gpuTexture;

    /// <summary>The <see cref="version"/> the GPU copy was made from.</summary>
    internal int gpuVersion = -1;

    /// <summary>A blank (transparent) texture.</summary>
    public Texture(int width, int height, string name = "texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        this.width = width;
        this.height = height;
        this.name = name;
        pixels = new Color[width * height];
        LoadCounter.Count();
    }

    /// <summary>A texture over existing pixels (taken, not copied).</summary>
    public Texture(int width, int height, Color[] pixels, string name = "texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        if (pixels.Length != width * height) throw new ArgumentException("Pixel count does not match the size.", nameof(pixels));
        this.width = width;
        this.height = height;
        this.name = name;
        this.pixels = pixels;
        LoadCounter.Count();
    }

    /// <summary>A shared 1 × 1 white texture, for solid quads (tinted by the item colour).</summary>
    public static Texture white
    {
        get
        {
            if (s_white is null)
            {
                s_white = new Texture(1, 1, "white");
                s_white.pixels[0] = Color.White;
            }
            return s_white;
        }
    }

    /// <summary>The whole texture as a rectangle.</summary>
    public Rectangle bounds => new(0, 0, width, height);

    /// <summary>The pixel at (x, y), y down; transparent outside.</summary>
    public Color GetPixel(int x, int y)
        => (uint)x < (uint)width && (uint)y < (uint)height ? pixels[y * width + x] : Color.Transparent;

    /// <summary>Sets the pixel at (x, y), y down; ignored outside. Call <see cref="Apply"/> afterwards.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x < (uint)width && (uint)y < (uint)height) pixels[y * width + x] = c;
    }

    private bool[]? _opaqueRows;
    private int _opaqueRowsVersion = -1;

    /// <summary>True when every pixel of <paramref name="source"/> is fully opaque, judged by whole rows: a source
    /// over rows that are opaque from edge to edge. Worked out once per <see cref="version"/>.</summary>
    public bool IsOpaque(Rectangle source)
    {
        if (_opaqueRowsVersion != version)
        {
            _opaqueRows ??= new bool[height];
            for (int y = 0; y < height; y++)
            {
                bool opaque = true;
                int row = y * width;
                for (int x = 0; x < width && opaque; x++) opaque = pixels[row + x].A == 255;
                _opaqueRows[y] = opaque;
            }
            _opaqueRowsVersion = version;
        }
        int top = Math.Max(0, source.Top), bottom = Math.Min(height, source.Bottom);
        if (bottom <= top) return false;
        for (int y = top; y < bottom; y++) if (!_opaqueRows![y]) return false;
        return true;
    }

    private Dictionary<Rectangle, Rectangle>? _visibleBoxes;
    private int _visibleBoxesVersion = -1;

    /// <summary>Most source rectangles remembered by <see cref="VisibleBox"/> before it starts afresh.</summary>
    public const int MaxVisibleBoxes = 512;

    /// <summary>The part of <paramref name="source"/> (clipped to the texture) that can show when drawn, smooth sampling
    /// included: the box round its pixels that are not fully transparent, one texel wider on every side, so a pixel
    /// outside it samples nothing but clear texels. A side whose neighbouring texel outside the source is not clear
    /// stays where it is (smooth sampling reaches over the edge). Empty when nothing shows. Worked out once per
    /// source and <see cref="version"/>.</summary>
    public Rectangle VisibleBox(Rectangle source)
    {
        if (_visibleBoxesVersion != version || _visibleBoxes is null || _visibleBoxes.Count >= MaxVisibleBoxes)
        {
            (_visibleBoxes ??= new Dictionary<Rectangle, Rectangle>()).Clear();
            _visibleBoxesVersion = version;
        }
        if (_visibleBoxes.TryGetValue(source, out var box)) return box;
        box = FindVisibleBox(source);
        _visibleBoxes[source] = box;
        return box;
    }

    private Rectangle FindVisibleBox(Rectangle source)
    {
        int left = Math.Max(0, source.Left), top = Math.Max(0, source.Top);
        int right = Math.Min(width, source.Right), bottom = Math.Min(height, source.Bottom);
        if (right <= left || bottom <= top) return Rectangle.Empty;
        // Scan one texel beyond the source where the texture goes on: what lies there is sampled at the edge too.
        int x0 = Math.Max(0, left - 1), y0 = Math.Max(0, top - 1), x1 = Math.Min(width, right + 1), y1 = Math.Min(height, bottom + 1);
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (int y = y0; y < y1; y++)
        {
            int row = y * width;
            for (int x = x0; x < x1; x++)
            {
                if (pixels[row + x].A == 0) continue;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                if (y < minY) minY = y;
                maxY = y;
            }
        }
        if (maxX < 0) return Rectangle.Empty;
        int l = Math.Max(left, minX - 1), t = Math.Max(top, minY - 1), r = Math.Min(right, maxX + 2), b = Math.Min(bottom, maxY + 2);
        return r > l && b > t ? new Rectangle(l, t, r - l, b - t) : Rectangle.Empty;
    }

    /// <summary>Marks the pixels changed so the backend uploads them again.</summary>
    public void Apply() => version++;

    /// <inheritdoc />
    public override string ToString() => $"{name} ({width}x{height})";
}
