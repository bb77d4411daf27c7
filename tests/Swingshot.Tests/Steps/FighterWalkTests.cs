/*
 * Checks how fighters walk, stop, take up a standing point, fade in their shadow and sort by
 * depth. A StepWorld supplies the game manager and a fixed tick of 1/60 second, so distances and
 * times follow from tick counts. A walking hero runs into the step's marker, strolls to a random
 * walkPoint near it and only then may shoot. shootWaiting shows that state: 1 while walking, 5
 * while strolling, 0 when ready.
 */
using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Engine;

namespace Swingshot.Tests.Steps;

public class FighterWalkTests
{
    // A hero walking from the start into the first step's marker.
    private static (StepWorld w, Character hero) HeroOnFirstStep(bool tutorial = false)
    {
        var w = new StepWorld(tutorial: tutorial, level: tutorial ? 1 : 3);
        var hero = w.Hero();
        hero.StartMoving(); // as a new run does
        w.gm.GenerateLevelStep();
        w.Tick();
        return (w, hero);
    }

    [Fact]
    public void The_hero_walks_at_10_units_a_second_stops_at_the_marker_strolls_within_0_1_of_it_and_becomes_ready()
    {
        var (w, hero) = HeroOnFirstStep();
        using var _ = w;
        var gm = w.gm;
        var marker = gm.currentStopper!;
        // Kept as a number because the marker is destroyed when the hero reaches it.
        float m = marker.transform.position.X;
        Assert.Equal(hero.transform.position.Y, marker.transform.position.Y); // the marker takes the hero's height

        float x0 = hero.transform.position.X;
        w.Tick(30);
        // 30 ticks are half a second, and at 10 units a second that is 5 units.
        Assert.Equal(x0 + 5f, hero.transform.position.X, 3);
        Assert.Equal(1f, hero.shootWaiting);
        Assert.True(hero.bodyDB!.activeSelf); // walking shows the animated body
        Assert.True(hero.bodyDB.GetComponent<SkeletonAnimation>()!.IsPlaying(Character.WalkAnimation));

        Assert.True(w.TickUntil(() => hero.moveSpeed == 0f, 120));
        Assert.InRange(hero.transform.position.X, m - 0.75f, m);
        // A destroyed engine object converts to false, though the C# reference itself is not null.
        Assert.False(marker);
        Assert.Equal(m, gm.lastStopperPos.X);
        Assert.True(hero.randomWalking);
        Assert.InRange(hero.walkPoint.X, m - 0.1f, m + 0.1f);
        Assert.InRange(hero.walkPoint.Y, -5f, 2.5f);

        w.Tick();
        Assert.Equal(5f, hero.shootWaiting); // strolling: no shot yet
        float distance = Vector3.Distance(hero.transform.position, hero.walkPoint);
        // Frames are counted inside the condition, once per check. A stroll of 0.6 units should
        // take 0.2 seconds, or 12 frames, and the tolerance of 0.05 seconds allows 3 frames either
        // way.
        int frames = 0;
        Assert.True(w.TickUntil(() => { frames++; return !hero.randomWalking; }, 600));
        Assert.InRange(frames / 60f, distance / 3f - 0.05f, distance / 3f + 0.05f); // 3 units a second
        Assert.True(Vector3.Distance(hero.transform.position, hero.walkPoint) < 0.01f);
        Assert.InRange(hero.transform.position.X, m - 0.1f, m + 0.1f);
        Assert.Equal(0f, hero.shootWaiting);
        // Further ticks must not start another stroll or raise the wait again.
        w.Tick(10);
        Assert.Equal(0f, hero.shootWaiting);
        Assert.False(hero.bodyDB.activeSelf); // standing shows the static body
        Assert.Equal(255, hero.body.GetComponent<SpriteRenderer>()!.color.A);
    }

    [Fact]
    public void In_the_tutorial_the_hero_stands_on_the_narrow_band()
    {
        // The standing point is random, so twenty seeds are tried, each in a world of its own. The
        // band is narrower than the -5 to 2.5 of ordinary steps.
        for (int seed = 0; seed < 20; seed++)
        {
            using var w = new StepWorld(tutorial: true, level: 1, seed: seed);
            var hero = w.Hero();
            w.gm.GenerateLevelStep();
            w.Tick();
            hero.WalkToPoint();
            Assert.InRange(hero.walkPoint.Y, -3.25f, 0.75f);
        }
    }

    [Fact]
    public void An_enemy_faces_left_and_picks_its_standing_points_in_its_band()
    {
        using var w = new StepWorld(level: 12);
        w.gm.GenerateLevelStep();
        var enemy = w.gm.currentMob!.GetComponent<Character>()!;
        // A negative x scale mirrors the figure, which turns it to the left.
        Assert.Equal(-1f, enemy.transform.localScale.X);
        for (int i = 0; i < 30; i++)
        {
            enemy.WalkToPoint();
            // The bounds are those the game manager chose for this step, so the check holds
            // wherever the enemy was placed.
            Assert.InRange(enemy.walkPoint.X, w.gm.mobMinXwalk, w.gm.mobMaxXwalk);
        }
    }

    [Fact]
    public void A_shadow_fades_in_over_half_a_second_when_the_fighter_appears()
    {
        using var w = new StepWorld();
        var hero = w.Hero();
        // Switching the object off and on makes it appear anew and restarts the fade from 0.01.
        hero.gameObject.SetActive(false);
        hero.gameObject.SetActive(true);
        Assert.Equal(0.01f, hero.shadowAlpha);
        w.Tick(15);
        // Alpha grows by about 2 a second: a quarter of a second brings it to roughly 0.51, and
        // after half a second it is held at exactly 1.
        Assert.InRange(hero.shadowAlpha, 0.45f, 0.55f);
        w.Tick(15);
        Assert.Equal(1f, hero.shadowAlpha);
        Assert.Equal(255, hero.myShadow!.color.A);
        w.Tick(30);
        Assert.Equal(1f, hero.shadowAlpha);
    }

    [Theory]
    [InlineData(-4.5f, 2)]  // lower on screen is nearer: drawn in front of the hero
    [InlineData(1.5f, -2)]  // higher is farther: drawn behind
    public void Depth_order_follows_the_height_against_the_hero(float y, int d)
    {
        using var w = new StepWorld();
        // The hero's height of -3.45 lies between the two cases, so -4.5 is nearer and gets +2,
        // while 1.5 is farther and gets -2.
        var hero = w.Hero(0f, -3.45f);
        w.Tick();
        var other = Behaviour.Instantiate(w.gm.myThemeManager.RandomMob(), new Vector3(4f, y, 0f), Quaternion.Identity).GetComponent<Character>()!;
        // Taken before the reordering, so the last check can tell that head and body were shifted
        // by the same amount.
        int headBefore = other.head.GetComponent<SpriteRenderer>()!.sortingOrder - other.body.GetComponent<SpriteRenderer>()!.sortingOrder;
        other.ChestOrdering();
        int heroBody = hero.body.GetComponent<SpriteRenderer>()!.sortingOrder;
        var body = other.body.GetComponent<SpriteRenderer>()!;
        Assert.Equal(heroBody + d, body.sortingOrder);
        Assert.Equal(hero.myShadow!.sortingOrder + d, other.myShadow!.sortingOrder);
        Assert.Equal(headBefore, other.head.GetComponent<SpriteRenderer>()!.sortingOrder - body.sortingOrder); // parts move together
    }
}
