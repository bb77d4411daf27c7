/*
 * Checks the button bar shared by the title and the shops: which button is drawn as current, when
 * the marks for new items show, and where a press leads. Opening or closing a screen through
 * GameManager sets the bar's mode, which recolours the buttons, and Current turns those colours
 * back into a name the tests can compare. The marks are worked out from the money when the bar is
 * shown or UpdateBarStats runs, but a pinned mark stays on until its shop is entered. Money set
 * directly on the manager therefore shows only after one of those refreshes.
 */
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Ui;

namespace Swingshot.Tests.Screens;

public class ButtonBarTests
{
    /// <summary>
    /// Looked up on each use, because the manager belongs to the host the running test has built;
    /// call it only after ScreenScenario.AtTitle.
    /// </summary>
    private static ThreeButtonsManager Bar => GameManager.GM!.threeButtonsManager!;

    // Which of the four buttons is drawn as the current one: its normal and highlighted colours are the highlight.
    private static string Current()
    {
        var bar = Bar;
        // Names are appended, not assigned: two highlighted buttons would give "gunmap", which
        // matches no expected value, and none gives an empty string.
        string current = "";
        foreach (var (name, b) in new[] { ("gun", bar.gunButton!), ("map", bar.mapButton!), ("suit", bar.suitButton!), ("vip", bar.vipButton!) })
        {
            if (b.colors.normalColor == bar.buttonPressedColor)
            {
                Assert.Equal(bar.buttonPressedColor, b.colors.highlightedColor);
                current += name;
            }
            else Assert.Equal((bar.buttonStandartColor, bar.buttonStandartColor), (b.colors.normalColor, b.colors.highlightedColor));
        }
        return current;
    }

