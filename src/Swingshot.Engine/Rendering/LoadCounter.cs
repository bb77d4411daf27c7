namespace Swingshot.Engine;

/// <summary>
/// Counts art loaded since the process started: textures made, font faces read and faces set up at a new size. A
/// frame in which the game's thread loaded art is a loading frame; the host's meters leave such frames out of their
/// quiet-frame figures. What a worker paints meanwhile is counted apart, so it does not decide which of the game's
/// frames count as quiet. Art painted on a worker thread is marked too, from its start to its end: collections its
/// allocations bring on belong to that load, whichever frame they fall in.
/// </summary>
public static class LoadCounter
{
    private static long s_loads, s_workers, s_workersDone;
    [ThreadStatic] private static long t_loads;

    /// <summary>Loads so far (any thread).</summary>
    public static long loads => Interlocked.Read(ref s_loads);

    /// <summary>Loads made so far on the calling thread.</summary>
    public static long loadsOnThisThread => t_loads;

    /// <summary>True while art is being painted on a worker thread.</summary>
    public static bool workersBusy => Interlocked.Read(ref s_workers) > 0;

    /// <summary>Worker paintings finished so far.</summary>
    public static long workersDone => Interlocked.Read(ref s_workersDone);

    internal static void Count()
    {
        Interlocked.Increment(ref s_loads);
        t_loads++;
    }

    /// <summary>Marks art starting to be painted on a worker thread; call before handing it over.</summary>
    public static void WorkerStarted() => Interlocked.Increment(ref s_workers);

    /// <summary>Marks a worker's painting finished (or failed).</summary>
    public static void WorkerFinished()
    {
        Interlocked.Increment(ref s_workersDone);
        Interlocked.Decrement(ref s_workers);
    }
}
