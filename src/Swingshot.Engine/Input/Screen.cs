namespace Swingshot.Engine;

/// <summary>
/// The screen as the game sees it: the letterboxed portrait view inside the window, in pixels, origin at its
/// bottom-left, y up. Pointer events, world ↔ screen conversion, "screen width in pixels" and the interface
/// scale factor (<see cref="height"/> / 1920) all use this one space.
/// </summary>
public static class Screen
{
    /// <summary>Width of the view in pixels.</summary>
    public static int width { get; private set; } = 540;

    /// <summary>Height of the view in pixels.</summary>
    public static int height { get; private set; } = 960;

    /// <summary>Left edge of the view inside the window, in window pixels.</summary>
    public static int viewX { get; private set; }

    /// <summary>Top edge of the view inside the window, in window pixels (y down).</summary>
    public static int viewY { get; private set; }

    /// <summary>Window size in pixels.</summary>
    public static int windowWidth { get; private set; } = 540;

    /// <summary>Window size in pixels.</summary>
    public static int windowHeight { get; private set; } = 960;

    /// <summary>Aspect of the view: 9:16 portrait.</summary>
    public const float Aspect = 9f / 16f;

    /// <summary>Fits the largest 9:16 view into a window of the given size, centred.</summary>
    public static void SetWindow(int windowW, int windowH)
    {
        windowWidth = Math.Max(1, windowW);
        windowHeight = Math.Max(1, windowH);
        int h = windowHeight;
        int w = (int)MathF.Round(h * Aspect);
        if (w > windowWidth) { w = windowWidth; h = (int)MathF.Round(w / Aspect); }
        width = Math.Max(1, w);
        height = Math.Max(1, h);
        viewX = (windowWidth - width) / 2;
        viewY = (windowHeight - height) / 2;
    }

    /// <summary>Window pixel (y down) to screen pixel (view origin bottom-left, y up).</summary>
    public static Microsoft.Xna.Framework.Vector2 FromWindow(float x, float y)
        => new(x - viewX, height - (y - viewY));

    /// <summary>True when a screen point lies inside the view.</summary>
    public static bool Contains(Microsoft.Xna.Framework.Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X < width && p.Y < height;
}
