using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// A typeface the renderer can draw at any size. Sizes are in pixels (the em size). Measuring works without a
/// graphics device, so layout is the same in tests and on screen. A character the font lacks is drawn as a
/// fallback box and measured as one; nothing throws on unexpected text.
/// </summary>
public abstract class Font
{
    /// <summary>Name for logs.</summary>
    public string name { get; }

    /// <summary>Creates a font with a display name.</summary>
    protected Font(string name) { this.name = name; }

    /// <summary>Size of one line of <paramref name="text"/>[<paramref name="start"/>, +<paramref name="length"/>) at
    /// <paramref name="size"/>: x the pen advance (so slices measured apart add up to the whole), y the line height. Newlines are not interpreted here
    /// (<see cref="TextLayout"/> breaks lines).</summary>
    public abstract Vector2 Measure(string text, int start, int length, float size);

    /// <summary>Distance between baselines of two lines at <paramref name="size"/>.</summary>
    public abstract float LineHeight(float size);

    /// <summary>True when the font has a glyph for <paramref name="c"/> (otherwise a fallback box is drawn).</summary>
    public abstract bool HasGlyph(char c);

    /// <summary>Size of a whole single-line string.</summary>
    public Vector2 Measure(string text, float size) => Measure(text, 0, text.Length, size);

    /// <inheritdoc />
    public override string ToString() => name;
}
