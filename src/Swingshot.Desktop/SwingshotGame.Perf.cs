using System.Diagnostics;
using Swingshot.Engine;

namespace Swingshot.Desktop;

// The --perf run: the game unthrottled, and after each of its presented frames the same frame drawn again by the
// plain loop and presented, each timed from the present before it.
internal sealed partial class SwingshotGame
{
    private PerfRecorder? _perf;
    private PlainBatchLoop? _plain;
    private long _lastPresent;

    private void UnthrottleForPerf()
    {
        _graphics.SynchronizeWithVerticalRetrace = false;
        IsFixedTimeStep = false;
    }

    private void StartPerf()
    {
        _perf = new PerfRecorder(FrameLimit() ?? HostOptions.DefaultPerfFrames);
        _plain = new PlainBatchLoop(GraphicsDevice, _backend!);
    }

    private void MeasurePlainFrame()
    {
        long presented = Stopwatch.GetTimestamp();
        bool inRun = _lastPresent != 0 && GameStateProbe.state == GameStateProbe.Playing && !Advertisement.isShowing;
        if (!inRun || _backend is null)
        {
            _lastPresent = presented;
            return;
        }
        double gameMs = Stopwatch.GetElapsedTime(_lastPresent, presented).TotalMilliseconds;
        var cam = Camera.main;
        _plain!.Render(_drawList, cam is not null && cam ? cam.backgroundColor : Microsoft.Xna.Framework.Color.Black);
        GraphicsDevice.Present();
        long after = Stopwatch.GetTimestamp();
        _perf!.Add(gameMs, Stopwatch.GetElapsedTime(presented, after).TotalMilliseconds, _drawList.count, _backend.fillScreens, _plain.fillScreens);
        _lastPresent = after;
    }

    private void WritePerf(string path)
    {
        try
        {
            if (_perf is not null && _backend is not null)
            {
                _perf.uploadedMb = _backend.uploadedBytes / (1024.0 * 1024.0);
                _perf.scratchMb = _backend.scratchBytes / (1024.0 * 1024.0);
            }
            _perf?.Write(path);
            Log.Info($"Frame figures written to {path} ({_perf?.count} frames).");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot write the frame figures to {path}: {e.Message}");
            exitCode = 1;
        }
    }
}
