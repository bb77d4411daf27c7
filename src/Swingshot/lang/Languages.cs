namespace Swingshot.Texts;

/// <summary>
/// The languages the game speaks, in the order the settings' language button steps through them. Adding one is
/// its table (texts/<c>code</c>.json, every key of the English one) and its line here.
/// </summary>
public static class Languages
{
    /// <summary>Every language; English first, the one every missing entry falls back to.</summary>
    public static readonly Language[] All =
    {
        new("en", "English"),
        new("de", "Deutsch"),
        new("fr", "Français"),
        new("es", "Español"),
        new("pt-BR", "Português (Brasil)"),
        new("it", "Italiano"),
        new("pl", "Polski"),
        new("ru", "Русский"),
    };

    /// <summary>English, the fallback of every table.</summary>
    public static Language English => All[0];

    /// <summary>The language of <paramref name="code"/> (any case), or null when the game does not speak it.</summary>
    public static Language? Find(string? code)
    {
        if (string.IsNullOrEmpty(code)) return null;
        foreach (var l in All)
            if (string.Equals(l.code, code, StringComparison.OrdinalIgnoreCase)) return l;
        return null;
    }

    /// <summary>
    /// The language a locale name asks for ("de_DE.UTF-8", "pt-BR", "fr"): the one of the same code, else the
    /// first of the same language whatever its country (a Portuguese player gets Brazilian Portuguese rather
    /// than English); null for a language the game does not speak, "C" and "POSIX".
    /// </summary>
    public static Language? ForLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return null;
        string s = locale.Trim();
        int cut = s.IndexOfAny(['.', '@']);
        if (cut >= 0) s = s[..cut];
        s = s.Replace('_', '-');
        if (s.Length == 0 || s is "C" or "POSIX") return null;
        if (Find(s) is { } exact) return exact;
        int dash = s.IndexOf('-');
        string language = dash < 0 ? s : s[..dash];
        foreach (var l in All)
        {
            int d = l.code.IndexOf('-');
            if (string.Equals(d < 0 ? l.code : l.code[..d], language, StringComparison.OrdinalIgnoreCase)) return l;
        }
        return null;
    }
}
