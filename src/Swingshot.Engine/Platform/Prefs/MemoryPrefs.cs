namespace Swingshot.Engine;

/// <summary>
/// Preferences kept in memory only: the test double, and the table behind <see cref="JsonFilePrefs"/>.
/// Subclasses hear about every real change through <see cref="OnChanged"/>.
/// </summary>
public class MemoryPrefs : IPrefsBackend
{
    private readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);
    private readonly List<string> _sortedKeys = new();
    private bool _keysDirty;

    /// <summary>Number of changes so far (a set that stores the same value again is not a change).</summary>
    public int changeCount { get; private set; }

    /// <inheritdoc />
    public bool HasKey(string key) => key is not null && _values.ContainsKey(key);

    /// <inheritdoc />
    public bool TryGetInt(string key, out int value)
    {
        bool ok = TryGet(key, PrefKind.Int, out var v);
        value = ok ? v.intValue : 0;
        return ok;
    }

    /// <inheritdoc />
    public bool TryGetFloat(string key, out float value)
    {
        bool ok = TryGet(key, PrefKind.Float, out var v);
        value = ok ? v.floatValue : 0f;
        return ok;
    }

    /// <inheritdoc />
    public bool TryGetString(string key, out string value)
    {
        bool ok = TryGet(key, PrefKind.String, out var v);
        value = ok ? v.stringValue! : "";
        return ok;
    }

    /// <summary>The stored value with its type, if any.</summary>
    public bool TryGetValue(string key, out PrefValue value) => _values.TryGetValue(key, out value);

    /// <inheritdoc />
    public void SetInt(string key, int value) => Set(key, PrefValue.Of(value));

    /// <inheritdoc />
    public void SetFloat(string key, float value) => Set(key, PrefValue.Of(value));

    /// <inheritdoc />
    public void SetString(string key, string value) => Set(key, PrefValue.Of(value ?? ""));

    /// <inheritdoc />
    public void DeleteKey(string key)
    {
        if (key is null || !_values.Remove(key)) return;
        _keysDirty = true;
        Changed();
    }

    /// <inheritdoc />
    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _keysDirty = true;
        Changed();
    }

    /// <inheritdoc />
    public IReadOnlyList<string> Keys
    {
        get
        {
            if (_keysDirty)
            {
                _sortedKeys.Clear();
                foreach (var k in _values.Keys) _sortedKeys.Add(k);
                _sortedKeys.Sort(StringComparer.Ordinal);
                _keysDirty = false;
            }
            return _sortedKeys;
        }
    }

    /// <summary>Number of keys.</summary>
    public int Count => _values.Count;

    /// <summary>Stores a typed value; a value equal to the stored one changes nothing.</summary>
    public void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old))
        {
            if (old.Equals(value)) return;
        }
        else _keysDirty = true;
        _values[key] = value;
        Changed();
    }

    /// <summary>Replaces the whole table without raising <see cref="OnChanged"/> (loading).</summary>
    protected void Load(Dictionary<string, PrefValue> values)
    {
        _values.Clear();
        foreach (var kv in values) _values[kv.Key] = kv.Value;
        _keysDirty = true;
    }

    /// <summary>Called after every real change.</summary>
    protected virtual void OnChanged() { }

    private void Changed()
    {
        changeCount++;
        OnChanged();
    }

    private bool TryGet(string key, PrefKind kind, out PrefValue value)
    {
        if (key is not null && _values.TryGetValue(key, out value) && value.kind == kind) return true;
        value = default;
        return false;
    }
}
