using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Rewards;
using Swingshot.Tests.Run;

namespace Swingshot.Tests.Economy;

public class GiftChestTests
{
    private const string Pattern = "yyyy/MM/dd HH:mm:ss";

    /// <summary>
    /// Looked up afresh through the current manager on each call, as a run removes the chest and a
    /// reload replaces the manager.
    /// </summary>
    private static Chest TheChest() => GameManager.GM!.currentChest!.GetComponent<Chest>()!;

    /// <summary>
    /// The slash and colon in a custom format stand for the culture's own separators, so the
    /// invariant culture is needed to get exactly these characters on any machine.
    /// </summary>
    private static string Stored(DateTime t) => t.ToString(Pattern, System.Globalization.CultureInfo.InvariantCulture);

    // A press where the player sees the chest: through the title screen's tap area over it.
    private static void TapChest(HeadlessHost host)
    {
        var area = GameManager.GM!.title_canvas.transform.Find("ChestTapArea")!;
        var p = area.position;
        host.Tap(new Vector2(p.X, p.Y));
        host.Step(2);
    }

    [Fact]
    public void OnAFirstLaunchTheGiftWaitsFiveMinutesPaysAHundredThenWaitsEightHours()
    {
        using var host = GameScenario.AtTitle();
        var gm = GameManager.GM!;
        var chest = TheChest();
        // Opening the title takes some steps, so the first second may or may not have ticked away.
        Assert.Contains(chest.timerText!.text, new[] { "00:05:00", "00:04:59" });
        Assert.Equal(chest.lastGiftDateTime + TimeSpan.FromMinutes(5), chest.needTimeForGift);
        Assert.Equal(Stored(chest.needTimeForGift), PrefsStore.GetString("NeedTimeForGift"));
        // Timer and reward texts share the place by opacity: the timer is opaque while waiting and
        // the reward once the gift is ready.
        Assert.Equal((255, 0), (chest.timerText.color.A, chest.rewardText!.color.A));

        TapChest(host); // counting down: nothing happens
        host.Step(60);
        Assert.False(PrefsStore.HasKey("ChestOpens"));
        Assert.Equal(0, gm.money);
        Assert.Equal("title", host.state); // the press on the chest does not start a run

        host.clock.Advance(TimeSpan.FromMinutes(5));
        host.Step(62);
        Assert.True(chest.openingAllowed);
        Assert.Equal((0, 255), (chest.timerText.color.A, chest.rewardText.color.A));

        // Taken before the taps, so that the difference further down counts only the sounds of
        // this opening.
        int sounds = AudioSystem.playCount;
        TapChest(host);
        TapChest(host); // a second tap while the coins spill opens nothing more
        Assert.Equal(1, PrefsStore.GetInt("ChestOpens"));
        var flying = EconomyScene.FlyingCoins();
        // One coin carries the full hundred; the other five are for show, and a second carrier
        // would double the gift.
        Assert.Single(flying, c => c.moneyCount == 100);
        Assert.True(host.StepUntil(() => EconomyScene.FlyingCoins().Count == 0 && !chest.chestSprite!.shaking, 120));
        Assert.Equal(100, gm.money);
        Assert.Equal(100, PrefsStore.GetInt("Money"));
        Assert.Equal(12, AudioSystem.playCount - sounds); // six coins thrown, six landed
        Assert.Equal(chest.lastGiftDateTime + TimeSpan.FromHours(8), chest.needTimeForGift);
        // The new wait of 08:00:00 has been running while the coins flew, so the text is already
        // below eight hours.
        Assert.StartsWith("07:59:", chest.timerText.text);
        Assert.Equal((255, 0), (chest.timerText.color.A, chest.rewardText.color.A));
        Assert.False(chest.openingAllowed);
        Assert.Equal("title", host.state);
    }

    [Fact]
    public void AReadyGiftIsFoundReadyAtTheNextLaunchAndLaterOpeningsPayHalfTheWorldsProfit()
    {
        var start = new DateTime(2026, 3, 1, 12, 0, 0);
        using var host = new HeadlessHost(new HostOptions { seed = 1, clock = start });
        // A count above zero selects the later reward, half the world's profit, instead of the
        // first gift's hundred.
        PrefsStore.SetInt("ChestOpens", 3);
        PrefsStore.SetString("LastGiftDateTime", Stored(start.AddHours(-9)));
        // Nine hours since the last gift less the eight hours of waiting puts the due time one
        // hour in the past, so the chest opens ready.
        PrefsStore.SetString("NeedTimeForGift", Stored(start.AddHours(-1)));
        PrefsStore.SetInt("GlobalWorld", 3);
        GameScenario.OpenGame(host);
        host.Step(2);
        var gm = GameManager.GM!;
        var chest = TheChest();
        Assert.True(chest.openingAllowed);
        gm.currentWorld = 2;
        gm.AskCurrentChestForMoney();
        Assert.True(host.StepUntil(() => EconomyScene.FlyingCoins().Count == 0, 120));
        Assert.Equal(gm.ApproximateProfitOfThisWorld() / 2, gm.money);
        Assert.Equal(220, gm.money); // ten levels × 11 × 2² (three worlds reached), halved
        Assert.Equal(4, PrefsStore.GetInt("ChestOpens"));
    }

