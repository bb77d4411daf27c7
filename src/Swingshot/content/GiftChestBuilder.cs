using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Rewards;
using Swingshot.Texts;
using Swingshot.Ui;
using static Swingshot.Content.ScreenBuilder;

namespace Swingshot.Content;

/// <summary>
/// The gift chest of the game scene: it stands at the front of the band, right of the title screen's map, with its
/// countdown (or its "FREE GIFT" text) above it, and the title screen holds the tap area over it that opens it.
/// It is carried by the camera, so every title finds it in the same place of its view.
/// </summary>
public static class GiftChestBuilder
{
    /// <summary>Where the chest stands (the middle of its base), in the title view right of the middle.</summary>
    public static readonly Vector3 Position = new(3.45f, -5.75f, 0f);
    /// <summary>Sorting order of the chest's picture and of its texts.</summary>
    public const int ChestOrder = 30, TextOrder = 31;

    private static readonly Color Gold = new(255, 206, 64);

    /// <summary>Makes the chest and its tap area and hands the chest to the controller.</summary>
    public static void Build(GameManager gm, Transform camera)
    {
        var root = new GameObject("GiftChest");
        root.transform.position = Position;
        root.transform.SetParent(camera, worldPositionStays: true);

        // The picture turns about its base when it shakes.
        var picture = new GameObject("ChestSprite");
        picture.transform.SetParent(root.transform, worldPositionStays: false);
        var sr = picture.AddComponent<SpriteRenderer>();
        sr.sprite = ChestArt.Closed;
        sr.sortingOrder = ChestOrder;
        var shaker = picture.AddComponent<ChestSprite>();

        // The texts float above it on a small world-space canvas (0.01 units per interface unit).
        var canvasRt = new RectTransform();
        var canvasObj = new GameObject("ChestTexts", canvasRt);
        canvasObj.transform.SetParent(root.transform, worldPositionStays: false);
        var canvas = canvasObj.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingOrder = TextOrder;
        canvasRt.sizeDelta = new Vector2(420f, 90f);
        canvasRt.localScale = new Vector3(0.01f, 0.01f, 1f);
        canvasRt.localPosition = new Vector3(0f, 1.95f, 0f);
        var timer = Label(Stretched("TimerText", canvasObj.transform), "00:05:00", 64, Color.White);
        var reward = Label(Stretched("RewardText", canvasObj.transform), TextKey.FreeGift, 64, Gold);
        timer.raycastTarget = false;
        reward.raycastTarget = false;

        var chest = new Chest
        {
            coinCanvas = CoinTemplates.Flying,
            chestSprite = shaker,
            timerText = timer,
            rewardText = reward,
            openSprite = ChestArt.Open,
            closedSprite = ChestArt.Closed,
        };
        root.AddComponent(chest);
        gm.currentChest = root;

        // A clear button on the title screen over the chest and its text.
        var area = Rect("ChestTapArea", gm.title_canvas.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260f, 300f));
        var face = area.AddComponent<Image>();
        face.color = new Color(0, 0, 0, 0);
        area.AddComponent<Button>().onClick.AddListener(gm.AskCurrentChestForMoney);
        area.AddComponent(new WorldTapArea { target = root.transform, worldOffset = new Vector2(0f, 1.25f), surface = face });
    }
}
