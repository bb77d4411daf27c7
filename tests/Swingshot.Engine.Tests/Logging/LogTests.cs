using System.Text.RegularExpressions;
using Swingshot.Engine;
using Swingshot.Engine.Tests.Platform;

namespace Swingshot.Engine.Tests.Logging;

/// <summary>The diagnostic log: standard error and a log file (the host puts it beside the save file).</summary>
public sealed class LogTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly TextWriter _stderr = Console.Error;
    private readonly StringWriter _captured = new();

    public LogTests()
    {
        Log.Clear();
        Console.SetError(_captured);
    }

    public void Dispose()
    {
        Log.SetFile(null);
        Log.toStderr = true;
        Console.SetError(_stderr);
        _dir.Dispose();
    }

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
        Log.Once("k", "only once");

        Assert.Equal("[info] Advert \"rewardedVideo\": Finished\n[warn] a warning\n[error] a failure\n[warn] only once\n",
            _captured.ToString().Replace("\r", ""));
        var lines = ReadLines(path);
        Assert.Equal(4, lines.Length);
        Assert.All(lines, l => Assert.Matches(new Regex(@"^\d{4}/\d{2}/\d{2} \d{2}:\d{2}:\d{2} \[(info|warn|error)\] "), l));
        Assert.EndsWith("[error] a failure", lines[2].TrimEnd('\r'));
        Assert.Equal(4, Log.Recent.Count);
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
        Log.toStderr = true;
        Log.SetFile(Path.Combine(_dir.File("a-file"), "cannot", "be.log")); // a folder where a file is
        Assert.Contains("cannot open", _captured.ToString());
        Log.Warn("still logging");
        Assert.Contains("[warn] still logging", _captured.ToString());
        Assert.Single(ReadLines(path)); // the old file was let go, not written to
    }
}
