/*
 * Plays the level-won screen frame by frame in a headless host and checks its count-up of kills
 * and coins, its return to the title and the advert that doubles the level's coins. Each test goes
 * from the title into a run and then through ScreenScenario.WinLevel, which brings the screen up.
 * From there the texts and flags of WinManager are compared with GameManager's money and, after
 * the return to the title, with the stored money.
 */
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Ui;

namespace Swingshot.Tests.Screens;

public class WinScreenTests
{
    [Fact]
    public void TheKillsThenTheCoinsCountUpInWholeNumbersAndTheCountdownGoesBackToTheTitle()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        ScreenScenario.InRun(host);
        var gm = GameManager.GM!;
        ScreenScenario.WinLevel(host, coins: 40);
        var win = WinManager.WM!;
        Assert.Same(gm.win_canvas, win.gameObject);
        Assert.Equal("X2", win.adsButtonText.text);
        Assert.Equal(3f, win.killsMaxValue); // two kills and the boss
        var kills = new List<string>();
        var coins = new List<string>();
        // The level's coins are already in gm.money here, so taking roundProfit off gives the
        // total the count starts from. With 40 coins the money text runs from before to before +
        // 40.
        int before = gm.money - gm.roundProfit;
        for (int f = 0; f < 120; f++)
        {
            host.Step();
            // The total counts from the money before the level along with the coins: the two agree on every frame.
            Assert.Equal(before + int.Parse(win.profitNumText.text), int.Parse(win.moneyNumText.text));
            // A text is kept only when it differs from the last one, so a number held for many
            // frames gives one entry, and a skipped number would break the exact list expected
            // below.
            if (kills.Count == 0 || kills[^1] != win.killsNumText.text) kills.Add(win.killsNumText.text);
            if (coins.Count == 0 || coins[^1] != win.profitNumText.text) coins.Add(win.profitNumText.text);
        }
        Assert.Equal(["0", "1", "2", "3"], kills);
        Assert.Equal("40", coins[^1]);
        Assert.All(coins, c => Assert.Matches("^[0-9]+$", c));
        Assert.True(coins.Count > 10); // a count, not a jump
        Assert.Equal(gm.money.ToString(), win.moneyNumText.text);

        // Starts at 120 for the frames already stepped above, so the range is measured from the
        // return of WinLevel. The limit of 700 ends the loop if no fade comes, and the range check
        // then fails.
        int frames = 120;
        while (!gm.fade_canvas.activeSelf && frames < 700) { host.Step(); frames++; }
        Assert.InRange(frames, 479, 482);
        Assert.True(host.StepUntil(() => host.state == "title", 200));
        Assert.Equal(gm.money, PrefsStore.GetInt(PrefKeys.Money)); // stored when the screen hid
    }

    /// <summary>
    /// The count-up needs both coins and kills. The case 0 keeps the kills but has no coins; the
    /// case 25 has coins, but its callback sets the kills to zero.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(25)]
    public void ALevelWonWithNoCoinsOrNoKillsShowsNoCountUp(int coins)
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        ScreenScenario.InRun(host);
        var gm = GameManager.GM!;
        var win = gm.win_canvas.GetComponent<WinManager>()!;
        // A marker no count would write: even a single "0" put into either text would show up in
        // the check below.
        win.killsNumText.text = win.profitNumText.text = "old";
        // Either kills without coins, or coins with no counted kills (a level cleared by barrels).
        ScreenScenario.WinLevel(host, coins, coins > 0 ? () => gm.roundKills = 0 : null);
        host.Step(90);
        Assert.Equal(("old", "old"), (win.killsNumText.text, win.profitNumText.text));
        Assert.False(win.killsProceduring || win.profitProceduring || win.profitAddingProceduring);
    }

    [Fact]
    public void DoublingAddsTheLevelsCoinsExactlyOnceAndReturnsToTheTitle()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        ScreenScenario.InRun(host);
        var gm = GameManager.GM!;
        ScreenScenario.WinLevel(host, coins: 30);
        // Read after the win, so it already holds the first 30 coins. Doubling must add just 30
        // more, while the coin text goes on to 60, the level's whole profit.
        int before = gm.money;
        var win = WinManager.WM!;
        host.Step(100); // the first count-up is over
        ScreenScenario.Press(host, win.adsButton);
        // The press has to hold back the return to the title, so that the screen is still there
        // for the second count once the advert ends.
        Assert.False(win.allowTitleScreen);
        Assert.True(host.StepUntil(() => !host.advertPlaying, 400));
        Assert.Equal(before + 30, gm.money);
        Assert.True(win.profitDoubled);
        Assert.False(win.adsButtonPlash.activeSelf);
        Assert.False(win.redBar.gameObject.activeInHierarchy);

        Assert.True(host.StepUntil(() => gm.fade_canvas.activeSelf, 200), "no fade after the doubled count");
        Assert.Equal("60", win.profitNumText.text);
        Assert.Equal(before + 30, int.Parse(win.moneyNumText.text));
        Assert.True(host.StepUntil(() => host.state == "title", 200));
        // The money is checked again after more frames on the title, which would catch a second
        // payment made while the screen closes.
        host.Step(30);
        Assert.Equal(before + 30, gm.money);
        Assert.Equal(before + 30, PrefsStore.GetInt(PrefKeys.Money));
        Assert.Equal(1, host.adverts.shows);
    }

    [Theory]
    [InlineData(AdsMode.Skipped, "[info] The ad was skipped before reaching the end.")]
    [InlineData(AdsMode.Failed, "[error] The ad failed to be shown.")]
    [InlineData(AdsMode.Finished, "[info] The ad was successfully shown.")]
    public void TheAdvertsResultIsLoggedAndOnlyAFinishedOneDoubles(AdsMode ads, string line)
    {
        using var host = ScreenScenario.AtTitle(new HostOptions { ads = ads });
        ScreenScenario.InRun(host);
        var gm = GameManager.GM!;
        ScreenScenario.WinLevel(host, coins: 10);
        int before = gm.money;
        // The log may already hold lines from earlier steps, so only those added after this point
        // are searched.
        int logged = Log.Recent.Count;
        host.Step(5);
        ScreenScenario.Press(host, WinManager.WM!.adsButton);
        Assert.True(host.StepUntil(() => !host.advertPlaying, 400));
        host.Step();
        var lines = Log.Recent.GetRange(logged, Log.Recent.Count - logged);
        Assert.Contains(line, lines);
        // With 10 coins won, a finished advert gives before + 10; a skipped or failed one leaves
        // the money as it was.
        Assert.Equal(ads == AdsMode.Finished ? before + 10 : before, gm.money);
    }
}
