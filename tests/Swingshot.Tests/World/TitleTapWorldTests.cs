/*
 * Starts a headless game from chosen stored progress, starts a run from the title and compares the
 * world, level and theme played with what the store holds afterwards. Most tests write their
 * progress in the callback given to AtTitle, then use GameScenario to start the run and
 * EconomyScene to bring on the boss and kill it. The game is reached through the static
 * GameManager.GM and PrefsStore, so a host is disposed before another is opened. The last test
 * does just that, with two hosts in turn on one preferences file.
 */
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Tests.Economy;
using Swingshot.Tests.Run;

namespace Swingshot.Tests.World;

// A tap on the title plays the world and level reached, in that world's theme, and what is won there is stored.
public class TitleTapWorldTests
{
    /// <summary>
    /// Each stored name differs from the theme expected for the world number. World 4 is Green
    /// again because the themes repeat after three worlds.
    /// </summary>
    [Theory]
    [InlineData(2, 3, "Green", "Graves")]
    [InlineData(3, 7, "Graves", "Castle")]
    [InlineData(4, 2, "Castle", "Green")]
    public void ATitleTapPlaysTheStoredWorldInItsOwnThemeAndStoresItsProgress(int world, int level, string storedName, string theme)
    {
        using var host = GameScenario.AtTitle(() =>
        {
            PrefsStore.SetInt(PrefKeys.GlobalWorld, world);
            PrefsStore.SetInt(PrefKeys.CurrentWorldLevel, level);
            PrefsStore.SetString(PrefKeys.CurrentWorldName, storedName); // disagrees: the world decides
            // With the tutorial still open, the themes would hand out the tutorial enemy instead
            // of their own cast.
            PrefsStore.SetInt(PrefKeys.TutorialCompleted, 1);
        });
        var gm = GameManager.GM!;
        Assert.Equal(theme, gm.myThemeManager.currentTheme.themeName); // the title already shows that world

        GameScenario.StartRun(host);
        Assert.Equal((world, level), (gm.currentWorld, gm.currentLevel));
        Assert.Equal(theme, gm.myThemeManager.currentTheme.themeName);
        // The label counts on through the worlds at ten levels each: world 3 level 7 shows 30 - 10
        // + 7 = 27.
        Assert.Equal("lv. " + (10 * world - 10 + level), gm.lvText!.text);
        Assert.True(gm.IsCurrentLevelLatest());

        EconomyScene.BossNext(gm);
        EconomyScene.KillCurrent(host);
        EconomyScene.KillCurrent(host); // the boss's body falls out of view
        // The win raises the level by one and also replaces the disagreeing name: the first row
        // ends as world 2, level 4, "Graves".
        Assert.Equal((world, level + 1, theme),
            (PrefsStore.GetInt(PrefKeys.GlobalWorld), PrefsStore.GetInt(PrefKeys.CurrentWorldLevel), PrefsStore.GetString(PrefKeys.CurrentWorldName)));
    }

    [Fact]
    public void ARelaunchedTitlePricesTheGiftAndTheGoldScreenInTheWorldReached()
    {
        using var host = GameScenario.AtTitle(() =>
        {
            PrefsStore.SetInt(PrefKeys.GlobalWorld, 3);
            PrefsStore.SetInt(PrefKeys.CurrentWorldLevel, 2);
        });
        var gm = GameManager.GM!;
        // No run is started here, so reaching the title must be enough to set the world.
        Assert.Equal(3, gm.currentWorld);
        Assert.Equal(10 * 11 * 4, gm.ApproximateProfitOfThisWorld()); // world 3's worth, not world 1's 110
    }

    [Fact]
    public void StoredWorldOneLevelFourIsTheRatingPointSoATitleTapPlaysLevelFive()
    {
        using var host = GameScenario.AtTitle(() =>
        {
            PrefsStore.SetInt(PrefKeys.GlobalWorld, 1);
            PrefsStore.SetInt(PrefKeys.CurrentWorldLevel, 4);
            PrefsStore.SetInt(PrefKeys.TutorialCompleted, 1);
        });
        GameScenario.StartRun(host);
        Assert.Equal((1, 5), (GameManager.GM!.currentWorld, GameManager.GM.currentLevel));
        // Nothing has been killed yet, so the step from 4 to 5 is stored without a win.
        Assert.Equal(5, PrefsStore.GetInt(PrefKeys.CurrentWorldLevel));
    }

