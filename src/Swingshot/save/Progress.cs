using Swingshot.Content;
using Swingshot.Engine;
using Swingshot.Rewards;
using Swingshot.Texts;

namespace Swingshot.Save;

/// <summary>
/// What the game keeps between launches, and the one way into the preference store. Every stored value is
/// declared here once, with its key and the rule it is read by; reads are checked and repaired, and every write
/// goes through <see cref="Write(string, int)"/> and its siblings. The key names and their types are the save's
/// format (<see cref="PrefKeys"/>): a save of an earlier launch must read back unchanged.
/// </summary>
public static class Progress
{
    /// <summary>Worlds a stored progress may name: themes repeat, so any of them draws; past this the number is
    /// taken as damage, not play.</summary>
    public const int LastWorld = 9999;

    // Progress.
    /// <summary>"Money": the coin total; a negative one becomes 0.</summary>
    public static readonly StoredInt Money = InRange(PrefKeys.Money, 0, int.MaxValue, 0);
    /// <summary>"GlobalWorld": the highest world reached, held to 1..<see cref="LastWorld"/>.</summary>
    public static readonly StoredInt GlobalWorld = Clamped(PrefKeys.GlobalWorld, 1, LastWorld, 1);
    /// <summary>"CurrentWorldLevel": the highest level reached in it, held to 1..the world's size (read it with
    /// <see cref="StoredInt.Read"/> and the size; 10 otherwise).</summary>
    public static readonly StoredInt CurrentWorldLevel = Clamped(PrefKeys.CurrentWorldLevel, 1, 10, 1);
    /// <summary>"CurrentWorldName": the theme of the world reached, a name of <see cref="WorldTable"/>.</summary>
    public static readonly StoredName CurrentWorldName = new(PrefKeys.CurrentWorldName, WorldTable.Knows);
    /// <summary>"TutorialCompleted": the tutorial is over.</summary>
    public static readonly StoredFlag TutorialCompleted = new(PrefKeys.TutorialCompleted);
    /// <summary>"TotalKills": enemies killed over all runs; a negative count becomes 0.</summary>
    public static readonly StoredInt TotalKills = InRange(PrefKeys.TotalKills, 0, int.MaxValue, 0);

    // Equipment: an id naming no item becomes the starting item 0; the highest ones count ordinary items only.
    /// <summary>"WeaponEquipped".</summary>
    public static readonly StoredInt WeaponEquipped = InRange(PrefKeys.WeaponEquipped, 0, ItemIds.LastWeapon, 0);
    /// <summary>"SuitEquipped".</summary>
    public static readonly StoredInt SuitEquipped = InRange(PrefKeys.SuitEquipped, 0, ItemIds.LastSuit, 0);
    /// <summary>"HighestWeapon".</summary>
    public static readonly StoredInt HighestWeapon = InRange(PrefKeys.HighestWeapon, 0, ItemIds.LastOrdinaryWeapon, 0);
    /// <summary>"HighestSuit".</summary>
    public static readonly StoredInt HighestSuit = InRange(PrefKeys.HighestSuit, 0, ItemIds.LastOrdinarySuit, 0);

    // Settings.
    /// <summary>"Vibration": 0 (off) or 1 (on); anything else becomes on.</summary>
    public static readonly StoredInt Vibration = InRange(PrefKeys.Vibration, 0, 1, 1);
    /// <summary>"MusicVolume": 0 (off) or 1 (on).</summary>
    public static readonly StoredVolume MusicVolume = new(PrefKeys.MusicVolume, 1f);
    /// <summary>"SoundVolume": 0 (off) or 0.7 (on).</summary>
    public static readonly StoredVolume SoundVolume = new(PrefKeys.SoundVolume, 0.7f);
    /// <summary>"MasterVolume": over music and effects, in tenths.</summary>
    public static readonly StoredVolume MasterVolume = new(PrefKeys.MasterVolume, 1f);
    /// <summary>"Language": the code of the language chosen in the settings; absent (or one the game does not
    /// speak), the game follows the system's.</summary>
    public static readonly StoredName Language = new(PrefKeys.Language, static code => Languages.Find(code) is not null);
    /// <summary>"Slider": 1 selects slide-to-aim, anything else the automatic aim.</summary>
    public static readonly StoredInt Slider = Any(PrefKeys.Slider, 0);

