using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Rewards;
using Swingshot.Save;
using Swingshot.Tests.Economy;
using Swingshot.Tests.Run;
using Swingshot.Tests.World;
using Swingshot.Ui;

namespace Swingshot.Tests.Screens;

// The level-won screen's next mission continues the run into exactly the next level.
public class NextMissionTests
{
    // NEXT MISSION plays the next point as the map would, chests included: a new player going on from level 1 meets
    // level 2's chest with the first weapon (the chests used to be dropped on the way); a point done already has
    // none, as on the map.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NextMissionLeadsToTheNextPointsChestsUnlessItIsDone(bool replaying)
    {
        using var host = ScreenScenario.AtTitle(new HostOptions(), replaying ? () =>
        {
            PrefsStore.SetInt(PrefKeys.GlobalWorld, 1);
            PrefsStore.SetInt(PrefKeys.CurrentWorldLevel, 7);
        }
        : null);
        var gm = GameManager.GM!;
        if (replaying)
        {
            MapScene.Point(1, 1).Clicked(); // a done point replayed from the map
            Assert.True(host.StepUntil(() => !gm.fade_canvas.activeSelf && gm.currentMob, 300), "the run never started");
        }
        else ScreenScenario.InRun(host);
        Assert.Equal((1, 1), (gm.currentWorld, gm.currentLevel));
        ScreenScenario.WinLevel(host);
        host.Step(20);
        ScreenScenario.Press(host, ScreenScenario.Child(gm.win_canvas, "NextMission"));
        Assert.Equal((1, 2, !replaying), (gm.currentWorld, gm.currentLevel, gm.chestRound));
        while (!gm.bossWasSpawned || gm.currentMob)
        {
            GameScenario.UntilHeroReady(host);
            GameScenario.ForceKill(host);
        }
        if (replaying)
        {
            Assert.True(host.StepUntil(() => host.state == "won", 600), $"stuck in \"{host.state}\"");
            Assert.False(gm.tempChests[0]);
            return;
        }
        Assert.True(host.StepUntil(() => gm.tempChests[0], 600), "no bonus chests");
        var chest = gm.tempChests[0]!.GetComponent<BonusChest>()!;
        Assert.Equal((BonusChest.Gun, 1), (chest.bonusType, chest.bonusValue));
        GameScenario.OpenAChest(host);
        Assert.True(host.StepUntil(() => host.state == "won", 900), $"stuck in \"{host.state}\"");
        Assert.Equal(1, PrefsStore.GetInt(PrefKeys.WeaponBought(1)));
        Assert.Equal(0, host.exceptions);
    }

    [Fact]
    public void NextMissionGoesOnIntoExactlyTheNextLevelWithAFreshStepAheadOfTheHero()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var hero = ScreenScenario.InRun(host);
        var gm = GameManager.GM!;
        Assert.Equal((1, 1), (gm.currentWorld, gm.currentLevel));
        ScreenScenario.WinLevel(host, coins: 12);
        Assert.Equal(2, gm.currentLevel); // the end-of-step marker counted the level
        Assert.True(gm.parallaxFreeze && gm.bossWasSpawned);
        var marker = gm.lastStopperPos;
        host.Step(20);

        ScreenScenario.Press(host, ScreenScenario.Child(gm.win_canvas, "NextMission"));
        Assert.Equal((1, 2), (gm.currentWorld, gm.currentLevel)); // one level added in all
        Assert.False(gm.parallaxFreeze);
        Assert.False(gm.bossWasSpawned);
        Assert.Equal(0f, gm.roundsCount);
        Assert.InRange(gm.roundsToBoss, 7f, 9f); // the tutorial is over after level 1
        Assert.Equal((0, 0, 0), (gm.roundKills, gm.roundProfit, gm.roundDeaths));
        Assert.Equal(0f, gm.redLevelTargetFillAmount);
        Assert.Equal(0f, gm.redLevel!.fillAmount);
        Assert.Equal("lv. 2", gm.lvText!.text);
        Assert.InRange(gm.currentStopper!.transform.position.X - marker.X, 12f, 14f);
        Assert.True(gm.currentMob!.transform.position.X > gm.currentStopper.transform.position.X);
        Assert.Equal(10f, hero.moveSpeed);
        Assert.True(host.StepUntil(() => !gm.win_canvas.activeSelf, 30));
        Assert.Equal("playing", host.state);
        Assert.True(gm.levelMode());

