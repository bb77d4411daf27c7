using Microsoft.Xna.Framework;
using Swingshot.Bots;
using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Desktop;

/// <summary>
/// Runs the real game with no window or graphics device, one fixed 1/60 s frame per step, with a seeded
/// random source, in-memory prefs (or a file), a clock that advances with the frames, and scripted adverts.
/// Tests, the benchmarks and <c>--headless</c> drive the game through it. One host at a time per process:
/// the engine's clocks, input and scene are process-wide.
/// </summary>
public sealed class HeadlessHost : IAutoplayHost, IDisposable
{
    private readonly HostSession _session;
    private readonly SceneRenderer _renderer = new();
    private readonly DrawList _drawList = new(2048);

    /// <summary>A run nobody sees gathers the frame's drawing once in this many frames.</summary>
    public const int UnseenCollectEvery = 60;

    /// <summary>Starts the game headless: the loading scene is open at frame 0.</summary>
    public HeadlessHost(HostOptions? options = null)
    {
        options ??= new HostOptions();
        options.headless = true;
        _session = new HostSession(options, simulatedRealTime: true);
    }

    /// <summary>The options the host runs with.</summary>
    public HostOptions options => _session.options;

    /// <summary>The engine's frame loop.</summary>
    public GameLoop loop => _session.loop;

    /// <summary>The last frame's drawing, as a window would draw it.</summary>
    public DrawList drawList => _drawList;

    /// <summary>The active scene.</summary>
    public Scene? scene => Scene.Active;

    /// <summary>Frames run so far.</summary>
    public int frame => _session.frame;

    /// <summary>The game's state ("loading", "title", "fading", "playing", "finishing", "endround", "won").</summary>
    public string state => _session.state;

    /// <summary>Every change of state with the frame it happened in.</summary>
    public IReadOnlyList<StateChange> states => _session.states;

    /// <summary>Exceptions caught in the game's hooks.</summary>
    public int exceptions => _session.exceptions;

    /// <summary>Live objects of the active scene.</summary>
    public int objects => _session.objects;

    /// <summary>Mean bytes allocated per frame over the last 600 frames.</summary>
    public double allocatedBytesPerFrame => _session.allocatedBytesPerFrame;

    /// <summary>Bytes allocated so far in quiet frames (no object made or removed, no scene or art loaded).</summary>
    public long quietFrameBytes => _session.quiet.quietFrameBytes;

    /// <summary>Quiet frames that allocated anything so far.</summary>
    public int allocatingQuietFrames => _session.quiet.allocatingQuietFrames;

    /// <summary>Quiet frames run so far.</summary>
    public int quietFrames => _session.quiet.quietFrames;

    /// <summary>The prefs file in use, or null when prefs live in memory.</summary>
    public string? prefsPath => _session.prefsPath;

    /// <summary>True while a rewarded advert plays (the game is paused).</summary>
    public bool advertPlaying => _session.advertPlaying;

    /// <summary>Frames in which the game was paused for an advert.</summary>
    public int pausedFrames => _session.pausedFrames;

    /// <summary>The scripted advert service (its outcome follows <see cref="HostOptions.ads"/>).</summary>
    public ScriptedAdverts adverts => (ScriptedAdverts)_session.adverts;

    /// <summary>The clock the game reads; it advances 1/60 s with every frame the game runs.</summary>
    public ManualClock clock => (ManualClock)_session.clock;

    /// <summary>True once the game asked to quit; <see cref="Step"/> runs no more frames then.</summary>
    public bool quitRequested => Application.quitRequested;

    /// <summary>Reports the window's focus as a window would (the headless host never has a real one).</summary>
    public void SetFocus(bool focused) => Application.ReportFocus(focused);

    /// <summary>Presses a key (a gamepad button arrives as one too), released after the next frame.</summary>
    public void PressKey(Microsoft.Xna.Framework.Input.Keys key) => _session.PressKey(key);

    /// <summary>Runs <paramref name="frames"/> frames, or until the game quits.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames && !Application.quitRequested; i++)
        {
            _session.RunFrame();
            if (options.unseen && _session.frame % UnseenCollectEvery != 0) continue;
            // Gather the frame's drawing as a window would, without a device: the same code runs, and the
            // renderer's registries stay compact however many sprites come and go.
            long before = GC.GetAllocatedBytesForCurrentThread();
            _renderer.Collect(_drawList);
            _session.AddDrawAllocations(GC.GetAllocatedBytesForCurrentThread() - before);
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds (checked after each frame) or
    /// <paramref name="maxFrames"/> have run; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Presses at a screen point for one frame (released the frame after).</summary>
    public void Tap(Vector2 screenPoint) => _session.Tap(screenPoint);

    /// <summary>Taps the play area, where a player taps to play.</summary>
    public void TapPlayArea() => _session.TapPlayArea();

    /// <summary>The run report: one JSON object.</summary>
    public string Report() => _session.Report();

    /// <summary>Writes the run report to a file.</summary>
    public void WriteReport(string path) => _session.WriteReport(path);

    /// <summary>Reads a counter the game registered for the report; null when it is not registered.</summary>
    public object? Counter(string name) => ReportCounters.TryGet(name, out var v) ? v : null;

    /// <summary>Deletes a temporary prefs file now; safe from another thread (a stop signal).</summary>
    public void RemoveTemporaryPrefs() => _session.RemoveTemporaryPrefs();

    /// <inheritdoc />
    public void Dispose() => _session.Dispose();
}
