using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// An image kept on the CPU: <see cref="width"/> × <see cref="height"/> straight-alpha pixels, row by row from the
/// top (y down, as image files are). The drawing backend uploads it lazily the first time it is drawn and again
/// whenever <see cref="version"/> changes, premultiplying alpha as it goes. Change pixels, then call
/// <see cref="Apply"/>.
/// A window frees the CPU copy once it is uploaded (<see cref="FreeCpuCopy"/>) unless <see cref="keepPixels"/> is
/// set: the opaque rows, visible boxes and solid boxes are answered from a small alpha mask after that, and anything
/// that still asks for <see cref="pixels"/> gets them read back from the GPU, kept from then on.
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

    private Color[]? _pixels;
    private TextureMask? _mask;
    private int _maskVersion = -1;
    private ITextureReadBack? _readBack;

    /// <summary>The pixels, straight alpha, index = y * width + x with y = 0 the top row. Read back from the GPU (and
    /// kept from then on) when the CPU copy was freed.</summary>
    public Color[] pixels => _pixels ?? ReadBack();

    /// <summary>True while the CPU copy is there (false once a window freed it after the upload).</summary>
    public bool hasCpuCopy => _pixels is not null;

    /// <summary>Keep the CPU copy after upload: set for a texture painted again later or read back often.</summary>
    public bool keepPixels;

    /// <summary>Bumped by <see cref="Apply"/>; the backend re-uploads when it differs from what it has.</summary>
    public int version { get; private set; }

    /// <summary>Draw with point sampling (hard square texels when scaled up) instead of the default smooth sampling.</summary>
    public bool pixelated;

    /// <summary>GPU-side copy owned by the backend (opaque here so the engine needs no device).</summary>
    internal object? gpuTexture;

    /// <summary>The <see cref="version"/> the GPU copy was made from.</summary>
    internal int gpuVersion = -1;

    /// <summary>The set of uploads that looks after the GPU copy (frees it when this texture is gone).</summary>
    internal object? gpuOwner;

    /// <summary>A blank (transparent) texture.</summary>
    public Texture(int width, int height, string name = "texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        this.width = width;
        this.height = height;
        this.name = name;
        _pixels = new Color[width * height];
        LoadCounter.Count();
        PaintedTextures.Add(this);
    }

    /// <summary>A texture over existing pixels (taken, not copied).</summary>
    public Texture(int width, int height, Color[] pixels, string name = "texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        if (pixels.Length != width * height) throw new ArgumentException("Pixel count does not match the size.", nameof(pixels));
        this.width = width;
        this.height = height;
        this.name = name;
        _pixels = pixels;
        LoadCounter.Count();
        PaintedTextures.Add(this);
    }

    /// <summary>A shared 1 × 1 white texture, for solid quads (tinted by the item colour).</summary>
    public static Texture white
    {
        get
        {
            if (s_white is null)
            {
                s_white = new Texture(1, 1, "white") { keepPixels = true };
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
        if (_opaqueRowsVersion != version) FindOpaqueRows();
        int top = Math.Max(0, source.Top), bottom = Math.Min(height, source.Bottom);
        if (bottom <= top) return false;
        for (int y = top; y < bottom; y++) if (!_opaqueRows![y]) return false;
        return true;
    }

    private void FindOpaqueRows()
    {
        var px = pixels;
        _opaqueRows ??= new bool[height];
        for (int y = 0; y < height; y++)
        {
            bool opaque = true;
            int row = y * width;
            for (int x = 0; x < width && opaque; x++) opaque = px[row + x].A == 255;
            _opaqueRows[y] = opaque;
        }
        _opaqueRowsVersion = version;
    }

    private Dictionary<Rectangle, Rectangle>? _visibleBoxes;
    private int _visibleBoxesVersion = -1;
    private Rectangle _lastSource = new(-1, -1, -1, -1), _lastBox;

    /// <summary>Most source rectangles remembered by <see cref="VisibleBox"/> before it starts afresh.</summary>
    public const int MaxVisibleBoxes = 512;

    /// <summary>The part of <paramref name="source"/> (clipped to the texture) that can show when drawn, smooth sampling
    /// included: the box round its pixels that are not fully transparent, one texel wider on every side, so a pixel
    /// outside it samples nothing but clear texels. A side whose neighbouring texel outside the source is not clear
    /// stays where it is (smooth sampling reaches over the edge). Empty when nothing shows. Worked out once per
    /// source and <see cref="version"/>.</summary>
    public Rectangle VisibleBox(Rectangle source)
    {
        if (_visibleBoxesVersion == version && source == _lastSource) return _lastBox; // most pictures draw one source
        if (_visibleBoxesVersion != version || _visibleBoxes is null || _visibleBoxes.Count >= MaxVisibleBoxes)
        {
            (_visibleBoxes ??= new Dictionary<Rectangle, Rectangle>()).Clear();
            _visibleBoxesVersion = version;
        }
        if (!_visibleBoxes.TryGetValue(source, out var box))
        {
            LoadCounter.Count(); // a source's first draw reads its pixels through (and grows the table): first use, like an upload
            box = FindVisibleBox(source);
            _visibleBoxes[source] = box;
        }
        _lastSource = source;
        _lastBox = box;
        return box;
    }

    private Rectangle FindVisibleBox(Rectangle source)
    {
        int left = Math.Max(0, source.Left), top = Math.Max(0, source.Top);
        int right = Math.Min(width, source.Right), bottom = Math.Min(height, source.Bottom);
        if (right <= left || bottom <= top) return Rectangle.Empty;
        // Scan one texel beyond the source where the texture goes on: what lies there is sampled at the edge too.
        var box = PaintedBox(Math.Max(0, left - 1), Math.Max(0, top - 1), Math.Min(width, right + 1), Math.Min(height, bottom + 1), 1);
        if (box.IsEmpty) return Rectangle.Empty;
        int l = Math.Max(left, box.Left - 1), t = Math.Max(top, box.Top - 1), r = Math.Min(right, box.Right + 1), b = Math.Min(bottom, box.Bottom + 1);
        return r > l && b > t ? new Rectangle(l, t, r - l, b - t) : Rectangle.Empty;
    }

    /// <summary>The box round the pixels of <paramref name="source"/> (clipped to the texture) whose alpha is at least
    /// <see cref="TextureMask.SolidAlpha"/>: the part a player sees. Empty when there are none.</summary>
    public Rectangle SolidBox(Rectangle source)
        => PaintedBox(Math.Max(0, source.Left), Math.Max(0, source.Top), Math.Min(width, source.Right), Math.Min(height, source.Bottom), TextureMask.SolidAlpha);

    // The box round the pixels of [x0, x1) × [y0, y1) with an alpha of at least minAlpha (1 or SolidAlpha), from the
    // pixels or, once they are freed, from the mask of this version.
    private Rectangle PaintedBox(int x0, int y0, int x1, int y1, byte minAlpha)
    {
        var px = _pixels;
        var mask = _maskVersion == version ? _mask : null;
        if (px is null && mask is null) px = pixels;
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        for (int y = y0; y < y1; y++)
        {
            int row = y * width;
            for (int x = x0; x < x1; x++)
            {
                bool painted = px is not null ? px[row + x].A >= minAlpha : minAlpha == 1 ? mask!.Shows(row + x) : mask!.Solid(row + x);
                if (!painted) continue;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                if (y < minY) minY = y;
                maxY = y;
            }
        }
        return maxX < 0 ? Rectangle.Empty : new Rectangle(minX, minY, maxX + 1 - minX, maxY + 1 - minY);
    }

    /// <summary>Lets the CPU copy go once the GPU holds the pixels (the window's upload calls it), keeping what the
    /// readers need: the opaque rows and an alpha mask. <see cref="pixels"/> reads them back through
    /// <paramref name="from"/> if anything asks later. Nothing happens for a texture that keeps its pixels.</summary>
    internal void FreeCpuCopy(ITextureReadBack from)
    {
        if (keepPixels || _pixels is null) return;
        if (_opaqueRowsVersion != version) FindOpaqueRows();
        _mask = new TextureMask(_pixels);
        _maskVersion = version;
        _readBack = from;
        _pixels = null;
    }

    private Color[] ReadBack()
    {
        Color[]? px = null;
        string? why = null;
        try { px = _readBack?.ReadBack(this); }
        catch (Exception e) { why = $" ({e.GetType().Name}: {e.Message})"; } // off the drawing thread, say
        if (px is null || px.Length != width * height)
        {
            // The GPU copy and the mask stay as they are, so it still draws and measures right; only this reader
            // gets a clear picture.
            Log.Once("texture-unread:" + name, $"The pixels of {this} could not be read back{why}; a clear picture was read instead.");
            return new Color[width * height];
        }
        _pixels = px;
        _readBack = null;
        _mask = null;
        _maskVersion = -1;
        keepPixels = true; // something reads it: reading it back every time would cost more than the copy
        return px;
    }

    /// <summary>Marks the pixels changed so the backend uploads them again.</summary>
    public void Apply() => version++;

    /// <inheritdoc />
    public override string ToString() => $"{name} ({width}x{height})";
}
