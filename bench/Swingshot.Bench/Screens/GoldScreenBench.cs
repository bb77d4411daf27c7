using BenchmarkDotNet.Attributes;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;

namespace Swingshot.Bench.Screens;

/// <summary>
/// What the gold screen adds to a frame: a second of the title screen with its button bar (the baseline) against
/// a second with the gold screen open over it and both new-item marks pulsing (the advert check, the marks, the
/// extra plates and texts to lay out and collect). The whole headless frame, 60 of them per call.
/// </summary>
[MemoryDiagnoser]
public class GoldScreenBench : IDisposable
{
    private HeadlessHost _host = null!;

    private void Open(bool gold)
    {
        Log.toStderr = false;
        _host = new HeadlessHost();
        for (int i = 0; i < 600 && GameManager.GM is null; i++)
        {
            if (i % 20 == 19) _host.TapPlayArea();
            _host.Step();
        }
        _host.Step(60);
        if (!gold) return;
        var gm = GameManager.GM!;
        gm.threeButtonsManager!.MakeShopNewTillEnter();
        gm.threeButtonsManager.MakeSuitNewTillEnter();
        gm.GoldMagButton();
        _host.Step(60);
    }

    /// <summary>The title screen.</summary>
    [GlobalSetup(Target = nameof(TitleSecond))]
    public void SetupTitle() => Open(gold: false);

    /// <summary>The gold screen over it.</summary>
    [GlobalSetup(Target = nameof(GoldScreenSecond))]
    public void SetupGold() => Open(gold: true);

    /// <summary>Gone.</summary>
    [GlobalCleanup]
    public void Dispose()
    {
        _host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A second of the title screen with the bar.</summary>
    [Benchmark(Baseline = true)]
    public int TitleSecond()
    {
        _host.Step(60);
        return _host.frame;
    }

    /// <summary>A second with the gold screen open and the marks pulsing.</summary>
    [Benchmark]
    public int GoldScreenSecond()
    {
        _host.Step(60);
        return _host.frame;
    }
}
