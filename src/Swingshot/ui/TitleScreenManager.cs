using Swingshot.Engine;

namespace Swingshot;

/// <summary>The total-kills line of the title screen, refreshed each time the screen is shown.</summary>
public class TitleScreenManager : Behaviour
{
    public Text killsText = null!;
    /// <summary>The erase-everything question; leaving the title (the button bar stays pressable over it) answers "keep".</summary>
    public GameObject? resetConfirm;

    protected override void OnEnable() => UpdateKillText();

    protected override void OnDisable()
    {
        if (resetConfirm) resetConfirm!.SetActive(false);
    }

    /// <summary>Three blanks, then the stored total of kills.</summary>
    public void UpdateKillText()
    {
        if (!killsText) return;
        killsText.text = PrefsStore.HasKey(PrefKeys.TotalKills) ? "   " + SavedState.GetTotalKills() : "   0";
    }

    /// <summary>Forgets everything stored and starts the game scene again, as on a first launch.</summary>
    public void ClearPrefsAndReload()
    {
        PrefsStore.DeleteAll();
        SceneManager.ReloadActiveScene();
    }
}
