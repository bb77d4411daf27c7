using System.Buffers;
using System.Globalization;

namespace Swingshot.Engine;

/// <summary>
/// Preferences in one JSON file, each key mapped to <c>{"type": "int"|"float"|"string", "value": …}</c>.
/// The file is rewritten on every change, atomically (<see cref="AtomicPrefsWriter"/>), so a crash, a kill or a
/// full disk leaves either the old or the new file, never half of one. A save that fails (a full disk, a folder
/// made read-only) is said once in the log, tried again until it succeeds, which is said once too. Loading never throws: the file is read entry by entry
/// (<see cref="PrefsFileReader"/>), a key that cannot be read is left out (logged) and the rest kept; only a file
/// from which not one entry can be read is moved aside as <c>prefs.json.corrupt-yyyyMMdd-HHmmss</c> (and never
/// written over when it cannot be moved) and the game starts as on a first launch. A path that is no
/// regular file (a device, a FIFO, a folder), or a file the game may not read, is left untouched: the
/// preferences then live in memory only, so nothing on disk is lost.
/// </summary>
public sealed class JsonFilePrefs : MemoryPrefs
{
    private readonly ArrayBufferWriter<byte> _buffer = new();

    /// <summary>The file the preferences live in.</summary>
    public string path { get; }

    /// <summary>Where the previous file was moved when it was found corrupt at load, or null.</summary>
    public string? corruptCopyPath { get; private set; }

    /// <summary>Saves that failed (disk full, folder not writable); the values stay in memory.</summary>
    public int failedSaves { get; private set; }

    /// <summary>Why nothing is written to <see cref="path"/> (no regular file there, or it could not be read),
    /// or null while saves go to disk.</summary>
    public string? memoryOnlyReason { get; private set; }

    /// <summary>Keys left out at load because their entries could not be read.</summary>
    public int droppedKeys { get; private set; }

    /// <summary>Times the file was written (or a write was tried) since it was opened.</summary>
    public long saves { get; private set; }

    /// <summary>Opens (or starts) the file at <paramref name="path"/>, or at <see cref="DefaultPath"/>, written through
    /// <paramref name="writer"/> (a real disk's <see cref="AtomicPrefsWriter"/> unless a test passes another).</summary>
    public JsonFilePrefs(string? path = null, IPrefsFileWriter? writer = null)
    {
        _writer = writer ?? AtomicPrefsWriter.Instance;
        this.path = Path.GetFullPath(path ?? DefaultPath());
        LoadFile();
    }

    /// <summary>
    /// The usual place for a user's game data: <c>$XDG_DATA_HOME/swingshot/prefs.json</c>, else
    /// <c>~/.local/share/swingshot/prefs.json</c> on Linux; the local application data folder elsewhere.
    /// </summary>
    public static string DefaultPath() =>
        FindDefaultPath() ?? throw new InvalidOperationException("There is no home or data folder to keep the save in.");

    /// <summary><see cref="DefaultPath"/>, or null when the user has no home or data folder (no <c>HOME</c> and
    /// no entry in the user list): a save relative to wherever the game was started would get lost.</summary>
    public static string? FindDefaultPath() => FindDefaultPath(
        OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD(),
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    /// <summary>The rule behind <see cref="FindDefaultPath()"/>, from the environment's answers.</summary>
    public static string? FindDefaultPath(bool xdgPlatform, string? xdgDataHome, string? userProfile, string? localData)
    {
        string? root = null;
        // The XDG rules say a relative value is invalid and must be ignored.
        if (xdgPlatform && Rooted(xdgDataHome)) root = xdgDataHome;
        else if (xdgPlatform && Rooted(userProfile)) root = Path.Combine(userProfile!, ".local", "share");
        else if (Rooted(localData)) root = localData;
        return root is null ? null : Path.Combine(root, "swingshot", "prefs.json");
    }

    private static bool Rooted(string? p) => !string.IsNullOrEmpty(p) && Path.IsPathRooted(p);

    /// <summary>
    /// Null when <paramref name="path"/> can hold a save (nothing there yet, or a regular file), else why not:
    /// the host refuses such a <c>--prefs</c> before the run.
    /// </summary>
    public static string? Unusable(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "the path is empty";
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return e.Message; }
        return PathKinds.Of(full) switch
        {
            PathKind.Directory => "it is a folder",
            PathKind.Special => "it is a device, a FIFO or a socket, not a file",
            _ => PathKinds.Of(Path.GetDirectoryName(full) ?? full) is PathKind.File or PathKind.Special
                ? "its folder is not a folder"
                : null,
        };
    }

