namespace Swingshot;

/// <summary>Counters of the hero's shooting for the run report: bursts fired and headshots landed.</summary>
public static class CombatStats
{
    /// <summary>The hero's trigger pulls that fired a burst.</summary>
    public static int shots { get; set; }

    /// <summary>Bullets that struck an enemy at or above its head line.</summary>
    public static int headshots { get; set; }

    /// <summary>Starts counting afresh and puts both counters in the run report.</summary>
    public static void Register()
    {
        Reset();
        ReportCounters.Register("shots", static () => shots);
        ReportCounters.Register("headshots", static () => headshots);
    }

    /// <summary>Back to zero (a new game or a test).</summary>
    public static void Reset()
    {
        shots = 0;
        headshots = 0;
    }
}
