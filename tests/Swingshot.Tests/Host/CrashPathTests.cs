/*
 * Hands a thrown exception to Program.ReportCrash with the log and standard error both redirected,
 * then checks what reached each. Those two are process-wide, so Dispose detaches the log and puts
 * standard error back before it deletes the folder.
 */
using Swingshot.Desktop;
using Swingshot.Engine;

namespace Swingshot.Tests.Host;

public sealed class CrashPathTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"swingshot-test-{Guid.NewGuid():N}");
    private readonly TextWriter _stderr = Console.Error;

    public void Dispose()
    {
        Log.SetFile(null);
        Console.SetError(_stderr);
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void AnUnexpectedErrorPutsItsStackInTheLogAndOneLineOnStandardError()
    {
        string log = Path.Combine(_dir, "swingshot.log");
        Log.SetFile(log);
        var captured = new StringWriter();
        Console.SetError(captured);
        Exception thrown;
        // Thrown, not just constructed: an exception has no stack trace until it is thrown, and
        // the last assertion looks for this method's name in it.
        try { throw new InvalidOperationException("the scene fell apart\nsecond line"); }
        catch (Exception e) { thrown = e; }

        Program.ReportCrash(thrown);

        string line = Assert.Single(captured.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The message's line break comes out as a backslash and an n, which keeps the report on
        // one line.
        Assert.Contains("InvalidOperationException: the scene fell apart\\nsecond line", line);
        Assert.Contains(log, line);
        Assert.True(Log.toStderr); // restored after the quiet write
        Log.SetFile(null);
        string written = File.ReadAllText(log);
        Assert.Contains("[error] The game stopped on an unexpected error", written);
        Assert.Contains(nameof(AnUnexpectedErrorPutsItsStackInTheLogAndOneLineOnStandardError), written);
    }
}
