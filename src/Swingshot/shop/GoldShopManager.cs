using Swingshot.Engine;

namespace Swingshot;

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

    private Action<ShowResult> _onAdvert = null!;

    protected override void Awake() => _onAdvert = HandleShowResult;

    protected override void OnEnable()
    {
        if (GameManager.GM is not { } gm || !gm) return;
        adsCoinBonus = gm.ApproximateProfitOfThisWorld() / 25;
        if (adsCoinText is not null) adsCoinText.text = adsCoinBonus.ToString();
    }

    protected override void Update() => ADScheckIfReady();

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
