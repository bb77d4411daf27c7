using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Tests.Damage;
using Swingshot.Tests.Run;
using Swingshot.Ui;

namespace Swingshot.Tests.Assist;

public class AssistTests
{
    // The swing's turn in one frame from level, upwards, with the gun at rest.
    private static float SwingPerFrame(FightHost f)
    {
        f.hero.currentRotation = 0f;
        f.hero.rotationModifier = 1f;
        float before = f.hero.currentRotation;
        f.Step();
        return f.hero.currentRotation - before;
    }

    // How far an enemy's shot flies in twelve frames, measured once it is under way (through the hero, who is out
    // of its reach meanwhile: a whole number of physics steps at every speed measured).
    private static float EnemyShotPerTwelveFrames(FightHost f, Action during)
    {
        var mob = f.mob;
        f.hero.myBox!.enabled = false;
        mob.shootWaiting = 0f;
        mob.Shoot();
        Assert.True(f.host.StepUntil(() => f.Bullets("Enemy").Count > 0, 120), "the enemy never fired");
        var bullet = f.Bullets("Enemy")[0];
        f.Step(); // under way: interpolated between steps of its flight
        during();
        float x = bullet.transform.position.X;
        f.Step(12);
        Assert.True(bullet && !bullet.IsDestroyed, "the shot ended before it was measured");
        f.hero.myBox.enabled = true;
        return MathF.Abs(bullet.transform.position.X - x);
    }

    // Game speed is a factor of its own in the time scale: at 50 % the swing and the enemy's shots cover half the
    // ground per real second, slow motion halves that again, and a pause stops both.
    [Theory]
    [InlineData(100, false, false, 1f)]
    [InlineData(50, false, false, 0.5f)]
    [InlineData(70, false, false, 0.7f)]
    [InlineData(50, true, false, 0.25f)]
    [InlineData(50, false, true, 0f)]
    public void GameSpeedScalesTheSwingAndTheEnemysShotsAndComposesWithSlowMotionAndPause(int speed, bool slowMotion, bool pause, float factor)
    {
        using var f = new FightHost(level: 3);
        f.mob.hp = 100_000f;
        f.hero.hp = 100_000f;
        float fullSwing = SwingPerFrame(f);
        float fullShot = EnemyShotPerTwelveFrames(f, () => { });
        Assert.Equal(f.hero.rotationSpeed * Time.FrameSeconds, fullSwing, 3);
        f.Seconds(2f);

        AssistOptions.SetGameSpeed(speed);
        void During()
        {
            if (slowMotion) f.gm.StartCoroutine(f.gm.SlowDownForSeconds(0.5f, 1f));
            Time.paused = pause;
        }
        f.UntilReady();
        During();
        float swing = SwingPerFrame(f);
        Time.paused = false;
        f.Seconds(1.5f); // slow motion over
        float shot = EnemyShotPerTwelveFrames(f, During);
        Time.paused = false;

        Assert.Equal(fullSwing * factor, swing, 3);
        Assert.InRange(shot, fullShot * factor - 0.05f * fullShot, fullShot * factor + 0.05f * fullShot);
        if (!slowMotion) Assert.Equal(1f, MainMusic.MM!.myAudio!.pitch); // the speed leaves the music's tempo alone
        Assert.Equal(0, f.host.exceptions);
    }

    // With unhurt hero the boss's answers to missed shots still strike the hero, yet take nothing: no end of the
    // run, and beating the boss leads on as ever. Without it the same volleys hurt him.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnUnhurtHeroSurvivesTheBossesVolleysAndTheRunGoesOn(bool unhurt)
    {
        using var f = new FightHost(level: 10);
        AssistOptions.SetUnhurtHero(unhurt);
        f.gm.roundsToBoss = f.gm.roundsCount + 1;
        GameScenario.ForceKill(f.host);
        var boss = f.mob;
        Assert.True(boss.boss);
        f.ExactGun(1f);
        f.Seconds(1.5f);
        float hp = f.hero.hp;
        for (int miss = 0; miss < 6 && !f.hero.dead; miss++)
        {
            f.ShootAtAngle(80f);
            Assert.True(f.host.StepUntil(() => f.Bullets("Enemy").Count > 0, 120), "the boss did not answer");
            // The volley flies into the hero and ends there, a hit each time.
            Assert.True(f.host.StepUntil(() => f.Bullets("Enemy").Count == 0, 120), "the volley flew past");
            if (!unhurt) break;
            Assert.Equal(hp, f.hero.hp);
            f.Seconds(2f); // the boss's trigger rests after a burst
        }
        if (!unhurt)
        {
            Assert.True(f.hero.hp < hp);
            return;
        }
        Assert.False(f.hero.dead);
        Assert.False(f.gm.screens.IsShown(ScreenId.EndRound));
        boss.Hurt(boss.hp + 1f);
        Assert.True(f.host.StepUntil(() => f.host.state == "won" || f.gm.tempChests[0], 900), "the run did not go on past the boss");
        Assert.False(f.gm.screens.IsShown(ScreenId.EndRound));
        Assert.Equal(0, f.host.exceptions);
    }

    // Steady aim halves the swing only while the aim passes within a few degrees of the middle of the enemy's head.
    [Theory]
    [InlineData(false, 0f, 1f)]
    [InlineData(true, 0f, 0.5f)]
    [InlineData(true, -4f, 0.5f)]
    [InlineData(true, 4f, 0.5f)]
    [InlineData(true, -15f, 1f)]
    [InlineData(true, 15f, 1f)]
    public void SteadyAimSlowsTheSwingOnlyNearTheHead(bool steady, float offDegrees, float factor)
    {
        using var f = new FightHost(level: 3);
        AssistOptions.SetSteadyAim(steady);
        var hero = f.hero;
        Vector2 head = DrawnRect.Of(f.mob.head)!.Value.center;
        Vector3 pivot = hero.gunTrans.position;
        float toHead = MathF.Atan2(head.Y - pivot.Y, head.X - pivot.X) * Mathf.Rad2Deg;
        hero.currentRotation = toHead + offDegrees;
        hero.rotationModifier = 1f;
        float before = hero.currentRotation;
        f.Step();
        Assert.Equal(hero.rotationSpeed * Time.FrameSeconds * factor, hero.currentRotation - before, 3);
    }
}
