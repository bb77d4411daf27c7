namespace Swingshot;

/// <summary>Every text of the assist page and the in-run assist mark, in one place.</summary>
public static class AssistTexts
{
    public const string Mark = "ASSIST";
    public const string PageButton = "ASSIST & ACCESS";
    public const string Header = "ASSIST & ACCESS";
    public const string GameSpeed = "GAME SPEED";
    public const string UnhurtHero = "UNHURT HERO";
    public const string SteadyAim = "STEADY AIM";
    public const string ReduceMotion = "REDUCE MOTION";
    public const string BigAimLine = "BIG AIM LINE";
    public const string AssistSection = "ASSIST";
    public const string LookSection = "MOTION & COLOUR";
    public const string Back = "BACK";

    // The speeds offered, 50 % to 100 %, made once.
    private static readonly string[] s_speeds = { "50%", "60%", "70%", "80%", "90%", "100%" };

    /// <summary>The label of a game speed in percent (50 to 100 in steps of ten).</summary>
    public static string Speed(int percent) => s_speeds[Math.Clamp((percent - AssistOptions.SlowestSpeed) / AssistOptions.SpeedStep, 0, s_speeds.Length - 1)];
}