    [Fact]
    public void AfterWinningAWorldsLastLevelTheNextTitleTapPlaysTheNextWorld()
    {
        using var host = GameScenario.AtTitle(() =>
        {
            PrefsStore.SetInt(PrefKeys.GlobalWorld, 1);
            // Level 10 is the last of world 1, so the win must roll over to world 2 level 1 and
            // not store level 11.
            PrefsStore.SetInt(PrefKeys.CurrentWorldLevel, 10);
            PrefsStore.SetInt(PrefKeys.TutorialCompleted, 1);
        });
        var gm = GameManager.GM!;
        GameScenario.StartRun(host);
        EconomyScene.BossNext(gm);
        EconomyScene.KillCurrent(host);
        EconomyScene.KillCurrent(host);
        GameScenario.OpenAChest(host); // world 1's last level holds chests
        // StepUntil gives up after the stated number of steps and returns false, so a screen that
        // never comes fails the test instead of hanging it.
        Assert.True(host.StepUntil(() => host.state == "won", 600), "the level-won screen never opened");
        Assert.Equal(2, PrefsStore.GetInt(PrefKeys.GlobalWorld));
        Assert.True(host.StepUntil(() => host.state == "title", 1200), "the level-won screen never went back to the title");

        GameScenario.StartRun(host);
        // gm was read before the first run and is still used here: the same manager has to carry
        // the new world after the return to the title.
        Assert.Equal((2, 1), (gm.currentWorld, gm.currentLevel));
        Assert.Equal("Graves", gm.myThemeManager.currentTheme.themeName);
        Assert.Equal("lv. 11", gm.lvText!.text);
        Assert.Equal(2, gm.globalWorld);
    }

    [Fact]
    public void AGameClosedBetweenAWorldsLastBossAndItsLevelWonScreenKeepsTheNextWorld()
    {
        // A fresh name keeps test runs apart, and both hosts get this path so that the second
        // reads what the first stored.
        string path = Path.Combine(Path.GetTempPath(), "swingshot-closed-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            using (var host = new Swingshot.Desktop.HeadlessHost(new Swingshot.Desktop.HostOptions { seed = 1, prefsPath = path }))
            {
                GameScenario.OpenGame(host);
                host.Step(2);
                // The file is new and holds no progress, so it is written once the game is open
                // and the run started next has to pick it up.
                PrefsStore.SetInt(PrefKeys.GlobalWorld, 1);
                PrefsStore.SetInt(PrefKeys.CurrentWorldLevel, 10);
                PrefsStore.SetInt(PrefKeys.TutorialCompleted, 1);
                GameScenario.StartRun(host);
                var gm = GameManager.GM!;
                EconomyScene.BossNext(gm);
                EconomyScene.KillCurrent(host);
                EconomyScene.KillCurrent(host); // the boss is down and world 2 level 1 stored; the chests stand
                // Shows that the next world was stored by the boss's fall, since the level-won
                // screen has not been reached.
                Assert.NotEqual("won", host.state);
            } // closed before the level-won screen

            using var again = new Swingshot.Desktop.HeadlessHost(new Swingshot.Desktop.HostOptions { seed = 2, prefsPath = path });
            GameScenario.OpenGame(again);
            again.Step(2);
            Assert.Equal(2, PrefsStore.GetInt(PrefKeys.GlobalWorld));
            GameScenario.StartRun(again);
            Assert.Equal((2, 1), (GameManager.GM!.currentWorld, GameManager.GM.currentLevel));
            Assert.Equal("Graves", GameManager.GM.myThemeManager.currentTheme.themeName);
        }
        finally
        {
            // The second host is disposed on leaving the try block, so the file is deleted only
            // after both hosts are done with it.
            File.Delete(path);
        }
    }
}
