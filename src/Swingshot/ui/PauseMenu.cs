using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Ui;

/// <summary>
/// The pause screen (an overlay over the run) and the question before quitting (over the title). Pausing stops
/// game time with the engine's pause factor, so a slow motion under way is still there on resuming; the music is
/// turned down meanwhile. The screen itself moves on real time. The run may only be paused while it is the
/// current screen: no full screen up, no fade running.
/// </summary>
public sealed class PauseMenu : Behaviour
{
    /// <summary>The pause screen of the game scene.</summary>
    public static PauseMenu? current { get; private set; }

    /// <summary>How far the music is turned down while paused or out of focus.</summary>
    public const float MusicDuck = 0.3f;

    /// <summary>The pause panel: resume, settings, to the title.</summary>
    public GameObject pausePanel = null!;
    /// <summary>The quit question: quit or stay.</summary>
    public GameObject quitPanel = null!;

    /// <summary>True while the game is paused by this screen.</summary>
    public bool isPaused => Time.paused;

    /// <summary>True while the run waits under the settings opened from the gear (no pause screen shown).</summary>
    public bool isHeldForSettings { get; private set; }

    /// <summary>True while the quit question is up.</summary>
    public bool isAskingToQuit => Screens() is { } s && s.IsShown(ScreenId.Pause) && !s.IsLeaving(ScreenId.Pause) && quitPanel.activeSelf;

    protected override void Awake()
    {
        current = this;
        ReportCounters.Register("paused", () => Time.paused);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this)) current = null;
        Time.paused = false;
    }

    /// <summary>Pauses the run and shows the pause screen; false (nothing done) when no run is current.</summary>
    public bool Pause()
    {
        if (Time.paused && !isHeldForSettings) return true;
        if (GameManager.GM is not { } gm || !gm.levelMode() || gm.screens.IsShown(ScreenId.Fade)) return false;
        Time.paused = true;
        isHeldForSettings = false; // Escape or a lost focus under the settings: now a pause the player ends
        pausePanel.SetActive(true);
        quitPanel.SetActive(false);
        gm.screens.Show(ScreenId.Pause);
        UpdateMusic();
        return true;
    }

    /// <summary>The gear pressed in a run: the run waits while the settings are up and goes on when they close.</summary>
    public void HoldForSettings()
    {
        if (Time.paused || GameManager.GM is not { } gm || !gm.levelMode() || gm.screens.IsShown(ScreenId.Fade)) return;
        Time.paused = true;
        isHeldForSettings = true;
        UpdateMusic();
    }

    /// <summary>Back to the run, with the settings closed if they were opened from here.</summary>
    public void Resume()
    {
        if (GameManager.GM is { } gm)
        {
            if (gm.screens.IsShown(ScreenId.Settings)) gm.HideSettings();
            if (gm.screens.IsShown(ScreenId.Pause)) gm.screens.FadeOut(ScreenId.Pause);
        }
        Time.paused = false;
        isHeldForSettings = false;
        UpdateMusic();
    }

    /// <summary>Opens the settings over the pause screen.</summary>
    public void OpenSettings() => GameManager.GM?.ShowSettings();

    /// <summary>Leaves the run for the title (the black fade runs in game time, so the pause ends first).</summary>
    public void ToTitle()
    {
        Resume();
        if (GameManager.GM is { } gm && gm.levelMode()) gm.TitleScreenWithFade();
        if (TapToShoot.TTS) TapToShoot.TTS!.DeactivateVision();
    }

    /// <summary>Asks whether to quit (from the title).</summary>
    public void AskToQuit()
    {
        if (GameManager.GM is not { } gm) return;
        pausePanel.SetActive(false);
        quitPanel.SetActive(true);
        gm.screens.Show(ScreenId.Pause);
    }

    /// <summary>Closes the quit question and stays.</summary>
    public void Stay()
    {
        if (GameManager.GM is { } gm && gm.screens.IsShown(ScreenId.Pause)) gm.screens.FadeOut(ScreenId.Pause);
    }

    /// <summary>Quits the game.</summary>
    public void Quit() => Application.Quit();

    /// <summary>Music down while paused or while the window is out of focus, back up otherwise.</summary>
    public static void UpdateMusic()
    {
        if (MainMusic.MM is not { } mm || mm.myAudio is not { } music || !music) return;
        music.duck = Time.paused || !Application.isFocused ? MusicDuck : 1f;
    }

    protected override void Update()
    {
        // A way out of the run taken from the settings (their menu button) ends the pause: the fade runs in game time.
        if (!Time.paused || GameManager.GM is not { } gm) return;
        if (gm.screens.IsShown(ScreenId.Fade)) Resume();
        else if (isHeldForSettings && (!gm.screens.IsShown(ScreenId.Settings) || gm.screens.IsLeaving(ScreenId.Settings))) Resume();
    }

    private static ScreenRegistry? Screens() => GameManager.GM is { } gm ? gm.screens : null;
}
