using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot;

/// <summary>A gold coin seen face on: a rim, a raised star and a glint, with the game's dark outline.</summary>
public static class CoinArt
{
    private static Sprite? s_coin;

    /// <summary>Pixels per world unit of the coin.</summary>
    public const float PixelsPerUnit = 64f;

    /// <summary>The coin, pivot at its centre.</summary>
    public static Sprite Coin => s_coin ??= Paint();

    private static Sprite Paint()
    {
        var c = new PixelCanvas(30, 30);
        var gold = ColorExtensions.Hex("#FFC83A");
        var dark = ColorExtensions.Hex("#D88A14");
        c.FillCircle(15, 15, 12, dark)
            .FillCircle(15, 14, 10, gold)
            .FillPolygon(dark, new Vector2(15, 7), new Vector2(17, 12), new Vector2(22, 12), new Vector2(18, 16),
                new Vector2(19.5f, 21), new Vector2(15, 18), new Vector2(10.5f, 21), new Vector2(12, 16), new Vector2(8, 12), new Vector2(13, 12))
            .FillEllipse(10.5f, 9.5f, 3, 2, new Color(255, 255, 255, 200))
            .Outline(Palette.ink, 2f);
        return c.ToSprite("coin", new Vector2(0.5f, 0.5f), PixelsPerUnit);
    }
}
