using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Texts;
using Swingshot.Ui;

namespace Swingshot.Shop;

/// <summary>
/// The gold screen: one finished rewarded advert pays <see cref="adsCoinBonus"/> coins, a twenty-fifth of what
/// the current world is worth. The amount is fixed each time the screen is shown; the advert button is bright and
/// pressable only while an advert is ready.
/// </summary>
public class GoldShopManager : Behaviour
{
    /// <summary>Coins paid for one finished advert.</summary>
    public int adsCoinBonus = 50;
    /// <summary>Shows <see cref="adsCoinBonus"/>.</summary>
    public Text? adsCoinText;
    /// <summary>The advert button's face.</summary>
    public Image? adsButtonImage;
    /// <summary>The advert button.</summary>
    public Button? adsButtonB;
    /// <summary>The advert button's caption: "WATCH", or the wait for the next advert while none is ready.</summary>
    public Text? adsButtonText;

    /// <summary>What comes before the seconds of a wait on the advert button.</summary>
    public static string WaitPrefix => Lang.Get(TextKey.WaitPrefix);

    // The whole seconds the caption shows; 0 is "WATCH".
    private int _waitShown = -1;
    // The caption's size for a wait, worked out once a language (the widest wait it shows must fit).
    private int _waitSize;
    private Language? _waitLanguage;

    private Action<ShowResult> _onAdvert = null!;

    protected override void Awake() => _onAdvert = HandleShowResult;

    protected override void OnEnable()
    {
        if (GameManager.GM is not { } gm || !gm) return;
        adsCoinBonus = gm.ApproximateProfitOfThisWorld() / 25;
        if (adsCoinText is not null) adsCoinText.text = adsCoinBonus.ToString();
    }

    protected override void Update()
    {
        ADScheckIfReady();
        ShowWait();
    }

    // A greyed button says how long until the next advert; a service that cannot tell leaves it at "WATCH".
    private void ShowWait()
    {
        if (adsButtonText is null) return;
        float left = Advertisement.SecondsUntilReady(Advertisement.RewardedVideo);
        int seconds = float.IsFinite(left) ? (int)MathF.Ceiling(left) : 0;
        if (seconds == _waitShown) return;
        _waitShown = seconds;
        if (seconds <= 0) LocalizedText.For(adsButtonText).Apply(); // its own text again, in the language in use
        else
        {
            adsButtonText.SetNumber(seconds, WaitPrefix, ResultCountdown.SecondsMark);
            adsButtonText.fontSize = WaitFontSize();
        }
    }

    /// <summary>The caption's size while it counts a wait: its own, or smaller where the widest wait ("WAIT 88 s"
    /// in the language in use) would not fit the button.</summary>
    public int WaitFontSize()
    {
        if (adsButtonText is null) return 0;
        if (_waitLanguage == Lang.current) return _waitSize;
        var own = LocalizedText.For(adsButtonText);
        _waitSize = TextFit.Shrunk(adsButtonText, WidestWait, own.size, own.SmallestSize);
        _waitLanguage = Lang.current;
        return _waitSize;
    }

    /// <summary>The widest wait the caption shows, in the language in use.</summary>
    public static string WidestWait => WaitPrefix + "88" + ResultCountdown.SecondsMark;

    /// <summary>The advert button is bright and pressable only while an advert is ready.</summary>
    public void ADScheckIfReady()
    {
        if (adsButtonImage is not null && adsButtonB is not null) AdvertButton.Refresh(adsButtonImage, adsButtonB);
    }

    /// <summary>The advert button: plays a rewarded advert if one is ready.</summary>
    public void ShowRewardedAd()
    {
        if (Advertisement.IsReady(Advertisement.RewardedVideo)) Advertisement.Show(Advertisement.RewardedVideo, _onAdvert);
    }

    /// <summary>The advert's outcome: a finished one pays the amount offered; a skipped or failed one pays nothing.</summary>
    public void HandleShowResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed:
                Log.Error("The ad failed to be shown.");
                break;
            case ShowResult.Finished:
                GameManager.GM?.AddMoney(adsCoinBonus);
                break;
        }
    }
}
