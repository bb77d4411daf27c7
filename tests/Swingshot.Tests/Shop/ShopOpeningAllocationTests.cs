using Swingshot.Core;
using Swingshot.Shop;
using Swingshot.Ui;

namespace Swingshot.Tests.Shop;

public class ShopOpeningAllocationTests
{
    // Bytes the frames that show a shop again may allocate (its pages are kept from its first showing and only
    // refreshed; building them again took up to 280 KB).
    private const long Bound = 1024;

    // The weapon and suit shops and the premium set, each opened from the title, closed, and opened again: from the
    // second opening on, the bar's press and the frames that bring the screen up allocate (almost) nothing.
    [Theory]
    [InlineData(ScreenId.Shop, false)]
    [InlineData(ScreenId.Shop, true)]
    [InlineData(ScreenId.Vip, false)]
    public void Opening_a_shop_again_allocates_almost_nothing(ScreenId screen, bool suits)
    {
        using var host = ShopScenario.AtTitle(money: 300);
        // The gift chest's countdown behind the shop writes its text once a second: the gift is made ready first.
        host.clock.Advance(TimeSpan.FromDays(2));
        var gm = GameManager.GM!;
        for (int opening = 1; opening <= 3; opening++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Open(gm, screen, suits);
            host.Step(2);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(gm.screens.IsShown(screen));
            if (opening > 1) Assert.True(allocated <= Bound, $"opening {opening} allocated {allocated} B");
            host.Step(40);
            Close(gm, screen);
            Assert.True(host.StepUntil(() => !gm.screens.IsShown(screen), 60));
            host.Step(10);
        }
    }

    // Kept pages show what the save says now: a weapon bought between two openings shows as owned, and the pages,
    // their dots and the page under the middle are those of a fresh shop.
    [Fact]
    public void A_shop_shown_again_shows_the_save_as_it_is_now()
    {
        const int hornet = 3;
        using var host = ShopScenario.AtTitle(money: 300);
        var gm = GameManager.GM!;
        var sm = ShopScenario.Open(host);
        int pages = sm.pagesnumber;
        ShopScenario.GoToPage(host, sm, 1);
        var tile = ShopScenario.Tile(sm, hornet);
        Assert.False(tile.equippedText.gameObject.activeSelf);
        gm.HideShopIfVisible();
        Assert.True(host.StepUntil(() => !gm.screens.IsShown(ScreenId.Shop), 60));
        Save.Progress.WeaponBought(hornet).Set();
        gm.weaponSelected = hornet;

        ShopScenario.Open(host);
        Assert.Same(tile, ShopScenario.Tile(sm, hornet));
        Assert.True(tile.equippedText.gameObject.activeSelf);
        Assert.Equal(0, sm.currentpage);
        Assert.Equal(pages, sm.pagesnumber);
        Assert.Equal(pages, Dots(sm));
    }

    private static int Dots(ShopPaging paging)
    {
        var dots = new List<PageIcon>();
        paging.transform.parent!.gameObject.GetComponentsInChildren(dots);
        return dots.Count;
    }

    private static void Open(GameManager gm, ScreenId screen, bool suits)
    {
        if (screen == ScreenId.Vip) gm.VipButton();
        else if (suits) gm.SuitButton();
        else gm.ShopButton();
    }

    private static void Close(GameManager gm, ScreenId screen)
    {
        if (screen == ScreenId.Vip) gm.VipButton();
        else gm.HideShopIfVisible();
    }
}
