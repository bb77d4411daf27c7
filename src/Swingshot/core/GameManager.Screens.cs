using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Ui;

namespace Swingshot.Core;

// Switching between the title, playing, end-of-run and level-won screens, through the screen registry.
public partial class GameManager
{
    /// <summary>True while the run screen is current: the in-run interface up and no full screen over it.</summary>
    public bool levelMode() => screens.InRun;

    private TitleLogotip? Logo => gameTitle ? gameTitle.GetComponent<TitleLogotip>() : null;

    /// <summary>The run screen: the other screens go, the in-run interface and the level bar plate come.</summary>
    public void ShowLevelMode()
    {
        endRound = false;
        screens.FadeOut(ScreenId.ButtonBar);
        screens.FadeOut(ScreenId.EndRound);
        screens.FadeOut(ScreenId.Win);
        screens.FadeOut(ScreenId.Shop);
        Logo?.StartMoving(1f, 1f, 25f);
        // The title (a tap on it would start another run), the gold and premium screens go at once.
        screens.HideLayer(ScreenLayer.Full);
        screens.Show(ScreenId.LevelUI);
        LevelUImanager.LUIM?.HideGoldButton();
        UpdateLevelStats();
        HideGlobalBar();
        levelPlash.SetActive(true);
    }

    /// <summary>The end-of-run screen, after the hero's body has fallen out of view.</summary>
    public void ShowEndRound()
    {
        screens.FadeOut(ScreenId.Shop);
        screens.Hide(ScreenId.ButtonBar);
        screens.Show(ScreenId.EndRound);
        gameTitle.SetActive(false);
        endRound = true;
        titleScreen = false;
    }

    /// <summary>The level-won screen.</summary>
    public void ShowWin()
    {
        SessionStats.levelsWon++;
        screens.FadeOut(ScreenId.Shop);
        screens.Show(ScreenId.Win);
        gameTitle.SetActive(false);
        endRound = true;
        ShowGlobalBar();
    }

    /// <summary>The title screen at once, without a fade.</summary>
    public void ShowTitleScreen()
    {
        threeButtonsManager?.SetMapMode();
        roundsCount = 0;
        endRound = false;
        titleScreen = true;
        screens.Show(ScreenId.ButtonBar);
        if (threeButtons_canvas.GetComponent<CanvasGroup>() is { } bar) bar.alpha = 1f;
        // The other full screens go at once (end-of-run, level-won, gold, premium); a shop fading out finishes.
        screens.Show(ScreenId.Title);
        gameTitle.SetActive(true);
        ShowCurrentChest();
        if (Logo is { } logo)
        {
            logo.StopMoving();
            logo.transform.localPosition = new Vector3(0f, 1f, 0f);
        }
        screens.Show(ScreenId.LevelUI);
        LevelUImanager.LUIM?.ShowGoldButton();
        HideGlobalBar();
        levelPlash.SetActive(false);
        UpdateGlobalStats();
        if (!Character.PlayerChar && currentHelicopter)
        {
            Destroy(currentHelicopter);
            currentHelicopter = null;
        }
    }

    /// <summary>Starts a new run behind the full-screen fade.</summary>
    public void NewRoundWithFade()
    {
        Logo?.StartMoving(1f, 1f, 25f);
        screens.FadeThen(FadeCommand.NewRound);
    }

    /// <summary>Back to the title behind the full-screen fade, after a won level.</summary>
    public void EndLevelTitleScreenWithFade() => screens.FadeThen(FadeCommand.EndLevelTitleScreen);

    /// <summary>Back to the title behind the full-screen fade.</summary>
    public void TitleScreenWithFade() => screens.FadeThen(FadeCommand.TitleScreen);

    /// <summary>Opens the settings screen over any screen.</summary>
    public void ShowSettings() => screens.Show(ScreenId.Settings);

    /// <summary>Fades the settings screen out, with the assist page or the privacy policy if one is up over them.</summary>
    public void HideSettings()
    {
        screens.FadeOut(ScreenId.Settings);
        if (screens.IsShown(ScreenId.Assist)) screens.FadeOut(ScreenId.Assist);
        if (screens.IsShown(ScreenId.Privacy)) screens.FadeOut(ScreenId.Privacy);
    }

    /// <summary>Opens the assist page over the settings.</summary>
    public void ShowAssist() => screens.Show(ScreenId.Assist);

    /// <summary>Opens the privacy policy over the settings.</summary>
    public void ShowPrivacy() => screens.Show(ScreenId.Privacy);

    /// <summary>The settings button: opens or closes the settings screen; a run waits while they are up.</summary>
    public void SettingsButton()
    {
        if (settings_canvas.activeSelf) HideSettings();
        else
        {
            ShowSettings();
            PauseMenu.current?.HoldForSettings();
        }
    }

    /// <summary>Closes the end-of-run screen; the button bar comes back.</summary>
    public void HideEndRound()
    {
        screens.Show(ScreenId.ButtonBar);
        screens.FadeOut(ScreenId.EndRound);
    }

    /// <summary>Closes the level-won screen; the button bar comes back.</summary>
    public void HideWin()
    {
        screens.Show(ScreenId.ButtonBar);
        screens.FadeOut(ScreenId.Win);
    }

    /// <summary>One short vibration, unless "Vibration" is stored as 0 (an absent key vibrates).</summary>
    public void VibrateIfAllowed()
    {
        if (Progress.Vibration.value > 0) Device.Vibrate();
    }
}
