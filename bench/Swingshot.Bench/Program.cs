using BenchmarkDotNet.Running;

namespace Swingshot.Bench;

/// <summary>Benchmark entry point.</summary>
public static class Program
{
    /// <summary>Runs the chosen benchmarks (<c>--filter *Name*</c>, or all with <c>--filter *</c>).</summary>
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
