using Microsoft.Xna.Framework;
using Swingshot.Engine;
using Swingshot.Texts;
using Swingshot.Ui;
using static Swingshot.Content.ScreenBuilder;

namespace Swingshot.Content;

/// <summary>
/// The title screen: the world map in the middle, under it the world and level a tap will play, the tap-to-play
/// prompt, the total-kills line and, tucked in a corner, the reset of all progress behind a confirmation (the gift
/// chest stands on the right). The logo is a world-space sign under the camera so it can fly off upwards. Empty
/// parts let taps through to the play area, where a tap starts a run of the targeted point.
/// </summary>
public static class TitleScreen
{
    /// <summary>Colour of the logo.</summary>
    public static readonly Color LogoGold = new(255, 206, 64);

    /// <summary>Makes the title screen (shown by the controller before the first frame).</summary>
    public static GameObject Build()
    {
        const float NextLevelY = -462f; // the plate's top on the frame's lower border
        var screen = MakeScreen("TitleCanvas", 30);
        var manager = screen.AddComponent<TitleScreenManager>();

        MapBuilder.Build(screen.transform);

        // The point a tap plays, on a dark plate of its own hung under the map's frame (over the window it hid the
        // lowest points); below it, left of the gift chest, the prompt.
        Panel(Rect("NextLevelPlate", screen.transform, Middle, new Vector2(-170f, NextLevelY), new Vector2(500f, 76f)),
            PlateColor.WithAlpha(0.85f));
        var level = Label(Rect("NextLevel", screen.transform, Middle, new Vector2(-170f, NextLevelY), new Vector2(640f, 64f)),
            TextKey.WorldLevel, 46, LogoGold);
        level.raycastTarget = false;
        manager.levelText = level;
        var prompt = Label(Rect("TapToPlay", screen.transform, Middle, new Vector2(-170f, -550f), new Vector2(640f, 100f)),
            Lang.Get(TextKey.TapToPlay), 76, Color.White);
        prompt.raycastTarget = false;
        PromptBuilder.Attach(prompt, TextKey.TapToPlay, TextKey.ClickToPlay, TextKey.PressToPlay, TextKey.PressToPlayPad);
        var pulse = prompt.gameObject.AddComponent<Pulsing>(); // a gentle swell invites the tap
        pulse.scaleMin = 1f;
        pulse.scaleMax = 1.08f;
        pulse.speed = 0.12f;

        // Every kill since the first launch, so it reads as a lifetime count, not this sitting's.
        // Its lower edge level with the reset's, just clear of the button bar.
        var plate = Rect("KillsPlate", screen.transform, Middle, new Vector2(-120f, -652f), new Vector2(360f, 136f));
        Panel(plate, new Color(22, 28, 48, 220));
        Label(Rect("KillsCaption", plate.transform, Middle, new Vector2(0f, 42f), new Vector2(340f, 44f)),
            TextKey.TotalKills, 32, new Color(200, 210, 230));
        Icon("Skull", plate.transform, Middle, new Vector2(-112f, -14f), 80f, IconArt.skull);
        var kills = Label(Rect("KillsText", plate.transform, Middle, new Vector2(30f, -14f), new Vector2(240f, 100f)),
            "   0", 60, Color.White);
        kills.alignment = TextAlignment.MiddleLeft;
        manager.killsText = kills;

        BuildReset(screen.transform, manager);
        return screen;
    }

    /// <summary>Draw order of the reset question: over the button bar and the gear, so it takes every press until it is answered.</summary>
    public const int ResetConfirmOrder = 58;

    // A small grey button above the bottom bar; the confirmation is a canvas of its own over the whole view (the
    // bar and the gear dimmed under it), so no press reaches anything else until it is answered.
    private static void BuildReset(Transform screen, TitleScreenManager manager)
    {
        var confirm = new GameObject("ResetConfirm", new RectTransform());
        confirm.AddComponent<Canvas>().sortingOrder = ResetConfirmOrder;
        Backdrop(confirm.transform, DimColor);
        var panel = Rect("Panel", confirm.transform, Middle, new Vector2(0f, 60f), new Vector2(880f, 620f));
        Panel(panel, new Color(40, 46, 70, 250));
        Label(Rect("Question", panel.transform, Middle, new Vector2(0f, 180f), new Vector2(800f, 110f)),
            TextKey.ResetQuestion, 68, new Color(255, 120, 100));
        Label(Rect("Detail", panel.transform, Middle, new Vector2(0f, 60f), new Vector2(780f, 130f)),
            TextKey.ResetDetail, 44, Color.White);
        // Keep reads first, so the keyboard's ring reaches the safe answer before the one that erases.
        var yes = MakeButton("Yes", panel.transform, Middle, new Vector2(200f, -160f), new Vector2(340f, 150f), ScreenArt.Red, TextKey.Erase, 60);
        var no = MakeButton("No", panel.transform, Middle, new Vector2(-200f, -160f), new Vector2(340f, 150f), ScreenArt.Green, TextKey.Keep, 60);
        yes.onClick.AddListener(manager.ClearPrefsAndReload);
        no.onClick.AddListener(() => confirm.SetActive(false));
        confirm.SetActive(false);
        manager.resetConfirm = confirm;

        var open = MakeButton("Reset", screen, new Vector2(0f, 0f), new Vector2(125f, 300f), new Vector2(190f, 120f),
            ScreenArt.Grey, TextKey.ResetButton, 40);
        open.onClick.AddListener(() =>
        {
            confirm.SetActive(true);
        });
    }

    /// <summary>The logo: a sign hanging in the sky under the camera, at the depth of the world, in world units.</summary>
    public static GameObject Logo(Transform camera)
    {
        // The logo's own place is (0, 1, 0) under an anchor high in the sky.
        var anchor = new GameObject("TitleAnchor").transform;
        anchor.SetParent(camera, worldPositionStays: false);
        anchor.localPosition = new Vector3(0f, 3.9f, 10f); // below the coin counter
        var rt = new RectTransform();
        var logo = new GameObject("GameTitle", rt);
        logo.transform.SetParent(anchor, worldPositionStays: false);
        var canvas = logo.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingOrder = 500;
        rt.sizeDelta = new Vector2(1000f, 300f);
        rt.localScale = new Vector3(0.01f, 0.01f, 1f);
        rt.localPosition = new Vector3(0f, 1f, 0f);
        var plate = Rect("Plate", logo.transform, Middle, new Vector2(0f, -6f), new Vector2(960f, 250f));
        Panel(plate, new Color(40, 48, 92, 240));
        Label(Rect("Logo", logo.transform, Middle, new Vector2(0f, 26f), new Vector2(1000f, 200f)), "SWINGSHOT", 160, LogoGold)
            .GetComponent<Outline>()!.effectDistance = new Vector2(7f, -7f);
        Label(Rect("Tagline", logo.transform, Middle, new Vector2(0f, -84f), new Vector2(900f, 60f)),
            TextKey.Tagline, 46, new Color(255, 255, 255));
        logo.AddComponent<TitleLogotip>();
        return logo;
    }
}
