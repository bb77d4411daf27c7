using Microsoft.Xna.Framework.Input;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Tests.Run;

namespace Swingshot.Tests.Screens;

/// <summary>Menus without a mouse: the focus ring over the buttons that can be pressed, moved by Tab and the
/// arrows, Enter pressing the button in it and tapping again once the play area is uncovered.</summary>
public class KeyboardMenuTests
{
    private static string? Focused => MenuFocus.focused?.gameObject.name;

    [Fact]
    public void The_ring_walks_the_pause_screen_and_enter_presses_its_button()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        ScreenScenario.InRun(host);
        host.PressKey(Keys.Escape);
        host.Step(30);
        Assert.Null(Focused); // no ring until a navigation key
        host.PressKey(Keys.Down);
        host.Step(2);
        Assert.Equal("Resume", Focused); // the first button in reading order; the gear under the pause screen is not reachable
        host.PressKey(Keys.Down);
        host.Step(2);
        Assert.Equal("Settings", Focused);
        host.PressKey(Keys.Tab);
        host.Step(2);
        Assert.Equal("Title", Focused);
        host.PressKey(Keys.Tab);
        host.Step(2);
        Assert.Equal("Resume", Focused); // Tab wraps round
        host.PressKey(Keys.Up);
        host.Step(2);
        Assert.Equal("Resume", Focused); // nothing above: the ring stays

        host.PressKey(Keys.Enter);
        host.Step(30);
        Assert.False(Time.paused);
        Assert.Null(Focused); // the run is uncovered: the ring lets go …
        int shots = (int)host.Counter("shots")!;
        GameScenario.UntilHeroReady(host);
        host.PressKey(Keys.Enter); // … and Enter fires again
        host.Step(3);
        Assert.Equal(shots + 1, (int)host.Counter("shots")!);
    }

    [Fact]
    public void The_ring_follows_to_the_next_screen_and_a_pointer_press_hides_it()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        ScreenScenario.InRun(host);
        host.PressKey(Keys.Escape);
        host.Step(30);
        host.PressKey(Keys.Down);
        host.PressKey(Keys.Down);
        host.Step(2);
        host.PressKey(Keys.Down);
        host.Step(2);
        Assert.Equal("Settings", Focused);
        host.PressKey(Keys.Enter);
        host.Step(40);
        Assert.True(GameManager.GM!.screens.IsShown(ScreenId.Settings));
        Assert.NotNull(Focused);
        Assert.NotEqual("Settings", Focused); // on a button of the settings now
        host.Tap(new Microsoft.Xna.Framework.Vector2(5, 5));
        host.Step(2);
        Assert.Null(Focused);
    }
}
