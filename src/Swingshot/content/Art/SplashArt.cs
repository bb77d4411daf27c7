using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>The hit splash's pieces: a round drop with a glint, and a bright chip for the impact's sparkle.</summary>
public static class SplashArt
{
    private static Sprite? s_drop, s_chip;

    /// <summary>Colours of the drops: deep to bright red.</summary>
    public static readonly Color[] DropColors = { new(196, 20, 36), new(232, 36, 44), new(255, 70, 60), new(160, 12, 30) };

    /// <summary>Colours of the impact's sparkle.</summary>
    public static readonly Color[] ChipColors = { new(255, 244, 214), new(255, 210, 120) };

    /// <summary>A round drop with a dark rim and a glint (tinted by the particle colour).</summary>
    public static Sprite Drop => s_drop ??= PaintDrop();

    /// <summary>A small four-pointed sparkle.</summary>
    public static Sprite Chip => s_chip ??= PaintChip();

    private static Sprite PaintDrop()
    {
        var c = new PixelCanvas(20, 20);
        c.FillCircle(10, 10, 7.5f, Color.White)
            .Shade(ShadeSide.Bottom, 3, new Color(0, 0, 0, 80))
            .FillCircle(7.5f, 7.5f, 2.2f, new Color(255, 255, 255, 255))
            .Outline(new Color(60, 20, 30), 1.5f);
        return c.ToSprite("splash drop", new Vector2(0.5f, 0.5f), 64f);
    }

    private static Sprite PaintChip()
    {
        var c = new PixelCanvas(16, 16);
        c.FillPolygon(Color.White, new Vector2(8, 0), new Vector2(10, 6), new Vector2(16, 8), new Vector2(10, 10),
            new Vector2(8, 16), new Vector2(6, 10), new Vector2(0, 8), new Vector2(6, 6));
        return c.ToSprite("splash chip", new Vector2(0.5f, 0.5f), 64f);
    }
}
