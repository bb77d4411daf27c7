namespace Swingshot.Core;

/// <summary>
/// The counters of the whole session for the run report (from the start of the game or of a headless host to its
/// end, through every scene): levels won, deaths of the hero, chests opened, the hero's bursts and headshots.
/// Reset in one place, when the scenes are registered.
/// </summary>
public static class SessionStats
{
    /// <summary>Times the level-won screen came up.</summary>
    public static int levelsWon { get; set; }

    /// <summary>Times the hero died.</summary>
    public static int heroDeaths { get; set; }

    /// <summary>Bonus chests shot open.</summary>
    public static int chestsOpened { get; set; }

    /// <summary>The hero's trigger pulls that fired a burst.</summary>
    public static int shots { get; set; }

    /// <summary>Bullets that struck an enemy at or above its head line.</summary>
    public static int headshots { get; set; }

    /// <summary>Starts counting afresh and puts the counters in the run report.</summary>
    public static void Register()
    {
        Reset();
        ReportCounters.Register("shots", static () => shots);
        ReportCounters.Register("headshots", static () => headshots);
        ReportCounters.Register("levelsWon", static () => levelsWon);
        ReportCounters.Register("heroDeaths", static () => heroDeaths);
        ReportCounters.Register("chestsOpened", static () => chestsOpened);
    }

    /// <summary>Back to zero (a new session or a test).</summary>
    public static void Reset()
    {
        levelsWon = 0;
        heroDeaths = 0;
        chestsOpened = 0;
        shots = 0;
        headshots = 0;
    }
}
