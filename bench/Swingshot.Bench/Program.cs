namespace Swingshot.Bench;

/// <summary>Benchmark entry point.</summary>
public static class Program
{
    /// <summary>Runs the chosen benchmarks.</summary>
    public static void Main(string[] args) { }
}
