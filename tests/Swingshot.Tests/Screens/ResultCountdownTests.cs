using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Tests.World;
using Swingshot.Ui;

namespace Swingshot.Tests.Screens;

// The countdowns of the end-of-run and level-won screens are for a player who walked away: one who moves the
// pointer over the screen, or presses a key its buttons answer to, has the screen wait for his choice.
public class ResultCountdownTests
{
    public enum Intent { None, PointerMove, Tab, Arrow }

    public static TheoryData<bool, Intent> Cases()
    {
        var data = new TheoryData<bool, Intent>();
        foreach (bool won in new[] { true, false })
            foreach (Intent i in Enum.GetValues<Intent>()) data.Add(won, i);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheCountdownRunsForAnAbsentPlayerAndHoldsOnceThePlayerShowsIntent(bool won, Intent intent)
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        ScreenScenario.InRun(host);
        if (won) ScreenScenario.WinLevel(host, coins: 4);
        else ScreenScenario.KillHero(host);
        var screen = won ? gm.win_canvas : gm.endRound_canvas;
        string state = host.state;
        host.Step(120); // two seconds read
        Show(host, intent);
        host.Step(10 * 60);
        if (intent == Intent.None)
        {
            Assert.Equal("title", host.state);
            return;
        }
        Assert.Equal(state, host.state); // still waiting, ten seconds on
        var bar = ScreenScenario.Child(screen, "Countdown").transform.GetChild(0).gameObject.GetComponent<Image>()!;
        Assert.InRange(bar.fillAmount, 0.6f, 0.8f); // stopped about where the intent came
        // Its buttons still decide.
        ScreenScenario.Press(host, ScreenScenario.Child(screen, "Menu"));
        Assert.True(host.StepUntil(() => host.state == "title", 300));
    }

    private static void Show(HeadlessHost host, Intent intent)
    {
        switch (intent)
        {
            case Intent.PointerMove:
                Input.MovePointer(Input.mousePosition + new Vector2(40f, -25f));
                host.Step(1);
                break;
            case Intent.Tab: MapScene.Key(host, Keys.Tab); break;
            case Intent.Arrow: MapScene.Key(host, Keys.Down); break; // the pad's stick and D-pad come as the arrows
        }
    }

    [Fact]
    public void TheSecondsLeftStandBesideTheBar()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        ScreenScenario.InRun(host);
        ScreenScenario.KillHero(host);
        var m = gm.endRound_canvas.GetComponent<EndRoundManager>()!;
        Assert.Equal("8 s", m.secondsText!.text);
        host.Step(150); // 2.5 s
        Assert.Equal("6 s", m.secondsText.text);
        Input.MovePointer(Input.mousePosition + new Vector2(30f, 0f));
        host.Step(300);
        Assert.True(m.countdownHeld);
        Assert.Equal("6 s", m.secondsText.text);
    }
}
