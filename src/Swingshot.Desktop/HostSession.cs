using System.Globalization;
using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Desktop;

/// <summary>
/// What the windowed and the headless host share: setting up the engine's services, the scenes, the frame
/// count, scheduled taps, the autoplay bot, the record of states and allocations, and the run report.
/// </summary>
internal sealed class HostSession : IAutoplayHost, IDisposable
{
    private readonly List<StateChange> _states = new();
    private readonly AllocationMeter _meter = new();
    private readonly IAutoplayer? _autoplayer;
    private readonly List<(int due, Vector2 position)> _releases = new(8);
    private readonly int[] _tapFrames;
    private int _nextTap;
    private bool _inFrame;
    private string _state;

    /// <summary>The options the host was started with.</summary>
    public HostOptions options { get; }

    /// <summary>The engine's frame loop.</summary>
    public GameLoop loop { get; }

    /// <summary>Frames the host has run, paused ones included.</summary>
    public int frame { get; private set; }

    /// <summary>True while a rewarded advert plays; the game is not ticked meanwhile.</summary>
    public bool advertPlaying => advertPlayingProbe?.Invoke() ?? false;

    /// <summary>Tells whether an advert plays (set by the host that owns the advert service).</summary>
    public Func<bool>? advertPlayingProbe;

    /// <summary>The game's state now.</summary>
    public string state => _state;

    /// <summary>Every change of state, starting with the state at frame 0.</summary>
    public IReadOnlyList<StateChange> states => _states;

    /// <summary>Exceptions caught in the game's hooks.</summary>
    public int exceptions => loop.exceptionCount;

    /// <summary>Live objects of the active scene.</summary>
    public int objects => Scene.Active?.LiveObjectCount ?? 0;

    /// <summary>Mean bytes allocated on the main thread per frame, over the last 600 frames.</summary>
    public double allocatedBytesPerFrame => _meter.mean;

    /// <summary>The stored keys, sorted.</summary>
    public IReadOnlyList<string> prefsKeys => Array.Empty<string>();

    /// <summary>Sets up the engine for a run and opens the loading scene.</summary>
    public HostSession(HostOptions options, bool simulatedRealTime)
    {
        UseInvariantCulture();
        this.options = options;
        _tapFrames = options.tapFrames;
        GameRandom.Seed(options.seed ?? (simulatedRealTime ? 1 : Environment.TickCount));
        SceneManager.Reset();
        SceneRegistry.RegisterAll();
        loop = new GameLoop(simulatedRealTime);
        SceneManager.LoadNow(SceneRegistry.Loading);
        _autoplayer = options.autoplay ? Autoplay.Create() : null;
        _state = GameStateProbe.state;
        _states.Add(new StateChange(0, _state));
    }

    /// <summary>Makes decimals and dates print the same everywhere.</summary>
    public static void UseInvariantCulture()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
    }

    /// <summary>Runs one host frame: taps due now, the bot, then the game's frame unless <paramref name="paused"/>.</summary>
    public void RunFrame(bool paused)
    {
        frame++;
        _inFrame = true;
        ReleaseDueTaps();
        while (_nextTap < _tapFrames.Length && _tapFrames[_nextTap] <= frame)
        {
            if (_tapFrames[_nextTap] == frame) TapPlayArea();
            _nextTap++;
        }
        _autoplayer?.OnFrame(this);
        if (!paused)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            loop.Tick();
            _meter.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        _inFrame = false;
        string now = GameStateProbe.state;
        if (!string.Equals(now, _state, StringComparison.Ordinal))
        {
            _state = now;
            _states.Add(new StateChange(frame, now));
        }
    }

    /// <summary>Counts bytes allocated after the frame's update (a window's draw) into that frame.</summary>
    public void AddDrawAllocations(long bytes) => _meter.AddToLast(bytes);

    /// <inheritdoc />
    public void Tap(Vector2 screenPoint)
    {
        if (advertPlaying) return; // the advert swallows every press
        Input.Enqueue(new PointerEvent(PointerPhase.Down, screenPoint));
        // A press made inside a frame is seen by that frame; one made between frames by the next.
        _releases.Add((frame + (_inFrame ? 1 : 2), screenPoint));
    }

    /// <inheritdoc />
    public void TapPlayArea() => Tap(PlayAreaPoint());

    /// <summary>Where a player taps to play: a point of the play area that no button covers.</summary>
    public static Vector2 PlayAreaPoint() => Input.PlayAreaPoint;

    private void ReleaseDueTaps()
    {
        for (int i = _releases.Count - 1; i >= 0; i--)
        {
            if (_releases[i].due > frame) continue;
            Input.Enqueue(new PointerEvent(PointerPhase.Up, _releases[i].position));
            _releases.RemoveAt(i);
        }
    }

    /// <summary>The run report as JSON.</summary>
    public string Report() => ReportWriter.ToJson(this);

    /// <summary>Writes the report to <paramref name="path"/>.</summary>
    public void WriteReport(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.WriteAllText(path, Report());
    }

    /// <inheritdoc />
    public void Dispose()
    {
        SceneManager.Reset();
    }
}
