/*
 * Checks two timed motions in a bare combat scene: the arc of a fighter given FlyLaunched, and the
 * firing rhythm of a hero in title mode. Both tests add a fighter, tick once before changing it,
 * then sample its state after every frame and compare peaks or gaps with a range that allows for
 * frame steps.
 */
using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Tests.Combat;

public class FlightTests
{
    [Fact]
    public void A_flung_enemy_rises_for_a_third_of_a_second_by_five_thirds_of_a_unit_spinning_and_never_stops()
    {
        using var s = new CombatScene();
        var enemy = s.Fighter("Enemy", new Vector2(4, 0), CombatScene.Stats());
        s.Tick();
        var fly = enemy.gameObject.AddComponent<FlyLaunched>();
        float top = 0f;
        int topFrame = 0;
        for (int f = 1; f <= 60; f++)
        {
            s.Tick();
            if (enemy.transform.position.Y > top) { top = enemy.transform.position.Y; topFrame = f; }
        }
        Assert.InRange(top, 1.6f, 1.8f); // about 1.67 up (stepped a frame at a time)
        Assert.InRange(topFrame, 19, 21);                       // after about 1/3 s
        Assert.Equal(4f + 2f * 1f, enemy.transform.position.X, 2); // drifts right at 2 per second
        Assert.NotEqual(0f, fly.myZ);
        s.Tick(60);
        // A rise of 5/3 in 1/3 s means a start at 10 up and a pull of 30 down, so after two
        // seconds the height is near 10 x 2 - 15 x 4 = -40.
        Assert.True(enemy.transform.position.Y < -25f); // still falling, faster and faster
    }

    [Fact]
    public void The_title_hero_fires_every_two_to_five_seconds_with_bullets_that_harm_nobody()
    {
        using var s = new CombatScene();
        var hero = s.Fighter("Player", Vector2.Zero, CombatScene.Stats());
        s.Tick();
        hero.SetTitleMode();
        // Seven seconds is longer than the longest gap, so a pull held back by this wait would
        // miss the range for the first shot.
        hero.shootWaiting = 7f; // the title sequence clears it before each pull
        var times = new List<float>();
        var seen = new HashSet<Bullet>();
        // Sixteen seconds leave room for three shots even at the longest gaps of about five
        // seconds.
        for (int f = 0; f < 60 * 16; f++)
        {
            s.Tick();
            // Bullets stay in the scene for many frames; the set lets each one be timed once, in
            // the frame it first appears.
            foreach (var b in s.Bullets())
                if (seen.Add(b))
                {
                    Assert.True(b.untouchable);
                    times.Add(Time.time);
                }
        }
        Assert.True(times.Count >= 3, $"{times.Count} shots");
        Assert.InRange(times[0], 2f, 5.1f);
        for (int i = 1; i < times.Count; i++) Assert.InRange(times[i] - times[i - 1], 2f - 0.02f, 5f + 0.05f);
        Assert.Equal(0, SessionStats.shots); // the title hero's shots are not the player's
    }
}
