using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Ui;

namespace Swingshot.Tests.Screens;

/// <summary>The pop-up panels are laid out for the view they are shown in, whatever size the window had when they
/// were first shown or last hidden.</summary>
public class PanelsFollowTheViewTests
{
    // The panel's corners in screen pixels, and the share of the view's width it takes.
    private static void AssertInView(GameObject panel, float referenceWidth)
    {
        Assert.True(panel.activeInHierarchy, panel.name + " is not shown");
        Span<Vector3> c = stackalloc Vector3[4];
        ((RectTransform)panel.transform).GetWorldCorners(c);
        float left = MathF.Min(c[0].X, c[2].X), right = MathF.Max(c[0].X, c[2].X);
        float bottom = MathF.Min(c[0].Y, c[2].Y), top = MathF.Max(c[0].Y, c[2].Y);
        Assert.InRange(left, -0.5f, Screen.width + 0.5f);
        Assert.InRange(right, -0.5f, Screen.width + 0.5f);
        Assert.InRange(bottom, -0.5f, Screen.height + 0.5f);
        Assert.InRange(top, -0.5f, Screen.height + 0.5f);
        Assert.Equal(referenceWidth * Screen.height / Canvas.ReferenceHeight, right - left, 0); // its size for this view
        Assert.Equal(Screen.width / 2f, (left + right) / 2f, 0); // centred, as built
    }

    [Fact]
    public void TheQuitQuestionThePauseAndTheSettingsFitEveryViewTheyAreShownIn()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        var pause = gm.screens.Canvas(ScreenId.Pause);
        var quit = ScreenScenario.Child(pause, "QuitPanel");
        (int w, int h)[] windows = [(518, 920), (700, 700), (518, 920), (1000, 600), (1400, 200), (540, 960)];
        foreach (var (w, h) in windows)
        {
            Screen.SetWindow(w, h);
            host.Step(2);
            host.PressKey(Keys.Escape); // the quit question over the title
            host.Step(30);
            AssertInView(quit, 820f);
            host.PressKey(Keys.Escape); // stay
            host.Step(40);
            Assert.False(quit.activeInHierarchy);
        }

        ScreenScenario.InRun(host);
        foreach (var (w, h) in windows)
        {
            Screen.SetWindow(w, h);
            host.Step(2);
            host.PressKey(Keys.Escape); // pause
            host.Step(30);
            AssertInView(ScreenScenario.Child(pause, "PausePanel"), 820f);
            Screen.SetWindow(h, w); // turned while it shows
            host.Step(2);
            AssertInView(ScreenScenario.Child(pause, "PausePanel"), 820f);
            host.PressKey(Keys.Escape); // resume
            host.Step(40);
        }

        foreach (var (w, h) in windows)
        {
            Screen.SetWindow(w, h);
            host.Step(2);
            gm.ShowSettings();
            host.Step(60); // slid in
            AssertInView(ScreenScenario.Child(gm.settings_canvas, "Panel"), 920f);
            gm.HideSettings();
            host.Step(40);
        }
        Screen.SetWindow(540, 960);
    }
}
