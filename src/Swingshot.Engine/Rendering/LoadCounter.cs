namespace Swingshot.Engine;

/// <summary>
/// Counts art loaded since the process started: textures made, font faces read and faces set up at a new size. A
/// frame in which the game's thread loaded art is a loading frame; the host's meters leave such frames out of their
/// quiet-frame figures. What a worker paints meanwhile (the next world, ahead of time) is counted apart, so it does
/// not decide which of the game's frames count as quiet.
/// </summary>
public static class LoadCounter
{
    private static long s_loads;
    [ThreadStatic] private static long t_loads;

    /// <summary>Loads so far (any thread).</summary>
    public static long loads => Interlocked.Read(ref s_loads);

    /// <summary>Loads made so far on the calling thread.</summary>
    public static long loadsOnThisThread => t_loads;

    internal static void Count()
    {
        Interlocked.Increment(ref s_loads);
        t_loads++;
    }
}
