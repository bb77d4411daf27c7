/*
 * Plays a headless game to check progress: what a won level stores, which theme a world gets, what
 * rewards are estimated and how the two progress bars fill. GameScenario.AtTitle runs the callback
 * that seeds PrefsStore, and the game has read those values by the time it returns. Tests then
 * reach the game through the static GameManager.GM, so they need a live host first. The run tests
 * go through a start, BossNext and two KillCurrent calls, in that order, while the others set
 * fields on the manager and call one method directly.
 */
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Tests.Run;

namespace Swingshot.Tests.Economy;

public class ProgressTests
{
    [Fact]
    public void WinningTheLastLevelOfWorldOneStoresTheNextWorldAndRaisesTheWorldAtTheBoss()
    {
        using var host = GameScenario.AtTitle(() => PrefsStore.SetInt("CurrentWorldLevel", 10));
        var gm = GameManager.GM!;
        // The seeded level has been read by now, with the world left at 1.
        Assert.Equal((1, 10, "lv. 10"), (gm.currentWorld, gm.currentLevel, gm.lvText!.text));
        GameScenario.StartRun(host);
        EconomyScene.BossNext(gm);
        // This kill takes the mob in front of the boss; the one below takes the boss itself.
        EconomyScene.KillCurrent(host);
        Assert.True(gm.IsCurrentMobBoss());
        Assert.Equal("Green", PrefsStore.GetString("CurrentWorldName")); // the title tap took the targeted point

        EconomyScene.KillCurrent(host); // the boss's body falls out of view
        Assert.Equal("Graves", PrefsStore.GetString("CurrentWorldName"));
        // The stored level counts within its world, so winning level 10 of world 1 stores level 1
        // of the next.
        Assert.Equal(1, PrefsStore.GetInt("CurrentWorldLevel"));
        // The world is won with its last boss, before the chests and the level-won screen: leaving now keeps it.
        Assert.Equal((2, 2), (PrefsStore.GetInt("GlobalWorld"), gm.globalWorld));
        // The level in memory still names the one being played; it becomes 11 only with the
        // level-won screen.
        Assert.Equal(10, gm.currentLevel);

        GameScenario.OpenAChest(host); // world 1's last level holds chests
        Assert.True(host.StepUntil(() => host.state == "won", 600), "the level-won screen never opened");
        Assert.Equal(2, PrefsStore.GetInt("GlobalWorld"));
        Assert.Equal((2, 11), (gm.globalWorld, gm.currentLevel));
        Assert.Equal("lv. 10", gm.GlobText!.text); // the level just won
        Assert.Equal(1f, gm.redGlobalTargetFillAmount);
        Assert.True(gm.globalPlash.activeSelf);
    }

    /// <summary>
    /// Wins level 10 of world 1, the same win that moves the store on in the test above, but with
    /// world 2 already reached.
    /// </summary>
    [Fact]
    public void ReplayingAnOlderLevelChangesNothingStored()
    {
        using var host = GameScenario.AtTitle(() =>
        {
            PrefsStore.SetInt("GlobalWorld", 2);
            PrefsStore.SetInt("CurrentWorldLevel", 3);
            PrefsStore.SetString("CurrentWorldName", "Graves");
        });
        var gm = GameManager.GM!;
        // Set after the title is up and started with StartRunAsSet, so that the run plays this
        // point and not the stored one.
        gm.currentWorld = 1; // a point of world 1 chosen on the map
        gm.currentLevel = 10;
        GameScenario.StartRunAsSet(host);
        EconomyScene.BossNext(gm);
        EconomyScene.KillCurrent(host);
        EconomyScene.KillCurrent(host);
        Assert.True(host.StepUntil(() => host.state == "won", 600), "the level-won screen never opened");
        Assert.Equal((2, 3, "Graves"), (PrefsStore.GetInt("GlobalWorld"), PrefsStore.GetInt("CurrentWorldLevel"), PrefsStore.GetString("CurrentWorldName")));
        Assert.Equal(2, gm.globalWorld);
    }

    /// <summary>
    /// Names match by exact case: "graves" falls back to theme 0 and its key is removed, just like
    /// "Desert".
    /// </summary>
    [Theory]
    [InlineData("Green", 0)]
    [InlineData("Graves", 1)]
    [InlineData("Castle", 2)]
    [InlineData("graves", 0)]
    [InlineData("Desert", 0)]
    [InlineData("", 0)]
    public void AStoredThemeNameSelectsItsWorldAndAnyOtherNameIsRemovedAtStart(string stored, int theme)
    {
        // The log is shared between tests, and the count at the end must see only this start's
        // message.
        Log.Clear();
        using var host = GameScenario.AtTitle(() => PrefsStore.SetString("CurrentWorldName", stored));
        var gm = GameManager.GM!;
        Assert.Same(gm.myThemeManager.themesList[theme], gm.myThemeManager.currentTheme);
        bool known = stored is "Green" or "Graves" or "Castle";
        Assert.Equal(known ? stored : "Green", gm.myThemeManager.currentTheme.themeName);
        Assert.Equal(known, PrefsStore.HasKey("CurrentWorldName"));
        Assert.Equal(known ? 0 : 1, Log.Recent.Count(l => l.Contains("\"CurrentWorldName\" is not the name of a world")));
    }