        // The hero reaches the new marker, the first kill counts towards the new boss.
        var ready = GameScenario.UntilHeroReady(host);
        Assert.Same(hero, ready);
        GameScenario.ForceKill(host);
        Assert.Equal(1f, gm.roundsCount);
        Assert.Equal(2, gm.currentLevel);

        // The menu works again: the run is current and not finishing.
        gm.SettingsButton();
        host.Step(30);
        ScreenScenario.Press(host, ScreenScenario.Child(gm.settings_canvas, "Menu"));
        Assert.Equal(FadeCommand.TitleScreen, gm.fadeManager.myCommand);
        Assert.True(host.StepUntil(() => host.state == "title", 200));
    }

    // The view stood still during the finishing walk and the hero walked on out of it: when the next mission lifts
    // the freeze the camera glides after him (it used to cut 12.6 units in one frame under the fading screen).
    [Fact]
    public void AfterNextMissionTheCameraGlidesToTheHeroInsteadOfCutting()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions());
        var hero = ScreenScenario.InRun(host);
        var gm = GameManager.GM!;
        ScreenScenario.WinLevel(host, coins: 3);
        host.Step(120); // the player reads the screen; the hero has walked on out of the still view
        var cam = GameCamera.GC!.transform;
        float behind = hero.transform.position.X - cam.position.X;
        float last = cam.position.X, largest = 0f;
        var button = ScreenScenario.Child(gm.win_canvas, "NextMission").transform.position;
        host.Tap(new Vector2(button.X, button.Y));
        for (int i = 0; i < 180; i++)
        {
            host.Step();
            largest = MathF.Max(largest, cam.position.X - last);
            last = cam.position.X;
        }
        Assert.True(largest < 1f, $"the camera moved {largest} units in one frame");
        // Caught up: the hero stands where the camera keeps him, well nearer than when the freeze was lifted.
        Assert.True(hero.transform.position.X - cam.position.X < behind - 1f, $"{behind} then {hero.transform.position.X - cam.position.X}");
        Assert.Equal((1, 2), (gm.currentWorld, gm.currentLevel)); // the press did go on to the next level
    }

    [Fact]
    public void AfterAWorldsLastLevelNextMissionGoesOnInLevelOneOfTheNextWorldInItsTheme()
    {
        using var host = ScreenScenario.AtTitle(new HostOptions(), () =>
        {
            PrefsStore.SetInt(PrefKeys.CurrentWorldLevel, 10);
            PrefsStore.SetInt(PrefKeys.TutorialCompleted, 1);
        });
        var gm = GameManager.GM!;
        EconomyScene.RequireThreeThemes(gm);
        ScreenScenario.InRun(host);
        EconomyScene.BossNext(gm);
        ScreenScenario.WinLevel(host, coins: 5);
        Assert.Equal(11, gm.currentLevel);
        Assert.Equal(("Graves", 1), (PrefsStore.GetString(PrefKeys.CurrentWorldName), PrefsStore.GetInt(PrefKeys.CurrentWorldLevel)));
        host.Step(20);

        WinManager.WM!.ButtonNextMission();
        Assert.Equal((2, 1), (gm.currentWorld, gm.currentLevel));
        Assert.Equal(11, gm.GlobalLevel());
        Assert.Equal("Graves", gm.myThemeManager.currentTheme.themeName);
        Assert.Equal("lv. 11", gm.lvText!.text);
        Assert.False(gm.parallaxFreeze || gm.bossWasSpawned);
        Assert.NotNull(gm.currentMob);
        Assert.True(host.StepUntil(() => host.state == "playing", 30));
        GameScenario.UntilHeroReady(host);
        GameScenario.ForceKill(host);
        Assert.Equal(1f, gm.roundsCount);
        Assert.Equal((2, 1), (gm.currentWorld, gm.currentLevel));
    }
}
