using System.Diagnostics;

namespace Swingshot.Desktop;

/// <summary>
/// CPU seconds per wall second the window uses in each of its moods: playing a run, paused, in the background (out
/// of focus), minimised (or hidden), and anything else (the title, the screens between runs). Sampled once a frame from
/// <see cref="ProcessCpu"/>; each frame's time goes to the mood it was in. Allocates nothing.
/// </summary>
internal sealed class IdleCpuMeter
{
    /// <summary>The moods told apart.</summary>
    public enum Mood { Other, Playing, Paused, Background, Minimised }

    private readonly double[] _cpu = new double[5], _wall = new double[5];
    private double _lastCpu = -1;
    private long _lastTicks;
    private Mood _mood;

    /// <summary>Ends the frame spent in the mood last given and starts one in <paramref name="mood"/>.</summary>
    public void Sample(Mood mood) => Sample(mood, ProcessCpu.Seconds(), Stopwatch.GetTimestamp());

    /// <summary>As <see cref="Sample(Mood)"/>, with the readings given (tests).</summary>
    internal void Sample(Mood mood, double cpuSeconds, long ticks)
    {
        if (cpuSeconds < 0) return;
        if (_lastCpu >= 0)
        {
            _cpu[(int)_mood] += cpuSeconds - _lastCpu;
            _wall[(int)_mood] += (ticks - _lastTicks) / (double)Stopwatch.Frequency;
        }
        _lastCpu = cpuSeconds;
        _lastTicks = ticks;
        _mood = mood;
    }

    /// <summary>CPU seconds per wall second in <paramref name="mood"/> (0 before any time in it).</summary>
    public double Load(Mood mood) => _wall[(int)mood] > 0 ? _cpu[(int)mood] / _wall[(int)mood] : 0;

    /// <summary>Wall seconds spent in <paramref name="mood"/>.</summary>
    public double Seconds(Mood mood) => _wall[(int)mood];
}
