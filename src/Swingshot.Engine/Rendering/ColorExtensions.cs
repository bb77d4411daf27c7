using System.Globalization;
using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>Colour arithmetic the renderers and the game's palettes use (straight alpha throughout).</summary>
public static class ColorExtensions
{
    /// <summary>Component-wise product, as a tint multiplies a sprite colour.</summary>
    public static Color Multiply(this Color a, Color b) => new(
        (byte)((a.R * b.R + 127) / 255), (byte)((a.G * b.G + 127) / 255),
        (byte)((a.B * b.B + 127) / 255), (byte)((a.A * b.A + 127) / 255));

    /// <summary>The colour with its alpha multiplied by <paramref name="factor"/> (0..1).</summary>
    public static Color Fade(this Color c, float factor)
    {
        int a = (int)MathF.Round(c.A * Math.Clamp(factor, 0f, 1f));
        return new Color(c.R, c.G, c.B, (byte)a);
    }

    /// <summary>The colour with a new alpha (0..1).</summary>
    public static Color WithAlpha(this Color c, float alpha) => new(c.R, c.G, c.B, (byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f));

    /// <summary>Premultiplied copy, the form the GPU blends.</summary>
    public static Color Premultiply(this Color c) => new(
        (byte)((c.R * c.A + 127) / 255), (byte)((c.G * c.A + 127) / 255), (byte)((c.B * c.A + 127) / 255), c.A);

    /// <summary>The straight-alpha colour of a premultiplied one: exact where alpha is 255, the nearest colour that
    /// premultiplies back to it elsewhere, and clear black where alpha is 0.</summary>
    public static Color Unpremultiply(this Color c) => c.A switch
    {
        0 => Color.Transparent,
        255 => c,
        _ => new Color((byte)Math.Min(255, (c.R * 255 + c.A / 2) / c.A), (byte)Math.Min(255, (c.G * 255 + c.A / 2) / c.A),
            (byte)Math.Min(255, (c.B * 255 + c.A / 2) / c.A), c.A),
    };

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the '#' is optional).</summary>
    public static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        if (hex.Length > 0 && hex[0] == '#') hex = hex[1..];
        if (hex.Length != 6 && hex.Length != 8) return false;
        if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return false;
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        color = new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA"; throws on a malformed string (palettes are code, a typo should fail loudly).</summary>
    public static Color Hex(string hex)
        => TryParseHex(hex, out var c) ? c : throw new FormatException($"Not a colour: '{hex}'.");
}
