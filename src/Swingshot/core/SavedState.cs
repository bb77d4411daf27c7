using System.Globalization;
using Swingshot.Engine;

namespace Swingshot;

/// <summary>
/// Typed reads of stored values that the game itself only ever writes in range. A value it would never
/// write (an id that names no item, a world or level below 1, a date that does not parse) is brought back
/// into range, written back so the store heals, and logged once; the game never fails on it.
/// </summary>
public static class SavedState
{
    /// <summary>Highest weapon id: 24 ordinary weapons (0 to 23) and 5 premium ones (24 to 28).</summary>
    public const int LastWeapon = 28;
    /// <summary>Highest ordinary weapon id; premium ones never count as the highest weapon.</summary>
    public const int LastOrdinaryWeapon = 23;
    /// <summary>Highest suit id: 6 ordinary suits (0 to 5) and the 5 premium ones (6 to 10).</summary>
    public const int LastSuit = 10;
    /// <summary>Highest ordinary suit id.</summary>
    public const int LastOrdinarySuit = 5;

    /// <summary>"WeaponEquipped"; an id naming no weapon becomes the starting weapon 0.</summary>
    public static int GetWeaponEquipped() => ReadInRange(PrefKeys.WeaponEquipped, 0, LastWeapon, 0);

    /// <summary>"SuitEquipped"; an id naming no suit becomes the starting suit 0.</summary>
    public static int GetSuitEquipped() => ReadInRange(PrefKeys.SuitEquipped, 0, LastSuit, 0);

    /// <summary>"HighestWeapon"; anything but an ordinary weapon id becomes 0.</summary>
    public static int GetHighestWeapon() => ReadInRange(PrefKeys.HighestWeapon, 0, LastOrdinaryWeapon, 0);

    /// <summary>"HighestSuit"; anything but an ordinary suit id becomes 0.</summary>
    public static int GetHighestSuit() => ReadInRange(PrefKeys.HighestSuit, 0, LastOrdinarySuit, 0);

    /// <summary>"GlobalWorld"; a world below 1 becomes 1.</summary>
    public static int GetGlobalWorld() => ReadInRange(PrefKeys.GlobalWorld, 1, int.MaxValue, 1);

    /// <summary>"CurrentWorldLevel"; a level below 1 becomes 1.</summary>
    public static int GetCurrentWorldLevel() => ReadInRange(PrefKeys.CurrentWorldLevel, 1, int.MaxValue, 1);

    /// <summary>"TotalKills"; a negative count becomes 0.</summary>
    public static int GetTotalKills() => ReadInRange(PrefKeys.TotalKills, 0, int.MaxValue, 0);

    /// <summary>Reads a stored date; false when the key is absent or its text does not parse (then it counts
    /// as absent, so its owner starts afresh and writes it again).</summary>
    public static bool TryGetDate(string key, out DateTime when)
    {
        when = default;
        if (!PrefsStore.HasKey(key)) return false;
        string text = PrefsStore.GetString(key);
        if (DateTime.TryParseExact(text, PrefKeys.DatePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out when)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out when))
            return true;
        Log.Once("prefs:" + key, $"Stored \"{key}\" = \"{text}\" is not a date; it counts as absent.");
        return false;
    }

    /// <summary>Stores a date in the save format "yyyy/MM/dd HH:mm:ss".</summary>
    public static void SetDate(string key, DateTime when) =>
        PrefsStore.SetString(key, when.ToString(PrefKeys.DatePattern, CultureInfo.InvariantCulture));

    private static int ReadInRange(string key, int min, int max, int fallback)
    {
        int v = PrefsStore.GetInt(key, fallback);
        if (v >= min && v <= max) return v;
        Log.Once("prefs:" + key, $"Stored \"{key}\" = {v} is out of range; using {fallback}.");
        PrefsStore.SetInt(key, fallback);
        return fallback;
    }
}
