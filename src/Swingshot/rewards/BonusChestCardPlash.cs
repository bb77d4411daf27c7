using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Texts;
using Swingshot.Ui;

namespace Swingshot.Rewards;

/// <summary>
/// A reward card: a plate in its chest's colours with the prize on it — "GOLD" and a heap of coins with their
/// number, or a weapon's name, picture, damage and shot count — and a fan of light turning behind it. The card a
/// shot chest throws out pays its reward when it arrives (<see cref="GiveBonus"/>); the level-won screen shows the
/// same card again.
/// </summary>
public class BonusChestCardPlash : Behaviour
{
    /// <summary>"GOLD" or the weapon's name.</summary>
    public Text nameOfItemText = null!;
    /// <summary>The coin heap or the weapon's picture.</summary>
    public Image itemImage = null!;
    /// <summary>The card's plate.</summary>
    public Image cardImage = null!;
    /// <summary>What a coin card shows under its picture.</summary>
    public GameObject moneyStats = null!;
    public Text moneyValueText = null!;
    /// <summary>The picture of a coin reward.</summary>
    public Sprite moneySprite = null!;
    /// <summary>What a weapon card shows under its picture.</summary>
    public GameObject gunStats = null!;
    public Text damageText = null!, bulletsText = null!;
    /// <summary>The light turning behind the card.</summary>
    public RectTransform? flashTrans;
    /// <summary>The light's angle, degrees.</summary>
    public float flashRotation;
    /// <summary>The parts of the card that fade in.</summary>
    public AlphaController[] myAlphas = Array.Empty<AlphaController>();
    /// <summary>The card fades in, turns its light and may pay a weapon.</summary>
    public bool animated = true;
    /// <summary>The glow shown when the reward is paid (it carries an <see cref="AlphaController"/>).</summary>
    public GameObject sun = null!;
    /// <summary>The light turns even on a card that is not animated.</summary>
    public bool alwaysFlash;
    /// <summary>The reward: "money" or "gun", and its coins or weapon id.</summary>
    public string wt = "";
    public int v;

    protected override void Awake()
    {
        if (!alwaysFlash && sun) sun.SetActive(false);
        if (animated) SetAllAlphasFadeIn();
        else if (!alwaysFlash && flashTrans)
        {
            Destroy(flashTrans!.gameObject);
            flashTrans = null;
        }
    }

    /// <summary>Opacity of the light behind a card on the level-won screen when the player asked for less motion.</summary>
    public const float GentleRays = 0.4f;

    protected override void Update()
    {
        if ((!animated && !alwaysFlash) || !flashTrans) return;
        if (AssistOptions.reduceMotion)
        {
            // Less motion: the light stands still, and where nothing fades it in it glows softly instead of blazing.
            if (!animated && flashTrans!.GetComponent<Image>() is { } rays && rays.color.A != (byte)(GentleRays * 255f))
                rays.color = Color.White.WithAlpha(GentleRays);
            return;
        }
        if (!animated && flashTrans!.GetComponent<Image>() is { } lit && lit.color.A != 255) lit.color = Color.White;
        flashRotation -= 60f * Time.deltaTime;
        if (flashRotation <= -360f) flashRotation += 360f;
        flashTrans!.localRotation = Rotation.Z(flashRotation);
    }

    /// <summary>Fills the card with the plate <paramref name="plashSpr"/> and the reward <paramref name="wct"/>,
    /// <paramref name="wcv"/>. A weapon id outside the weapon table leaves the weapon's parts as they were.</summary>
    public void SetStats(Sprite? plashSpr, string wct, int wcv)
    {
        if (GameManager.GM is not { } gm) return;
        if (plashSpr is not null) cardImage.sprite = plashSpr;
        wt = wct;
        v = wcv;
        if (wct == BonusChest.Money)
        {
            LocalizedText.For(nameOfItemText).Show(TextKey.Gold);
            moneyStats.SetActive(true);
            gunStats.SetActive(false);
            moneyValueText.text = wcv.ToString(System.Globalization.CultureInfo.InvariantCulture);
            ShowItem(moneySprite, 0.75f, 0f);
        }
        else if (wct == BonusChest.Gun)
        {
            moneyStats.SetActive(false);
            gunStats.SetActive(true);
            var table = gm.gunSC;
            if (table && wcv >= 0 && wcv < table.tovarName.Length) LocalizedText.For(nameOfItemText).Show(table.firstNameKey + wcv);
            if (table && wcv >= 0 && wcv < table.tovarImage.Length) ShowItem(table.tovarImage[wcv], 1f, 30f);
            if (wcv >= 0 && wcv < gm.playerGun.Length && gm.playerGun[wcv]?.GetComponent<IShotPower>() is { } g)
            {
                bulletsText.text = (g.bulletsAtShot >= 2 ? g.bulletsAtShot : g.times).ToString(System.Globalization.CultureInfo.InvariantCulture);
                damageText.text = g.bulletPower.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>
    /// Pays the reward: the "buy" sound and the glow; coins to the purse, or (on an animated card) the weapon owned
    /// and the weapons button marked until the shop is opened. Then the other chests reveal what they held, the
    /// card rides on with the hero, and the level-won screen's card shows the same reward.
    /// </summary>
    public void GiveBonus()
    {
        MainSound.MS?.PlaySFX("buy");
        sun.SetActive(true);
        sun.GetComponent<AlphaController>()?.Fade(0.01f, 1f, 1f);
        var gm = GameManager.GM;
        if (wt == BonusChest.Money) gm?.AddMoney(v);
        else if (wt == BonusChest.Gun && animated && gm) gm!.GiveWeapon(v);
        gm?.ShowChestsContent();
        if (Character.PlayerChar is { } hero && hero && GetComponentInParent<WorldSpaceChestCard>() is { } holder)
            holder.transform.SetParent(hero.transform, worldPositionStays: true);
        SetWinScreenStats();
    }

    /// <summary>The level-won screen's card shows this card's plate and reward.</summary>
    public void SetWinScreenStats()
    {
        if (WinManager.WM is { card: { } card } && card != this) card.SetStats(cardImage.sprite, wt, v);
    }

    /// <summary>Every fading part starts to fade in.</summary>
    public void SetAllAlphasFadeIn()
    {
        for (int i = 0; i < myAlphas.Length; i++) myAlphas[i].Fade(0.01f, 1f, 1f);
    }

    /// <summary>Every fading part starts to fade out.</summary>
    public void SetAllAlphasFadeOut()
    {
        for (int i = 0; i < myAlphas.Length; i++) myAlphas[i].Fade(0.99f, -1f, 1f);
    }

    private void ShowItem(Sprite? sprite, float scale, float angle)
    {
        if (sprite is null) return;
        itemImage.sprite = sprite;
        itemImage.SetNativeSize();
        var t = itemImage.transform;
        t.localScale = new Vector3(scale, scale, 1f);
        t.localRotation = Rotation.Z(angle);
    }
}
