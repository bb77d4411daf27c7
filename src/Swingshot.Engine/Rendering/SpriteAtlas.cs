using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// Packs many small pictures into a few large textures, so sprites of different art still batch into one draw
/// call. <see cref="Add(PixelCanvas, string, Vector2, float)"/> copies the picture in at once and returns its sprite;
/// a full page starts a new one. Pictures are kept <see cref="Padding"/> pixels apart so smooth sampling never
/// bleeds a neighbour in. Call <see cref="Apply"/> after adding (or let the first draw upload the pages).
/// </summary>
public sealed class SpriteAtlas
{
    /// <summary>Transparent pixels kept around each picture.</summary>
    public const int Padding = 2;

    private readonly List<Texture> _pages = new();
    private readonly int _size;
    private readonly string _name;
    private int _x, _y, _shelf;

    /// <summary>An empty atlas whose pages are <paramref name="pageSize"/> pixels square.</summary>
    public SpriteAtlas(string name, int pageSize = 1024)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pageSize, 16);
        _name = name;
        _size = pageSize;
    }

    /// <summary>The pages so far.</summary>
    public IReadOnlyList<Texture> pages => _pages;

    /// <summary>Packs a canvas and returns its sprite (pivot 0..1 with y up, pixels per world unit).</summary>
    public Sprite Add(PixelCanvas canvas, string name, Vector2 pivot, float pixelsPerUnit)
        => Add(canvas.pixels, canvas.width, canvas.height, name, pivot, pixelsPerUnit);

    /// <summary>Packs a texture's pixels and returns its sprite.</summary>
    public Sprite Add(Texture texture, Vector2 pivot, float pixelsPerUnit)
        => Add(texture.pixels, texture.width, texture.height, texture.name, pivot, pixelsPerUnit);

    /// <summary>Marks every page changed so the backend uploads them.</summary>
    public void Apply()
    {
        foreach (var p in _pages) p.Apply();
    }

    private Sprite Add(Color[] src, int w, int h, string name, Vector2 pivot, float ppu)
    {
        int cw = w + 2 * Padding, ch = h + 2 * Padding;
        if (cw > _size || ch > _size)
        {
            // Too big to share a page: it gets a texture of its own.
            var own = new Texture(w, h, (Color[])src.Clone(), name);
            var alone = Sprite.Create(own, pivot, ppu);
            alone.name = name;
            return alone;
        }
        if (_pages.Count == 0) NewPage();
        if (_x + cw > _size) { _x = 0; _y += _shelf; _shelf = 0; }
        if (_y + ch > _size) NewPage();
        Texture page = _pages[^1];
        int ox = _x + Padding, oy = _y + Padding;
        for (int row = 0; row < h; row++) Array.Copy(src, row * w, page.pixels, (oy + row) * _size + ox, w);
        _x += cw;
        _shelf = Math.Max(_shelf, ch);
        var s = Sprite.Create(page, new Rectangle(ox, oy, w, h), pivot, ppu);
        s.name = name;
        return s;
    }

    private void NewPage()
    {
        _pages.Add(new Texture(_size, _size, $"{_name}#{_pages.Count}"));
        _x = _y = _shelf = 0;
    }
}
