using Microsoft.Xna.Framework;
using Swingshot.Desktop;
using Swingshot.Engine;

namespace Swingshot.Tests.Host;

public class WindowPlacementTests
{
    [Theory]
    [InlineData(1366, 768, 388, 690)] // a small laptop: the old 540 × 960 ran off the bottom
    [InlineData(1920, 1080, 546, 972)]
    [InlineData(3840, 2160, 1092, 1944)]
    [InlineData(600, 1600, 540, 960)] // a narrow portrait screen: its width limits the window
    public void The_first_window_is_the_largest_portrait_one_under_nine_tenths_of_the_screen(int sw, int sh, int w, int h)
    {
        var p = WindowPlacement.Fitted(new Rectangle(0, 0, sw, sh));
        Assert.Equal((w, h), (p.width, p.height));
        Assert.Equal(((sw - w) / 2, (sh - h) / 2), (p.x, p.y)); // centred
        Assert.False(p.fullscreen);
    }

    public static TheoryData<int, int, int, int, bool> Stored => new()
    {
        { 100, 50, 400, 700, true },
        { 2000, 100, 400, 700, true }, // on the second screen
        { 100, 50, 100, 200, false }, // too small to play
        { 100, 50, 5000, 9000, false }, // larger than any screen
        { -390, 50, 400, 700, false }, // only a sliver left on the screen
        { 100, -300, 400, 700, false }, // title bar above the screen
        { 100, 1040, 400, 700, false }, // below the bottom
        { 4000, 50, 400, 700, false }, // beyond the last screen
    };

    [Theory]
    [MemberData(nameof(Stored))]
    public void A_stored_window_is_kept_only_when_it_is_sound_on_the_screens(int x, int y, int w, int h, bool kept)
    {
        PrefsStore.Use(new MemoryPrefs());
        Rectangle[] screens = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];
        new WindowPlacement(x, y, w, h, true).Store();
        var loaded = WindowPlacement.Load(screens);
        var expected = kept ? new WindowPlacement(x, y, w, h, true) : WindowPlacement.Fitted(screens[0]) with { fullscreen = true };
        Assert.Equal(expected, loaded);
    }

    [Fact]
    public void With_nothing_stored_the_window_is_fitted()
    {
        PrefsStore.Use(new MemoryPrefs());
        PrefsStore.SetInt(WindowPlacement.XKey, 5); // a stray key alone is no stored window
        var screen = new Rectangle(0, 0, 1366, 768);
        Assert.Equal(WindowPlacement.Fitted(screen), WindowPlacement.Load([screen]));
    }
}
