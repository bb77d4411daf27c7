namespace Swingshot.Engine;

/// <summary>
/// A list of listeners a widget calls (a button's click, a tap surface's tap). A listener that throws is
/// reported like a failing hook and the others still run; listeners may be added or removed while it fires
/// (a call under way keeps the list it began with). The list to call is copied when the listeners change, not
/// when they are called, so a call allocates nothing, the first one in a newly built scene included.
/// </summary>
public sealed class UIEvent
{
    private readonly List<Action> _listeners = new();
    private Action[] _snapshot = Array.Empty<Action>();
    private readonly EngineObject? _owner;
    private readonly string _name;

    /// <summary>An event owned by <paramref name="owner"/> (named in error reports).</summary>
    public UIEvent(EngineObject? owner = null, string name = "event")
    {
        _owner = owner;
        _name = name;
    }

    /// <summary>Number of listeners.</summary>
    public int listenerCount => _listeners.Count;

    /// <summary>Adds a listener (none is refused at once rather than failing on every call).</summary>
    public void AddListener(Action listener)
    {
        _listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));
        _snapshot = _listeners.ToArray();
    }

    /// <summary>Removes one listener.</summary>
    public void RemoveListener(Action listener) { if (_listeners.Remove(listener)) _snapshot = _listeners.ToArray(); }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() { _listeners.Clear(); _snapshot = Array.Empty<Action>(); }

    /// <summary>Calls every listener in the order they were added.</summary>
    public void Invoke()
    {
        var calls = _snapshot;
        for (int i = 0; i < calls.Length; i++)
        {
            try { calls[i](); }
            catch (Exception e) { UIEventErrors.Report(e, _owner, _name); }
        }
    }
}
