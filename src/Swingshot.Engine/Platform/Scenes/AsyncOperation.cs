namespace Swingshot.Engine;

/// <summary>
/// A scene loading in the background. Its work (building textures and sounds) runs a slice per frame;
/// <see cref="progress"/> stops at exactly 0.9 while <see cref="allowSceneActivation"/> is false, and the load
/// is done only once the scene has been activated.
/// </summary>
public sealed class AsyncOperation
{
    private readonly IEnumerator<float>? _work;
    private bool _workDone;

    internal AsyncOperation(string sceneName, IEnumerator<float>? work)
    {
        this.sceneName = sceneName;
        _work = work;
        _workDone = work is null;
        if (_workDone) progress = 0.9f; // nothing to do: ready at once
    }

    /// <summary>The scene being loaded.</summary>
    public string sceneName { get; }

    /// <summary>0..0.9 while working, 0.9 while held back, 1 when activated.</summary>
    public float progress { get; private set; }

    /// <summary>When false the loaded scene waits at 0.9 instead of opening.</summary>
    public bool allowSceneActivation = true;

    /// <summary>True once the scene is active.</summary>
    public bool isDone { get; private set; }

    /// <summary>Runs one slice of work (or, with <see cref="SceneManager.workOnWorker"/>, looks at how far the worker
    /// got); returns true when the scene should now be activated.</summary>
    internal bool Advance()
    {
        if (isDone) return false;
        if (!_workDone && SceneManager.workOnWorker) AdvanceOnWorker();
        else if (!_workDone)
        {
            bool more;
            try { more = _work!.MoveNext(); }
            catch (Exception e) { Log.Exception($"Loading {sceneName} failed in its work", e); more = false; }
            if (more) progress = Math.Clamp(_work!.Current, 0f, 1f) * 0.9f;
            else Loaded();
            KeepHeapSmall(!more);
        }
        return _workDone && allowSceneActivation;
    }

    private void Loaded()
    {
        _workDone = true;
        progress = 0.9f;
        Log.Info($"Scene {sceneName} loaded; it opens once let in.");
    }

    private Task? _worker;
    private float _workerProgress;
    private Exception? _workerFailure;

    // The window's way: the slices run one after another on a worker while the frames go on at their pace, each only
    // reading how far it got, so no slice holds a frame up. The end (sending the pictures up, which needs the
    // device) is the frame's, once the worker is done.
    private void AdvanceOnWorker()
    {
        _worker ??= Task.Run(RunSlices);
        progress = Volatile.Read(ref _workerProgress);
        if (!_worker.IsCompleted) return;
        if (_workerFailure is { } e) Log.Exception($"Loading {sceneName} failed in its work", e);
        Loaded();
        KeepHeapSmall(true);
    }

    private void RunSlices()
    {
        LoadCounter.WorkerStarted();
        try
        {
            long collectedAt = GC.GetAllocatedBytesForCurrentThread();
            while (_work!.MoveNext())
            {
                Volatile.Write(ref _workerProgress, Math.Clamp(_work.Current, 0f, 1f) * 0.9f);
                long now = GC.GetAllocatedBytesForCurrentThread();
                if (!SceneManager.collectWhileLoading || now - collectedAt < CollectEveryBytes) continue;
                collectedAt = now;
                Compact();
            }
        }
        catch (Exception e) { _workerFailure = e; }
        finally { LoadCounter.WorkerFinished(); }
    }

    /// <summary>Bytes of loading work after which the heap is collected, so painting's scratch never piles up.</summary>
    public const long CollectEveryBytes = 32L << 20;

    private long _allocatedAtCollect = GC.GetAllocatedBytesForCurrentThread();
    private readonly long _paintedBefore = PaintedTextures.painted;

    // Painting leaves large scratch arrays that only a full collection frees; collecting now and then while the
    // loading screen shows (and once at its end) keeps the process's peak memory near what it really holds. At the
    // end a window also sends every texture the loading painted up (each frees its CPU copy) and compacts again: the copies
    // go within the loading instead of lingering after each texture's first draw, when nothing collects them.
    private void KeepHeapSmall(bool finished)
    {
        if (!SceneManager.collectWhileLoading) return;
        long now = GC.GetAllocatedBytesForCurrentThread();
        if (!finished && now - _allocatedAtCollect < CollectEveryBytes) return;
        _allocatedAtCollect = now;
        Compact(); // first, so the pictures painting threw away are gone and not sent up
        // (Not while a worker paints: what it paints may still read the pictures it stamps from.)
        if (finished && !LoadCounter.workersBusy && PaintedTextures.UploadAll(_paintedBefore) > 0) Compact();
    }

    private static void Compact()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    internal void MarkDone()
    {
        progress = 1f;
        isDone = true;
    }
}
