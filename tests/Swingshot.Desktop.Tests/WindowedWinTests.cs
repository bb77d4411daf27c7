using static Swingshot.Desktop.Tests.WindowedSession;

namespace Swingshot.Desktop.Tests;

/// <summary>The bot wins the first level in a real window (its own class, so it runs beside the tapping session).</summary>
public class WindowedWinTests
{
    [XsessionFact]
    public void TheBotWinsTheFirstLevelAndTheLevelWonScreenShows()
    {
        using var s = PlayUntil(static _ => true, 2, "win", Waits(60), 60 * 35, null, "--autoplay");
        Assert.Contains(s.states, x => x.state == "won");
        Assert.True(s.ShotIn("won") is { } shot && Distinct(shot) > 40, $"no picture of the level-won screen in {s.dir}");
    }
}
