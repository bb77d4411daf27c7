/*
 * Drives the doors between the title, the two shops, the premium set and the gold screen through
 * the same GameManager methods the buttons call. A test starts a headless host on the title, reads
 * the static GameManager.GM that the host has set up, and opens one screen. It then presses a
 * button and steps frames while the fades run. One canvas serves both shops: currentSC says which
 * table fills it, so the tests compare that reference as well as the active canvases.
 */
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Tests.Screens;
using Swingshot.Ui;

namespace Swingshot.Tests.Shop;

public class ShopDoorsTests
{
    [Fact]
    public void TheWeaponButtonClosesAnOpenWeaponShopAndTheSuitButtonThenOpensTheSuitShopWithoutASwitchFade()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        var shopFade = gm.Shop_canvas.GetComponent<CanvasFade>()!;

        gm.ShopButton();
        host.Step(30);
        Assert.True(gm.Shop_canvas.activeSelf);
        Assert.Same(gm.gunSC, gm.currentSC);
        Assert.False(gm.title_canvas.activeSelf);

        gm.ShopButton();
        // The title is back at once while the shop canvas is still fading, so both are active for
        // some frames and only IsLeaving tells that the shop is on its way out.
        Assert.True(gm.title_canvas.activeSelf);
        Assert.True(gm.screens.IsLeaving(ScreenId.Shop));
        // The fade must finish before the next press, because a shop button pressed over an open
        // shop turns it by a switch fade, which is what this test rules out.
        Assert.True(host.StepUntil(() => !gm.Shop_canvas.activeSelf, 30));

        gm.SuitButton();
        Assert.False(shopFade.shopSwitching);
        Assert.Same(gm.suitSC, gm.currentSC);
        Assert.True(gm.Shop_canvas.activeSelf);
        Assert.False(gm.title_canvas.activeSelf);
        host.Step(30);
        Assert.Equal(1f, gm.Shop_canvas.GetComponent<CanvasGroup>()!.alpha);
    }

    [Fact]
    public void TheOtherShopsButtonTurnsTheOpenShopBehindASwitchFade()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        gm.ShowSuitShop();
        host.Step(30);
        gm.ShopButton();
        // The canvas stays and the title stays hidden: the table is swapped behind the fade, not
        // by closing and reopening, so currentSC changes only some frames later.
        Assert.True(gm.Shop_canvas.GetComponent<CanvasFade>()!.shopSwitching);
        Assert.False(gm.title_canvas.activeSelf);
        // At the end of the fade the shop comes back with the weapons.
        Assert.True(host.StepUntil(() => gm.currentSC == gm.gunSC, 60));
        host.Step(30);
        Assert.True(gm.Shop_canvas.activeSelf);
        Assert.Equal(1f, gm.Shop_canvas.GetComponent<CanvasGroup>()!.alpha);
        Assert.Equal("WEAPONS", ScreenScenario.Child(gm.Shop_canvas, "Title").GetComponent<Text>()!.text);
    }

    [Theory]
    [InlineData("gun", true)]
    [InlineData("suit", false)]
    [InlineData("hat", false)]
    public void SwitchToShopPicksTheTableByNameAndKeepsItForAnyOtherName(string name, bool guns)
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        gm.ShowSuitShop();
        host.Step(5);
        gm.SwitchToShop(name);
        Assert.Same(guns ? gm.gunSC : gm.suitSC, gm.currentSC);
        Assert.True(gm.Shop_canvas.activeSelf);
    }

    [Fact]
    public void ThePremiumSetComesUpOverTheShopWhichFadesOutAndItsButtonClosesIt()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        gm.ShowGunShop();
        host.Step(30);
        gm.VipButton();
        Assert.True(gm.vip_canvas.activeSelf);
        Assert.True(gm.screens.IsLeaving(ScreenId.Shop));
        host.Step(30);
        Assert.False(gm.Shop_canvas.activeSelf);
        // The same button acts as a toggle: with the set up, a second press sends it away and
        // brings the title back in the same call.
        gm.VipButton();
        Assert.True(gm.screens.IsLeaving(ScreenId.Vip));
        Assert.True(gm.title_canvas.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShopButtonOnTheGoldScreenFadesItOutIntoThatButtonsShop(bool weapons)
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        gm.ShowGoldMag();
        host.Step(30);
        if (weapons) gm.ShopButton(); else gm.SuitButton();
        // Unlike from the title, the shop is not up right after the press; the gold screen fades
        // first, so the test waits for the canvas before it reads the table.
        Assert.True(host.StepUntil(() => gm.Shop_canvas.activeSelf, 60));
        Assert.Same(weapons ? gm.gunSC : gm.suitSC, gm.currentSC);
        host.Step(30);
        Assert.False(gm.goldShop_canvas.activeSelf);
        Assert.Equal(1f, gm.Shop_canvas.GetComponent<CanvasGroup>()!.alpha);
    }
}
