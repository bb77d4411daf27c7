using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Ui;
using static Swingshot.Content.ScreenBuilder;

namespace Swingshot.Content;

/// <summary>
/// The game scene's screens, from the bottom up: the play area, the in-run interface, the title screen with the
/// logo, the end-of-run and level-won screens, the shops, the gold screen and the premium set, the button bar over
/// them, the settings button, pause, settings and rating prompt, and the full-screen fade on top. Each screen is a
/// canvas with a fade.
/// </summary>
public static class GameScreens
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Color Gold = new(255, 206, 64);
    private static readonly Color Red = new(236, 64, 52);

    /// <summary>Makes every screen and hands them to the controller; the logo hangs under the camera.</summary>
    public static void Build(GameManager gm, Transform camera)
    {
        BuildPlayArea(gm);
        gm.screens.Declare(ScreenId.LevelUI, ScreenLayer.Hud, BuildLevelUI(gm));
        EconomyHud.Build(gm);
        gm.screens.Declare(ScreenId.ButtonBar, ScreenLayer.Bar, ButtonBar.Build(gm));
        gm.screens.Declare(ScreenId.Title, ScreenLayer.Full, TitleScreen.Build());
        gm.gameTitle = TitleScreen.Logo(camera);
        gm.screens.Declare(ScreenId.EndRound, ScreenLayer.Full, EndRoundScreen.Build());
        gm.screens.Declare(ScreenId.Win, ScreenLayer.Full, WinScreen.Build());
        gm.screens.Declare(ScreenId.Shop, ScreenLayer.Full, ShopScreen.Build());
        gm.screens.Declare(ScreenId.GoldShop, ScreenLayer.Full,
            GoldScreen.Build(gm, gm.levelUI_canvas.GetComponent<LevelUImanager>()?.goldPressPlace?.transform as RectTransform));
        gm.screens.Declare(ScreenId.Vip, ScreenLayer.Full, VipScreen.Build());
        BuildSettingsButton(gm);
        gm.screens.Declare(ScreenId.Pause, ScreenLayer.Overlay, PauseScreen.Build());
        gm.screens.Declare(ScreenId.Settings, ScreenLayer.Overlay, SettingsScreen.Build(gm));
        gm.screens.Declare(ScreenId.Assist, ScreenLayer.Overlay, AssistScreen.Build());
        gm.screens.Declare(ScreenId.Privacy, ScreenLayer.Overlay, PrivacyScreen.Build());
        gm.screens.Declare(ScreenId.RateUs, ScreenLayer.Overlay, RateUsScreen.Build());
        gm.screens.Declare(ScreenId.Fade, ScreenLayer.Fade, BuildFade());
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
        var ui = screen.AddComponent<LevelUImanager>();
        FightHud.Build(screen, ui);
        // The gold button: a coin with a plus, top right; it opens and closes the gold screen.
        var gold = MakeButton("GoldPressPlace", screen.transform, new Vector2(1f, 1f), new Vector2(-92f, -150f), new Vector2(140f, 140f),
            Gold, "", 10, IconArt.coin, out _);
        gold.onClick.AddListener(gm.GoldMagButton);
        ui.goldPressPlace = gold.gameObject;
        ui.goldImage = Label(Rect("GoldPlus", gold.transform, new Vector2(1f, 0f), new Vector2(-22f, 26f), new Vector2(60f, 60f)),
            "+", 64, Color.White).gameObject;
        return screen;
    }

    // Its own canvas between the screens and the settings, so settings can be opened over any screen.
    private static void BuildSettingsButton(GameManager gm)
    {
        var go = new GameObject("SettingsButtonCanvas", new RectTransform());
        go.AddComponent<Canvas>().sortingOrder = 55;
        var gear = MakeButton("SettingsButton", go.transform, new Vector2(0f, 1f), new Vector2(92f, -150f), new Vector2(140f, 140f),
            new Color(90, 104, 140), "", 10, IconArt.gear, out _);
        gear.onClick.AddListener(gm.SettingsButton);
    }

    // A plate at the top with an empty red bar in it.
    private static GameObject BarPlate(string name, Transform parent, out Image fill)
    {
        var plate = Rect(name, parent, Top, new Vector2(0f, -150f), new Vector2(680f, 110f));
        Panel(plate, PlateColor);
        fill = Bar("Bar", plate.transform, Centre, Vector2.Zero, new Vector2(620f, 56f), Red, out _);
        fill.fillAmount = 0f;
        return plate;
    }

    private static GameObject BuildFade()
    {
        var screen = MakeScreen("FadeCanvas", 100);
        var blackObj = Stretched("Fade", screen.transform);
        var black = blackObj.AddComponent<Image>();
        black.color = new Color(0, 0, 0, 0);
        // The black covers everything while it runs, so presses do not reach the screens below.
        black.raycastTarget = true;
        var fade = blackObj.AddComponent<FadeManager>();
        fade.black = black;
        return screen;
    }
}
