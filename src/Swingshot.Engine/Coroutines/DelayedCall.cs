namespace Swingshot.Engine;

/// <summary>
/// The routine behind <see cref="Behaviour.Invoke"/>: waits some seconds of game time, then calls. The scheduler
/// keeps used ones and hands them out again, so a call made later costs nothing once the delegate is kept.
/// </summary>
internal sealed class DelayedCall : IEnumerator<Wait>
{
    private Action? _call;
    private float _seconds;
    private int _step;

    public Wait Current { get; private set; }

    object System.Collections.IEnumerator.Current => Current;

    public DelayedCall Set(Action call, float seconds)
    {
        _call = call;
        _seconds = seconds;
        _step = 0;
        return this;
    }

    public bool MoveNext()
    {
        if (_step++ == 0)
        {
            Current = Wait.Seconds(_seconds);
            return true;
        }
        var call = _call;
        _call = null;
        call?.Invoke();
        return false;
    }

    public void Reset() => _step = 0;

    public void Dispose() => _call = null;
}
