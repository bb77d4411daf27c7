using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Ui;

namespace Swingshot.Rewards;

/// <summary>
/// The gift chest on the title screen. It opens once per waiting period: 5 minutes after the very first launch,
/// 8 hours every time after. A countdown on real time shows what is left; once it runs out the reward text
/// shows instead, and a tap opens the chest: six coins fly to the counter (the first carries the gift) while
/// the picture shakes, and the next wait begins. The period survives restarts through its two stored dates.
/// </summary>
public class Chest : Behaviour
{
    /// <summary>The first wait, after the very first launch.</summary>
    public static readonly TimeSpan FirstWait = TimeSpan.FromMinutes(5);
    /// <summary>Every later wait.</summary>
    public static readonly TimeSpan LaterWait = TimeSpan.FromHours(8);
    /// <summary>The first opening's gift.</summary>
    public const int FirstGift = 100;
    /// <summary>Coins thrown at each opening.</summary>
    public const int CoinsPerOpening = 6;

    public Transform myTrans = null!;
    /// <summary>Template of the flying interface coin.</summary>
    public Template? coinCanvas;
    /// <summary>Amount the next opening carries.</summary>
    public int money = FirstGift;
    public ChestSprite? chestSprite;
    /// <summary>The countdown, "hh:mm:ss".</summary>
    public Text? timerText;
    /// <summary>Shown only while the gift is ready.</summary>
    public Text? rewardText;
    /// <summary>Shown while the coins spill (the open picture); the closed one otherwise.</summary>
    public Sprite? openSprite, closedSprite;
    /// <summary>True only while the gift is ready.</summary>
    public bool openingAllowed;
    /// <summary>When the current waiting period began (local time).</summary>
    public DateTime lastGiftDateTime;
    /// <summary>When the current waiting period ends (local time).</summary>
    public DateTime needTimeForGift;

    private Coroutine _countdown;
    private bool _counting;

    protected override void Awake()
    {
        SetAlpha(timerText, 1f);
        SetAlpha(rewardText, 0f);
        timerText?.PrepareLengths(ClockLength); // the clock's first tick then writes into the label's own string
    }

    private const int ClockLength = 8; // "hh:mm:ss"

    protected override void Start()
    {
        myTrans = transform;
        if (!Progress.LastGiftDateTime.exists || !LoadTimes())
        {
            openingAllowed = false;
            StartWaitingPeriod();
        }
        StartCountdown();
        _started = true;
    }

    private bool _started;

    // Back on the title after a run: the closed chest, and its clock (stopped with the object) ticks again.
    protected override void OnEnable()
    {
        if (!_started) return;
        chestSprite?.StopShaking();
        SetPicture(closedSprite);
        SetAlpha(timerText, 1f);
        SetAlpha(rewardText, 0f);
        StartCountdown();
    }

    // Deactivating the object ends its routines.
    protected override void OnDisable() => _counting = false;

    /// <summary>Opens the chest if the gift is ready; does nothing otherwise.</summary>
    public void AskForCoins()
    {
        if (!openingAllowed) return;
        openingAllowed = false; // a second tap in the same frame must not open it twice
        if (!Progress.ChestOpens.exists)
        {
            money = FirstGift;
            Progress.ChestOpens.Set(1);
        }
        else
        {
            money = GameManager.GM is { } gm && gm ? gm.ApproximateProfitOfThisWorld() / 2 : 0;
            Progress.ChestOpens.Set(Saturating.Add(Progress.ChestOpens.value, 1));
        }
        StartCoroutine(Spill(CoinsPerOpening));
        CheckGiftTime();
    }

    /// <summary>Spills <paramref name="n"/> coins, the first carrying <see cref="money"/>, without touching the timer.</summary>
    public void SpawnCoins(int n) => StartCoroutine(Spill(n));

    /// <summary>Restarts the waiting period from now and the countdown with it.</summary>
    public void CheckGiftTime()
    {
        if (Progress.LastGiftDateTime.exists) LoadTimes();
        StartWaitingPeriod();
        StartCountdown();
    }

    // Both stored dates, or false (logged by the reader) when either is missing or unreadable.
    private bool LoadTimes()
    {
        if (Progress.LastGiftDateTime.TryGet(out var last) && Progress.NeedTimeForGift.TryGet(out var need))
        {
            lastGiftDateTime = last;
            needTimeForGift = need;
            return true;
        }
        Log.Info("Gift chest: the stored wait could not be read; a new wait begins now.");
        return false;
    }

    private void StartWaitingPeriod()
    {
        var now = Device.Now;
        lastGiftDateTime = now;
        needTimeForGift = now + (Progress.ChestOpens.exists ? LaterWait : FirstWait);
        Progress.NeedTimeForGift.Set(needTimeForGift);
        Progress.LastGiftDateTime.Set(lastGiftDateTime);
    }

    private void StartCountdown()
    {
        if (_counting) StopCoroutine(_countdown);
        _countdown = StartCoroutine(Countdown());
    }

    // Once per real second, whatever the game's time scale.
    private IEnumerator<Wait> Countdown()
    {
        _counting = true;
        while (true)
        {
            TimeSpan remaining = needTimeForGift - Device.Now;
            if (remaining.TotalHours < 0)
            {
                SetAlpha(timerText, 0f);
                SetAlpha(rewardText, 1f);
                openingAllowed = true;
                _counting = false;
                yield break;
            }
            openingAllowed = false;
            if (timerText) timerText!.SetText(Clock(remaining, stackalloc char[ClockLength]));
            yield return Wait.RealSeconds(1f);
        }
    }

    // "hh:mm:ss" written into the given room, no string made.
    private static ReadOnlySpan<char> Clock(TimeSpan t, Span<char> into)
    {
        TwoDigits(into, 0, t.Hours);
        into[2] = ':';
        TwoDigits(into, 3, t.Minutes);
        into[5] = ':';
        TwoDigits(into, 6, t.Seconds);
        return into;
    }

    private static void TwoDigits(Span<char> into, int at, int value)
    {
        into[at] = (char)('0' + value / 10 % 10);
        into[at + 1] = (char)('0' + value % 10);
    }

    private IEnumerator<Wait> Spill(int n)
    {
        int amount = money;
        chestSprite?.StartShaking();
        SetPicture(openSprite);
        SetAlpha(timerText, 0f);
        SetAlpha(rewardText, 0f);
        for (int i = 0; i < n; i++)
        {
            SpawnFlyingCoin(i == 0 ? amount : 0);
            yield return Wait.Seconds(0.1f);
        }
        chestSprite?.StopShaking();
        SetPicture(closedSprite);
        SetAlpha(timerText, 1f);
    }

    private void SpawnFlyingCoin(int amount)
    {
        var gm = GameManager.GM;
        if (coinCanvas is not { } template || !gm || !gm!.levelUI_canvas) return;
        var flying = Instantiate(template, gm.levelUI_canvas.transform);
        var point = RectTransformUtility.WorldToScreenPoint(Camera.main, myTrans.position + new Vector3(0f, 1f, 0f));
        flying.transform.position = new Vector3(point, 0f);
        if (flying.GetComponent<CoinCanvas>() is { } cc)
        {
            cc.SetDifferencesChest();
            cc.moneyCount = amount;
        }
        MainSound.MS?.PlaySFX("coinGet");
    }

    private void SetPicture(Sprite? s)
    {
        if (s is not null && chestSprite && chestSprite!.GetComponent<SpriteRenderer>() is { } r) r.sprite = s;
    }

    private static void SetAlpha(Text? t, float a)
    {
        if (t) t!.color = t.color.WithAlpha(a);
    }
}