    /// <inheritdoc />
    protected override void OnChanged()
    {
        if (_holdSaves) _savePending = true;
        else Save();
    }

    /// <summary>
    /// Whether each save waits until the disk has it before taking the old file's place (on by default, so a
    /// power cut leaves the old save or the new one). A save thrown away at exit, a headless run's temporary
    /// file, turns it off.
    /// </summary>
    public bool flushToDisk { get; set; } = true;

    private bool _holdSaves, _savePending, _unsaved;
    private string? _tmpPath;
    private double _nextRetry;
    private readonly IPrefsFileWriter _writer;

    /// <summary>True from a save that failed to the next one that succeeds: the player's progress is only in
    /// memory meanwhile.</summary>
    public bool savingFails { get; private set; }

    /// <summary>
    /// While set, changes are written once when it is cleared instead of one by one (a frame that adds a kill, its
    /// coins and a level writes the file once). Clearing it writes what changed meanwhile.
    /// </summary>
    public bool holdSaves
    {
        get => _holdSaves;
        set
        {
            _holdSaves = value;
            if (!value && _savePending) Save();
        }
    }

    private void LoadFile()
    {
        var kind = PathKinds.Of(path);
        if (kind is PathKind.Missing or PathKind.File) AtomicPrefsWriter.RemoveLeftovers(path);
        if (kind == PathKind.Missing) return;
        if (kind != PathKind.File)
        {
            KeepInMemory(kind == PathKind.Directory ? "it is a folder" : "it is not a regular file");
            return;
        }
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Readable later, maybe: writing over it now would lose it.
            KeepInMemory($"it cannot be read: {e.Message}");
            return;
        }
        var dropped = new List<string>();
        var values = PrefsFileReader.Read(bytes, dropped, out bool nothingReadable);
        if (nothingReadable)
        {
            MoveAside(dropped.Count > 0 ? "not one entry could be read" : "it is empty");
            return;
        }
        foreach (string d in dropped) Log.Warn($"Preferences file {path}: left out {d}; the rest is kept.");
        droppedKeys = dropped.Count;
        Load(values);
        if (droppedKeys > 0) Save(); // stored back without what could not be read
    }

    private void KeepInMemory(string reason)
    {
        memoryOnlyReason = reason;
        Log.Warn($"Preferences file {path} is left untouched ({reason}); progress is kept in memory only this run.");
    }

    private void MoveAside(string reason)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{path}.corrupt-{stamp}";
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            corruptCopyPath = aside;
            Log.Warn($"Preferences file {path} could not be read ({reason}); kept it as {aside} and started fresh.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Writing over it now would lose it for good: the run goes on in memory and the file stays.
            KeepInMemory($"it could not be read ({reason}) nor moved aside: {e.Message}");
        }
    }

    /// <summary>Writes the whole table now (every change already does).</summary>
    public void Save()
    {
        _savePending = false;
        if (memoryOnlyReason is not null) return;
        saves++;
        if (PathKinds.Of(path) is PathKind.Directory or PathKind.Special)
        {
            KeepInMemory("something other than a file took its place");
            return;
        }
        _buffer.ResetWrittenCount();
        PrefsJson.Write(_buffer, this);
        try
        {
            _writer.Replace(path, _tmpPath ??= path + ".tmp", _buffer.WrittenSpan, flushToDisk);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failedSaves++;
            _unsaved = true;
            if (savingFails) return;
            savingFails = true;
            Log.Warn($"Preferences could not be written to {path} ({e.Message}); the game plays on, keeps the progress "
                + "in memory and saves it as soon as it can.");
            return;
        }
        _unsaved = false;
        if (!savingFails) return;
        savingFails = false;
        Log.Warn($"Preferences are written to {path} again; nothing was lost.");
    }

    /// <summary>
    /// Writes what a failed save left unwritten, once <see cref="RetrySeconds"/> have passed since the last try
    /// (<paramref name="now"/> in seconds, on any clock that moves on): a disk that has room again gets the save
    /// even when nothing changes meanwhile. The host calls it every frame; it costs nothing while saves succeed.
    /// </summary>
    public void RetryIfDue(double now)
    {
        if (!_unsaved || memoryOnlyReason is not null) return;
        if (now < _nextRetry) return;
        _nextRetry = now + RetrySeconds;
        Save();
    }

    /// <summary>Seconds between two tries of <see cref="RetryIfDue"/> while saves fail.</summary>
    public const double RetrySeconds = 1.0;
}
