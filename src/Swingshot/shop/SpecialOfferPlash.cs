using System.Globalization;
using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Texts;
using Swingshot.Ui;

namespace Swingshot.Shop;

/// <summary>
/// The tile of one premium outfit, on the premium screen and on the suit shop's last pages: the outfit's
/// picture, its suit and weapon names, the weapon's power and bullets, and a button reading "TAKE" or
/// "EQUIPPED". Taking it equips its weapon and its suit together.
/// </summary>
public sealed class SpecialOfferPlash : Behaviour
{
    /// <summary>The button's face.</summary>
    public Image myButton = null!;
    /// <summary>The outfit's names, with colour mark-up.</summary>
    public Text suitText = null!, gunText = null!;
    /// <summary>The weapon's bullet power, and its bullets per shot times its repeats.</summary>
    public Text bulletsPowerText = null!, bulletsQuanText = null!;
    /// <summary>The tile's plate.</summary>
    public Image plashImage = null!;
    /// <summary>The outfit's picture.</summary>
    public Image? mainImage;
    /// <summary>The weapon's picture, held out beside the suit.</summary>
    public Image? gunImage;
    /// <summary>The button's word: "TAKE" or "EQUIPPED".</summary>
    public Text priceText = null!;
    /// <summary>"take" or "equipped".</summary>
    public string mode = "take";
    /// <summary>Premium outfit number.</summary>
    public int myVipID;
    /// <summary>The outfit's weapon id.</summary>
    public int myWeaponID = ItemIds.FirstPremiumWeapon;
    /// <summary>The outfit's suit id.</summary>
    public int myCostumeID = ItemIds.FirstPremiumSuit;
    /// <summary>The tile stands on the suit shop's premium pages.</summary>
    public bool salePlashInSuitShop;
    /// <summary>The tile's own button.</summary>
    public Button? button;

    protected override void OnEnable() => UpdateStats();

    /// <summary>Fills the tile from an outfit record.</summary>
    public void ApplySopStat(SOPstat stat)
    {
        LocalizedText.For(suitText).Show(TextKey.SuitLine, TextKey.Suit0 + stat.costumeID);
        LocalizedText.For(gunText).Show(TextKey.GunLine, TextKey.Weapon0 + stat.weaponID);
        if (mainImage) mainImage!.sprite = stat.mainSprite;
        myVipID = stat.vipID;
        myWeaponID = stat.weaponID;
        myCostumeID = stat.costumeID;
        if (gunImage) gunImage!.sprite = ItemArt.Weapon(myWeaponID);
        UpdateStats();
    }

    /// <summary>Take or equipped from the stored equipment, and the weapon's statistics.</summary>
    public void UpdateStats()
    {
        SetTake();
        if (Progress.WeaponEquipped.exists && Progress.SuitEquipped.exists
            && Progress.WeaponEquipped.value == myWeaponID && Progress.SuitEquipped.value == myCostumeID)
            SetEquipped();
        var gm = GameManager.GM;
        if (gm is not null && myWeaponID >= 0 && myWeaponID < gm.playerGun.Length && gm.playerGun[myWeaponID].GetComponent<Gun>() is { } gun)
        {
            bulletsPowerText.text = gun.bulletPower.ToString(CultureInfo.InvariantCulture);
            bulletsQuanText.text = (gun.bulletsAtShot * gun.times).ToString(CultureInfo.InvariantCulture);
        }
        if (salePlashInSuitShop)
        {
            myButton.color = Opaque(myButton.color);
            plashImage.color = Opaque(plashImage.color);
            if (mainImage) mainImage!.color = Opaque(mainImage.color);
            if (button) button!.interactable = true;
        }
    }

    /// <summary>The button reads "TAKE".</summary>
    public void SetTake()
    {
        LocalizedText.For(priceText).Show(TextKey.Take);
        mode = "take";
        if (button) myButton.sprite = ScreenArt.Button(ScreenArt.Gold);
    }

    /// <summary>The button reads "EQUIPPED".</summary>
    public void SetEquipped()
    {
        LocalizedText.For(priceText).Show(TextKey.Equipped);
        mode = "equipped";
        if (button) myButton.sprite = ScreenArt.Button(EquippedFace);
    }

    /// <summary>Hides the button's word.</summary>
    public void HideTexts() => priceText.gameObject.SetActive(false);

    /// <summary>The tile's button: takes the outfit unless it is worn already; every premium tile and every shop
    /// tile is refreshed after.</summary>
    public void ButtonClick()
    {
        if (mode == "take") TakePremiumItem();
        if (VIPShopManager.VSM is { } vsm && vsm) vsm.UpdateContainers();
        if (ShopManager.SM is { } sm && sm) sm.UpdateContainers();
    }

    /// <summary>Equips the outfit's weapon and suit together.</summary>
    public void TakePremiumItem()
    {
        MainSound.MS?.PlaySFX("equip");
        if (GameManager.GM is { } gm)
        {
            gm.SetCharWeapon(myWeaponID);
            gm.SetCharSuit(myCostumeID);
            gm.UpdateBarStats();
        }
        Progress.WeaponEquipped.Set(myWeaponID);
        Progress.SuitEquipped.Set(myCostumeID);
        SetEquipped();
    }

    /// <summary>The face of the button of the outfit worn now.</summary>
    public static readonly Color EquippedFace = new(120, 130, 150);

    private static Color Opaque(Color c) => new(c.R, c.G, c.B, (byte)255);
}
