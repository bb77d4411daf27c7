using Microsoft.Xna.Framework.Input;
using Swingshot.Bots;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Tests.Run;
using Swingshot.Ui;
using Swingshot.World;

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

    // The bot's eyes with keys for hands: it fires only with Space, and it would fail on any pointer press.
    private sealed class KeysOnly(HeadlessHost host) : IAutoplayHost
    {
        public int frame => host.frame;
        public bool advertPlaying => host.advertPlaying;
        public void Tap(Microsoft.Xna.Framework.Vector2 screenPoint) => throw new InvalidOperationException("a pointer press in a keyboard-only run");
        public void TapPlayArea() => host.PressKey(Keys.Space);
    }

    [Fact]
    public void The_first_level_is_won_from_the_loading_screen_with_the_keyboard_alone()
    {
        using var host = new HeadlessHost(new HostOptions());
        Assert.True(host.StepUntil(() =>
        {
            if (host.frame % 20 == 19) host.PressKey(Keys.Enter); // the loading screen opens on a key once ready
            return host.state == "title";
        }, 600));
        host.Step(30);
        host.PressKey(Keys.Space);
        Assert.True(host.StepUntil(() => host.state == "playing", 300));
        var eyes = new AutoplayBot();
        var hands = new KeysOnly(host);
        bool pausedOnce = false;
        Assert.True(host.StepUntil(() =>
        {
            if (host.state == "playing") eyes.OnFrame(hands);
            if (!pausedOnce && GameManager.GM!.kills == 1)
            {
                // Halfway: a pause, and back to the fight through the pause screen's ring.
                pausedOnce = true;
                host.PressKey(Keys.Escape);
                host.Step(20);
                host.PressKey(Keys.Down);
                host.Step(2);
                Assert.Equal("Resume", Focused);
                host.PressKey(Keys.Enter);
                host.Step(2);
                Assert.False(Time.paused);
            }
            return host.state == "won";
        }, 60 * 120), $"state {host.state}, kills {GameManager.GM!.kills}");
        Assert.True(pausedOnce);
        Assert.True(eyes.fightTaps > 0);
        Assert.Equal(0, host.exceptions);
    }

    [Theory]
    [InlineData(Keys.Up)]
    [InlineData(Keys.Down)]
    [InlineData(Keys.Left)]
    [InlineData(Keys.Right)]
    public void In_a_run_an_arrow_brings_no_ring_and_the_fire_keys_fire_until_an_explicit_tab(Keys arrow)
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        ScreenScenario.InRun(host);
        host.PressKey(arrow); // a nudge of the pad's stick comes as an arrow too
        host.Step(2);
        Assert.Null(Focused);
        int shots = (int)host.Counter("shots")!;
        host.PressKey(Keys.Enter); // the pad's A
        host.Step(3);
        Assert.Equal(shots + 1, (int)host.Counter("shots")!);
        Assert.False(GameManager.GM!.screens.IsShown(ScreenId.Settings));

        host.PressKey(Keys.Tab);
        host.Step(2);
        Assert.NotNull(Focused); // asked for: the ring is on the gear now
        GameScenario.UntilHeroReady(host);
        shots = (int)host.Counter("shots")!;
        host.PressKey(Keys.Space); // Space fires and puts the ring away …
        host.Step(3);
        Assert.Equal(shots + 1, (int)host.Counter("shots")!);
        Assert.Null(Focused);
        GameScenario.UntilHeroReady(host);
        host.PressKey(Keys.Enter); // … so Enter fires again
        host.Step(3);
        Assert.Equal(shots + 2, (int)host.Counter("shots")!);
        Assert.False(GameManager.GM.screens.IsShown(ScreenId.Settings));
    }

    [Theory]
    [InlineData(Keys.Up)]
    [InlineData(Keys.Down)]
    public void On_the_title_up_and_down_scroll_the_map_without_moving_the_ring(Keys key)
    {
        using var host = ScreenScenario.AtTitle(new HostOptions(), () => PrefsStore.SetInt(PrefKeys.GlobalWorld, 3));
        host.Step(30);
        var map = Map.M!;
        float before = map.myRect.anchoredPosition.Y;
        host.PressKey(key);
        host.Step(20);
        Assert.Null(Focused);
        Assert.NotEqual(before, map.myRect.anchoredPosition.Y);

        // With the ring on a button outside the map (Tab put it there) the keys still scroll, the ring stays.
        host.PressKey(Keys.Tab);
        host.Step(2);
        var ringed = Focused;
        Assert.NotNull(ringed);
        Assert.Null(MenuFocus.focused!.GetComponent<PointLvl>());
        before = map.myRect.anchoredPosition.Y;
        host.PressKey(key);
        host.Step(20);
        Assert.Equal(ringed, Focused);
    }
}
