/*
 * Checks that CPU seconds are parsed from a process stat line, and that repeated live readings
 * neither go back nor allocate.
 */
using System.Text;
using Swingshot.Desktop;

namespace Swingshot.Tests.Host;

public class ProcessCpuTests
{
    /// <summary>
    /// User and system ticks are summed at 100 a second: (250 + 75) / 100 = 3.25. Unreadable lines
    /// give -1.
    /// </summary>
    [Theory]
    [InlineData("4242 (Swingshot) S 1 4242 4242 0 -1 4194560 1234 0 5 0 250 75 0 0 20 0 12 0 900 1000 200\n", 3.25)]
    [InlineData("7 (a (b) c) R 1 7 7 0 -1 0 0 0 0 0 1 2 3 4 20 0 1 0 5 6 7", 0.03)] // a command with spaces and parentheses
    [InlineData("7 (short) R 1 7 7", -1.0)]
    [InlineData("garbage", -1.0)]
    public void The_cpu_time_is_user_and_system_time_of_the_stat_line(string line, double seconds)
        => Assert.Equal(seconds, ProcessCpu.Parse(Encoding.ASCII.GetBytes(line)), 6);

    [Fact]
    public void Reading_the_processs_own_cpu_time_goes_forward_and_allocates_nothing()
    {
        double first = ProcessCpu.Seconds();
        Assert.True(first > 0, $"read {first}");
        // Counting starts after the first reading, so one-time set-up stays out.
        long before = GC.GetAllocatedBytesForCurrentThread();
        double later = 0;
        for (int i = 0; i < 10; i++) later = ProcessCpu.Seconds();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(later >= first);
    }
}
