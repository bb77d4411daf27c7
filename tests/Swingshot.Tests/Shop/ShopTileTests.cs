/*
 * Follows a shop tile through buying with coins, taking an owned item and unlocking by adverts.
 * The save is written before the host reaches the title, then ShopScenario opens the weapon shop
 * and presses the tile as a player would. Results are checked in three places that must agree: the
 * tile's texts, the GameManager's money and selection, and the keys in PrefsStore. An item counts
 * as bought when its key exists, and a negative price in the table is the number of adverts it
 * asks for.
 */
using Swingshot.Actors;
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Tests.Screens;
using Swingshot.Ui;

namespace Swingshot.Tests.Shop;

public class ShopTileTests
{
    private const int Hornet = 3; // second row of the first page
    /// <summary>
    /// Read from the table, so the tests on either side of the price stay right when the price
    /// changes.
    /// </summary>
    private static int HornetPrice => ItemTables.WeaponPrices[Hornet];

    [Fact]
    public void WithExactlyThePriceTheWeaponIsBoughtEquippedAndTheMoneyIsGone()
    {
        // The purse holds the price and not a coin more, which fixes the comparison as inclusive:
        // the tile is pressable and the purse ends at 0.
        using var host = ShopScenario.AtTitle(money: HornetPrice);
        var gm = GameManager.GM!;
        var sm = ShopScenario.Open(host);
        var tile = ShopScenario.Tile(sm, Hornet);
        Assert.True(tile.myButton.interactable);

        ShopScenario.PressTile(host, sm, Hornet);
        Assert.Equal(0, gm.money);
        Assert.True(PrefsStore.HasKey(PrefKeys.WeaponBought(Hornet)));
        Assert.Equal(Hornet, PrefsStore.GetInt(PrefKeys.WeaponEquipped));
        Assert.Equal(Hornet, gm.weaponSelected);
        // Money, save and selection have changed by now; the size modifier is non-zero only while
        // the purchase animation runs, so nothing above waits for it.
        Assert.NotEqual(0f, tile.tovarSizeModifier); // swelling
        host.Step(1);
        // The hero over the pages holds the new gun at once.
        Assert.Same(WeaponTemplates.HeroPicture(Hornet).sprite, gm.Shop_canvas.GetComponentInChildren<HeroImpersonator>()!.gun.sprite);

        // About a second later the tile settles, equipped; the first tile falls back to take.
        Assert.True(host.StepUntil(() => tile.tovarSizeModifier == 0f, 90));
        Assert.True(tile.equippedText.gameObject.activeSelf);
        Assert.Equal(tile.tovarScale.X, tile.tovarImageRect!.localScale.X, 3);
        Assert.True(ShopScenario.Tile(sm, 0).takeText.gameObject.activeSelf);

        using var report = System.Text.Json.JsonDocument.Parse(host.Report());
        var r = report.RootElement;
        // Two weapons owned are the starting one, id 0, and the Hornet; the single suit is the
        // starting one and stays equipped.
        Assert.Equal((2, 1, Hornet, 0), (r.GetProperty("weaponsOwned").GetInt32(), r.GetProperty("suitsOwned").GetInt32(),
            r.GetProperty("weaponEquipped").GetInt32(), r.GetProperty("suitEquipped").GetInt32()));
    }

    [Fact]
    public void OneCoinShortTheTileCannotBePressedAndShowsItsPriceInRedWithAPadlock()
    {
        using var host = ShopScenario.AtTitle(money: HornetPrice - 1);
        var gm = GameManager.GM!;
        var sm = ShopScenario.Open(host);
        var tile = ShopScenario.Tile(sm, Hornet);
        Assert.False(tile.myButton.interactable);
        Assert.NotEqual(Microsoft.Xna.Framework.Color.White, tile.priceText.color);
        // Not by its colour alone: a padlock stands beside the price, and only there.
        Assert.True(tile.lockMark!.activeInHierarchy);
        Assert.False(ShopScenario.Tile(sm, 1).lockMark!.activeInHierarchy); // the Scout, cheaper: within reach
        Assert.False(ShopScenario.Tile(sm, 0).lockMark!.activeInHierarchy); // equipped

        // The press is made all the same, to show that a tile out of reach takes no money, writes
        // no key and leaves weapon 0 selected.
        ShopScenario.PressTile(host, sm, Hornet);
        Assert.Equal(HornetPrice - 1, gm.money);
        Assert.False(PrefsStore.HasKey(PrefKeys.WeaponBought(Hornet)));
        Assert.Equal(0, gm.weaponSelected);
    }

    [Fact]
    public void AnOwnedItemIsTakenWithoutAnAnimationAndShowsItsStatisticsWhichStayHiddenWhileNotOwned()
    {
        using var host = ShopScenario.AtTitle(money: 0, () => PrefsStore.SetInt(PrefKeys.WeaponBought(1), 1));
        var gm = GameManager.GM!;
        var sm = ShopScenario.Open(host);
        var owned = ShopScenario.Tile(sm, 1);
        Assert.True(owned.takeText.gameObject.activeSelf);
        Assert.True(owned.myButton.interactable); // owned, though the money is below its price
        Assert.True(owned.damageText.gameObject.activeSelf);
        Assert.False(ShopScenario.Tile(sm, Hornet).damageText.gameObject.activeSelf);

        ShopScenario.PressTile(host, sm, 1);
        // Zero right after the press means the buying animation never began; taking an owned item
        // only changes what is equipped.
        Assert.Equal(0f, owned.tovarSizeModifier);
        Assert.True(owned.equippedText.gameObject.activeSelf);
        Assert.Equal(1, PrefsStore.GetInt(PrefKeys.WeaponEquipped));
        // The statistic comes from the weapon's own Gun component and is written in the invariant
        // culture, so a decimal point does not turn into a comma on some systems.
        float power = gm.playerGun[1].GetComponent<Gun>()!.bulletPower;
        Assert.Equal(power.ToString(System.Globalization.CultureInfo.InvariantCulture), owned.damageText.text);
    }

