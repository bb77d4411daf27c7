using Swingshot.Core;
using Swingshot.Texts;
namespace Swingshot.Ui;

/// <summary>The texts of the assist page and the in-run assist mark (each in the table of every language).</summary>
public static class AssistTexts
{
    public const TextKey Mark = TextKey.AssistMark;
    public const TextKey Header = TextKey.AssistHeader;
    public const TextKey GameSpeed = TextKey.GameSpeed;
    public const TextKey UnhurtHero = TextKey.UnhurtHero;
    public const TextKey SteadyAim = TextKey.SteadyAim;
    public const TextKey ReduceMotion = TextKey.ReduceMotion;
    public const TextKey BigAimLine = TextKey.BigAimLine;
    public const TextKey AssistSection = TextKey.AssistSection;
    public const TextKey LookSection = TextKey.LookSection;
    public const TextKey Back = TextKey.Back;

    // The speeds offered, 50 % to 100 %, made once: numbers read the same in every language.
    private static readonly string[] s_speeds = { "50%", "60%", "70%", "80%", "90%", "100%" };

    /// <summary>The label of a game speed in percent (50 to 100 in steps of ten).</summary>
    public static string Speed(int percent) => s_speeds[Math.Clamp((percent - AssistOptions.SlowestSpeed) / AssistOptions.SpeedStep, 0, s_speeds.Length - 1)];
}
