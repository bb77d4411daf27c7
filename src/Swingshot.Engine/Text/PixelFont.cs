using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// Our own bitmap font, drawn in code (digits, letters, common punctuation), baked into a texture atlas without
/// a graphics device. It scales to any size: one font pixel is a tenth of the em size, capitals are 7 font
/// pixels tall, a line is 12. The atlas holds each font pixel as a block of texels drawn with smooth sampling, so
/// large text stays crisp and small text stays legible. A character it lacks is drawn (and measured) as a box.
/// The game falls back to it when no TrueType font is found, so it always starts.
/// </summary>
public sealed class PixelFont : Font
{
    /// <summary>Atlas texels per font pixel.</summary>
    internal const int TexelsPerUnit = 4;
    /// <summary>Font pixels per em.</summary>
    internal const float UnitsPerEm = 10f;
    /// <summary>Font pixels above the capitals inside a line box.</summary>
    internal const float TopPadding = 2f;
    /// <summary>Font pixels per line.</summary>
    internal const float LineUnits = 12f;

    private const int Spacing = 1, SpaceAdvance = 3, Pad = 1;

    internal readonly struct Glyph
    {
        public readonly Rectangle source;
        public readonly int advance;
        public Glyph(Rectangle source, int advance) { this.source = source; this.advance = advance; }
    }

    private readonly Glyph[] _ascii = new Glyph[128];
    private readonly bool[] _asciiPresent = new bool[128];
    private readonly Dictionary<char, Glyph> _other = new();
    private readonly Glyph _missing;
    private readonly bool _bold;

    /// <summary>The glyph atlas (white ink, transparent paper), tinted by the text colour.</summary>
    public Texture atlas { get; }

    /// <summary>Bakes the font; <paramref name="bold"/> thickens the vertical strokes by one font pixel.</summary>
    public PixelFont(bool bold = true) : base(bold ? "Pixel Bold" : "Pixel")
    {
        _bold = bold;
        var all = PixelFontGlyphs.All;
        const int atlasWidth = 512;
        int cellH = (PixelFontGlyphs.Rows * TexelsPerUnit) + 2 * Pad;
        // First pass: place the cells in rows to learn the atlas height.
        int x = 0, y = 0;
        var places = new Point[all.Length + 1];
        for (int i = 0; i <= all.Length; i++)
        {
            string[] rows = i < all.Length ? all[i].rows : PixelFontGlyphs.Missing;
            int cellW = GlyphWidth(rows) * TexelsPerUnit + 2 * Pad;
            if (x + cellW > atlasWidth) { x = 0; y += cellH; }
            places[i] = new Point(x, y);
            x += cellW;
        }
        atlas = new Texture(atlasWidth, y + cellH, name);
        for (int i = 0; i <= all.Length; i++)
        {
            string[] rows = i < all.Length ? all[i].rows : PixelFontGlyphs.Missing;
            Glyph g = Bake(rows, places[i]);
            if (i == all.Length) { _missing = g; break; }
            char c = all[i].c;
            if (c < 128) { _ascii[c] = g; _asciiPresent[c] = true; }
            else _other[c] = g;
        }
        atlas.Apply();
    }

    /// <inheritdoc />
    public override bool HasGlyph(char c) => c == ' ' || (c < 128 ? _asciiPresent[c] : _other.ContainsKey(c));

    /// <inheritdoc />
    public override float LineHeight(float size) => size * LineUnits / UnitsPerEm;

    /// <inheritdoc />
    public override Vector2 Measure(string text, int start, int length, float size)
    {
        int units = 0;
        int end = Math.Min(text.Length, start + length);
        // Pen advance (the gap after the last glyph included), so pieces measured apart join exactly.
        for (int i = Math.Max(0, start); i < end; i++) units += Advance(text[i]);
        return new Vector2(units * size / UnitsPerEm, LineHeight(size));
    }

    /// <summary>Advance of one character in font pixels (spacing included); zero for line breaks.</summary>
    internal int Advance(char c)
    {
        if (c == ' ') return SpaceAdvance + (_bold ? 1 : 0);
        if (c == '\n' || c == '\r') return 0;
        return GetGlyph(c).advance;
    }

    /// <summary>The glyph of <paramref name="c"/>, or the box for a character the font lacks.</summary>
    internal Glyph GetGlyph(char c)
    {
        if (c < 128) return _asciiPresent[c] ? _ascii[c] : _missing;
        return _other.TryGetValue(c, out var g) ? g : _missing;
    }

    private int GlyphWidth(string[] rows) => rows[0].Length + (_bold ? 1 : 0);

    private Glyph Bake(string[] rows, Point at)
    {
        int w = GlyphWidth(rows);
        var px = atlas.pixels;
        int stride = atlas.width;
        for (int r = 0; r < rows.Length; r++)
        {
            string row = rows[r];
            for (int u = 0; u < w; u++)
            {
                bool ink = (u < row.Length && row[u] == '#') || (_bold && u > 0 && u - 1 < row.Length && row[u - 1] == '#');
                if (!ink) continue;
                for (int ty = 0; ty < TexelsPerUnit; ty++)
                {
                    int yy = at.Y + Pad + r * TexelsPerUnit + ty;
                    int xx = at.X + Pad + u * TexelsPerUnit;
                    for (int tx = 0; tx < TexelsPerUnit; tx++) px[yy * stride + xx + tx] = Color.White;
                }
            }
        }
        var src = new Rectangle(at.X + Pad, at.Y + Pad, w * TexelsPerUnit, PixelFontGlyphs.Rows * TexelsPerUnit);
        return new Glyph(src, w + Spacing);
    }
}
