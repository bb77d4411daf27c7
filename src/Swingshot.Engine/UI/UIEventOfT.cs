namespace Swingshot.Engine;

/// <summary>A list of listeners that receive a value (a slider's value, a scroll view's position); see <see cref="UIEvent"/>.</summary>
/// <typeparam name="T">The value passed.</typeparam>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    private Action<T>[] _snapshot = Array.Empty<Action<T>>();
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
    public void AddListener(Action<T> listener)
    {
        _listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));
        _snapshot = _listeners.ToArray();
    }

    /// <summary>Removes one listener.</summary>
    public void RemoveListener(Action<T> listener) { if (_listeners.Remove(listener)) _snapshot = _listeners.ToArray(); }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() { _listeners.Clear(); _snapshot = Array.Empty<Action<T>>(); }

    /// <summary>Calls every listener with <paramref name="value"/>.</summary>
    public void Invoke(T value)
    {
        var calls = _snapshot;
        for (int i = 0; i < calls.Length; i++)
        {
            try { calls[i](value); }
            catch (Exception e) { UIEventErrors.Report(e, _owner, _name); }
        }
    }
}
