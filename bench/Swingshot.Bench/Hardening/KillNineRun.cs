using System.Diagnostics;
using System.Globalization;
using Swingshot.Engine;

namespace Swingshot.Bench.Hardening;

/// <summary>
/// The game killed with SIGKILL at random moments while the bot plays and saves: after every kill the save
/// must load whole (no key lost, nothing moved aside), keep the progress of the kill before (kills never go
/// back) and take a new save. Run with <c>--kill9 [trials] [parallel]</c>.
/// </summary>
public static class KillNineRun
{
    /// <summary>Runs <paramref name="trials"/> kills over <paramref name="parallel"/> save files at once.</summary>
    public static int Run(int trials, int parallel)
    {
        string root = Path.Combine(Path.GetTempPath(), $"swingshot-kill9-{Environment.ProcessId}");
        Directory.CreateDirectory(root);
        int corrupt = 0, lostProgress = 0, failedLaterSaves = 0, staleTemps = 0, done = 0, startedSaving = 0;
        long maxKills = 0;
        var wall = Stopwatch.StartNew();
        try
        {
            Parallel.For(0, parallel, new ParallelOptions { MaxDegreeOfParallelism = parallel }, worker =>
            {
                string path = Path.Combine(root, $"w{worker}", "prefs.json");
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                var random = new Random(worker * 7919 + 1);
                int lastKills = 0;
                for (int t = worker; t < trials; t += parallel)
                {
                    using (var child = Start(path, t + 1))
                    {
                        Thread.Sleep(2000 + random.Next(4000)); // past the start, into the saves of play
                        bool early = child.HasExited;
                        if (!early) child.Kill(); // SIGKILL: no handler, no flush, no goodbye
                        child.WaitForExit();
                        if (early) lock (root) Console.WriteLine($"  trial {t + 1}: the game exited by itself with code {child.ExitCode}");
                    }
                    bool stale = File.Exists(path + ".tmp");
                    string? problem = Check(path, ref lastKills, out bool saved, out bool later);
                    lock (root)
                    {
                        done++;
                        if (stale) staleTemps++;
                        if (saved) startedSaving++;
                        if (!later) failedLaterSaves++;
                        if (problem == "corrupt") corrupt++;
                        if (problem == "lost") lostProgress++;
                        maxKills = Math.Max(maxKills, lastKills);
                        if (problem is not null) Console.WriteLine($"  trial {t + 1}: {problem}");
                    }
                }
            });
        }
        finally { Directory.Delete(root, recursive: true); }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"kill -9: {done} trials in {wall.Elapsed.TotalSeconds:F0} s over {parallel} save files; saves on disk after {startedSaving}; "
            + $"corrupt saves {corrupt}, progress lost {lostProgress}, later saves failed {failedLaterSaves}, "
            + $"stale temporary files left by a kill {staleTemps} (each removed by the next save); most total kills {maxKills}"));
        return corrupt + lostProgress + failedLaterSaves == 0 ? 0 : 1;
    }

    private static Process Start(string prefs, int seed)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "Swingshot.Desktop.dll");
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var a in new[] { dll, "--headless", "--autoplay", "--frames", "100000000", "--prefs", prefs, "--seed", seed.ToString(CultureInfo.InvariantCulture) })
            psi.ArgumentList.Add(a);
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        var p = Process.Start(psi)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    // Null when the save is whole, kept the progress and takes a new save; else what went wrong.
    private static string? Check(string path, ref int lastKills, out bool saved, out bool laterSave)
    {
        saved = File.Exists(path);
        laterSave = true;
        if (!saved) return null; // killed before the first write: nothing to keep yet
        Log.toStderr = false;
        var prefs = new JsonFilePrefs(path);
        if (prefs.corruptCopyPath is not null || prefs.droppedKeys > 0 || prefs.memoryOnlyReason is not null)
        {
            foreach (var f in Directory.GetFiles(Path.GetDirectoryName(path)!, "*.corrupt-*")) File.Delete(f);
            return "corrupt";
        }
        int kills = prefs.TryGetInt("TotalKills", out int k) ? k : 0;
        string? problem = kills < lastKills ? "lost" : null;
        lastKills = Math.Max(lastKills, kills);
        prefs.SetInt("KillNineCheck", kills);
        laterSave = prefs.failedSaves == 0 && new JsonFilePrefs(path).TryGetInt("KillNineCheck", out int back) && back == kills;
        prefs.DeleteKey("KillNineCheck");
        return problem;
    }
}
