/*
 * Checks what stands still and what goes on while a run is paused. Tests build a headless host,
 * either in a run through InRun or at the title, send it keys, focus changes, button presses or
 * direct calls, and step it before reading the result. At sixty steps to a real second, host.frame
 * keeps counting during a pause while Time.timeAsDouble must not move. The state they read is
 * reached through statics such as Time, GameManager.GM and PauseMenu.current, so the host has to
 * be built first, and each test disposes its own.
 */
using Microsoft.Xna.Framework.Input;
using Swingshot.Actors;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Tests.Run;
using Swingshot.Ui;

namespace Swingshot.Tests.Screens;

/// <summary>Pausing a run (Escape, a lost focus), resuming it, the pause screen's buttons, and "back" closing the
/// topmost screen first.</summary>
public class PauseTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it; the hero handed out is the one in
    /// that host's run.
    /// </summary>
    private static HeadlessHost InRun(out Character hero)
    {
        var host = ScreenScenario.AtTitle(new HostOptions());
        hero = ScreenScenario.InRun(host);
        return host;
    }

    /// <summary>
    /// Looked up again at each use, so it follows the GameManager of the host now running. It needs
    /// a host to have been built, or GM is null.
    /// </summary>
    private static GameObject Pause => GameManager.GM!.screens.Canvas(ScreenId.Pause);

    [Fact]
    public void Escape_in_a_run_pauses_game_time_and_escape_again_resumes_it()
    {
        using var host = InRun(out var hero);
        var gm = GameManager.GM!;
        host.PressKey(Keys.Escape);
        host.Step(2);
        Assert.True(Time.paused);
        Assert.True(gm.screens.IsShown(ScreenId.Pause));
        // Taken two steps after the key, once the pause holds. From here the clock and the gun's
        // swing must not change at all, so both are compared exactly, without a tolerance.
        double t = Time.timeAsDouble;
        float swing = hero.gunTrans.localRotation.Z;
        int frame = host.frame;
        host.Step(120);
        Assert.Equal(frame + 120, host.frame); // frames go on …
        Assert.Equal(t, Time.timeAsDouble); // … game time does not
        Assert.Equal(swing, hero.gunTrans.localRotation.Z);
        Assert.Equal(1f, Pause.GetComponent<CanvasGroup>()!.alpha); // the screen faded in on real time

        host.PressKey(Keys.Escape);
        host.Step(30);
        Assert.False(Time.paused);
        // Thirty steps are 0.5 s of game time at normal speed; asking for 0.4 leaves six frames
        // for the resume to take hold.
        Assert.True(Time.timeAsDouble > t + 0.4);
        Assert.False(gm.screens.IsShown(ScreenId.Pause));
        Assert.Equal("playing", host.state);
    }

    [Fact]
    public void A_pause_during_slow_motion_resumes_into_the_same_slow_motion()
    {
        using var host = InRun(out _);
        var gm = GameManager.GM!;
        // The slow motion lasts one second, sixty steps. Thirty pass before the pause and 25 after
        // it, 55 in all, so it must still be on; the ten steps allowed next reach 65 and must see
        // it end. Had the 300 paused steps counted, it would have been over long before the
        // resume.
        gm.StartCoroutine(gm.SlowDownForSeconds(0.5f, 1f)); // as a boss's death starts it
        host.Step(30); // half a second of it
        PauseMenu.current!.Pause();
        host.Step(300); // five real seconds paused
        // The pause is kept in Time.paused and leaves timeScale alone, so the slow motion's 0.5 is
        // still there to resume into.
        Assert.Equal(0.5f, Time.timeScale);
        Assert.False(gm.timeRecovering);
        PauseMenu.current.Resume();
        host.Step(25);
        Assert.Equal(0.5f, Time.timeScale); // the rest of the slow motion's second is still to come …
        Assert.True(host.StepUntil(() => gm.timeRecovering, 10)); // … and then it ends, on time
        Assert.True(host.StepUntil(() => Time.timeScale == 1f, 120));
    }

    [Fact]
    public void A_lost_focus_pauses_a_run_and_turns_the_music_down()
    {
        using var host = InRun(out _);
        var music = MainMusic.MM!.myAudio!;
        host.SetFocus(false);
        host.Step();
        Assert.True(Time.paused);
        Assert.Equal(PauseMenu.MusicDuck, music.duck);
        host.SetFocus(true);
        host.Step(10);
        Assert.True(Time.paused); // the player resumes when ready
        PauseMenu.current!.Resume();
        // No step lies between Resume and this check: the call itself brings the music back up,
        // not a later frame.
        Assert.Equal(1f, music.duck);
    }

    [Fact]
    public void On_the_title_a_lost_focus_only_turns_the_music_down()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        host.SetFocus(false);
        host.Step();
        Assert.False(Time.paused);
        Assert.Equal(PauseMenu.MusicDuck, MainMusic.MM!.myAudio!.duck);
        // With no pause for the player to end, the returning focus is enough to bring the music
        // back, within one step.
        host.SetFocus(true);
        host.Step();
        Assert.Equal(1f, MainMusic.MM.myAudio.duck);
    }

    [Fact]
    public void No_shot_is_fired_into_a_paused_run()
    {
        using var host = InRun(out _);
        PauseMenu.current!.Pause();
        host.Step(5);
        // The count is compared with itself, not with zero, so shots from before the pause do not
        // matter. The key and the tap are both tried, as either could fire.
        int shots = (int)host.Counter("shots")!;
        host.PressKey(Keys.Space);
        host.TapPlayArea();
        host.Step(10);
        Assert.Equal(shots, (int)host.Counter("shots")!);
    }

    [Fact]
    public void Escape_closes_the_settings_first_then_pauses()
    {
        using var host = InRun(out _);
        var gm = GameManager.GM!;
        gm.ShowSettings();
        host.Step(30);
        host.PressKey(Keys.Escape);
        host.Step(30);
        Assert.False(gm.screens.IsShown(ScreenId.Settings));
        // The press that closed the settings must not pause as well: one press is used up by one
        // screen.
        Assert.False(Time.paused);
        host.PressKey(Keys.Escape);
        host.Step(2);
        Assert.True(Time.paused);
    }

    [Theory]
    [InlineData("gear")]
    [InlineData("escape")]
    public void The_gear_in_a_run_holds_the_run_while_the_settings_are_up(string closeWith)
    {
        using var host = InRun(out var hero);
        var gm = GameManager.GM!;
        gm.SettingsButton();
        host.Step(2);
        Assert.True(gm.screens.IsShown(ScreenId.Settings));
        Assert.True(Time.paused);
        Assert.False(gm.screens.IsShown(ScreenId.Pause)); // no pause screen under the settings
        double t = Time.timeAsDouble;
        float swing = hero.gunTrans.localRotation.Z;
        host.Step(120);
        Assert.Equal(t, Time.timeAsDouble);
        Assert.Equal(swing, hero.gunTrans.localRotation.Z);

        // SettingsButton is a toggle: the call that opened the settings closes them when made
        // again. Both ways out must also release the hold on the run.
        if (closeWith == "gear") gm.SettingsButton();
        else host.PressKey(Keys.Escape);
        host.Step(30);
        Assert.False(gm.screens.IsShown(ScreenId.Settings));
        Assert.False(Time.paused);
        Assert.True(Time.timeAsDouble > t + 0.3);
        Assert.Equal("playing", host.state);
    }

    /// <summary>
    /// Closing the gear's settings would by itself let the run go on, so a run still paused
    /// afterwards owes it to the lost focus. The focus is given back before the settings close,
    /// which shows that its return does not cancel the pause.
    /// </summary>
    [Fact]
    public void A_lost_focus_under_the_gears_settings_becomes_a_pause_the_player_ends()
    {
        using var host = InRun(out _);
        var gm = GameManager.GM!;
        gm.SettingsButton();
        host.Step(2);
        host.SetFocus(false);
        host.Step();
        host.SetFocus(true);
        gm.SettingsButton(); // the settings closed …
        host.Step(30);
        Assert.True(Time.paused); // … the run stays paused behind the pause screen
        Assert.True(gm.screens.IsShown(ScreenId.Pause));
        PauseMenu.current!.Resume();
        host.Step(2);
        Assert.False(Time.paused);
    }

    [Fact]
    public void The_pause_screen_opens_the_settings_over_itself_and_escape_goes_back_step_by_step()
    {
        using var host = InRun(out _);
        var gm = GameManager.GM!;
        host.PressKey(Keys.Escape);
        host.Step(30);
        ScreenScenario.Press(host, ScreenScenario.Child(Pause, "Settings"));
        host.Step(40);
        var settings = gm.screens.Canvas(ScreenId.Settings);
        Assert.Equal(1f, settings.GetComponent<CanvasGroup>()!.alpha); // it faded in although game time stands still
        Assert.False(SettingsManager.SM!.moving); // and its panel slid home
        Assert.True(Time.paused);

        host.PressKey(Keys.Escape);
        host.Step(30);
        Assert.False(gm.screens.IsShown(ScreenId.Settings));
        Assert.True(Time.paused); // still paused: back closed the settings only
        ScreenScenario.Press(host, ScreenScenario.Child(Pause, "Resume"));
        host.Step(30);
        Assert.False(Time.paused);
        Assert.False(gm.screens.IsShown(ScreenId.Pause));
    }

    [Fact]
    public void The_pause_screen_leads_back_to_the_title()
    {
        using var host = InRun(out _);
        host.PressKey(Keys.Escape);
        host.Step(30);
        ScreenScenario.Press(host, ScreenScenario.Child(Pause, "Title"));
        // Read before the wait for the title: the press itself ends the pause, not the arrival
        // there.
        Assert.False(Time.paused);
        Assert.True(host.StepUntil(() => host.state == "title", 300));
        Assert.False(GameManager.GM!.screens.IsShown(ScreenId.Pause));
    }

    [Fact]
    public void On_the_title_escape_asks_to_quit_and_the_answer_is_kept()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        host.PressKey(Keys.Escape);
        host.Step(30);
        Assert.True(PauseMenu.current!.isAskingToQuit);
        // The question is shown on the pause screen's canvas without pausing time, so that screen
        // being shown does not mean Time.paused is set; isAskingToQuit tells the two apart.
        Assert.False(Time.paused);
        host.PressKey(Keys.Escape); // back: stay
        host.Step(30);
        Assert.False(gm.screens.IsShown(ScreenId.Pause));
        Assert.False(host.quitRequested);

        // Asked a second time, so that the answer to stay is shown not to stop a later quit.
        host.PressKey(Keys.Escape);
        host.Step(30);
        ScreenScenario.Press(host, ScreenScenario.Child(Pause, "Quit"));
        Assert.True(host.quitRequested);
    }

    // A player on the keyboard who backs out once too often and presses Enter stays in the game: the ring
    // comes to the question on the safe answer.
    [Fact]
    public void The_quit_question_takes_the_focus_ring_on_stay()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        // Puts the ring on the title first, so that the question has to move it.
        host.PressKey(Keys.Tab);
        host.Step(2);
        Assert.NotNull(MenuFocus.focused);
        host.PressKey(Keys.Escape);
        host.Step(30);
        Assert.Equal("Stay", MenuFocus.focused?.gameObject.name);
        host.PressKey(Keys.Enter);
        host.Step(30);
        Assert.False(host.quitRequested);
        // An Enter that did nothing would also leave the game running; the closed question shows
        // that Stay was really pressed.
        Assert.False(GameManager.GM!.screens.IsShown(ScreenId.Pause));
    }

    [Fact]
    public void Escape_closes_an_open_shop_back_to_the_title()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        gm.ShowGunShop();
        host.Step(30);
        Assert.True(gm.screens.IsShown(ScreenId.Shop));
        host.PressKey(Keys.Escape);
        host.Step(30);
        Assert.False(gm.screens.IsShown(ScreenId.Shop));
        Assert.True(gm.screens.IsShown(ScreenId.Title));
        Assert.False(PauseMenu.current!.isAskingToQuit); // one press, one step back
    }

    [Fact]
    public void A_key_held_when_the_focus_went_counts_again_when_it_comes_back()
    {
        using var host = InRun(out _);
        Input.EnqueueKey(Keys.Escape, true); // pressed; its release goes to the window the player switched to
        host.Step(2);
        Assert.True(Time.paused);
        // The run is already paused when the focus goes, and a single Escape must still end it:
        // the lost focus adds no second pause on top.
        host.SetFocus(false);
        host.Step();
        host.SetFocus(true);
        host.Step();
        host.PressKey(Keys.Escape);
        host.Step(2);
        Assert.False(Time.paused); // the press is seen, not taken for a repeat of a key still held
    }
}
