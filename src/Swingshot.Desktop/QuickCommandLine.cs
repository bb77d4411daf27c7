using System.Globalization;

namespace Swingshot.Desktop;

/// <summary>
/// The command lines that scripts and tests start the game with (<c>--perf X --frames 30 --seed 1 --prefs P</c>), read
/// without building the full parser: loading and setting up System.CommandLine costs a start-up some 12 ms before
/// the window is even asked for. Only a plain line is read here: each option known, given once, as <c>--name value</c>,
/// every value well formed and no two options at odds. Anything else (help, the version, a mistake, another
/// spelling) is left to <see cref="HostCommandLine"/>, which reads it the same way or says what is wrong.
/// </summary>
internal static class QuickCommandLine
{
    private static readonly string[] Flags = ["--headless", "--autoplay", "--verbose"];

    private static readonly string[] Valued =
        ["--frames", "--seed", "--prefs", "--ads", "--tap-frames", "--report", "--screenshot", "--screenshot-every", "--perf", "--lang", "--clock"];

    /// <summary>The options of a plain command line, or null to leave it to the full parser.</summary>
    public static HostOptions? TryRead(string[] args)
    {
        var o = new HostOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            if (!seen.Add(name)) return null;
            if (Array.IndexOf(Flags, name) >= 0)
            {
                if (name == "--headless") o.headless = true;
                else if (name == "--autoplay") o.autoplay = true;
                else o.verbose = true;
                continue;
            }
            if (Array.IndexOf(Valued, name) < 0 || i + 1 >= args.Length) return null;
            string value = args[++i];
            // An option's name, a negative number or a response file (@file) in place of a value: the full parser's.
            if (value.Length == 0 || value[0] == '-' || value[0] == '@' || !TrySet(o, name, value)) return null;
        }
        if (o.headless && (o.screenshotPath is not null || o.perfPath is not null)) return null;
        if (o.screenshotEvery is not null && o.screenshotPath is null) return null;
        o.autoplay |= o.perfPath is not null;
        return o;
    }

    private static bool TrySet(HostOptions o, string name, string value)
    {
        switch (name)
        {
            case "--frames":
                if (!OptionText.TryFrameCount(value, out int frames)) return false;
                o.frames = frames;
                return true;
            case "--screenshot-every":
                if (!OptionText.TryFrameCount(value, out int every)) return false;
                o.screenshotEvery = every;
                return true;
            case "--seed":
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int seed)) return false;
                o.seed = seed;
                return true;
            case "--ads":
                if (!OptionText.TryAds(value, out string ending)) return false;
                o.ads = Enum.Parse<AdsMode>(ending, ignoreCase: true);
                return true;
            case "--tap-frames":
                if (!OptionText.TryFrameList([value], out int[] taps, out _)) return false;
                o.tapFrames = taps;
                return true;
            case "--lang":
                if (!OptionText.TryLanguage(value, out string code)) return false;
                o.language = code;
                return true;
            case "--clock":
                if (!OptionText.TryClock(value, out var clock)) return false;
                o.clock = clock;
                return true;
            case "--prefs": o.prefsPath = value; return true;
            case "--report": o.reportPath = value; return true;
            case "--screenshot": o.screenshotPath = value; return true;
            case "--perf": o.perfPath = value; return true;
            default: return false;
        }
    }
}
