/*
 * Checks the title screen and the two kinds of fade. The full-screen fade carries a command: a tap
 * or a method such as TitleScreenWithFade sets it, the following frames darken the picture, the
 * command runs on the black frame, and the picture clears again. CanvasFade instead changes the
 * alpha of a single screen as it is shown or hidden. The tests start such a change, step the host
 * and read the state between frames, so many of the limits are frame counts at about 60 a second.
 */
using Swingshot.Actors;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Ui;

namespace Swingshot.Tests.Run;

public class TitleAndFadeTests
{
    [Fact]
    public void ATapOnTheTitleStartsTheFadeAndNeverAShot()
    {
        using var host = GameScenario.AtTitle();
        var gm = GameManager.GM!;
        Assert.True(gm.titleScreen);
        Assert.False(gm.levelMode());
        host.TapPlayArea();
        host.Step(2);
        Assert.Equal("fading", host.state);
        Assert.True(gm.fade_canvas.activeSelf);
        Assert.Equal(FadeCommand.NewRound, gm.fadeManager.myCommand);
        Assert.Null(Character.PlayerChar);
        Assert.Null(GameObject.FindWithTag("Bullet"));
        Assert.True(gm.title_canvas.activeSelf); // the run is built only on the black frame
    }

    [Fact]
    public void TheFadeRunsItsCommandOnceOnTheBlackFrameThenClearsAndHides()
    {
        using var host = GameScenario.AtTitle();
        var gm = GameManager.GM!;
        gm.NewRoundWithFade();
        int built = 0, frames = 0;
        GameObject? lastHero = null;
        while (gm.fade_canvas.activeSelf && frames < 400)
        {
            host.Step();
            frames++;
            // Counts a hero only when the reference changes to a living object; a command that ran
            // twice would build a second one and be counted.
            if (gm.currentPlayerCharacter != lastHero && gm.currentPlayerCharacter) { built++; lastHero = gm.currentPlayerCharacter; }
            if (built == 0) Assert.True(gm.titleScreen);
        }
        Assert.Equal(1, built);
        // 0.99 s is about 59.4 frames, so both halves take about 119, inside the range of 118 to
        // 122.
        Assert.InRange(frames, 2 * 59, 2 * 61); // 0.99 s darkening, 0.99 s clearing
        // These are the values the next fade starts from: no command, fully clear, and a modifier
        // that darkens.
        Assert.Equal((FadeCommand.None, 0f, 1f), (gm.fadeManager.myCommand, gm.fadeManager.myAlpha, gm.fadeManager.modifier));
    }

    [Fact]
    public void NewRoundBuildsTheHeroTheHelicopterAndTheFirstStep()
    {
        using var host = GameScenario.AtTitle();
        GameScenario.StartRun(host);
        var gm = GameManager.GM!;
        Assert.False(gm.titleScreen);
        Assert.False(gm.title_canvas.activeSelf);
        Assert.True(gm.levelMode());
        Assert.True(gm.levelPlash.activeSelf);
        Assert.Equal("playing", host.state);

        var hero = gm.currentPlayerCharacter!;
        Assert.Equal(GameManager.StartX, hero.transform.position.X, 2);
        Assert.NotNull(gm.currentHelicopter);
        Assert.NotNull(gm.currentHelicopter!.GetComponent<Helicopter>());
        float markerX = gm.currentStopper!.transform.position.X;
        // A marker at StartX + 13 would allow the enemy between StartX + 15.5 and StartX + 20, so
        // he always stands beyond the point where the hero stops.
        Assert.InRange(markerX, GameManager.StartX + 12f, GameManager.StartX + 14f);
        Assert.InRange(gm.currentMob!.transform.position.X, markerX + 2.5f, markerX + 7f);
        Assert.Equal("Enemy", gm.currentMob.tag);

        var ready = GameScenario.UntilHeroReady(host);
        Assert.Same(hero, ready.gameObject);
        Assert.InRange(ready.transform.position.X, markerX - 0.11f, markerX + 0.11f);
    }

    [Fact]
    public void TheTitleCommandClearsTheRunAndShowsTheTitle()
    {
        using var host = GameScenario.AtTitle();
        GameScenario.StartRun(host);
        var gm = GameManager.GM!;
        // A count other than 0, so that the zero checked later shows the clearing.
        gm.roundKills = 3;
        gm.TitleScreenWithFade();
        Assert.True(host.StepUntil(() => gm.titleScreen, 120));
        host.Step(2);
        Assert.Null(Character.PlayerChar);
        Assert.Null(gm.currentMob);
        Assert.Equal((0, 0f, false), (gm.roundKills, gm.roundsCount, gm.endRound));
        Assert.True(gm.title_canvas.activeSelf);
        // titleScreen turns true on the black frame, halfway through, so the state is still
        // "fading" until the second half has run.
        Assert.Equal("fading", host.state);
        Assert.True(host.StepUntil(() => host.state == "title", 120));
    }

    [Fact]
    public void ReloadWithTheShopOpenReturnsToTheTitleInsteadOfStartingARun()
    {
        using var host = GameScenario.AtTitle();
        var gm = GameManager.GM!;
        gm.title_canvas.SetActive(false);
        gm.Shop_canvas.SetActive(true);
        host.Step(30);
        gm.ReloadButton();
        Assert.True(gm.title_canvas.activeSelf);
        Assert.False(gm.fade_canvas.activeSelf);
        // The title is back at once, but the shop fades out first and needs some frames before it
        // is inactive.
        Assert.True(host.StepUntil(() => !gm.Shop_canvas.activeSelf, 30));
    }

    [Fact]
    public void AScreenFadesInWhenShownAndFadesOutFullyBeforeHiding()
    {
        using var host = GameScenario.AtTitle();
        var gm = GameManager.GM!;
        var screen = gm.settings_canvas;
        var group = screen.GetComponent<CanvasGroup>()!;
        var fade = screen.GetComponent<CanvasFade>()!;
        screen.SetActive(true);
        Assert.Equal(0.01f, group.alpha);
        Assert.True(host.StepUntil(() => fade.modifier == 0f, 40));
        Assert.Equal(1f, group.alpha);

        fade.FadeOut();
        // Input is cut off at the start of the fade, so a screen on its way out takes no more
        // presses.
        Assert.False(group.interactable);
        Assert.Equal(0.99f, group.alpha);
        int frames = 0;
        float last = group.alpha;
        while (screen.activeSelf && frames < 60)
        {
            host.Step();
            frames++;
            // The frame that hides the screen is exempt, as its alpha need not fall any further.
            Assert.True(group.alpha < last || !screen.activeSelf);
            last = group.alpha;
        }
        Assert.InRange(frames, 18, 21); // about a third of a second
        // Showing it again must undo what FadeOut left behind, input included.
        screen.SetActive(true);
        Assert.Equal((0.01f, 1f, true), (group.alpha, fade.modifier, group.interactable));
    }
}
