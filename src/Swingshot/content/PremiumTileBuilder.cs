using Microsoft.Xna.Framework;
using Swingshot.Engine;
using Swingshot.Shop;
using Swingshot.Texts;
using static Swingshot.Content.ScreenBuilder;

namespace Swingshot.Content;

/// <summary>
/// A page of premium outfit tiles, three stacked: each a wide gold-framed plate with the hero in the outfit's
/// suit and its gun beside him, the suit and gun names, the gun's power and bullets, and the take button.
/// </summary>
public static class PremiumTileBuilder
{
    /// <summary>A premium tile's size.</summary>
    public static readonly Vector2 TileSize = new(980f, 300f);
    private static readonly float[] Rows = { 322f, 0f, -322f };

    /// <summary>A page template for the suit shop: tiles filled from the outfit records when the page is built.</summary>
    public static Template ShopPageTemplate() => new("PremiumShopPage", () => Page(-1, inSuitShop: true));

    /// <summary>A page template for the premium screen holding outfits <paramref name="first"/> on, as many as
    /// the set has (up to three).</summary>
    public static Template ScreenPageTemplate(int first) => new("PremiumPage" + first, () => Page(first, inSuitShop: false));

    private static GameObject Page(int first, bool inSuitShop)
    {
        var page = ShopTileBuilder.PageRoot("PremiumPage");
        var vp = page.AddComponent<VIPPlushesContainer>();
        int count = first < 0 ? Rows.Length : Math.Min(Rows.Length, PremiumSet.Count - first);
        vp.myPlushes = new SpecialOfferPlash[count];
        for (int t = 0; t < count; t++)
        {
            var tile = Tile(page.transform, Rows[t], t);
            tile.salePlashInSuitShop = inSuitShop;
            if (first >= 0) Fill(tile, PremiumSet.Record(first + t));
            vp.myPlushes[t] = tile;
        }
        return page;
    }

    // The premium screen's tiles carry their outfit from the template.
    private static void Fill(SpecialOfferPlash tile, SOPstat stat) => tile.ApplySopStat(stat);

    private static SpecialOfferPlash Tile(Transform page, float y, int index)
    {
        var go = Rect("PremiumTile" + index, page, Middle, new Vector2(0f, y), TileSize);
        var plate = go.AddComponent<Image>();
        plate.sprite = ShopArt.premiumTile;
        plate.type = Image.Type.Sliced;
        var button = go.AddComponent<Button>();
        var tile = go.AddComponent<SpecialOfferPlash>();
        tile.plashImage = plate;
        tile.button = button;

        var suit = Plate(Rect("Outfit", go.transform, Middle, new Vector2(-370f, -6f), new Vector2(168f, 228f)), Color.White);
        suit.preserveAspect = true;
        tile.mainImage = suit;
        var gun = Plate(Rect("Gun", go.transform, Middle, new Vector2(-190f, 0f), new Vector2(200f, 100f)), Color.White);
        gun.preserveAspect = true;
        tile.gunImage = gun;

        tile.suitText = Left(Label(Rect("SuitName", go.transform, Middle, new Vector2(60f, 70f), new Vector2(300f, 110f)), "", 40, Color.White));
        tile.gunText = Left(Label(Rect("GunName", go.transform, Middle, new Vector2(55f, -20f), new Vector2(290f, 56f)), "", 30, Color.White));
        LocalizedText.For(tile.suitText).alternatives = ItemNames.PremiumSuits;
        LocalizedText.For(tile.gunText).alternatives = ItemNames.PremiumWeapons;
        Icon("PowerIcon", go.transform, Middle, new Vector2(-70f, -92f), 46f, ShopArt.power);
        tile.bulletsPowerText = Left(Label(Rect("Power", go.transform, Middle, new Vector2(5f, -92f), new Vector2(110f, 46f)), "0", 36, Color.White));
        Icon("BulletsIcon", go.transform, Middle, new Vector2(90f, -92f), 46f, ShopArt.bullets);
        tile.bulletsQuanText = Left(Label(Rect("Bullets", go.transform, Middle, new Vector2(165f, -92f), new Vector2(110f, 46f)), "0", 36, Color.White));

        var face = Rect("ButtonFace", go.transform, Middle, new Vector2(340f, -4f), new Vector2(240f, 120f));
        var faceImage = face.AddComponent<Image>();
        faceImage.sprite = ScreenArt.Button(ScreenArt.Gold);
        faceImage.type = Image.Type.Sliced;
        faceImage.raycastTarget = false;
        tile.myButton = faceImage;
        button.targetGraphic = faceImage;
        tile.priceText = Label(Rect("Word", face.transform, Middle, new Vector2(0f, 6f), new Vector2(230f, 80f)), TextKey.Take, 42, Color.White);
        button.onClick.AddListener(tile.ButtonClick);
        return tile;
    }

    private static Text Left(Text t)
    {
        t.alignment = TextAlignment.MiddleLeft;
        return t;
    }
}
