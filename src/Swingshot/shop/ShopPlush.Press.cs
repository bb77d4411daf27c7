using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Ui;

namespace Swingshot.Shop;

// The tile's press: buy, take, or ask for an advert; and what a watched advert brings.
public partial class ShopPlush
{
    private Action<ShowResult>? _onAdvert;

    /// <summary>The tile's button: buys or takes the item, or shows an advert towards unlocking it; then every
    /// tile of the shop is refreshed and the pairing rule applied.</summary>
    public void OnPress()
    {
        if (price > 0 || Owned) BuyOrTake();
        else if (Advertisement.IsReady(Advertisement.RewardedVideo)) Advertisement.Show(Advertisement.RewardedVideo, _onAdvert ??= HandleShowResult);
        var gm = GameManager.GM;
        if (gm?.currentSM is { } sm && sm) sm.UpdateContainers();
        gm?.ApplyPairingRule(myType);
    }

    /// <summary>Equips the item, buying it first (coins) or marking it owned (adverts done) when it is not owned.</summary>
    public void BuyOrTake()
    {
        if (Owned)
        {
            MainSound.MS?.PlaySFX("equip");
            SetEquipped();
        }
        else
        {
            var gm = GameManager.GM;
            if (price > 0) gm?.AddMoney(-price);
            _bought?.Set();
            StartBuyingSequence();
            gm?.UpdateBarStats();
        }
        Equip();
    }

    private void Equip()
    {
        var gm = GameManager.GM;
        if (myType == "weapon")
        {
            gm?.SetCharWeapon(ItemId);
            Progress.WeaponEquipped.Set(ItemId);
        }
        else if (myType == "suit")
        {
            gm?.SetCharSuit(ItemId);
            Progress.SuitEquipped.Set(ItemId);
        }
    }

    /// <summary>An advert's result: a finished one brings the item one advert closer, the last one unlocks it.</summary>
    public void HandleShowResult(ShowResult result)
    {
        if (result == ShowResult.Failed)
        {
            Log.Error("The ad failed to be shown.");
            return;
        }
        if (result != ShowResult.Finished || _adsLeft is null) return;
        int left = _adsLeft.value - 1;
        _adsLeft.Set(left);
        if (!this || !gameObject.activeInHierarchy)
        {
            // The shop was closed while the advert played: the count is kept, and the last advert still unlocks.
            if (left <= 0)
            {
                _bought?.Set();
                Equip();
                GameManager.GM?.UpdateBarStats();
            }
            return;
        }
        UpdateStats();
        if (left <= 0) BuyOrTake();
    }
}
