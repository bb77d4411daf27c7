/*
 * Checks how ScreenRegistry shows, hides and declares screens. Two tests drive the live game's
 * registry through a headless host, stepping frames wherever a fade has to run out; the third
 * fills a bare registry by hand and needs no host. What they pin down is which screens may be up
 * together, and when a run still counts as running.
 */
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Ui;

namespace Swingshot.Tests.Screens;

public class ScreenRegistryTests
{
    [Fact]
    public void ShowingAFullScreenPutsAwayTheOthersAtOnceButLetsALeavingOneFinish()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var screens = GameManager.GM!.screens;
        screens.Show(ScreenId.GoldShop);
        host.Step(30);
        Assert.False(screens.IsShown(ScreenId.Title));

        screens.Show(ScreenId.Shop);
        host.Step(30);
        // No frame runs between this fade and the asserts after Vip opens, so they see the shop in
        // mid-fade; the 30 frames that follow let it end.
        screens.FadeOut(ScreenId.Shop);
        Assert.True(screens.IsLeaving(ScreenId.Shop));
        screens.Show(ScreenId.Vip);
        Assert.False(screens.IsShown(ScreenId.GoldShop));
        Assert.True(screens.IsShown(ScreenId.Shop)); // still fading out over the premium set
        host.Step(30);
        Assert.False(screens.IsShown(ScreenId.Shop));
        Assert.True(screens.IsShown(ScreenId.Vip));
    }

    [Fact]
    public void OverlaysStackOverAnyScreenAndNeverCountAgainstTheRun()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        ScreenScenario.InRun(host);
        var screens = GameManager.GM!.screens;
        Assert.True(screens.InRun);
        screens.Show(ScreenId.Settings);
        screens.Show(ScreenId.RateUs);
        Assert.True(screens.IsShown(ScreenId.Settings) && screens.IsShown(ScreenId.RateUs));
        Assert.True(screens.InRun);
        Assert.True(GameManager.GM.levelMode());

        // The end-of-run screen stops the run from counting at once, with no frame stepped, while
        // the settings opened earlier stay up.
        screens.Show(ScreenId.EndRound);
        Assert.False(screens.InRun);
        Assert.True(screens.IsShown(ScreenId.Settings));
    }

    [Fact]
    public void AScreenIsDeclaredOnceAndAnUndeclaredOneIsAClearError()
    {
        var screens = new ScreenRegistry();
        var canvas = new Swingshot.Engine.GameObject("Canvas");
        screens.Declare(ScreenId.Pause, ScreenLayer.Overlay, canvas);
        Assert.Throws<InvalidOperationException>(() => screens.Declare(ScreenId.Pause, ScreenLayer.Overlay, canvas));
        // Asking for an undeclared screen's canvas throws and names the screen, whereas IsShown
        // just answers false for it.
        var e = Assert.Throws<InvalidOperationException>(() => screens.Canvas(ScreenId.Shop));
        Assert.Contains("Shop", e.Message);
        Assert.False(screens.IsShown(ScreenId.Shop));
        Assert.True(screens.IsDeclared(ScreenId.Pause));
    }
}
