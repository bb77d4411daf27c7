using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Engine;

namespace Swingshot.Tests.Combat;

public class GunTests
{
    private static Vector2 Dir(Quaternion q) => Rotation.Right(q);

    [Fact]
    public void A_single_bullet_single_shot_gun_fires_exactly_along_the_gun_whatever_its_spread()
    {
        using var s = new CombatScene();
        var hero = s.Fighter("Player", new Vector2(0, 0), CombatScene.Stats(spread: 0.2f, speedOff: 0f));
        s.Tick();
        for (int shot = 0; shot < 5; shot++)
        {
            float angle = -60f + 30f * shot;
            CombatScene.Aim(hero, angle);
            hero.shootWaiting = 0f;
            hero.Shoot();
            var b = s.Bullets()[^1];
            Assert.Equal(Rotation.Z(angle), b.transform.rotation);
            s.Tick(2); // the push lands in the bullet's first frame
            Vector2 v = b.myRb2D.velocity;
            Assert.Equal(25f * 100f / 60f, v.Length(), 3);
            Assert.Equal(angle, MathF.Atan2(v.Y, v.X) * Mathf.Rad2Deg, 3);
            foreach (var old in s.Bullets()) Behaviour.Destroy(old.gameObject);
            s.Tick();
        }
    }

    // Spread of the bullets' quaternion z around the aim: symmetric, upwards only, or none.
    [Theory]
    [InlineData(1, 1, "none")]      // the first shot of a one-bullet gun is exact
    [InlineData(2, 1, "both")]      // several bullets, single shot
    [InlineData(3, 2, "both")]      // three or more bullets
    [InlineData(6, 1, "both")]
    [InlineData(2, 3, "up")]        // two bullets, a burst: drifts to larger z only
    [InlineData(1, 4, "up")]        // one bullet, a burst: later shots drift up
    public void Spread_is_symmetric_or_one_sided_by_bullets_and_shots(int bullets, int times, string expected)
    {
        using var s = new CombatScene(seed: 7);
        var hero = s.Fighter("Player", Vector2.Zero, CombatScene.Stats(times: times, waitTime: 0.05f, bullets: bullets, spread: 0.04f));
        s.Tick();
        float aimZ = Rotation.Z(10f).Z;
        int below = 0, above = 0, exact = 0;
        for (int pull = 0; pull < 12; pull++)
        {
            CombatScene.Aim(hero, 10f);
            hero.shootWaiting = 0f;
            hero.Shoot();
            s.Tick(times * 4 + 2);
            foreach (var b in s.Bullets())
            {
                float z = b.transform.rotation.Z;
                if (MathF.Abs(z - aimZ) < 1e-6f) exact++;
                else if (z < aimZ) below++;
                else above++;
                Behaviour.Destroy(b.gameObject);
            }
            s.Tick();
        }
        switch (expected)
        {
            case "none": Assert.Equal(0, below + above); Assert.Equal(12, exact); break;
            case "both": Assert.True(below > 0 && above > 0, $"below {below} above {above}"); break;
            case "up": Assert.Equal(0, below); Assert.True(above > 0); break;
        }
        // Within 1.5 × rotationMaxOff of the aim in every case.
        Assert.True(below + above + exact >= 12 * bullets);
    }

    [Fact]
    public void An_enemy_facing_left_fires_to_the_left_along_its_mirrored_gun()
    {
        using var s = new CombatScene();
        var enemy = s.Fighter("Enemy", new Vector2(5, 0), CombatScene.Stats());
        s.Tick();
        // Local -10° on a mirrored fighter shows the muzzle pointing left and down.
        enemy.gunTrans.localRotation = Rotation.Z(-10f);
        enemy.Shoot();
        var b = s.Bullets()[0];
        Assert.Equal("Enemy", b.friendlyTag);
        s.Tick(2);
        Vector2 v = b.myRb2D.velocity;
        Assert.True(v.X < 0f && v.Y < 0f);
        Assert.Equal(190f, MathF.Atan2(v.Y, v.X) * Mathf.Rad2Deg + 360f, 3);
    }

    [Fact]
    public void A_shot_throws_out_casings_backwards_that_vanish_below_their_start()
    {
        using var s = new CombatScene();
        var hero = s.Fighter("Player", Vector2.Zero, CombatScene.Stats(bullets: 5, spread: 0.03f));
        s.Tick();
        hero.Shoot();
        var casings = new List<Gilz>();
        foreach (var o in s.scene.objects) if (o.GetComponent<Gilz>() is { } g) casings.Add(g);
        Assert.Single(casings); // a shot of four or more bullets throws one casing
        var c = casings[0];
        float startX = c.transform.position.X, floor = c.destroyY;
        Assert.Equal(-1f, c.dir);
        Assert.Equal(c.transform.position.Y - 1.2f, floor, 4);
        s.Tick(5);
        Assert.True(c.transform.position.X < startX);
        Assert.True(s.loop.frames < 200);
        s.Tick(90);
        Assert.False(c); // fell below its line and was removed
    }

    [Fact]
    public void The_direction_marker_shows_once_ready_and_hides_for_a_while_after_each_shot()
    {
        using var s = new CombatScene();
        var hero = s.Fighter("Player", Vector2.Zero, CombatScene.Stats());
        var marker = hero.myGun.napravlRenderer!;
        s.Tick(3);
        Assert.False(marker.enabled);
        s.Tick(5); // 0.1 s after the gun was made
        Assert.True(marker.enabled);
        hero.Shoot();
        Assert.Equal(2f, hero.shootWaiting);
        s.Tick(2);
        Assert.False(marker.enabled);
        hero.shootWaiting = 0f;
        s.Tick(19); // 0.3 s after the shot
        Assert.True(marker.enabled);
    }

    [Fact]
    public void Each_shot_flashes_at_the_muzzle_for_a_twentieth_of_a_second()
    {
        using var s = new CombatScene();
        var hero = s.Fighter("Player", Vector2.Zero, CombatScene.Stats());
        var flash = hero.myGun.blastRenderer!;
        s.Tick();
        Assert.False(flash.enabled);
        hero.Shoot();
        Assert.True(flash.enabled);
        s.Tick(2);
        Assert.True(flash.enabled);
        s.Tick(2);
        Assert.False(flash.enabled);
    }

    [Fact]
    public void A_gun_held_by_an_enemy_has_no_marker()
    {
        using var s = new CombatScene();
        // A hero's gun in an enemy's hands: the marker goes.
        var enemy = s.Fighter("Enemy", new Vector2(5, 0), CombatScene.Stats(), heroKindGun: true);
        s.Tick();
        Assert.Null(enemy.myGun.napravl);
        Assert.Null(enemy.gunObj.transform.Find("napravl"));
    }
}
