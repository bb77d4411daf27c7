using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Swingshot.Engine;

/// <summary>
/// Preferences in one JSON file, each key mapped to <c>{"type": "int"|"float"|"string", "value": …}</c>.
/// The file is rewritten on every change, atomically: a temporary file in the same folder is written,
/// flushed to disk and renamed over the old one, so a crash or a kill leaves either the old or the new file,
/// never half of one. A file that cannot be read or parsed is moved aside as
/// <c>prefs.json.corrupt-yyyyMMdd-HHmmss</c> and the game starts as on a first launch.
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

    /// <summary>Opens (or starts) the file at <paramref name="path"/>, or at <see cref="DefaultPath"/>.</summary>
    public JsonFilePrefs(string? path = null)
    {
        this.path = Path.GetFullPath(path ?? DefaultPath());
        LoadFile();
    }

    /// <summary>
    /// The usual place for a user's game data: <c>$XDG_DATA_HOME/swingshot/prefs.json</c>, else
    /// <c>~/.local/share/swingshot/prefs.json</c> on Linux; the local application data folder elsewhere.
    /// </summary>
    public static string DefaultPath()
    {
        string root;
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            // The XDG rules say a relative value is invalid and must be ignored.
            string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        else root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return Path.Combine(root, "swingshot", "prefs.json");
    }

    /// <inheritdoc />
    protected override void OnChanged() => Save();

    private void LoadFile()
    {
        if (!File.Exists(path)) return;
        Dictionary<string, PrefValue> values;
        try
        {
            values = PrefsJson.Parse(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is JsonException or FormatException or IOException or UnauthorizedAccessException)
        {
            MoveAside(e.Message);
            return;
        }
        Load(values);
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
            Log.Warn($"Preferences file {path} could not be read ({reason}) nor moved aside ({e.Message}); starting fresh.");
        }
    }

    /// <summary>Writes the whole table now (every change already does).</summary>
    public void Save()
    {
        string tmp = path + ".tmp";
        try
        {
            _buffer.ResetWrittenCount();
            PrefsJson.Write(_buffer, this);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(_buffer.WrittenSpan);
                fs.Flush(true);
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failedSaves++;
            Log.Once("prefs-save:" + path, $"Preferences could not be written to {path}: {e.Message}");
        }
    }
}
