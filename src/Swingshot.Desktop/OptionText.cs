using System.Globalization;
using Swingshot.Texts;

namespace Swingshot.Desktop;

/// <summary>The values of the command line's options read from their text, shared by the full parser (which says
/// what is wrong) and the quick one (which leaves anything wrong to the full parser).</summary>
internal static class OptionText
{
    /// <summary>The endings an advert may be given, as <c>--ads</c> spells them.</summary>
    public static readonly string[] AdsEndings = ["finished", "skipped", "failed", "none"];

    /// <summary>A frame count: 1 or more.</summary>
    public static bool TryFrameCount(string text, out int frames)
        => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out frames) && frames >= 1;

    /// <summary>Frame numbers split by commas, sorted and without repeats; <paramref name="bad"/> is the first part that
    /// is no frame number.</summary>
    public static bool TryFrameList(IEnumerable<string> texts, out int[] frames, out string bad)
    {
        var set = new SortedSet<int>();
        frames = [];
        bad = "";
        foreach (string text in texts)
        {
            foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                if (!int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int f) || f < 1)
                {
                    bad = part;
                    return false;
                }
                set.Add(f);
            }
        }
        frames = [.. set];
        return true;
    }

    /// <summary>One of <see cref="AdsEndings"/>, in any case.</summary>
    public static bool TryAds(string text, out string ending)
    {
        foreach (string e in AdsEndings)
        {
            if (string.Equals(text, e, StringComparison.OrdinalIgnoreCase))
            {
                ending = e;
                return true;
            }
        }
        ending = "finished";
        return false;
    }

    /// <summary>A language of the game, by any of its names; the code it is kept under.</summary>
    public static bool TryLanguage(string text, out string code)
    {
        code = Languages.Find(text)?.code ?? "";
        return code.Length > 0;
    }

    /// <summary>A date and time in <see cref="HostOptions.ClockFormat"/>.</summary>
    public static bool TryClock(string text, out DateTime clock)
        => DateTime.TryParseExact(text, HostOptions.ClockFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out clock);
}
