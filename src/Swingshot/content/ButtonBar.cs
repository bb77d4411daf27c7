using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Texts;
using Swingshot.Ui;
using static Swingshot.Content.ScreenBuilder;

namespace Swingshot.Content;

/// <summary>
/// The main button bar along the bottom edge: weapons, map, suits and the premium set, each a big pale button with
/// its picture and name. The button of the screen on view is tinted in the bar's highlight (the weapons button's
/// pressed colour); the weapons and suits buttons carry a pulsing badge when something new can be had.
/// </summary>
public static class ButtonBar
{
    /// <summary>Height of the bar, interface units from the bottom edge.</summary>
    public const float Height = 230f;

    /// <summary>The pale face the tints multiply.</summary>
    public static readonly Color Face = new(228, 234, 246);
    /// <summary>The highlight of the current screen's button.</summary>
    public static readonly Color Highlight = new(120, 226, 96);

    private static readonly Vector2 ButtonSize = new(246f, 196f);
    private const float Spacing = 262f;

    /// <summary>Makes the bar's screen (hidden; the title shows it) and hands its manager to the controller.</summary>
    public static GameObject Build(GameManager gm)
    {
        // Above the full screens (the shops, the premium set and the gold screen sit at 50), below the settings.
        var screen = MakeScreen("ThreeButtonsCanvas", 52);
        // The bar's own plate takes the presses between the buttons, so they never reach the screens below.
        var plate = Plate(Rect("Bar", screen.transform, BottomEdge, new Vector2(0f, Height * 0.5f), new Vector2(1080f, Height)), PlateColor);
        plate.raycastTarget = true;
        var bar = screen.AddComponent<ThreeButtonsManager>();
        var panel = Rect("ButtonsPanel", screen.transform, BottomEdge, new Vector2(0f, Height * 0.5f), new Vector2(1080f, Height));
        bar.buttonsPanel = panel.transform;
        bar.heights = new Transform?[]
        {
            Rect("PlaceLow", screen.transform, BottomEdge, new Vector2(0f, Height * 0.5f), Vector2.Zero).transform,
            Rect("PlaceHigh", screen.transform, BottomEdge, new Vector2(0f, Height * 1.5f), Vector2.Zero).transform,
        };

        bar.gunButton = BarButton("GunButton", panel.transform, 0, TextKey.Weapons, BarArt.weapons);
        bar.mapButton = BarButton("MapButton", panel.transform, 1, TextKey.Map, BarArt.map);
        bar.suitButton = BarButton("SuitButton", panel.transform, 2, TextKey.Suits, BarArt.suits);
        bar.vipButton = BarButton("VipButton", panel.transform, 3, TextKey.Premium, BarArt.premium);
        // The scene's weapons button carries the highlight the bar paints the current button with.
        bar.gunButton.colors.pressedColor = Highlight;
        bar.shopNew = Badge(bar.gunButton.transform);
        bar.suitNew = Badge(bar.suitButton.transform);

        bar.gunButton.onClick.AddListener(gm.ShopButton);
        bar.suitButton.onClick.AddListener(gm.SuitButton);
        bar.vipButton.onClick.AddListener(gm.VipButton);
        // The map button leads back to the title screen.
        bar.mapButton.onClick.AddListener(gm.MapButton);
        gm.threeButtonsManager = bar;
        return screen;
    }

    // Button i of four, from the left: the picture above its name.
    private static Button BarButton(string name, Transform panel, int i, TextKey caption, Sprite icon)
    {
        var go = Rect(name, panel, Middle, new Vector2((i - 1.5f) * Spacing, 4f), ButtonSize);
        var img = go.AddComponent<Image>();
        img.sprite = ScreenArt.Button(Face);
        img.type = Image.Type.Sliced;
        var button = go.AddComponent<Button>();
        Icon("Icon", go.transform, Middle, new Vector2(0f, 28f), 104f, icon);
        var label = Label(Rect("Caption", go.transform, Middle, new Vector2(0f, -50f), new Vector2(ButtonSize.X - 30f, 50f)),
            caption, 38, Color.White);
        label.raycastTarget = false;
        return button;
    }

    // The new-item badge at the button's top right corner, swelling and shrinking while shown.
    private static Pulsing Badge(Transform button)
    {
        var badge = Icon("New", button, new Vector2(1f, 1f), new Vector2(-26f, -22f), 72f, BarArt.badge);
        var pulse = badge.gameObject.AddComponent<Pulsing>();
        pulse.scaleMin = 0.9f;
        pulse.scaleMax = 1.2f;
        pulse.speed = 0.9f;
        badge.gameObject.SetActive(false);
        return pulse;
    }
}
