using Swingshot.Desktop;
using Swingshot.Engine;

namespace Swingshot.Tests.Screens;

public class TitleScreenTests
{
    [Fact]
    public void TheResetAsksFirstKeepLeavesEverythingEraseForgetsAllAndReloads()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions(), () =>
        {
            PrefsStore.SetInt(PrefKeys.Money, 77);
            PrefsStore.SetInt(PrefKeys.TotalKills, 12);
        });
        var gm = GameManager.GM!;
        Assert.Equal("   12", gm.title_canvas.GetComponent<TitleScreenManager>()!.killsText.text);
        var confirm = ScreenScenario.Child(gm.title_canvas, "ResetConfirm");
        ScreenScenario.Press(host, ScreenScenario.Child(gm.title_canvas, "Reset"));
        Assert.True(confirm.activeSelf);
        Assert.False(gm.fade_canvas.activeSelf); // the press started no run

        ScreenScenario.Press(host, ScreenScenario.Child(confirm, "No"));
        Assert.False(confirm.activeSelf);
        Assert.Equal(77, PrefsStore.GetInt(PrefKeys.Money));

        // A tap on the confirmation's dimming is not a tap on the title.
        ScreenScenario.Press(host, ScreenScenario.Child(gm.title_canvas, "Reset"));
        host.TapPlayArea();
        host.Step(3);
        Assert.False(gm.fade_canvas.activeSelf);

        ScreenScenario.Press(host, ScreenScenario.Child(confirm, "Yes"));
        Assert.NotSame(gm, GameManager.GM); // the scene was built again
        Assert.Equal(0, PrefsStore.GetInt(PrefKeys.Money));
        host.Step(2);
        Assert.Equal("   0", GameManager.GM!.title_canvas.GetComponent<TitleScreenManager>()!.killsText.text);
    }

    [Fact]
    public void TheGoldButtonShowsOnTheTitleAndHidesInTheRun()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var ui = LevelUImanager.LUIM!;
        Assert.True(ui.goldPressPlace!.activeSelf && ui.goldImage!.activeSelf);
        ScreenScenario.InRun(host);
        Assert.False(ui.goldPressPlace.activeSelf || ui.goldImage!.activeSelf);
        GameManager.GM!.TitleScreenWithFade();
        Assert.True(host.StepUntil(() => host.state == "title", 200));
        Assert.True(ui.goldPressPlace.activeSelf);
    }
}
