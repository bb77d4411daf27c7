/*
 * Hands the run report a state function and named getters as delegates, so each value is worked
 * out when the report asks, not at registration.
 */
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Ui;

namespace Swingshot.Core;

// What the controller tells the host's run report: the state of the run and its counters.
public partial class GameManager
{
    private void RegisterReport()
    {
        GameStateProbe.source = ReportState;
        ReportCounters.Register("kills", () => kills);
        ReportCounters.Register("totalKills", () => Progress.TotalKills.value);
        // Can pass roundsToBoss: with 6 to the boss, the bonus chest step sets this to 8.
        ReportCounters.Register("roundsCount", () => (int)roundsCount);
        ReportCounters.Register("roundsToBoss", () => (int)roundsToBoss);
        ReportCounters.Register("currentWorld", () => currentWorld);
        ReportCounters.Register("currentLevel", () => currentLevel);
        ReportCounters.Register("globalWorld", () => ReachedWorld());
        ReportCounters.Register("money", () => money);
        ReportCounters.Register("stallRecoveries", () => stallRecoveries);
        // Null rather than 0 without a hero, because 0 is a real position.
        ReportCounters.Register("heroX", () => currentPlayerCharacter ? currentPlayerCharacter!.transform.position.X : (float?)null);
        RegisterShopReport();
    }

    /// <summary>The run's state in the report's words.</summary>
    public string ReportState()
    {
        // The first match wins: a fade outranks the flags beneath it, and endRound is tested
        // before parallaxFreeze, which can still be set on the level-won screen.
        if (screens.IsShown(ScreenId.Fade)) return GameStateProbe.Fading;
        if (titleScreen) return GameStateProbe.Title;
        if (endRound) return screens.IsShown(ScreenId.Win) ? GameStateProbe.Won : GameStateProbe.EndRound;
        if (parallaxFreeze) return GameStateProbe.Finishing;
        return GameStateProbe.Playing;
    }
}
