using BenchmarkDotNet.Attributes;
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.World;

namespace Swingshot.Bench.World;

/// <summary>
/// The worlds' costs: painting the Graves and Castle worlds at load (sky, twelve or so scenery pieces, clouds,
/// ground and a cast of five), a run's first scenery built from the pool, and a minute of the title screen's sky
/// drifting and refilling itself (the whole frame, headless).
/// </summary>
[MemoryDiagnoser]
public class SceneryBench : IDisposable
{
    private HeadlessHost _host = null!;

    /// <summary>The real game on its title screen.</summary>
    [GlobalSetup]
    public void Setup()
    {
        Log.toStderr = false;
        _host = new HeadlessHost();
        for (int i = 0; i < 600 && GameManager.GM is null; i++)
        {
            if (i % 20 == 19) _host.TapPlayArea();
            _host.Step();
        }
        _host.Step(60);
    }

    /// <summary>Gone.</summary>
    [GlobalCleanup]
    public void Dispose()
    {
        _host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Painting the graveyard at dusk.</summary>
    [Benchmark]
    public ThemeLooks PaintGraves() => GravesArt.Paint();

    /// <summary>Painting the castle in the evening.</summary>
    [Benchmark]
    public ThemeLooks PaintCastle() => CastleArt.Paint();

    /// <summary>A new run's scenery: every piece and cloud put away, then each layer filled 20 units ahead and
    /// the sky's first burst, from the pool.</summary>
    [Benchmark]
    public int FirstSceneryOfARun()
    {
        var tm = ThemeManager.TM!;
        tm.ClearParallaxes();
        tm.ClearClouds();
        tm.StartInstantiations();
        return tm.cloudsNumber;
    }

    /// <summary>A minute of the title screen: clouds drift off and the sky calls in used ones.</summary>
    [Benchmark]
    public int TitleSkyMinute()
    {
        _host.Step(3600);
        return ThemeManager.TM!.cloudsNumber;
    }
}