    /// <summary>
    /// The theme index is (world - 1) mod 3: world 3 gives 2, Castle, and world 4 gives 0, Green
    /// again. The level and the world bar must not shift it.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "Green", 0f, "Green")]     // all agree: nothing changes
    [InlineData(2, 1, "Green", 0f, "Graves")]    // a world 2 point was chosen
    [InlineData(1, 11, "Green", 1f, "Green")]    // past world 1's last level, but world 1 is still the one played
    [InlineData(1, 4, "Castle", 0f, "Green")]
    [InlineData(3, 2, "Graves", 0f, "Castle")]
    [InlineData(4, 1, "Castle", 0f, "Green")]    // the worlds go round the themes
    public void BeforeARunTheThemeOfTheWorldPlayedIsApplied(int world, int level, string current, float worldBar, string expected)
    {
        using var host = GameScenario.AtTitle();
        var gm = GameManager.GM!;
        gm.myThemeManager.ChangeThemeByNumber(gm.WorldNumberByName(current));
        (gm.currentWorld, gm.currentLevel, gm.redGlobalTargetFillAmount) = (world, level, worldBar);
        gm.CheckThemeChanging();
        Assert.Equal(expected, gm.myThemeManager.currentTheme.themeName);
    }

    /// <summary>
    /// The expected figures follow 11 * 2^(globalWorld - 1) for the top level, so 3 worlds reached
    /// give 44. A later world pays ten times that, 440, while world 1 stays at 110.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 110, 11)]
    [InlineData(1, 3, 110, 44)]   // world 1 pays the same whatever the furthest world
    [InlineData(2, 2, 220, 22)]
    [InlineData(2, 3, 440, 44)]   // later worlds double with every world reached
    [InlineData(3, 4, 880, 88)]
    public void RewardEstimatesFollowTheWorldsReached(int world, int globalWorld, int thisWorld, int topLevel)
    {
        using var host = GameScenario.AtTitle();
        var gm = GameManager.GM!;
        (gm.currentWorld, gm.globalWorld) = (world, globalWorld);
        Assert.Equal((thisWorld, topLevel), (gm.ApproximateProfitOfThisWorld(), gm.ApproximateProfitOfTopLevel()));
    }

    [Fact]
    public void TheLevelBarFillsAfterTheBossOnlyAndTheWorldBarClimbsTenTimesSlower()
    {
        using var host = GameScenario.AtTitle(() => PrefsStore.SetInt("CurrentWorldLevel", 3));
        var gm = GameManager.GM!;
        Assert.Equal((2f / 10f, "lv. 3"), (gm.redGlobal!.fillAmount, gm.GlobText!.text)); // two levels of ten done
        GameScenario.StartRun(host);
        (gm.roundsCount, gm.roundsToBoss) = (7f, 7f); // the boss is there, not yet down
        // The boss counts as one more round, so the divisor is roundsToBoss + 1: 7 of 8 here, and
        // 8 of 8 once it is down.
        gm.UpdateLevelStats();
        Assert.Equal(7f / 8f, gm.redLevelTargetFillAmount);
        gm.roundsCount = 8f;
        gm.UpdateLevelStats();
        Assert.Equal(1f, gm.redLevelTargetFillAmount);

        gm.redLevel!.fillAmount = 0f;
        gm.globalPlash.SetActive(true);
        gm.redGlobal.fillAmount = 0f;
        gm.redGlobalTargetFillAmount = 1f;
        // The level bar's target is still 1 from the call above. Thirty frames at 1/60 a frame
        // bring it to 0.5, and the world bar at 1/600 to 0.05.
        host.Step(30);
        Assert.Equal(0.5f, gm.redLevel.fillAmount, 3);
        Assert.Equal(0.05f, gm.redGlobal.fillAmount, 3);
        gm.redGlobalTargetFillAmount = 0f;
        // At 1/60 a frame 0.05 is gone in three frames, and the fourth absorbs rounding; at the
        // climbing speed it would take thirty. The exact zero also shows that the bar stops at its
        // target.
        host.Step(4);
        Assert.Equal(0f, gm.redGlobal.fillAmount); // falling is as fast as the level bar
    }
}
