using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The button bar's pictures, 128 units square with the bold outline of the other icons: a pistol for the weapon
/// shop, a jacket for the suits, a folded map with a pin, a jewelled crown for the premium set, and the red
/// new-item badge. Painted once on first use.
/// </summary>
public static class BarArt
{
    private const int Size = 128;
    private static readonly Color Steel = new(96, 108, 130), SteelLight = new(150, 162, 184), Wood = new(150, 92, 48);
    private static readonly Color Cloth = new(70, 130, 220), ClothDark = new(44, 90, 170), Shirt = new(245, 245, 245);
    private static readonly Color Paper = new(246, 228, 176), PaperShade = new(214, 190, 130), Path = new(200, 70, 60);
    private static readonly Color Gold = new(255, 200, 40), GoldDark = new(214, 140, 20), Ruby = new(230, 50, 70), Emerald = new(60, 200, 110);
    private static Sprite? s_weapons, s_suits, s_map, s_premium, s_badge;

    /// <summary>A pistol: the weapon shop.</summary>
    public static Sprite weapons => s_weapons ??= PaintWeapons();
    /// <summary>A jacket over a shirt: the suit shop.</summary>
    public static Sprite suits => s_suits ??= PaintSuits();
    /// <summary>A folded map with a dotted path and a pin: the world map.</summary>
    public static Sprite map => s_map ??= PaintMap();
    /// <summary>A gold crown with gems: the premium set.</summary>
    public static Sprite premium => s_premium ??= PaintPremium();
    /// <summary>A red round badge with an exclamation mark: something new.</summary>
    public static Sprite badge => s_badge ??= PaintBadge();

    private static Sprite Bake(PixelCanvas c, string name) => c.Outline(ScreenArt.Ink, 6f).ToSprite(name, new Vector2(0.5f, 0.5f), 100f);

    private static Sprite PaintWeapons()
    {
        var c = new PixelCanvas(Size, Size);
        // Slide and barrel, pointing right; the grip slants back down to the left.
        c.FillRoundedRect(16f, 34f, 98f, 28f, 6f, Steel)
            .FillRect(100, 30, 10, 6, Steel) // front sight
            .FillPolygon(Wood, new Vector2(26f, 58f), new Vector2(58f, 58f), new Vector2(50f, 112f), new Vector2(14f, 112f))
            .StrokeCircle(66f, 68f, 12f, 6f, Steel)
            .Shade(ShadeSide.Bottom, 8, new Color(0, 0, 0, 50));
        c.Mode(PaintMode.Atop).FillRect(20, 38, 90, 6, SteelLight).Mode(PaintMode.Normal);
        c.Line(30f, 70f, 42f, 100f, 3f, new Color(110, 64, 30)); // grip grooves
        return Bake(c, "bar-weapons");
    }

    private static Sprite PaintSuits()
    {
        var c = new PixelCanvas(Size, Size);
        // Body with shoulders and sleeves, a white shirt in the open front.
        c.FillPolygon(Cloth, new Vector2(40f, 16f), new Vector2(88f, 16f), new Vector2(118f, 40f), new Vector2(106f, 70f),
                new Vector2(96f, 64f), new Vector2(96f, 116f), new Vector2(32f, 116f), new Vector2(32f, 64f),
                new Vector2(22f, 70f), new Vector2(10f, 40f))
            .FillPolygon(Shirt, new Vector2(50f, 16f), new Vector2(78f, 16f), new Vector2(64f, 70f))
            .FillPolygon(new Color(220, 50, 50), new Vector2(60f, 24f), new Vector2(68f, 24f), new Vector2(70f, 56f), new Vector2(64f, 66f), new Vector2(58f, 56f))
            .FillPolygon(ClothDark, new Vector2(50f, 16f), new Vector2(64f, 70f), new Vector2(44f, 44f))
            .FillPolygon(ClothDark, new Vector2(78f, 16f), new Vector2(84f, 44f), new Vector2(64f, 70f))
            .FillCircle(64f, 84f, 4f, Shirt).FillCircle(64f, 100f, 4f, Shirt)
            .Shade(ShadeSide.Right, 10, new Color(0, 0, 0, 40));
        return Bake(c, "bar-suits");
    }

    private static Sprite PaintMap()
    {
        var c = new PixelCanvas(Size, Size);
        // Three folds, alternately lit and shaded.
        c.FillPolygon(Paper, new Vector2(10f, 26f), new Vector2(46f, 16f), new Vector2(46f, 104f), new Vector2(10f, 114f))
            .FillPolygon(PaperShade, new Vector2(46f, 16f), new Vector2(82f, 26f), new Vector2(82f, 114f), new Vector2(46f, 104f))
            .FillPolygon(Paper, new Vector2(82f, 26f), new Vector2(118f, 16f), new Vector2(118f, 104f), new Vector2(82f, 114f));
        for (int i = 0; i < 5; i++) c.FillCircle(22f + i * 16f, 92f - i * 10f + (i % 2) * 6f, 3.5f, Path);
        // The pin at the end of the path.
        c.FillCircle(96f, 44f, 16f, Ruby).FillPolygon(Ruby, new Vector2(84f, 52f), new Vector2(108f, 52f), new Vector2(96f, 74f))
            .FillCircle(96f, 44f, 6f, Shirt);
        return Bake(c, "bar-map");
    }

    private static Sprite PaintPremium()
    {
        var c = new PixelCanvas(Size, Size);
        c.FillPolygon(Gold, new Vector2(14f, 36f), new Vector2(40f, 62f), new Vector2(64f, 22f), new Vector2(88f, 62f),
                new Vector2(114f, 36f), new Vector2(104f, 96f), new Vector2(24f, 96f))
            .FillRoundedRect(22f, 92f, 84f, 20f, 5f, GoldDark)
            .FillCircle(14f, 34f, 8f, Gold).FillCircle(64f, 20f, 8f, Gold).FillCircle(114f, 34f, 8f, Gold)
            .Shade(ShadeSide.Bottom, 10, new Color(150, 80, 0, 70));
        c.FillCircle(64f, 72f, 10f, Ruby).FillCircle(38f, 80f, 7f, Emerald).FillCircle(90f, 80f, 7f, Emerald)
            .FillCircle(61f, 68f, 3f, new Color(255, 200, 210));
        return Bake(c, "bar-premium");
    }

    private static Sprite PaintBadge()
    {
        var c = new PixelCanvas(Size, Size).FillCircle(64f, 64f, 54f, new Color(236, 52, 44))
            .Shade(ShadeSide.Top, 12, new Color(255, 255, 255, 70));
        c.FillRoundedRect(54f, 24f, 20f, 56f, 8f, Shirt).FillCircle(64f, 96f, 11f, Shirt);
        return Bake(c, "bar-badge");
    }
}
