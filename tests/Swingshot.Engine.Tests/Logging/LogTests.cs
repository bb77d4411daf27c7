/*
 * Checks where log lines end up and what shape they have: standard error, the log file and the
 * in-memory Recent list. The constructor swaps standard error for a string writer, tests point Log
 * at a file in a temporary folder, write lines, and compare the captured text with the file read
 * back through ReadLines. Log is static, so its file, flags and recent lines outlive a test.
 * Dispose therefore lets the file go, restores standard error and only then removes the folder.
 */
using System.Text.RegularExpressions;
using Swingshot.Engine;
using Swingshot.Engine.Tests.Platform;

namespace Swingshot.Engine.Tests.Logging;

/// <summary>The diagnostic log: standard error and a log file (the host puts it beside the save file).</summary>
public sealed class LogTests : IDisposable
{
    private readonly TempFolder _dir = new();
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the real standard error,
    /// not the capturing writer.
    /// </summary>
    private readonly TextWriter _stderr = Console.Error;
    private readonly StringWriter _captured = new();

    public LogTests()
    {
        Log.Clear();
        Console.SetError(_captured);
    }

    public void Dispose()
    {
        // The file must be closed before its folder is deleted, as some systems refuse to delete
        // an open file.
        Log.SetFile(null);
        Log.toStderr = true;
        Console.SetError(_stderr);
        _dir.Dispose();
    }

