using Microsoft.Xna.Framework;

namespace Swingshot.Desktop;

/// <summary>The desktop's window as the <see cref="WindowKeeper"/> sees it: its position as the window system reports
/// and takes it, its client size, and the fullscreen switch.</summary>
internal interface IWindowSystem
{
    /// <summary>The window's position (what a window manager reports may differ from what was set: its frame).</summary>
    Point position { get; set; }

    /// <summary>The client area's size in pixels.</summary>
    Point size { get; }

    /// <summary>True while the window fills the screen.</summary>
    bool isFullScreen { get; }

    /// <summary>Leaves fullscreen (if on) and sets the client size.</summary>
    void GoWindowed(int width, int height);

    /// <summary>Fills the screen.</summary>
    void GoFullScreen();
}
