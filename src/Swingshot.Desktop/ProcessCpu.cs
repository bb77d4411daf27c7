using Microsoft.Win32.SafeHandles;

namespace Swingshot.Desktop;

/// <summary>
/// CPU time the process has used, user and system together, read from <c>/proc/self/stat</c> (Linux) into a buffer
/// kept open, so a reading allocates nothing. Elsewhere, and where the file cannot be read, it reads -1.
/// </summary>
internal static class ProcessCpu
{
    private const double TicksPerSecond = 100; // USER_HZ: the unit of the file's times on every Linux
    private static readonly byte[] s_buffer = new byte[1024];
    private static SafeFileHandle? s_stat;
    private static bool s_unavailable;

    /// <summary>CPU seconds used so far, or -1.</summary>
    public static double Seconds()
    {
        if (s_unavailable) return -1;
        try
        {
            s_stat ??= File.OpenHandle("/proc/self/stat");
            int n = RandomAccess.Read(s_stat, s_buffer, 0);
            return Parse(s_buffer.AsSpan(0, n));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            s_unavailable = true;
            return -1;
        }
    }

    /// <summary>utime + stime of a stat line (fields 14 and 15, counted after the command's closing parenthesis,
    /// as the command itself may hold spaces) in seconds; -1 when the line is not one.</summary>
    internal static double Parse(ReadOnlySpan<byte> line)
    {
        int at = line.LastIndexOf((byte)')');
        if (at < 0) return -1;
        // After ") " come field 3 (the state) onwards; a space ends the field counted.
        int field = 3;
        long utime = -1, stime = -1, value = 0;
        bool inNumber = false;
        for (int i = at + 1; i <= line.Length; i++)
        {
            byte b = i < line.Length ? line[i] : (byte)' ';
            if (b == ' ' || b == '\n')
            {
                if (inNumber)
                {
                    if (field == 14) utime = value;
                    else if (field == 15) { stime = value; break; }
                }
                if (i > at + 1) field++;
                inNumber = false;
                value = 0;
                continue;
            }
            if (b >= '0' && b <= '9')
            {
                value = value * 10 + (b - '0');
                inNumber = true;
            }
        }
        return utime < 0 || stime < 0 ? -1 : (utime + stime) / TicksPerSecond;
    }
}
