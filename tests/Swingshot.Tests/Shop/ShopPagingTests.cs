/*
 * Checks how the shop splits its items into pages and how a swipe, a fling, the arrow buttons and
 * the arrow keys move between them. ShopScenario opens the shop on a headless host and returns its
 * ShopManager, whose currentpage, row position and scroll velocity the tests read after stepping
 * frames. Input goes in through the engine's queue, so a key needs a frame between press and
 * release to be seen. The row rests with page p in view at x = -(p + 0.5) * screenWidth, which
 * gives -1.5 widths for page 1.
 */
using Microsoft.Xna.Framework.Input;
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Shop;

namespace Swingshot.Tests.Shop;

public class ShopPagingTests
{
    /// <summary>
    /// Counts the tiles in use on an ordinary page. A partly filled page still has its spare tiles
    /// in myPlushes, marked hidden, so the array's length would not do.
    /// </summary>
    private static int Shown(ShopManager sm, int page)
    {
        int n = 0;
        var pc = sm.myContainerScreens[page]!.GetComponent<PlushesContainer>()!;
        foreach (var t in pc.myPlushes) if (!t.hidden) n++;
        return n;
    }

    /// <summary>
    /// The icon array can be longer than the number of pages; its used slots come first, so the
    /// count stops at the first null or at the end.
    /// </summary>
    private static int Dots(ShopPaging p)
    {
        int n = 0;
        while (n < p.myPageIcons.Length && p.myPageIcons[n] is not null) n++;
        return n;
    }

    /// <summary>
    /// Pages are the item count divided by six, rounded up: 24 items give 4 full pages, and 7 give
    /// 2 with a single tile on the last.
    /// </summary>
    [Theory]
    [InlineData(24, 4, 6)]
    [InlineData(7, 2, 1)]
    public void TheWeaponTableGivesAPageForEverySixItems(int items, int pages, int onLast)
    {
        using var host = ShopScenario.AtTitle();
        var sc = GameManager.GM!.gunSC;
        // The three arrays are parallel, indexed by item id, so they are cut to the same length,
        // and before the shop opens, since its pages are made from them.
        Array.Resize(ref sc.tovarName, items);
        Array.Resize(ref sc.tovarImage, items);
        Array.Resize(ref sc.tovarPrice, items);
        var sm = ShopScenario.Open(host);
        Assert.Equal(pages, sm.pagesnumber);
        Assert.Equal(pages, Dots(sm));
        Assert.Null(sm.myContainerScreens[pages]);
        Assert.Equal(onLast, Shown(sm, pages - 1));
        Assert.Equal(pages * sm.screenWidth, sm.contentObjT!.sizeDelta.X);
        // The arrows stand symmetrically outside the dots and move out 35 units for each page: 175
        // units from the middle with 4 pages, 105 with 2.
        float arrow = 35f * pages + 35f;
        Assert.Equal(-arrow, ((RectTransform)sm.arrowLeft.transform).anchoredPosition.X);
        Assert.Equal(arrow, ((RectTransform)sm.arrowRight.transform).anchoredPosition.X);
        Assert.True(sm.weaponInfo!.activeSelf);
    }

    [Fact]
    public void TheSuitShopAddsTwoPremiumPagesAfterItsOwnAndHidesTheSpareTile()
    {
        using var host = ShopScenario.AtTitle();
        var sm = ShopScenario.Open(host, suits: true);
        Assert.Equal(2, sm.vipSuitPages);
        Assert.Equal(3, sm.pagesnumber);
        Assert.Equal(3, Dots(sm));
        Assert.False(sm.weaponInfo!.activeSelf);
        var second = sm.myContainerScreens[2]!.GetComponent<VIPPlushesContainer>()!;
        Assert.True(second.myPlushes[1].gameObject.activeSelf);
        Assert.False(second.myPlushes[2].gameObject.activeSelf);
        // Three tiles on the first premium page come before this one, so the second tile here is 3
        // + 1 = 4 past the first premium id.
        Assert.Equal(ItemIds.FirstPremiumWeapon + 4, second.myPlushes[1].myWeaponID);
    }

    [Fact]
    public void AReleaseALittlePastTheMidpointSettlesOnTheNextPageAndAShortOneComesBack()
    {
        using var host = ShopScenario.AtTitle();
        var sm = ShopScenario.Open(host);
        float w = sm.screenWidth;

        // The drag goes 40 units past half a page, so the nearest page is the next one.
        ShopScenario.Swipe(host, -(w / 2f + 40f), 90); // slow: no fling
        host.Step(120);
        Assert.Equal(1, sm.currentpage);
        Assert.Equal(-1.5f * w, ShopScenario.RowX(sm), 1f);

        // From page 1 the drag back stops 60 units short of half a page, so the row must return to
        // where it was.
        ShopScenario.Swipe(host, w / 2f - 60f, 90);
        host.Step(120);
        Assert.Equal(1, sm.currentpage);
        Assert.Equal(-1.5f * w, ShopScenario.RowX(sm), 1f);
    }

