using System.Diagnostics;
using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Desktop;

// The idle window: the frame's list is gathered before drawing, and a paused, background or minimised game leaves
// a picture it has already shown undrawn (see IdleDrawGate) and sleeps out the rest of each frame instead of waiting
// for the next fixed step in MonoGame's loop (which spins its last milliseconds away). With a report asked for, the
// CPU each mood costs.
internal sealed partial class SwingshotGame
{
    private readonly IdleDrawGate _idle = new();
    private IdleCpuMeter? _cpu;
    private bool _collected; // this frame's list is gathered and ready to draw

    private void StartCpuMeter()
    {
        var cpu = _cpu = new IdleCpuMeter();
        ReportCounters.Register("cpuPlaying", () => Math.Round(cpu.Load(IdleCpuMeter.Mood.Playing), 4));
        ReportCounters.Register("cpuPaused", () => Math.Round(cpu.Load(IdleCpuMeter.Mood.Paused), 4));
        ReportCounters.Register("cpuBackground", () => Math.Round(cpu.Load(IdleCpuMeter.Mood.Background), 4));
        ReportCounters.Register("cpuMinimised", () => Math.Round(cpu.Load(IdleCpuMeter.Mood.Minimised), 4));
        ReportCounters.Register("secondsPlaying", () => Math.Round(cpu.Seconds(IdleCpuMeter.Mood.Playing), 1));
        ReportCounters.Register("secondsPaused", () => Math.Round(cpu.Seconds(IdleCpuMeter.Mood.Paused), 1));
        ReportCounters.Register("secondsBackground", () => Math.Round(cpu.Seconds(IdleCpuMeter.Mood.Background), 1));
        ReportCounters.Register("secondsMinimised", () => Math.Round(cpu.Seconds(IdleCpuMeter.Mood.Minimised), 1));
        ReportCounters.Register("framesUndrawn", () => _idle.skipped);
    }

    private long _idleDue;

    private static bool Idle() => Time.paused || !Application.isFocused || SdlEventWatch.windowHidden;

    // Idle, the loop steps on its own clock: one game frame each 1/60 s, the time between slept through. In play it
    // is MonoGame's fixed step again. MonoGame's own sleep out of focus is left off: this one takes its place.
    private void PaceIdle()
    {
        if (!MaySkipDraws()) return;
        InactiveSleepTime = TimeSpan.Zero;
        long frame = Stopwatch.Frequency / 60, now = Stopwatch.GetTimestamp();
        if (!Idle())
        {
            IsFixedTimeStep = true;
            _idleDue = 0;
            return;
        }
        if (IsFixedTimeStep || _idleDue == 0)
        {
            IsFixedTimeStep = false;
            _idleDue = now;
            return;
        }
        _idleDue += frame;
        if (_idleDue < now - frame) _idleDue = now; // fell behind (a slow frame): no rush to catch up
        int ms = (int)((_idleDue - now) * 1000 / Stopwatch.Frequency);
        if (ms > 0) Thread.Sleep(ms);
    }

    private void SampleCpu()
    {
        if (_cpu is null) return;
        _cpu.Sample(SdlEventWatch.windowHidden ? IdleCpuMeter.Mood.Minimised : !Application.isFocused ? IdleCpuMeter.Mood.Background : Time.paused ? IdleCpuMeter.Mood.Paused
            : GameStateProbe.state == GameStateProbe.Playing ? IdleCpuMeter.Mood.Playing : IdleCpuMeter.Mood.Other);
    }

    protected override bool BeginDraw()
    {
        if (!base.BeginDraw()) return false;
        if (_plainTurn) return true;
        _drawStart = GC.GetAllocatedBytesForCurrentThread();
        _collected = Collect();
        bool exposed = SdlEventWatch.TakeExposed();
        if (!_collected || !MaySkipDraws()) return true;
        ulong picture = PictureFingerprint.Of(_drawList, Background());
        if (_idle.ShouldDraw(Time.paused, Application.isFocused, SdlEventWatch.windowHidden, exposed, picture)) return true;
        _session!.AddDrawAllocations(GC.GetAllocatedBytesForCurrentThread() - _drawStart);
        return false;
    }

    // Captures and measuring runs draw every frame; so does the last frame of a run of a given length.
    private bool MaySkipDraws() => _options.screenshotPath is null && _options.perfPath is null
        && !(FrameLimit() is { } limit && _session!.frame >= limit);

    // The world, then the interface, then the advert overlay over everything while it plays.
    private bool Collect()
    {
        var pp = GraphicsDevice.PresentationParameters;
        if (pp.BackBufferWidth != Screen.windowWidth || pp.BackBufferHeight != Screen.windowHeight) FitView();
        try
        {
            _renderer.Collect(_drawList);
            if (_session!.adverts is DesktopAdverts ads && ads.isShowing) ads.overlay.Draw(_drawList, FontLibrary.Default);
            return true;
        }
        catch (Exception e)
        {
            DrawFailed(e);
            return false;
        }
    }

    private static Color Background()
    {
        var cam = Camera.main;
        return cam is not null && cam ? cam.backgroundColor : Color.Black;
    }

    // A bad frame of drawing must not close the game; say so once per kind of failure.
    private void DrawFailed(Exception e)
    {
        Log.Once("draw:" + e.GetType().Name + e.Message, "Drawing failed", e);
        _backend?.Dispose(); // a batch left open would refuse every later frame
        _backend = new SpriteBatchBackend(GraphicsDevice);
    }
}
