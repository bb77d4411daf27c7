namespace Swingshot.Engine;

/// <summary>
/// A list of listeners a widget calls (a button's click, a tap surface's tap). A listener that throws is
/// reported like a failing hook and the others still run; listeners may be added or removed while it fires
/// (a call under way keeps the list it began with). The list to call is copied when the listeners change, not
/// when they are called, so a call allocates nothing, the first one in a newly built scene included.
/// </summary>
public sealed class UIEvent
{
    // Written anew when the listeners change, never in place: a call under way keeps the array it began with.
    private Action[] _listeners = Array.Empty<Action>();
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
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var more = new Action[_listeners.Length + 1];
        _listeners.CopyTo(more, 0);
        more[^1] = listener;
        _listeners = more;
    }

    /// <summary>Removes one listener.</summary>
    public void RemoveListener(Action listener)
    {
        int i = Array.IndexOf(_listeners, listener);
        if (i < 0) return;
        var fewer = new Action[_listeners.Length - 1];
        Array.Copy(_listeners, 0, fewer, 0, i);
        Array.Copy(_listeners, i + 1, fewer, i, fewer.Length - i);
        _listeners = fewer;
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners = Array.Empty<Action>();

    /// <summary>Calls every listener in the order they were added.</summary>
    public void Invoke()
    {
        var calls = _listeners;
        for (int i = 0; i < calls.Length; i++)
        {
            try { calls[i](); }
            catch (Exception e) { UIEventErrors.Report(e, _owner, _name); }
        }
    }
}
