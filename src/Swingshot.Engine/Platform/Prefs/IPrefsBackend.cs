namespace Swingshot.Engine;

/// <summary>
/// Where <see cref="PrefsStore"/> keeps its typed keys. Each key holds one int, float or string; a read with
/// another type than the stored one misses, like a read of an absent key.
/// </summary>
public interface IPrefsBackend
{
    /// <summary>True when the key holds a value of any type.</summary>
    bool HasKey(string key);

    /// <summary>The int stored under <paramref name="key"/>, if the key holds an int.</summary>
    bool TryGetInt(string key, out int value);

    /// <summary>The float stored under <paramref name="key"/>, if the key holds a float.</summary>
    bool TryGetFloat(string key, out float value);

    /// <summary>The string stored under <paramref name="key"/>, if the key holds a string.</summary>
    bool TryGetString(string key, out string value);

    /// <summary>Stores an int, replacing whatever the key held.</summary>
    void SetInt(string key, int value);

    /// <summary>Stores a float, replacing whatever the key held.</summary>
    void SetFloat(string key, float value);

    /// <summary>Stores a string, replacing whatever the key held.</summary>
    void SetString(string key, string value);

    /// <summary>Removes one key (nothing happens when it is absent).</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>The keys in ordinal order.</summary>
    IReadOnlyList<string> Keys { get; }
}
