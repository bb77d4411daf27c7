using Swingshot.Engine;

namespace Swingshot.Texts;

/// <summary>
/// Whether a text fits its label's rectangle, measured with the label's own face as it will be drawn (wrapped at
/// the rectangle's width where the label wraps), and the size a label shrinks to so that it does.
/// </summary>
public static class TextFit
{
    /// <summary>Slack for rounding, in interface units.</summary>
    public const float Slack = 0.5f;

    /// <summary>True when <paramref name="text"/> at <paramref name="size"/> lies within <paramref name="label"/>'s
    /// rectangle (a rectangle of no size, laid out later, is taken to fit anything).</summary>
    public static bool Fits(Text label, string text, int size)
    {
        var r = label.rectTransform.rect;
        if (r.width <= 0f || r.height <= 0f || text.Length == 0) return true;
        bool wrap = label.horizontalOverflow == HorizontalWrapMode.Wrap;
        var block = TextLayout.Measure(label.resolvedFont, text, size, label.supportRichText, wrap ? r.width : float.PositiveInfinity, label.lineSpacing);
        return block.X <= r.width + Slack && block.Y <= r.height + Slack;
    }

    /// <summary>The largest size from <paramref name="size"/> down to <paramref name="smallest"/> at which
    /// <paramref name="text"/> fits <paramref name="label"/>, or <paramref name="smallest"/> when none does.</summary>
    public static int Shrunk(Text label, string text, int size, int smallest)
    {
        for (int s = size; s > smallest; s -= 2)
            if (Fits(label, text, s)) return s;
        return smallest;
    }
}
