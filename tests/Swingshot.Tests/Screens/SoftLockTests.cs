using Swingshot.Actors;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Tests.Run;
using Swingshot.Ui;

namespace Swingshot.Tests.Screens;

public class SoftLockTests
{
    // The hero falls while his last bullet is still on its way; the bullet brings the boss down after him.
    internal static (HeadlessHost host, GameManager gm) BossDownAfterTheHero()
    {
        var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        ScreenScenario.InRun(host);
        while (!gm.bossWasSpawned)
        {
            GameScenario.ForceKill(host);
            GameScenario.UntilHeroReady(host);
        }
        var hero = Character.PlayerChar!;
        var boss = gm.currentMob!.GetComponent<Character>()!;
        Assert.True(boss.boss);
        hero.Hurt(hero.hp + 1f);
        host.Step(5);
        boss.Hurt(boss.hp + 1f);
        Assert.True(host.StepUntil(() => gm.endRound_canvas.activeSelf, 900), "no end-of-run screen");
        return (host, gm);
    }

    [Fact]
    public void AContinueAfterTheBossFellToAShotInFlightWalksOnToTheLevelWonScreen()
    {
        var (host, gm) = BossDownAfterTheHero();
        using (host)
        {
            host.Step(10);
            ScreenScenario.Press(host, gm.endRound_canvas.GetComponent<EndRoundManager>()!.adsButton);
            Assert.True(host.StepUntil(() => host.state == "won", 1800), $"stuck in \"{host.state}\"");
            Assert.Equal((0, 0), (host.exceptions, gm.stallRecoveries)); // walked on by itself, not rescued
            host.Step(30);
            ScreenScenario.Press(host, ScreenScenario.Child(gm.win_canvas, "NextMission"));
            Assert.True(host.StepUntil(() => host.state == "playing", 60));
            Assert.False(gm.parallaxFreeze || gm.bossWasSpawned);
        }
    }

    [Fact]
    public void ARunStandingStillWithNothingToFightIsMovedOnByTheWatchdog()
    {
        Engine.Log.Clear(); // the warning is counted below; other tests' rescues are theirs
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        var hero = ScreenScenario.InRun(host);
        // The step's enemy vanishes without dying: nothing will ever walk the hero on.
        Engine.Behaviour.Destroy(gm.currentMob!);
        gm.currentMob = null;
        Assert.True(host.StepUntil(() => !gm.currentHelicopter, 900)); // it may still be flying off: on its way
        int stalledAt = host.frame;
        Assert.True(host.StepUntil(() => gm.stallRecoveries == 1, 60 * 10), "no recovery");
        Assert.InRange(host.frame - stalledAt, 60 * GameManager.StallSeconds - 5, 60 * GameManager.StallSeconds + 5);
        Assert.Single(Engine.Log.Recent, l => l.StartsWith("[warn] The run stood still"));
        Assert.True(hero.moveSpeed > 0f);

        // It walks on to a new step with an enemy, and the run goes on as ever.
        Assert.True(host.StepUntil(() => gm.currentMob && hero.moveSpeed == 0f && !hero.randomWalking, 900));
        GameScenario.ForceKill(host);
        GameScenario.UntilHeroReady(host);
        Assert.Equal((1, 0), (gm.stallRecoveries, host.exceptions));
    }

    [Theory]
    [InlineData(AdsMode.Skipped)]
    [InlineData(AdsMode.Failed)]
    [InlineData(AdsMode.None)]
    public void AContinueThatBringsNoAdvertStillLeavesTheMenuOpen(AdsMode ads)
    {
        using var host = ScreenScenario.AtTitle(new HostOptions { ads = ads });
        var gm = GameManager.GM!;
        ScreenScenario.InRun(host);
        ScreenScenario.KillHero(host);
        host.Step(30);
        var screen = gm.endRound_canvas.GetComponent<EndRoundManager>()!;
        ScreenScenario.Press(host, screen.adsButton);
        host.Step(400); // the advert ends without its reward, or never comes
        Assert.Equal("endround", host.state);
        ScreenScenario.Press(host, ScreenScenario.Child(gm.endRound_canvas, "Menu"));
        Assert.True(host.StepUntil(() => host.state == "title", 300), $"stuck in \"{host.state}\"");
    }
}
