using Microsoft.Xna.Framework;
using Swingshot.Desktop;
using Swingshot.Engine;

namespace Swingshot.Tests.Host;

/// <summary>The window's place round-trips through fullscreen and through starts, under a window manager whose frame
/// makes the position read back differ from the one set.</summary>
public class WindowKeeperTests
{
    // A window manager that frames the window: set at P, it reports P + decoration (the client under the title bar).
    private sealed class FramingWindowManager(Point decoration) : IWindowSystem
    {
        private Point _set;
        public Point size { get; private set; }
        public bool isFullScreen { get; private set; }

        public Point position
        {
            get => isFullScreen ? Point.Zero : new Point(_set.X + decoration.X, _set.Y + decoration.Y);
            set => _set = value;
        }

        public void GoWindowed(int width, int height)
        {
            isFullScreen = false;
            size = new Point(width, height);
        }

        public void GoFullScreen()
        {
            isFullScreen = true;
            size = new Point(1280, 1024);
        }
    }

    private static readonly Rectangle[] s_screens = [new(0, 0, 1280, 1024)];

    // One start of the game: the stored window placed, some frames, perhaps a switch of fullscreen, the window stored at exit.
    private static (int x, int y) OneStart(IWindowSystem wm, int? toggleAt, int frames = 120)
    {
        var keeper = new WindowKeeper(wm);
        keeper.Start(WindowPlacement.Load(s_screens), 0);
        for (int f = 1; f <= frames; f++)
        {
            if (f == toggleAt) keeper.ToggleFullScreen(f);
            keeper.Frame(f);
        }
        keeper.Current().Store();
        return (PrefsStore.GetInt(WindowPlacement.XKey), PrefsStore.GetInt(WindowPlacement.YKey));
    }

    [Theory]
    [InlineData(true)] // started in fullscreen, then left: the case that crept 20 px a start
    [InlineData(false)]
    public void The_window_comes_back_where_it_was_at_every_start(bool startFullscreen)
    {
        PrefsStore.Use(new MemoryPrefs());
        new WindowPlacement(300, 30, 400, 700, startFullscreen).Store();
        var wm = new FramingWindowManager(new Point(1, 20));
        for (int start = 0; start < 4; start++)
        {
            var at = OneStart(wm, toggleAt: PrefsStore.GetInt(WindowPlacement.FullscreenKey) == 1 ? 60 : null);
            Assert.Equal((300, 30), at);
            Assert.Equal(0, PrefsStore.GetInt(WindowPlacement.FullscreenKey));
            Assert.Equal((400, 700), (PrefsStore.GetInt(WindowPlacement.WidthKey), PrefsStore.GetInt(WindowPlacement.HeightKey)));
            new WindowPlacement(300, 30, 400, 700, startFullscreen).Store(); // left as it was: fullscreen or not
        }
    }

    [Fact]
    public void Fullscreen_on_and_off_within_one_start_keeps_the_window_and_stores_the_switch()
    {
        PrefsStore.Use(new MemoryPrefs());
        new WindowPlacement(200, 40, 400, 700, false).Store();
        var wm = new FramingWindowManager(new Point(1, 20));
        var keeper = new WindowKeeper(wm);
        keeper.Start(WindowPlacement.Load(s_screens), 0);
        keeper.ToggleFullScreen(5); // before the frame was measured
        Assert.Equal(new WindowPlacement(200, 40, 400, 700, true), keeper.Current());
        keeper.ToggleFullScreen(10);
        for (int f = 11; f < 60; f++) keeper.Frame(f);
        Assert.Equal(new WindowPlacement(200, 40, 400, 700, false), keeper.Current());
        keeper.ToggleFullScreen(60);
        keeper.ToggleFullScreen(61);
        for (int f = 62; f < 120; f++) keeper.Frame(f);
        Assert.Equal(new WindowPlacement(200, 40, 400, 700, false), keeper.Current());
    }
}
