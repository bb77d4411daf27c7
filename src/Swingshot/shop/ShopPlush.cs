using System.Globalization;
using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Texts;

namespace Swingshot.Shop;

/// <summary>
/// One tile of the weapon or suit shop: the item's picture, name and price, and the one button through which it
/// is bought for coins, unlocked by watching adverts, taken when owned, or shown as equipped. Buying plays a short
/// swell of the picture with turning rays behind it (<c>ShopPlush.Buying.cs</c>); the press and the advert's
/// result are in <c>ShopPlush.Press.cs</c>.
/// </summary>
public partial class ShopPlush : Behaviour
{
    /// <summary>Item id + 1.</summary>
    public int plushNum = 1;
    /// <summary>"weapon" or "suit".</summary>
    public string myType = "weapon";
    /// <summary>The item's display name.</summary>
    public string productName = "thing";
    /// <summary>The item's price code: coins when above 0, adverts to watch when below.</summary>
    public int price = 3000;
    /// <summary>Tile plates for owned items and for items not yet owned.</summary>
    public Sprite? plushOn, plushOff;
    /// <summary>Button faces: [0] watch adverts, [1] buy, [2] equipped, [5] take.</summary>
    public Sprite?[] buttonSprites = new Sprite?[6];
    /// <summary>The tile's texts; <see cref="priceText"/> carries the coin icon as its first child.</summary>
    public Text nameText = null!, buyText = null!, priceText = null!, equippedText = null!, takeText = null!, ADSText = null!,
        damageText = null!, bulletsText = null!;
    /// <summary>The button's face.</summary>
    public Image myButtonImage = null!;
    /// <summary>The item's picture.</summary>
    public Image tovarImage = null!;
    /// <summary>The picture's transform, fetched on first use.</summary>
    public RectTransform? tovarImageRect;
    /// <summary>Icons of the weapon statistics and the stripe under them.</summary>
    public Image damageImage = null!, bulletsImage = null!, poloskaImage = null!;
    /// <summary>Rays behind the item while it is being bought.</summary>
    public RectTransform sun = null!;
    /// <summary>The tile's plate, fetched once when created.</summary>
    public Image myImage = null!;
    /// <summary>The tile's button.</summary>
    public Button myButton = null!;
    /// <summary>The padlock beside a price the coins do not reach: the price is not told by its colour alone.</summary>
    public GameObject? lockMark;
    /// <summary>The tile holds no item.</summary>
    public bool hidden;
    /// <summary>The item's advert counter key and owned key.</summary>
    public string prefADSleft = "", prefBought = "";

    // The stored values behind those keys (none for a tile of another type).
    private StoredInt? _adsLeft;
    private StoredFlag? _bought;
    /// <summary>Buying animation: 0 idle, +1 swelling, -1 shrinking.</summary>
    public float tovarSizeModifier;
    /// <summary>The picture's resting scale.</summary>
    public Vector2 tovarScale = Vector2.One;
    /// <summary>The rays' angle, degrees.</summary>
    public float sunRotation;

    /// <summary>The largest picture the tile holds at rest, interface units (the picture is scaled to fit): a
    /// gun's, and a suit's, which has no statistics under it and stands taller.</summary>
    public Vector2 pictureBox = new(300f, 120f), suitPictureBox = new(220f, 150f);

    private static readonly Color Unaffordable = new(255, 86, 70);

    private RectTransform PictureRect => tovarImageRect ??= tovarImage.rectTransform;

    private GameObject CoinIcon => priceText.transform.GetChild(0).gameObject;

    private bool Owned => _bought is { exists: true };

    private int ItemId => plushNum - 1;

    protected override void Awake()
    {
        if (!myImage) myImage = GetComponent<Image>()!;
    }

    protected override void OnEnable()
    {
        tovarScale = new Vector2(PictureRect.localScale.X, PictureRect.localScale.Y);
        sun.gameObject.SetActive(false);
    }

    protected override void Start()
    {
        SetBuy();
        UpdateStats();
    }

    /// <summary>Sets the owned and advert-counter keys from the tile's type and number.</summary>
    public void NamePrefs()
    {
        // The keys are made once per item and shared with everything else that asks for them.
        if (myType == "weapon")
        {
            _adsLeft = Progress.WeaponADSleft(ItemId);
            _bought = Progress.WeaponBought(ItemId);
        }
        else if (myType == "suit")
        {
            _adsLeft = Progress.SuitADSleft(ItemId);
            _bought = Progress.SuitBought(ItemId);
        }
        else
        {
            _adsLeft = null;
            _bought = null;
        }
        prefADSleft = _adsLeft?.key ?? "";
        prefBought = _bought?.key ?? "";
    }

    /// <summary>Puts an item on the tile: its picture, price code and name, the name shown in the language in use.</summary>
    public void SetTovarInfo(Sprite? tovSpr, int tovCost, string tovName, TextKey nameKey)
    {
        SetTovarInfo(tovSpr, tovCost, tovName);
        LocalizedText.For(nameText).Show(nameKey);
    }

