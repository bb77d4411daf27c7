using System.Globalization;
using Swingshot.Desktop;

namespace Swingshot.Bench.Hardening;

/// <summary>
/// The long proofs of the game's robustness, each printing its figures and exiting non-zero on a failure:
/// <c>--soak [hours] [seed] [ads]</c>, <c>--soak-all [total hours] [processes]</c>, <c>--kill9 [trials] [parallel]</c>,
/// <c>--hostile-saves [count] [seed]</c>, <c>--random-input [events] [seed]</c>, <c>--full-disk</c>,
/// <c>--continue-soak [game hours] [seeds]</c>.
/// </summary>
public static class HardeningRuns
{
    /// <summary>Runs the proof <paramref name="args"/> names; false when they name none.</summary>
    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        if (args.Length == 0) return false;
        double D(int i, double d) => args.Length > i && double.TryParse(args[i], NumberStyles.Float, CultureInfo.InvariantCulture, out double v) ? v : d;
        int I(int i, int d) => args.Length > i && int.TryParse(args[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : d;
        switch (args[0])
        {
            case "--soak":
                var ads = args.Length > 3 && Enum.TryParse<AdsMode>(args[3], ignoreCase: true, out var m) ? m : AdsMode.Finished;
                exitCode = SoakBench.RunOne(D(1, 1), I(2, 1), ads);
                return true;
            case "--soak-all":
                exitCode = SoakBench.RunAll(D(1, 100), I(2, 10));
                return true;
            case "--kill9":
                exitCode = KillNineRun.Run(I(1, 300), I(2, 6));
                return true;
            case "--hostile-saves":
                exitCode = HostileSaveRun.Run(I(1, 1000), I(2, 1));
                return true;
            case "--continue-soak":
                exitCode = ContinueSoakRun.Run(D(1, 20), I(2, 4));
                return true;
            case "--full-disk":
                exitCode = FullDiskRun.Run();
                return true;
            case "--random-input":
                exitCode = RandomInputRun.Run(I(1, 100_000), I(2, 1));
                return true;
            default:
                return false;
        }
    }
}
