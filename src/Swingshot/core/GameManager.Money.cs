using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Ui;

namespace Swingshot.Core;

// The coin total, its count-up on the coin counter, and the level's kill-value tally.
public partial class GameManager
{
    // The whole value the label shows now, so a running count builds a new string only when a digit changes.
    private int _moneyLabelValue = int.MinValue;

    /// <summary>Adds <paramref name="x"/> coins (negative to pay) and stores the new total at once; the counter
    /// counts towards it. The total stays between 0 and the int limit, so it never wraps.</summary>
    public void AddMoney(int x)
    {
        int before = money;
        money = Saturating.Money(money, x);
        Progress.Money.Set(money);
        // Small changes run at 20 coins a second, bigger ones take half a second whatever their size. A small
        // loss gets the positive speed too, so it disagrees with the count's direction and shows at once. A
        // change cut short at either limit counts what really changed.
        long change = x == 0 ? 0 : (long)money - before;
        if (x != 0 && change == 0) change = x; // nothing left to add or take: the count still ends at once
        moneySpeed = change is >= -10 and <= 10 && change != 0 ? 10f : change;
        // Coins coming in where the button bar shows (the gift chest, a gold advert) can make an item affordable:
        // its marks say so at once. In a run the bar is away and each showing refreshes it anyway.
        if (change > 0 && screens.IsShown(ScreenId.ButtonBar)) UpdateBarStats();
    }

    /// <summary>The stored coin total, shown without a count.</summary>
    public void MoneyLoad()
    {
        if (Progress.Money.exists)
        {
            money = 0;
            AddMoney(Progress.Money.value);
        }
        moneyShowingValue = money;
        SetMoneyLabel(money, MoneyNormalized());
    }

    /// <summary>Every frame: the coin counter moves towards the total.</summary>
    public void MoneyUpdating()
    {
        if (moneySpeed == 0f) return;
        bool counting = (moneyShowingValue < money && moneySpeed > 0f) || (moneyShowingValue > money && moneySpeed < 0f);
        if (!counting)
        {
            // The count is over, or its direction disagrees with the speed: show the total.
            moneyShowingValue = money;
            SetMoneyLabel(money);
            moneySpeed = 0f;
            return;
        }
        moneyShowingValue += (decimal)moneySpeed * 2m * (decimal)Time.deltaTime;
        if ((moneySpeed > 0f && moneyShowingValue > money) || (moneySpeed < 0f && moneyShowingValue < money))
            moneyShowingValue = money;
        SetMoneyLabel((int)decimal.Truncate(moneyShowingValue));
    }

    /// <summary>The counter jumps to the real total and the total is stored (the level-won screen's count ends).</summary>
    public void ShowRealMoney()
    {
        moneyShowingValue = money;
        AddMoney(0);
    }

    /// <summary>The coin total as the counter writes it.</summary>
    public string MoneyNormalized() => NumberNormalized(money);

    /// <summary>A number as the interface writes it: plain digits, a leading "-" when negative, no grouping.</summary>
    public string NumberNormalized(int x) => x.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Adds a kill's value to this level attempt's profit; the coins reach the total when they land.</summary>
    public void AddCost(int c) => roundProfit = Saturating.Add(roundProfit, c);

    private void SetMoneyLabel(int value, string? text = null)
    {
        if (!moneyText || (value == _moneyLabelValue && text is null)) return;
        _moneyLabelValue = value;
        if (text is not null)
        {
            moneyText!.text = text;
            return;
        }
        // The count-up changes the number every frame: its digits go into the label's own buffer.
        moneyText!.SetNumber(value);
    }
}
