using BenchmarkDotNet.Running;

namespace Swingshot.Bench;

/// <summary>Benchmark entry point: pick benchmarks with <c>--filter</c>, e.g. <c>--filter '*Physics*'</c>;
/// <c>--frame-cost [frames]</c> times the drawn frame with a stopwatch instead (needs a display, e.g. Xvfb);
/// <c>--autoplay-minute [seed]</c> times a minute of headless autoplay; <c>--headless-mode</c> steps a headless
/// autoplay run with or without the unseen mode (see <see cref="Host.HeadlessModeRun"/>); the robustness runs (soak, kill -9,
/// hostile saves, random input) are listed in <see cref="Hardening.HardeningRuns"/>.</summary>
public static class Program
{
    /// <summary>Runs the chosen benchmarks (<c>--filter *Name*</c>; no arguments lists them).</summary>
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--frame-cost")
        {
            FrameCostTiming.Run(args.Length > 1 && int.TryParse(args[1], out int n) ? n : 300);
            return;
        }
        if (args.Length > 0 && args[0] == "--autoplay-minute")
        {
            Host.AutoplayMinuteTiming.Run(args.Length > 1 && int.TryParse(args[1], out int seed) ? seed : 1);
            return;
        }
        if (args.Length > 0 && args[0] == "--headless-mode")
        {
            if (!Host.HeadlessModeRun.TryRun(args))
            {
                Console.Error.WriteLine("usage: --headless-mode seen|unseen FRAMES SEED REPORT.json");
                Environment.ExitCode = 2;
            }
            return;
        }
        if (Hardening.HardeningRuns.TryRun(args, out int exitCode))
        {
            Environment.ExitCode = exitCode;
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
