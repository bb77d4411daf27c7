using System.Globalization;
using Swingshot.Engine;

namespace Swingshot;

/// <summary>
/// A date of the save, stored as text in <see cref="PrefKeys.DatePattern"/> (local time). One that does not parse
/// or lies outside a sane window around now (<see cref="Behind"/>, <see cref="Ahead"/>) counts as absent, so its
/// owner starts afresh and writes it again.
/// </summary>
public sealed class StoredDate
{
    /// <summary>Stored dates further back than this from now are taken as damage.</summary>
    public static readonly TimeSpan Behind = TimeSpan.FromDays(365 * 30);

    /// <summary>Stored dates further ahead than this from now are taken as damage (a gift waits 8 hours at most).</summary>
    public static readonly TimeSpan Ahead = TimeSpan.FromDays(2);

    /// <summary>The stored key.</summary>
    public readonly string key;

    internal StoredDate(string key) => this.key = key;

    /// <summary>True when the save holds the key (of any type), sound or not.</summary>
    public bool exists => PrefsStore.HasKey(key);

    /// <summary>The stored date; false when absent, not a date, or too far from now.</summary>
    public bool TryGet(out DateTime when)
    {
        when = default;
        if (!PrefsStore.HasKey(key)) return false;
        string text = PrefsStore.GetString(key);
        bool parsed = DateTime.TryParseExact(text, PrefKeys.DatePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out when)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out when);
        var now = Device.Now;
        // Differences, not sums: a clock near the calendar's ends must not make the check itself throw.
        if (parsed && now - when <= Behind && when - now <= Ahead) return true;
        Log.Once("prefs:" + key, parsed
            ? $"Stored \"{key}\" = \"{text}\" is too far from now; it counts as absent."
            : $"Stored \"{key}\" = \"{text}\" is not a date; it counts as absent.");
        when = default;
        return false;
    }

    /// <summary>Stores <paramref name="when"/> in the save's date pattern.</summary>
    public void Set(DateTime when) => Progress.Write(key, when.ToString(PrefKeys.DatePattern, CultureInfo.InvariantCulture));

    /// <summary>Removes the date.</summary>
    public void Delete() => Progress.Remove(key);
}
