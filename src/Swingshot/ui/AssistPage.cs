using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Ui;

/// <summary>
/// The page of assist, motion and colour options, opened from the settings and shown over them: the game speed
/// stepped by tens with a minus and a plus, and four on/off switches. Each press stores its choice at once.
/// </summary>
public class AssistPage : Behaviour
{
    /// <summary>The game speed's value ("70%").</summary>
    public Text speedText = null!;
    /// <summary>The game speed's minus and plus.</summary>
    public Button slower = null!, faster = null!;
    /// <summary>The switches.</summary>
    public ButtonOnOff unhurtButton = null!, steadyButton = null!, motionButton = null!, aimLineButton = null!;

    protected override void OnEnable() => SetStats();

    /// <summary>Shows every choice as stored.</summary>
    public void SetStats()
    {
        speedText.text = AssistTexts.Speed(AssistOptions.gameSpeed);
        slower.interactable = AssistOptions.gameSpeed > AssistOptions.SlowestSpeed;
        faster.interactable = AssistOptions.gameSpeed < 100;
        Set(unhurtButton, AssistOptions.unhurtHero);
        Set(steadyButton, AssistOptions.steadyAim);
        Set(motionButton, AssistOptions.reduceMotion);
        Set(aimLineButton, AssistOptions.bigAimLine);
    }

    private static void Set(ButtonOnOff b, bool on)
    {
        if (on) b.SetOn();
        else b.SetOff();
    }

    /// <summary>Ten percent slower, down to 50 %.</summary>
    public void SlowerPress() => Speed(-AssistOptions.SpeedStep);

    /// <summary>Ten percent faster, up to 100 %.</summary>
    public void FasterPress() => Speed(AssistOptions.SpeedStep);

    private void Speed(int by)
    {
        AssistOptions.SetGameSpeed(AssistOptions.gameSpeed + by);
        SetStats();
    }

    /// <summary>Unhurt hero on ↔ off.</summary>
    public void UnhurtPress() => Toggle(AssistOptions.SetUnhurtHero, AssistOptions.unhurtHero);

    /// <summary>Steady aim on ↔ off.</summary>
    public void SteadyPress() => Toggle(AssistOptions.SetSteadyAim, AssistOptions.steadyAim);

    /// <summary>Reduce motion on ↔ off.</summary>
    public void MotionPress() => Toggle(AssistOptions.SetReduceMotion, AssistOptions.reduceMotion);

    /// <summary>Bigger aim line on ↔ off.</summary>
    public void AimLinePress() => Toggle(AssistOptions.SetBigAimLine, AssistOptions.bigAimLine);

    // A press (never per frame) turns a switch over, stores it and shows the page again.
    private void Toggle(Action<bool> set, bool now)
    {
        set(!now);
        SetStats();
    }

    /// <summary>Back to the settings under the page.</summary>
    public void Close() => GameManager.GM?.screens.FadeOut(ScreenId.Assist);
}
