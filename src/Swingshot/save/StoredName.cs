using Swingshot.Engine;

namespace Swingshot.Save;

/// <summary>A name of the save (the theme of the world reached), one of the names the game knows. One of another
/// type, or a name it does not know, is removed at start (<see cref="Progress.CheckAll"/>).</summary>
public sealed class StoredName
{
    /// <summary>The stored key.</summary>
    public readonly string key;

    private readonly Func<string, bool> _known;

    internal StoredName(string key, Func<string, bool> known)
    {
        this.key = key;
        _known = known;
    }

    /// <summary>True when the save holds the key (of any type).</summary>
    public bool exists => PrefsStore.HasKey(key);

    /// <summary>The stored name; empty when absent or of another type.</summary>
    public string value => PrefsStore.GetString(key);

    /// <summary>True when the key holds a name the game knows.</summary>
    public bool isKnown => PrefsStore.backend.TryGetString(key, out string name) && _known(name);

    /// <summary>Removes the name.</summary>
    public void Delete() => Progress.Remove(key);

    /// <summary>Stores <paramref name="name"/>.</summary>
    public void Set(string name) => Progress.Write(key, name);
}
