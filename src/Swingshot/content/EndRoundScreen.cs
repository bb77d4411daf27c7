using Microsoft.Xna.Framework;
using Swingshot.Engine;
using Swingshot.Texts;
using Swingshot.Ui;
using static Swingshot.Content.ScreenBuilder;

namespace Swingshot.Content;

/// <summary>
/// The end-of-run screen: "YOU DIED" over a plate with the fallen hero and the kills, the continue offer with
/// its advert button, the countdown bar, and the retry and menu buttons at the bottom.
/// </summary>
public static class EndRoundScreen
{
    /// <summary>Colour of the countdown bars.</summary>
    public static readonly Color CountdownRed = new(236, 64, 52);

    /// <summary>Makes the screen (hidden; the controller shows it after the hero's fall).</summary>
    public static GameObject Build()
    {
        var screen = MakeScreen("EndRoundCanvas", 40, active: true);
        Backdrop(screen.transform, DimColor);
        Label(Rect("Title", screen.transform, Middle, new Vector2(0f, 560f), new Vector2(1040f, 170f)), TextKey.YouDied, 150, CountdownRed)
            .GetComponent<Outline>()!.effectDistance = new Vector2(7f, -7f);

        var plate = Rect("Plate", screen.transform, Middle, new Vector2(0f, 230f), new Vector2(880f, 440f));
        Panel(plate, SolidPlate);
        var dead = Plate(Rect("DeadPlayer", plate.transform, Middle, new Vector2(-190f, 10f), new Vector2(96f, 168f)), Color.White);
        dead.transform.localScale = new Vector3(2.7f, 2.7f, 1f);
        dead.transform.localRotation = Rotation.Z(90f);
        // The kills of the whole sitting (the count runs on through deaths and runs until the game is closed).
        Label(Rect("KillsCaption", plate.transform, Middle, new Vector2(220f, 100f), new Vector2(420f, 80f)),
            TextKey.SessionKills, 48, new Color(200, 210, 230));
        Icon("Skull", plate.transform, Middle, new Vector2(100f, -30f), 100f, IconArt.skull);
        var kills = Label(Rect("KillsNum", plate.transform, Middle, new Vector2(290f, -30f), new Vector2(220f, 120f)), "0", 96, Color.White);
        kills.alignment = TextAlignment.MiddleLeft;

        var bar = Bar("Countdown", screen.transform, Middle, new Vector2(-60f, -60f), new Vector2(700f, 64f), CountdownRed, out _);
        var seconds = Seconds(screen.transform, -60f);

        var revive = Rect("RevivePanel", screen.transform, Middle, new Vector2(0f, -290f), new Vector2(880f, 330f));
        Panel(revive, new Color(34, 74, 46, 255));
        Label(Rect("Offer", revive.transform, Middle, new Vector2(0f, 95f), new Vector2(820f, 90f)), TextKey.Continue, 72, Color.White);
        var ads = MakeButton("AdsButton", revive.transform, Middle, new Vector2(0f, -50f), new Vector2(640f, 170f),
            ScreenArt.Green, TextKey.WatchAds, 68, IconArt.play, out var adsText);

        var retry = MakeButton("Reload", screen.transform, Middle, new Vector2(-220f, -640f), new Vector2(400f, 170f),
            ScreenArt.Blue, TextKey.Retry, 64, IconArt.retry, out _);
        var menu = MakeButton("Menu", screen.transform, Middle, new Vector2(220f, -640f), new Vector2(400f, 170f),
            ScreenArt.Gold, TextKey.Menu, 64, IconArt.home, out _);

        var m = screen.AddComponent<EndRoundManager>();
        m.killsNumText = kills;
        m.adsButton = ads.gameObject;
        m.adsButtonText = adsText;
        m.redBar = bar;
        m.secondsText = seconds;
        m.deadPlayer = dead;
        var suits = SuitArt.Hero;
        m.playerSuits = new Sprite?[suits.Length];
        for (int i = 0; i < suits.Length; i++) m.playerSuits[i] = DeadHeroArt.Paint(suits[i], "dead-hero-" + i);
        m.revivePanel = revive;
        m.SetDeadPlayerSuit(0);
        ads.onClick.AddListener(m.ShowRewardedAd);
        retry.onClick.AddListener(m.ReloadButton);
        menu.onClick.AddListener(m.MenuButton);
        DimAsOne(ads);
        return screen;
    }

    /// <summary>The seconds left, to the right of a countdown bar at height <paramref name="y"/>.</summary>
    public static Text Seconds(Transform screen, float y)
    {
        var t = Label(Rect("Seconds", screen, Middle, new Vector2(380f, y), new Vector2(150f, 80f)), "8" + ResultCountdown.SecondsMark, 56, Color.White);
        t.alignment = TextAlignment.MiddleLeft;
        return t;
    }
}
