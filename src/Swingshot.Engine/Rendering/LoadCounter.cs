namespace Swingshot.Engine;

/// <summary>
/// Counts art loaded since the process started: textures made and font faces read. A frame in which this count
/// moved loaded art; the host's meters leave such frames out of their quiet-frame figures.
/// </summary>
public static class LoadCounter
{
    private static long s_loads;

    /// <summary>Loads so far (any thread).</summary>
    public static long loads => Interlocked.Read(ref s_loads);

    internal static void Count() => Interlocked.Increment(ref s_loads);
}
