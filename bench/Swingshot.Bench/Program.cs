using BenchmarkDotNet.Running;

namespace Swingshot.Bench;

/// <summary>Benchmark entry point: pick benchmarks with <c>--filter</c>, e.g. <c>--filter '*Physics*'</c>.</summary>
public static class Program
{
    /// <summary>Runs the chosen benchmarks.</summary>
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