    // Assist, motion and colour (read through AssistOptions, which rounds the speed to its steps of ten).
    /// <summary>"GameSpeed": the game's speed in percent, 50 to 100; anything else becomes 100.</summary>
    public static readonly StoredInt GameSpeed = InRange(PrefKeys.GameSpeed, 50, 100, 100);
    /// <summary>"UnhurtHero", "SteadyAim", "ReduceMotion", "BigAimLine": 0 (off) or 1 (on); anything else becomes off.</summary>
    public static readonly StoredInt UnhurtHero = InRange(PrefKeys.UnhurtHero, 0, 1, 0), SteadyAim = InRange(PrefKeys.SteadyAim, 0, 1, 0),
        ReduceMotion = InRange(PrefKeys.ReduceMotion, 0, 1, 0), BigAimLine = InRange(PrefKeys.BigAimLine, 0, 1, 0);

    // The gift chest.
    /// <summary>"ChestOpens": how often the gift chest was opened; a negative count becomes 0.</summary>
    public static readonly StoredInt ChestOpens = InRange(PrefKeys.ChestOpens, 0, int.MaxValue, 0);
    /// <summary>"LastGiftDateTime": when the gift's wait began.</summary>
    public static readonly StoredDate LastGiftDateTime = new(PrefKeys.LastGiftDateTime);
    /// <summary>"NeedTimeForGift": when the gift is ready.</summary>
    public static readonly StoredDate NeedTimeForGift = new(PrefKeys.NeedTimeForGift);

    // The window (the desktop host checks the placement against the screens when it reads it).
    /// <summary>"WindowX", "WindowY", "WindowWidth", "WindowHeight" and "WindowFullscreen" (1 on).</summary>
    public static readonly StoredInt WindowX = Any(PrefKeys.WindowX, 0), WindowY = Any(PrefKeys.WindowY, 0),
        WindowWidth = Any(PrefKeys.WindowWidth, 0), WindowHeight = Any(PrefKeys.WindowHeight, 0),
        WindowFullscreen = Any(PrefKeys.WindowFullscreen, 0);

    // Per item: owned flags and advert counters, made with the rest at start for every id there is (the shop and
    // the button bar ask for them every time they look at an item).
    private static readonly StoredFlag[] s_weaponBought = Flags(ItemIds.LastWeapon, true), s_suitBought = Flags(ItemIds.LastSuit, false);
    private static readonly StoredInt[] s_weaponAds = Counters(ItemIds.LastWeapon, true), s_suitAds = Counters(ItemIds.LastSuit, false);

    /// <summary>"Weapon" + id + "Bought": the player owns that weapon.</summary>
    public static StoredFlag WeaponBought(int id) => Flag(s_weaponBought, id, true);

    /// <summary>"Suit" + id + "Bought": the player owns that suit.</summary>
    public static StoredFlag SuitBought(int id) => Flag(s_suitBought, id, false);

    /// <summary>The owned flag of weapon (or suit) <paramref name="id"/>.</summary>
    public static StoredFlag Bought(bool weapon, int id) => weapon ? WeaponBought(id) : SuitBought(id);

    /// <summary>"Weapon" + id + "ADSleft": adverts still to watch to unlock that weapon; a negative count becomes 0
    /// (the next advert unlocks it).</summary>
    public static StoredInt WeaponADSleft(int id) => Counter(s_weaponAds, id, true);

    /// <summary>"Suit" + id + "ADSleft": the same for a suit.</summary>
    public static StoredInt SuitADSleft(int id) => Counter(s_suitAds, id, false);

    /// <summary>
    /// Reads every stored value the game uses once, at start, so each one out of range is repaired, logged and
    /// stored back before anything shows it, even those read only later (the settings, the gift chest). A date
    /// that cannot count is removed: its owner starts its wait afresh and writes it again.
    /// </summary>
    public static void CheckAll(int worldSize)
    {
        _ = WeaponEquipped.value;
        _ = SuitEquipped.value;
        _ = HighestWeapon.value;
        _ = HighestSuit.value;
        _ = GlobalWorld.value;
        _ = CurrentWorldLevel.Read(worldSize);
        _ = TotalKills.value;
        _ = Money.value;
        _ = ChestOpens.value;
        _ = Vibration.value;
        _ = MusicVolume.value;
        _ = SoundVolume.value;
        _ = GameSpeed.value;
        _ = UnhurtHero.value;
        _ = SteadyAim.value;
        _ = ReduceMotion.value;
        _ = BigAimLine.value;
        _ = MasterVolume.value;
        _ = Slider.value;
        _ = WindowX.value;
        _ = WindowY.value;
        _ = WindowWidth.value;
        _ = WindowHeight.value;
        _ = WindowFullscreen.value;
        if (CurrentWorldName.exists && !CurrentWorldName.isKnown)
        {
            Log.Once("prefs:" + PrefKeys.CurrentWorldName, $"Stored \"{PrefKeys.CurrentWorldName}\" is not the name of a world; it is removed.");
            CurrentWorldName.Delete();
        }
        if (Language.exists && !Language.isKnown)
        {
            Log.Once("prefs:" + PrefKeys.Language, $"Stored \"{PrefKeys.Language}\" is not a language of the game; it is removed.");
            Language.Delete();
        }
        MendGiftDates();
    }

