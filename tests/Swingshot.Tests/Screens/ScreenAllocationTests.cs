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
}