    /// <summary>
    /// Log may still have the file open for writing, so the reader has to share write access or the
    /// open can fail. Splitting on the newline alone can leave a carriage return at a line's end,
    /// which callers trim where it matters.
    /// </summary>
    private static string[] ReadLines(string path)
    {
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var r = new StreamReader(fs);
        return r.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    [Fact]
    public void Lines_go_to_standard_error_and_to_a_dated_file_in_a_folder_made_for_it()
    {
        string path = Path.Combine(_dir.path, "save", "swingshot.log");
        Log.SetFile(path);
        Log.Info("Advert \"rewardedVideo\": Finished");
        Log.Warn("a warning");
        Log.Error("a failure");
        Log.Once("k", "only once");
        // The key was used already, so this adds nothing: four lines in all, both in the file and
        // in Recent.
        Log.Once("k", "only once");

        // The terminal gets what went wrong; an information line is the file's alone.
        Assert.Equal("[warn] a warning\n[error] a failure\n[warn] only once\n", _captured.ToString().Replace("\r", ""));
        var lines = ReadLines(path);
        Assert.Equal(4, lines.Length);
        Assert.All(lines, l => Assert.Matches(new Regex(@"^\d{4}/\d{2}/\d{2} \d{2}:\d{2}:\d{2} \[(info|warn|error)\] "), l));
        Assert.EndsWith("[info] Advert \"rewardedVideo\": Finished", lines[0].TrimEnd('\r'));
        Assert.EndsWith("[error] a failure", lines[2].TrimEnd('\r'));
        Assert.Equal(4, Log.Recent.Count);
    }

    [Fact]
    public void With_verbose_information_and_trace_lines_reach_the_terminal_too()
    {
        // A process-wide flag, put back in the finally block so that later tests see the usual
        // quiet terminal.
        Log.verbose = true;
        try
        {
            Log.Info("an information line");
            Log.Debug("a trace line");
        }
        finally { Log.verbose = false; }
        Log.Debug("dropped");
        Assert.Equal("[info] an information line\n[debug] a trace line\n", _captured.ToString().Replace("\r", ""));
    }

    [Fact]
    public void Quiet_on_standard_error_the_file_still_gets_every_line_and_a_bad_path_is_survived()
    {
        string path = _dir.File("swingshot.log");
        Log.SetFile(path);
        Log.toStderr = false;
        Log.Info("headless line");
        Assert.Equal("", _captured.ToString());
        Assert.Single(ReadLines(path));

        File.WriteAllText(_dir.File("a-file"), "");
        // Turned back on so that the complaint about the bad path can be seen in the captured
        // text.
        Log.toStderr = true;
        Log.SetFile(Path.Combine(_dir.File("a-file"), "cannot", "be.log")); // a folder where a file is
        Assert.Contains("cannot open", _captured.ToString());
        Log.Warn("still logging");
        Assert.Contains("[warn] still logging", _captured.ToString());
        // Still one line: the warning did not go to the earlier file, so a failed SetFile leaves
        // no file in use rather than falling back.
        Assert.Single(ReadLines(path)); // the old file was let go, not written to
    }

    /// <summary>
    /// Counts an attempt before throwing, so a test can tell whether Log tried again. TextWriter's
    /// other text overloads end up in Write(char) by default, so they fail as well.
    /// </summary>
    private sealed class FailingWriter : TextWriter
    {
        public int writes;
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;
        public override void Write(char value) { writes++; throw new IOException("No space left on device"); }
        public override void WriteLine(string? value) { writes++; throw new IOException("No space left on device"); }
    }

    [Fact]
    public void A_stream_that_fails_never_throws_it_is_noted_once_and_let_go()
    {
        var full = new FailingWriter();
        Log.SetWriter(full);
        // This line meets the failure. The later ones must skip the writer and still reach
        // standard error.
        Log.Info("first");
        Log.Error("second");
        Log.Exception("third", new InvalidOperationException("boom"));

        Assert.Equal(1, full.writes); // tried once, then left alone
        string err = _captured.ToString();
        Assert.Single(err.Split('\n'), l => l.Contains("No space left on device"));
        Assert.Contains("[error] second", err);
        Assert.Contains("[error] third: InvalidOperationException: boom", err);

        Console.SetError(new FailingWriter()); // standard error gone too
        Log.Warn("still alive");
        // With both outputs failing, the recent list is the one place left where the line can be
        // seen.
        Assert.Equal("[warn] still alive", Log.Recent[^1]);
    }

    [Theory]
    [InlineData("date \"2026/01/01\n[error] forged\"", "[warn] date \"2026/01/01\\n[error] forged\"")]
    [InlineData("tab\there, bell\u0007, escape\u001b[31m", "[warn] tab\\there, bell\\u0007, escape\\u001b[31m")]
    [InlineData("lone <lone> surrogate, pair 😀 kept", "[warn] lone \\ud800 surrogate, pair 😀 kept")]
    [InlineData("plain text stays as it is", "[warn] plain text stays as it is")]
    public void Every_message_is_one_line_with_its_control_characters_escaped(string message, string line)
    {
        string path = _dir.File("swingshot.log");
        Log.SetFile(path);
        // For example, a line break in the message becomes a backslash and an n, so the text after
        // it cannot pass for a log line of its own. A surrogate without its partner is escaped
        // too, while the emoji, a valid pair, stays.
        Log.Warn(message.Replace("<lone>", "\ud800")); // an attribute cannot carry a lone surrogate
        Assert.Equal(line, Log.Recent[^1]);
        var lines = ReadLines(path);
        Assert.Single(lines);
        // The file puts a date before the line, which Recent does not carry, so only the end is
        // compared.
        Assert.EndsWith(line, lines[0]);
    }

    [Fact]
    public void A_huge_message_is_cut_and_the_file_stops_at_its_cap()
    {
        string path = _dir.File("swingshot.log");
        Log.SetFile(path);
        Log.toStderr = false;
        Log.Info(new string('x', 1_000_000));
        // The cut applies to the message; the extra 60 characters leave room for the level tag and
        // the note saying how many were dropped.
        Assert.InRange(Log.Recent[^1].Length, Log.MaxLineLength, Log.MaxLineLength + 60);
        Assert.EndsWith($"({1_000_000 - Log.MaxLineLength} more characters)", Log.Recent[^1]);

        for (int i = 0; i < 2 * Log.MaxFileBytes / Log.MaxLineLength; i++) Log.Info(new string('y', 2000));
        long size = new FileInfo(path).Length;
        // The lower bound shows that the file really filled up, to within two of the longest
        // lines. The small allowance above the cap leaves room for the closing notice, which must
        // be the last line.
        Assert.InRange(size, Log.MaxFileBytes - 2 * Log.MaxLineLength, Log.MaxFileBytes + 200);
        Assert.Contains("The log is full", ReadLines(path)[^1]);
    }

    [Fact]
    public void The_file_rotates_at_each_start_keeping_the_last_runs()
    {
        string path = _dir.File("swingshot.log");
        // Two runs more than are kept, so the oldest two must drop out. If three files were kept
        // there would be five runs, leaving 5 in swingshot.log, 4 in swingshot.1.log and 3 in
        // swingshot.2.log.
        for (int run = 1; run <= Log.KeptFiles + 2; run++)
        {
            Log.SetFile(path);
            Log.SetFile(path); // opened again within one run: the same file goes on
            Log.Info($"run {run}");
            // Letting the file go ends the run; the next SetFile then rotates, whereas the
            // repeated call above did not.
            Log.SetFile(null);
        }
        Log.SetFile(null);
        var files = Directory.GetFiles(_dir.path, "swingshot*.log").Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(Log.KeptFiles, files.Length);
        // A single line in each file also shows that the second SetFile of a run neither rotated
        // nor began another file.
        Assert.EndsWith($"run {Log.KeptFiles + 2}", Assert.Single(ReadLines(path)));
        Assert.EndsWith($"run {Log.KeptFiles + 1}", Assert.Single(ReadLines(_dir.File("swingshot.1.log"))));
        Assert.EndsWith("run 3", Assert.Single(ReadLines(_dir.File($"swingshot.{Log.KeptFiles - 1}.log"))));
    }

    [Fact]
    public void An_exception_gives_one_error_line_and_its_stack_indented_in_the_file()
    {
        string path = _dir.File("swingshot.log");
        Log.SetFile(path);
        Exception caught;
        // Thrown and caught, not just constructed, because an exception has no stack trace until
        // it is thrown.
        try { throw new FormatException("bad\nvalue"); }
        catch (Exception e) { caught = e; }
        Log.Exception("Loading failed", caught);

        // The whole terminal output is this one line, with the message's line break escaped; the
        // stack goes to the file alone.
        Assert.Equal("[error] Loading failed: FormatException: bad\\nvalue\n", _captured.ToString().Replace("\r", ""));
        var lines = ReadLines(path);
        Assert.Single(lines, l => l.Contains("[error]"));
        // The innermost stack frame is this test method, so its name must appear on one of the
        // indented lines.
        Assert.Contains(lines, l => l.Contains("      at ") && l.Contains(nameof(An_exception_gives_one_error_line_and_its_stack_indented_in_the_file)));
    }
}
