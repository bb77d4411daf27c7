using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>A stretch of visible characters of the source string drawn in one colour (tags excluded).</summary>
public readonly struct RichTextRun
{
    /// <summary>Index of the first character in the source string.</summary>
    public readonly int start;
    /// <summary>Number of characters.</summary>
    public readonly int length;
    /// <summary>Colour of the run, straight alpha.</summary>
    public readonly Color color;

    /// <summary>Makes a run.</summary>
    public RichTextRun(int start, int length, Color color)
    {
        this.start = start;
        this.length = length;
        this.color = color;
    }

    /// <inheritdoc />
    public override string ToString() => $"[{start},+{length}] #{color.R:X2}{color.G:X2}{color.B:X2}{color.A:X2}";
}
