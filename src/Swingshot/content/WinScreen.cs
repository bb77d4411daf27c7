using Microsoft.Xna.Framework;
using Swingshot.Engine;
using Swingshot.Texts;
using Swingshot.Ui;
using static Swingshot.Content.ScreenBuilder;

namespace Swingshot.Content;

/// <summary>
/// The level-won screen: a plate with the level's kills and coins and the player's money, the double-the-coins
/// offer with its advert button and countdown, and the next-mission and menu buttons. The top stays clear, so
/// the world bar shows above it.
/// </summary>
public static class WinScreen
{
    private static readonly Color Caption = new(200, 210, 230);

    /// <summary>Makes the screen (shown at the scene's start so its singleton registers; the title hides it).</summary>
    public static GameObject Build()
    {
        var screen = MakeScreen("WinCanvas", 40, active: true);
        // Presses never reach the run below; the dimming leaves the world bar at the top clear.
        var blocker = Backdrop(screen.transform, new Color(0, 0, 0, 0));
        var dim = Plate(Stretched("Dim", screen.transform), DimColor);
        dim.rectTransform.offsetMax = new Vector2(0f, -250f);
        _ = blocker;
        // The bonus chest's card, beside the menu button, its light kept small enough to turn clear of NEXT
        // MISSION's corner (at full size it swept behind it).
        var card = ChestCardBuilder.Build(screen.transform, new Vector2(-390f, -770f), animated: false, alwaysFlash: true);
        card.transform.localScale = new Vector3(0.8f, 0.8f, 1f);
        var light = new Vector3(0.6f, 0.6f, 1f);
        card.sun.transform.localScale = light;
        if (card.flashTrans is { } rays) rays.localScale = light;
        card.gameObject.SetActive(false);

        Label(Rect("Title", screen.transform, Middle, new Vector2(0f, 610f), new Vector2(1040f, 160f)), TextKey.LevelComplete, 112, TitleScreen.LogoGold)
            .GetComponent<Outline>()!.effectDistance = new Vector2(6f, -6f);

        var plate = Rect("Stats", screen.transform, Middle, new Vector2(0f, 300f), new Vector2(880f, 430f));
        Panel(plate, SolidPlate);
        var kills = Row(plate.transform, 130f, TextKey.Kills, IconArt.skull);
        var profit = Row(plate.transform, 0f, TextKey.Coins, IconArt.coin);
        var money = Row(plate.transform, -130f, TextKey.Total, IconArt.coin);

        var offer = Rect("AdsPlash", screen.transform, Middle, new Vector2(0f, -110f), new Vector2(880f, 300f));
        Panel(offer, new Color(70, 46, 110, 255));
        var x2Text = Label(Rect("Profitx2Text", offer.transform, Middle, new Vector2(0f, 88f), new Vector2(820f, 80f)),
            TextKey.DoubleCoins, 58, Color.White);
        var ads = MakeButton("AdsButton", offer.transform, Middle, new Vector2(0f, -48f), new Vector2(460f, 170f),
            ScreenArt.Purple, "X2", 84, IconArt.play, out var adsText);

        var bar = Bar("Countdown", screen.transform, Middle, new Vector2(-60f, -315f), new Vector2(700f, 56f), EndRoundScreen.CountdownRed, out var track);
        var seconds = EndRoundScreen.Seconds(screen.transform, -315f);

        var next = MakeButton("NextMission", screen.transform, Middle, new Vector2(0f, -510f), new Vector2(760f, 190f),
            ScreenArt.Green, TextKey.NextMission, 76);
        var menu = MakeButton("Menu", screen.transform, Middle, new Vector2(0f, -715f), new Vector2(400f, 150f),
            ScreenArt.Gold, TextKey.Menu, 60, IconArt.home, out _);

        var m = screen.AddComponent<WinManager>();
        m.adsButton = ads.gameObject;
        m.adsButtonText = adsText;
        m.adsButtonPlash = offer;
        m.killsNumText = kills;
        m.profitNumText = profit;
        m.moneyNumText = money;
        m.profitx2Text = x2Text;
        m.redBar = bar;
        m.card = card;
        m.greyBar = track;
        m.secondsText = seconds;
        ads.onClick.AddListener(m.ShowRewardedAd);
        next.onClick.AddListener(m.ButtonNextMission);
        menu.onClick.AddListener(m.GoToTitleScreen);
        DimAsOne(ads);
        return screen;
    }

    // A counter row of the stats plate: icon, caption on the left, the number on the right.
    private static Text Row(Transform plate, float y, TextKey key, Sprite icon)
    {
        string caption = Lang.English(key);
        Icon(caption + "Icon", plate, Middle, new Vector2(-340f, y), 96f, icon);
        var c = Label(Rect(caption + "Caption", plate, Middle, new Vector2(-110f, y), new Vector2(340f, 100f)), key, 64, Caption);
        c.alignment = TextAlignment.MiddleLeft;
        var n = Label(Rect(caption + "Num", plate, Middle, new Vector2(230f, y), new Vector2(340f, 110f)), "0", 84, Color.White);
        n.alignment = TextAlignment.MiddleRight;
        return n;
    }
}
