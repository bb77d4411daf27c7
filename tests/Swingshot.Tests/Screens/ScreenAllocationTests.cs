using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Ui;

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
    public void The_level_won_count_up_of_big_numbers_allocates_nothing()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        ScreenScenario.InRun(host);
        gm.money = 123_456;
        ScreenScenario.WinLevel(host, coins: 4_321);
        var wm = WinManager.WM!;
        host.Step(2);
        Assert.True(wm.killsProceduring || wm.profitProceduring, "the count-up should be running");
        // Past the numbers the runtime keeps ready-made: every change writes new digits, one more as they grow.
        Assert.Equal(0, Allocated(host, 150));
        Assert.Equal(gm.money.ToString(System.Globalization.CultureInfo.InvariantCulture), wm.moneyNumText.text);
        Assert.Equal("4321", wm.profitNumText.text);
    }

    [Fact]
    public void The_button_bars_new_item_marks_are_looked_up_without_allocating()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        gm.isNewGunAvailable();
        gm.isNewSuitAvailable();
        long before = GC.GetAllocatedBytesForCurrentThread();
        gm.UpdateBarStats(); // asked whenever a fighter puts on a suit
        gm.isNewGunAvailable();
        gm.isNewSuitAvailable();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Choosing_a_level_with_progress_stored_writes_no_log_line()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        PrefsStore.SetInt(PrefKeys.GlobalWorld, 1);
        PrefsStore.SetInt(PrefKeys.CurrentWorldLevel, 2);
        gm.IsCurrentLevelLatest();
        long before = GC.GetAllocatedBytesForCurrentThread();
        gm.IsCurrentLevelLatest(); // asked on every map point and title tap
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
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
