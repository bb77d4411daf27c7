using Swingshot.Engine;

namespace Swingshot;

/// <summary>A name of the save (the theme of the world reached). One of another type is removed at start.</summary>
public sealed class StoredName
{
    /// <summary>The stored key.</summary>
    public readonly string key;

    internal StoredName(string key) => this.key = key;

    /// <summary>True when the save holds the key (of any type).</summary>
    public bool exists => PrefsStore.HasKey(key);

    /// <summary>The stored name; empty when absent or of another type.</summary>
    public string value => PrefsStore.GetString(key);

    /// <summary>True when the key holds text.</summary>
    public bool isText => PrefsStore.backend.TryGetString(key, out _);

    /// <summary>Stores <paramref name="name"/>.</summary>
    public void Set(string name) => Progress.Write(key, name);
}
