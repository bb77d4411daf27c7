/*
 * Covers how a fighter's gun is aimed and when its trigger may be pulled: the hero's swing, the
 * return to level after a shot, the enemy's tracking, the aim semicircle and a fixed target. Tests
 * build fighters in a CombatScene and advance it by ticks of 1/60 s, so times are counted in
 * frames. A hero from Fighter stands still with a rotation speed of 0, which is why tests of the
 * swing set a speed first. Angles are compared in signed degrees through SignedZ.
 */
using Microsoft.Xna.Framework;
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Tests.Combat;

public class AimTests
{
    [Theory]
    [InlineData(60f)]
    [InlineData(700f)] // over 11° a frame: the limit is overshot in one frame and clamped
    public void The_swing_never_leaves_its_limits_and_turns_at_them(float speed)
    {
        using var s = new CombatScene();
        var hero = s.Fighter("Player", Vector2.Zero, CombatScene.Stats());
        hero.rotationSpeed = speed;
        float min = 0f, max = 0f;
        // At 60°/s a frame turns 1°, so 400 frames cover the 85° up and the 170° down and reach
        // both limits. At 700°/s a frame turns about 11.7°, which does not divide 85 evenly.
        for (int f = 0; f < 400; f++)
        {
            s.Tick();
            Assert.InRange(hero.currentRotation, hero.rotationMinZ, hero.rotationMaxZ);
            float drawn = SignedZ(hero.gunTrans.localRotation);
            Assert.Equal(hero.currentRotation, drawn, 3);
            // The head follows the gun at a reduced angle: at 85° it is tilted by about 37.8°.
            Assert.Equal(hero.currentRotation / 2.25f, SignedZ(hero.headTrans.localRotation), 3);
            min = MathF.Min(min, hero.currentRotation);
            max = MathF.Max(max, hero.currentRotation);
        }
        // Exact equality, so the swing must land on the limit itself and not merely near it.
        Assert.Equal(85f, max);
        Assert.Equal(-85f, min);
    }

    [Fact]
    public void A_full_swing_at_sixty_takes_170_over_60_seconds()
    {
        using var s = new CombatScene();
        var hero = s.Fighter("Player", Vector2.Zero, CombatScene.Stats());
        hero.rotationSpeed = 60f;
        int frames = 0;
        while (hero.currentRotation < 85f) { s.Tick(); frames++; }
        // Timing starts at the upper limit, which makes the result independent of where the swing
        // began. From there 170° at 1° a frame is 170 frames, with one frame of slack either way.
        int top = frames;
        while (hero.currentRotation > -85f) { s.Tick(); frames++; }
        Assert.InRange((frames - top) / 60f, 170f / 60f - 1f / 60f, 170f / 60f + 1f / 60f);
    }

    [Fact]
    public void After_a_shot_the_gun_returns_to_level_three_times_faster_and_stops_exactly_there()
    {
        using var s = new CombatScene();
        var hero = s.Fighter("Player", Vector2.Zero, CombatScene.Stats());
        hero.rotationSpeed = 60f;
        CombatScene.Aim(hero, 60f);
        hero.rotationModifier = 1f;
        hero.Shoot();
        Assert.Equal(2f, hero.shootWaiting);
        int frames = 0;
        // The cap of 100 frames turns a gun that never returns into a failed assertion instead of
        // an endless loop.
        while (hero.currentRotation > 0f && frames < 100) { s.Tick(); frames++; }
        Assert.InRange(frames, 20, 21); // 60° at 180°/s: a third of a second
        Assert.Equal(0f, hero.currentRotation);
        s.Tick(30);
        Assert.Equal(0f, hero.currentRotation); // held level for the rest of the wait
        // With the 20 or so frames of the return and the 30 above, this makes about 150 frames,
        // past the 120 of the two-second wait.
        s.Tick(100);
        Assert.Equal(0f, hero.shootWaiting);
        s.Tick(2);
        Assert.True(hero.currentRotation > 0f); // the swing starts upwards again
    }

    // Taps refused by the trigger rule: walking, strolling, waiting after a shot, dead.
    [Theory]
    [InlineData("walking")]
    [InlineData("strolling")]
    [InlineData("after a shot")]
    [InlineData("dead")]
    public void A_trigger_pull_that_breaks_the_rule_does_nothing(string state)
    {
        using var s = new CombatScene();
        var hero = s.Fighter("Player", Vector2.Zero, CombatScene.Stats());
        s.Tick();
        switch (state)
        {
            case "walking": hero.StartMoving(); s.Tick(); break;
            case "strolling": hero.walkPoint = new Vector3(2f, 0f, 0f); hero.randomWalking = true; s.Tick(); break;
            case "after a shot": hero.Shoot(); s.Tick(10); break;
            case "dead": hero.dead = true; break;
        }
        // Compared with a count taken now and not with zero, because the "after a shot" case may
        // already have a bullet in flight. No tick follows, so the second pull alone could change
        // it.
        int before = s.Bullets().Count;
        bool burst = hero.myGun.shootingMode;
        hero.Shoot();
        Assert.Equal(before, s.Bullets().Count);
        Assert.Equal(burst, hero.myGun.shootingMode);
    }

