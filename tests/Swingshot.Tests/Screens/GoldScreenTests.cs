/*
 * Opens the gold screen from the title with the gold button and checks its advert offer, its doors
 * and its effect on what lies behind it. The offer is worked out as the screen opens, so a test
 * that changes the world's size or number does so before the press. An advert then plays over
 * several frames, and the tests wait for its end before they read gm.money. Pressing the gold
 * button again closes the screen, as its own close button does; both bring the title back.
 */
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Shop;
using Swingshot.Ui;

namespace Swingshot.Tests.Screens;

public class GoldScreenTests
{
    /// <summary>
    /// Looked up on each call, so it belongs to the host that is running and not to an earlier
    /// test's.
    /// </summary>
    private static GameObject GoldButton() => LevelUImanager.LUIM!.goldPressPlace!;

    private static GameObject Advert(GameManager gm) => ScreenScenario.Child(gm.goldShop_canvas, "AdvertButton");

    /// <summary>
    /// The division drops the remainder: 110 / 25 = 4.4 gives 4, 99 / 25 = 3.96 gives 3, 22 / 25 =
    /// 0.88 gives 0 and 440 / 25 = 17.6 gives 17.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 1, 4)] // a first world pays 110: a twenty-fifth is 4
    [InlineData(9, 1, 1, 3)] // 99 → 3
    [InlineData(2, 1, 1, 0)] // 22 → nothing
    [InlineData(10, 2, 3, 17)] // world 2 with world 3 reached: 440 → 17
    public void TheOfferIsATwentyFifthOfTheWorldsProfit(int worldSize, int world, int globalWorld, int offer)
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        // These must be set before the press, because opening the screen fixes the offer.
        Array.Fill(gm.worldSize, worldSize);
        gm.currentWorld = world;
        gm.globalWorld = globalWorld;
        ScreenScenario.Press(host, GoldButton());
        Assert.True(gm.goldShop_canvas.activeSelf);
        var manager = gm.goldShop_canvas.GetComponent<GoldShopManager>()!;
        Assert.Equal(offer, manager.adsCoinBonus);
        Assert.Equal(offer.ToString(), manager.adsCoinText!.text);

