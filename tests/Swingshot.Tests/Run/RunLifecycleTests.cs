/*
 * Steps a simulated game host frame by frame to check how a run progresses: when the boss is due,
 * what a restart and a continue keep, how slow motion ends, and how the camera moves. A test
 * builds its host with GameScenario.AtTitle, which also makes the static GameManager.GM available,
 * and disposes of it at the end. From there it either steps the host and watches, or writes
 * manager fields directly to force a state that play would take long to reach.
 */
using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Tests.Run;

public class RunLifecycleTests
{
    [Fact]
    public void TheTutorialBossComesAfterTwoCountedKillsWithTwentyHealth()
    {
        using var host = GameScenario.AtTitle();
        GameScenario.StartRun(host);
        var gm = GameManager.GM!;
        Assert.Equal(2f, gm.roundsToBoss);
        for (int kill = 1; kill <= 2; kill++)
        {
            // The kill before this moved the run to its next step, so the hero has to be in place
            // again before the new enemy is judged.
            GameScenario.UntilHeroReady(host);
            Assert.False(gm.IsCurrentMobBoss());
            GameScenario.ForceKill(host);
            Assert.Equal(kill, gm.roundsCount);
        }
        // No frame is stepped here: the second kill brings roundsCount to 2, equal to
        // roundsToBoss, and the boss must already be the current enemy.
        var boss = gm.currentMob!.GetComponent<Character>()!;
        Assert.True(gm.bossWasSpawned);
        Assert.True(boss.boss);
        Assert.Equal(20f, boss.hp);
        Assert.True(gm.IsCurrentMobBoss());
    }

    [Fact]
    public void ARestartKeepsTheKillsBeforeTheBossAndTheTitleDrawsANewNumber()
    {
        // The callback fills the store before the game launches, and level 3 avoids the tutorial's
        // fixed number of 2.
        using var host = GameScenario.AtTitle(() => PrefsStore.SetInt("CurrentWorldLevel", 3));
        var gm = GameManager.GM!;
        var drawn = new HashSet<float>();
        // With the count at 0 NewRound draws; with the count at 3 it must keep what was drawn, so
        // an 8 stays 8. One draw can't show that the number varies, hence twelve and a set.
        for (int run = 0; run < 12; run++)
        {
            gm.roundsCount = 0; // what the title screen does
            gm.NewRound();
            Assert.InRange(gm.roundsToBoss, 7f, 9f);
            drawn.Add(gm.roundsToBoss);
            gm.roundsCount = 3;
            float kept = gm.roundsToBoss;
            gm.NewRound(); // the restart after a death
            Assert.Equal(kept, gm.roundsToBoss);
            host.Step();
        }
        Assert.True(drawn.Count > 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AContinuePlacesTheHeroAtTheDeathPointARestartAtTheStart(bool resume)
    {
        using var host = GameScenario.AtTitle();
        GameScenario.StartRun(host);
        var gm = GameManager.GM!;
        var hero = GameScenario.UntilHeroReady(host);
        var deathPoint = hero.transform.position;
        // What a death does: the hero's position is kept for a continue, the body falls and is removed.
        gm.playerDeathPos = deathPoint;
        hero.dead = true;
        // One unit below deletingYbottom is enough for the game to remove the body and end the
        // round.
        hero.transform.position = new Vector3(deathPoint.X, gm.deletingYbottom - 1f, 0f);
        Assert.True(host.StepUntil(() => gm.endRound, 10));
        Assert.Equal("endround", host.state);
        Assert.Equal(1, gm.roundDeaths);
        var mob = gm.currentMob;

        if (resume)
        {
            gm.PlayerRecreation();
            gm.HideEndRound();
            gm.ShowLevelMode();
        }
        else gm.NewRound();
        var again = gm.currentPlayerCharacter!;
        Assert.NotSame(hero.gameObject, again);
        Assert.Equal(resume ? deathPoint.X : GameManager.StartX, again.transform.position.X, 3);
        Assert.Equal(deathPoint.Y, again.transform.position.Y, 3); // a restart keeps the height, only x goes back
        Assert.Equal(resume, mob == gm.currentMob); // a continue keeps the step's enemy
        Assert.Equal(resume ? 1 : 0, gm.roundDeaths);
        host.Step(2);
        Assert.Equal("playing", host.state);
    }

    [Fact]
    public void SlowMotionHalvesTimeForExactlyOneRealSecondAndRecovers()
    {
        using var host = GameScenario.AtTitle();
        var gm = GameManager.GM!;
        var source = new GameObject("Sound").AddComponent<AudioSource>();
        gm.timeRecoveringSources[0] = source;
        // The coroutine runs up to its first wait inside StartCoroutine, so scale and pitch are
        // checked before any frame is stepped.
        gm.StartCoroutine(gm.SlowDownForSeconds(0.5f, 1f));
        Assert.Equal(0.5f, Time.timeScale);
        Assert.Equal(0.5f, source.pitch);
        double start = Time.realtimeAsDouble;
        float gameStart = Time.time;
        Assert.True(host.StepUntil(() => gm.timeRecovering, 120));
        Assert.Equal(1.0, Time.realtimeAsDouble - start, 2);
        Assert.Equal(0.5f, Time.time - gameStart, 2); // a real second of half-speed time

        float last = Time.timeScale;
        int frames = 0;
        // The cap of 120 frames ends the loop if recovery never does; the checks after it then
        // fail.
        while (gm.timeRecovering && frames < 120)
        {
            host.Step();
            frames++;
            Assert.True(Time.timeScale >= last);
            Assert.Equal(Time.timeScale, source.pitch);
            last = Time.timeScale;
        }
        Assert.Equal((1f, 1f), (Time.timeScale, source.pitch));
        Assert.InRange(frames, 38, 46); // about 0.7 s of real time
    }

    [Fact]
    public void TheCameraFollowsForwardsOnlyAndKeepsItsHeight()
    {
        using var host = GameScenario.AtTitle();
        var cam = GameCamera.GC!.transform;
        float height = cam.position.Y;
        GameScenario.StartRun(host);
        float lastX = cam.position.X;
        for (int i = 0; i < 240; i++)
        {
            host.Step();
            Assert.True(cam.position.X >= lastX);
            Assert.Equal(height, cam.position.Y);
            lastX = cam.position.X;
        }
        var hero = GameScenario.UntilHeroReady(host);
        Assert.True(cam.position.X > GameScene.CameraStart.X + 5f);

        float before = cam.position.X;
        // Moves the hero back and up at once, so a camera following on either axis would show.
        hero.transform.position += new Vector3(-3f, 4f, 0f);
        host.Step(3);
        Assert.Equal(before, cam.position.X);
        Assert.Equal(height, cam.position.Y);
        Assert.True(GameCamera.GC!.frontWaiting);
    }
}