    [Fact]
    public void A_ready_hero_fires_and_is_held_off_two_seconds()
    {
        using var s = new CombatScene();
        var hero = s.Fighter("Player", Vector2.Zero, CombatScene.Stats());
        s.Tick();
        hero.Shoot();
        Assert.Single(s.Bullets());
        Assert.Equal(1, SessionStats.shots);
        // 119 frames are 1.98 s, just short of the two seconds, so the next pull must be refused.
        s.Tick(119);
        hero.Shoot();
        Assert.Equal(1, SessionStats.shots);
        s.Tick(3); // the countdown may sit just below 0 for a frame before it reads exactly 0
        hero.Shoot();
        Assert.Equal(2, SessionStats.shots);
    }

    [Fact]
    public void An_enemy_tracks_the_hero_and_freezes_once_he_is_dead()
    {
        using var s = new CombatScene();
        var hero = s.Fighter("Player", new Vector2(0, -0.5f), CombatScene.Stats());
        var enemy = s.Fighter("Enemy", new Vector2(6, 2.5f), CombatScene.Stats());
        s.Tick();
        Vector3 g = enemy.gunTrans.position, h = hero.transform.position;
        // An enemy is mirrored by a scale of -1 in x, so its angle is measured from the left and
        // negated. With its gun near (5.85, 3.6) and the hero at (0, -0.5), Atan2 gives about
        // -145°, plus 180 is 35°, and the local rotation is -35°.
        float a = MathF.Atan2(h.Y - g.Y, h.X - g.X) * Mathf.Rad2Deg + 180f;
        Assert.Equal(-a, SignedZ(enemy.gunTrans.localRotation), 3);
        Assert.Equal(-a, SignedZ(enemy.headTrans.localRotation), 3);
        // Its bullets leave towards the hero.
        enemy.Shoot();
        s.Tick(2);
        Vector2 v = s.Bullets()[0].myRb2D.velocity, toHero = new(h.X - g.X, h.Y - g.Y);
        Assert.True(Vector2.Dot(Vector2.Normalize(v), Vector2.Normalize(toHero)) > 0.999f);
        hero.dead = true;
        var frozen = enemy.gunTrans.localRotation;
        // Moving the dead hero matters: had he stayed in place, a gun that still tracked him would
        // look frozen too.
        hero.transform.position = new Vector3(0f, 3f, 0f);
        s.Tick(3);
        Assert.Equal(frozen, enemy.gunTrans.localRotation);
    }

    [Theory]
    [InlineData(-10f, false)]
    [InlineData(0f, true)] // level counts as up
    [InlineData(30f, true)]
    public void The_aim_semicircle_lights_the_half_the_gun_points_to(float angle, bool upper)
    {
        using var s = new CombatScene();
        var hero = s.Fighter("Player", Vector2.Zero, CombatScene.Stats());
        // Fighter builds no semicircle, so the two halves are made and attached here.
        var top = new GameObject("top").AddComponent<SpriteRenderer>();
        var bottom = new GameObject("bottom").AddComponent<SpriteRenderer>();
        hero.polukrug_top = top;
        hero.polukrug_bottom = bottom;
        // The pose survives the tick because the hero's rotation speed is 0.
        CombatScene.Aim(hero, angle);
        s.Tick();
        var lit = new Color(1f, 1f, 1f, 0.498f);
        Assert.Equal(upper ? lit : Color.Transparent, top.color);
        Assert.Equal(upper ? Color.Transparent : lit, bottom.color);
    }

    [Fact]
    public void A_hero_with_a_fixed_target_points_straight_at_it_and_the_left_hand_grips_the_fore_end()
    {
        using var s = new CombatScene();
        var rifle = new WeaponStats("long", GunFamily.Rifle, 0, 1, 0.1f, 1, 0f, 0f, 10f, 60f);
        var hero = s.Fighter("Player", Vector2.Zero, rifle);
        var target = new GameObject("target");
        target.transform.position = new Vector3(5f, 4f, 0f);
        var left = new GameObject("leftHand");
        // The hand hangs under the hero like the gun does, so their local rotations can be
        // compared directly, while the grip is compared in world coordinates.
        left.transform.SetParent(hero.transform, worldPositionStays: false);
        hero.charToAim = target;
        hero.leftHand = left;
        s.Tick();
        Vector3 g = hero.gunTrans.position;
        // From a gun near (0.15, 1.1) to the target at (5, 4) this is about 31°.
        float a = MathF.Atan2(4f - g.Y, 5f - g.X) * Mathf.Rad2Deg;
        Assert.Equal(a, SignedZ(hero.gunTrans.localRotation), 3);
        Assert.Equal(hero.gunTrans.localRotation, left.transform.localRotation);
        Vector3 grip = hero.myGun.leftArmPoint!.position;
        Assert.Equal(grip.X, left.transform.position.X, 4);
        Assert.Equal(grip.Y, left.transform.position.Y, 4);
    }

    /// <summary>
    /// Maps an angle above 180° to its negative equal, so 350 becomes -10, while 180 itself stays.
    /// Without it, angles below level could not be compared with currentRotation.
    /// </summary>
    private static float SignedZ(Quaternion q)
    {
        float a = Rotation.EulerZ(q);
        return a > 180f ? a - 360f : a;
    }
}
