using System.Runtime.InteropServices;

namespace Swingshot.Texts;

/// <summary>
/// The language the system asks for. The game runs with invariant globalization, so .NET's cultures say nothing:
/// the locale variables are read as POSIX orders them (LC_ALL, then LC_MESSAGES, then LANG; the first one set
/// decides, even when it names a language the game lacks), and on Windows, with none of them set, the user's
/// interface language.
/// </summary>
public static class SystemLanguage
{
    /// <summary>The locale variables in the order they override each other.</summary>
    public static readonly string[] Variables = { "LC_ALL", "LC_MESSAGES", "LANG" };

    /// <summary>The system's language when the game speaks it, else English.</summary>
    public static Language Detect() => Detect(Environment.GetEnvironmentVariable, OperatingSystem.IsWindows() ? WindowsLanguage : null);

    /// <summary>
    /// The language asked for by the variables <paramref name="variable"/> reads, or, with none of them set, by
    /// <paramref name="fallback"/> (the Windows interface language); English when neither names one the game speaks.
    /// </summary>
    public static Language Detect(Func<string, string?> variable, Func<string?>? fallback)
    {
        foreach (var name in Variables)
        {
            string? value = variable(name);
            if (!string.IsNullOrWhiteSpace(value)) return Languages.ForLocale(value) ?? Languages.English;
        }
        return Languages.ForLocale(fallback?.Invoke()) ?? Languages.English;
    }

    /// <summary>The two-letter language of a Windows language id (its primary language, the low ten bits).</summary>
    public static string? FromWindowsLangId(int langId) => (langId & 0x3FF) switch
    {
        0x07 => "de",
        0x09 => "en",
        0x0A => "es",
        0x0C => "fr",
        0x10 => "it",
        0x15 => "pl",
        0x16 => "pt",
        0x19 => "ru",
        _ => null,
    };

    private static string? WindowsLanguage()
    {
        try { return FromWindowsLangId(GetUserDefaultUILanguage()); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }

    [DllImport("kernel32.dll")]
    private static extern ushort GetUserDefaultUILanguage();
}
