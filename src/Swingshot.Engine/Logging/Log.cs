namespace Swingshot.Engine;

/// <summary>The game's diagnostic log: standard error and, once a file is set, a log file beside the save file.</summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? s_file;
    private static readonly HashSet<string> s_once = new();

    /// <summary>Lines written so far (tests read the tail).</summary>
    public static readonly List<string> Recent = new();

    /// <summary>When false, nothing is printed to standard error (the file still gets it).</summary>
    public static bool toStderr { get; set; } = true;

    /// <summary>Starts writing to <paramref name="path"/> as well (appends).</summary>
    public static void SetFile(string? path)
    {
        lock (Gate)
        {
            s_file?.Dispose();
            s_file = null;
            if (path is null) return;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                s_file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e) { Console.Error.WriteLine($"[log] cannot open {path}: {e.Message}"); }
        }
    }

    /// <summary>When false (the default), <see cref="Debug"/> lines are dropped; <c>--verbose</c> turns them on.</summary>
    public static bool verbose { get; set; }

    /// <summary>A developer's trace line, written only when <see cref="verbose"/> is on.</summary>
    public static void Debug(string message)
    {
        if (verbose) Write("debug", message);
    }

    /// <summary>An informative line.</summary>
    public static void Info(string message) => Write("info", message);
    /// <summary>Something unexpected that the game survives.</summary>
    public static void Warn(string message) => Write("warn", message);
    /// <summary>A failure.</summary>
    public static void Error(string message) => Write("error", message);

    /// <summary>Writes <paramref name="message"/> only the first time <paramref name="key"/> is seen.</summary>
    public static void Once(string key, string message)
    {
        lock (Gate) { if (!s_once.Add(key)) return; }
        Write("warn", message);
    }

    /// <summary>Forgets the lines and the once-keys (between tests).</summary>
    public static void Clear()
    {
        lock (Gate) { Recent.Clear(); s_once.Clear(); }
    }

    private static void Write(string level, string message)
    {
        string line = $"[{level}] {message}";
        lock (Gate)
        {
            if (Recent.Count > 2000) Recent.RemoveRange(0, 1000);
            Recent.Add(line);
            if (toStderr) Console.Error.WriteLine(line);
            s_file?.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy/MM/dd HH:mm:ss} {line}"));
        }
    }
}
