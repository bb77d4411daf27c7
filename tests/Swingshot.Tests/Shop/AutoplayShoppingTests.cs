/*
 * Lets the autoplay bot shop between runs in a headless host with a fixed seed. The test hands it
 * a set sum, steps until the expected purchases are stored, then checks the money left, the
 * equipped weapon and the gun the hero carries in the next run.
 */
using Swingshot.Actors;
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Save;

namespace Swingshot.Tests.Shop;

public class AutoplayShoppingTests
{
    [Fact]
    public void BetweenRunsTheBotBuysTheWeaponsItCanAffordThroughThePressesAndFightsWithTheLastOne()
    {
        using var host = new HeadlessHost(new HostOptions { autoplay = true, seed = 1 });
        Assert.True(host.StepUntil(() => GameManager.GM is not null, 600));
        // Scout and then Hornet are within the money; Sheriff is not, after them.
        var prices = ItemTables.WeaponPrices;
        // One coin short of all three prices: once weapons 1 and 3 are paid for, prices[4] - 1 is
        // left.
        int money = prices[1] + prices[3] + prices[4] - 1;
        GameManager.GM!.money = money;
        PrefsStore.SetInt(PrefKeys.Money, money);
        var gm = GameManager.GM!;

        // Weapon 3 is the last purchase expected, so its flag ends the wait, and weapon 1 must be
        // owned by then.
        Assert.True(host.StepUntil(() => PrefsStore.HasKey(PrefKeys.WeaponBought(3)), 3000), "the bot bought nothing");
        Assert.True(PrefsStore.HasKey(PrefKeys.WeaponBought(1)));
        Assert.Equal(prices[4] - 1, gm.money);
        Assert.Equal(3, PrefsStore.GetInt(PrefKeys.WeaponEquipped));
        Assert.Equal(3, host.Counter("weaponsOwned"));

        // Then it closes the shop and plays; the hero carries the new gun.
        Assert.True(host.StepUntil(() => host.state == "playing" && Character.PlayerChar, 2000), "no run after shopping");
        Assert.Equal(WeaponTable.Hero[3].name, Character.PlayerChar!.myGun.gunName);
        Assert.False(gm.Shop_canvas.activeSelf);
        Assert.Equal(0, host.exceptions);
    }
}
