using System.Diagnostics;
using Swingshot.Desktop;
using Swingshot.Engine;

namespace Swingshot.Bench.Host;

/// <summary>
/// One minute of game time played by the autoplay bot, headless on this thread, measured frame by frame:
/// how much faster than real time it runs, what it allocates (split into frames that made or removed objects
/// and frames that did not), and whether any gen-2 collection happened. Run with <c>--autoplay-minute [seed]</c>.
/// </summary>
public static class AutoplayMinuteTiming
{
    /// <summary>Plays until the first run is under way, then measures 3,600 frames and prints the figures.</summary>
    public static void Run(int seed)
    {
        using var host = new HeadlessHost(new HostOptions { headless = true, autoplay = true, seed = seed });
        if (!host.StepUntil(() => host.state == "playing", 3000)) { Console.WriteLine("The run never started."); return; }
        host.Step(600); // warm up: the first duel, a kill, a new step

        const int Frames = 3600;
        long churnBytes = 0, quietBytes = 0;
        int churnFrames = 0, quietFrames = 0, quietFramesThatAllocated = 0, quietWithRoutine = 0;
        long maxQuiet = 0;
        int gen2 = GC.CollectionCount(2);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++)
        {
            var scene = Scene.Active;
            long created = scene?.objectsCreated ?? 0, removed = scene?.objectsRemoved ?? 0;
            long routines = scene?.coroutines.startedCount ?? 0;
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step(1);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            bool churn = !ReferenceEquals(scene, Scene.Active) || scene is null
                || scene.objectsCreated != created || scene.objectsRemoved != removed;
            if (churn) { churnFrames++; churnBytes += bytes; }
            else
            {
                quietFrames++;
                quietBytes += bytes;
                if (bytes > 0)
                {
                    quietFramesThatAllocated++;
                    maxQuiet = Math.Max(maxQuiet, bytes);
                    if (scene!.coroutines.startedCount != routines) quietWithRoutine++;
                }
            }
        }
        clock.Stop();
        double simulated = Frames / 60.0;
        Console.WriteLine($"autoplay minute (seed {seed}): {clock.Elapsed.TotalMilliseconds:F0} ms wall for {simulated:F0} s of game time = {simulated / clock.Elapsed.TotalSeconds:F0}x real time");
        Console.WriteLine($"  mean allocation {(churnBytes + quietBytes) / (double)Frames:F1} B/frame; frames with objects made or removed: {churnFrames} ({churnBytes / Math.Max(1.0, churnFrames):F0} B each)");
        Console.WriteLine($"  quiet frames: {quietFrames}, of which {quietFramesThatAllocated} allocated (max {maxQuiet} B), {quietWithRoutine} of those started a routine (whose iterator is allocated)");
        Console.WriteLine($"  gen-2 collections: {GC.CollectionCount(2) - gen2}; exceptions: {host.exceptions}; state: {host.state}");
    }
}
