using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// Shared look of every renderer using it: a tint multiplied into the renderer's colour and an optional palette
/// swap (exact source colours replaced by target colours, alpha kept). Swapped textures are baked on the CPU once
/// per source texture and rebuilt when the source or the swap changes, so drawing stays one quad per sprite.
/// </summary>
public sealed class Material
{
    private Color[] _from = Array.Empty<Color>();
    private Color[] _to = Array.Empty<Color>();
    private int _swapVersion;
    private readonly Dictionary<Texture, Baked> _baked = new(ReferenceEqualityComparer.Instance);

    /// <summary>Name for logs.</summary>
    public string name;

    /// <summary>Tint multiplied into every renderer using this material.</summary>
    public Color color = Color.White;

    /// <summary>A material with the given tint.</summary>
    public Material(string name = "material") { this.name = name; }

    /// <summary>A material with the given tint.</summary>
    public Material(Color tint, string name = "material") { this.name = name; color = tint; }

    /// <summary>True when a palette swap is set.</summary>
    public bool hasPaletteSwap => _from.Length > 0;

    /// <summary>Replaces each colour of <paramref name="from"/> (RGB compared, alpha ignored) by the colour at the same index of <paramref name="to"/>.</summary>
    public void SetPaletteSwap(Color[] from, Color[] to)
    {
        if (from.Length != to.Length) throw new ArgumentException("Palette lists differ in length.", nameof(to));
        _from = (Color[])from.Clone();
        _to = (Color[])to.Clone();
        _swapVersion++;
    }

    /// <summary>Removes the palette swap.</summary>
    public void ClearPaletteSwap()
    {
        _from = Array.Empty<Color>();
        _to = Array.Empty<Color>();
        _swapVersion++;
    }

    /// <summary>The texture to draw for <paramref name="source"/>: itself without a swap, otherwise its swapped copy.</summary>
    public Texture Resolve(Texture source)
    {
        if (_from.Length == 0) return source;
        if (_baked.TryGetValue(source, out var b) && b.sourceVersion == source.version && b.swapVersion == _swapVersion) return b.texture;
        var tex = b.texture ?? new Texture(source.width, source.height, source.name + "+" + name) { pixelated = source.pixelated };
        var src = source.pixels;
        var dst = tex.pixels;
        for (int i = 0; i < src.Length; i++)
        {
            Color c = src[i];
            for (int k = 0; k < _from.Length; k++)
            {
                Color f = _from[k];
                if (f.R == c.R && f.G == c.G && f.B == c.B) { Color t = _to[k]; c = new Color(t.R, t.G, t.B, c.A); break; }
            }
            dst[i] = c;
        }
        tex.Apply();
        _baked[source] = new Baked(tex, source.version, _swapVersion);
        return tex;
    }

    private readonly record struct Baked(Texture texture, int sourceVersion, int swapVersion);
}
