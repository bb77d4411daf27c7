namespace Swingshot.Core;

/// <summary>
/// The counters of play the controller keeps: the kills of the sitting (since the game scene was loaded) and,
/// for the attempt at the level being played, its kills, coins, deaths, steps and the flags of its ending. The
/// controller holds one and keeps the old names as forwarders; every reset of an attempt is here.
/// </summary>
public sealed class RunState
{
    /// <summary>Enemies killed since the game scene was loaded (the end-of-run screen shows it).</summary>
    public int kills;

    /// <summary>Kills that count towards this attempt's boss.</summary>
    public int roundKills;
    /// <summary>Coins this attempt earned (the level-won screen counts them up).</summary>
    public int roundProfit;
    /// <summary>Deaths of the hero in this attempt (a continue is offered while below two).</summary>
    public int roundDeaths;
    /// <summary>Enemies released by a barrel and killed in this attempt; they do not count towards the boss.</summary>
    public int barreledkills;
    /// <summary>Steps fought in this attempt (each kill is one).</summary>
    public float roundsCount;
    /// <summary>Steps before the boss comes, drawn when a level is started afresh.</summary>
    public float roundsToBoss = 7f;

    /// <summary>The attempt is over: lost (the end-of-run screen) or won (the level-won screen).</summary>
    public bool endRound;
    /// <summary>The level ends with the bonus chests.</summary>
    public bool chestRound;
    /// <summary>A bonus chest was shot open.</summary>
    public bool winChestShooten;
    /// <summary>The bonus chests stand before the hero.</summary>
    public bool chestTime;
    /// <summary>This attempt's boss has come.</summary>
    public bool bossWasSpawned;

    /// <summary>A new attempt: its steps, kills, coins and deaths start from nothing and no boss has come.</summary>
    public void NewAttempt()
    {
        roundsCount = 0;
        roundKills = 0;
        roundProfit = 0;
        roundDeaths = 0;
        barreledkills = 0;
        bossWasSpawned = false;
    }

    /// <summary>Back to the title: the level's tally is dropped (the steps are kept for the next start to read).</summary>
    public void ClearLevelTally()
    {
        roundKills = 0;
        roundProfit = 0;
        roundDeaths = 0;
    }
}
