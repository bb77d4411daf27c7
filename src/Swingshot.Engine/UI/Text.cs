using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// A label: <see cref="text"/> in <see cref="font"/> at <see cref="fontSize"/> interface units, placed in its rect by
/// <see cref="alignment"/>, coloured by <see cref="Graphic.color"/> with <c>&lt;color=#RRGGBB&gt;</c> /
/// <c>&lt;color=#RRGGBBAA&gt;</c> mark-up (a tag's alpha multiplies the text's). Lines break at '\n' and, unless
/// <see cref="horizontalOverflow"/> says otherwise, between words at the rect's width; lines beyond the rect's
/// height still show. A missing glyph draws the font's fallback box. Labels do not take presses unless
/// <see cref="Graphic.raycastTarget"/> is set, so a hint over the play area never swallows a tap. Under a mirrored
/// parent the label keeps its place but reads the right way round.
/// </summary>
public sealed class Text : Graphic
{
    // What is drawn and measured: the string set, or one of the label's own strings written by SetText.
    private string _text = "";
    private bool _textOwned;
    private string? _readCopy;

    /// <summary>A label that lets presses through.</summary>
    public Text() { raycastTarget = false; }

    /// <summary>The string shown, with mark-up when <see cref="supportRichText"/> is on.</summary>
    public string text
    {
        // The label's own strings are written again by the next SetText: a reader gets a copy of its own.
        get => !_textOwned ? _text : _readCopy ??= new string(_text.AsSpan());
        set
        {
            _text = value ?? "";
            _textOwned = false;
            _readCopy = null;
        }
    }

    /// <summary>
    /// Shows <paramref name="chars"/> without allocating once warmed up: the label writes them into a string of its
    /// own for that length and reuses it the next time (a counter, a clock). Reading <see cref="text"/> afterwards
    /// makes a copy, so a string once read never changes. Equal characters change nothing.
    /// </summary>
    public void SetText(ReadOnlySpan<char> chars)
    {
        if (chars.SequenceEqual(_text)) return;
        _readCopy = null;
        if (chars.Length == 0 || chars.Length > OwnedLengths)
        {
            _text = chars.ToString();
            _textOwned = false;
            return;
        }
        _owned ??= new string?[OwnedLengths + 1];
        ref string? buffer = ref _owned[chars.Length];
        buffer ??= new string('\0', chars.Length);
        // The buffer is this label's alone (never interned or handed out), so writing into it is safe.
        chars.CopyTo(MemoryMarshal.CreateSpan(ref MemoryMarshal.GetReference(buffer.AsSpan()), buffer.Length));
        _text = buffer;
        _textOwned = true;
    }

    /// <summary>
    /// Shows <paramref name="prefix"/>, <paramref name="value"/>'s digits (invariant) and <paramref name="suffix"/>,
    /// written into the label's own string as <see cref="SetText(ReadOnlySpan{char})"/> writes: a counter, a level
    /// label, seconds left.
    /// </summary>
    public void SetNumber(int value, ReadOnlySpan<char> prefix = default, ReadOnlySpan<char> suffix = default)
    {
        const int IntDigits = 11; // "-2147483648"
        if (prefix.Length + suffix.Length > OwnedLengths - IntDigits)
        {
            SetText(string.Concat(prefix, value.ToString(System.Globalization.CultureInfo.InvariantCulture), suffix));
            return;
        }
        Span<char> chars = stackalloc char[OwnedLengths];
        prefix.CopyTo(chars);
        value.TryFormat(chars[prefix.Length..], out int n, default, System.Globalization.CultureInfo.InvariantCulture);
        n += prefix.Length;
        suffix.CopyTo(chars[n..]);
        SetText(chars[..(n + suffix.Length)]);
    }

