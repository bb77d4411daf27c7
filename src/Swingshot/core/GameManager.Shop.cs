using Swingshot.Content;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Shop;
using Swingshot.Ui;

namespace Swingshot.Core;

// The shop's doors: the weapon and suit shops, the switch between them, the premium set, and closing them.
public partial class GameManager
{
    /// <summary>Opens the weapon shop.</summary>
    public void ShowGunShop() => OpenShop(gunSC);

    /// <summary>Opens the suit shop.</summary>
    public void ShowSuitShop() => OpenShop(suitSC);

    /// <summary>The bar's weapon button: closes an open weapon shop, turns an open suit shop (or the gold screen)
    /// to the weapons behind a fade, or opens the weapon shop.</summary>
    public void ShopButton() => ShopBarButton(gunSC, suitSC);

    /// <summary>The bar's suit button: the same for the suit shop.</summary>
    public void SuitButton() => ShopBarButton(suitSC, gunSC);

    /// <summary>Shows the other table: the shop screen is hidden and shown again, which rebuilds it.</summary>
    public void SwitchShops()
    {
        currentSC = currentSC == gunSC ? suitSC : gunSC;
        ReshowShop();
    }

    /// <summary>"gun" turns the shop to the weapons, "suit" to the suits, anything else keeps the table; the shop
    /// screen is shown again either way.</summary>
    public void SwitchToShop(string x)
    {
        if (x == "gun") currentSC = gunSC;
        else if (x == "suit") currentSC = suitSC;
        ReshowShop();
    }

    /// <summary>Fades out the shop and the gold screen where they are up; unless the premium set is up, the bar
    /// goes back to the map.</summary>
    public void HideShopIfVisible()
    {
        FadeOutIfUp(ScreenId.Shop);
        FadeOutIfUp(ScreenId.GoldShop);
        if (!ScreenUp(ScreenId.Vip)) threeButtonsManager?.SetMapMode();
    }

    /// <summary>The bar's premium button: opens the premium set, or closes it and goes back to the title.</summary>
    public void VipButton()
    {
        if (!ScreenUp(ScreenId.Vip))
        {
            ShowVip();
            return;
        }
        HideVip();
        ShowTitleScreen();
        threeButtonsManager?.SetMapMode();
    }

    /// <summary>The premium set: it comes up, and the shop and gold screens fade out behind it.</summary>
    public void ShowVip()
    {
        // Fading first, so the screens finish their fade instead of vanishing when the premium set comes up.
        FadeOutIfUp(ScreenId.Shop);
        FadeOutIfUp(ScreenId.GoldShop);
        screens.Show(ScreenId.Vip);
        threeButtonsManager?.SetVipMode(); // also when it only fades back in from closing
    }

    /// <summary>Fades the premium set out.</summary>
    public void HideVip() => FadeOutIfUp(ScreenId.Vip);

    /// <summary>Opens the suit shop at its last page, where the premium outfits are.</summary>
    public void ShowPremiumInShop()
    {
        needLastShopPage = true;
        HideSettings();
        currentSC = suitSC;
        ShowSuitShop();
    }

    /// <summary>A premium weapon is only worn with a premium suit and the other way round: choosing an ordinary
    /// item of type <paramref name="x"/> ("weapon" or "suit") drops a premium item of the other kind for the
    /// starting one. The shop's tiles are refreshed after.</summary>
    public void ApplyPairingRule(string x)
    {
        if (x == "weapon" && Progress.SuitEquipped.exists && Progress.SuitEquipped.value >= ItemIds.FirstPremiumSuit)
        {
            SetCharSuit(0);
            Progress.SuitEquipped.Set(0);
        }
        else if (x == "suit" && Progress.WeaponEquipped.exists
            && Progress.WeaponEquipped.value >= ItemIds.FirstPremiumWeapon)
        {
            SetCharWeapon(0);
            Progress.WeaponEquipped.Set(0);
        }
        if (currentSM) currentSM!.UpdateContainers();
    }

    // The report's view of the wardrobe: the ordinary items owned (the starting ones included) and what is worn.
    private void RegisterShopReport()
    {
        ReportCounters.Register("weaponsOwned", () => CountOwned(gunSC, true));
        ReportCounters.Register("suitsOwned", () => CountOwned(suitSC, false));
        ReportCounters.Register("weaponEquipped", () => weaponSelected);
        ReportCounters.Register("suitEquipped", () => suitSelected);
    }

    private static int CountOwned(ShopContent? table, bool weapons)
    {
        int n = 0, count = table ? table!.tovarName.Length : 0;
        for (int i = 0; i < count; i++)
            if (Progress.Bought(weapons, i).exists) n++;
        return n;
    }

    private void OpenShop(ShopContent table)
    {
        // Entering a shop takes down the bar's mark for it, pinned or not.
        if (table == gunSC) threeButtonsManager?.EnterGunShop();
        else threeButtonsManager?.EnterSuitShop();
        currentSC = table;
        bool wasShown = ScreenUp(ScreenId.Shop);
        FadeOutIfUp(ScreenId.EndRound);
        FadeOutIfUp(ScreenId.Win);
        screens.Show(ScreenId.ButtonBar);
        screens.Hide(ScreenId.Shop);
        screens.Hide(ScreenId.GoldShop);
        screens.Show(ScreenId.Shop);
        // Turning from one table to the other within the shop: no second fade-in.
        if (wasShown && Shop_canvas.GetComponent<CanvasGroup>() is { } group) group.alpha = 1f;
        LevelUImanager.LUIM?.ShowGoldButton();
        HideVip();
    }

    private void ShopBarButton(ShopContent mine, ShopContent other)
    {
        if (ScreenUp(ScreenId.Shop) && currentSC == mine)
        {
            screens.FadeOut(ScreenId.Shop);
            ShowTitleScreen();
        }
        else if (ScreenUp(ScreenId.Shop))
        {
            Shop_canvas.GetComponent<CanvasFade>()!.FadeOutForShopSwitch();
        }
        else if (ScreenUp(ScreenId.GoldShop))
        {
            // The switch at the end of the fade turns the table over, to this button's own.
            currentSC = other;
            goldShop_canvas.GetComponent<CanvasFade>()!.FadeOutForShopSwitch();
        }
        else OpenShop(mine);
    }

    private void ReshowShop()
    {
        screens.Hide(ScreenId.Shop);
        screens.Show(ScreenId.Shop);
    }

    // Up and not on its way out.
    private bool ScreenUp(ScreenId id) => screens.IsShown(id) && !screens.IsLeaving(id);

    private void FadeOutIfUp(ScreenId id)
    {
        if (ScreenUp(id)) screens.FadeOut(id);
    }
}
