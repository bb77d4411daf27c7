/*
 * Runs the soak either in this process or spread over child processes that run at the same time. A
 * child is this same program started in its single-run mode, and it reports back through its
 * standard output: a RESULT line for people and a TOTALS line of bare numbers for the parent. The
 * two methods therefore share a format that is known only by position, and both sides must change
 * together.
 */
using System.Diagnostics;
using System.Globalization;
using Swingshot.Desktop;

namespace Swingshot.Bench.Hardening;

/// <summary>
/// The long soak: <c>--soak [hours] [seed] [ads]</c> plays one run in this process and prints its figures each
/// game hour; <c>--soak-all [total hours] [processes]</c> shares the hours among processes of its own (seeds
/// 1, 2, …, the advert outcomes taken in turn) and prints each one's figures and the totals.
/// </summary>
public static class SoakBench
{
    private static readonly AdsMode[] Modes = [AdsMode.Finished, AdsMode.Skipped, AdsMode.Failed, AdsMode.None];

    /// <summary>One soak in this process.</summary>
    public static int RunOne(double hours, int seed, AdsMode ads)
    {
        var f = SoakRun.Run(seed, ads, hours * 3600, h => Console.WriteLine("  " + h));
        Console.WriteLine("RESULT " + f);
        // Thirteen values separated by single spaces, read back by index: 0 is the game hours, 2
        // the exceptions, 12 the stall recoveries. A new value belongs at the end, or the indexes
        // in RunAll shift. The invariant culture keeps the decimal point parseable.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"TOTALS {f.gameHours} {f.wallSeconds} {f.exceptions} {f.kills} {f.levelsWon} {f.deaths} {f.adverts} {f.objectsMin} {f.objectsMax} "
            + $"{f.heapFirstMB} {f.heapLastMB} {f.longestStateSeconds} {f.stallRecoveries}"));
        return f.exceptions == 0 ? 0 : 1;
    }

    /// <summary>Shares <paramref name="totalHours"/> among <paramref name="processes"/> processes.</summary>
    public static int RunAll(double totalHours, int processes)
    {
        double each = totalHours / processes;
        var wall = Stopwatch.StartNew();
        var children = new List<(Process p, Task<string> output)>();
        for (int i = 0; i < processes; i++)
        {
            var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            // Seeds start at 1 and the advert modes wrap round: with six processes, the fifth and
            // sixth get Finished and Skipped again.
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Swingshot.Bench.dll"), "--soak",
                each.ToString(CultureInfo.InvariantCulture), (i + 1).ToString(CultureInfo.InvariantCulture), Modes[i % Modes.Length].ToString() })
                psi.ArgumentList.Add(a);
            psi.Environment["ALSOFT_DRIVERS"] = "null";
            var p = Process.Start(psi)!;
            // Standard error is read and dropped, because a child blocks once a redirected pipe
            // that nobody reads is full.
            _ = p.StandardError.ReadToEndAsync();
            children.Add((p, p.StandardOutput.ReadToEndAsync()));
        }
        double hours = 0, cpu = 0, heapGrowth = 0, longest = 0;
        long exceptions = 0, kills = 0, won = 0, deaths = 0, adverts = 0, stalls = 0;
        int objMin = int.MaxValue, objMax = 0, failed = 0;
        // Children are awaited in starting order, whichever ends first, since their output is
        // already being read in the background.
        foreach (var (p, output) in children)
        {
            p.WaitForExit();
            string text = output.Result;
            foreach (var line in text.Split('\n'))
            {
                if (line.StartsWith("RESULT ", StringComparison.Ordinal)) Console.WriteLine(line[7..]);
                if (!line.StartsWith("TOTALS ", StringComparison.Ordinal)) continue;
                var v = line[7..].Split(' ');
                double D(int i) => double.Parse(v[i], CultureInfo.InvariantCulture);
                hours += D(0); cpu += D(1); exceptions += (long)D(2); kills += (long)D(3); won += (long)D(4); deaths += (long)D(5);
                adverts += (long)D(6); objMin = Math.Min(objMin, (int)D(7)); objMax = Math.Max(objMax, (int)D(8));
                // The worst child counts, not the mean: a heap going from 50 to 60 MB gives 1.20.
                // The floor of 0.001 avoids dividing by zero.
                heapGrowth = Math.Max(heapGrowth, D(10) / Math.Max(0.001, D(9))); longest = Math.Max(longest, D(11)); stalls += (long)D(12);
            }
            // A child that dies before printing its TOTALS adds nothing to the sums, but its exit
            // code still fails the whole soak.
            if (p.ExitCode != 0) failed++;
        }
        // The speed divides by the children's summed wall seconds, so it is the rate per process:
        // 8 game hours in 7,200 process-seconds is 4x.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"soak total: {hours:F1} game h over {processes} processes in {wall.Elapsed.TotalSeconds:F0} s wall ({cpu:F0} process-seconds, "
            + $"{hours * 3600 / Math.Max(1, cpu):F0}x real time each); exceptions {exceptions}; kills {kills}, levels won {won}, deaths {deaths}, "
            + $"adverts {adverts}; objects {objMin}-{objMax}; largest heap ratio last/first hour {heapGrowth:F2}; longest state {longest:F0} s; "
            + $"stall recoveries {stalls}; processes failed {failed}"));
        return failed == 0 && exceptions == 0 ? 0 : 1;
    }
}
