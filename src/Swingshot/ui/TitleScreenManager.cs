using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Texts;

namespace Swingshot.Ui;

/// <summary>The title screen's total-kills line and the world and level a tap will play, refreshed each time the
/// screen is shown.</summary>
public class TitleScreenManager : Behaviour
{
    public Text killsText = null!;
    /// <summary>"WORLD 1 · LEVEL 4": the point a tap on the title plays.</summary>
    public Text? levelText;
    /// <summary>The erase-everything question, over everything (the button bar and the gear dimmed under it);
    /// leaving the title or "back" answers "keep".</summary>
    public GameObject? resetConfirm;

    /// <summary>True while the erase-everything question is up.</summary>
    public bool isAskingToReset => resetConfirm && resetConfirm!.activeSelf;

    /// <summary>"Back" on the question: keep everything.</summary>
    public void Keep()
    {
        if (resetConfirm) resetConfirm!.SetActive(false);
    }

    protected override void OnEnable()
    {
        UpdateKillText();
        UpdateLevelText();
    }

    /// <summary>The world and level the run will start at, read where the tap reads them.</summary>
    public void UpdateLevelText()
    {
        if (levelText) LocalizedText.For(levelText!).Show(TextKey.WorldLevel, GameManager.ReachedWorld(), GameManager.ReachedLevel());
    }

    protected override void OnDisable()
    {
        if (resetConfirm) resetConfirm!.SetActive(false);
    }

    /// <summary>Three blanks, then the stored total of kills.</summary>
    public void UpdateKillText()
    {
        if (!killsText) return;
        killsText.text = Progress.TotalKills.exists ? "   " + Progress.TotalKills.value : "   0";
    }

    /// <summary>Forgets everything stored and starts the game scene again, as on a first launch.</summary>
    public void ClearPrefsAndReload()
    {
        Progress.EraseAll();
        SceneManager.ReloadActiveScene();
    }
}