    [Fact]
    public void TheTitleShowsTheBarWithTheMapButtonCurrentInTheWeaponButtonsPressedColour()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        Assert.True(gm.threeButtons_canvas.activeSelf);
        Assert.Equal(Bar.gunButton!.colors.pressedColor, Bar.buttonPressedColor);
        // If the two colours were equal, Current would name all four buttons and the other tests
        // would mean nothing.
        Assert.NotEqual(Bar.buttonStandartColor, Bar.buttonPressedColor);
        Assert.Equal("map", Current());
    }

    [Theory]
    [InlineData("gun")]
    [InlineData("suit")]
    [InlineData("vip")]
    [InlineData("map")]
    [InlineData("")]
    public void EachModeDrawsOnlyItsButtonAsCurrent(string mode)
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        // The title starts with the map button current, so the map row would pass without any
        // work. Starting from the vip button means each other mode has to clear a highlight as
        // well as set one.
        Bar.SetVipMode();
        switch (mode)
        {
            case "gun": Bar.SetGunMode(); break;
            case "suit": Bar.SetSuitMode(); break;
            case "vip": Bar.SetVipMode(); break;
            case "map": Bar.SetMapMode(); break;
            default: Bar.SetNoMode(); break;
        }
        Assert.Equal(mode, Current());
        Assert.True(Bar.gunButton!.gameObject.activeSelf && Bar.vipButton!.gameObject.activeSelf); // redrawn, not left hidden
    }

    [Theory]
    [InlineData("weapon shop", "gun")]
    [InlineData("suit shop", "suit")]
    [InlineData("premium set", "vip")]
    [InlineData("premium set closed", "map")]
    [InlineData("weapon shop closed", "map")]
    [InlineData("gold screen", "")]
    [InlineData("gold screen closed", "map")]
    public void EachScreenDrawsItsOwnButtonAsCurrent(string screen, string current)
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        Action open = screen.StartsWith("weapon") ? gm.ShopButton : screen.StartsWith("suit") ? gm.SuitButton
            : screen.StartsWith("premium") ? gm.VipButton : gm.GoldMagButton;
        // The same action opens and closes a screen. The 30 frames let the opening finish before
        // the "closed" rows call it again, and closing leads back to the title, hence "map".
        open();
        host.Step(30);
        if (screen.EndsWith("closed")) open();
        Assert.Equal(current, Current());
    }

    [Fact]
    public void BackToTheTitleFromARunTheMapButtonIsCurrentAgain()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        // A wrong highlight is set on purpose, so that "map" at the end must come from the return
        // to the title.
        Bar.SetGunMode();
        ScreenScenario.InRun(host);
        gm.TitleScreenWithFade();
        Assert.True(host.StepUntil(() => host.state == "title", 200));
        Assert.Equal("map", Current());
    }

    /// <summary>
    /// The offset is added to the next item's price: one coin short shows no mark, while the exact
    /// price is already enough.
    /// </summary>
    [Theory]
    [InlineData(false, -1, false, false)]
    [InlineData(false, 0, true, false)] // just the next weapon's price
    [InlineData(true, 0, true, true)] // the next suit's price, dearer than the weapon
    public void ShowingTheBarShowsAMarkExactlyWhenTheNextItemIsAffordable(bool suit, int offset, bool gunMark, bool suitMark)
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        gm.money = (suit ? ItemTables.SuitPrices[1] : ItemTables.WeaponPrices[1]) + offset;
        // The money was set behind the bar's back, and hiding and showing it makes it work out the
        // marks anew.
        gm.threeButtons_canvas.SetActive(false);
        gm.threeButtons_canvas.SetActive(true);
        Assert.Equal((gunMark, suitMark), (Bar.shopNew!.gameObject.activeSelf, Bar.suitNew!.gameObject.activeSelf));
    }

    [Fact]
    public void ABonusStylePinKeepsTheWeaponMarkOnUntilTheWeaponShopIsEntered()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        gm.money = 0; // nothing new is affordable
        gm.UpdateBarStats();
        var mark = Bar.shopNew!.gameObject;
        Assert.False(mark.activeSelf);

        Bar.MakeShopNewTillEnter();
        Assert.True(mark.activeSelf);
        // Showing the bar and UpdateBarStats both work out the marks from the money, which is 0,
        // so an unpinned mark would go out here.
        gm.threeButtons_canvas.SetActive(false);
        gm.threeButtons_canvas.SetActive(true);
        gm.UpdateBarStats();
        Assert.True(mark.activeSelf);
        Assert.False(Bar.suitNew!.gameObject.activeSelf); // the pin is the weapon mark's alone

        float first = mark.transform.localScale.X;
        host.Step(20);
        Assert.NotEqual(first, mark.transform.localScale.X); // it pulses while shown

        gm.ShowSuitShop();
        Assert.True(mark.activeSelf); // the suit shop is not the weapon shop
        gm.ShowGunShop();
        Assert.False(mark.activeSelf);
        // Entering the shop must remove the pin itself and not just hide the mark, or this refresh
        // would bring it back.
        gm.UpdateBarStats();
        Assert.False(mark.activeSelf);
    }

    [Fact]
    public void ANewBestWeaponRefreshesTheMarks()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        // One coin short of weapon 3 but enough for weapon 1, so the same money gives a mark
        // before weapon 1 is owned and none after.
        gm.money = ItemTables.WeaponPrices[3] - 1;
        gm.UpdateBarStats();
        Assert.True(Bar.shopNew!.gameObject.activeSelf); // weapon 1 is within reach
        PrefsStore.SetInt(PrefKeys.WeaponBought(1), 1);
        // UpdateBarStats is not called after this: SetCharWeapon has to refresh the marks itself.
        gm.SetCharWeapon(1); // the next coin weapon beyond it costs a coin more than there is
        Assert.False(Bar.shopNew.gameObject.activeSelf);
    }

    [Fact]
    public void TheBarsButtonsOpenTheShopsAndThePremiumSet()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        // The pin shows which route counts as entering the suit shop: switching over from the
        // weapon shop keeps it, coming from the premium set clears it.
        Bar.MakeSuitNewTillEnter();
        ScreenScenario.Press(host, Bar.gunButton!.gameObject);
        Assert.True(gm.Shop_canvas.activeSelf);
        // Both shops share Shop_canvas, so currentSC tells which of them is shown.
        Assert.Same(gm.gunSC, gm.currentSC);
        host.Step(30);
        ScreenScenario.Press(host, Bar.suitButton!.gameObject);
        Assert.True(host.StepUntil(() => gm.currentSC == gm.suitSC, 30)); // turned over behind the switch fade
        Assert.True(Bar.suitNew!.gameObject.activeSelf); // a switch is not an entering
        host.Step(30);
        ScreenScenario.Press(host, Bar.vipButton!.gameObject);
        Assert.True(gm.vip_canvas.activeSelf);
        ScreenScenario.Press(host, Bar.suitButton.gameObject); // from the premium set, straight into the suit shop
        Assert.True(gm.Shop_canvas.activeSelf);
        Assert.False(Bar.suitNew.gameObject.activeSelf);
    }

    [Fact]
    public void TheBarIsDimmedUnderTheResetQuestion_AndLeavingTheTitleAnswersKeep()
    {
        // A reset would put the money back to 0, so finding 77 at the end shows that the question
        // was answered with keep.
        using var host = ScreenScenario.AtTitle(new HostOptions(), () => PrefsStore.SetInt(PrefKeys.Money, 77));
        var gm = GameManager.GM!;
        var confirm = gm.title_canvas.GetComponent<TitleScreenManager>()!.resetConfirm!;
        ScreenScenario.Press(host, ScreenScenario.Child(gm.title_canvas, "Reset"));
        Assert.True(confirm.activeSelf);
        ScreenScenario.Press(host, Bar.gunButton!.gameObject);
        Assert.False(gm.Shop_canvas.activeSelf); // the question takes the press
        Assert.True(confirm.activeSelf);
        // Called directly, because a press on the bar is blocked while the question is open.
        gm.ShopButton(); // the title left some other way (a scripted leave)
        host.Step(3);
        Assert.True(gm.Shop_canvas.activeSelf);
        Assert.False(confirm.activeSelf);
        Assert.Equal(77, PrefsStore.GetInt(PrefKeys.Money));
    }

    [Fact]
    public void TheMapButtonLeadsToTheTitle()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        gm.ShowGoldMag();
        host.Step(30);
        // Makes the highlight wrong first, so the map button's press has to correct it as well as
        // close the gold screen.
        Bar.SetGunMode();
        ScreenScenario.Press(host, Bar.mapButton!.gameObject);
        Assert.False(gm.goldShop_canvas.activeSelf);
        Assert.True(gm.title_canvas.activeSelf);
        Assert.Equal("map", Current());
    }

    [Fact]
    public void SetHeightMovesThePanelToAPresetAndIgnoresOthers()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var panel = Bar.buttonsPanel!;
        var start = panel.position;
        // -1 and Length are the nearest invalid indexes on either side; both must leave the panel
        // where it is and throw nothing.
        Bar.SetHeight(-1);
        Bar.SetHeight(Bar.heights.Length);
        Assert.Equal(start, panel.position);
        Bar.SetHeight(1);
        Assert.Equal(Bar.heights[1]!.position, panel.position);
    }
}
