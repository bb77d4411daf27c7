using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>A fighter's soft oval shadow on the grass, and the never-seen marker's sprite.</summary>
public static class ShadowPainter
{
    /// <summary>The shadow, pivot at its middle (the feet).</summary>
    public static Sprite PaintShadow()
    {
        var c = new PixelCanvas(80, 24);
        c.FillEllipse(40, 12, 36, 9, new Color(20, 40, 20, 60)).FillEllipse(40, 12, 26, 6, new Color(20, 40, 20, 50));
        return c.ToSprite("shadow", new Vector2(0.5f, 0.5f), FighterPainter.PixelsPerUnit);
    }

    /// <summary>The end-of-step marker's sprite: a thin bar (hidden in play, useful when debugging).</summary>
    public static Sprite PaintMarker()
    {
        var c = new PixelCanvas(6, 64).FillRect(0, 0, 6, 64, new Color(255, 0, 255, 160));
        return c.ToSprite("marker", new Vector2(0.5f, 0.5f), 32f);
    }
}
