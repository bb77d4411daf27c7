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

    /// <summary>Worlds a stored progress may name: themes repeat, so any of them draws; past this the number
    /// is taken as damage, not play.</summary>
    public const int LastWorld = 9999;

    /// <summary>Stored dates further back than this from now are taken as damage.</summary>
    public static readonly TimeSpan DatesBehind = TimeSpan.FromDays(365 * 30);

    /// <summary>Stored dates further ahead than this from now are taken as damage (a gift waits 8 hours at most).</summary>
    public static readonly TimeSpan DatesAhead = TimeSpan.FromDays(2);

    /// <summary>"GlobalWorld"; held to worlds 1 to <see cref="LastWorld"/>.</summary>
    public static int GetGlobalWorld() => ReadClamped(PrefKeys.GlobalWorld, 1, LastWorld, 1);

    /// <summary>"CurrentWorldLevel"; held to levels 1 to <paramref name="worldSize"/>.</summary>
    public static int GetCurrentWorldLevel(int worldSize = 10) => ReadClamped(PrefKeys.CurrentWorldLevel, 1, Math.Max(1, worldSize), 1);

    /// <summary>"TotalKills"; a negative count becomes 0.</summary>
    public static int GetTotalKills() => ReadInRange(PrefKeys.TotalKills, 0, int.MaxValue, 0);

    /// <summary>"Money"; a negative total becomes 0.</summary>
    public static int GetMoney() => ReadInRange(PrefKeys.Money, 0, int.MaxValue, 0);

    /// <summary>"ChestOpens"; a negative count becomes 0.</summary>
    public static int GetChestOpens() => ReadInRange(PrefKeys.ChestOpens, 0, int.MaxValue, 0);

    /// <summary>"Vibration": 0 (off) or 1 (on); anything else becomes on.</summary>
    public static int GetVibration() => ReadInRange(PrefKeys.Vibration, 0, 1, 1);

    /// <summary>A stored volume ("MusicVolume", "SoundVolume") from 0 to 1; a value outside (NaN, infinite,
    /// negative, huge) becomes <paramref name="fallback"/>.</summary>
    public static float GetVolume(string key, float fallback = 1f)
    {
        if (!PrefsStore.HasKey(key)) return fallback;
        bool typed = PrefsStore.backend.TryGetFloat(key, out float v);
        if (typed && v is >= 0f and <= 1f) return v;
        string shown = typed ? v.ToString(CultureInfo.InvariantCulture) : "a value of another type";
        Log.Once("prefs:" + key, $"Stored \"{key}\" = {shown} is not a volume from 0 to 1; using {fallback.ToString(CultureInfo.InvariantCulture)}.");
        PrefsStore.SetFloat(key, fallback);
        return fallback;
    }

    /// <summary>Reads a stored date; false when the key is absent, its text does not parse, or it lies outside
    /// a sane window around now (<see cref="DatesBehind"/>, <see cref="DatesAhead"/>): then it counts as absent,
    /// so its owner starts afresh and writes it again.</summary>
    public static bool TryGetDate(string key, out DateTime when)
    {
        when = default;
        if (!PrefsStore.HasKey(key)) return false;
        string text = PrefsStore.GetString(key);
        bool parsed = DateTime.TryParseExact(text, PrefKeys.DatePattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out when)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out when);
        var now = Device.Now;
        // Differences, not sums: a clock near the calendar's ends must not make the check itself throw.
        if (parsed && now - when <= DatesBehind && when - now <= DatesAhead) return true;
        Log.Once("prefs:" + key, parsed
            ? $"Stored \"{key}\" = \"{text}\" is too far from now; it counts as absent."
            : $"Stored \"{key}\" = \"{text}\" is not a date; it counts as absent.");
        when = default;
        return false;
    }

    /// <summary>
    /// Reads every stored value the game uses once, at start, so each one out of range is repaired, logged
    /// and stored back before anything shows it, even those read only later (the settings, the gift chest).
    /// A date that cannot count is removed: its owner starts its wait afresh and writes it again.
    /// </summary>
    public static void CheckAll(int worldSize)
    {
        GetWeaponEquipped();
        GetSuitEquipped();
        GetHighestWeapon();
        GetHighestSuit();
        GetGlobalWorld();
        GetCurrentWorldLevel(worldSize);
        GetTotalKills();
        GetMoney();
        GetChestOpens();
        GetVibration();
        GetVolume(PrefKeys.MusicVolume);
        GetVolume(PrefKeys.SoundVolume, 0.7f);
        if (PrefsStore.HasKey(PrefKeys.CurrentWorldName) && !PrefsStore.backend.TryGetString(PrefKeys.CurrentWorldName, out _))
            Drop(PrefKeys.CurrentWorldName, "is not a name");
        if (PrefsStore.HasKey(PrefKeys.LastGiftDateTime) && !TryGetDate(PrefKeys.LastGiftDateTime, out _)) PrefsStore.DeleteKey(PrefKeys.LastGiftDateTime);
        if (PrefsStore.HasKey(PrefKeys.NeedTimeForGift) && !TryGetDate(PrefKeys.NeedTimeForGift, out _)) PrefsStore.DeleteKey(PrefKeys.NeedTimeForGift);
    }

    private static void Drop(string key, string why)
    {
        Log.Once("prefs:" + key, $"Stored \"{key}\" {why}; it is removed.");
        PrefsStore.DeleteKey(key);
    }

    /// <summary>Stores a date in the save format "yyyy/MM/dd HH:mm:ss".</summary>
    public static void SetDate(string key, DateTime when) =>
        PrefsStore.SetString(key, when.ToString(PrefKeys.DatePattern, CultureInfo.InvariantCulture));

    // A value outside min..max, or of another type, becomes the fallback.
    private static int ReadInRange(string key, int min, int max, int fallback)
    {
        if (!PrefsStore.HasKey(key)) return fallback;
        bool typed = PrefsStore.backend.TryGetInt(key, out int v);
        if (typed && v >= min && v <= max) return v;
        return Repair(key, typed ? v.ToString(CultureInfo.InvariantCulture) : "a value of another type", fallback);
    }

    // A value past either end becomes that end (a world beyond the last is the last); another type the fallback.
    private static int ReadClamped(string key, int min, int max, int fallback)
    {
        if (!PrefsStore.HasKey(key)) return fallback;
        bool typed = PrefsStore.backend.TryGetInt(key, out int v);
        if (typed && v >= min && v <= max) return v;
        return Repair(key, typed ? v.ToString(CultureInfo.InvariantCulture) : "a value of another type", typed ? Math.Clamp(v, min, max) : fallback);
    }

    private static int Repair(string key, string shown, int fixedValue)
    {
        Log.Once("prefs:" + key, $"Stored \"{key}\" = {shown} is out of range; using {fixedValue}.");
        PrefsStore.SetInt(key, fixedValue);
        return fixedValue;
    }
}
