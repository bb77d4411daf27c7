namespace Swingshot.Engine;

/// <summary>A list of listeners that receive a value (a slider's value, a scroll view's position); see <see cref="UIEvent"/>.</summary>
/// <typeparam name="T">The value passed.</typeparam>
public sealed class UIEvent<T>
{
    // Written anew when the listeners change, never in place: a call under way keeps the array it began with.
    private Action<T>[] _listeners = Array.Empty<Action<T>>();
    private readonly EngineObject? _owner;
    private readonly string _name;

    /// <summary>An event owned by <paramref name="owner"/> (named in error reports).</summary>
    public UIEvent(EngineObject? owner = null, string name = "event")
    {
        _owner = owner;
        _name = name;
    }

    /// <summary>Number of listeners.</summary>
    public int listenerCount => _listeners.Length;

    /// <summary>Adds a listener (none is refused at once rather than failing on every call).</summary>
    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var more = new Action<T>[_listeners.Length + 1];
        _listeners.CopyTo(more, 0);
        more[^1] = listener;
        _listeners = more;
    }

    /// <summary>Removes one listener.</summary>
    public void RemoveListener(Action<T> listener)
    {
        int i = Array.IndexOf(_listeners, listener);
        if (i < 0) return;
        var fewer = new Action<T>[_listeners.Length - 1];
        Array.Copy(_listeners, 0, fewer, 0, i);
        Array.Copy(_listeners, i + 1, fewer, i, fewer.Length - i);
        _listeners = fewer;
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners = Array.Empty<Action<T>>();

    /// <summary>Calls every listener with <paramref name="value"/>.</summary>
    public void Invoke(T value)
    {
        var calls = _listeners;
        for (int i = 0; i < calls.Length; i++)
        {
            try { calls[i](value); }
            catch (Exception e) { UIEventErrors.Report(e, _owner, _name); }
        }
    }
}
