using System.Diagnostics;
using Swingshot.Engine;

namespace Swingshot.Desktop;

/// <summary>
/// What the game's frames cost once nothing is happening: bytes allocated in quiet frames (no object made or
/// removed, no scene loading or switched, no art painted, no save written, the runtime's shared cast cache not grown;
/// a frame that only runs <c>Start</c> of last frame's objects is still quiet; a frame that changes a stored value
/// writes the save), gen-2 collections after the first run
/// began outside loads, and game seconds stepped per wall second.
/// </summary>
internal sealed class QuietFrameMeter
{
    private long _created, _removed, _loads, _anyLoads, _saves, _allocated, _startTicks, _workersDone;
    private int _gen2, _castCache;
    private Scene? _scene;
    private bool _lastQuiet, _countedAllocating, _loading, _workersBusy;
    private long _tickTicks, _tickedFrames, _frameBytes;

    /// <summary>Bytes allocated in quiet frames, in all.</summary>
    public long quietFrameBytes { get; private set; }

    /// <summary>Quiet frames measured.</summary>
    public int quietFrames { get; private set; }

    /// <summary>Quiet frames that allocated anything.</summary>
    public int allocatingQuietFrames { get; private set; }

    /// <summary>Gen-2 collections in frames after the first run began, frames that loaded a scene or art left out, and
    /// frames while art was painted on a worker thread (its allocations bring the collection on).</summary>
    public int gen2AfterLoad { get; private set; }

    /// <summary>Reads the size of the runtime's shared type-check cache (see <see cref="RuntimeCastCache"/>).</summary>
    internal Func<int> runtimeCacheSize = static () => RuntimeCastCache.size;

    /// <summary>Set once the first run is under way; gen-2 collections count from then on.</summary>
    public bool runStarted;

    /// <summary>Game seconds stepped per wall second, the game's frames alone (0 before any).</summary>
    public double simulatedPerWallSecond
        => _tickTicks == 0 ? 0 : _tickedFrames * (double)Time.FrameSeconds / ((double)_tickTicks / Stopwatch.Frequency);

    /// <summary>Call right before the game's frame.</summary>
    public void Begin()
    {
        _scene = Scene.Active;
        _loading = SceneManager.isLoading;
        _created = _scene?.objectsCreated ?? 0;
        _removed = _scene?.objectsRemoved ?? 0;
        _loads = LoadCounter.loadsOnThisThread;
        _anyLoads = LoadCounter.loads;
        _workersBusy = LoadCounter.workersBusy;
        _workersDone = LoadCounter.workersDone;
        _saves = Saves();
        _castCache = runtimeCacheSize();
        _gen2 = GC.CollectionCount(2);
        _allocated = GC.GetAllocatedBytesForCurrentThread();
        _startTicks = Stopwatch.GetTimestamp();
    }

    /// <summary>Call right after the game's frame; returns the bytes it allocated.</summary>
    public long End()
    {
        long ticks = Stopwatch.GetTimestamp() - _startTicks;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - _allocated;
        _tickTicks += ticks;
        _tickedFrames++;
        var scene = Scene.Active;
        bool loaded = _loading || SceneManager.isLoading || !ReferenceEquals(scene, _scene) || LoadCounter.loadsOnThisThread != _loads;
        // Writing the save is the frame's work on disk (a new file each time, renamed into place), not idling.
        bool saved = Saves() != _saves;
        // The runtime's shared cast cache grew: its new table is the process's, whichever thread filled the old one.
        bool runtimeGrew = runtimeCacheSize() != _castCache;
        bool quiet = !loaded && !saved && !runtimeGrew && scene is not null && scene.objectsCreated == _created && scene.objectsRemoved == _removed;
        // A worker painting art does not make the game's frame a loading one, but the collections its painting
        // brings about are a load's, not the frame's.
        bool workersPainted = _workersBusy || LoadCounter.workersBusy || LoadCounter.workersDone != _workersDone || LoadCounter.loads != _anyLoads;
        if (runStarted && !loaded && !workersPainted) gen2AfterLoad += GC.CollectionCount(2) - _gen2;
        _lastQuiet = quiet;
        _countedAllocating = false;
        _frameBytes = 0;
        if (quiet)
        {
            quietFrames++;
            Add(bytes);
        }
        return bytes;
    }

    /// <summary>Bytes the host allocated drawing the frame just measured (a window's draw, the headless collect).</summary>
    public void AddDraw(long bytes)
    {
        if (!_lastQuiet) return;
        if (LoadCounter.loadsOnThisThread != _loads || runtimeCacheSize() != _castCache)
        {
            // Drawing loaded art (the font on first use), or the runtime's cast cache grew: not quiet after all.
            _lastQuiet = false;
            quietFrames--;
            quietFrameBytes -= _frameBytes;
            if (_countedAllocating) allocatingQuietFrames--;
            return;
        }
        Add(bytes);
    }

    // Writes of the save file, and changes to the stored values (each of which the game writes at once; the
    // headless host keeps them in memory, where a new key still grows the table).
    private static long Saves() => (PrefsStore.backend is JsonFilePrefs file ? file.saves : 0) + PrefsStore.changes;

    private void Add(long bytes)
    {
        if (bytes <= 0) return;
        quietFrameBytes += bytes;
        _frameBytes += bytes;
        if (_countedAllocating) return;
        _countedAllocating = true;
        allocatingQuietFrames++;
    }
}
