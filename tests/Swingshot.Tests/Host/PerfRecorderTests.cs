using Swingshot.Desktop;

namespace Swingshot.Tests.Host;

public class PerfRecorderTests
{
    // Frames of 10 ms, a second's worth of start-up frames that do not count, and what stands out from the rest.
    [Theory]
    [InlineData(new float[] { }, 0, 0)] // nothing but steady frames
    [InlineData(new float[] { 24f }, 24, 0)] // 2.4 × the median: slow, no hitch
    [InlineData(new float[] { 26f }, 26, 1)]
    [InlineData(new float[] { 26f, 80f, 40f }, 80, 3)]
    public void Hitches_are_the_frames_after_the_first_second_longer_than_two_and_a_half_medians(float[] slow, double max, int hitches)
    {
        var perf = new PerfRecorder(600);
        double at = 0;
        perf.AddGameFrame(500, at); // the first second's frames are start-up, however long
        for (int i = 0; i < 99; i++) perf.AddGameFrame(10, at += 10);
        for (int i = 0; i < 300; i++) perf.AddGameFrame(10, at += 10);
        foreach (var ms in slow) perf.AddGameFrame(ms, at += ms);
        var (p99, longest, found) = perf.Smoothness();
        Assert.Equal(300 + slow.Length, perf.everyCount);
        Assert.Equal(Math.Max(10, max), longest);
        Assert.Equal(hitches, found);
        Assert.Equal(10, p99); // a few slow frames in 300 stay above the 99th percentile
    }
}
