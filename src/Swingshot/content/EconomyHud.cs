using Microsoft.Xna.Framework;
using Swingshot.Engine;
using static Swingshot.ScreenBuilder;

namespace Swingshot;

/// <summary>
/// The money and level parts of the in-run interface: the coin counter at the top right with the coin icon the
/// flying coins head for, and the "lv. N" labels on the level bar and the world bar.
/// </summary>
public static class EconomyHud
{
    /// <summary>Side of the counter's coin icon, interface units.</summary>
    public const float IconSize = 84f;

    /// <summary>Adds the counter and the labels to the in-run interface and hands them to the controller.</summary>
    public static void Build(GameManager gm)
    {
        var ui = gm.levelUI_canvas.transform;
        var counter = Rect("MoneyCounter", ui, new Vector2(1f, 1f), new Vector2(-190f, -270f), new Vector2(320f, 92f));
        Plate(counter, PlateColor);
        var icon = Rect("MoneyIcon", counter.transform, new Vector2(0f, 0.5f), new Vector2(52f, 0f), new Vector2(IconSize, IconSize));
        var iconImage = icon.AddComponent<Image>();
        iconImage.sprite = CoinArt.Face;
        iconImage.raycastTarget = false;
        gm.moneyInterfacePic = icon;
        var number = Rect("MoneyText", counter.transform, new Vector2(0f, 0.5f), new Vector2(196f, 0f), new Vector2(200f, 80f));
        var text = Label(number, "0", 60, Color.White);
        text.alignment = TextAlignment.MiddleLeft;
        text.raycastTarget = false;
        gm.moneyText = text;

        gm.lvText = BarLabel(gm.levelPlash, "LevelText");
        gm.GlobText = BarLabel(gm.globalPlash, "GlobalText");
    }

    // The level number written over the bar.
    private static Text BarLabel(GameObject plate, string name)
    {
        var t = Label(Stretched(name, plate.transform), "lv. 1", 52, Color.White);
        t.raycastTarget = false;
        return t;
    }
}
