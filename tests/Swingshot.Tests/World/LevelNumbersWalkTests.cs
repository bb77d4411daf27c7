using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Tests.Run;
using Swingshot.Tests.Screens;
using Swingshot.Ui;

namespace Swingshot.Tests.World;

// World 1 walked from a fresh save: the title's line, the ringed point, the run's header and the ticks on the map
// name the same level at every step, whether the next level is played from the map or by NEXT MISSION. The rating
// star between levels 3 and 5 is never played, ringed or ticked as a level.
public class LevelNumbersWalkTests
{
    private enum Start { MapPoint, TitleTap, NextMission }

    // The levels of world 1 in the order they are played, and how each is started.
    private static readonly (int level, Start start)[] Walk =
    [
        (1, Start.MapPoint), (2, Start.NextMission), (3, Start.TitleTap), (5, Start.NextMission),
        (6, Start.MapPoint), (7, Start.TitleTap), (8, Start.NextMission),
    ];

    [Fact]
    public void TitleRingHeaderAndTicksAgreeOnEveryLevelOfWorldOne()
    {
        using var host = GameScenario.AtTitle(new HostOptions());
        var gm = GameManager.GM!;
        var won = new List<int>();
        foreach (var (level, start) in Walk)
        {
            if (start == Start.NextMission) ScreenScenario.Press(host, ScreenScenario.Child(gm.win_canvas, "NextMission"));
            else
            {
                AssertTitleAgrees(host, level, won);
                if (start == Start.MapPoint) MapScene.Press(host, MapScene.Point(1, level));
                else host.TapPlayArea();
                Assert.True(host.StepUntil(() => !gm.fade_canvas.activeSelf && gm.currentMob, 300), "the run never started");
            }
            Assert.True(host.StepUntil(() => host.state == "playing", 60));
            Assert.Equal((1, level), (gm.currentWorld, gm.currentLevel));
            Assert.Equal("lv. " + level, gm.lvText!.text);
            ScreenScenario.WinLevel(host);
            won.Add(level);
            Assert.Equal("lv. " + level, gm.GlobText!.text); // the level-won screen names the level just won
            int next = won.Count < Walk.Length ? Walk[won.Count].level : 9;
            if (won.Count < Walk.Length && Walk[won.Count].start == Start.NextMission) continue;
            ScreenScenario.Press(host, ScreenScenario.Child(gm.win_canvas, "Menu"));
            Assert.True(host.StepUntil(() => host.state == "title" && !gm.fade_canvas.activeSelf, 300), "never back on the title");
            AssertTitleAgrees(host, next, won);
        }
    }

    // The title's line names the level, the ring is on its point, and exactly the levels won are ticked.
    private static void AssertTitleAgrees(HeadlessHost host, int level, List<int> won)
    {
        host.Step(2);
        var title = GameManager.GM!.title_canvas.GetComponent<TitleScreenManager>()!.levelText!.text;
        Assert.Equal("WORLD 1 · LEVEL " + level, title);
        var ringed = MapScene.Map.TargetedPoint();
        Assert.NotNull(ringed);
        Assert.Equal((1, level), (ringed!.worldID, ringed.lvlID));
        Assert.Equal(level.ToString(System.Globalization.CultureInfo.InvariantCulture), ringed.n.text);
        for (int l = 1; l <= 10; l++)
        {
            var p = MapScene.Point(1, l);
            if (l == GameManager.RatePointLevel)
            {
                Assert.True(p.isRate && !p.targeted && p.myImage.sprite == p.rate, "the rating point looks like a level");
                continue;
            }
            bool ticked = p.myImage.sprite == p.myCompleted;
            Assert.True(won.Contains(l) == ticked, $"point {l}: ticked {ticked}, won {won.Contains(l)}");
        }
    }
}
