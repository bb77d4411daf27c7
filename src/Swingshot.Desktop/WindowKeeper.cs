using Microsoft.Xna.Framework;

namespace Swingshot.Desktop;

/// <summary>
/// Keeps the window where the player left it. A window manager's frame can make the position read back differ from
/// the one set (the client lands below the title bar): the difference is measured a moment after every placement,
/// at the start and on each return from fullscreen, and taken off what is stored, so a stored position puts the
/// window back exactly where it was and it never creeps from one start to the next.
/// </summary>
internal sealed class WindowKeeper(IWindowSystem window)
{
    /// <summary>Frames after a placement before the window manager is taken to have framed the window.</summary>
    public const int SettleFrames = 30;

    private WindowPlacement _windowed; // the window to come back to from fullscreen
    private Point _placedAt, _offset;
    private int _measureAt = -1;

    /// <summary>Puts the window in place at the start (and fills the screen if it was left so).</summary>
    public void Start(WindowPlacement placement, int frame)
    {
        _windowed = placement with { fullscreen = false };
        window.GoWindowed(placement.width, placement.height);
        Place(new Point(placement.x, placement.y), frame);
        if (placement.fullscreen) ToggleFullScreen(frame);
    }

    /// <summary>Measures the frame's offset once the window has settled after a placement; called every frame.</summary>
    public void Frame(int frame)
    {
        if (_measureAt < 0 || frame < _measureAt) return;
        _measureAt = -1;
        if (window.isFullScreen) return; // measured on the way back instead
        var p = window.position;
        _offset = new Point(p.X - _placedAt.X, p.Y - _placedAt.Y);
    }

    /// <summary>Fullscreen on and off, coming back to the window the player had.</summary>
    public void ToggleFullScreen(int frame)
    {
        if (window.isFullScreen)
        {
            window.GoWindowed(_windowed.width, _windowed.height);
            Place(new Point(_windowed.x, _windowed.y), frame);
        }
        else
        {
            _windowed = Current();
            window.GoFullScreen();
        }
    }

    /// <summary>The placement to store: the window as it is (its position less the frame's offset), or the window
    /// to come back to with the fullscreen switch on.</summary>
    public WindowPlacement Current()
    {
        if (window.isFullScreen) return _windowed with { fullscreen = true };
        // Not measured yet: the position set is the truest there is.
        var p = _measureAt >= 0 ? _placedAt : new Point(window.position.X - _offset.X, window.position.Y - _offset.Y);
        var s = window.size;
        return new WindowPlacement(p.X, p.Y, s.X, s.Y, false);
    }

    private void Place(Point at, int frame)
    {
        window.position = at;
        _placedAt = at;
        _measureAt = frame + SettleFrames;
    }
}
