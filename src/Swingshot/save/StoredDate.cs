using System.Globalization;
using Swingshot.Engine;

namespace Swingshot.Save;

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

    /// <summary>The stored date; false when absent, not a date, or too far from now (logged once).</summary>
    public bool TryGet(out DateTime when)
    {
        if (IsSound(out when)) return true;
        if (PrefsStore.HasKey(key)) Log.Once("prefs:" + key, $"Stored \"{key}\" = \"{PrefsStore.GetString(key)}\" {Fault()}; it counts as absent.");
        return false;
    }

    /// <summary>True when the key holds a date that parses and lies within the sane window around now; says nothing.</summary>
    public bool IsSound(out DateTime when)
    {
        bool parsed = Parse(out when);
        var now = Device.Now;
        // Differences, not sums: a clock near the calendar's ends must not make the check itself throw.
        if (parsed && now - when <= Behind && when - now <= Ahead) return true;
        when = default;
        return false;
    }

    /// <summary>Repairs a date that is not sound: stored as <paramref name="from"/> when there is one (worked out
    /// from the other dates), else removed; logged once.</summary>
    public void Mend(DateTime? from)
    {
        string text = PrefsStore.GetString(key);
        if (from is { } when)
        {
            Log.Once("prefs:" + key, $"Stored \"{key}\" = \"{text}\" {Fault()}; using {when.ToString(PrefKeys.DatePattern, CultureInfo.InvariantCulture)}.");
            Set(when);
        }
        else
        {
            Log.Once("prefs:" + key, $"Stored \"{key}\" = \"{text}\" {Fault()}; it is removed.");
            Delete();
        }
    }

    private string Fault() => !PrefsStore.backend.TryGetString(key, out _) ? "is not text"
        : Parse(out _) ? "is too far from now" : "is not a date";

    private bool Parse(out DateTime when)
    {
        when = default;
        if (!PrefsStore.HasKey(key)) return false;
        string text = PrefsStore.GetString(key);
        return DateTime.TryParseExact(text, PrefKeys.DatePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out when)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out when);
    }

    /// <summary>Stores <paramref name="when"/> in the save's date pattern.</summary>
    public void Set(DateTime when) => Progress.Write(key, when.ToString(PrefKeys.DatePattern, CultureInfo.InvariantCulture));

    /// <summary>Removes the date.</summary>
    public void Delete() => Progress.Remove(key);
}
