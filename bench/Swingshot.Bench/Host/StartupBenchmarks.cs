using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Swingshot.Bench.Host;

/// <summary>
/// Cold start of the real executable, from launching the process to its first presented frame (the line the
/// window prints after presenting it). The game is first built the way <c>./play</c> builds it (Release, ahead of
/// time for this machine). Without a display the benchmark runs its own Xvfb. Target: 400 ms or less.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 15)]
public class StartupBenchmarks
{
    private string _game = "";
    private string _prefsFolder = "";
    private string? _display;
    private Process? _xvfb;

    /// <summary>Builds the game and makes sure there is a display.</summary>
    [GlobalSetup]
    public void Setup()
    {
        string repo = FindRepo();
        string output = Path.Combine(repo, "bench", "Swingshot.Bench", "bin", "startup-game");
        string rid = System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier;
        Run("dotnet", "publish", Path.Combine(repo, "src", "Swingshot.Desktop", "Swingshot.Desktop.csproj"), "-c", "Release",
            "-r", rid, "--self-contained", "false", "-p:PublishReadyToRun=true", "-o", output, "-v", "q", "-nologo");
        _game = Path.Combine(output, "Swingshot.Desktop.dll");
        _prefsFolder = Directory.CreateTempSubdirectory("swingshot-bench-").FullName;
        _display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(_display)) StartXvfb();
    }

    /// <summary>Stops the Xvfb it started and removes the save files.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        if (_xvfb is { HasExited: false }) _xvfb.Kill();
        _xvfb?.Dispose();
        if (Directory.Exists(_prefsFolder)) Directory.Delete(_prefsFolder, recursive: true);
    }

    /// <summary>Launch to first presented frame of a fresh process (which is then stopped, so its shutdown is not counted).</summary>
    [Benchmark]
    public void WindowedColdStartToFirstFrame()
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { _game, "--frames", "600", "--prefs", Path.Combine(_prefsFolder, "prefs.json") }) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = _display;
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        using var p = Process.Start(psi)!;
        p.StandardOutput.ReadToEndAsync();
        string? line;
        while ((line = p.StandardError.ReadLine()) is not null && !line.Contains("First frame presented")) { }
        p.Kill();
        if (line is null) throw new InvalidOperationException($"The game exited without presenting a frame.");
        p.WaitForExit();
    }

    private void StartXvfb()
    {
        for (int n = 90; n < 110; n++)
        {
            if (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock")) continue;
            _xvfb = Process.Start(new ProcessStartInfo("Xvfb", $":{n} -screen 0 1280x1024x24 -nolisten tcp") { UseShellExecute = false, RedirectStandardError = true });
            _xvfb!.StandardError.ReadToEndAsync();
            for (int i = 0; i < 100 && !File.Exists($"/tmp/.X11-unix/X{n}"); i++) Thread.Sleep(50);
            _display = $":{n}";
            return;
        }
        throw new InvalidOperationException("No free X display number for Xvfb.");
    }

    private static string FindRepo()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Swingshot.sln"))) return dir.FullName;
        throw new InvalidOperationException("Run the benchmarks from inside the repository.");
    }

    private static void Run(string file, params string[] args)
    {
        var psi = new ProcessStartInfo(file) { UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{file} {string.Join(' ', args)} failed ({p.ExitCode}).");
    }
}
