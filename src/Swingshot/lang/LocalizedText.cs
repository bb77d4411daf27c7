using Swingshot.Engine;

namespace Swingshot.Texts;

/// <summary>
/// A label that shows one of the game's texts: the text of its key in the language in use, its {0} and {1}
/// filled in with numbers or another text, written again when the language changes (never each frame). Where the
/// text is too wide for its rectangle the label shrinks, down to <see cref="smallest"/> of its own size; a label
/// that must keep its size has a smallest of 1.
/// </summary>
public sealed class LocalizedText : Behaviour
{
    /// <summary>The label written.</summary>
    public Text label = null!;
    /// <summary>The text shown.</summary>
    public TextKey key;
    /// <summary>Every other key the label may be given (for the check that each fits); for a label whose text
    /// holds another text, every other text it may hold.</summary>
    public TextKey[] alternatives = [];
    /// <summary>The label's own font size, before any shrinking.</summary>
    public int size;
    /// <summary>The smallest share of <see cref="size"/> the label may shrink to.</summary>
    public float smallest = 0.7f;
    /// <summary>What fills {0} and {1}: numbers, or a text when <see cref="innerKey"/> is set.</summary>
    public int arg0, arg1;
    /// <summary>How many numbers the key takes (0 to 2).</summary>
    public int argCount;
    /// <summary>The text that fills {0}, when the key holds another text.</summary>
    public TextKey? innerKey;

    /// <summary>Makes <paramref name="label"/> show <paramref name="key"/> from now on.</summary>
    public static LocalizedText On(Text label, TextKey key, float smallest = 0.7f)
    {
        var l = For(label);
        l.smallest = smallest;
        l.Show(key);
        return l;
    }

    /// <summary>The texts' side of <paramref name="label"/>, made the first time (at the label's own size).</summary>
    public static LocalizedText For(Text label)
    {
        if (label.gameObject.GetComponent<LocalizedText>() is { } known) return known;
        var l = label.gameObject.AddComponent<LocalizedText>();
        l.label = label;
        l.size = label.fontSize;
        return l;
    }

    /// <summary>Shows <paramref name="k"/>.</summary>
    public void Show(TextKey k) => Set(k, 0, 0, 0, null);

    /// <summary>Shows <paramref name="k"/> with {0} = <paramref name="a"/>.</summary>
    public void Show(TextKey k, int a) => Set(k, a, 0, 1, null);

    /// <summary>Shows <paramref name="k"/> with {0} = <paramref name="a"/> and {1} = <paramref name="b"/>.</summary>
    public void Show(TextKey k, int a, int b) => Set(k, a, b, 2, null);

    /// <summary>Shows <paramref name="k"/> with {0} = the text of <paramref name="inner"/>.</summary>
    public void Show(TextKey k, TextKey inner) => Set(k, 0, 0, 0, inner);

    private void Set(TextKey k, int a, int b, int count, TextKey? inner)
    {
        // The same text again changes nothing (and makes no string).
        if (_language == Lang.current && k == key && a == arg0 && b == arg1 && count == argCount && inner == innerKey) return;
        key = k;
        arg0 = a;
        arg1 = b;
        argCount = count;
        innerKey = inner;
        Apply();
    }

    private Language? _language;

    /// <summary>The text as shown now, in the language in use.</summary>
    public string Resolve() => Resolve(key);

    /// <summary>The text <paramref name="k"/> would show with this label's numbers.</summary>
    public string Resolve(TextKey k) => innerKey is { } inner ? Lang.Format(k, inner)
        : argCount == 2 ? Lang.Format(k, arg0, arg1)
        : argCount == 1 ? Lang.Format(k, arg0)
        : Lang.Get(k);

    /// <summary>The smallest font size the label may take.</summary>
    public int SmallestSize => Math.Max(1, (int)MathF.Ceiling(size * smallest));

    /// <summary>True once the label has been given its text (a label that never was stays as it is).</summary>
    public bool shown => _language is not null;

    /// <summary>After a change of language: the text again, in the new one, when the label shows one.</summary>
    public void Refresh()
    {
        if (shown) Apply();
    }

    /// <summary>Writes the text in the language in use and shrinks the label to fit when it must.</summary>
    public void Apply()
    {
        if (!label) return;
        _language = Lang.current;
        string text = Resolve();
        label.text = text;
        label.fontSize = TextFit.Shrunk(label, text, size, SmallestSize);
    }
}
