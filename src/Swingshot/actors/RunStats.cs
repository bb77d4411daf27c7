namespace Swingshot;

/// <summary>Counters of the whole session for the run report: levels won, deaths of the hero, chests opened.</summary>
public static class RunStats
{
    /// <summary>Times the level-won screen came up.</summary>
    public static int levelsWon { get; set; }

    /// <summary>Times the hero died.</summary>
    public static int heroDeaths { get; set; }

    /// <summary>Bonus chests shot open.</summary>
    public static int chestsOpened { get; set; }

    /// <summary>Starts counting afresh and puts the counters in the run report.</summary>
    public static void Register()
    {
        levelsWon = 0;
        heroDeaths = 0;
        chestsOpened = 0;
        ReportCounters.Register("levelsWon", static () => levelsWon);
        ReportCounters.Register("heroDeaths", static () => heroDeaths);
        ReportCounters.Register("chestsOpened", static () => chestsOpened);
    }
}
