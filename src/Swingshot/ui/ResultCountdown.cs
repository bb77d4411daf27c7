using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Swingshot.Engine;
using Swingshot.Texts;

namespace Swingshot.Ui;

/// <summary>
/// The red bar of the end-of-run and level-won screens, with the seconds left beside it. It runs the screen back
/// to the title for a player who walked away; once the player shows he is there — the pointer moves over the
/// screen or presses, or a key the screen's buttons answer to goes down — it holds where it is and the screen
/// waits for a choice.
/// </summary>
public sealed class ResultCountdown
{
    /// <summary>What follows the seconds beside the bar.</summary>
    public static string SecondsMark => Lang.Get(TextKey.SecondsMark);

    /// <summary>How far the pointer must move, in screen pixels, to count as a player reaching for the screen.</summary>
    public const float PointerSlack = 6f;

    private readonly Image _bar;
    private readonly Text? _seconds;
    private Vector2 _pointerAtShow;
    private int _secondsShown = -1;

    /// <summary>The countdown for <paramref name="bar"/>, its seconds shown on <paramref name="seconds"/>.</summary>
    public ResultCountdown(Image bar, Text? seconds)
    {
        _bar = bar;
        _seconds = seconds;
        seconds?.PrepareLengths(4 + SecondsMark.Length);
    }

    /// <summary>The player has shown he is there: the bar stands still until the screen closes.</summary>
    public bool held { get; private set; }

    /// <summary>The screen opens: a full bar, running, the pointer's place taken as where it rests.</summary>
    public void Restart(ref float fill)
    {
        fill = 1f;
        held = false;
        _pointerAtShow = Input.mousePosition;
        Show(fill);
    }

    /// <summary>One frame of the bar; true in the frame it runs out. A held bar never does.</summary>
    public bool Tick(ref float fill, float dt)
    {
        if (!held && PlayerIsThere()) held = true;
        if (held) return false;
        bool over = TitleCountdown.Drain(ref fill, dt);
        Show(fill);
        return over;
    }

    private void Show(float fill)
    {
        _bar.fillAmount = fill;
        if (_seconds is null) return;
        int left = (int)MathF.Ceiling(fill / TitleCountdown.Rate - 0.001f);
        if (left == _secondsShown) return;
        _secondsShown = left;
        _seconds.SetNumber(left, default, SecondsMark);
    }

    private bool PlayerIsThere()
    {
        if (Vector2.DistanceSquared(Input.mousePosition, _pointerAtShow) > PointerSlack * PointerSlack) return true;
        foreach (var e in Input.events)
            if (!e.fromKey && e.phase == PointerPhase.Down) return true;
        return Input.GetKeyDown(Keys.Tab) || Input.GetKeyDown(Keys.Up) || Input.GetKeyDown(Keys.Down)
            || Input.GetKeyDown(Keys.Left) || Input.GetKeyDown(Keys.Right) || Input.GetKeyDown(Keys.Enter);
    }
}
