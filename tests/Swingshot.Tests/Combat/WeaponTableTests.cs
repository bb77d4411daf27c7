/*
 * Guards the balance and consistency of the hero's weapon data. The first test walks the table and
 * compares neighbouring rows, the second matches each gun template with the row of the same id,
 * and the third checks which drawing size a gun gets within its family. Ids are table positions: 0
 * to 23 are ordinary guns and premium ones follow from 24, so reordering rows changes what these
 * tests compare.
 */
using Swingshot.Actors;
using Swingshot.Content;
using Swingshot.Engine;

namespace Swingshot.Tests.Combat;

public class WeaponTableTests
{
    [Fact]
    public void The_hero_has_24_ordinary_and_5_premium_guns_of_every_family_growing_in_power()
    {
        var t = WeaponTable.Hero;
        Assert.True(t.Length >= 29);
        Assert.Equal(24, ItemIds.OrdinaryWeapons);
        var names = new HashSet<string>();
        var families = new HashSet<GunFamily>();
        for (int id = 0; id < t.Length; id++)
        {
            var s = t[id];
            Assert.True(names.Add(s.name), $"name {s.name} twice");
            families.Add(s.family);
            Assert.True(s.times >= 1 && s.bulletsAtShot >= 1 && s.waitTime > 0f && s.bulletPower > 0f && s.rotatingSpeed > 0f);
            Assert.Equal(id >= ItemIds.OrdinaryWeapons, s.tier == 4); // premium look exactly for 24 to 28
            // Power must rise strictly inside each group. Gun 24 is not compared with gun 23,
            // because the premium series starts again below the top ordinary gun.
            if (id > 0 && id != ItemIds.OrdinaryWeapons)
                Assert.True(s.PowerPerPull > t[id - 1].PowerPerPull, $"gun {id} is not stronger than {id - 1}");
        }
        // Premium guns are taken, not bought: none is as strong as the top ordinary gun.
        for (int id = ItemIds.OrdinaryWeapons; id < t.Length; id++)
            Assert.True(t[id].PowerPerPull < t[ItemIds.OrdinaryWeapons - 1].PowerPerPull, $"premium gun {id} outguns the top ordinary one");
        Assert.Equal(5, families.Count);
        // Statistics differ from gun to gun.
        var stats = new HashSet<(int, float, int, float, float, float, float)>();
        // Tuples compare by value, so Add returns false when two guns share all seven numbers;
        // differing in one is enough.
        foreach (var s in t) Assert.True(stats.Add((s.times, s.waitTime, s.bulletsAtShot, s.speedMaxOff, s.rotationMaxOff, s.bulletPower, s.rotatingSpeed)));
    }

    [Fact]
    public void Every_gun_template_carries_its_row_a_picture_and_working_points()
    {
        var templates = WeaponTemplates.Hero;
        Assert.Equal(WeaponTable.Hero.Length, templates.Length);
        // A sprite used by two guns makes Add fail, so each template needs a picture of its own.
        var pictures = new HashSet<Sprite>();
        for (int id = 0; id < templates.Length; id++)
        {
            var gun = templates[id].GetComponent<Gun>()!;
            var row = WeaponTable.Hero[id];
            Assert.Equal(row.name, gun.gunName);
            Assert.Equal((row.times, row.waitTime, row.bulletsAtShot, row.bulletPower, row.rotatingSpeed), (gun.times, gun.waitTime, gun.bulletsAtShot, gun.bulletPower, gun.rotatingSpeed));
            var sprite = templates[id].prototype.GetComponent<SpriteRenderer>()!.sprite!;
            Assert.True(pictures.Add(sprite));
            Assert.True(gun.shootPoint.localPosition.X > 0.2f); // the muzzle is ahead of the grip
            Assert.NotNull(gun.napravl);
            // Rifles, shotguns and machine guns need a point for the left arm; guns of the other
            // families must have none, so the check works in both directions.
            Assert.Equal(row.family is GunFamily.Rifle or GunFamily.Shotgun or GunFamily.MachineGun, gun.leftArmPoint is not null);
            Assert.NotNull(gun.shootClip);
            Assert.Equal(sprite, WeaponTemplates.HeroPicture(id).sprite);
        }
        // The direction marker belongs to the hero's guns, so enemy templates must come without
        // it.
        foreach (var mob in WeaponTemplates.Mob) Assert.Null(mob.GetComponent<Gun>()!.napravl);
    }

    /// <summary>
    /// The variant depends on the place within the family, not on the id: gun 7 starts again at 0
    /// although gun 3 already has 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]   // the first pistol is the smallest
    [InlineData(3, 3)]   // the last ordinary pistol the largest
    [InlineData(7, 0)]   // the first shotgun
    [InlineData(20, 3)]  // the last ordinary shotgun
    [InlineData(24, 3)]  // premium guns get the largest look
    public void Guns_are_drawn_larger_as_they_grow_within_their_family(int id, int variant)
        => Assert.Equal(variant, GunArt.VariantOf(WeaponTable.Hero, id));
}