    [Fact]
    public void AnAdvertItemCountsDownOnFinishedAdvertsOnlyAndIsOwnedAndEquippedAfterTheLast()
    {
        const int viper = 2; // three adverts
        using var host = ShopScenario.AtTitle();
        var gm = GameManager.GM!;
        var sm = ShopScenario.Open(host);
        var tile = ShopScenario.Tile(sm, viper);
        Assert.Equal("3/3", tile.ADSText.text);

        // Sets how the next advert will end, presses the tile and waits until neither the host nor
        // the Advertisement class reports one. The two extra frames let the tile show the result
        // before it is read.
        void Watch(ShowResult result)
        {
            host.adverts.result = result;
            ShopScenario.PressTile(host, sm, viper);
            Assert.True(host.StepUntil(() => !host.advertPlaying && !Advertisement.isShowing, 600));
            host.Step(2);
        }

        Watch(ShowResult.Finished);
        Assert.Equal("2/3", tile.ADSText.text);
        // A skipped advert leaves the counter alone, so the run goes 3, 2, 2, 1, and the item is
        // bought on the third finished advert, the fourth watched.
        Watch(ShowResult.Skipped);
        Assert.Equal("2/3", tile.ADSText.text);
        Assert.Equal(2, PrefsStore.GetInt(PrefKeys.WeaponADSleft(viper)));
        Watch(ShowResult.Finished);
        Assert.False(PrefsStore.HasKey(PrefKeys.WeaponBought(viper)));
        Watch(ShowResult.Finished);
        Assert.True(PrefsStore.HasKey(PrefKeys.WeaponBought(viper)));
        Assert.Equal(viper, PrefsStore.GetInt(PrefKeys.WeaponEquipped));
        Assert.Equal(viper, gm.weaponSelected);
    }

    [Fact]
    public void ATableAskingFewerAdvertsThanStoredLowersTheCounter()
    {
        const int viper = 2;
        using var host = ShopScenario.AtTitle(store: () => PrefsStore.SetInt(PrefKeys.WeaponADSleft(viper), 3));
        // The save says 3 adverts left but the table now asks for 2. Opening the shop takes the
        // smaller number and writes it back, so the tile never shows 3/2.
        GameManager.GM!.gunSC.tovarPrice[viper] = -2;
        var sm = ShopScenario.Open(host);
        Assert.Equal("2/2", ShopScenario.Tile(sm, viper).ADSText.text);
        Assert.Equal(2, PrefsStore.GetInt(PrefKeys.WeaponADSleft(viper)));
    }

    [Fact]
    public void WithNoAdvertReadyAWatchTileIsDimmedAndItsPressStillDropsAPremiumSuit()
    {
        const int viper = 2;
        using var host = ShopScenario.AtTitle(store: () =>
        {
            // These ids are equipped from the save, so the press has both a weapon and a suit to
            // drop; only the suit goes back to 0, and weapon 24 stays.
            PrefsStore.SetInt(PrefKeys.WeaponEquipped, 24);
            PrefsStore.SetInt(PrefKeys.SuitEquipped, 6);
        });
        host.adverts.result = null; // none ready
        var gm = GameManager.GM!;
        var sm = ShopScenario.Open(host);
        var tile = ShopScenario.Tile(sm, viper);
        // Alpha is stored as a byte, so 0.3 cannot be met exactly and two decimals are compared.
        Assert.Equal(0.3f, tile.myButtonImage.color.A / 255f, 2);

        ShopScenario.PressTile(host, sm, viper);
        // No advert was started, so the change of suit below comes from the press itself and not
        // from an advert's result.
        Assert.Equal(0, host.adverts.shows);
        Assert.Equal(0, PrefsStore.GetInt(PrefKeys.SuitEquipped));
        Assert.Equal(0, gm.suitSelected);
        Assert.Equal(24, gm.weaponSelected);
    }

    [Fact]
    public void TheLastAdvertFinishingAfterTheShopClosedStillUnlocksAndEquipsTheItem()
    {
        const int viper = 2;
        // With one advert left, a single finished one is enough to unlock the item.
        using var host = ShopScenario.AtTitle(store: () => PrefsStore.SetInt(PrefKeys.WeaponADSleft(viper), 1));
        var gm = GameManager.GM!;
        var sm = ShopScenario.Open(host);
        ShopScenario.PressTile(host, sm, viper);
        Assert.True(host.advertPlaying || Advertisement.isShowing);
        // The result arrives with the shop gone, so unlocking and equipping must not depend on the
        // shop being on screen; the exception count at the end covers errors the host caught.
        gm.ShopButton(); // closed while the advert plays
        Assert.True(host.StepUntil(() => !host.advertPlaying && !Advertisement.isShowing, 600));
        host.Step(40);
        Assert.False(gm.Shop_canvas.activeSelf);
        Assert.True(PrefsStore.HasKey(PrefKeys.WeaponBought(viper)));
        Assert.Equal(viper, PrefsStore.GetInt(PrefKeys.WeaponEquipped));
        Assert.Equal(viper, gm.weaponSelected);
        Assert.Equal(0, host.exceptions);
    }
}
