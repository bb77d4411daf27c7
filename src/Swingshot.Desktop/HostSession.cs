using System.Globalization;
using Microsoft.Xna.Framework;
using Swingshot.Bots;
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Texts;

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
    private readonly List<(int due, Microsoft.Xna.Framework.Input.Keys key)> _keyReleases = new(8);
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
    public bool advertPlaying => Advertisement.isShowing;

    /// <summary>The advert service: scripted when headless, the desktop overlay in a window.</summary>
    public IAdvertService adverts { get; }

    /// <summary>The clock the game reads the local date and time from.</summary>
    public IClock clock { get; }

    /// <summary>Frames in which the game was paused for an advert.</summary>
    public int pausedFrames { get; private set; }

    private readonly ManualClock? _manualClock;
    private long _tickedFrames;
    private bool _lastFramePaused;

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

    /// <summary>Quiet frames' allocations, gen-2 collections after loading, and the stepping speed.</summary>
    public QuietFrameMeter quiet { get; } = new();

    /// <summary>The stored keys, sorted.</summary>
    public IReadOnlyList<string> prefsKeys => PrefsStore.Keys;

    /// <summary>The prefs file in use, or null when prefs live in memory.</summary>
    public string? prefsPath { get; private set; }

    private string? _tempFolder;
    private bool _logFile;

    /// <summary>Sets up the engine for a run and opens the loading scene; with <paramref name="fontReady"/>, the font is
    /// being read meanwhile, and the loading scene (the first to lay out text) waits for it.</summary>
    public HostSession(HostOptions options, bool simulatedRealTime, Task? fontReady = null)
    {
        UseInvariantCulture();
        this.options = options;
        _tapFrames = options.tapFrames;
        Log.verbose = options.verbose;
        GameRandom.Seed(options.seed ?? (simulatedRealTime ? 1 : Environment.TickCount));
        UsePrefs(simulatedRealTime);
        if (simulatedRealTime)
        {
            // Headless: the date and time start now (or at --clock) and move on with the game's frames.
            clock = _manualClock = new ManualClock(options.clock ?? DateTime.Now);
            adverts = new ScriptedAdverts(options.ads switch
            {
                AdsMode.Skipped => ShowResult.Skipped,
                AdsMode.Failed => ShowResult.Failed,
                AdsMode.None => null,
                _ => ShowResult.Finished,
            });
            Device.Use(new RecordingDevice());
        }
        else
        {
            clock = options.clock is { } start ? _manualClock = new ManualClock(start) : new SystemClock();
            adverts = new DesktopAdverts();
            Device.Use(new DesktopDevice());
        }
        Device.Use(clock);
        if (simulatedRealTime) AudioSystem.Disable(); // headless runs are silent; sounds still keep time
        AudioPlayers.renderMusic = !options.unseen;
        EventSystem.showsHover = !options.unseen;
        GamePreload.paintOnWorkers = simulatedRealTime; // nobody watches a headless run's memory while it loads
        Device.shake.muted = false; // until the save says otherwise
        Device.shake.Stop();
        RenderSettings.Reset();
        Advertisement.Use(adverts);
        SceneManager.Reset();
        SceneRegistry.RegisterAll();
        loop = new GameLoop(simulatedRealTime);
        Lang.Start(options.language);
        fontReady?.GetAwaiter().GetResult(); // nothing touches the font library until its loading is done
        SceneManager.LoadNow(SceneRegistry.Loading);
        // A measuring run shows the shop and the map before it plays, so their openings are among its frames.
        // A window that writes no report has no use for the quiet-frame meter's probe of the runtime's cast cache.
        if (!simulatedRealTime && options.reportPath is null && options.perfPath is null) quiet.runtimeCacheSize = static () => 0;
        _autoplayer = !options.autoplay ? null : options.perfPath is not null ? Autoplay.CreateTour() : Autoplay.Create();
        _state = GameStateProbe.state;
        _states.Add(new StateChange(0, _state));
    }

    private void UsePrefs(bool headless)
    {
        if (options.prefsPath is null && headless && options.tempPrefsFile)
        {
            // A fresh save for this run only, removed at exit.
            _tempFolder = Path.Combine(Path.GetTempPath(), $"swingshot-{Environment.ProcessId}-{Guid.NewGuid():N}");
            Directory.CreateDirectory(_tempFolder);
            prefsPath = Path.Combine(_tempFolder, "prefs.json");
        }
        else if (options.prefsPath is not null || !headless)
        {
            prefsPath = options.prefsPath ?? JsonFilePrefs.FindDefaultPath();
            if (prefsPath is null) Log.Warn("No home or data folder to keep the save in (HOME is not set); progress is kept in memory only this run.");
        }
        if (prefsPath is null)
        {
            PrefsStore.Use(new MemoryPrefs());
            return;
        }
        if (_tempFolder is null)
        {
            _logFile = true;
            Log.SetFile(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(prefsPath))!, "swingshot.log"));
        }
        // A temporary save goes at exit: no need to wait for the disk at every change.
        PrefsStore.Use(new JsonFilePrefs(prefsPath, options.prefsWriter) { flushToDisk = _tempFolder is null });
        Log.Info($"Prefs file: {prefsPath}");
    }

    /// <summary>Makes decimals and dates print the same everywhere.</summary>
    public static void UseInvariantCulture()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
    }

    /// <summary>
    /// Runs one host frame: taps due now, the bot, then the game's frame, unless an advert plays: then the
    /// advert advances instead and the game is paused as an app in the background would be (no frame, no time).
    /// </summary>
    public void RunFrame()
    {
        frame++;
        bool paused = Advertisement.isShowing;
        Advertisement.Update(Time.FrameSeconds); // plays the advert, or counts down its cool-down
        Device.UpdateShake(Time.FrameSeconds);
        _inFrame = true;
        ReleaseDueTaps();
        while (_nextTap < _tapFrames.Length && _tapFrames[_nextTap] <= frame)
        {
            if (_tapFrames[_nextTap] == frame) TapPlayArea();
            _nextTap++;
        }
        if (_autoplayer is not null)
        {
            try { _autoplayer.OnFrame(this); }
            catch (Exception e) { Log.Once("autoplay:" + e.GetType().Name + e.Message, "The autoplay bot threw", e); }
        }
        _lastFramePaused = paused;
        if (paused) pausedFrames++;
        else
        {
            quiet.Begin();
            // A frame's changes to the save are written once, at its end.
            var file = PrefsStore.backend as JsonFilePrefs;
            if (file is not null) file.holdSaves = true;
            try { loop.Tick(); }
            finally { if (file is not null) file.holdSaves = false; }
            // A save that failed (a full disk) is tried again now and then, even with nothing new to save.
            file?.RetryIfDue(Time.realtimeAsDouble);
            _meter.Add(quiet.End());
            AdvanceClock();
        }
        _inFrame = false;
        string now = GameStateProbe.state;
        if (!string.Equals(now, _state, StringComparison.Ordinal))
        {
            _state = now;
            _states.Add(new StateChange(frame, now));
            Log.Info($"State: {now} (frame {frame})."); // what the player went through, for a bug report
            if (now == "playing") quiet.runStarted = true;
        }
    }

    private void AdvanceClock()
    {
        // Whole ticks per frame would drift; step to the exact time of the frame count instead.
        long before = _tickedFrames * TimeSpan.TicksPerSecond / 60;
        _tickedFrames++;
        long after = _tickedFrames * TimeSpan.TicksPerSecond / 60;
        _manualClock?.Advance(TimeSpan.FromTicks(after - before));
    }

    /// <summary>Counts bytes allocated after the frame's update (a window's draw) into that frame.</summary>
    public void AddDrawAllocations(long bytes)
    {
        if (_lastFramePaused) return; // the advert's frames are not the game's
        _meter.AddToLast(bytes);
        quiet.AddDraw(bytes);
    }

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

    /// <summary>Presses a key now and releases it after the frame that sees the press.</summary>
    public void PressKey(Microsoft.Xna.Framework.Input.Keys key)
    {
        Input.EnqueueKey(key, true);
        _keyReleases.Add((frame + (_inFrame ? 1 : 2), key));
    }

    /// <summary>Where a player taps to play: a point of the play area that no button covers.</summary>
    public static Vector2 PlayAreaPoint() => EventSystem.FindPlayAreaPoint(out var p) ? p : Input.PlayAreaPoint;

    private void ReleaseDueTaps()
    {
        for (int i = _keyReleases.Count - 1; i >= 0; i--)
        {
            if (_keyReleases[i].due > frame) continue;
            Input.EnqueueKey(_keyReleases[i].key, false);
            _keyReleases.RemoveAt(i);
        }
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
        Scene.Active?.Unload(); // its components leave the process-wide registries (sprites, canvases, cameras)
        SceneManager.Reset();
        if (prefsPath is not null) PrefsStore.Use(new MemoryPrefs()); // let go of the file
        if (_logFile) Log.SetFile(null);
        RemoveTemporaryPrefs();
    }

    /// <summary>Deletes the temporary prefs folder of a headless run, if any (also when the process is stopped early).</summary>
    public void RemoveTemporaryPrefs()
    {
        string? folder = Interlocked.Exchange(ref _tempFolder, null);
        if (folder is null) return;
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warn($"Cannot remove {folder}: {e.Message}"); }
    }
}
