/*
 * Follows single bullets from the muzzle to their end: how far and how long they fly, whom they
 * hurt, by how much, and what stops them. Each test places fighters in a CombatScene, fires with
 * Shoot, takes the new bullet from Bullets and ticks the scene until the outcome can be read from
 * health, statistics or the bullet itself. A bullet used as a condition is false once it has been
 * destroyed, which is how its end is detected. Heroes do not swing here, so a gun stays level
 * unless Aim turns it.
 */
using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Tests.Combat;

public class BulletTests
{
    [Fact]
    public void A_bullet_starting_right_of_zero_dies_nine_units_on()
    {
        using var s = new CombatScene();
        var hero = s.Fighter("Player", new Vector2(2, 0), CombatScene.Stats());
        s.Tick();
        hero.Shoot();
        var b = s.Bullets()[0];
        s.Tick();
        float start = b.startX; // recorded in its first frame
        Assert.True(start > 2f);
        float last = start;
        while (b && s.loop.frames < 200)
        {
            // Read before the tick, so after the loop it holds the last position at which the
            // bullet was alive. The range below leaves 0.75 units for the part of the final step
            // that was not seen.
            last = b.transform.position.X;
            s.Tick();
        }
        Assert.False(b);
        Assert.InRange(last - start, 9f - 0.75f, 9f); // alive while at most 9 units on
        Assert.True(s.loop.frames < 30); // long before the 3 s limit
    }

    [Theory]
    [InlineData(-4f, 0f)]    // started left of x = 0: no distance limit
    [InlineData(3f, 180f)]   // flies left: no distance limit either
    public void Other_bullets_live_three_seconds(float x, float angle)
    {
        using var s = new CombatScene();
        var hero = s.Fighter("Player", new Vector2(x, 0), CombatScene.Stats());
        s.Tick();
        // Posed right before the shot, because the bullet takes its direction from the gun at that
        // moment.
        CombatScene.Aim(hero, angle);
        hero.Shoot();
        var b = s.Bullets()[0];
        int shotFrame = s.loop.frames;
        // 179 frames are 2.98 s, just inside the three-second limit; the two further ticks go past
        // it.
        s.Tick(179);
        Assert.True(b);
        s.Tick(2);
        Assert.False(b);
        Assert.InRange(s.loop.frames - shotFrame, 180, 181);
    }

    // The head line is the bottom of the head: at or above it a hit counts double.
    [Theory]
    [InlineData(-0.2f, 40f)]
    [InlineData(-0.001f, 40f)]
    [InlineData(0f, 80f)]
    [InlineData(0.15f, 80f)]
    public void A_hit_below_the_head_line_deals_the_power_at_or_above_it_twice(float aboveLine, float damage)
    {
        using var s = new CombatScene();
        var hero = s.Fighter("Player", new Vector2(0, 0), CombatScene.Stats(power: 40f));
        var enemy = s.Fighter("Enemy", new Vector2(4, 0), CombatScene.Stats());
        s.Tick();
        // Level gun; move the enemy so its head line is where the bullet flies.
        float muzzleY = hero.myGun.shootPoint.position.Y;
        // Puts the head line at muzzleY - aboveLine, leaving the level bullet exactly aboveLine
        // above it. With a muzzle at 1.2 and 0.15 above, the feet go to -0.4 and the line to 1.05.
        enemy.transform.position = new Vector3(4f, muzzleY - CombatScene.HeadLine - aboveLine, 0f);
        s.Tick();
        hero.Shoot();
        s.Tick(20);
        Assert.Equal(1000f - damage, enemy.hp, 3);
        Assert.Empty(s.Bullets()); // removed on the hit
        Assert.Equal(damage > 40f ? 1 : 0, SessionStats.headshots);
    }

