using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot;

// Switching between the title, playing, end-of-run and level-won screens.
public partial class GameManager
{
    /// <summary>True while the run screen is current: no shop, no end-of-run screen, no title, the in-run interface up.</summary>
    public bool levelMode() =>
        !Shown(Shop_canvas) && !Shown(endRound_canvas) && Shown(levelUI_canvas) && !Shown(title_canvas);

    private static bool Shown(GameObject screen) => screen.activeInHierarchy;

    private static void FadeOutScreen(GameObject screen) => screen.GetComponent<CanvasFade>()?.FadeOut();

    private TitleLogotip? Logo => gameTitle ? gameTitle.GetComponent<TitleLogotip>() : null;

    /// <summary>The run screen: the other screens go, the in-run interface and the level bar plate come.</summary>
    public void ShowLevelMode()
    {
        endRound = false;
        FadeOutScreen(threeButtons_canvas);
        FadeOutScreen(endRound_canvas);
        FadeOutScreen(win_canvas);
        FadeOutScreen(Shop_canvas);
        Logo?.StartMoving(1f, 1f, 25f);
        title_canvas.SetActive(false);
        levelUI_canvas.SetActive(true);
        goldShop_canvas.SetActive(false);
        LevelUImanager.LUIM?.HideGoldButton();
        vip_canvas.SetActive(false);
        UpdateLevelStats();
        HideGlobalBar();
        levelPlash.SetActive(true);
    }

    /// <summary>The end-of-run screen, after the hero's body has fallen out of view.</summary>
    public void ShowEndRound()
    {
        FadeOutScreen(Shop_canvas);
        threeButtons_canvas.SetActive(false);
        win_canvas.SetActive(false);
        title_canvas.SetActive(false);
        gameTitle.SetActive(false);
        goldShop_canvas.SetActive(false);
        endRound_canvas.SetActive(true);
        endRound = true;
        titleScreen = false;
    }

    /// <summary>The level-won screen.</summary>
    public void ShowWin()
    {
        RunStats.levelsWon++;
        FadeOutScreen(Shop_canvas);
        win_canvas.SetActive(true);
        endRound_canvas.SetActive(false);
        title_canvas.SetActive(false);
        gameTitle.SetActive(false);
        endRound = true;
        ShowGlobalBar();
    }

    /// <summary>The title screen at once, without a fade.</summary>
    public void ShowTitleScreen()
    {
        roundsCount = 0;
        endRound = false;
        titleScreen = true;
        threeButtons_canvas.SetActive(true);
        if (threeButtons_canvas.GetComponent<CanvasGroup>() is { } bar) bar.alpha = 1f;
        title_canvas.SetActive(true);
        win_canvas.SetActive(false);
        gameTitle.SetActive(true);
        if (Logo is { } logo)
        {
            logo.StopMoving();
            logo.transform.localPosition = new Vector3(0f, 1f, 0f);
        }
        goldShop_canvas.SetActive(false);
        endRound_canvas.SetActive(false);
        Shop_canvas.SetActive(false);
        vip_canvas.SetActive(false);
        levelUI_canvas.SetActive(true);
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
        fade_canvas.SetActive(true);
        fadeManager.ToNewRound();
    }

    /// <summary>Back to the title behind the full-screen fade, after a won level.</summary>
    public void EndLevelTitleScreenWithFade()
    {
        fade_canvas.SetActive(true);
        fadeManager.ToEndLevelTitleScreen();
    }

    /// <summary>Back to the title behind the full-screen fade.</summary>
    public void TitleScreenWithFade()
    {
        fade_canvas.SetActive(true);
        fadeManager.ToTitleScreen();
    }

    /// <summary>Opens the settings screen over any screen.</summary>
    public void ShowSettings() => settings_canvas.SetActive(true);

    /// <summary>Fades the settings screen out.</summary>
    public void HideSettings() => FadeOutScreen(settings_canvas);

    /// <summary>The settings button: opens or closes the settings screen.</summary>
    public void SettingsButton()
    {
        if (settings_canvas.activeSelf) HideSettings();
        else ShowSettings();
    }

    /// <summary>Closes the end-of-run screen; the button bar comes back.</summary>
    public void HideEndRound()
    {
        threeButtons_canvas.SetActive(true);
        FadeOutScreen(endRound_canvas);
    }

    /// <summary>Closes the level-won screen; the button bar comes back.</summary>
    public void HideWin()
    {
        threeButtons_canvas.SetActive(true);
        FadeOutScreen(win_canvas);
    }

    /// <summary>One short vibration, unless "Vibration" is stored as 0 (an absent key vibrates).</summary>
    public void VibrateIfAllowed()
    {
        if (SavedState.GetVibration() > 0) Device.Vibrate();
    }
}
