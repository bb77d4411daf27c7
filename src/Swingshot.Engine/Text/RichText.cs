using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// Splits marked-up text into coloured runs. Understood: <c>&lt;color=#RRGGBB&gt;</c>, <c>&lt;color=#RRGGBBAA&gt;</c>
/// (the '#' optional, quotes allowed, a few names such as <c>red</c> too) and <c>&lt;/color&gt;</c>; tags nest.
/// A tag's alpha multiplies the base colour's alpha, so fading a text fades its coloured words too. Anything else
/// between angle brackets — unknown tags, a bad colour, a stray <c>&lt;/color&gt;</c> — is drawn literally.
/// An unclosed tag colours to the end. The run and colour buffers are reused, so parsing allocates nothing once warm.
/// </summary>
public sealed class RichText
{
    private const int MaxDepth = 16;
    private RichTextRun[] _runs = new RichTextRun[8];
    private readonly Color[] _stack = new Color[MaxDepth];

    /// <summary>Runs found by the last <see cref="Parse"/>.</summary>
    public int runCount { get; private set; }

    /// <summary>The <paramref name="index"/>-th run, in reading order.</summary>
    public RichTextRun this[int index]
    {
        get
        {
            if ((uint)index >= (uint)runCount) throw new ArgumentOutOfRangeException(nameof(index));
            return _runs[index];
        }
    }

    /// <summary>Parses <paramref name="text"/>; text outside any tag gets <paramref name="baseColor"/>.
    /// With <paramref name="markup"/> false the whole string is one run.</summary>
    public void Parse(string text, Color baseColor, bool markup = true)
    {
        runCount = 0;
        if (string.IsNullOrEmpty(text)) return;
        if (!markup || text.IndexOf('<') < 0) { AddRun(0, text.Length, baseColor); return; }

        int depth = 0;
        Color current = baseColor;
        int runStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] != '<') { i++; continue; }
            int close = text.IndexOf('>', i + 1);
            if (close < 0) break;
            var tag = text.AsSpan(i + 1, close - i - 1);
            if (tag.SequenceEqual("/color"))
            {
                if (depth == 0) { i++; continue; } // stray closing tag: literal
                AddRun(runStart, i - runStart, current);
                depth--;
                current = depth == 0 ? baseColor : _stack[depth - 1];
            }
            else if (TryOpenTag(tag, baseColor, out Color c))
            {
                AddRun(runStart, i - runStart, current);
                if (depth < MaxDepth) _stack[depth++] = c;
                else _stack[MaxDepth - 1] = c; // absurdly deep: the newest colour wins
                current = c;
            }
            else { i++; continue; } // unknown tag: literal
            i = close + 1;
            runStart = i;
        }
        AddRun(runStart, text.Length - runStart, current);
    }

    /// <summary>The characters of <paramref name="text"/> that <see cref="Parse"/> left visible, tags removed
    /// (for tests and logs; allocates).</summary>
    public string VisibleText(string text)
    {
        var sb = new System.Text.StringBuilder(text.Length);
        for (int r = 0; r < runCount; r++) sb.Append(text, _runs[r].start, _runs[r].length);
        return sb.ToString();
    }

    private static bool TryOpenTag(ReadOnlySpan<char> tag, Color baseColor, out Color c)
    {
        c = default;
        if (!tag.StartsWith("color=")) return false;
        var value = tag[6..].Trim();
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) value = value[1..^1];
        if (!ColorExtensions.TryParseHex(value, out c) && !TryNamed(value, out c)) return false;
        c.A = (byte)((c.A * baseColor.A + 127) / 255);
        return true;
    }

    private static bool TryNamed(ReadOnlySpan<char> n, out Color c)
    {
        if (n.SequenceEqual("white")) c = Color.White;
        else if (n.SequenceEqual("black")) c = Color.Black;
        else if (n.SequenceEqual("red")) c = new Color(255, 0, 0);
        else if (n.SequenceEqual("green")) c = new Color(0, 128, 0);
        else if (n.SequenceEqual("blue")) c = new Color(0, 0, 255);
        else if (n.SequenceEqual("yellow")) c = new Color(255, 235, 4);
        else if (n.SequenceEqual("orange")) c = new Color(255, 165, 0);
        else if (n.SequenceEqual("grey") || n.SequenceEqual("gray")) c = new Color(128, 128, 128);
        else { c = default; return false; }
        return true;
    }

    private void AddRun(int start, int length, Color color)
    {
        if (length <= 0) return;
        // Neighbouring runs of one colour (a tag that changes nothing) are drawn as one.
        if (runCount > 0)
        {
            ref readonly var last = ref _runs[runCount - 1];
            if (last.color == color && last.start + last.length == start)
            {
                _runs[runCount - 1] = new RichTextRun(last.start, last.length + length, color);
                return;
            }
        }
        if (runCount == _runs.Length) Array.Resize(ref _runs, _runs.Length * 2);
        _runs[runCount++] = new RichTextRun(start, length, color);
    }
}
