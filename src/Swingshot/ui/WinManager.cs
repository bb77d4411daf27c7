using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Rewards;
using Swingshot.World;

namespace Swingshot.Ui;

/// <summary>
/// The level-won screen: it counts up the level's kills, then its coins, then the player's money, offers to
/// double the coins for a rewarded advert, and counts down 8 seconds back to the title. Next mission lets the
/// hero walk on into the next level without leaving the run.
/// </summary>
public class WinManager : Behaviour
{
    /// <summary>The level-won screen of the scene.</summary>
    public static WinManager? WM;

    /// <summary>The double-the-coins button.</summary>
    public GameObject adsButton = null!;
    public Text adsButtonText = null!;
    /// <summary>Taken from <see cref="adsButton"/> when created.</summary>
    public Image adsButtonImage = null!;
    /// <summary>Taken from <see cref="adsButton"/> when created.</summary>
    public Button adsButtonB = null!;
    /// <summary>The plate around the double-the-coins offer.</summary>
    public GameObject adsButtonPlash = null!;
    /// <summary>The advert button's readiness is refreshed every frame.</summary>
    public bool adsEnabled = true;
    public float killsCurrentValue;
    public float killsMaxValue = 100f;
    public float profitCurrentValue;
    public float profitMaxValue;
    public float moneyCurrentValue;
    public float moneyMaxValue;
    /// <summary>The three counters.</summary>
    public Text killsNumText = null!, profitNumText = null!, moneyNumText = null!;
    /// <summary>The times-two mark beside the offer.</summary>
    public Text profitx2Text = null!;
    /// <summary>Which count-up runs: kills, the level's coins, the total money.</summary>
    public bool killsProceduring, profitProceduring, profitAddingProceduring;
    /// <summary>The countdown runs.</summary>
    public bool allowTitleScreen;
    /// <summary>Countdown left: 1 full, 0 over.</summary>
    public float redBarFillness = 1f;
    /// <summary>The countdown bar and its background.</summary>
    public Image redBar = null!, greyBar = null!;
    /// <summary>The coins of this level have been doubled.</summary>
    public bool profitDoubled;
    /// <summary>The card of the bonus chest won in this level, shown only when one was shot open.</summary>
    public BonusChestCardPlash? card;
    /// <summary>The seconds left, beside the bar.</summary>
    public Text? secondsText;

    private Action<ShowResult> _onAdvert = null!;
    private ResultCountdown _countdown = null!;
    // The whole numbers on the counters now, so a counter's text is only made when its number changes.
    private int _killsShown = -1, _profitShown = -1, _moneyShown = -1;

    protected override void Awake()
    {
        WM = this;
        adsButtonImage = adsButton.GetComponent<Image>()!;
        adsButtonB = adsButton.GetComponent<Button>()!;
        _onAdvert = HandleShowResult;
        _countdown = new ResultCountdown(redBar, secondsText);
        // The counters' digits go into each label's own strings, made here rather than when a count grows a digit.
        killsNumText.PrepareLengths(CounterDigits);
        profitNumText.PrepareLengths(CounterDigits);
        moneyNumText.PrepareLengths(CounterDigits);
    }

    // The longest a whole number prints ("-2147483648").
    private const int CounterDigits = 11;

    protected override void OnDestroy()
    {
        if (WM == this) WM = null;
    }

    protected override void OnEnable()
    {
        adsButtonPlash.SetActive(true);
        adsButton.SetActive(true);
        profitx2Text.gameObject.SetActive(true);
        redBar.gameObject.SetActive(true);
        greyBar.gameObject.SetActive(true);
        secondsText?.gameObject.SetActive(true);
        profitDoubled = false;
        _countdown.Restart(ref redBarFillness);
        allowTitleScreen = true;
        var gm = GameManager.GM;
        if (gm && card) card!.gameObject.SetActive(gm!.winChestShooten);
        adsButtonText.text = "X2";
        adsEnabled = true;
        // With nothing earned there is nothing to count: the counters keep the texts they had.
        if (gm && gm!.roundProfit != 0 && gm.roundKills != 0) StartGoingToMax();
        Map.M?.TellToMakeSequence(); // the map animates the point just completed, if it was the target
    }

    protected override void OnDisable()
    {
        if (GameManager.GM is { } gm) gm.AddMoney(0);
        profitDoubled = false;
    }

    // The player's money before this level's coins: where the total's count starts.
    private int _moneyBefore;

    private void StartGoingToMax()
    {
        if (GameManager.GM is not { } gm) return;
        _killsShown = _profitShown = _moneyShown = -1; // each count starts by writing its counters afresh
        Show(killsNumText, ref _killsShown, 0);
        Show(profitNumText, ref _profitShown, 0);
        killsProceduring = profitProceduring = profitAddingProceduring = false;
        killsCurrentValue = 0f;
        profitCurrentValue = 0f;
        killsMaxValue = gm.roundKills + gm.barreledkills;
        profitMaxValue = gm.roundProfit;
        moneyCurrentValue = moneyMaxValue = gm.money;
        // The total counts from the money before the level, along with the coins, so the two always agree.
        _moneyBefore = gm.money - gm.roundProfit;
        ShowMoney(gm, _moneyBefore);
        if (!gm.parallaxFreeze) ThemeManager.TM?.StartInstantiations();
        killsProceduring = true;
    }

