using FontStashSharp;
using Microsoft.Xna.Framework;
using StbTrueTypeSharp;

namespace Swingshot.Engine;

/// <summary>
/// A TrueType face rasterised on demand by FontStashSharp. Measuring reads the face's advance widths on the CPU
/// and needs no graphics device, so layout in tests matches the screen; kerning is off so the pieces of a
/// coloured line join exactly where measured. A character the face lacks is drawn (and measured) as a box
/// (U+25A1 when the face has one, else '?').
/// </summary>
public sealed class TrueTypeFont : Font
{
    private readonly StbTrueType.stbtt_fontinfo _info;
    private readonly sbyte[] _has = new sbyte[65536]; // 0 unknown, 1 yes, -1 no
    private readonly float[] _advance = new float[65536]; // font units; 0 = not read yet
    private readonly float _scalePerPixel;
    private readonly char _fallback;
    private readonly Dictionary<int, DynamicSpriteFont> _sizes = new();
    private readonly HashSet<int> _drawn = new(); // (whole size << 16) | character, for each glyph rasterised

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
        fontSystem.UseKernings = false;
        _fallback = HasGlyph('\u25A1') ? '\u25A1' : '?';
        fontSystem.DefaultCharacter = _fallback;
        _scalePerPixel = StbTrueType.stbtt_ScaleForPixelHeight(_info, 1f);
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
            LoadCounter.Count(); // the face at a new size has its own metrics and glyph cache: loading it is loading art
        }
        return f;
    }

    /// <summary>Notes the characters of a line about to be drawn at the whole size <paramref name="px"/>: one not
    /// drawn at that size before is rasterised into the glyph atlas by that draw, which is loading art.</summary>
    public void NoteDrawn(string text, int start, int length, int px)
    {
        bool fresh = false;
        int end = Math.Min(text.Length, start + length);
        for (int i = Math.Max(0, start); i < end; i++)
        {
            char c = text[i];
            if (c is ' ' or '\n' or '\r') continue;
            if (!HasGlyph(c)) c = _fallback;
            fresh |= _drawn.Add(px << 16 | c);
        }
        if (fresh) LoadCounter.Count();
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
        // FontStashSharp advances its pen by whole pixels at the whole size it rasterises, so measure the same way.
        int px = Math.Max(1, (int)MathF.Round(size));
        float scale = _scalePerPixel * px, w = 0f;
        for (int i = start; i < end; i++) w += MathF.Floor(Advance(text[i]) * scale + 0.5f);
        return new Vector2(w * (size / px), LineHeight(size));
    }

    /// <summary>Advance of a character in font units (the fallback's for a missing one).</summary>
    private unsafe float Advance(char c)
    {
        if (c == '\n' || c == '\r') return 0f;
        if (!HasGlyph(c)) c = _fallback;
        float a = _advance[c];
        if (a == 0f)
        {
            int adv, lsb;
            StbTrueType.stbtt_GetCodepointHMetrics(_info, c, &adv, &lsb);
            a = adv <= 0 ? 1e-3f : adv; // keep "read" distinct from "unknown" for zero-width marks
            _advance[c] = a;
        }
        return a;
    }
}