    /// <summary>
    /// The gift's two dates are mended one by one: a bad one is worked out from the sound one and the wait between
    /// them (5 minutes before the first opening, 8 hours after), so the countdown the player saw goes on; only with
    /// no sound one beside it is a bad one removed (the chest then starts a new wait).
    /// </summary>
    private static void MendGiftDates()
    {
        bool lastBad = LastGiftDateTime.exists && !LastGiftDateTime.IsSound(out _);
        bool needBad = NeedTimeForGift.exists && !NeedTimeForGift.IsSound(out _);
        if (!lastBad && !needBad) return;
        var wait = ChestOpens.exists ? Chest.LaterWait : Chest.FirstWait;
        bool lastOk = LastGiftDateTime.IsSound(out var last), needOk = NeedTimeForGift.IsSound(out var need);
        if (lastBad) LastGiftDateTime.Mend(needOk ? need - wait : null);
        if (needBad) NeedTimeForGift.Mend(lastOk ? last + wait : null);
    }

    /// <summary>True while the save cannot be written (a full disk, a read-only folder): the progress waits in
    /// memory for the next save that succeeds.</summary>
    public static bool savingFails => PrefsStore.savingFails;

    /// <summary>The folder the save file is written in, or null when this session keeps its save in memory.</summary>
    public static string? saveFolder
        => PrefsStore.backend is JsonFilePrefs file ? Path.GetDirectoryName(Path.GetFullPath(file.path)) : null;

    /// <summary>Forgets everything stored: the next start is a first launch.</summary>
    public static void EraseAll() => PrefsStore.DeleteAll();

    // The one way values reach the store.
    internal static void Write(string key, int value) => PrefsStore.SetInt(key, value);

    internal static void Write(string key, float value) => PrefsStore.SetFloat(key, value);

    internal static void Write(string key, string value) => PrefsStore.SetString(key, value);

    internal static void Remove(string key) => PrefsStore.DeleteKey(key);

    private static StoredInt InRange(string key, int min, int max, int fallback) => new(key, StoredIntRule.InRange, min, max, fallback);

    private static StoredInt Clamped(string key, int min, int max, int fallback) => new(key, StoredIntRule.Clamped, min, max, fallback);

    private static StoredInt Any(string key, int fallback) => new(key, StoredIntRule.Any, int.MinValue, int.MaxValue, fallback);

    private static StoredInt AdsCounter(string key) => InRange(key, 0, int.MaxValue, 0);

    private static StoredFlag Flag(StoredFlag[] made, int id, bool weapon) =>
        (uint)id < (uint)made.Length ? made[id] : new StoredFlag(weapon ? PrefKeys.WeaponBought(id) : PrefKeys.SuitBought(id));

    private static StoredInt Counter(StoredInt[] made, int id, bool weapon) =>
        (uint)id < (uint)made.Length ? made[id] : AdsCounter(weapon ? PrefKeys.WeaponADSleft(id) : PrefKeys.SuitADSleft(id));

    private static StoredFlag[] Flags(int last, bool weapon)
    {
        var made = new StoredFlag[last + 1];
        for (int id = 0; id <= last; id++) made[id] = new StoredFlag(weapon ? PrefKeys.WeaponBought(id) : PrefKeys.SuitBought(id));
        return made;
    }

    private static StoredInt[] Counters(int last, bool weapon)
    {
        var made = new StoredInt[last + 1];
        for (int id = 0; id <= last; id++) made[id] = AdsCounter(weapon ? PrefKeys.WeaponADSleft(id) : PrefKeys.SuitADSleft(id));
        return made;
    }
}
