using System.Text;
using FontStashSharp;
using Microsoft.Xna.Framework;
using StbTrueTypeSharp;

namespace Swingshot.Engine;

/// <summary>
/// A TrueType face rasterised on demand by FontStashSharp. Measuring runs on the CPU and needs no graphics
/// device (glyph metrics only), so layout in tests matches the screen. A character the face lacks is drawn as
/// a box (U+25A1 when the face has one, else '?').
/// </summary>
public sealed class TrueTypeFont : Font
{
    private readonly StbTrueType.stbtt_fontinfo _info;
    private readonly sbyte[] _has = new sbyte[65536]; // 0 unknown, 1 yes, -1 no
    private readonly StringBuilder _scratch = new(128);
    private readonly Dictionary<int, DynamicSpriteFont> _sizes = new();

    /// <summary>The FontStashSharp system holding the face and its glyph atlases.</summary>
    public FontSystem fontSystem { get; }

    /// <summary>Path the face was read from, or empty.</summary>
    public string path { get; }

    /// <summary>Loads a face from TTF bytes.</summary>
    public TrueTypeFont(byte[] ttf, string name, string path = "") : base(name)
    {
        this.path = path;
        _info = StbTrueType.CreateFont(ttf, 0) ?? throw new ArgumentException($"Not a TrueType font: {name}.", nameof(ttf));
        fontSystem = new FontSystem(new FontSystemSettings { PremultiplyAlpha = true, FontResolutionFactor = 1f, KernelWidth = 0, KernelHeight = 0 });
        fontSystem.AddFont(ttf);
        fontSystem.DefaultCharacter = HasGlyph('\u25A1') ? '\u25A1' : '?';
    }

    /// <summary>Loads a face from a file.</summary>
    public static TrueTypeFont FromFile(string path)
        => new(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path), path);

    /// <summary>The FontStashSharp font at a whole pixel size (cached).</summary>
    public DynamicSpriteFont AtSize(float size)
    {
        int px = Math.Max(1, (int)MathF.Round(size));
        if (!_sizes.TryGetValue(px, out var f))
        {
            f = fontSystem.GetFont(px);
            _sizes[px] = f;
        }
        return f;
    }

    /// <inheritdoc />
    public override bool HasGlyph(char c)
    {
        if (c == ' ') return true;
        sbyte k = _has[c];
        if (k == 0)
        {
            k = StbTrueType.stbtt_FindGlyphIndex(_info, c) != 0 ? (sbyte)1 : (sbyte)-1;
            _has[c] = k;
        }
        return k > 0;
    }

    /// <inheritdoc />
    public override float LineHeight(float size)
    {
        int px = Math.Max(1, (int)MathF.Round(size));
        return AtSize(px).LineHeight * (size / px);
    }

    /// <inheritdoc />
    public override Vector2 Measure(string text, int start, int length, float size)
    {
        int end = Math.Min(text.Length, start + length);
        start = Math.Max(0, start);
        if (end <= start) return new Vector2(0f, LineHeight(size));
        int px = Math.Max(1, (int)MathF.Round(size));
        _scratch.Clear();
        _scratch.Append(text, start, end - start);
        float w = AtSize(px).MeasureString(_scratch).X * (size / px);
        return new Vector2(w, LineHeight(size));
    }
}
