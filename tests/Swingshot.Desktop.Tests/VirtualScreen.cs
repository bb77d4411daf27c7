using System.Diagnostics;

namespace Swingshot.Desktop.Tests;

/// <summary>
/// A private Xvfb server for one game window. The server picks a free display number itself and tells it on its
/// standard output (<c>-displayfd</c>), so screens started side by side never race for the same number.
/// </summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly Process _server;

    /// <summary>The display to give the game, such as ":12".</summary>
    public string display { get; }

    private VirtualScreen(Process server, string display)
    {
        _server = server;
        this.display = display;
    }

    /// <summary>Starts a 1280 × 1024 screen; throws with a clear reason when Xvfb is missing or does not start.</summary>
    public static VirtualScreen Start()
    {
        string xvfb = DesktopProcess.FindOnPath("Xvfb") ?? throw new InvalidOperationException(
            "The windowed test needs a display or Xvfb (install the xvfb package; ./test and .ci/run do).");
        var psi = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        var server = Process.Start(psi)!;
        _ = server.StandardError.ReadToEndAsync(); // keep its chatter from filling the pipe
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
        {
            if (!server.HasExited) server.Kill();
            server.Dispose();
            throw new InvalidOperationException("Xvfb did not report a display within 20 s.");
        }
        return new VirtualScreen(server, ":" + line.Result.Trim());
    }

    public void Dispose()
    {
        try
        {
            if (!_server.HasExited)
            {
                _server.Kill();
                _server.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException) { } // already gone
        _server.Dispose();
    }
}
