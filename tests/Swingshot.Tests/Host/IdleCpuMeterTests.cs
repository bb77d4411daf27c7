using System.Diagnostics;
using Swingshot.Desktop;

namespace Swingshot.Tests.Host;

public class IdleCpuMeterTests
{
    [Fact]
    public void Each_frames_cpu_and_wall_time_go_to_the_mood_it_was_spent_in()
    {
        var meter = new IdleCpuMeter();
        long s = Stopwatch.Frequency;
        meter.Sample(IdleCpuMeter.Mood.Playing, 10.0, 0); // the first reading only starts the clock
        meter.Sample(IdleCpuMeter.Mood.Playing, 10.8, s); // a second of play: 0.8 s of CPU
        meter.Sample(IdleCpuMeter.Mood.Paused, 11.6, 2 * s); // and another
        meter.Sample(IdleCpuMeter.Mood.Paused, 11.65, 3 * s); // a paused second: 0.05 s
        meter.Sample(IdleCpuMeter.Mood.Playing, 11.7, 4 * s);
        meter.Sample(IdleCpuMeter.Mood.Playing, -1, 5 * s); // a failed reading changes nothing
        Assert.Equal(0.8, meter.Load(IdleCpuMeter.Mood.Playing), 6);
        Assert.Equal(2.0, meter.Seconds(IdleCpuMeter.Mood.Playing), 6);
        Assert.Equal(0.05, meter.Load(IdleCpuMeter.Mood.Paused), 6);
        Assert.Equal(2.0, meter.Seconds(IdleCpuMeter.Mood.Paused), 6);
        Assert.Equal(0, meter.Load(IdleCpuMeter.Mood.Background));
    }
}
