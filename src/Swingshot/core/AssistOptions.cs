using Swingshot.Engine;
using Swingshot.Save;

namespace Swingshot.Core;

/// <summary>
/// The player's assist, motion and colour choices, read from the save when the game scene opens and stored the
/// moment one changes. Game speed, unhurt hero and steady aim are the assists (the run shows "ASSIST" while any is
/// on); reduce motion and the bigger aim line change only how the game looks. Nothing else changes with them:
/// coins, progress and the shop are as usual.
/// </summary>
public static class AssistOptions
{
    /// <summary>The slowest game speed offered, and the step between speeds, in percent.</summary>
    public const int SlowestSpeed = 50, SpeedStep = 10;

    /// <summary>The game's speed in percent, 50 to 100.</summary>
    public static int gameSpeed { get; private set; } = 100;
    /// <summary>Enemy bullets still hit the hero but take no health.</summary>
    public static bool unhurtHero { get; private set; }
    /// <summary>The swing slows to half speed while the aim is near the enemy's head.</summary>
    public static bool steadyAim { get; private set; }
    /// <summary>No shake or jolt of the picture; flashes and rays fade gently instead.</summary>
    public static bool reduceMotion { get; private set; }
    /// <summary>The aim line and the aim arcs drawn twice as thick.</summary>
    public static bool bigAimLine { get; private set; }

    /// <summary>True while any of the three assists is on.</summary>
    public static bool anyAssist => gameSpeed < 100 || unhurtHero || steadyAim;

    /// <summary>Reads every choice from the save (repairing what is out of range) and applies it.</summary>
    public static void Load()
    {
        gameSpeed = Stepped(Progress.GameSpeed.value);
        unhurtHero = Progress.UnhurtHero.value == 1;
        steadyAim = Progress.SteadyAim.value == 1;
        reduceMotion = Progress.ReduceMotion.value == 1;
        bigAimLine = Progress.BigAimLine.value == 1;
        Apply();
    }

    /// <summary>Sets and stores the game speed, brought to a step of ten within 50 to 100.</summary>
    public static void SetGameSpeed(int percent)
    {
        gameSpeed = Stepped(percent);
        Progress.GameSpeed.Set(gameSpeed);
        Apply();
    }

    // The nearest step of ten within 50 to 100.
    private static int Stepped(int percent) => Math.Clamp((int)MathF.Round(percent / (float)SpeedStep) * SpeedStep, SlowestSpeed, 100);

    /// <summary>Sets and stores unhurt hero.</summary>
    public static void SetUnhurtHero(bool on) => unhurtHero = Store(Progress.UnhurtHero, on);

    /// <summary>Sets and stores steady aim.</summary>
    public static void SetSteadyAim(bool on) => steadyAim = Store(Progress.SteadyAim, on);

    /// <summary>Sets and stores reduce motion.</summary>
    public static void SetReduceMotion(bool on)
    {
        reduceMotion = Store(Progress.ReduceMotion, on);
        Apply();
    }

    /// <summary>Sets and stores the bigger aim line.</summary>
    public static void SetBigAimLine(bool on) => bigAimLine = Store(Progress.BigAimLine, on);

    private static bool Store(StoredInt stored, bool on)
    {
        stored.Set(on ? 1 : 0);
        return on;
    }

    // What lives outside the game: the loop's speed factor and the desktop's shake standing in for a vibration.
    private static void Apply()
    {
        Time.gameSpeed = gameSpeed / 100f;
        Device.shake.muted = reduceMotion;
    }
}