    /// <summary>
    /// Makes the label's own strings for every length up to <paramref name="longest"/> now, so a counter that
    /// grows a digit later allocates nothing in the frame it does.
    /// </summary>
    public void PrepareLengths(int longest)
    {
        _owned ??= new string?[OwnedLengths + 1];
        for (int n = 1; n <= Math.Min(longest, OwnedLengths); n++) _owned[n] ??= new string('\0', n);
    }

    private const int OwnedLengths = 24;
    private string?[]? _owned;

    /// <summary>The typeface; null uses <see cref="FontLibrary.Default"/>.</summary>
    public Font? font;

    /// <summary>Em size in interface units.</summary>
    public int fontSize = 40;

    /// <summary>Where the block sits in the rect.</summary>
    public TextAlignment alignment = TextAlignment.UpperLeft;

    /// <summary>Whether colour tags are interpreted (otherwise drawn literally).</summary>
    public bool supportRichText = true;

    /// <summary>Word wrap at the rect's width, or overflow.</summary>
    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;

    /// <summary>Multiplier of the font's line height.</summary>
    public float lineSpacing = 1f;

    /// <summary>The font drawn with.</summary>
    public Font resolvedFont => font ?? FontLibrary.Default;

    /// <summary>Width of the text on one line per '\n' (no wrapping), in interface units.</summary>
    public float preferredWidth => TextLayout.Measure(resolvedFont, _text, fontSize, supportRichText, float.PositiveInfinity, lineSpacing).X;

    /// <summary>Height of the text wrapped as it would be drawn, in interface units.</summary>
    public float preferredHeight => TextLayout.Measure(resolvedFont, _text, fontSize, supportRichText, WrapWidth(), lineSpacing).Y;

    private float WrapWidth() => horizontalOverflow == HorizontalWrapMode.Wrap ? rectTransform.rect.width : float.PositiveInfinity;

    internal override void Draw(in CanvasDrawContext context, Color finalColor)
    {
        if (_text.Length == 0 || fontSize <= 0) return;
        Rect r = rectTransform.rect;
        // Layout space runs y down from the rect's top-left.
        var layoutToLocal = new Matrix(1f, 0f, 0f, 0f, 0f, -1f, 0f, 0f, 0f, 0f, 1f, 0f, r.xMin, r.yMax, 0f, 1f);
        Matrix m = layoutToLocal * context.LocalToView(transform);
        if (m.M11 * m.M22 - m.M12 * m.M21 < 0f)
            m = new Matrix(-1f, 0f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 0f, 1f, 0f, r.width, 0f, 0f, 1f) * m; // read the right way round
        Color outlineColor = default;
        float outlineWidth = 0f;
        if (GetComponent<Outline>() is { } o && o.enabled) { outlineColor = o.effectColor; outlineWidth = MathF.Abs(o.effectDistance.X); }
        int first = context.list.count;
        Font f = resolvedFont;
        TextLayout.Draw(context.list, f, _text, fontSize, finalColor, alignment, r.size, in m, context.band, context.order,
            supportRichText, horizontalOverflow == HorizontalWrapMode.Wrap, lineSpacing, outlineColor, outlineWidth);
        if (context.clipped) HideOutsideClip(in context, f, first);
    }

    /// <summary>Under a mask, pieces wholly outside it are made invisible (text is not cut through a glyph).</summary>
    private static void HideOutsideClip(in CanvasDrawContext context, Font font, int first)
    {
        var list = context.list;
        for (int i = first; i < list.count; i++)
        {
            ref DrawItem it = ref list[i];
            if (it.kind != DrawItemKind.Text || it.text is null) continue;
            float w = font.Measure(it.text, it.start, it.length, it.size).X * it.scale.X;
            float h = font.LineHeight(it.size) * it.scale.Y;
            float cos = MathF.Cos(it.rotation), sin = MathF.Sin(it.rotation);
            Vector2 a = it.position, b = a + new Vector2(cos, sin) * w, c = a + new Vector2(-sin, cos) * h, d = b + c - a;
            if (context.OutsideClip(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))))
                it.color = Color.Transparent;
        }
    }
}
