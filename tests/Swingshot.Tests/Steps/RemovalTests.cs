/*
 * Checks when an enemy leaves the game and what its removal sets off. Each test generates a step,
 * changes the enemy or the run's counters, runs frames and then looks at the marker, the next
 * enemy and the hero's speed. A dead enemy goes only once it has dropped far enough, while a
 * living one goes without counting as a kill when the chests are due.
 */
using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Engine;
using Swingshot.Rewards;

namespace Swingshot.Tests.Steps;

public class RemovalTests
{
    public enum Kind { Ordinary, Barreled, Chest, Boss, BossOnChestLevel }

    [Theory]
    // kind, a new step follows, the hero walks on, the level is finishing
    [InlineData(Kind.Ordinary, true, true, false)]
    [InlineData(Kind.Barreled, false, false, false)]
    [InlineData(Kind.Chest, true, false, false)]
    [InlineData(Kind.Boss, true, true, true)]
    [InlineData(Kind.BossOnChestLevel, true, true, false)]
    public void A_fallen_enemy_is_removed_and_moves_the_run_on(Kind kind, bool newStep, bool walks, bool finishing)
    {
        using var w = new StepWorld();
        var gm = w.gm;
        var hero = w.Hero();
        hero.StopMoving();
        // The hero never reaches the first marker, so lastStopperPos stays at 20 and the following
        // step is measured from 20 as well.
        gm.lastStopperPos = new Vector3(20f, -3.45f, 0f);
        gm.GenerateLevelStep();
        w.Tick();
        var enemy = gm.currentMob!.GetComponent<Character>()!;
        enemy.barreled = kind == Kind.Barreled;
        enemy.isChest = kind == Kind.Chest;
        enemy.boss = kind is Kind.Boss or Kind.BossOnChestLevel;
        // Set after the step was generated, so it affects just what the boss's removal leads to:
        // the run goes on instead of finishing.
        gm.chestRound = kind == Kind.BossOnChestLevel;
        var marker = gm.currentStopper;

        StepWorld.KillAndDrop(enemy);
        w.Tick();

        Assert.False(enemy);
        Assert.Equal(newStep, gm.currentStopper != marker);
        if (newStep)
        {
            Assert.InRange(gm.currentStopper!.transform.position.X - 20f, 12f, 14f);
            Assert.True(gm.currentMob && gm.currentMob != enemy.gameObject);
        }
        Assert.Equal(walks ? 10f : 0f, hero.moveSpeed);
        Assert.Equal(finishing, gm.parallaxFreeze);
    }

    [Fact]
    public void A_dead_enemy_that_has_not_fallen_out_of_the_picture_stays()
    {
        using var w = new StepWorld();
        var gm = w.gm;
        var hero = w.Hero();
        hero.StopMoving();
        gm.GenerateLevelStep();
        var enemy = gm.currentMob!.GetComponent<Character>()!;
        var marker = gm.currentStopper;
        enemy.dead = true;
        // Just above the removal line: death alone is not enough, and the run must wait for the
        // fall.
        enemy.transform.position = new Vector3(enemy.transform.position.X, -19.9f, 0f);
        w.Tick(30);
        Assert.True(enemy);
        Assert.Same(marker, gm.currentStopper);
        Assert.Equal(0f, hero.moveSpeed);
    }

    [Fact]
    public void A_living_enemy_is_removed_without_a_kill_when_the_chests_are_due()
    {
        using var w = new StepWorld();
        var gm = w.gm;
        gm.GenerateLevelStep();
        w.Tick();
        var enemy = gm.currentMob!.GetComponent<Character>()!;
        gm.chestRound = true;
        // A count past roundsToBoss on a chest round is what makes the chests due, though this
        // enemy is alive and no boss has been fought.
        gm.roundsCount = gm.roundsToBoss + 1f;
        w.Tick();
        Assert.False(enemy);
        Assert.Null(gm.currentMob);
        Assert.Equal(0, gm.kills);
    }
}
