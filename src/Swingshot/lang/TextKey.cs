using Swingshot.Ui;
using Swingshot.World;
namespace Swingshot.Texts;

/// <summary>
/// Every text of the game's own, by name: each language's table (texts/xx.json) holds one entry per key, under
/// the key's name. Weapon and suit names follow their item ids, so <c>Weapon0 + id</c> names a weapon. A key's
/// text may hold {0} and {1}, filled in with numbers or other texts when it is shown.
/// </summary>
public enum TextKey
{
    // The language's own name, as its speakers write it, on the settings' language button.
    LanguageName,

    // Loading and title.
    Tagline,
    Loading,
    TapToPlay,
    ClickToPlay,
    PressToPlay,
    PressToPlayPad,
    SpaceKey,
    WorldLevel,
    LevelPrefix,
    TotalKills,
    ResetButton,
    ResetQuestion,
    ResetDetail,
    Erase,
    Keep,

    // The in-run interface and its banners.
    TapToShoot,
    ClickToShoot,
    PressToShoot,
    PressToShootPad,
    Boss,
    BossBanner,
    Headshot,
    HeadshotBig,

    // End of run and level won.
    YouDied,
    SessionKills,
    Continue,
    WatchAds,
    Retry,
    Menu,
    LevelComplete,
    Kills,
    Coins,
    Total,
    DoubleCoins,
    NextMission,

    // The button bar and the shops.
    Weapons,
    Map,
    Suits,
    Premium,
    Shop,
    Power,
    Bullets,
    Damage,
    Buy,
    Take,
    Equipped,
    FiveOutfits,
    SuitLine,
    GunLine,
    Gold,
    FreeGift,
    FreeGold,
    ForOneAdvert,
    Watch,
    WaitPrefix,
    SecondsMark,

    // Settings, pause and quitting.
    Settings,
    Music,
    Sound,
    Vibration,
    Language,
    On,
    Off,
    PrivacyPolicy,
    Volume,
    VolumeCaption,
    VolumeKeys,
    VolumeOff,
    Paused,
    Resume,
    Title,
    QuitQuestion,
    Quit,
    Stay,

    // The line that says the save cannot be written, and that it is again.
    SaveFailing,
    SavedAgain,

    // The assist page and the in-run mark.
    AssistMark,
    AssistHeader,
    AssistSection,
    GameSpeed,
    UnhurtHero,
    SteadyAim,
    LookSection,
    ReduceMotion,
    BigAimLine,
    Back,

    // The desktop's stand-in advert.
    AdLabel,
    AdTitle,
    AdLine,
    AdPlay,
    AdPretend,
    AdSkip,
    AdRewardIn,
    AdRewardUnlocked,

    // The rating prompt.
    EnjoyingTheGame,
    RateAsk,
    Rate,
    RateThanks,

    // The privacy policy's panel.
    PrivacyHeader,
    PrivacyText,
    PrivacyFooter,
    PrivacyNoFile,

    // The control-mode switch of the prototype scene.
    AutoMode,
    SliderMode,
    Fire,

    // Weapons by weapon id (ordinary 0 to 23, premium 24 to 28).
    Weapon0, Weapon1, Weapon2, Weapon3, Weapon4, Weapon5, Weapon6, Weapon7, Weapon8, Weapon9,
    Weapon10, Weapon11, Weapon12, Weapon13, Weapon14, Weapon15, Weapon16, Weapon17, Weapon18, Weapon19,
    Weapon20, Weapon21, Weapon22, Weapon23, Weapon24, Weapon25, Weapon26, Weapon27, Weapon28,

    // Suits by suit id (ordinary 0 to 5, premium 6 to 10).
    Suit0, Suit1, Suit2, Suit3, Suit4, Suit5, Suit6, Suit7, Suit8, Suit9, Suit10,

    /// <summary>The number of keys (not a text).</summary>
    Count,
}
