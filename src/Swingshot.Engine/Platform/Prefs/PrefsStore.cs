namespace Swingshot.Engine;

/// <summary>
/// The game's persistent key-value store. Every read takes a default, answered when the key is absent or
/// holds another type. The host chooses the backend with <see cref="Use"/> (a JSON file on the desktop,
/// memory in tests); until then values live in memory.
/// </summary>
public static class PrefsStore
{
    private static IPrefsBackend s_backend = new MemoryPrefs();

    /// <summary>The backend in use.</summary>
    public static IPrefsBackend backend => s_backend;

    /// <summary>Switches to another backend (start-up, tests).</summary>
    public static void Use(IPrefsBackend backend) => s_backend = backend ?? throw new ArgumentNullException(nameof(backend));

    /// <summary>True while the backend's saves fail (a full disk, a read-only folder): progress is only in memory
    /// until a save succeeds again.</summary>
    public static bool savingFails => s_backend is JsonFilePrefs { savingFails: true };

    /// <summary>True when the key holds a value of any type.</summary>
    public static bool HasKey(string key) => s_backend.HasKey(key);

    /// <summary>The stored int, or <paramref name="defaultValue"/> when absent or of another type.</summary>
    public static int GetInt(string key, int defaultValue = 0) => s_backend.TryGetInt(key, out int v) ? v : defaultValue;

    /// <summary>Stored values changed, added or removed since start (a frame that changes one writes the save).</summary>
    public static long changes { get; private set; }

    /// <summary>Stores an int.</summary>
    public static void SetInt(string key, int value)
    {
        if (!s_backend.TryGetInt(key, out int old) || old != value) changes++;
        s_backend.SetInt(key, value);
    }

    /// <summary>The stored float, or <paramref name="defaultValue"/> when absent or of another type.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => s_backend.TryGetFloat(key, out float v) ? v : defaultValue;

    /// <summary>Stores a float.</summary>
    public static void SetFloat(string key, float value)
    {
        if (!s_backend.TryGetFloat(key, out float old) || !old.Equals(value)) changes++;
        s_backend.SetFloat(key, value);
    }

    /// <summary>The stored string, or <paramref name="defaultValue"/> when absent or of another type.</summary>
    public static string GetString(string key, string defaultValue = "") => s_backend.TryGetString(key, out string v) ? v : defaultValue;

    /// <summary>Stores a string.</summary>
    public static void SetString(string key, string value)
    {
        if (!s_backend.TryGetString(key, out string old) || old != value) changes++;
        s_backend.SetString(key, value);
    }

    /// <summary>Removes one key.</summary>
    public static void DeleteKey(string key)
    {
        if (s_backend.HasKey(key)) changes++;
        s_backend.DeleteKey(key);
    }

    /// <summary>Removes every key.</summary>
    public static void DeleteAll()
    {
        changes++;
        s_backend.DeleteAll();
    }

    /// <summary>Every key, in ordinal order.</summary>
    public static IReadOnlyList<string> Keys => s_backend.Keys;

    /// <summary>Kept for familiarity: every change is already on disk when the call returns.</summary>
    public static void Save() { }
}
