namespace Swingshot.Engine;

/// <summary>
/// Counts textures made since the process started. Painting art makes textures, so a frame in which this count
/// moved loaded art; the host's meters leave such frames out of their quiet-frame figures.
/// </summary>
public static class TextureCounter
{
    private static long s_created;

    /// <summary>Textures made so far (any thread).</summary>
    public static long created => Interlocked.Read(ref s_created);

    internal static void Count() => Interlocked.Increment(ref s_created);
}
