using Microsoft.Xna.Framework.Input;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Ui;
using Swingshot.World;

namespace Swingshot.Tests.Screens;

public class TitleScreenTests
{
    [Fact]
    public void TheWorldAndLevelLineSitsOnItsOwnPlateThatLetsTheMapBeDraggedThroughIt()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var title = GameManager.GM!.title_canvas;
        var plate = ScreenScenario.Child(title, "NextLevelPlate");
        var line = ScreenScenario.Child(title, "NextLevel");
        Assert.True(plate.transform.GetSiblingIndex() < line.transform.GetSiblingIndex()); // drawn under the line
        Assert.False(plate.GetComponent<Image>()!.raycastTarget); // a press there reaches the map below
        Assert.False(line.GetComponent<Text>()!.raycastTarget);
    }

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
        var confirm = gm.title_canvas.GetComponent<TitleScreenManager>()!.resetConfirm!;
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

    // On the keyboard the reset's question is reached at its safe answer first: Enter there keeps everything.
    [Fact]
    public void TheResetQuestionIsReachedAtKeepFirst()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions(), () => PrefsStore.SetInt(PrefKeys.Money, 77));
        var gm = GameManager.GM!;
        var reset = ScreenScenario.Child(gm.title_canvas, "Reset").GetComponent<Button>()!;
        for (int i = 0; i < 40 && !ReferenceEquals(MenuFocus.focused, reset); i++)
        {
            host.PressKey(Keys.Tab);
            host.Step(2);
        }
        Assert.Same(reset, MenuFocus.focused);
        host.PressKey(Keys.Enter);
        host.Step(3);
        var confirm = gm.title_canvas.GetComponent<TitleScreenManager>()!.resetConfirm!;
        for (int i = 0; i < 10 && MenuFocus.focused?.transform.parent?.parent?.gameObject != confirm; i++)
        {
            host.PressKey(Keys.Tab);
            host.Step(2);
        }
        Assert.Equal("No", MenuFocus.focused?.gameObject.name);
        host.PressKey(Keys.Enter);
        host.Step(3);
        Assert.Same(gm, GameManager.GM);
        Assert.Equal(77, PrefsStore.GetInt(PrefKeys.Money));
    }

    // While the question is up nothing else takes a press or a key: the bar, the gear, Space, the map's arrows.
    [Fact]
    public void TheResetQuestionTakesEveryInputUntilItIsAnswered()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions(), () => PrefsStore.SetInt(PrefKeys.Money, 77));
        var gm = GameManager.GM!;
        var confirm = gm.title_canvas.GetComponent<TitleScreenManager>()!.resetConfirm!;
        ScreenScenario.Press(host, ScreenScenario.Child(gm.title_canvas, "Reset"));
        Assert.True(confirm.activeSelf);
        float mapY = Map.M!.myRect.anchoredPosition.Y;
        ScreenScenario.Press(host, ScreenScenario.Child(gm.threeButtons_canvas, "GunButton"));
        ScreenScenario.Press(host, ScreenScenario.Child(host.scene!.Find("SettingsButtonCanvas")!, "SettingsButton"));
        host.PressKey(Keys.Space);
        host.Step(3);
        host.PressKey(Keys.Up);
        host.Step(20);
        Assert.True(confirm.activeSelf);
        Assert.False(gm.screens.IsShown(ScreenId.Shop));
        Assert.False(gm.screens.IsShown(ScreenId.Settings));
        Assert.False(gm.fade_canvas.activeSelf);
        Assert.Equal(mapY, Map.M.myRect.anchoredPosition.Y);
        Assert.True(host.state == "title");

        host.PressKey(Keys.Escape); // back answers "keep", and asks nothing more
        host.Step(3);
        Assert.False(confirm.activeSelf);
        Assert.False(gm.screens.IsShown(ScreenId.Pause));
        Assert.Equal(77, PrefsStore.GetInt(PrefKeys.Money));
    }

    // What sits just above the button bar (the kills count, the reset) is drawn whole, none of it under the bar.
    [Theory]
    [InlineData("KillsPlate")]
    [InlineData("Reset")]
    public void NothingOfTheTitleSitsUnderTheButtonBar(string name)
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        var (low, high) = Vertical(ScreenScenario.Child(gm.title_canvas, name));
        var (barLow, barHigh) = Vertical(ScreenScenario.Child(gm.threeButtons_canvas, "Bar"));
        Assert.True(low >= barHigh - 0.5f || high <= barLow + 0.5f, $"{name} spans {low}..{high}, the bar {barLow}..{barHigh}");
    }

    private static (float low, float high) Vertical(GameObject go)
    {
        var corners = new Microsoft.Xna.Framework.Vector3[4];
        ((RectTransform)go.transform).GetWorldCorners(corners);
        float a = MathF.Min(corners[0].Y, corners[2].Y), b = MathF.Max(corners[0].Y, corners[2].Y);
        return (a, b);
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

    // The title names the point a tap plays, read where the tap reads it, and the run starts there; the
    // kill counts say whose they are (every kill on the title, the sitting's on the end-of-run screen).
    [Theory]
    [InlineData(0, 0, 1, 1)]  // a first launch
    [InlineData(1, 3, 1, 3)]
    [InlineData(1, 4, 1, 5)]  // world 1's fourth point is the rating point, so level 5 plays
    [InlineData(2, 7, 2, 7)]
    public void TheTitleShowsTheWorldAndLevelATapPlays(int world, int level, int shownWorld, int shownLevel)
    {
        using var host = ScreenScenario.AtTitle(new HostOptions(), () =>
        {
            if (world == 0) return;
            PrefsStore.SetInt(PrefKeys.TutorialCompleted, 1);
            PrefsStore.SetInt(PrefKeys.GlobalWorld, world);
            PrefsStore.SetInt(PrefKeys.CurrentWorldLevel, level);
        });
        var gm = GameManager.GM!;
        var title = gm.title_canvas.GetComponent<TitleScreenManager>()!;
        Assert.Equal($"WORLD {shownWorld} · LEVEL {shownLevel}", title.levelText!.text);
        Assert.Equal("TOTAL KILLS", ScreenScenario.Child(gm.title_canvas, "KillsCaption").GetComponent<Text>()!.text);
        Assert.Equal("SESSION KILLS", ScreenScenario.Child(gm.endRound_canvas, "KillsCaption").GetComponent<Text>()!.text);
        ScreenScenario.InRun(host);
        Assert.Equal((shownWorld, shownLevel), (gm.currentWorld, gm.currentLevel));
    }

    // Back on the title after a won level, the line names the next one.
    [Fact]
    public void AfterAWonLevelTheTitleNamesTheNextOne()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        ScreenScenario.InRun(host);
        var gm = GameManager.GM!;
        ScreenScenario.WinLevel(host);
        Assert.True(host.StepUntil(() => host.state == "title", 900));
        host.Step(2);
        Assert.Equal("WORLD 1 · LEVEL 2", gm.title_canvas.GetComponent<TitleScreenManager>()!.levelText!.text);
    }
}
