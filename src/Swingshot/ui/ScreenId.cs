using Swingshot.Content;
namespace Swingshot.Ui;

/// <summary>Every screen of the game scene, declared once in the <see cref="ScreenRegistry"/>.</summary>
public enum ScreenId
{
    /// <summary>The title screen with the logo, the kills line and the world map.</summary>
    Title,
    /// <summary>The in-run interface: level bar, coin counter, gold button, boss bar.</summary>
    LevelUI,
    /// <summary>The end-of-run screen after the hero's fall.</summary>
    EndRound,
    /// <summary>The level-won screen.</summary>
    Win,
    /// <summary>The weapon or suit shop.</summary>
    Shop,
    /// <summary>The gold screen: coins for an advert.</summary>
    GoldShop,
    /// <summary>The premium set.</summary>
    Vip,
    /// <summary>The main button bar along the bottom.</summary>
    ButtonBar,
    /// <summary>Settings, over any screen.</summary>
    Settings,
    /// <summary>The assist, motion and colour options, over the settings.</summary>
    Assist,
    /// <summary>The privacy policy, over the settings.</summary>
    Privacy,
    /// <summary>The rating prompt.</summary>
    RateUs,
    /// <summary>The pause overlay.</summary>
    Pause,
    /// <summary>The full-screen black fade.</summary>
    Fade,
}
