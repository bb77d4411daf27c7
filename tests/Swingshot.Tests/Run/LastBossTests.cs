using Swingshot.Actors;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Tests.Screens;
using Swingshot.Ui;

namespace Swingshot.Tests.Run;

/// <summary>
/// What the fall of a level's boss keeps, whatever the player does next, and how a hero brought back around that
/// moment carries on: faults found by firing real bullets at the world's last boss.
/// </summary>
public class LastBossTests
{
    public enum Leave { AsTheBossFalls, OnTheWalkToTheLastMarker, BeforeTheChests }

    // A world won is a world kept: going to the title at any moment after its last boss fell, a tap on the title
    // plays the next world, and the save says so. The world used to count only once the level-won screen opened, and
    // the title tap then stored world 1 level 1 over the evidence.
    [Theory]
    [InlineData(Leave.AsTheBossFalls)]
    [InlineData(Leave.OnTheWalkToTheLastMarker)]
    [InlineData(Leave.BeforeTheChests)]
    public void GoingToTheTitleAfterTheWorldsLastBossFellKeepsTheWorld(Leave when)
    {
        using var s = new LastBossScenario(level: 10);
        var gm = s.gm;
        Assert.True(gm.chestRound);
        s.ShootTheBoss();
        if (when == Leave.OnTheWalkToTheLastMarker)
            Assert.True(s.host.StepUntil(() => gm.tempChests[0] && Character.PlayerChar!.moveSpeed > 0f, 600), "no walk to the chests");
        if (when == Leave.BeforeTheChests)
        {
            GameScenario.UntilHeroReady(s.host);
            Assert.True(gm.tempChests[0]);
            s.host.Step(600); // the player takes his time over which chest to shoot
        }
        s.PauseToTitle();
        Assert.Equal((2, "Graves", 1), (PrefsStore.GetInt(PrefKeys.GlobalWorld), PrefsStore.GetString(PrefKeys.CurrentWorldName),
            PrefsStore.GetInt(PrefKeys.CurrentWorldLevel)));

        GameScenario.StartRun(s.host);
        Assert.Equal((2, 1, false), (gm.currentWorld, gm.currentLevel, gm.isTutor()));
        Assert.Equal("Graves", gm.myThemeManager.currentTheme.themeName);
        Assert.Equal(2, PrefsStore.GetInt(PrefKeys.GlobalWorld));
        Assert.Equal(0, s.host.exceptions);
    }

    // The boss falls to the hero's bullet around the moment the hero falls (before it, with it, a few frames
    // after: a boss bullet already in flight), on the chest level and on a plain one. After "continue" the new hero
    // walks on to what is left (the chests, or the last marker) and the level is won, with no rescue by the watchdog.
    [Theory]
    [InlineData(10, -1)]
    [InlineData(10, 0)]
    [InlineData(10, 5)]
    [InlineData(3, -1)]
    [InlineData(3, 0)]
    [InlineData(3, 5)]
    [InlineData(3, 12)]
    public void AContinueAroundTheBossesFallLeadsToTheLevelWon(int level, int heroDiesAfter)
    {
        using var s = new LastBossScenario(level);
        var gm = s.gm;
        s.ShootTheBoss(heroDiesAfter);
        Assert.True(s.host.StepUntil(() => gm.endRound_canvas.activeSelf, 900), "no end-of-run screen");
        s.host.Step(10);
        ScreenScenario.Press(s.host, gm.endRound_canvas.GetComponent<EndRoundManager>()!.adsButton);
        if (gm.chestRound)
        {
            Assert.True(s.host.StepUntil(() => gm.tempChests[0] && Character.PlayerChar is { dead: false } hero && hero.moveSpeed == 0f
                && !hero.randomWalking && hero.shootWaiting == 0f && hero.gameObject.activeInHierarchy
                && gm.tempChests[0]!.transform.position.X - hero.transform.position.X < 8f, 1800),
                $"the hero never stood before the chests (stood {gm.stalledFor:0.0} s)");
            GameScenario.OpenAChest(s.host);
        }
        Assert.True(s.host.StepUntil(() => s.host.state == "won", 1800),
            $"stuck in \"{s.host.state}\", hero at {Character.PlayerChar?.transform.position}, stood {gm.stalledFor:0.0} s");
        Assert.Equal((0, 0), (s.host.exceptions, gm.stallRecoveries));
    }

    public enum Stuck { WalksPastTheLastMarker, StandsBeforeAMarkerWithTheChestsBeyondIt }

    // The watchdog's net under the two faults above: a hero walking on past the level's last marker (set at a
    // falling body's height), and a hero standing still with the chests out of his reach beyond the marker, are each
    // moved on once, and the level is won.
    [Theory]
    [InlineData(Stuck.WalksPastTheLastMarker)]
    [InlineData(Stuck.StandsBeforeAMarkerWithTheChestsBeyondIt)]
    public void TheWatchdogMovesOnAHeroWhoCannotReachWhatIsLeft(Stuck how)
    {
        using var s = new LastBossScenario(how == Stuck.WalksPastTheLastMarker ? 3 : 10);
        var gm = s.gm;
        s.ShootTheBoss();
        Assert.True(s.host.StepUntil(() => gm.currentStopper && gm.currentStopper!.GetComponent<Stopper>()!.ySetted
            && Character.PlayerChar!.moveSpeed > 0f, 600), "no walk to the last step");
        var hero = Character.PlayerChar!;
        var marker = gm.currentStopper!.transform;
        if (how == Stuck.WalksPastTheLastMarker) marker.position = new Microsoft.Xna.Framework.Vector3(marker.position.X, -19.7f, 0f);
        else hero.StopMoving();
        Assert.True(s.host.StepUntil(() => gm.stallRecoveries == 1, 60 * 10), "no recovery");
        if (gm.chestRound) GameScenario.OpenAChest(s.host);
        Assert.True(s.host.StepUntil(() => s.host.state == "won", 1800), $"stuck in \"{s.host.state}\"");
        Assert.Equal((1, 0), (gm.stallRecoveries, s.host.exceptions));
    }
}
