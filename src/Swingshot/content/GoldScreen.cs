using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Shop;
using Swingshot.Texts;
using static Swingshot.Content.ScreenBuilder;

namespace Swingshot.Content;

/// <summary>
/// The gold screen: a plate with a big coin pile, the coins one advert pays, the advert button and a close
/// button. The screen dims only what lies between the button bar and the top strip, so the coin counter stays
/// readable while it counts the reward, and the gold button that opened it stays pressable to close it; every
/// other press on the screen is taken, so none starts a run on the title behind it.
/// </summary>
public static class GoldScreen
{
    /// <summary>Height of the top strip (the coin counter and the gold button) left undimmed.</summary>
    public const float TopStrip = 240f;

    private static readonly Color Gold = new(255, 206, 64);

    /// <summary>Makes the gold screen (hidden); <paramref name="goldButton"/> is the gold button left open at the top.</summary>
    public static GameObject Build(GameManager gm, RectTransform? goldButton)
    {
        var screen = MakeScreen("GoldShopCanvas", 50);
        var manager = screen.AddComponent<GoldShopManager>();
        float middle = Canvas.ReferenceHeight - TopStrip - ButtonBar.Height;
        var dim = Plate(Rect("Backdrop", screen.transform, BottomEdge, new Vector2(0f, ButtonBar.Height + middle * 0.5f),
            new Vector2(Canvas.ReferenceWidth, middle)), DimColor);
        dim.raycastTarget = true;
        TopBlockers(screen.transform, goldButton);

        var panel = Rect("Panel", screen.transform, BottomEdge, new Vector2(0f, ButtonBar.Height + middle * 0.5f), new Vector2(900f, 1240f));
        Panel(panel, new Color(40, 46, 70, 255));
        var p = panel.transform;
        Label(Rect("Heading", p, TopEdge, new Vector2(0f, -100f), new Vector2(700f, 130f)), TextKey.FreeGold, 104, Gold);
        var close = MakeButton("Close", p, new Vector2(1f, 1f), new Vector2(-30f, -30f), new Vector2(140f, 140f),
            ScreenArt.Red, "", 10, IconArt.close, out _);
        close.onClick.AddListener(gm.HideGoldMag);

        Icon("Pile", p, Middle, new Vector2(0f, 210f), GoldArt.PileSize.X, GoldArt.pile).rectTransform.sizeDelta = GoldArt.PileSize;

        // The offer: a coin and the amount, then what it is for.
        var offer = Rect("Offer", p, Middle, new Vector2(0f, -50f), new Vector2(620f, 150f));
        Panel(offer, PlateColor);
        Icon("Coin", offer.transform, Middle, new Vector2(-120f, 4f), 110f, CoinArt.Face);
        var amount = Label(Rect("Amount", offer.transform, Middle, new Vector2(140f, 4f), new Vector2(360f, 130f)), "0", 112, Gold);
        amount.alignment = TextAlignment.MiddleLeft;
        manager.adsCoinText = amount;
        Label(Rect("Detail", p, Middle, new Vector2(0f, -185f), new Vector2(800f, 70f)), TextKey.ForOneAdvert, 46, Color.White);

        var advert = MakeButton("AdvertButton", p, Middle, new Vector2(0f, -400f), new Vector2(620f, 180f),
            ScreenArt.Green, TextKey.Watch, 78, IconArt.play, out var caption);
        caption.PrepareLengths(12);
        manager.adsButtonText = caption;
        DimAsOne(advert);
        advert.onClick.AddListener(manager.ShowRewardedAd);
        manager.adsButtonB = advert;
        manager.adsButtonImage = advert.GetComponent<Image>();
        return screen;
    }

    // Clear press-takers over the top strip, around the gold button, so it alone can be pressed there.
    private static void TopBlockers(Transform screen, RectTransform? hole)
    {
        var topRight = new Vector2(1f, 1f);
        if (hole is null)
        {
            Blocker("TopBlock", screen, TopEdge, new Vector2(0f, -TopStrip * 0.5f), new Vector2(Canvas.ReferenceWidth, TopStrip));
            return;
        }
        // The gold button is anchored at the top right corner; the strip is cut into four around it.
        var c = hole.anchoredPosition;
        var s = hole.sizeDelta;
        float left = -c.X + s.X * 0.5f, right = -c.X - s.X * 0.5f; // distances from the right edge
        float top = -c.Y - s.Y * 0.5f, bottom = -c.Y + s.Y * 0.5f; // distances from the top edge
        float leftWidth = Canvas.ReferenceWidth - left;
        Blocker("TopLeft", screen, new Vector2(0f, 1f), new Vector2(leftWidth * 0.5f, -TopStrip * 0.5f), new Vector2(leftWidth, TopStrip));
        Blocker("TopRight", screen, topRight, new Vector2(-right * 0.5f, -TopStrip * 0.5f), new Vector2(right, TopStrip));
        Blocker("AboveGold", screen, topRight, new Vector2(c.X, -top * 0.5f), new Vector2(s.X, top));
        Blocker("BelowGold", screen, topRight, new Vector2(c.X, -(bottom + TopStrip) * 0.5f), new Vector2(s.X, TopStrip - bottom));
    }

    private static void Blocker(string name, Transform screen, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var img = Plate(Rect(name, screen, anchor, position, size), Color.Transparent);
        img.raycastTarget = true;
    }
}
