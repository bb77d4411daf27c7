/*
 * Plays a run up to the hero's death and checks what the end-of-round screen does next: count down
 * to the title, restart, continue after an advert, or wait once the countdown is stopped. Each
 * test builds its own host at the title, enters a run and only then kills the hero, because the
 * screen's state comes from that death. GameManager holds the run's state (kills, deaths, hero,
 * enemy) and EndRoundManager the screen's own. The last test needs no host and inspects the
 * painted fallen hero's pixels.
 */
using Swingshot.Actors;
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Ui;

namespace Swingshot.Tests.Screens;

public class EndRoundScreenTests
{
    [Fact]
    public void TheCountdownTakesEightSecondsAndStartsExactlyOneFadeToTheTitle()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        ScreenScenario.InRun(host);
        var gm = GameManager.GM!;
        gm.kills = 5;
        ScreenScenario.KillHero(host);
        var screen = gm.endRound_canvas.GetComponent<EndRoundManager>()!;
        Assert.Equal("5", screen.killsNumText.text);
        Assert.True(screen.revivePanel.activeSelf);
        Assert.Equal("WATCH ADS", screen.adsButtonText.text);

        // The frame of the death is kept so that the count of fades at the end starts here. The
        // limit of 600 frames ends the loop if the countdown hangs, and the range check below then
        // fails.
        int shown = host.frame, frames = 0;
        while (!gm.fade_canvas.activeSelf && frames < 600)
        {
            host.Step();
            frames++;
            // The frame that raises the fade is left out, since the bar has reached 0 by then; on
            // each earlier frame it must still show something.
            if (!gm.fade_canvas.activeSelf) Assert.InRange(screen.redBar.fillAmount, 0.0001f, 1f);
        }
        // 1 / 0.125 = 8 s, which is 480 frames at 60 a second, with one frame either way for
        // rounding.
        Assert.InRange(frames, 479, 481); // 8 s at 0.125 a second
        Assert.Equal(0f, screen.redBar.fillAmount);
        Assert.Equal(FadeCommand.TitleScreen, gm.fadeManager.myCommand);
        Assert.True(host.StepUntil(() => host.state == "title", 200));
        // A further second on the title gives a wrongly repeated fade time to show up in the
        // count.
        host.Step(60);
        Assert.Equal(1, ScreenScenario.Entries(host, "fading", shown));
        Assert.False(gm.endRound_canvas.activeSelf);
    }

    [Fact]
    public void ReloadDoesNothingOnceTheContinueButtonStoppedTheCountdown()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions { ads = AdsMode.None });
        ScreenScenario.InRun(host);
        var gm = GameManager.GM!;
        ScreenScenario.KillHero(host);
        var screen = gm.endRound_canvas.GetComponent<EndRoundManager>()!;
        host.Step(30);
        Assert.False(screen.adsButtonB.interactable); // no advert ready: dimmed and not pressable
        Assert.Equal(AdvertButton.NotReady, screen.adsButtonImage.color);

        // Called directly because the dimmed button is not interactable and could not pass a press
        // on.
        screen.ShowRewardedAd(); // the press itself stops the countdown, ready or not
        float left = screen.redBarFillness;
        var before = gm.currentPlayerCharacter;
        ScreenScenario.Press(host, ScreenScenario.Child(gm.endRound_canvas, "Reload"));
        // 600 frames are 10 s, longer than the whole 8 s countdown, so one that was still running
        // would have emptied the bar and left the screen.
        host.Step(600);
        Assert.Same(before, gm.currentPlayerCharacter); // no new run
        Assert.False(Character.PlayerChar);
        Assert.Equal(left, screen.redBarFillness);
        Assert.True(gm.endRound_canvas.activeSelf);
        Assert.Equal("endround", host.state);

        // With the countdown stopped and Reload dead, Menu still has to lead out of the screen.
        ScreenScenario.Press(host, ScreenScenario.Child(gm.endRound_canvas, "Menu"));
        Assert.Equal(FadeCommand.TitleScreen, gm.fadeManager.myCommand);
    }

    [Fact]
    public void ReloadWhileTheCountdownRunsStartsARunAtOnceWithoutTheFade()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        ScreenScenario.InRun(host);
        var gm = GameManager.GM!;
        ScreenScenario.KillHero(host);
        host.Step(20);
        ScreenScenario.Press(host, ScreenScenario.Child(gm.endRound_canvas, "Reload"));
        Assert.NotNull(gm.currentPlayerCharacter);
        Assert.False(gm.fade_canvas.activeSelf);
        // The count of deaths starts over with a new run, unlike after a continue, where the
        // second death makes it 2.
        Assert.Equal(0, gm.roundDeaths);
        // The run is already on while the screen is still going away, hence the wait of up to 30
        // frames.
        Assert.True(host.StepUntil(() => !gm.endRound_canvas.activeSelf, 30));
        Assert.Equal("playing", host.state);
    }

    [Fact]
    public void AFinishedAdvertContinuesOnceAndTheSecondDeathOffersNoContinue()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var hero = ScreenScenario.InRun(host);
        var gm = GameManager.GM!;
        var mob = gm.currentMob;
        // Read before the kill, because the continue puts a different hero object in this one's
        // place.
        var deathPoint = hero.transform.position;
        ScreenScenario.KillHero(host);
        var screen = gm.endRound_canvas.GetComponent<EndRoundManager>()!;
        host.Step(10);
        Assert.True(screen.adsButtonB.interactable);
        ScreenScenario.Press(host, screen.adsButton);
        Assert.True(host.advertPlaying);
        Assert.True(host.StepUntil(() => !host.advertPlaying, 400));
        host.Step();
        Assert.Equal(1, host.adverts.shows);

        var again = gm.currentPlayerCharacter!;
        Assert.NotSame(hero.gameObject, again);
        // The new hero stands where the old one fell, compared along X to three decimals.
        Assert.Equal(deathPoint.X, again.transform.position.X, 3);
        Assert.Same(mob, gm.currentMob); // the same enemy waits
        Assert.True(host.StepUntil(() => !gm.endRound_canvas.activeSelf, 30));
        Assert.Equal("playing", host.state);

        // The new hero must be ready before he is killed, so that the second death comes from a
        // normal state of play.
        Tests.Run.GameScenario.UntilHeroReady(host);
        ScreenScenario.KillHero(host);
        // The continue kept the first death in the count, and at 2 the screen hides the revive
        // panel.
        Assert.Equal(2, gm.roundDeaths);
        Assert.False(screen.revivePanel.activeSelf);
        Assert.True(screen.allowTitleScreen); // the countdown still runs
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void TheScreenShowsTheSuitTheHeroWore(int suit)
    {
        using var host = ScreenScenario.AtTitle(new HostOptions(), () => PrefsStore.SetInt(PrefKeys.SuitEquipped, suit));
        ScreenScenario.InRun(host);
        var gm = GameManager.GM!;
        var screen = gm.endRound_canvas.GetComponent<EndRoundManager>()!;
        // One picture per suit keeps the suit's number a valid index into playerSuits.
        Assert.Equal(SuitArt.Hero.Length, screen.playerSuits.Length);
        ScreenScenario.KillHero(host);
        Assert.Same(screen.playerSuits[suit], screen.deadPlayer.sprite);
        // Compared with another suit's picture as well (1 for suit 0, 0 for suit 3), since the
        // check above would also pass if the slots shared one sprite.
        Assert.NotSame(screen.playerSuits[suit == 0 ? 1 : 0], screen.deadPlayer.sprite);
        Assert.Equal(screen.playerSuits[suit]!.rect.Width, (int)screen.deadPlayer.rectTransform.sizeDelta.X);
    }

    [Fact]
    public void TheFallenHerosHeadSitsOnHisShouldersWithNoDarkGapBetween()
    {
        // The head's and the shirt's outlines used to meet in a dark band across the neck.
        for (int i = 0; i < SuitArt.Hero.Length; i++)
        {
            var t = DeadHeroArt.Paint(SuitArt.Hero[i], "dead").texture;
            // Six rows around the neck are read in the middle column. Each pixel must be opaque
            // with channels summing to more than 150, so a dark grey of 50, 50, 50 just fails.
            for (int y = DeadHeroArt.NeckRow - 3; y <= DeadHeroArt.NeckRow + 2; y++)
            {
                var c = t.GetPixel(t.width / 2, y);
                Assert.True(c.A == 255 && c.R + c.G + c.B > 150, $"suit {i}: row {y} of the neck is {c}");
            }
        }
    }
}
