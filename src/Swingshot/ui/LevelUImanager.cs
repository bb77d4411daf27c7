using Swingshot.Actors;
using Swingshot.Engine;

namespace Swingshot.Ui;

/// <summary>The in-run interface: its gold button (which leads to the gold screen) and the boss life bar.</summary>
public class LevelUImanager : Behaviour
{
    /// <summary>The in-run interface of the scene.</summary>
    public static LevelUImanager? LUIM;

    /// <summary>The gold button and its picture.</summary>
    public GameObject? goldPressPlace, goldImage;

    /// <summary>The boss life bar.</summary>
    public BossLifebar? bossLB;

    protected override void Awake() => LUIM = this;

    protected override void OnDestroy()
    {
        if (LUIM == this) LUIM = null;
    }

    /// <summary>Shows the gold button.</summary>
    public void ShowGoldButton()
    {
        goldPressPlace?.SetActive(true);
        goldImage?.SetActive(true);
    }

    /// <summary>Hides the gold button.</summary>
    public void HideGoldButton()
    {
        goldPressPlace?.SetActive(false);
        goldImage?.SetActive(false);
    }
}
