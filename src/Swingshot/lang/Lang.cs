using System.Globalization;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Save;

namespace Swingshot.Texts;

/// <summary>
/// The game's texts in the language in use. A screen asks for its texts when it is built and again when the
/// language changes (<see cref="LocalizedText"/> does both for a label), never each frame. An entry the language's
/// table lacks is the English one, logged the first time it is asked for.
/// </summary>
public static class Lang
{
    private static string?[]? s_english;
    private static string?[] s_table = [];
    private static bool[] s_reported = new bool[(int)TextKey.Count];
    private static Language s_current = Languages.English;

    /// <summary>The language in use.</summary>
    public static Language current => s_current;

    /// <summary>Called after the language has changed and every label of the scene shows the new one.</summary>
    public static event Action? changed;

    private static string?[] EnglishTable => s_english ??= LangTable.Load(Languages.English.code);

    /// <summary>The text of <paramref name="key"/> in the language in use (English where the table lacks it).</summary>
    public static string Get(TextKey key)
    {
        int i = (int)key;
        if ((uint)i >= (uint)TextKey.Count) return "";
        if (s_table.Length == 0) s_table = EnglishTable;
        if (s_table[i] is { } text) return text;
        if (!s_reported[i])
        {
            s_reported[i] = true;
            Log.Warn($"Texts: \"{s_current.code}\" has no {key}; it reads in English.");
        }
        return English(key);
    }

    /// <summary>The English text of <paramref name="key"/> (the names of the objects that show it are English too).</summary>
    public static string English(TextKey key)
    {
        int i = (int)key;
        return (uint)i < (uint)TextKey.Count ? EnglishTable[i] ?? key.ToString() : "";
    }

    /// <summary>The text of <paramref name="key"/> with its {0} filled in.</summary>
    public static string Format(TextKey key, int a) => string.Format(CultureInfo.InvariantCulture, Get(key), a);

    /// <summary>The text of <paramref name="key"/> with its {0} and {1} filled in.</summary>
    public static string Format(TextKey key, int a, int b) => string.Format(CultureInfo.InvariantCulture, Get(key), a, b);

    /// <summary>The text of <paramref name="key"/> with its {0} filled in with another text.</summary>
    public static string Format(TextKey key, TextKey inner) => string.Format(CultureInfo.InvariantCulture, Get(key), Get(inner));

    /// <summary>At start: <paramref name="asked"/> (a code from the command line) when the game speaks it, else
    /// the language chosen in the settings, else the system's.</summary>
    public static void Start(string? asked = null)
    {
        ReportCounters.Register("language", static () => s_current.code);
        // A saved code the game does not speak reads as none (the save's check removes it and says so).
        Use(Languages.Find(asked) ?? Languages.Find(Progress.Language.value) ?? SystemLanguage.Detect());
    }

    /// <summary>The player's choice: used at once and kept in the save.</summary>
    public static void Choose(Language language)
    {
        Progress.Language.Set(language.code);
        Use(language);
    }

    /// <summary>The language after the one in use, in the settings' order (after the last, the first).</summary>
    public static Language Next()
    {
        int i = Array.IndexOf(Languages.All, s_current);
        return Languages.All[(i + 1) % Languages.All.Length];
    }

    /// <summary>Uses <paramref name="language"/>: every label of the open scene shows its texts again.</summary>
    public static void Use(Language language)
    {
        if (ReferenceEquals(language, s_current) && s_table.Length != 0) return;
        Use(language, ReferenceEquals(language, Languages.English) ? EnglishTable : LangTable.Load(language.code));
    }

    /// <summary>Uses <paramref name="language"/> with the texts <paramref name="table"/> (by key; null where it lacks one).</summary>
    internal static void Use(Language language, string?[] table)
    {
        s_current = language;
        s_table = table;
        s_reported = new bool[(int)TextKey.Count];
        Log.Info($"Language: {language.code}");
        if (Scene.Active is { } scene)
        {
            var objects = scene.objects;
            for (int i = 0; i < objects.Count; i++)
                if (objects[i].GetComponent<LocalizedText>() is { } label) label.Refresh();
        }
        AdvertTexts.Apply();
        changed?.Invoke();
    }
}
