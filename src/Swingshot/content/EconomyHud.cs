using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Texts;
using static Swingshot.Content.ScreenBuilder;

namespace Swingshot.Content;

/// <summary>
/// The money and level parts of the in-run interface: the coin counter in the strip along the top edge, right
/// above the gold button (the only place clear of the title's logo and of the level bar), with the coin icon
/// the flying coins head for, and the "lv. N" labels on the level bar and the world bar.
/// </summary>
public static class EconomyHud
{
    /// <summary>Side of the counter's coin icon, interface units.</summary>
    public const float IconSize = 66f;

    /// <summary>Adds the counter and the labels to the in-run interface and hands them to the controller.</summary>
    public static void Build(GameManager gm)
    {
        var ui = gm.levelUI_canvas.transform;
        var counter = Rect("MoneyCounter", ui, new Vector2(1f, 1f), new Vector2(-172f, -42f), new Vector2(300f, 68f));
        Panel(counter, PlateColor);
        var icon = Rect("MoneyIcon", counter.transform, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(IconSize, IconSize));
        var iconImage = icon.AddComponent<Image>();
        iconImage.sprite = CoinArt.Face;
        iconImage.raycastTarget = false;
        gm.moneyInterfacePic = icon;
        var number = Rect("MoneyText", counter.transform, new Vector2(0f, 0.5f), new Vector2(184f, 0f), new Vector2(200f, 66f));
        var text = Label(number, "0", 52, Color.White);
        text.alignment = TextAlignment.MiddleLeft;
        text.raycastTarget = false;
        gm.moneyText = text;
        text.PrepareLengths(11); // the coin counter's digits, ready before it counts

        gm.lvText = BarLabel(gm.levelPlash, "LevelText");
        gm.GlobText = BarLabel(gm.globalPlash, "GlobalText");
    }

    // The level number written over the bar.
    private static Text BarLabel(GameObject plate, string name)
    {
        var t = Label(Stretched(name, plate.transform), Lang.Get(TextKey.LevelPrefix) + "1", 52, Color.White);
        t.raycastTarget = false;
        t.PrepareLengths(GameManager.LevelLabelLength); // a level won rewrites it in the label's own string
        return t;
    }
}
