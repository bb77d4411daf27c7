using BenchmarkDotNet.Running;

namespace Swingshot.Bench;

/// <summary>Benchmark entry point.</summary>
public static class Program
{
    /// <summary>Runs the chosen benchmarks (<c>--filter *Name*</c>; no arguments lists them).</summary>
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
