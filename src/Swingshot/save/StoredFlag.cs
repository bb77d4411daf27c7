using Swingshot.Engine;

namespace Swingshot.Save;

/// <summary>A flag of the save (the tutorial done, an item owned): only its presence counts, whatever it holds;
/// it is always written as 1.</summary>
public sealed class StoredFlag
{
    /// <summary>The stored key.</summary>
    public readonly string key;

    internal StoredFlag(string key) => this.key = key;

    /// <summary>True when the flag is stored.</summary>
    public bool exists => PrefsStore.HasKey(key);

    /// <summary>Stores the flag.</summary>
    public void Set() => Progress.Write(key, 1);

    /// <summary>Removes the flag.</summary>
    public void Delete() => Progress.Remove(key);
}