    [Fact]
    public void AFlingKeepsFlyingUntilItsSpeedFallsUnder700ThenSettles()
    {
        using var host = ShopScenario.AtTitle();
        var sm = ShopScenario.Open(host);
        ShopScenario.Swipe(host, -300f, 6); // about 3,000 units a second
        float speed = MathF.Abs(sm.scrollRect.velocity.X);
        Assert.True(speed >= ShopPaging.FlingThreshold, $"released at {speed}");
        float x0 = ShopScenario.RowX(sm);
        bool settling = false;
        for (int i = 0; i < 240 && !settling; i++)
        {
            host.Step(1);
            // Paging sets the velocity to exactly zero when it takes the row over from the fling,
            // so zero marks the start of settling, not its end.
            settling = sm.scrollRect.velocity.X == 0f;
            // While flying, the row is moved by the fling alone, leftwards.
            if (!settling) Assert.True(ShopScenario.RowX(sm) < x0);
        }
        Assert.True(settling);
        host.Step(150);
        // How far the fling carries is left open: the test only asks for at least one page and for
        // a row resting exactly on the page reported.
        Assert.True(sm.currentpage >= 1);
        Assert.Equal(-(sm.currentpage + 0.5f) * sm.screenWidth, ShopScenario.RowX(sm), 1f);
    }

    [Fact]
    public void TheArrowsAndTheArrowKeysPageButNotPastEitherEnd()
    {
        using var host = ShopScenario.AtTitle();
        var sm = ShopScenario.Open(host);
        sm.Left();
        host.Step(30);
        Assert.Equal(0, sm.currentpage);

        Engine.Input.EnqueueKey(Keys.Right, true);
        host.Step(1);
        Engine.Input.EnqueueKey(Keys.Right, false);
        host.Step(30);
        Assert.Equal(1, sm.currentpage);
        Assert.Same(sm.myPageIcons[1]!.On, sm.myPageIcons[1]!.myImage.sprite);

        // The weapon table fills four pages here, so page 3 is the last and a further Right must
        // do nothing.
        ShopScenario.GoToPage(host, sm, 3);
        sm.Right();
        host.Step(30);
        Assert.Equal(3, sm.currentpage);
        Engine.Input.EnqueueKey(Keys.Left, true);
        host.Step(1);
        Engine.Input.EnqueueKey(Keys.Left, false);
        host.Step(30);
        Assert.Equal(2, sm.currentpage);
    }

    [Fact]
    public void TheSidewaysKeysBelongToTheSettingsWhileTheyAreOverTheShop()
    {
        using var host = ShopScenario.AtTitle();
        var sm = ShopScenario.Open(host);
        GameManager.GM!.ShowSettings();
        host.Step(60);
        Engine.Input.EnqueueKey(Keys.Right, true);
        host.Step(1);
        Engine.Input.EnqueueKey(Keys.Right, false);
        host.Step(30);
        Assert.Equal(0, sm.currentpage);

        // The same key must work again once the settings are gone; without this half, a key that
        // never paged would pass too.
        GameManager.GM.HideSettings();
        host.Step(60);
        Engine.Input.EnqueueKey(Keys.Right, true);
        host.Step(1);
        Engine.Input.EnqueueKey(Keys.Right, false);
        host.Step(30);
        Assert.Equal(1, sm.currentpage);
    }

    [Fact]
    public void WithTheFocusRingShowingTheSidewaysKeysTurnThePageAndLeaveTheRingWhereItWas()
    {
        using var host = ShopScenario.AtTitle();
        var sm = ShopScenario.Open(host);
        host.Step(30);
        Engine.Input.EnqueueKey(Keys.Tab, true);
        host.Step(1);
        Engine.Input.EnqueueKey(Keys.Tab, false);
        host.Step(2);
        var ring = MenuFocus.focused;
        Assert.NotNull(ring);

        Engine.Input.EnqueueKey(Keys.Right, true);
        host.Step(1);
        Engine.Input.EnqueueKey(Keys.Right, false);
        Assert.Same(ring, MenuFocus.focused); // the press turned the page, it did not walk the ring
        host.Step(30);
        Assert.Equal(1, sm.currentpage);
        Assert.True(MenuFocus.shown);
    }

    [Fact]
    public void ThePremiumPagesOfTheSuitShopOpenAtTheLastPage()
    {
        using var host = ShopScenario.AtTitle();
        var gm = GameManager.GM!;
        gm.ShowPremiumInShop();
        host.Step(60);
        var sm = ShopManager.SM!;
        Assert.Same(gm.suitSC, gm.currentSC);
        // The request for the last page is used up by the opening, so a later plain opening does
        // not land there as well.
        Assert.False(gm.needLastShopPage);
        Assert.Equal(2, sm.currentpage);
    }
}
