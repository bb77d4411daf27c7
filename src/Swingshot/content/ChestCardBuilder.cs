using Microsoft.Xna.Framework;
using Swingshot.Engine;
using Swingshot.Rewards;
using Swingshot.Texts;
using Swingshot.Ui;
using static Swingshot.Content.ScreenBuilder;

namespace Swingshot.Content;

/// <summary>
/// Builds a reward card on an interface parent: the glow and the turning light behind, the plate, the prize's name
/// across the top, its picture in the middle, and under it either the coins (icon and number) or the weapon's
/// damage and bullets. Used by the cards flying out of bonus chests and by the level-won screen.
/// </summary>
public static class ChestCardBuilder
{
    private static readonly Color Caption = new(215, 222, 240);
    private static readonly Color NameGold = new(255, 226, 120);

    /// <summary>The card's size in interface units.</summary>
    public static readonly Vector2 Size = new(BonusChestArt.CardW, BonusChestArt.CardH);

    /// <summary>
    /// Makes the card under <paramref name="parent"/> at <paramref name="position"/>; the caller sets the flags
    /// before the scene wakes it. The card component is added last, so its fading parts are awake before it fades them.
    /// </summary>
    public static BonusChestCardPlash Build(Transform parent, Vector2 position, bool animated, bool alwaysFlash)
    {
        var root = Rect("Card", parent, Middle, position, Size);
        var alphas = new List<AlphaController>();

        var sun = Plate(Rect("Sun", root.transform, Middle, Vector2.Zero, new Vector2(440f, 440f)), Color.White);
        sun.sprite = BonusChestArt.Sun;
        var sunFade = sun.gameObject.AddComponent<AlphaController>();

        var rays = Plate(Rect("Flash", root.transform, Middle, Vector2.Zero, new Vector2(560f, 560f)), Color.White);
        rays.sprite = BonusChestArt.Rays;
        if (animated) alphas.Add(rays.gameObject.AddComponent<AlphaController>());

        var plate = Plate(Rect("Plate", root.transform, Middle, Vector2.Zero, Size), Color.White);
        plate.sprite = BonusChestArt.Card(0);
        alphas.Add(plate.gameObject.AddComponent<AlphaController>());

        var name = Label(Rect("Name", root.transform, Middle, new Vector2(0f, 130f), new Vector2(220f, 48f)), TextKey.Gold, 34, NameGold);
        name.horizontalOverflow = HorizontalWrapMode.Overflow;
        name.GetComponent<LocalizedText>()!.alternatives = ItemNames.OrdinaryWeapons;
        alphas.Add(name.gameObject.AddComponent<AlphaController>());

        // The prize sits at its native size inside a holder that enlarges it to the card.
        var holder = Rect("ItemHolder", root.transform, Middle, new Vector2(0f, 18f), new Vector2(10f, 10f));
        holder.transform.localScale = new Vector3(2f, 2f, 1f);
        var item = Plate(Rect("Item", holder.transform, Middle, Vector2.Zero, new Vector2(120f, 90f)), Color.White);
        item.sprite = BonusChestArt.CoinHeap;
        item.preserveAspect = true;
        alphas.Add(item.gameObject.AddComponent<AlphaController>());

        var money = Rect("MoneyStats", root.transform, Middle, new Vector2(0f, -108f), new Vector2(220f, 60f));
        var coin = Icon("Coin", money.transform, Middle, new Vector2(-70f, 0f), 50f, IconArt.coin);
        alphas.Add(coin.gameObject.AddComponent<AlphaController>());
        var value = Label(Rect("Value", money.transform, Middle, new Vector2(22f, 0f), new Vector2(150f, 60f)), "0", 46, Color.White);
        value.alignment = TextAlignment.MiddleLeft;
        value.horizontalOverflow = HorizontalWrapMode.Overflow;
        alphas.Add(value.gameObject.AddComponent<AlphaController>());

        var gun = Rect("GunStats", root.transform, Middle, new Vector2(0f, -106f), new Vector2(200f, 80f));
        var damage = StatRow(gun.transform, 20f, TextKey.Damage, alphas);
        var bullets = StatRow(gun.transform, -20f, TextKey.Bullets, alphas);
        gun.SetActive(false);

        var card = root.AddComponent<BonusChestCardPlash>();
        card.animated = animated;
        card.alwaysFlash = alwaysFlash;
        card.nameOfItemText = name;
        card.itemImage = item;
        card.cardImage = plate;
        card.moneyStats = money;
        card.moneyValueText = value;
        card.moneySprite = BonusChestArt.CoinHeap;
        card.gunStats = gun;
        card.damageText = damage;
        card.bulletsText = bullets;
        card.flashTrans = rays.rectTransform;
        card.sun = sun.gameObject;
        _ = sunFade;
        card.myAlphas = alphas.ToArray();
        return card;
    }

    // A caption on the left and its number on the right.
    private static Text StatRow(Transform parent, float y, TextKey key, List<AlphaController> alphas)
    {
        string caption = Lang.English(key);
        var c = Label(Rect(caption, parent, Middle, new Vector2(-40f, y), new Vector2(130f, 36f)), key, 24, Caption);
        c.alignment = TextAlignment.MiddleLeft;
        alphas.Add(c.gameObject.AddComponent<AlphaController>());
        var n = Label(Rect(caption + "Num", parent, Middle, new Vector2(62f, y), new Vector2(80f, 36f)), "0", 30, Color.White);
        n.alignment = TextAlignment.MiddleRight;
        n.horizontalOverflow = HorizontalWrapMode.Overflow;
        alphas.Add(n.gameObject.AddComponent<AlphaController>());
        return n;
    }
}
