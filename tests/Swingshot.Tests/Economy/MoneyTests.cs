/*
 * Checks the player's total and the counter that shows it, which move separately. AddMoney changes
 * and stores the total at once, held between 0 and int.MaxValue, while the text catches up over
 * the following frames. Each test seeds the stored total before the title opens, so loading is
 * exercised as well, then steps the host and compares text, total and store.
 */
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Tests.Run;

namespace Swingshot.Tests.Economy;

public class MoneyTests
{
    /// <summary>
    /// The frames come from the size of the change: 5 / 20 is 0.25 s or 15 frames, 10 / 20 is 30
    /// frames, and anything larger also gets 30.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 15)]      // 1 to 10 coins count at 20 a second: a quarter of a second
    [InlineData(0, 10, 30)]
    [InlineData(0, 500, 30)]    // more take half a second whatever their size
    [InlineData(20, 11, 30)]
    [InlineData(1000, -300, 30)] // a bigger loss counts down over half a second
    [InlineData(300, -400, 30)] // a loss past zero stops at zero
    public void TheCounterCountsToTheNewTotalInItsTime(int start, int change, int frames)
    {
        using var host = GameScenario.AtTitle(() => PrefsStore.SetInt("Money", start));
        var gm = GameManager.GM!;
        Assert.Equal(start.ToString(), gm.moneyText!.text);
        gm.AddMoney(change);
        int total = Math.Max(0, start + change);
        Assert.Equal(total, PrefsStore.GetInt("Money"));
        // Stopping one frame short and then stepping once pins the exact frame in which the count
        // ends.
        host.Step(frames - 1);
        Assert.NotEqual(total.ToString(), gm.moneyText.text);
        host.Step(1);
        Assert.Equal(total.ToString(), gm.moneyText.text);
        Assert.Equal(total, gm.moneyShowingValue);
        host.Step(1);
        Assert.Equal(0f, gm.moneySpeed); // the count is over
    }

    [Theory]
    [InlineData(-8)]
    [InlineData(-10)]
    [InlineData(-1)]
    public void ALossOfTenOrLessShowsAtOnce(int loss)
    {
        using var host = GameScenario.AtTitle(() => PrefsStore.SetInt("Money", 50));
        var gm = GameManager.GM!;
        gm.AddMoney(loss);
        host.Step(1);
        Assert.Equal((50 + loss).ToString(), gm.moneyText!.text);
    }

    [Theory]
    [InlineData(-1234567, 0)]          // a stored negative total is damage: it starts at 0, stored back
    [InlineData(int.MinValue, 0)]
    [InlineData(1234567, 1234567)]     // numbers have no grouping
    public void TheStoredTotalIsShownAsItIsOrRepaired(int stored, int shown)
    {
        using var host = GameScenario.AtTitle(() => PrefsStore.SetInt("Money", stored));
        var gm = GameManager.GM!;
        Assert.Equal(0, host.exceptions);
        Assert.Equal((shown.ToString(), shown.ToString(), shown), (gm.moneyText!.text, gm.MoneyNormalized(), PrefsStore.GetInt("Money")));
        Assert.Equal(("0", "42", "-7"), (gm.NumberNormalized(0), gm.NumberNormalized(42), gm.NumberNormalized(-7)));
    }

    /// <summary>
    /// 2147483600 + 48 is one more than int.MaxValue, the smallest overflow from that start; the
    /// row with 40 stays just below the limit and must come out exact.
    /// </summary>
    [Theory]
    [InlineData(2_147_483_600, 40, 2_147_483_640)]
    [InlineData(2_147_483_600, 48, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(5, int.MinValue, 0)]
    public void TheTotalSaturatesInsteadOfWrapping(int stored, int change, int total)
    {
        using var host = GameScenario.AtTitle(() => PrefsStore.SetInt("Money", stored));
        var gm = GameManager.GM!;
        Assert.Equal(stored, gm.money); // a total near the limit is a valid save: kept
        gm.AddMoney(change);
        // 40 frames outlast the half-second count, so the text has reached the total.
        host.Step(40);
        Assert.Equal((total, total, total.ToString()), (gm.money, PrefsStore.GetInt("Money"), gm.moneyText!.text));
        Assert.Equal(0, host.exceptions);
    }

    [Fact]
    public void TheWorldsProfitEstimatesSaturateFarAhead()
    {
        using var host = GameScenario.AtTitle(() => PrefsStore.SetInt("GlobalWorld", 9999));
        var gm = GameManager.GM!;
        gm.currentWorld = 9999;
        Assert.Equal((int.MaxValue, int.MaxValue), (gm.ApproximateProfitOfThisWorld(), gm.ApproximateProfitOfTopLevel()));
        gm.globalWorld = gm.currentWorld = 3;
        // With three worlds reached a level is put at 11 × 2² = 44, and the ten levels of a world
        // at 440.
        Assert.Equal((440, 44), (gm.ApproximateProfitOfThisWorld(), gm.ApproximateProfitOfTopLevel()));
    }

    [Fact]
    public void AddingNothingStopsACountWhereItIsAndShowRealMoneyStoresTheTotal()
    {
        using var host = GameScenario.AtTitle();
        var gm = GameManager.GM!;
        gm.AddMoney(600);
        host.Step(10);
        string midway = gm.moneyText!.text;
        // 600 coins in 30 frames are 20 a frame, so about 200 show after 10.
        Assert.InRange(int.Parse(midway), 150, 250);
        // Adding zero replaces the running count with an empty one: the text stays near 200
        // although the total is already 600.
        gm.AddMoney(0);
        host.Step(20);
        Assert.Equal(midway, gm.moneyText.text);

        gm.money += 100; // the doubled reward goes straight to the total
        // The direct change to money touched neither store nor counter; this call brings both to
        // 700 without a count.
        gm.ShowRealMoney();
        Assert.Equal((700, 700m), (PrefsStore.GetInt("Money"), gm.moneyShowingValue));
    }

    [Fact]
    public void KillValueIsTalliedForTheLevelAndOnlyCollectedCoinsReachTheTotal()
    {
        using var host = GameScenario.AtTitle();
        var gm = GameManager.GM!;
        gm.AddCost(3);
        gm.AddCost(6);
        // The kill values add up to 9 in the level's tally, but no coin has landed, so the total
        // is still 0.
        Assert.Equal((9, 0), (gm.roundProfit, gm.money));
    }
}
