using Swingshot.Desktop;
using Swingshot.Engine;

namespace Swingshot.Tests.Shop;

public class AutoplayShoppingTests
{
    [Fact]
    public void BetweenRunsTheBotBuysTheWeaponsItCanAffordThroughThePressesAndFightsWithTheLastOne()
    {
        using var host = new HeadlessHost(new HostOptions { autoplay = true, seed = 1 });
        Assert.True(host.StepUntil(() => GameManager.GM is not null, 600));
        // Scout (60) and then Hornet (120) are within 200 coins; Sheriff (200) is not, after them.
        GameManager.GM!.money = 200;
        PrefsStore.SetInt(PrefKeys.Money, 200);
        var gm = GameManager.GM!;

        Assert.True(host.StepUntil(() => PrefsStore.HasKey(PrefKeys.WeaponBought(3)), 3000), "the bot bought nothing");
        Assert.True(PrefsStore.HasKey(PrefKeys.WeaponBought(1)));
        Assert.Equal(20, gm.money);
        Assert.Equal(3, PrefsStore.GetInt(PrefKeys.WeaponEquipped));
        Assert.Equal(3, host.Counter("weaponsOwned"));

        // Then it closes the shop and plays; the hero carries the new gun.
        Assert.True(host.StepUntil(() => host.state == "playing" && Character.PlayerChar, 2000), "no run after shopping");
        Assert.Equal(WeaponTable.Hero[3].name, Character.PlayerChar!.myGun.gunName);
        Assert.False(gm.Shop_canvas.activeSelf);
        Assert.Equal(0, host.exceptions);
    }
}
