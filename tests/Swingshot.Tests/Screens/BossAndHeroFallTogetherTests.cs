using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Tests.Run;

namespace Swingshot.Tests.Screens;

public class BossAndHeroFallTogetherTests
{
    private static int LivingEnemies()
    {
        var found = new List<GameObject>();
        GameObject.FindGameObjectsWithTag("Enemy", found);
        return found.Count(e => e.activeInHierarchy && e.GetComponent<Character>() is { dead: false, isChest: false });
    }

    // The boss and the hero fall together, the end-of-run screen's retry starts the level again; the next
    // mission after it leads into a chest level. A retry that began as if the level were already won ended it at
    // the first marker with that step's enemy still standing; the next mission left him behind, and on the
    // chest level he took the falling boss away with him, so no chests came and the run stood still.
    [Fact]
    public void ARetryAfterTheBossFellWithTheHeroPlaysTheLevelAgainAndTheChestsStillComeAfterIt()
    {
        var (host, gm) = SoftLockTests.BossDownAfterTheHero();
        using (host)
        {
            host.Step(10);
            ScreenScenario.Press(host, ScreenScenario.Child(gm.endRound_canvas, "Reload"));
            GameScenario.UntilHeroReady(host);
            Assert.Equal("playing", host.state);
            Assert.False(gm.parallaxFreeze || gm.win_canvas.activeSelf, "the retry started finished");
            Assert.True(gm.currentMob && gm.currentMob!.GetComponent<Character>() is { dead: false }, "the first step has nobody to fight");

            ScreenScenario.WinLevel(host);
            host.Step(30);
            ScreenScenario.Press(host, ScreenScenario.Child(gm.win_canvas, "NextMission"));
            Assert.True(host.StepUntil(() => host.state == "playing", 60), $"stuck in \"{host.state}\"");
            Assert.Equal(1, LivingEnemies()); // the new step's, and nobody left behind

            gm.chestRound = true; // as the world map plays a chest level
            while (!gm.bossWasSpawned)
            {
                GameScenario.UntilHeroReady(host);
                GameScenario.ForceKill(host);
            }
            GameScenario.UntilHeroReady(host);
            var boss = gm.currentMob!.GetComponent<Character>()!;
            boss.Hurt(boss.hp + 1f); // he falls out of the picture as a shot boss does
            Assert.True(host.StepUntil(() => gm.tempChests[0], 600), "no bonus chests");
            Assert.Equal((0, 0), (gm.stallRecoveries, host.exceptions)); // the chests came by themselves
        }
    }

    // However a fighter came to be standing when the chests are due, he leaves, and the boss's fall brings them.
    [Fact]
    public void AFighterStillStandingWhenTheChestsAreDueLeavesWithoutTakingTheFallingBossAlong()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        var hero = ScreenScenario.InRun(host);
        gm.chestRound = true;
        while (!gm.bossWasSpawned)
        {
            GameScenario.ForceKill(host);
            hero = GameScenario.UntilHeroReady(host);
        }
        var p = hero.transform.position;
        var straggler = Behaviour.Instantiate(gm.myThemeManager.currentTheme.RandomMob(), new Vector3(p.X - 10f, p.Y, 0f), Quaternion.Identity);
        host.Step(2);
        var boss = gm.currentMob!;

        boss.GetComponent<Character>()!.Hurt(boss.GetComponent<Character>()!.hp + 1f);
        host.Step(2);

        Assert.False(straggler);
        Assert.True(host.StepUntil(() => gm.tempChests[0], 600), "no bonus chests");
        Assert.False(boss);
        Assert.Equal((0, 0, 0), (gm.stallRecoveries, host.exceptions, LivingEnemies()));
    }
}
