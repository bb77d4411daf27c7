/*
 * Follows the rating prompt from the star on the map, point 4 of world 1, through its buttons and
 * back to the title. OpenPrompt taps the star and waits; a test then presses OkButton or Close and
 * steps until the prompt is inactive. Results are read from the prefs, from the mark on the button
 * bar and from the RecordingDevice, which lists the addresses opened. GameLinks.StorePage is
 * static and decides whether confirming opens a page or shows the thanks, so a test that changes
 * it must put it back.
 */
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Rewards;
using Swingshot.Save;
using Swingshot.Shop;
using Swingshot.Tests.Economy;
using Swingshot.Tests.Screens;
using Swingshot.Ui;

namespace Swingshot.Tests.World;

// The rating point opens the prompt; confirming gives weapon 2, pins the weapons mark and opens the store page.
public class RateUsTests
{
    /// <summary>
    /// Looked up at each use, because every test makes its own host; it needs a live GameManager.
    /// </summary>
    private static GameObject Prompt => GameManager.GM!.rateUs_canvas;

    /// <summary>
    /// Needs the title showing and the star in view, since the press lands where the star is drawn.
    /// The closing 30 frames give the prompt half a second before the caller presses one of its
    /// buttons.
    /// </summary>
    private static void OpenPrompt(Desktop.HeadlessHost host)
    {
        MapScene.Press(host, MapScene.Point(1, 4));
        Assert.True(Prompt.activeSelf);
        Assert.False(GameManager.GM!.fade_canvas.activeSelf); // the rating point starts no run
        host.Step(30);
    }

    // A build given a store page opens it on confirming.
    [Fact]
    public void ConfirmingTwiceOwnsWeaponTwoOnceKeepsTheMarkPinnedAndOpensTheStorePageEachTime()
    {
        // The finally block restores the static address even when an assertion throws; otherwise
        // the test of the default build would find a store page.
        string built = GameLinks.StorePage;
        GameLinks.StorePage = "https://store.test/swingshot";
        try { ConfirmTwice(); }
        finally { GameLinks.StorePage = built; }
    }

    // With no store page (the default build) confirming gives the weapon and a thank-you, opens no browser, and the
    // prompt goes by itself.
    [Fact]
    public void WithNoStorePageConfirmingGivesTheWeaponAndThanksWithoutABrowser()
    {
        Assert.False(GameLinks.HasStorePage); // no address is built in by default
        using var host = MapScene.At(1, 6);
        var device = (RecordingDevice)Device.device;
        OpenPrompt(host);
        ScreenScenario.Press(host, ScreenScenario.Child(Prompt, "OkButton"));
        Assert.Equal(1, PrefsStore.GetInt(PrefKeys.WeaponBought(RateUsManager.RewardWeapon)));
        Assert.True(ScreenScenario.Child(Prompt, "Thanks").activeSelf);
        Assert.False(ScreenScenario.Child(Prompt, "OkButton").activeInHierarchy);
        host.Step(30);
        Assert.True(Prompt.activeSelf); // the thanks stay a moment
        // The limit is ThanksSeconds counted in frames, 60 to the second, with 40 more to spare
        // for the closing.
        Assert.True(host.StepUntil(() => !Prompt.activeSelf, (int)(60 * RateUsManager.ThanksSeconds) + 40), "the prompt stayed");
        Assert.Empty(device.openedUrls);

        OpenPrompt(host); // shown again, it asks again
        Assert.True(ScreenScenario.Child(Prompt, "OkButton").activeInHierarchy);
        Assert.False(ScreenScenario.Child(Prompt, "Thanks").activeSelf);
    }

    /// <summary>
    /// Expects the caller to have set StorePage. The second round meets a weapon that is already
    /// owned: its pref must stay at 1, yet the page has to open again.
    /// </summary>
    private static void ConfirmTwice()
    {
        using var host = MapScene.At(1, 6);
        var device = (RecordingDevice)Device.device;
        var bar = GameManager.GM!.threeButtonsManager!;
        for (int i = 1; i <= 2; i++)
        {
            OpenPrompt(host);
            var card = Prompt.GetComponent<RateUsManager>()!.myCard!;
            // The card has to announce the same weapon that confirming hands over, so its kind,
            // index and name are checked before the button is pressed.
            Assert.Equal((BonusChest.Gun, RateUsManager.RewardWeapon), (card.wt, card.v));
            Assert.Equal(GameManager.GM.gunSC.tovarName[RateUsManager.RewardWeapon], card.nameOfItemText.text);
            ScreenScenario.Press(host, ScreenScenario.Child(Prompt, "OkButton"));
            Assert.True(host.StepUntil(() => !Prompt.activeSelf, 60), "the prompt stayed");
            Assert.Equal(1, PrefsStore.GetInt(PrefKeys.WeaponBought(RateUsManager.RewardWeapon)));
            Assert.True(bar.shopNewTillEnter);
            Assert.True(bar.shopNew!.gameObject.activeSelf);
            // Each confirmation opens one address, so the count is 1 after the first round and 2
            // after the second.
            Assert.Equal(i, device.openedUrls.Count);
        }
        // AbsoluteUri gives the address in Uri's normalized form, which is the form the recorded
        // ones are expected in.
        Assert.All(device.openedUrls, u => Assert.Equal(new Uri(GameLinks.StorePage).AbsoluteUri, u));
        Assert.True(GameManager.GM.titleScreen);
    }

