using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot;

/// <summary>
/// The small health bar over a fighter: a dark rounded frame with the house's ink outline, and a white fill strip
/// tinted by health (its pivot on the left, so scaling it in x empties it towards the left). Painted once.
/// </summary>
public static class HealthBarArt
{
    /// <summary>Frame and fill sizes in pixels, at the fighters' density.</summary>
    public const int FrameWidth = 72, FrameHeight = 14, FillWidth = 64, FillHeight = 6;

    private static Sprite? s_frame, s_fill;

    /// <summary>The frame, centred.</summary>
    public static Sprite Frame => s_frame ??= PaintFrame();

    /// <summary>The fill strip, pivot at its left end.</summary>
    public static Sprite Fill => s_fill ??= new PixelCanvas(FillWidth, FillHeight).Clear(Color.White)
        .ToSprite("healthbar.fill", new Vector2(0f, 0.5f), FighterPainter.PixelsPerUnit);

    /// <summary>Where the fill's left end sits from the frame's centre, in units.</summary>
    public static float FillLeft => -FillWidth / 2f / FighterPainter.PixelsPerUnit;

    private static Sprite PaintFrame()
    {
        var c = new PixelCanvas(FrameWidth, FrameHeight);
        c.FillRect(1, 1, FrameWidth - 2, FrameHeight - 2, new Color(24, 26, 40));
        c.StrokeRect(0, 0, FrameWidth, FrameHeight, 1, new Color(10, 10, 16));
        c.FillRect(2, 2, FrameWidth - 4, 1, new Color(70, 74, 96)); // a thin shine along the top
        return c.ToSprite("healthbar.frame", new Vector2(0.5f, 0.5f), FighterPainter.PixelsPerUnit);
    }
}
