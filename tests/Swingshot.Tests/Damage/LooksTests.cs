/*
 * Checks which sprites, hands and guns the hero, an enemy and the hero's figure in the shop show
 * for a given suit and weapon. The fighters are changed through SetSuit, SetGun or ChangeWeapon in
 * a running fight, and a frame or more is stepped before their renderers are read. The shop figure
 * is dressed from the stored preferences instead, so these are written while the game is being set
 * up. Sprites are compared by reference with the shared art, so an equal-looking copy would fail.
 */
using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Tests.Run;
using Swingshot.Ui;

namespace Swingshot.Tests.Damage;

public class LooksTests
{
    private static SpriteRenderer Renderer(GameObject part) => part.GetComponent<SpriteRenderer>()!;

    /// <summary>
    /// The torso is picked by its object's name among the renderers under bodyDB; if none bears
    /// that name, the null result throws and the test fails.
    /// </summary>
    private static Sprite TorsoOf(Character c) => ListOf(c.bodyDB).Find(r => r.gameObject.name == "torso")!.sprite!;

    /// <summary>
    /// Inactive parts are included, so a hidden renderer is found as well.
    /// </summary>
    private static List<SpriteRenderer> ListOf(GameObject? go)
    {
        var list = new List<SpriteRenderer>();
        go!.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }

    [Fact]
    public void Every_suit_id_dresses_the_hero_in_its_own_look_and_ids_past_the_list_wear_the_last()
    {
        using var f = new FightHost();
        var hero = f.hero;
        var pixels = new HashSet<int>();
        // Goes two ids past the list: with n suits, ids n and n + 1 are clamped to look n - 1, yet
        // mySuitId must keep the id that was asked for.
        for (int id = 0; id < SuitStyles.Count + 2; id++)
        {
            hero.SetSuit(id);
            f.Step();
            var look = SuitArt.Hero[Math.Min(id, SuitStyles.Count - 1)];
            Assert.Same(look.head, Renderer(hero.head).sprite);
            Assert.Same(look.body, Renderer(hero.body).sprite);
            Assert.Same(look.gunArm, Renderer(hero.rightHand!).sprite);
            Assert.Same(look.torso, TorsoOf(hero));
            Assert.Equal(id, hero.mySuitId);
            // Only ids within the list are counted, one hash for each suit's body and head pixels
            // together; the set ends up as large as the list only if all of them differ.
            if (id < SuitStyles.Count) pixels.Add(Hash(look.body.texture.pixels) ^ Hash(look.head.texture.pixels));
        }
        Assert.Equal(SuitStyles.Count, pixels.Count); // no two suits look alike
        Assert.Equal(ItemIds.OrdinarySuits - 1, PrefsStore.GetInt(PrefKeys.HighestSuit)); // premium suits never count
    }

    [Fact]
    public void An_enemy_wears_its_one_look_whatever_the_suit_id_and_keeps_its_place_in_the_depth_order()
    {
        using var f = new FightHost();
        var enemy = f.mob;
        // The head and the torso's order are noted before the suit changes, to be compared with
        // what is there a frame later.
        var head = Renderer(enemy.head).sprite;
        int torsoOrder = ListOf(enemy.bodyDB).Find(r => r.gameObject.name == "torso")!.sortingOrder;
        enemy.SetSuit(7);
        f.Step();
        Assert.Same(head, Renderer(enemy.head).sprite);
        Assert.Equal(torsoOrder, ListOf(enemy.bodyDB).Find(r => r.gameObject.name == "torso")!.sortingOrder);
    }

    [Fact]
    public void Weapons_cycle_round_the_list_and_a_two_handed_gun_shows_the_second_hand()
    {
        using var f = new FightHost();
        var hero = f.hero;
        int last = f.gm.playerGun.Length - 1;
        // From the first gun a step back wraps to the last one, and a step forward from there
        // wraps to 0 again.
        hero.currentWeaponId = 0;
        hero.ChangeWeapon(-1);
        Assert.Equal(last, hero.myWeaponId);
        hero.ChangeWeapon(1);
        Assert.Equal(0, hero.myWeaponId);
        f.Step();
        Assert.False(hero.UsingLeftHand());
        Assert.False(hero.leftHand!.activeSelf);

        // Looked up by family, so the test does not depend on where the rifle stands in the table.
        int rifle = Array.FindIndex(WeaponTable.Hero, s => s.family == GunFamily.Rifle);
        hero.SetGun(rifle);
        f.Step();
        Assert.True(hero.UsingLeftHand());
        Assert.True(hero.leftHand.activeSelf);
        Assert.Equal(WeaponTable.Hero[rifle].rotatingSpeed, hero.rotationSpeed);
        // The gun is a child of the right hand, set at the local position of gunPos, so it moves
        // with the hand.
        Assert.Same(hero.rightHand!.transform, hero.myGun.transform.parent);
        Assert.Equal(hero.gunPos!.localPosition, hero.myGun.transform.localPosition);
        f.Step(2);
        Assert.Equal(hero.myGun.leftArmPoint!.position.X, hero.leftHand.transform.position.X, 3); // gripping the fore-end
    }

    [Fact]
    public void A_gun_equipped_in_title_mode_never_shows_its_marker()
    {
        using var f = new FightHost();
        var hero = f.hero;
        // Title mode is on before the gun is equipped, and the 30 frames give the marker half a
        // second in which it could appear.
        hero.titleMode = true;
        hero.SetGun(3);
        f.Step(30);
        Assert.False(hero.myGun.napravlRenderer!.enabled);
    }

    [Fact]
    public void The_hero_figure_on_the_shop_screen_wears_the_stored_suit_and_gun()
    {
        // Found before the host is made, because the setup callback stores this index as the
        // equipped weapon.
        int rifle = Array.FindIndex(WeaponTable.Hero, s => s.family == GunFamily.Rifle);
        using var host = GameScenario.AtTitle(() =>
        {
            PrefsStore.SetInt(PrefKeys.SuitEquipped, 4);
            PrefsStore.SetInt(PrefKeys.WeaponEquipped, rifle);
        });
        var gm = GameManager.GM!;
        // The shop is opened by switching its canvas on directly, and the figure gets two frames
        // to dress.
        gm.Shop_canvas.SetActive(true);
        host.Step(2);
        var figure = gm.Shop_canvas.GetComponentInChildren<HeroImpersonator>()!;
        Assert.Same(SuitArt.Hero[4].head, figure.head.sprite);
        Assert.Same(SuitArt.Hero[4].body, figure.body.sprite);
        Assert.Same(SuitArt.Hero[4].gunArm, figure.rightHand.sprite);
        Assert.Same(WeaponTemplates.HeroPicture(rifle).sprite, figure.gun.sprite);
        // A rifle takes two hands, so the left one must show, with the fist that LeftHandPainter
        // gives for this suit's gun arm.
        Assert.True(figure.leftHand.gameObject.activeSelf);
        Assert.Same(LeftHandPainter.For(SuitArt.Hero[4].gunArm).fist, figure.leftHand.sprite);
    }

    /// <summary>
    /// The result depends on the order of the pixels. HashCode is seeded anew in each process, so
    /// these values can be compared within one run but not stored as expected numbers.
    /// </summary>
    private static int Hash(Color[] px)
    {
        var h = new HashCode();
        foreach (var c in px) h.Add(c.PackedValue);
        return h.ToHashCode();
    }
}
