namespace Swingshot.Engine;

/// <summary>What a routine waits for before it goes on; yielded from an <c>IEnumerator&lt;Wait&gt;</c>.
/// A small struct, so waiting never boxes.</summary>
public readonly struct Wait
{
    internal readonly WaitKind kind;
    internal readonly float seconds;
    internal readonly Func<bool>? condition;
    internal readonly IEnumerator<Wait>? nested;

    private Wait(WaitKind kind, float seconds, Func<bool>? condition, IEnumerator<Wait>? nested)
    {
        this.kind = kind;
        this.seconds = seconds;
        this.condition = condition;
        this.nested = nested;
    }

    /// <summary>Goes on in the next frame.</summary>
    public static Wait NextFrame => default;

    /// <summary>Goes on after <paramref name="s"/> seconds of scaled game time (slowed by slow motion); zero or less
    /// (or NaN) goes on in the next frame.</summary>
    public static Wait Seconds(float s) => new(WaitKind.Seconds, float.IsNaN(s) ? 0f : s, null, null);

    /// <summary>Goes on after <paramref name="s"/> seconds of real time, slow motion or not; time spent paused does
    /// not count (a NaN wait is no wait at all).</summary>
    public static Wait RealSeconds(float s) => new(WaitKind.RealSeconds, float.IsNaN(s) ? 0f : s, null, null);

    /// <summary>Goes on in the first frame where <paramref name="c"/> is true (checked once per frame).</summary>
    public static Wait Until(Func<bool> c) => new(WaitKind.Until, 0f, c, null);

    /// <summary>Runs <paramref name="routine"/> to its end, then goes on.</summary>
    public static Wait For(IEnumerator<Wait> routine) => new(WaitKind.Nested, 0f, null, routine);
}

internal enum WaitKind : byte { Frame, Seconds, RealSeconds, Until, Nested }
