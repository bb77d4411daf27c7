/*
 * Plays whole stretches of a run in the real scene, driven by taps and frames through the headless
 * host. Each test starts at the title, lets GameScenario bring the hero to his marker and kill
 * what stands there, and reads the outcome from GameManager.GM. Together they cover the arrival
 * and first kill, the win after the boss, and the hero's own death. Waits have a frame limit, so a
 * run that stalls fails instead of hanging.
 */
using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Tests.Run;

namespace Swingshot.Tests.Steps;

// The steps and the fighters in the real game scene, through the headless host.
public class RunStepsScenarioTests
{
    [Fact]
    public void The_helicopter_brings_the_hero_who_walks_to_the_marker_gets_ready_and_walks_on_after_a_kill()
    {
        using var host = GameScenario.AtTitle();
        var gm = GameManager.GM!;
        float camX = Camera.main!.transform.position.X;
        host.TapPlayArea();
        Assert.True(host.StepUntil(() => gm.currentHelicopter, 300));
        var heli = gm.currentHelicopter!;
        Assert.Equal(camX - 15f, heli.transform.position.X, 4); // it appears 15 units left of the camera
        Assert.Equal(HelicopterTemplate.FlightY, heli.transform.position.Y);
        var hero = gm.currentPlayerCharacter!.GetComponent<Character>()!;
        Assert.False(hero.gameObject.activeSelf);

        // Set down at the start, then walking at 10 units a second.
        Assert.True(host.StepUntil(() => hero.gameObject.activeSelf, 900));
        Assert.Equal(new Vector3(-3.42f, -3.45f, 0f), hero.transform.position);
        // Two frames let the walk get going before it is measured; the next 12 cover 12 / 60 * 10
        // = 2 units.
        host.Step(2);
        float x0 = hero.transform.position.X;
        host.Step(12);
        Assert.Equal(x0 + 2f, hero.transform.position.X, 3);
        Assert.True(host.StepUntil(() => !heli, 900)); // gone above y = 30

        // Has to be read before the kill, which replaces currentStopper. The first marker is
        // measured from the drop point at -3.42, and the next one from this marker, since reaching
        // it stores its x in lastStopperPos.
        float m = gm.currentStopper!.transform.position.X;
        Assert.InRange(m + 3.42f, 12f, 14f);
        GameScenario.UntilHeroReady(host);
        Assert.InRange(hero.transform.position.X, m - 0.1f, m + 0.1f);
        Assert.Equal(m, gm.lastStopperPos.X);
        Assert.True(gm.currentMob!.transform.position.X > m + 2.5f - 1e-4f); // the enemy waits beyond the marker

        var first = gm.currentMob;
        GameScenario.ForceKill(host);
        Assert.False(first);
        Assert.InRange(gm.currentStopper!.transform.position.X - m, 12f, 14f);
        Assert.Equal(10f, hero.moveSpeed);
        Assert.Equal(1f, hero.shootWaiting);
    }

    [Fact]
    public void After_the_boss_the_last_marker_ends_the_level_with_the_win_screen()
    {
        using var host = GameScenario.AtTitle();
        GameScenario.StartRun(host);
        var gm = GameManager.GM!;
        // The tutorial is not yet completed in this run, so two ordinary enemies come first and
        // the third is the boss.
        for (int kill = 0; kill < 2; kill++)
        {
            GameScenario.UntilHeroReady(host);
            GameScenario.ForceKill(host);
        }
        GameScenario.UntilHeroReady(host);
        Assert.True(gm.IsCurrentMobBoss());
        GameScenario.ForceKill(host); // the boss
        Assert.True(gm.parallaxFreeze);
        Assert.Empty(Tagged("Enemy"));
        // Killing the boss is not the win: the tutorial is recorded as completed only after the
        // hero has walked on and the win screen is open.
        Assert.False(PrefsStore.HasKey(PrefKeys.TutorialCompleted));
        Assert.True(host.StepUntil(() => gm.win_canvas.activeSelf, 300));
        Assert.True(gm.endRound);
        Assert.True(PrefsStore.HasKey(PrefKeys.TutorialCompleted));
    }

    [Fact]
    public void The_hero_s_fallen_body_counts_a_death_and_opens_the_end_of_run_screen()
    {
        using var host = GameScenario.AtTitle();
        GameScenario.StartRun(host);
        var gm = GameManager.GM!;
        var hero = GameScenario.UntilHeroReady(host);
        hero.dead = true;
        // Being dead and lying this low are both set, since the body's removal is what counts the
        // death and ends the round.
        hero.transform.position = new Vector3(hero.transform.position.X, -21f, 0f);
        host.Step(2);
        Assert.False(hero);
        Assert.Equal(1, gm.roundDeaths);
        Assert.True(gm.endRound_canvas.activeSelf);
        Assert.True(gm.endRound);
    }

    private static List<GameObject> Tagged(string tag)
    {
        var list = new List<GameObject>();
        GameObject.FindGameObjectsWithTag(tag, list);
        return list;
    }
}
