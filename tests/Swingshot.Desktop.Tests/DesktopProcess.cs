using System.Diagnostics;

namespace Swingshot.Desktop.Tests;

/// <summary>Runs the built game executable (copied beside the tests) as a child process.</summary>
internal static class DesktopProcess
{
    public sealed record Result(int exitCode, string stdout, string stderr);

    /// <summary>The game's entry assembly beside the test assembly.</summary>
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "Swingshot.Desktop.dll");

    /// <summary>Runs the game with <paramref name="args"/>; when <paramref name="window"/> is set and there is no
    /// display, runs it on a virtual screen of its own.</summary>
    public static Result Run(IReadOnlyList<string> args, bool window = false, int timeoutSeconds = 120,
        IReadOnlyDictionary<string, string?>? environment = null)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        using var screen = window && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? VirtualScreen.Start() : null;
        if (screen is not null) psi.Environment["DISPLAY"] = screen.display;
        psi.ArgumentList.Add(GameDll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        if (environment is not null)
            foreach (var (key, value) in environment)
                if (value is null) psi.Environment.Remove(key); else psi.Environment[key] = value;

        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit within {timeoutSeconds} s: {string.Join(' ', args)}\n{stderr.Result}");
        }
        p.WaitForExit();
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>The full path of program <paramref name="name"/> on the PATH, or null.</summary>
    public static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            string full = Path.Combine(dir, name);
            if (File.Exists(full)) return full;
        }
        return null;
    }
}
