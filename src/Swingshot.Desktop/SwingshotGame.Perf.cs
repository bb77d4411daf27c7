using System.Diagnostics;
using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Desktop;

// The --perf run: the game unthrottled, and after each of its presented frames the same frame drawn again by the
// plain loop in a tick of its own and presented, each timed from the present before it.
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

    // A frame of a run drawn by the game is followed by a tick of MonoGame's loop in which the game stands still
    // and the plain loop draws that same frame: each is timed from the present before it to its own, through the
    // same loop, so the plain loop pays what any MonoGame loop pays between two presents.
    private bool _plainTurn; // this tick belongs to the plain loop: the game is neither stepped nor drawn
    private double _gameMs;
    private int _gameItems;
    private float _gameFill;

    private void DrawPlainFrame()
    {
        var cam = Camera.main;
        _plain!.Render(_drawList, cam is not null && cam ? cam.backgroundColor : Microsoft.Xna.Framework.Color.Black);
    }

    private long _firstPresent;

    private void MeasureFrame()
    {
        long presented = Stopwatch.GetTimestamp();
        if (_firstPresent == 0) _firstPresent = presented;
        else if (!_plainTurn)
            _perf!.AddGameFrame(Stopwatch.GetElapsedTime(_lastPresent, presented).TotalMilliseconds, Stopwatch.GetElapsedTime(_firstPresent, presented).TotalMilliseconds);
        if (_plainTurn)
        {
            _plainTurn = false;
            _perf!.Add(_gameMs, Stopwatch.GetElapsedTime(_lastPresent, presented).TotalMilliseconds, _gameItems, _gameFill, _plain!.fillScreens);
        }
        else if (_lastPresent != 0 && _backend is not null && GameStateProbe.state == GameStateProbe.Playing && !Advertisement.isShowing)
        {
            _gameMs = Stopwatch.GetElapsedTime(_lastPresent, presented).TotalMilliseconds;
            _gameItems = _drawList.count;
            _gameFill = _backend.fillScreens;
            _plainTurn = true;
        }
        _lastPresent = presented;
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