        int before = gm.money; // a finished advert pays exactly the offer, nothing when it is 0
        ScreenScenario.Press(host, Advert(gm));
        Assert.True(host.StepUntil(() => !host.advertPlaying, 400));
        // The payment is read a couple of frames after the advert has ended, to let its result
        // reach the game.
        host.Step(2);
        Assert.Equal(before + offer, gm.money);
    }

    // The greyed button used to say nothing while the next advert was on its way.
    [Fact]
    public void WhileNoAdvertIsReadyTheGreyedButtonCountsTheSecondsToTheNext()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        // Set before the advert is shown, so that the wait after it is known to be 30 s.
        host.adverts.cooldown = 30f;
        ScreenScenario.Press(host, GoldButton());
        // The Text is fetched once and read again throughout: its words have to change in place.
        var caption = Advert(gm).GetComponentInChildren<Text>()!;
        Assert.Equal("WATCH", caption.text);
        ScreenScenario.Press(host, Advert(gm));
        Assert.True(host.StepUntil(() => !host.advertPlaying, 400));
        host.Step(2);
        Assert.False(Advert(gm).GetComponent<Button>()!.interactable);
        // Two frames into the wait it still says 30, so the seconds left are rounded up.
        Assert.Equal("WAIT 30 s", caption.text);
        // 12 s at 60 frames a second: 30 - 12 leaves 18.
        host.Step(60 * 12);
        Assert.Equal("WAIT 18 s", caption.text);
        // The remaining 18 s and two frames over, so rounding in the countdown cannot leave it
        // just short.
        host.Step(60 * 18 + 2);
        Assert.Equal("WATCH", caption.text);
        Assert.True(Advert(gm).GetComponent<Button>()!.interactable);
    }

    /// <summary>
    /// The last column is an error line the log must contain; null leaves the log unchecked.
    /// </summary>
    [Theory]
    [InlineData(AdsMode.Finished, true, null)]
    [InlineData(AdsMode.Skipped, false, null)]
    [InlineData(AdsMode.Failed, false, "[error] The ad failed to be shown.")]
    public void OnlyAFinishedAdvertPaysTheOfferOnceFixedWhenTheScreenOpened(AdsMode ads, bool pays, string? line)
    {
        using var host = ScreenScenario.AtTitle(new HostOptions { ads = ads });
        var gm = GameManager.GM!;
        ScreenScenario.Press(host, GoldButton());
        int offer = gm.goldShop_canvas.GetComponent<GoldShopManager>()!.adsCoinBonus;
        // The offer has to be above 0, or a paid advert and an unpaid one would leave the same
        // money.
        Assert.Equal(4, offer);
        gm.globalWorld = gm.currentWorld = 3; // the world changing meanwhile does not change what this showing pays
        // The length of the log is noted so that only lines written from here on are searched.
        int before = gm.money, logged = Log.Recent.Count;

        ScreenScenario.Press(host, Advert(gm));
        Assert.Equal(1, host.adverts.shows);
        Assert.True(host.StepUntil(() => !host.advertPlaying, 400));
        // One more second, in which a second payment would show.
        host.Step(60);

        Assert.Equal(pays ? before + offer : before, gm.money);
        // The saved amount must match the one in memory, whether the advert paid or not.
        Assert.Equal(gm.money, PrefsStore.GetInt(PrefKeys.Money));
        var lines = Log.Recent.GetRange(logged, Log.Recent.Count - logged);
        if (line is not null) Assert.Contains(line, lines);
        Assert.True(gm.goldShop_canvas.activeSelf); // the screen stays for another advert
        Assert.Equal("title", host.state);
    }

    [Fact]
    public void WithNoAdvertReadyTheButtonIsDimmedAndAPressDoesNothing()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions { ads = AdsMode.None });
        var gm = GameManager.GM!;
        ScreenScenario.Press(host, GoldButton());
        // The screen is fully faded in by now, so the dimmed colour comes from the missing advert.
        host.Step(30);
        var button = Advert(gm);
        Assert.False(button.GetComponent<Button>()!.interactable);
        Assert.Equal(Swingshot.Ui.AdvertButton.NotReady, button.GetComponent<Image>()!.color);
        int before = gm.money;
        ScreenScenario.Press(host, button);
        host.Step(30);
        // Neither an advert nor a payment may come from the press.
        Assert.Equal((0, before), (host.adverts.shows, gm.money));
    }

    [Fact]
    public void TheGoldButtonOpensTheScreenOverTheTitleAndClosesItAgainAndTapsUnderItStartNoRun()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        ScreenScenario.Press(host, GoldButton());
        Assert.True(gm.goldShop_canvas.activeSelf && gm.threeButtons_canvas.activeSelf);
        // The title's canvas is down, yet the game must not count as being in a level.
        Assert.False(gm.title_canvas.activeSelf || gm.levelMode()); // it takes the title's place
        var bar = gm.threeButtonsManager!;
        foreach (var b in new[] { bar.gunButton!, bar.mapButton!, bar.suitButton!, bar.vipButton! })
            Assert.Equal(bar.buttonStandartColor, b.colors.normalColor); // none of the bar's buttons is this screen's

        host.TapPlayArea(); // on the dimmed middle of the screen
        host.Step(3);
        // A run from the title begins with the fade, so no fade here means the tap started
        // nothing.
        Assert.False(gm.fade_canvas.activeSelf);

        ScreenScenario.Press(host, GoldButton());
        // The title is back as soon as the button is pressed, while the gold screen is still
        // fading out over it.
        Assert.True(gm.title_canvas.activeSelf);
        Assert.True(host.StepUntil(() => !gm.goldShop_canvas.activeSelf, 30));
        // The tap waits until the gold screen is inactive, since until then it could still catch
        // the press.
        host.TapPlayArea();
        Assert.True(host.StepUntil(() => gm.fade_canvas.activeSelf, 5)); // with it gone a tap starts the run
    }

    [Fact]
    public void TheCloseButtonFadesTheScreenOut()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        ScreenScenario.Press(host, GoldButton());
        host.Step(30);
        ScreenScenario.Press(host, ScreenScenario.Child(gm.goldShop_canvas, "Close"));
        // Hidden only when its fade has ended, which takes about 20 frames, so 30 are allowed.
        Assert.True(host.StepUntil(() => !gm.goldShop_canvas.activeSelf, 30));
        Assert.True(gm.title_canvas.activeSelf && gm.threeButtons_canvas.activeSelf);
    }

    // The gold screen dims the world behind it; the title's logo is the title's and goes with it, rather than
    // showing dimmed round the panel's edges, and comes back when the screen closes.
    [Fact]
    public void TheTitleLogoGoesWhileTheGoldScreenIsUp()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        // Checked first, so that its absence later is known to come from the gold screen.
        Assert.True(gm.gameTitle.activeInHierarchy);
        ScreenScenario.Press(host, GoldButton());
        // activeInHierarchy also turns false when a parent is hidden, so the logo may go along
        // with the title's canvas without being switched off itself.
        host.Step(30);
        Assert.False(gm.gameTitle.activeInHierarchy);
        ScreenScenario.Press(host, GoldButton());
        host.Step(30);
        Assert.True(gm.gameTitle.activeInHierarchy);
    }

    [Fact]
    public void TheOpenGoldScreenAndThePulsingMarksAllocateNothingPerFrame()
    {
        // The gift chest waits ready, so its countdown writes no new text every second meanwhile.
        using var host = ScreenScenario.AtTitle(new HostOptions(), () =>
        {
            // The last gift was nine hours ago and the time for the next passed an hour ago, so
            // the chest is ready from the start.
            Progress.LastGiftDateTime.Set(Device.Now.AddHours(-9));
            Progress.NeedTimeForGift.Set(Device.Now.AddHours(-1));
        });
        var gm = GameManager.GM!;
        // Both marks are switched on so that their pulsing is part of what is measured.
        gm.threeButtonsManager!.MakeShopNewTillEnter();
        gm.threeButtonsManager.MakeSuitNewTillEnter();
        ScreenScenario.Press(host, GoldButton());
        host.Step(30); // the fade-in's frames
        // The counter covers this thread only, and the frames are stepped on it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(120);
        // The limit is exactly 0 over 120 frames, so even a single small allocation, such as one
        // new string or boxed value, fails the test.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
