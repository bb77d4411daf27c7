using System.Text.Json;
using Swingshot.Actors;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Tests.Run;
using Swingshot.Ui;

namespace Swingshot.Tests.Screens;

public class WholeLoopTests
{
    [Fact]
    public void LoadingTitleRunDeathContinueBossWinNextMissionKillAndBackToTheTitle()
    {
        using var host = new HeadlessHost(new HostOptions());
        // Loading: the prompt comes once the load is ready, a tap opens the game.
        var loading = host.scene!.Find("Loading")!.GetComponent<TitleManager>()!;
        Assert.True(host.StepUntil(() => loading.allowScene, 60));
        host.TapPlayArea();
        Assert.True(host.StepUntil(() => host.state == "title", 5));
        host.Step(2);

        // A tap on the title starts the run behind the fade.
        var gm = GameManager.GM!;
        host.TapPlayArea();
        Assert.True(host.StepUntil(() => host.state == "playing", 300));
        var hero = GameScenario.UntilHeroReady(host);

        // Death, then a continue for a finished advert: the same step goes on.
        ScreenScenario.KillHero(host);
        host.Step(10);
        ScreenScenario.Press(host, gm.endRound_canvas.GetComponent<EndRoundManager>()!.adsButton);
        Assert.True(host.StepUntil(() => host.state == "playing", 600));
        Assert.NotSame(hero, Character.PlayerChar);

        // The tutorial's kills and its boss; the last marker opens the level-won screen.
        ScreenScenario.WinLevel(host, coins: 3);
        Assert.Equal("won", host.state);
        host.Step(30);
        ScreenScenario.Press(host, ScreenScenario.Child(gm.win_canvas, "NextMission"));
        Assert.True(host.StepUntil(() => host.state == "playing", 30));

        // The next level's first kill counts, then the menu leads back to the title.
        GameScenario.UntilHeroReady(host);
        GameScenario.ForceKill(host);
        Assert.Equal((2, 1f), (gm.currentLevel, gm.roundsCount));
        gm.SettingsButton();
        host.Step(30);
        ScreenScenario.Press(host, ScreenScenario.Child(gm.settings_canvas, "Menu"));
        Assert.True(host.StepUntil(() => host.state == "title", 200));

        using var report = JsonDocument.Parse(host.Report());
        var seen = new List<string>();
        foreach (var s in report.RootElement.GetProperty("states").EnumerateArray()) seen.Add(s.GetProperty("state").GetString()!);
        Assert.Equal(["loading", "title", "fading", "playing", "endround", "playing", "finishing", "won", "playing", "fading", "title"], seen);
        Assert.Equal(0, report.RootElement.GetProperty("exceptions").GetInt32());
        Assert.Equal(1, host.adverts.shows);
    }
}
