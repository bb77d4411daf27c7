using Microsoft.Xna.Framework;
using Swingshot.Engine;
using Swingshot.Shop;
using Swingshot.Texts;
using static Swingshot.Content.ScreenBuilder;

namespace Swingshot.Content;

/// <summary>
/// The shop's ordinary page: six item tiles in two columns and three rows. A tile is a plate the player presses
/// anywhere: the item's name on top, its picture, the gun's power and bullets on a stripe, and the button face
/// at the bottom with the price and coin, the advert count, "TAKE" or "EQUIPPED".
/// </summary>
public static class ShopTileBuilder
{
    /// <summary>A tile's size, interface units.</summary>
    public static readonly Vector2 TileSize = new(500f, 310f);
    /// <summary>The tiles' places on a page, from the top left, row by row.</summary>
    public static readonly Vector2[] Places =
    {
        new(-262f, 327f), new(262f, 327f), new(-262f, 0f), new(262f, 0f), new(-262f, -327f), new(262f, -327f),
    };

    private static readonly Color Watch = ScreenArt.Purple, Buy = ScreenArt.Green, Equipped = ScreenArt.Grey, Take = ScreenArt.Gold;

    /// <summary>The page template.</summary>
    public static Template PageTemplate() => new("ShopPage", () =>
    {
        var page = PageRoot("ShopPage");
        var pc = page.AddComponent<PlushesContainer>();
        pc.myPlushes = new ShopPlush[Places.Length];
        // The array follows Places, so slot 0 is the top left tile and slot 5 the bottom right. A
        // page is 980 high: the top row reaches 327 + 155 = 482 of the 490 above the centre, so
        // another row would not fit.
        for (int i = 0; i < Places.Length; i++) pc.myPlushes[i] = Tile(page.transform, Places[i], i);
        return page;
    });

    /// <summary>A page-sized rect anchored at the row's left edge, centred on its place.</summary>
    public static GameObject PageRoot(string name)
    {
        var rt = new RectTransform();
        var page = new GameObject(name, rt);
        // Equal anchors make sizeDelta the page's real size instead of a margin. With the pivot at
        // the centre, a page placed at x = 540 has its left edge on the row's left edge.
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 0.5f);
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(1080f, 980f);
        return page;
    }

    private static ShopPlush Tile(Transform page, Vector2 at, int index)
    {
        var go = Rect("Tile" + index, page, Middle, at, TileSize);
        var plate = go.AddComponent<Image>();
        plate.sprite = ShopArt.tileOff;
        plate.type = Image.Type.Sliced;
        var button = go.AddComponent<Button>();
        var tile = go.AddComponent<ShopPlush>();
        tile.myImage = plate;
        tile.myButton = button;
        tile.plushOn = ShopArt.tileOn;
        tile.plushOff = ShopArt.tileOff;
        tile.buttonSprites = new Sprite?[]
        {
            ScreenArt.Button(Watch), ScreenArt.Button(Buy), ScreenArt.Button(Equipped), null, null, ScreenArt.Button(Take),
        };

        var sun = Rect("Rays", go.transform, Middle, new Vector2(0f, 10f), new Vector2(280f, 280f));
        Plate(sun, Color.White).sprite = ShopArt.rays;
        tile.sun = (RectTransform)sun.transform;
        var picture = Plate(Rect("Picture", go.transform, Middle, new Vector2(0f, 10f), new Vector2(100f, 100f)), Color.White);
        picture.preserveAspect = true;
        tile.tovarImage = picture;
        tile.pictureBox = new Vector2(330f, 118f);

        tile.nameText = Label(Rect("Name", go.transform, Middle, new Vector2(0f, 120f), new Vector2(470f, 56f)), "thing", 40, Color.White);
        LocalizedText.For(tile.nameText).alternatives = ItemNames.Ordinary;

        tile.poloskaImage = Plate(Rect("Stripe", go.transform, Middle, new Vector2(0f, -52f), new Vector2(440f, 46f)), Color.White);
        tile.poloskaImage.sprite = ShopArt.stripe;
        tile.poloskaImage.type = Image.Type.Sliced;
        tile.damageImage = Icon("PowerIcon", go.transform, Middle, new Vector2(-180f, -52f), 46f, ShopArt.power);
        tile.damageText = StatText("Power", go.transform, -145f);
        tile.bulletsImage = Icon("BulletsIcon", go.transform, Middle, new Vector2(40f, -52f), 46f, ShopArt.bullets);
        tile.bulletsText = StatText("Bullets", go.transform, 75f);

        var face = Rect("ButtonFace", go.transform, Middle, new Vector2(0f, -113f), new Vector2(320f, 92f));
        var faceImage = face.AddComponent<Image>();
        faceImage.sprite = ScreenArt.Button(Buy);
        faceImage.type = Image.Type.Sliced;
        faceImage.raycastTarget = false;
        tile.myButtonImage = faceImage;
        button.targetGraphic = faceImage;

        tile.buyText = FaceText("Buy", face.transform, TextKey.Buy, 0f);
        tile.priceText = FaceText("Price", face.transform, "0", 30f);
        Icon("Coin", tile.priceText.transform, Middle, new Vector2(-60f, 0f), 54f, IconArt.coin);
        // A badge on the face's top right corner, clear of the price however long it is.
        tile.lockMark = Icon("Lock", face.transform, Middle, new Vector2(148f, 32f), 68f, IconArt.padlock).gameObject;
        tile.lockMark.SetActive(false);
        tile.equippedText = FaceText("Equipped", face.transform, TextKey.Equipped, 0f);
        tile.takeText = FaceText("Take", face.transform, TextKey.Take, 0f);
        tile.ADSText = FaceText("Adverts", face.transform, "0/0", 30f);
        Icon("AdvertIcon", tile.ADSText.transform, Middle, new Vector2(-92f, 0f), 54f, IconArt.play);

        button.onClick.AddListener(tile.OnPress);
        return tile;
    }

    /// <summary>
    /// Here x is the text's left edge: adding half the width of 140 gives the centre, so -145
    /// becomes -75. The power icon ends at -180 + 23 = -157, which leaves a gap of 12.
    /// </summary>
    private static Text StatText(string name, Transform tile, float x)
    {
        var t = Label(Rect(name, tile, Middle, new Vector2(x + 70f, -52f), new Vector2(140f, 46f)), "0", 36, Color.White);
        t.alignment = TextAlignment.MiddleLeft;
        return t;
    }

    private static Text FaceText(string name, Transform face, string text, float x)
        => Label(Rect(name, face, Middle, new Vector2(x, 5f), new Vector2(240f, 70f)), text, 44, Color.White);

    private static Text FaceText(string name, Transform face, TextKey key, float x)
        => Label(Rect(name, face, Middle, new Vector2(x, 5f), new Vector2(240f, 70f)), key, 44, Color.White);
}