    [Fact]
    public void A_steep_shot_is_judged_where_it_entered_the_box_not_where_the_step_left_it()
    {
        using var s = new CombatScene();
        var hero = s.Fighter("Player", new Vector2(0, 0), CombatScene.Stats(power: 40f));
        var enemy = s.Fighter("Enemy", new Vector2(4, 0), CombatScene.Stats());
        s.Tick();
        // Aimed down so it enters the box's face just above the head line, then sinks below it within a step.
        const float angle = -35f;
        // The muzzle turns with the gun, so the pose has to come before its position is read.
        CombatScene.Aim(hero, angle);
        Vector3 muzzle = hero.myGun.shootPoint.position;
        // The near side of the enemy's box, which is 0.9 wide and centred on x = 4.
        float faceX = 4f - 0.45f;
        // Follows the straight flight line to that face; at -35° it falls about 0.7 for each unit
        // forward.
        float entryY = muzzle.Y + MathF.Tan(angle * Mathf.Deg2Rad) * (faceX - muzzle.X);
        // The bullet enters 0.05 above the head line and is below it about 0.07 units later, so a
        // judgement made after the step would see a body hit. Entry above the line means 2 × 40
        // damage, hence 920.
        enemy.transform.position = new Vector3(4f, entryY - CombatScene.HeadLine - 0.05f, 0f);
        CombatScene.Aim(hero, angle);
        s.Tick();
        hero.Shoot();
        s.Tick(20);
        Assert.Equal(920f, enemy.hp, 3);
    }

    [Fact]
    public void Bullets_pass_their_own_side_and_the_shooter()
    {
        using var s = new CombatScene();
        var hero = s.Fighter("Player", new Vector2(0, 0), CombatScene.Stats());
        var friend = s.Fighter("Player", new Vector2(3, 0), CombatScene.Stats());
        // Fighter makes the latest "Player" the current hero, so the friend has taken that place
        // and the shooter must be put back.
        Character.PlayerChar = hero;
        s.Tick();
        hero.Shoot();
        s.Tick(20);
        Assert.Equal(1000f, friend.hp);
        Assert.Equal(1000f, hero.hp);
    }

    [Fact]
    public void A_bullet_whose_shooter_is_gone_harms_nobody_and_flies_on()
    {
        using var s = new CombatScene();
        var hero = s.Fighter("Player", new Vector2(0, 0), CombatScene.Stats());
        var enemy = s.Fighter("Enemy", new Vector2(4, 0), CombatScene.Stats());
        // With the feet one unit below the muzzle, the bullet meets the middle of the two-unit
        // box, so it cannot miss by height.
        enemy.transform.position = new Vector3(4f, hero.myGun.shootPoint.position.Y - 1f, 0f);
        s.Tick();
        hero.Shoot();
        var b = s.Bullets()[0];
        // Destroyed after the bullet exists but before it has moved, so the shooter is already
        // gone when it reaches the enemy.
        Behaviour.Destroy(hero.gameObject);
        s.Tick(10);
        Assert.Equal(1000f, enemy.hp);
        Assert.True(b);
    }

    [Fact]
    public void The_title_heros_bullets_hurt_nobody_and_stop_at_the_first_enemy()
    {
        using var s = new CombatScene();
        var hero = s.Fighter("Player", new Vector2(0, 0), CombatScene.Stats());
        var enemy = s.Fighter("Enemy", new Vector2(4, 0), CombatScene.Stats());
        enemy.transform.position = new Vector3(4f, hero.myGun.shootPoint.position.Y - 1f, 0f);
        // Set before the shot, since the bullet must already be marked untouchable when it is
        // created.
        hero.titleMode = true;
        s.Tick();
        hero.Shoot();
        var b = s.Bullets()[0];
        Assert.True(b.untouchable);
        s.Tick(20);
        Assert.Equal(1000f, enemy.hp);
        // Unlike a bullet whose shooter is gone, this one is removed although it does no damage.
        Assert.False(b);
    }

    [Fact]
    public void Anything_on_layer_eight_stops_a_bullet()
    {
        using var s = new CombatScene();
        var hero = s.Fighter("Player", new Vector2(0, 0), CombatScene.Stats());
        // A plain object with a collider and no Character, so the layer is what makes it stop the
        // bullet.
        var wall = new GameObject("wall") { layer = Bullet.StopLayer };
        wall.transform.position = new Vector3(3f, hero.myGun.shootPoint.position.Y, 0f);
        wall.AddComponent<BoxCollider2D>().size = new Vector2(0.2f, 3f);
        s.Tick();
        hero.Shoot();
        var b = s.Bullets()[0];
        s.Tick(10);
        Assert.False(b);
    }
}