    protected override void Update()
    {
        if (adsEnabled) ADScheckIfReady();
        float dt = Time.deltaTime;
        if (killsProceduring && CountUp(ref killsCurrentValue, killsMaxValue, killsMaxValue * 2f * dt, killsNumText, ref _killsShown))
        {
            killsProceduring = false;
            profitProceduring = true;
        }
        if (profitProceduring)
        {
            bool counted = CountUp(ref profitCurrentValue, profitMaxValue, profitMaxValue * dt, profitNumText, ref _profitShown);
            if (GameManager.GM is { } gm) ShowMoney(gm, Math.Min(_moneyBefore + _profitShown, gm.money));
            if (counted)
            {
                profitProceduring = false;
                profitAddingProceduring = true;
            }
        }
        if (profitAddingProceduring) MoneyPhase(dt);
        if (allowTitleScreen) Countdown(dt);
    }

    // Shows the value cut to a whole number, then steps it; at the target it shows the target and reports the end.
    private static bool CountUp(ref float current, float max, float step, Text label, ref int shown)
    {
        if (current < max)
        {
            Show(label, ref shown, (int)current);
            current += step;
            return false;
        }
        Show(label, ref shown, (int)max);
        current = max;
        return true;
    }

    private static void Show(Text label, ref int shown, int value)
    {
        if (value == shown) return;
        shown = value;
        label.SetNumber(value);
    }

    private void MoneyPhase(float dt)
    {
        if (GameManager.GM is not { } gm) return;
        if (moneyCurrentValue < moneyMaxValue)
        {
            ShowMoney(gm, (int)moneyCurrentValue);
            moneyCurrentValue = MathF.Min(moneyCurrentValue + dt * gm.roundProfit, gm.money);
            return;
        }
        moneyCurrentValue = moneyMaxValue;
        ShowMoney(gm, (int)moneyMaxValue);
        profitAddingProceduring = false;
        gm.ShowRealMoney();
        if (profitDoubled) GoToTitleScreen();
    }

    private void ShowMoney(GameManager gm, int value)
    {
        if (value == _moneyShown) return;
        _moneyShown = value;
        moneyNumText.SetNumber(value);
    }

    private void Countdown(float dt)
    {
        if (_countdown.Tick(ref redBarFillness, dt)) GoToTitleScreen();
    }

    /// <summary>The countdown holds: the player has shown he is there and the screen waits for his choice.</summary>
    public bool countdownHeld => _countdown.held;

    /// <summary>The double-the-coins button: the countdown stops; the advert plays if one is ready.</summary>
    public void ShowRewardedAd()
    {
        allowTitleScreen = false;
        if (Advertisement.IsReady(Advertisement.RewardedVideo)) Advertisement.Show(Advertisement.RewardedVideo, _onAdvert);
    }

    private void HandleShowResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed:
                Log.Error("The ad failed to be shown.");
                break;
            case ShowResult.Skipped:
                Log.Info("The ad was skipped before reaching the end.");
                break;
            case ShowResult.Finished:
                Log.Info("The ad was successfully shown.");
                DoubleTheCoins();
                break;
        }
    }

    // The level's coins once more; the counters climb again and the screen then returns to the title by itself.
    private void DoubleTheCoins()
    {
        if (GameManager.GM is not { } gm) return;
        moneyCurrentValue = gm.money;
        gm.money = Saturating.Money(gm.money, gm.roundProfit);
        profitDoubled = true;
        moneyMaxValue = gm.money;
        profitMaxValue = 2f * profitMaxValue;
        profitProceduring = true;
        profitAddingProceduring = false;
        adsButtonPlash.SetActive(false);
        profitx2Text.gameObject.SetActive(false);
        redBar.gameObject.SetActive(false);
        greyBar.gameObject.SetActive(false);
        secondsText?.gameObject.SetActive(false);
    }

    /// <summary>The hero walks on into the next level; the run goes on.</summary>
    public void ButtonNextMission() => GameManager.GM?.ContinueToNextLevel();

    /// <summary>Stops the countdown and goes back to the title through the fade.</summary>
    public void GoToTitleScreen()
    {
        allowTitleScreen = false;
        GameManager.GM?.TitleScreenWithFade();
    }

    /// <summary>Coins counted on the way: the shown money grows by <paramref name="x"/>, never past the real total.</summary>
    public void AddMoneyCurrentValue(float x)
    {
        moneyCurrentValue += x;
        if (GameManager.GM is not { } gm) return;
        moneyMaxValue = gm.money;
        if (moneyCurrentValue > gm.money) moneyCurrentValue = gm.money;
    }

    /// <summary>The advert button is bright and pressable only while an advert is ready.</summary>
    public void ADScheckIfReady() => AdvertButton.Refresh(adsButtonImage, adsButtonB);
}
