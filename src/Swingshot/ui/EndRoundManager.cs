using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Texts;

namespace Swingshot.Ui;

/// <summary>
/// The end-of-run screen, shown once the dead hero has fallen out of view: the hero in the suit he wore, the
/// kills, an 8-second countdown back to the title, and once per level attempt a continue for a rewarded advert.
/// Its buttons: continue (advert), reload (a new run at once) and menu.
/// </summary>
public class EndRoundManager : Behaviour
{
    /// <summary>The controller's kills since the game scene was loaded.</summary>
    public Text killsNumText = null!;
    /// <summary>The continue-by-advert button.</summary>
    public GameObject adsButton = null!;
    public Text adsButtonText = null!;
    /// <summary>Taken from <see cref="adsButton"/> when created.</summary>
    public Image adsButtonImage = null!;
    /// <summary>Taken from <see cref="adsButton"/> when created.</summary>
    public Button adsButtonB = null!;
    /// <summary>The countdown bar.</summary>
    public Image redBar = null!;
    /// <summary>The dead hero's picture.</summary>
    public Image deadPlayer = null!;
    /// <summary>One dead-hero picture per suit id.</summary>
    public Sprite?[] playerSuits = Array.Empty<Sprite?>();
    /// <summary>Countdown left: 1 full, 0 over.</summary>
    public float redBarFillness = 1f;
    /// <summary>The countdown runs; it also guards the reload button.</summary>
    public bool allowTitleScreen;
    /// <summary>The advert button's readiness is refreshed every frame.</summary>
    public bool adsEnabled = true;
    /// <summary>The continue offer.</summary>
    public GameObject revivePanel = null!;
    /// <summary>The seconds left, beside the bar.</summary>
    public Text? secondsText;

    private Action<ShowResult> _onAdvert = null!;
    private ResultCountdown _countdown = null!;

    protected override void Awake()
    {
        adsButtonImage = adsButton.GetComponent<Image>()!;
        adsButtonB = adsButton.GetComponent<Button>()!;
        _onAdvert = HandleShowResult; // one delegate for every advert, not one per press
        _countdown = new ResultCountdown(redBar, secondsText);
    }

    protected override void OnEnable()
    {
        var gm = GameManager.GM;
        // The death that opened the screen is counted already: the first death of an attempt may continue.
        if (gm) revivePanel.SetActive(gm!.roundDeaths < 2);
        LocalizedText.For(adsButtonText).Show(TextKey.WatchAds);
        adsEnabled = true;
        if (gm) killsNumText.text = gm!.kills.ToString();
        if (Progress.SuitEquipped.exists) SetDeadPlayerSuit(Progress.SuitEquipped.value);
        _countdown.Restart(ref redBarFillness);
        allowTitleScreen = true;
        // The first level's "tap to shoot" hint goes with the hero, so it never reads through this screen.
        if (TapToShoot.TTS is { } hint && hint && hint.currentAlpha > 0f) hint.DeactivateVision();
    }

    protected override void Update()
    {
        if (adsEnabled) ADScheckIfReady();
        if (allowTitleScreen && _countdown.Tick(ref redBarFillness, Time.deltaTime)) GoToTitleScreen();
    }

    /// <summary>The countdown holds: the player has shown he is there and the screen waits for his choice.</summary>
    public bool countdownHeld => _countdown.held;

    /// <summary>The continue button: the countdown stops for good; the advert plays if one is ready.</summary>
    public void ShowRewardedAd()
    {
        allowTitleScreen = false;
        if (Advertisement.IsReady(Advertisement.RewardedVideo)) Advertisement.Show(Advertisement.RewardedVideo, _onAdvert);
    }

    /// <summary>Only while the countdown runs: a new run at once, without the black fade.</summary>
    public void ReloadButton()
    {
        if (!allowTitleScreen) return;
        allowTitleScreen = false;
        GameManager.GM?.NewRound();
    }

    /// <summary>Back to the title through the fade (from the run or this screen); closes the settings too.</summary>
    public void MenuButton()
    {
        allowTitleScreen = false;
        if (GameManager.GM is not { } gm) return;
        if ((gm.levelMode() && !gm.parallaxFreeze) || gm.screens.IsShown(ScreenId.EndRound)) gm.TitleScreenWithFade();
        gm.HideSettings();
        if (TapToShoot.TTS) TapToShoot.TTS!.DeactivateVision();
    }

    /// <summary>A continue without an advert, for a control placed in the scene.</summary>
    public void WatchADS()
    {
        allowTitleScreen = false;
        if (GameManager.GM is not { } gm) return;
        gm.PlayerRecreation();
        gm.HideEndRound();
    }

    private void HandleShowResult(ShowResult result)
    {
        if (result == ShowResult.Finished) ContinueRecreation();
    }

    /// <summary>A new hero where the old one died; play goes on.</summary>
    public void ContinueRecreation()
    {
        if (GameManager.GM is not { } gm) return;
        gm.PlayerRecreation();
        gm.HideEndRound();
        gm.ShowLevelMode();
    }

    /// <summary>Stops the countdown and goes back to the title through the fade.</summary>
    public void GoToTitleScreen()
    {
        allowTitleScreen = false;
        GameManager.GM?.TitleScreenWithFade();
    }

    /// <summary>Shows the dead hero in suit <paramref name="i"/>, at the picture's own size.</summary>
    public void SetDeadPlayerSuit(int i)
    {
        if (i < 0 || i >= playerSuits.Length || playerSuits[i] is not { } picture) return;
        deadPlayer.sprite = picture;
        deadPlayer.SetNativeSize();
    }

    /// <summary>The advert button is bright and pressable only while an advert is ready.</summary>
    public void ADScheckIfReady() => AdvertButton.Refresh(adsButtonImage, adsButtonB);
}
