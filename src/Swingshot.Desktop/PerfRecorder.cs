using System.Diagnostics;
using System.Text.Json;

namespace Swingshot.Desktop;

/// <summary>
/// The figures of a <c>--perf</c> run: per frame of a run in progress, the game's time from present to present
/// and then the plain loop's time drawing the same frame, the items in the frame and the screens of pixels each
/// covered; and every frame the game drew, in play or not, for how smooth they came (the 99th percentile, the longest,
/// and the hitches: frames after the first second longer than 2.5 × their median). Written at exit as one JSON
/// object, with the peak resident memory and the first frame's time.
/// </summary>
internal sealed class PerfRecorder
{
    /// <summary>A frame this many times the median one is a hitch.</summary>
    public const double HitchFactor = 2.5;

    /// <summary>Frames in the first this many milliseconds after the first one are start-up, not hitches.</summary>
    public const double SettleMs = 1000;

    private readonly float[] _game, _bare, _items, _fill, _bareFill, _every;
    private int _count, _everyCount;

    /// <summary>Textures on the GPU and the upload scratch, MB (set before writing).</summary>
    public double uploadedMb, scratchMb;

    /// <summary>Milliseconds from process start to the first presented frame (0 until then).</summary>
    public double firstFrameMs;

    /// <summary>Room for <paramref name="frames"/> frames; later ones are not recorded.</summary>
    public PerfRecorder(int frames)
    {
        _game = new float[frames];
        _bare = new float[frames];
        _items = new float[frames];
        _fill = new float[frames];
        _bareFill = new float[frames];
        _every = new float[frames];
    }

    /// <summary>Frames the game drew after the first second, for <see cref="Smoothness"/>.</summary>
    public int everyCount => _everyCount;

    /// <summary>Records a frame the game drew, <paramref name="sinceFirstMs"/> after its first frame; those of the
    /// first second are left out.</summary>
    public void AddGameFrame(double ms, double sinceFirstMs)
    {
        if (sinceFirstMs < SettleMs || _everyCount == _every.Length) return;
        _every[_everyCount++] = (float)ms;
    }

    /// <summary>The 99th percentile, the longest and the hitches of the game's frames recorded by
    /// <see cref="AddGameFrame"/> (zeros for none).</summary>
    public (double p99, double max, int hitches) Smoothness()
    {
        int n = _everyCount;
        if (n == 0) return (0, 0, 0);
        var sorted = new float[n];
        Array.Copy(_every, sorted, n);
        Array.Sort(sorted);
        double median = n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2.0;
        int hitches = 0;
        for (int i = 0; i < n; i++) if (sorted[i] > HitchFactor * median) hitches++;
        return (sorted[Math.Min(n - 1, (int)Math.Ceiling(0.99 * n) - 1)], sorted[n - 1], hitches);
    }

    /// <summary>Frames recorded.</summary>
    public int count => _count;

    /// <summary>Records one frame.</summary>
    public void Add(double gameMs, double bareMs, int items, float fillScreens, float bareFillScreens)
    {
        if (_count == _game.Length) return;
        _game[_count] = (float)gameMs;
        _bare[_count] = (float)bareMs;
        _items[_count] = items;
        _fill[_count] = fillScreens;
        _bareFill[_count] = bareFillScreens;
        _count++;
    }

    /// <summary>The median of the first <paramref name="n"/> values (0 for none).</summary>
    public static double Median(float[] values, int n)
    {
        if (n == 0) return 0;
        var copy = new float[n];
        Array.Copy(values, copy, n);
        Array.Sort(copy);
        return n % 2 == 1 ? copy[n / 2] : (copy[n / 2 - 1] + copy[n / 2]) / 2.0;
    }

    /// <summary>Writes the figures as JSON.</summary>
    public void Write(string path)
    {
        double game = Median(_game, _count), bare = Median(_bare, _count);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var stream = File.Create(path);
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteNumber("frames", _count);
        w.WriteNumber("gameMsMedian", Math.Round(game, 3));
        w.WriteNumber("bareMsMedian", Math.Round(bare, 3));
        w.WriteNumber("ratio", bare > 0 ? Math.Round(game / bare, 3) : 0);
        w.WriteNumber("drawItems", Median(_items, _count));
        w.WriteNumber("fillScreens", Math.Round(Median(_fill, _count), 2));
        w.WriteNumber("bareFillScreens", Math.Round(Median(_bareFill, _count), 2));
        w.WriteNumber("peakRssMb", Math.Round(PeakRssMb(), 1));
        using (var self = Process.GetCurrentProcess()) w.WriteNumber("endRssMb", Math.Round(self.WorkingSet64 / (1024.0 * 1024.0), 1));
        w.WriteNumber("managedHeapMb", Math.Round(GC.GetGCMemoryInfo().HeapSizeBytes / (1024.0 * 1024.0), 1));
        w.WriteNumber("firstFrameMs", Math.Round(firstFrameMs, 1));
        var (p99, max, hitches) = Smoothness();
        w.WriteNumber("p99Ms", Math.Round(p99, 3));
        w.WriteNumber("maxMs", Math.Round(max, 3));
        w.WriteNumber("hitches", hitches);
        w.WriteNumber("smoothFrames", _everyCount);
        w.WriteNumber("uploadedMb", Math.Round(uploadedMb, 1));
        w.WriteNumber("scratchMb", Math.Round(scratchMb, 1));
        w.WriteEndObject();
    }

    /// <summary>The process's peak resident set in MB (VmHWM on Linux).</summary>
    public static double PeakRssMb()
    {
        using var p = Process.GetCurrentProcess();
        return p.PeakWorkingSet64 / (1024.0 * 1024.0);
    }
}
