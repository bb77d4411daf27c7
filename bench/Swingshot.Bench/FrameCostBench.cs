using BenchmarkDotNet.Attributes;

namespace Swingshot.Bench;

/// <summary>
/// Cost of one drawn frame of 2,000 sprites and 50 texts: the engine (collect through the camera, sort, draw with
/// the SpriteBatch backend) against a hand-written SpriteBatch loop drawing the same items from arrays.
/// Needs a display: run under Xvfb (see the project's notes).
/// </summary>
[MemoryDiagnoser]
public class FrameCostBench : IDisposable
{
    private FrameCostRig _rig = null!;

    [GlobalSetup]
    public void Setup() => _rig = new FrameCostRig();

    [GlobalCleanup]
    public void Dispose()
    {
        _rig.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Hand-written SpriteBatch loop.</summary>
    [Benchmark(Baseline = true)]
    public void BareSpriteBatch() => _rig.BareFrame();

    /// <summary>Engine frame: collect, sort, draw.</summary>
    [Benchmark]
    public void EngineFrame() => _rig.EngineFrame();

    /// <summary>Engine collect and sort alone, no device work.</summary>
    [Benchmark]
    public int CollectAndSort() => _rig.CollectOnly();
}
