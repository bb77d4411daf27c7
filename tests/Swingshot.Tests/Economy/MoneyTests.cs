using Swingshot.Engine;
using Swingshot.Tests.Run;

namespace Swingshot.Tests.Economy;

public class MoneyTests
{
    [Theory]
    [InlineData(0, 5, 15)]      // 1 to 10 coins count at 20 a second: a quarter of a second
    [InlineData(0, 10, 30)]
    [InlineData(0, 500, 30)]    // more take half a second whatever their size
    [InlineData(20, 11, 30)]
    [InlineData(1000, -300, 30)] // a bigger loss counts down over half a second
    [InlineData(3, -20, 30)]    // down past zero
    public void TheCounterCountsToTheNewTotalInItsTime(int start, int change, int frames)
    {
        using var host = GameScenario.AtTitle(() => PrefsStore.SetInt("Money", start));
        var gm = GameManager.GM!;
        Assert.Equal(start.ToString(), gm.moneyText!.text);
        gm.AddMoney(change);
        Assert.Equal(start + change, PrefsStore.GetInt("Money"));
        host.Step(frames - 1);
        Assert.NotEqual((start + change).ToString(), gm.moneyText.text);
        host.Step(1);
        Assert.Equal((start + change).ToString(), gm.moneyText.text);
        Assert.Equal(start + change, gm.moneyShowingValue);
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

    [Fact]
    public void ANegativeTotalShowsAMinusSignAndNumbersHaveNoGrouping()
    {
        using var host = GameScenario.AtTitle(() => PrefsStore.SetInt("Money", -1234567));
        var gm = GameManager.GM!;
        Assert.Equal("-1234567", gm.moneyText!.text);
        Assert.Equal("-1234567", gm.MoneyNormalized());
        Assert.Equal(("0", "42", "-7"), (gm.NumberNormalized(0), gm.NumberNormalized(42), gm.NumberNormalized(-7)));
    }

    [Fact]
    public void AddingNothingStopsACountWhereItIsAndShowRealMoneyStoresTheTotal()
    {
        using var host = GameScenario.AtTitle();
        var gm = GameManager.GM!;
        gm.AddMoney(600);
        host.Step(10);
        string midway = gm.moneyText!.text;
        Assert.InRange(int.Parse(midway), 150, 250);
        gm.AddMoney(0);
        host.Step(20);
        Assert.Equal(midway, gm.moneyText.text);

        gm.money += 100; // the doubled reward goes straight to the total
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
        Assert.Equal((9, 0), (gm.roundProfit, gm.money));
    }
}