    // The star is no level: pressing it in world 2 left the controller in world 1, and the gold screen's offer and
    // the gift's payout fell to half until the next run.
    [Fact]
    public void TheRatingStarLeavesTheWorldPlayedAndTheCoinOffersAsTheyWere()
    {
        using var host = MapScene.At(2, 3);
        var gm = GameManager.GM!;
        // Four values in one tuple compare by value, so a single equality after closing covers
        // world, level, profit and stored level.
        var before = (gm.currentWorld, gm.currentLevel, gm.ApproximateProfitOfThisWorld(), Progress.CurrentWorldLevel.value);
        Assert.Equal(2, before.currentWorld);
        // Calling Clicked directly avoids the tap, which would need the star on screen.
        MapScene.Point(1, 4).Clicked(); // its button, scrolled down to world 1
        Assert.True(Prompt.activeSelf);
        host.Step(30);
        ScreenScenario.Press(host, ScreenScenario.Child(Prompt, "Close"));
        Assert.True(host.StepUntil(() => !Prompt.activeSelf, 60));
        Assert.Equal(before, (gm.currentWorld, gm.currentLevel, gm.ApproximateProfitOfThisWorld(), Progress.CurrentWorldLevel.value));
        gm.ShowGoldMag();
        host.Step(30);
        // The offer is a twenty-fifth of the world's approximate profit, so it would give away a
        // controller left in another world.
        Assert.Equal(before.Item3 / 25, gm.goldShop_canvas.GetComponentInChildren<GoldShopManager>(includeInactive: true)!.adsCoinBonus);
    }

    [Fact]
    public void ClosingWithoutConfirmingGivesNothingAndOpensNoPage()
    {
        using var host = MapScene.At(1, 6);
        var device = (RecordingDevice)Device.device;
        OpenPrompt(host);
        ScreenScenario.Press(host, ScreenScenario.Child(Prompt, "Close"));
        Assert.True(host.StepUntil(() => !Prompt.activeSelf, 60));
        // The key must not exist at all, which is stricter than reading a 0 from it.
        Assert.False(PrefsStore.HasKey(PrefKeys.WeaponBought(RateUsManager.RewardWeapon)));
        Assert.False(GameManager.GM!.threeButtonsManager!.shopNewTillEnter);
        Assert.Empty(device.openedUrls);
    }

    /// <summary>
    /// The targeted flag and the marker part here: level 5 follows level 3 and is targeted at once,
    /// while the marker waits over the star until the prompt closes.
    /// </summary>
    [Fact]
    public void AfterLevelThreeIsWonFromItsPointTheTargetWaitsOnTheRatingPointAndClosingMovesItToLevelFive()
    {
        using var host = MapScene.At(1, 3);
        var gm = GameManager.GM!;
        MapScene.Press(host, MapScene.Point(1, 3));
        Assert.True(host.StepUntil(() => host.state == "playing", 300));
        EconomyScene.BossNext(gm);
        ScreenScenario.WinLevel(host);
        Assert.True(host.StepUntil(() => gm.title_canvas.activeSelf, 1200));
        var map = MapScene.Map;
        var rate = MapScene.Point(1, 4);
        var five = MapScene.Point(1, 5);
        Assert.True(five.targeted);
        Assert.True(MapScene.Point(1, 3).completionSequence);
        Assert.Equal(rate.transform.position, map.target.transform.position);

        // The title canvas is already active while the fade clears, so the press has to wait until
        // the state is title.
        Assert.True(host.StepUntil(() => host.state == "title", 200));
        OpenPrompt(host);
        ScreenScenario.Press(host, ScreenScenario.Child(Prompt, "Close"));
        Assert.True(host.StepUntil(() => !Prompt.activeSelf, 60));
        Assert.Equal(five.transform.position, map.target.transform.position);
    }
}
