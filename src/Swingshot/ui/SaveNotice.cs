using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Texts;

namespace Swingshot.Ui;

/// <summary>
/// Tells the player when the save cannot be written (a full disk, a folder made read-only or taken away) and when
/// it is written again: a line at the top for a few seconds, on real time, over whatever screen is up. The game
/// plays on meanwhile and its progress waits in memory for the next save that succeeds.
/// </summary>
public sealed class SaveNotice : Behaviour
{
    /// <summary>The line shown while saves fail.</summary>
    public static string FailingText => Lang.Get(TextKey.SaveFailing);

    /// <summary>The line shown once a save succeeds again.</summary>
    public static string SavedAgainText => Lang.Get(TextKey.SavedAgain);

    /// <summary>Seconds a line shows before it fades.</summary>
    public const float ShowSeconds = 4f;

    private const float FadeSeconds = 0.5f;

    /// <summary>The line.</summary>
    public Text? label;
    /// <summary>Fades the line.</summary>
    public CanvasGroup? group;

    private float _shown = float.MaxValue;
    private bool _failing;

    protected override void Awake()
    {
        if (group) group!.alpha = 0f;
    }

    protected override void Update()
    {
        bool failing = Progress.savingFails;
        if (failing != _failing)
        {
            _failing = failing;
            if (label) LocalizedText.For(label!).Show(failing ? TextKey.SaveFailing : TextKey.SavedAgain);
            _shown = 0f;
        }
        if (_shown >= ShowSeconds + FadeSeconds) return;
        _shown += Time.unscaledDeltaTime;
        if (group) group!.alpha = Math.Clamp((ShowSeconds + FadeSeconds - _shown) / FadeSeconds, 0f, 1f);
    }

    /// <summary>True while a line is on view (tests).</summary>
    public bool showing => _shown < ShowSeconds + FadeSeconds;

    /// <summary>The line on view, or the last one shown.</summary>
    public string text => label ? label!.text : "";
}
