using Microsoft.Xna.Framework.Input;
using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Ui;

/// <summary>
/// Escape (a gamepad's B and Start come in as Escape) does what "back" does on a phone: it closes the topmost
/// thing first — the reset question (keep), the settings, the pause screen or the quit question, a shop or the premium set, the rating
/// prompt — then pauses a run, and on the title asks whether to quit. Losing the window's focus pauses a run too
/// and turns the music down anywhere. Lives on an object that is always active, so it hears keys on every screen.
/// </summary>
public sealed class BackKey : Behaviour
{
    protected override void OnEnable() => Application.focusChanged += OnFocusChanged;

    protected override void OnDisable() => Application.focusChanged -= OnFocusChanged;

    private void OnFocusChanged(bool focused)
    {
        if (!focused) PauseMenu.current?.Pause();
        PauseMenu.UpdateMusic();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Keys.Escape)) Back();
    }

    /// <summary>One press of "back".</summary>
    public static void Back()
    {
        if (GameManager.GM is not { } gm || PauseMenu.current is not { } pause) return;
        var s = gm.screens;
        if (s.IsShown(ScreenId.Fade)) return; // mid-transition: the next screen is not up yet
        if (gm.title_canvas.GetComponent<TitleScreenManager>() is { isAskingToReset: true } title) { title.Keep(); return; }
        if (Up(s, ScreenId.Assist)) { s.FadeOut(ScreenId.Assist); return; }
        if (Up(s, ScreenId.Privacy)) { s.FadeOut(ScreenId.Privacy); return; }
        if (Up(s, ScreenId.Settings)) { gm.HideSettings(); return; }
        if (Up(s, ScreenId.Pause))
        {
            if (pause.isAskingToQuit) pause.Stay();
            else pause.Resume();
            return;
        }
        if (Up(s, ScreenId.RateUs)) { s.FadeOut(ScreenId.RateUs); return; }
        if (CloseFull(gm, ScreenId.Vip) || CloseFull(gm, ScreenId.Shop) || CloseFull(gm, ScreenId.GoldShop)) return;
        if (gm.levelMode()) { pause.Pause(); return; }
        if (Up(s, ScreenId.Title) && gm.titleScreen) pause.AskToQuit();
    }

    private static bool Up(ScreenRegistry s, ScreenId id) => s.IsDeclared(id) && s.IsShown(id) && !s.IsLeaving(id);

    // A shop-like screen closes as its own button closes it: back to the title, or to the run under it.
    private static bool CloseFull(GameManager gm, ScreenId id)
    {
        var s = gm.screens;
        if (!Up(s, id)) return false;
        s.FadeOut(id);
        if (gm.titleScreen) gm.ShowTitleScreen(); // opened from the title (the bar), as its own button closes it
        return true;
    }
}
