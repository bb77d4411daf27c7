/*
 * Checks the premium outfits, each a weapon and a suit taken together, on the VIP screen and in
 * the ordinary shop. Tiles collects the visible outfit tiles from either screen's pages, and
 * OpenVip brings up the VIP screen for the tests that start there. What is equipped is checked
 * both in the store and in GameManager, which have to agree after each press.
 */
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Shop;
using Swingshot.Tests.Screens;

namespace Swingshot.Tests.Shop;

public class PremiumSetTests
{
    /// <summary>
    /// Goes through the pages in order and passes over those without a VIPPlushesContainer, so it
    /// also works on the shop, where outfit pages may stand among others. The list keeps the page
    /// order, so index 2 is the third outfit.
    /// </summary>
    private static List<SpecialOfferPlash> Tiles(ShopPaging paging)
    {
        var list = new List<SpecialOfferPlash>();
        foreach (var page in paging.myContainerScreens)
        {
            // The first empty slot ends the walk; a page placed after a gap would not be counted.
            if (page is null) break;
            if (page.GetComponent<VIPPlushesContainer>() is { } vp)
                foreach (var t in vp.myPlushes) if (t.gameObject.activeSelf) list.Add(t);
        }
        return list;
    }

    /// <summary>
    /// The host comes back still running, and the caller must dispose it. VSM is read only after
    /// the screen has been opened and stepped.
    /// </summary>
    private static (HeadlessHost host, VIPShopManager vsm) OpenVip()
    {
        var host = ShopScenario.AtTitle();
        GameManager.GM!.VipButton();
        host.Step(30);
        return (host, VIPShopManager.VSM!);
    }

    [Fact]
    public void TakingAnOutfitEquipsItsWeaponAndSuitAndOnlyItsTileReadsEquippedOnBothScreens()
    {
        var (host, vsm) = OpenVip();
        using var _ = host;
        var gm = GameManager.GM!;
        var tiles = Tiles(vsm);
        Assert.Equal(5, tiles.Count);
        var third = tiles[2];
        ScreenScenario.Press(host, third.gameObject);
        // Premium weapons start at id 24, so the tile at index 2 gives 24 + 2 = 26. The suit is
        // looked up in PremiumSuits instead.
        Assert.Equal(26, PrefsStore.GetInt(PrefKeys.WeaponEquipped));
        Assert.Equal(ItemTables.PremiumSuits[2], PrefsStore.GetInt(PrefKeys.SuitEquipped));
        Assert.Equal(26, gm.weaponSelected);
        Assert.Equal(ItemTables.PremiumSuits[2], gm.suitSelected);
        foreach (var t in tiles) Assert.Equal(t == third ? "EQUIPPED" : "TAKE", t.priceText.text);

        // Pressing it again changes nothing.
        PrefsStore.SetInt(PrefKeys.WeaponEquipped, 26);
        ScreenScenario.Press(host, third.gameObject);
        Assert.Equal("equipped", third.mode);

        // The shop has tile objects of its own, so the outfit is recognised by myVipID and not by
        // reference as above.
        ShopScenario.Open(host, suits: true);
        foreach (var t in Tiles(ShopManager.SM!)) Assert.Equal(t.myVipID == 2 ? "EQUIPPED" : "TAKE", t.priceText.text);
    }

    [Theory]
    [InlineData("weapon", 4, 0)] // taking ordinary weapon 4 leaves suit 0 with it
    [InlineData("suit", 0, 2)]   // taking ordinary suit 2 leaves weapon 0 with it
    public void AnOrdinaryItemTakenOverAnOutfitDropsThePremiumItemOfTheOtherKind(string kind, int weapon, int suit)
    {
        // Weapon 4 and suit 2 are stored as bought, so a press equips them. Weapon 25 and suit 7
        // both lie in the premium ranges, so an outfit is worn at the start.
        using var host = ShopScenario.AtTitle(store: () =>
        {
            PrefsStore.SetInt(PrefKeys.WeaponBought(4), 1);
            PrefsStore.SetInt(PrefKeys.SuitBought(2), 1);
            PrefsStore.SetInt(PrefKeys.WeaponEquipped, 25);
            PrefsStore.SetInt(PrefKeys.SuitEquipped, 7);
        });
        var gm = GameManager.GM!;
        var sm = ShopScenario.Open(host, suits: kind == "suit");
        ShopScenario.PressTile(host, sm, kind == "suit" ? 2 : 4);
        Assert.Equal(weapon, PrefsStore.GetInt(PrefKeys.WeaponEquipped));
        Assert.Equal(suit, PrefsStore.GetInt(PrefKeys.SuitEquipped));
        Assert.Equal((weapon, suit), (gm.weaponSelected, gm.suitSelected));
        if (kind == "suit")
            foreach (var t in Tiles(sm)) Assert.Equal("TAKE", t.priceText.text);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1440, 2560)]
    public void ThePremiumPagesStandOneInterfaceWidthApartAtAnyWindowSize(int width, int height)
    {
        // The window size is static and outlives the host, so it is kept here and put back in the
        // finally block, even when a check fails.
        int w0 = Screen.windowWidth, h0 = Screen.windowHeight;
        var (host, _) = OpenVip();
        using var _h = host;
        try
        {
            Screen.SetWindow(width, height);
            // Shown again at this size: the pages are measured each time the screen comes up.
            GameManager.GM!.VipButton();
            host.Step(30);
            GameManager.GM!.VipButton();
            host.Step(30);
            var vsm = VIPShopManager.VSM!;
            // Pages are measured in interface units, not window pixels: 540 and 1440 pixels both
            // give 1080.
            Assert.Equal(1080f, vsm.screenWidth);
            var a = ((RectTransform)vsm.myContainerScreens[0]!.transform).anchoredPosition.X;
            var b = ((RectTransform)vsm.myContainerScreens[1]!.transform).anchoredPosition.X;
            Assert.Equal(1080f, b - a);
            vsm.Right();
            host.Step(30);
            // One step to the right leaves the row at -1620, half a page plus one whole page, give
            // or take one unit.
            Assert.Equal(-1.5f * 1080f, ShopScenario.RowX(vsm), 1f);
        }
        finally { Screen.SetWindow(w0, h0); }
    }
}
