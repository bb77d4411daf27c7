using Swingshot.Desktop;

namespace Swingshot.Tests.Screens;

public class ScreenAllocationTests
{
    private static long Allocated(Desktop.HeadlessHost host, int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void TheCountdownsTheCountUpsAndTheSettingsSlideAllocateNothingPerFrame()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        ScreenScenario.InRun(host);
        ScreenScenario.KillHero(host);
        host.Step(30); // the screen's own first frames
        Assert.Equal(0, Allocated(host, 120));

        ScreenScenario.Press(host, ScreenScenario.Child(gm.endRound_canvas, "Reload"));
        ScreenScenario.WinLevel(host, coins: 40);
        host.Step(5);
        // Kills and coins count up, then the countdown runs on: a counter's text is made only when its number
        // changes (and small numbers come ready-made).
        Assert.Equal(0, Allocated(host, 160));

        gm.SettingsButton();
        host.Step(2);
        Assert.Equal(0, Allocated(host, 20));
    }

    [Fact]
    public void A_paused_run_with_the_focus_ring_allocates_nothing_per_frame()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        ScreenScenario.InRun(host);
        host.PressKey(Microsoft.Xna.Framework.Input.Keys.Escape);
        host.Step(30);
        host.PressKey(Microsoft.Xna.Framework.Input.Keys.Down);
        host.Step(3);
        Assert.NotNull(Engine.MenuFocus.focused);
        Assert.Equal(0, Allocated(host, 120)); // the pause screen, the ring drawn and checked every frame
    }
}
