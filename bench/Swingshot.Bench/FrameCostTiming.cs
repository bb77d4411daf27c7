/*
 * Times the frames of one FrameCostRig without a benchmark framework. Run warms up, times the four
 * kinds of frame in turn in each round, then prints the medians and returns their ratio. Time
 * gives seconds per frame, which the printing turns into milliseconds.
 */
using System.Diagnostics;

namespace Swingshot.Bench;

/// <summary>A plain Stopwatch measurement of <see cref="FrameCostBench"/>'s frames (<c>--frame-cost [frames]</c>):
/// alternating rounds of both loops, the median round of each, and the ratio.</summary>
public static class FrameCostTiming
{
    /// <summary>Measures and prints; returns the engine / bare ratio.</summary>
    public static double Run(int frames = 300, int rounds = 9)
    {
        using var rig = new FrameCostRig();
        // Warm-up, so that compiling the methods and filling caches don't fall into the first
        // round.
        for (int i = 0; i < 60; i++) { rig.BareFrame(); rig.EngineFrame(); }
        var bare = new double[rounds];
        var engine = new double[rounds];
        var collect = new double[rounds];
        var draw = new double[rounds];
        // Taking turns within a round spreads slow drift, such as a change in clock speed, over
        // all four figures.
        for (int r = 0; r < rounds; r++)
        {
            bare[r] = Time(rig.BareFrame, frames);
            engine[r] = Time(rig.EngineFrame, frames);
            collect[r] = Time(() => rig.CollectOnly(), frames);
            // Draws the list that CollectOnly has just left in the rig.
            draw[r] = Time(rig.DrawOnly, frames);
        }
        double b = Median(bare), e = Median(engine), c = Median(collect);
        Console.WriteLine($"frame cost, {FrameCostRig.Sprites} sprites + {FrameCostRig.Texts} texts ({rig.itemCount} draw items), median of {rounds} rounds of {frames} frames:");
        Console.WriteLine($"  bare SpriteBatch loop   {b * 1000:F3} ms/frame");
        Console.WriteLine($"  engine frame            {e * 1000:F3} ms/frame");
        Console.WriteLine($"  engine collect + sort   {c * 1000:F3} ms/frame");
        Console.WriteLine($"  engine draw alone       {Median(draw) * 1000:F3} ms/frame");
        Console.WriteLine($"  ratio engine / bare     {e / b:F3}");
        return e / b;
    }

    private static double Time(Action frame, int frames)
    {
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) frame();
        return sw.Elapsed.TotalSeconds / frames;
    }

    private static double Median(double[] v)
    {
        // Sorts a copy, so the caller's rounds stay in order. Needs at least one value; with 9
        // rounds it returns index 4, the exact middle.
        var s = (double[])v.Clone();
        Array.Sort(s);
        return s[s.Length / 2];
    }
}
