using System.Collections.Concurrent;
using System.Diagnostics;

namespace Swingshot.Desktop.Tests;

/// <summary>
/// Feeds the xsession tool its steps one at a time through a named pipe, so a step can wait for what the game
/// reports instead of for a fixed time: <c>until TEXT</c> waits (test side) for a line of the game's log holding
/// TEXT, such as <c>until State: title</c>; every other step goes to the tool, and the next one only once the tool
/// has said it did it. After the last step the session waits for the game to leave after its frames.
/// </summary>
internal sealed class SessionFeed
{
    private readonly Process _tool;
    private readonly string _pipe, _gameLog, _programLog;
    private readonly ConcurrentQueue<string> _said = new();
    private readonly System.Text.StringBuilder _output = new();
    private int _readers = 2; // the tool's output and error, read to their ends

    /// <summary>Longest wait for one reported state or one step, and for the game to leave at the end.</summary>
    public static readonly TimeSpan StepTimeout = TimeSpan.FromSeconds(150);

    public SessionFeed(Process tool, string pipe, string gameLog, string programLog)
    {
        _tool = tool;
        _pipe = pipe;
        _gameLog = gameLog;
        _programLog = programLog;
        _ = Task.Run(() => Read(tool.StandardOutput));
        _ = Task.Run(() => Read(tool.StandardError));
    }

    /// <summary>What the tool printed.</summary>
    public string output { get { lock (_output) return _output.ToString(); } }

    /// <summary>Plays <paramref name="steps"/>, then waits for the tool to end; returns false when a wait ran out.</summary>
    public bool Play(IEnumerable<string> steps, out string failure)
    {
        failure = "";
        var open = Task.Run(() => new StreamWriter(new FileStream(_pipe, FileMode.Open, FileAccess.Write)) { AutoFlush = true });
        // The tool opens the pipe once the window is up; one that ends first (no window) never does.
        while (!open.Wait(100))
            if (_tool.HasExited) { using (new FileStream(_pipe, FileMode.Open, FileAccess.Read)) { } }
        var writer = open.Result;
        try { return Feed(writer, steps, out failure); }
        finally
        {
            try { writer.Dispose(); }
            catch (IOException) { } // the tool had already closed its end
        }
    }

    private bool Feed(StreamWriter writer, IEnumerable<string> steps, out string failure)
    {
        failure = "";
        if (_tool.HasExited) return true;
        // On another session's display the tool has found that session's window: nothing is pressed there.
        if (AwaitText(_programLog, OwnDisplay, OtherDisplay) != 0)
        {
            failure = "the session's display was " + OtherDisplay + " (played again)";
            return false;
        }
        try
        {
            foreach (string step in steps)
            {
                if (step.StartsWith("until ", StringComparison.Ordinal))
                {
                    if (AwaitText(_gameLog, step[6..]) < 0) { failure = $"the game never reported \"{step[6..]}\""; return false; }
                    continue;
                }
                if (!Send(writer, step)) return true; // the game left: the checks say whether too early
            }
            // The game leaves by itself after its frames; short waits notice it at once.
            var end = Stopwatch.StartNew();
            while (Send(writer, "wait 1"))
                if (end.Elapsed > StepTimeout) { failure = "the game did not leave after its frames"; return false; }
        }
        catch (IOException) { } // the tool closed the pipe: it has ended
        return true;
    }

    // Writes one step and waits until the tool has done it; false once the tool has ended.
    private bool Send(StreamWriter writer, string step)
    {
        if (_tool.HasExited) return false;
        writer.WriteLine(step);
        string verb = step.Split(' ')[0];
        var waited = Stopwatch.StartNew();
        while (true)
        {
            if (!_said.TryDequeue(out var line))
            {
                if (waited.Elapsed > StepTimeout || (_tool.HasExited && _said.IsEmpty && _readers == 0)) return false;
                Thread.Sleep(20);
                continue;
            }
            if (line.StartsWith("xsession:", StringComparison.Ordinal)) return false;
            if (line.StartsWith(verb + " ", StringComparison.Ordinal)) return true;
        }
    }

    /// <summary>What the game's start prints on its session's own display, and on another's.</summary>
    public const string OwnDisplay = "this session's own", OtherDisplay = "another session's";

    // The index of the first of texts that the file holds, once one shows; -1 when none does in time.
    private int AwaitText(string path, params string[] texts)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < StepTimeout && !_tool.HasExited)
        {
            if (File.Exists(path))
            {
                using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                string all = new StreamReader(fs).ReadToEnd();
                for (int i = 0; i < texts.Length; i++)
                    if (all.Contains(texts[i], StringComparison.Ordinal)) return i;
            }
            Thread.Sleep(100);
        }
        return -1;
    }

    private void Read(StreamReader from)
    {
        while (from.ReadLine() is { } line)
        {
            lock (_output) _output.AppendLine(line);
            _said.Enqueue(line);
        }
        Interlocked.Decrement(ref _readers);
    }
}