    [Theory]
    [InlineData("yesterday", "2026/03/01 12:00:00", "2026/03/01 04:00:00", "2026/03/01 12:00:00")] // worked out from the other
    [InlineData("2026/03/01 12:00:00", "", "2026/03/01 12:00:00", "2026/03/01 20:00:00")]
    [InlineData("31/31/2026 99:99:99", "soon", null, null)]                                      // both bad: a new wait now
    public void AStoredDateThatDoesNotParseIsMendedFromTheOtherOrTheWaitRestarts(string last, string need, string? keptLast, string? keptNeed)
    {
        using var host = GameScenario.AtTitle(() =>
        {
            PrefsStore.SetInt("ChestOpens", 1);
            PrefsStore.SetString("LastGiftDateTime", last);
            PrefsStore.SetString("NeedTimeForGift", need);
        });
        var chest = TheChest();
        Assert.Equal(chest.lastGiftDateTime + TimeSpan.FromHours(8), chest.needTimeForGift);
        Assert.Equal(Stored(chest.lastGiftDateTime), PrefsStore.GetString("LastGiftDateTime"));
        Assert.Equal(Stored(chest.needTimeForGift), PrefsStore.GetString("NeedTimeForGift"));
        if (keptLast is null)
        {
            Assert.False(chest.openingAllowed);
            Assert.InRange((Device.Now - chest.lastGiftDateTime).TotalSeconds, 0, 1);
            Assert.Single(Log.Recent, l => l.Contains("\"NeedTimeForGift\""));
        }
        else Assert.Equal((keptLast, keptNeed), (Stored(chest.lastGiftDateTime), Stored(chest.needTimeForGift)));
        Assert.Single(Log.Recent, l => l.Contains(keptLast == last ? "\"NeedTimeForGift\"" : "\"LastGiftDateTime\""));
        Assert.Equal(0, host.exceptions);
    }

    [Fact]
    public void TheCountdownShowsOnlyTheHoursPartOfAWaitLongerThanADay()
    {
        using var host = GameScenario.AtTitle();
        var chest = TheChest();
        host.clock.Advance(TimeSpan.FromHours(-30)); // the device clock set back
        host.Step(62);
        Assert.StartsWith("06:0", chest.timerText!.text); // 1 day 6 hours 5 minutes left
        Assert.False(chest.openingAllowed);
    }

    // The chest used to stand where the first run began and be taken away by the first hero: a later title
    // looked elsewhere and a tap where the chest had been started a run.
    [Fact]
    public void EveryTitleVisitShowsTheChestInViewWithItsTimerAndAReadyGiftOpensThere()
    {
        using var host = GameScenario.AtTitle();
        var gm = GameManager.GM!;
        var chest = TheChest();
        for (int visit = 0; visit < 2; visit++)
        {
            GameScenario.StartRun(host);
            Assert.False(gm.currentChest!.activeInHierarchy); // out of the band while the hero plays
            host.Step(300);
            Screens.ScreenScenario.KillHero(host);
            Screens.ScreenScenario.Press(host, Screens.ScreenScenario.Child(gm.endRound_canvas, "Menu"));
            Assert.True(host.StepUntil(() => host.state == "title" && !gm.fade_canvas.activeSelf, 300));
            host.Step(62);

            Assert.True(gm.currentChest!.activeInHierarchy);
            var seen = EconomyScene.ScreenOf(chest.transform.position);
            Assert.InRange(seen.X, Screen.width * 0.5f, Screen.width);
            Assert.InRange(seen.Y, 0f, Screen.height * 0.5f);
            Assert.Equal(255, chest.timerText!.color.A);
            Assert.StartsWith(visit == 0 ? "00:0" : "07:5", chest.timerText.text);
            if (visit > 0) break;

            host.clock.Advance(TimeSpan.FromMinutes(5));
            host.Step(62);
            Assert.True(chest.openingAllowed);
            Assert.Equal((0, 255), (chest.timerText.color.A, chest.rewardText!.color.A));
            TapChest(host);
            Assert.True(host.StepUntil(() => EconomyScene.FlyingCoins().Count == 0 && !chest.chestSprite!.shaking, 120));
            Assert.Equal(100, gm.money); // the first gift, as on the first title
            Assert.Equal("title", host.state); // the tap opened the chest and started no run
        }
    }

    [Fact]
    public void TheShakingPictureSwingsWithinItsLimitsAndSettlesUpright()
    {
        using var host = GameScenario.AtTitle();
        var shaker = TheChest().chestSprite!;
        shaker.StartShaking();
        float low = 0f, high = 0f;
        for (int i = 0; i < 60; i++)
        {
            host.Step(1);
            low = MathF.Min(low, shaker.currentZ);
            high = MathF.Max(high, shaker.currentZ);
        }
        // Exact equality holds only if the swing reaches both limits within the second and does
        // not overshoot either.
        Assert.Equal((-15f, 15f), (low, high));
        shaker.StopShaking();
        Assert.True(host.StepUntil(() => shaker.currentZ == 0f, 10));
        // Five more steps show that the picture stays upright and does not merely pass through
        // zero.
        host.Step(5);
        Assert.Equal(0f, shaker.currentZ);
        Assert.Equal(0f, Rotation.EulerZ(shaker.transform.localRotation), 3);
    }
    // Coins landing while the button bar shows (the gift on the title, a gold advert) refresh its marks: a
    // gift that makes the first weapon affordable lights the weapons mark at once.
    [Fact]
    public void TheGiftsCoinsLightTheWeaponsMarkWhenTheyMakeAWeaponAffordable()
    {
        using var host = GameScenario.AtTitle();
        var gm = GameManager.GM!;
        var mark = gm.threeButtonsManager!.shopNew!.gameObject;
        Assert.False(mark.activeSelf); // no coins, nothing to have
        host.clock.Advance(TimeSpan.FromMinutes(5));
        host.Step(62);
        TapChest(host);
        Assert.True(host.StepUntil(() => EconomyScene.FlyingCoins().Count == 0, 120));
        Assert.Equal(100, gm.money);
        // The mark is checked without leaving the title, so it must have been refreshed by the
        // landing coins themselves.
        Assert.True(mark.activeSelf);
    }
}