    /// <summary>Puts an item on the tile: its picture, price code and name.</summary>
    public void SetTovarInfo(Sprite? tovSpr, int tovCost, string tovName)
    {
        tovarImage.sprite = tovSpr;
        tovarImage.SetNativeSize();
        if (tovSpr is not null)
        {
            // Fitted into the tile's picture box, whatever the painting's size.
            var size = tovSpr.rect.Size.ToVector2();
            var box = myType == "suit" ? suitPictureBox : pictureBox;
            float k = MathF.Min(box.X / MathF.Max(1f, size.X), box.Y / MathF.Max(1f, size.Y));
            PictureRect.localScale = new Vector3(k, k, 1f);
            tovarScale = new Vector2(k, k);
        }
        price = tovCost;
        priceText.text = price.ToString(CultureInfo.InvariantCulture);
        productName = tovName;
        nameText.text = tovName;
        UpdateStats();
    }

    /// <summary>The weapon's two statistics from its template: bullets per shot (or repeats) and power.</summary>
    public void SetGunStats()
    {
        var gm = GameManager.GM;
        if (gm is null || ItemId < 0 || ItemId >= gm.playerGun.Length || gm.playerGun[ItemId].GetComponent<Gun>() is not { } gun) return;
        bulletsText.text = (gun.bulletsAtShot > 1 ? gun.bulletsAtShot : gun.times).ToString(CultureInfo.InvariantCulture);
        damageText.text = gun.bulletPower.ToString(CultureInfo.InvariantCulture);
        var p = PictureRect.anchoredPosition;
        PictureRect.anchoredPosition = new Vector2(p.X, p.Y + 25f);
    }

    /// <summary>Shows the weapon statistics (weapon tiles only).</summary>
    public void ShowGunRelated()
    {
        if (myType == "weapon") SetGunRelated(true);
    }

    /// <summary>Hides the weapon statistics.</summary>
    public void HideGunRelated() => SetGunRelated(false);

    private void SetGunRelated(bool on)
    {
        damageText.gameObject.SetActive(on);
        bulletsText.gameObject.SetActive(on);
        damageImage.gameObject.SetActive(on);
        bulletsImage.gameObject.SetActive(on);
        poloskaImage.gameObject.SetActive(on);
    }

    /// <summary>The tile's state from the stored keys, the money and the equipped items.</summary>
    public void UpdateStats()
    {
        if (!hidden && tovarSizeModifier == 0f)
        {
            NamePrefs();
            var gm = GameManager.GM;
            bool owned = Owned;
            if (myType == "suit")
            {
                PictureRect.localRotation = Quaternion.Identity;
                if (owned) SetTake(); else SetBuy();
                if (gm is not null && plushNum == gm.suitSelected + 1) SetEquipped();
                if (!owned)
                {
                    SetPressable();
                    if (price <= 0)
                    {
                        SetADS();
                        ADSmaking();
                    }
                }
            }
            else
            {
                if (owned) SetTake();
                else
                {
                    SetBuy();
                    HideGunRelated();
                }
                if (gm is not null && plushNum == gm.weaponSelected + 1) SetEquipped();
                if (!owned)
                {
                    if (price <= 0)
                    {
                        SetADS();
                        ADSmaking();
                    }
                    SetPressable();
                }
            }
        }
        CheckPriceLength();
    }

    // A coin item can be pressed when the money reaches its price; an advert item always can.
    private void SetPressable()
    {
        var gm = GameManager.GM;
        bool cannotAfford = gm is not null && gm.money < price && buyText.gameObject.activeSelf;
        myButton.interactable = !cannotAfford;
        priceText.color = cannotAfford ? Unaffordable : Color.White;
        if (lockMark) lockMark!.SetActive(cannotAfford);
    }

    /// <summary>The advert counter of an item asking for -price adverts: created, or lowered to the table's
    /// number, and shown as "left/N".</summary>
    public void ADSmaking()
    {
        int n = -price;
        if (_adsLeft is null) return;
        if (!_adsLeft.exists || _adsLeft.value > n) _adsLeft.Set(n);
        // "left/N", written into the label's own string.
        Span<char> chars = stackalloc char[23];
        _adsLeft.value.TryFormat(chars, out int left, default, CultureInfo.InvariantCulture);
        chars[left] = '/';
        n.TryFormat(chars[(left + 1)..], out int total, default, CultureInfo.InvariantCulture);
        ADSText.SetText(chars[..(left + 1 + total)]);
    }

    // Every price of 0 or more is written without the buy word, the price moved to the middle of the button.
    private void CheckPriceLength()
    {
        if (price >= 0) HideBuyWord();
    }

    /// <summary>Blanks the buy word; the price takes its place.</summary>
    public void HideBuyWord()
    {
        buyText.text = "";
        var rt = priceText.rectTransform;
        rt.anchoredPosition = new Vector2(30f, rt.anchoredPosition.Y);
        // The coin sits just left of the number, however long it is.
        var coin = (RectTransform)CoinIcon.transform;
        coin.anchoredPosition = new Vector2(-priceText.preferredWidth * 0.5f - 34f, coin.anchoredPosition.Y);
    }

    /// <summary>Empties the tile: no item at this place.</summary>
    public void HideMe()
    {
        myImage.sprite = plushOff;
        tovarImage.color = Color.Black;
        tovarImage.gameObject.SetActive(false);
        HideLookTexts();
        nameText.gameObject.SetActive(false);
        myButtonImage.gameObject.SetActive(false);
        HideGunRelated();
        myButton.interactable = false;
        myButton.enabled = false;
        hidden = true;
    }
}
