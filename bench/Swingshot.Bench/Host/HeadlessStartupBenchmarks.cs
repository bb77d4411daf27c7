using BenchmarkDotNet.Attributes;
using Swingshot.Desktop;

namespace Swingshot.Bench.Host;

/// <summary>A headless host's start (engine services, scenes, the loading scene built) to the end of its first
/// frame, in a warmed-up process: the part of start-up that is ours rather than the runtime's or the window's.</summary>
[MemoryDiagnoser]
public class HeadlessStartupBenchmarks
{
    /// <summary>New host, one frame, gone.</summary>
    [Benchmark]
    public int HeadlessStartToFirstFrame()
    {
        using var host = new HeadlessHost();
        host.Step(1);
        return host.objects;
    }
}
