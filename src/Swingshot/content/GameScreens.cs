using Microsoft.Xna.Framework;
using Swingshot.Engine;
using static Swingshot.ScreenBuilder;

namespace Swingshot;

/// <summary>
/// The game scene's screens, from the bottom up: the play area, the in-run interface, the button bar, the
/// title screen with the logo, the end-of-run and level-won screens, the shops, settings and rating prompt,
/// and the full-screen fade on top. Each is a canvas with a fade; their contents are placeholders until
/// the screens themselves are built.
/// </summary>
public static class GameScreens
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Color Gold = new(255, 206, 64);
    private static readonly Color Red = new(236, 64, 52);

    /// <summary>Makes every screen and hands them to the controller; the logo hangs under the camera.</summary>
    public static void Build(GameManager gm, Transform camera)
    {
        BuildPlayArea(gm);
        gm.levelUI_canvas = BuildLevelUI(gm);
        EconomyHud.Build(gm);
        gm.threeButtons_canvas = BuildButtonBar();
        gm.title_canvas = BuildTitle();
        gm.gameTitle = BuildLogo(camera);
        gm.endRound_canvas = TitledScreen("EndRoundCanvas", 40, "YOU DIED", Red);
        gm.win_canvas = TitledScreen("WinCanvas", 40, "LEVEL COMPLETE", Gold);
        gm.Shop_canvas = TitledScreen("ShopCanvas", 50, "SHOP", Color.White);
        gm.goldShop_canvas = TitledScreen("GoldShopCanvas", 50, "GOLD", Gold);
        gm.vip_canvas = TitledScreen("VipCanvas", 50, "PREMIUM", Gold);
        gm.settings_canvas = TitledScreen("SettingsCanvas", 60, "SETTINGS", Color.White);
        gm.rateUs_canvas = TitledScreen("RateUsCanvas", 60, "RATE US", Color.White);
        gm.fade_canvas = BuildFade(gm);
    }

    // A transparent surface under everything: a tap on it fires, or starts a run on the title screen.
    private static void BuildPlayArea(GameManager gm)
    {
        var go = new GameObject("PlayAreaCanvas", new RectTransform());
        go.AddComponent<Canvas>().sortingOrder = 0;
        var surface = Stretched("TapSurface", go.transform).AddComponent<TapSurface>();
        surface.onTap.AddListener(gm.InitiatePlayerShoot);
    }

    private static GameObject BuildLevelUI(GameManager gm)
    {
        var screen = MakeScreen("LevelUICanvas", 10, active: true);
        gm.levelPlash = BarPlate("LevelPlash", screen.transform, out var redLevel);
        gm.redLevel = redLevel;
        gm.globalPlash = BarPlate("GlobalPlash", screen.transform, out var redGlobal);
        gm.redGlobal = redGlobal;
        gm.globalPlash.SetActive(false);
        CombatHud.TapHint(screen.transform);
        return screen;
    }

    // A plate at the top with an empty red bar in it.
    private static GameObject BarPlate(string name, Transform parent, out Image fill)
    {
        var plate = Rect(name, parent, Top, new Vector2(0f, -150f), new Vector2(760f, 96f));
        Plate(plate, PlateColor);
        var track = Rect("Track", plate.transform, Centre, Vector2.Zero, new Vector2(700f, 44f));
        Plate(track, new Color(60, 20, 24, 255));
        var bar = Stretched("Fill", track.transform);
        fill = Plate(bar, Red);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        return plate;
    }

    private static GameObject BuildButtonBar()
    {
        var screen = MakeScreen("ThreeButtonsCanvas", 20);
        Plate(Rect("Bar", screen.transform, Bottom, new Vector2(0f, 110f), new Vector2(1080f, 220f)), PlateColor);
        return screen;
    }

    private static GameObject BuildTitle()
    {
        var screen = MakeScreen("TitleCanvas", 30);
        var prompt = Label(Rect("TapToPlay", screen.transform, Centre, new Vector2(0f, -420f), new Vector2(1000f, 140f)),
            "TAP TO PLAY", 96, Color.White);
        prompt.raycastTarget = false;
        Label(Rect("KillsCaption", screen.transform, Centre, new Vector2(0f, -560f), new Vector2(600f, 70f)),
            "KILLS", 48, new Color(200, 210, 230));
        var kills = Label(Rect("KillsText", screen.transform, Centre, new Vector2(-24f, -630f), new Vector2(600f, 80f)),
            "   0", 64, Color.White);
        screen.AddComponent<TitleScreenManager>().killsText = kills;
        return screen;
    }

    // The logo is a world-space sign hanging in front of the camera, so it can fly off upwards in world units.
    private static GameObject BuildLogo(Transform camera)
    {
        // The logo's own place is (0, 1, 0) under an anchor high in the sky, at the depth of the world.
        var anchor = new GameObject("TitleAnchor").transform;
        anchor.SetParent(camera, worldPositionStays: false);
        anchor.localPosition = new Vector3(0f, 5f, 10f);
        var rt = new RectTransform();
        var logo = new GameObject("GameTitle", rt);
        logo.transform.SetParent(anchor, worldPositionStays: false);
        var canvas = logo.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingOrder = 500;
        rt.sizeDelta = new Vector2(1000f, 260f);
        rt.localScale = new Vector3(0.01f, 0.01f, 1f);
        rt.localPosition = new Vector3(0f, 1f, 0f);
        Label(Stretched("Logo", logo.transform), "SWINGSHOT", 150, Gold);
        logo.AddComponent<TitleLogotip>();
        return logo;
    }

    private static GameObject BuildFade(GameManager gm)
    {
        var screen = MakeScreen("FadeCanvas", 100);
        var blackObj = Stretched("Fade", screen.transform);
        var black = blackObj.AddComponent<Image>();
        black.color = new Color(0, 0, 0, 0);
        // The black covers everything while it runs, so presses do not reach the screens below.
        black.raycastTarget = true;
        var fade = blackObj.AddComponent<FadeManager>();
        fade.black = black;
        gm.fadeManager = fade;
        return screen;
    }
}
