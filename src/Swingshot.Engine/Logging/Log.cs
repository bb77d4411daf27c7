using System.Globalization;

namespace Swingshot.Engine;

/// <summary>
/// The game's diagnostic log: standard error and, once a file is set, a log file beside the save file.
/// Logging never throws: a stream that fails is noted once and then left alone, except a log file whose disk is
/// full, which keeps its lines in memory and gets them once it can be written again. Every message is one line:
/// control characters are escaped (a stored text with a newline cannot forge a line of its own) and a line
/// is cut at <see cref="MaxLineLength"/>. The file rotates when it is opened, keeping the last
/// <see cref="KeptFiles"/> runs, and stops growing at <see cref="MaxFileBytes"/>.
/// </summary>
public static class Log
{
    /// <summary>Characters of a message kept on its line; the rest is counted, not written.</summary>
    public const int MaxLineLength = 1000;

    /// <summary>Bytes one log file may grow to; past that a last line says so and the file is left alone.</summary>
    public const long MaxFileBytes = 4L * 1024 * 1024;

    /// <summary>Log files kept: this run's and the runs' before it (swingshot.log, swingshot.1.log …).</summary>
    public const int KeptFiles = 4;

    private static readonly object Gate = new();
    private static TextWriter? s_file;
    private static string? s_filePath;
    private static long s_fileBytes;
    private static bool s_stderrFailed;
    private static readonly HashSet<string> s_once = new();

    /// <summary>Error and warning lines written since the process started (long runs count them).</summary>
    public static int errorCount { get; private set; }

    /// <summary>Warning lines written since the process started.</summary>
    public static int warningCount { get; private set; }

    /// <summary>Lines written so far (tests read the tail).</summary>
    public static readonly List<string> Recent = new();

    /// <summary>When false, nothing is printed to standard error (the file still gets it).</summary>
    public static bool toStderr { get; set; } = true;

    /// <summary>The log file being written, or null.</summary>
    public static string? filePath { get { lock (Gate) return s_filePath; } }

    /// <summary>Starts writing to <paramref name="path"/> as well, after moving the earlier runs' files along.</summary>
    public static void SetFile(string? path)
    {
        lock (Gate)
        {
            // The same file again (the host opens it early, the save's owner later) goes on, no new run.
            if (path is not null && s_filePath is not null && SamePath(path, s_filePath)) return;
            CloseFile();
            ForgetWaitingFile();
            if (path is null) return;
            try
            {
                string full = Path.GetFullPath(path);
                Directory.CreateDirectory(Path.GetDirectoryName(full)!);
                Rotate(full);
                var fs = new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                s_fileBytes = fs.Length;
                s_file = new StreamWriter(fs) { AutoFlush = true };
                s_filePath = full;
            }
            catch (Exception e) { ToStderr($"[log] cannot open {Escape(path)}: {Escape(e.Message)}"); }
        }
    }

    private static bool SamePath(string a, string b)
    {
        try { return string.Equals(Path.GetFullPath(a), b, StringComparison.Ordinal); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return false; }
    }

    /// <summary>Writes to <paramref name="writer"/> instead of a file (tests: a stream that fails).</summary>
    public static void SetWriter(TextWriter? writer)
    {
        lock (Gate)
        {
            CloseFile();
            ForgetWaitingFile();
            s_file = writer;
            s_fileBytes = 0;
        }
    }

    /// <summary>When false (the default), <see cref="Debug"/> lines are dropped and <see cref="Info"/> lines go to the file
    /// only; <c>--verbose</c> writes both, on standard error too.</summary>
    public static bool verbose { get; set; }

    /// <summary>A developer's trace line, written only when <see cref="verbose"/> is on.</summary>
    public static void Debug(string message)
    {
        if (verbose) Write("debug", message);
    }

    /// <summary>An informative line: the file's, and standard error's only with <see cref="verbose"/>.</summary>
    public static void Info(string message) => Write("info", message);
    /// <summary>Something unexpected that the game survives.</summary>
    public static void Warn(string message) => Write("warn", message);
    /// <summary>A failure.</summary>
    public static void Error(string message) => Write("error", message);

    /// <summary>
    /// A failure with its exception: one error line with what went wrong, then the stack, one indented line
    /// per frame. The stack goes to the file; to standard error only when there is no file to keep it.
    /// </summary>
    public static void Exception(string what, Exception e)
    {
        Write("error", $"{what}: {e.GetType().Name}: {e.Message}");
        string[] lines = (e.ToString() ?? "").Split('\n');
        lock (Gate)
        {
            bool stderr = toStderr && s_file is null;
            for (int i = 1; i < lines.Length; i++)
            {
                string text = lines[i].TrimEnd('\r');
                if (text.Length == 0) continue;
                WriteLine("      " + Escape(text.TrimStart()), stderr);
            }
        }
    }

    /// <summary>Writes <paramref name="message"/> only the first time <paramref name="key"/> is seen.</summary>
    public static void Once(string key, string message)
    {
        lock (Gate) { if (!s_once.Add(key)) return; }
        Write("warn", message);
    }

    /// <summary>Writes the failure <paramref name="e"/> (see <see cref="Exception(string, System.Exception)"/>) only
    /// the first time <paramref name="key"/> is seen.</summary>
    public static void Once(string key, string what, Exception e)
    {
        lock (Gate) { if (!s_once.Add(key)) return; }
        Exception(what, e);
    }

    /// <summary>Forgets the lines and the once-keys (between tests).</summary>
    public static void Clear()
    {
        lock (Gate) { Recent.Clear(); s_once.Clear(); }
    }

