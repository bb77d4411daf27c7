using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Tests.Run;

namespace Swingshot.Tests.Assist;

public class HalfSpeedRunTests
{
    // The bot plays level 3 from the title to its won screen, at full speed and at half speed with the hero unhurt:
    // the same level takes about twice the frames, the slow one ends in a win, never in the hero's fall, and the
    // assists change nothing else: the same kills, coins and next level.
    [Fact]
    public void AtHalfSpeedWithTheHeroUnhurtTheBotWinsTheLevelInAboutTwiceTheTime()
    {
        var full = Win(100, unhurt: false);
        var half = Win(50, unhurt: true);
        Assert.InRange(half.frames / (float)full.frames, 1.6f, 2.4f);
        Assert.Equal(full.outcome, half.outcome);
    }

    private static (int frames, (int kills, int money, int level) outcome) Win(int speed, bool unhurt)
    {
        using var host = GameScenario.AtTitle(new HostOptions { autoplay = true, seed = 3 }, () =>
        {
            PrefsStore.SetInt(PrefKeys.TutorialCompleted, 1);
            PrefsStore.SetInt(PrefKeys.CurrentWorldLevel, 3);
            PrefsStore.SetInt(PrefKeys.GameSpeed, speed);
            PrefsStore.SetInt(PrefKeys.UnhurtHero, unhurt ? 1 : 0);
        });
        Assert.True(host.StepUntil(() => host.state == "playing", 1200), "no run began");
        int start = host.frame;
        Assert.True(host.StepUntil(() => host.state is "won" or "endround", 60 * 60 * 6), $"the level never ended at {speed} %");
        Assert.Equal("won", host.state);
        Assert.Equal(0, (int)host.Counter("heroDeaths")!);
        Assert.Equal(0, host.exceptions);
        return (host.frame - start, ((int)host.Counter("kills")!, (int)host.Counter("money")!, (int)host.Counter("currentLevel")!));
    }
}
