namespace Swingshot.Save;

/// <summary>
/// Every key the game keeps in the preference store (declared with its rule in <see cref="Progress"/>). The names are the save format: a store written by an
/// earlier launch must read back unchanged, so never rename one. Flags (tutorial, owned items) are written
/// as 1 and only their presence is tested.
/// </summary>
public static class PrefKeys
{
    // Progress.
    public const string Money = "Money";
    public const string GlobalWorld = "GlobalWorld";
    public const string CurrentWorldLevel = "CurrentWorldLevel";
    public const string CurrentWorldName = "CurrentWorldName";
    public const string TutorialCompleted = "TutorialCompleted";
    public const string TotalKills = "TotalKills";

    // Equipment.
    public const string WeaponEquipped = "WeaponEquipped";
    public const string SuitEquipped = "SuitEquipped";
    public const string HighestWeapon = "HighestWeapon";
    public const string HighestSuit = "HighestSuit";

    // Settings.
    public const string Vibration = "Vibration";
    public const string MusicVolume = "MusicVolume";
    public const string SoundVolume = "SoundVolume";
    public const string Slider = "Slider";
    public const string MasterVolume = "MasterVolume";
    /// <summary>The language chosen in the settings (its code); absent, the game follows the system's.</summary>
    public const string Language = "Language";

    // Assist, motion and colour: ints, 0 or 1 for the switches.
    public const string GameSpeed = "GameSpeed";
    public const string UnhurtHero = "UnhurtHero";
    public const string SteadyAim = "SteadyAim";
    public const string ReduceMotion = "ReduceMotion";
    public const string BigAimLine = "BigAimLine";

    // Gift chest.
    public const string ChestOpens = "ChestOpens";
    public const string LastGiftDateTime = "LastGiftDateTime";
    public const string NeedTimeForGift = "NeedTimeForGift";

    // The window's place, size and fullscreen switch (the desktop host's).
    public const string WindowWidth = "WindowWidth";
    public const string WindowHeight = "WindowHeight";
    public const string WindowX = "WindowX";
    public const string WindowY = "WindowY";
    public const string WindowFullscreen = "WindowFullscreen";

    /// <summary>The pattern of every stored date (local time of the device).</summary>
    public const string DatePattern = "yyyy/MM/dd HH:mm:ss";

    /// <summary>"Weapon" + id + "Bought": the player owns that weapon.</summary>
    public static string WeaponBought(int id) => Keyed(s_weaponBought, "Weapon", id, "Bought");

    /// <summary>"Suit" + id + "Bought": the player owns that suit.</summary>
    public static string SuitBought(int id) => Keyed(s_suitBought, "Suit", id, "Bought");

    /// <summary>"Weapon" + id + "ADSleft": adverts still to watch to unlock that weapon.</summary>
    public static string WeaponADSleft(int id) => Keyed(s_weaponAds, "Weapon", id, "ADSleft");

    /// <summary>"Suit" + id + "ADSleft": adverts still to watch to unlock that suit.</summary>
    public static string SuitADSleft(int id) => Keyed(s_suitAds, "Suit", id, "ADSleft");

    // The shop and the button bar ask for these keys every time they look at an item: each is made once.
    private const int KeptIds = 64;
    private static readonly string?[] s_weaponBought = new string?[KeptIds], s_suitBought = new string?[KeptIds],
        s_weaponAds = new string?[KeptIds], s_suitAds = new string?[KeptIds];

    private static string Keyed(string?[] kept, string head, int id, string tail)
    {
        if ((uint)id >= KeptIds) return head + id + tail;
        return kept[id] ??= head + id + tail;
    }
}