    /// <summary>
    /// <paramref name="text"/> as one printable line: control characters written as <c>\n</c>, <c>\t</c> or
    /// <c>\u001b</c>, a lone surrogate as its code, and anything past <see cref="MaxLineLength"/> cut off
    /// with the count of what was left out.
    /// </summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        int keep = Math.Min(text.Length, MaxLineLength);
        bool clean = keep == text.Length;
        for (int i = 0; clean && i < keep; i++) clean = !NeedsEscape(text, i);
        if (clean) return text;
        var sb = new System.Text.StringBuilder(keep + 32);
        for (int i = 0; i < keep; i++)
        {
            char c = text[i];
            if (!NeedsEscape(text, i)) { sb.Append(c); continue; }
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) { sb.Append(c).Append(text[++i]); continue; }
            switch (c)
            {
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default: sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
            }
        }
        if (keep < text.Length) sb.Append(CultureInfo.InvariantCulture, $"… ({text.Length - keep} more characters)");
        return sb.ToString();
    }

    private static bool NeedsEscape(string text, int i)
    {
        char c = text[i];
        if (char.IsSurrogate(c))
            return !(char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                && !(char.IsLowSurrogate(c) && i > 0 && char.IsHighSurrogate(text[i - 1]));
        return char.IsControl(c) || c is '\u2028' or '\u2029';
    }

    private static void Write(string level, string message)
    {
        string line = $"[{level}] {Escape(message)}";
        lock (Gate)
        {
            if (level == "error") errorCount++;
            else if (level == "warn") warningCount++;
            // The terminal gets what went wrong; what is merely of interest stays in the file unless asked for.
            WriteLine(line, toStderr && (level != "info" || verbose));
        }
    }

    private static void WriteLine(string line, bool stderr)
    {
        if (Recent.Count > 2000) Recent.RemoveRange(0, 1000);
        Recent.Add(line);
        if (stderr) ToStderr(line);
        if (s_file is null)
        {
            if (s_waitingPath is not null) KeepForFile(line);
            return;
        }
        string stamped = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy/MM/dd HH:mm:ss} {line}");
        try
        {
            s_fileBytes += System.Text.Encoding.UTF8.GetByteCount(stamped) + 1;
            if (s_fileBytes > MaxFileBytes)
            {
                s_file.WriteLine($"{DateTime.Now.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture)} [warn] The log is full; later lines go to standard error only.");
                CloseFile();
                return;
            }
            s_file.WriteLine(stamped);
        }
        catch (Exception e)
        {
            // A full disk or a closed stream: say so once, then carry on without the file. A file on a disk that
            // fills up keeps its lines in memory meanwhile and gets them once the disk has room again.
            var failed = s_filePath;
            CloseFile();
            if (failed is not null)
            {
                s_waitingPath = failed;
                s_waiting.Clear();
                s_waiting.Add(stamped);
                ToStderr($"[log] cannot write {Escape(failed)}: {Escape(e.Message)}; its lines are kept until it can be written again.");
            }
            else ToStderr($"[log] cannot write the log: {Escape(e.Message)}; carrying on without it.");
        }
    }

    // A log file whose disk was full: its path and the lines written since (the last WaitingLines of them).
    private const int WaitingLines = 500;
    private static string? s_waitingPath;
    private static readonly List<string> s_waiting = new();

    // Keeps the line for the file that could not be written, and tries the file again (log lines are few: trying
    // at each costs nothing worth saving).
    private static void KeepForFile(string line)
    {
        string stamped = string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy/MM/dd HH:mm:ss} {line}");
        if (s_waiting.Count >= WaitingLines) s_waiting.RemoveAt(0);
        s_waiting.Add(stamped);
        TryWaitingFile();
    }

    private static void TryWaitingFile()
    {
        FileStream? fs = null;
        try
        {
            fs = new FileStream(s_waitingPath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            var writer = new StreamWriter(fs);
            foreach (string kept in s_waiting) writer.WriteLine(kept);
            writer.Flush();
            s_fileBytes = fs.Length;
            writer.AutoFlush = true;
            s_file = writer;
            s_filePath = s_waitingPath;
            s_waitingPath = null;
            s_waiting.Clear();
        }
        catch (Exception)
        {
            // Still no room: the lines wait on (the ones that did reach the file may come again; none is lost).
            try { fs?.Dispose(); }
            catch (Exception) { }
        }
    }

    private static void ToStderr(string line)
    {
        if (s_stderrFailed) return;
        try { Console.Error.WriteLine(line); }
        catch (Exception) { s_stderrFailed = true; }
    }

    // Called with no file open: the waiting file gets a last try before its lines go.
    private static void ForgetWaitingFile()
    {
        if (s_waitingPath is null) return;
        TryWaitingFile();
        CloseFile();
        s_waitingPath = null;
        s_waiting.Clear();
    }

    private static void CloseFile()
    {
        var file = s_file;
        s_file = null;
        s_filePath = null;
        try { file?.Dispose(); }
        catch (Exception) { /* a stream that cannot even close is let go */ }
    }

    // swingshot.log → swingshot.1.log → … → swingshot.{KeptFiles - 1}.log; the oldest goes.
    private static void Rotate(string path)
    {
        if (!File.Exists(path) || new FileInfo(path).Length == 0) return;
        string dir = Path.GetDirectoryName(path)!, stem = Path.GetFileNameWithoutExtension(path), ext = Path.GetExtension(path);
        string Numbered(int n) => Path.Combine(dir, $"{stem}.{n}{ext}");
        try
        {
            File.Delete(Numbered(KeptFiles - 1));
            for (int n = KeptFiles - 2; n >= 1; n--)
                if (File.Exists(Numbered(n))) File.Move(Numbered(n), Numbered(n + 1));
            File.Move(path, Numbered(1));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ToStderr($"[log] cannot move the earlier logs along: {Escape(e.Message)}");
        }
    }
}
