/*
 * Starts the game through dotnet, waits for it with a time limit and returns its exit code with
 * everything it printed. Run builds the command, wrapping it in xvfb-run when a window is wanted
 * without a display, and FindOnPath locates that tool.
 */
using System.Diagnostics;

namespace Swingshot.Tests.Host;

/// <summary>Runs the built game executable (copied beside the tests) as a child process.</summary>
internal static class DesktopProcess
{
    public sealed record Result(int exitCode, string stdout, string stderr);

    /// <summary>The game's entry assembly beside the test assembly.</summary>
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Swingshot.Desktop.dll");

    /// <summary>Runs the game with <paramref name="args"/>; when <paramref name="window"/> is set and there is no
    /// display, runs it under a fresh Xvfb server.</summary>
    public static Result Run(IReadOnlyList<string> args, bool window = false, int timeoutSeconds = 120,
        IReadOnlyDictionary<string, string?>? environment = null)
    {
        var psi = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (window && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            string xvfbRun = FindOnPath("xvfb-run") ?? throw new InvalidOperationException(
                "The windowed test needs a display or xvfb-run (install the xvfb package; ./test and .ci/run do).");
            psi.FileName = xvfbRun;
            // With -a xvfb-run picks a free server number, so runs side by side do not collide; -s
            // passes the screen size on to the server.
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" }) psi.ArgumentList.Add(a);
        }
        else psi.FileName = "dotnet";
        psi.ArgumentList.Add(GameDll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        // OpenAL Soft then plays to no device, so no sound card is needed. It is set before the
        // caller's variables, which can override it.
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        // A null value removes an inherited variable instead of setting it empty.
        if (environment is not null)
            foreach (var (key, value) in environment)
                if (value is null) psi.Environment.Remove(key); else psi.Environment[key] = value;

        using var p = Process.Start(psi)!;
        // Both pipes are drained while the game runs; a full one would block the game, and it
        // would never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            // Under xvfb-run the game is not the direct child, so the whole tree has to go.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit within {timeoutSeconds} s: {string.Join(' ', args)}\n{stderr.Result}");
        }
        p.WaitForExit();
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            string full = Path.Combine(dir, name);
            if (File.Exists(full)) return full;
        }
        return null;
    }
}
