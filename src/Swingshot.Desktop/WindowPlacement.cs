using Microsoft.Xna.Framework;
using Swingshot.Engine;
using Swingshot.Save;

namespace Swingshot.Desktop;

/// <summary>
/// Where the window goes and how big it is. The first start fits the desktop: the largest 9:16 window under
/// 90 % of its height (and width). Afterwards the size, position and fullscreen switch the player left are kept in
/// the save under keys of their own, and checked when read: a size out of reason or a window off every screen
/// falls back to the fitted one.
/// </summary>
public readonly record struct WindowPlacement(int x, int y, int width, int height, bool fullscreen)
{
    /// <summary>Stored keys of the window (apart from the game's own).</summary>
    public const string WidthKey = PrefKeys.WindowWidth, HeightKey = PrefKeys.WindowHeight, XKey = PrefKeys.WindowX,
        YKey = PrefKeys.WindowY, FullscreenKey = PrefKeys.WindowFullscreen;

    /// <summary>Smallest window kept: a quarter of the reference layout.</summary>
    public const int MinWidth = 270, MinHeight = 480;

    /// <summary>Part of the window that must lie on a screen for a stored position to be kept.</summary>
    private const int MinVisible = 100;

    /// <summary>The fitted first window, centred on <paramref name="desktop"/> (the usable area of the screen).</summary>
    public static WindowPlacement Fitted(Rectangle desktop)
    {
        int h = (int)(desktop.Height * 0.9f), w = h * 9 / 16;
        int maxW = (int)(desktop.Width * 0.9f);
        if (w > maxW) { w = maxW; h = w * 16 / 9; }
        w = Math.Max(w & ~1, 2);
        h = Math.Max(h & ~1, 2);
        return new WindowPlacement(desktop.X + (desktop.Width - w) / 2, desktop.Y + (desktop.Height - h) / 2, w, h, false);
    }

    /// <summary>The stored placement when it is sound on these screens, else the fitted one (and a log line).</summary>
    public static WindowPlacement Load(ReadOnlySpan<Rectangle> screens)
    {
        var primary = screens.Length > 0 ? screens[0] : new Rectangle(0, 0, 1280, 720);
        var fitted = Fitted(primary);
        if (!Progress.WindowWidth.exists || !Progress.WindowHeight.exists) return fitted;
        var stored = new WindowPlacement(Progress.WindowX.ValueOr(fitted.x), Progress.WindowY.ValueOr(fitted.y),
            Progress.WindowWidth.value, Progress.WindowHeight.value, Progress.WindowFullscreen.value == 1);
        if (stored.IsSound(screens)) return stored;
        Log.Warn($"Window: the stored {stored.width}x{stored.height} at {stored.x},{stored.y} does not fit the screens; using {fitted.width}x{fitted.height}.");
        return fitted with { fullscreen = stored.fullscreen };
    }

    /// <summary>True when the size is within reason and enough of the window lies on one of the screens.</summary>
    public bool IsSound(ReadOnlySpan<Rectangle> screens)
    {
        int maxW = 0, maxH = 0;
        foreach (var s in screens) { maxW = Math.Max(maxW, s.Width); maxH = Math.Max(maxH, s.Height); }
        if (width < MinWidth || height < MinHeight || width > maxW || height > maxH) return false;
        var r = new Rectangle(x, y, width, height);
        foreach (var s in screens)
        {
            var on = Rectangle.Intersect(r, s);
            // The top edge (where the title bar is) must be on the screen too, or the window cannot be dragged back.
            if (on.Width >= MinVisible && on.Height >= MinVisible && y >= s.Y && y < s.Bottom - MinVisible) return true;
        }
        return false;
    }

    /// <summary>Writes the placement to the save.</summary>
    public void Store()
    {
        Progress.WindowX.Set(x);
        Progress.WindowY.Set(y);
        Progress.WindowWidth.Set(width);
        Progress.WindowHeight.Set(height);
        Progress.WindowFullscreen.Set(fullscreen ? 1 : 0);
    }
}
