namespace Swingshot.Engine;

/// <summary>
/// The game's one random source, seedable so runs repeat. <see cref="Range(int,int)"/> never returns its upper
/// bound; <see cref="Range(float,float)"/> can return both ends.
/// </summary>
public static class GameRandom
{
    private static System.Random s_rng = new(1);

    /// <summary>The seed the sequence last started from (1 until <see cref="Seed"/> is called).</summary>
    public static int seed { get; private set; } = 1;

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public static void Seed(int seed)
    {
        GameRandom.seed = seed;
        s_rng = new System.Random(seed);
    }

    /// <summary>Integer in [min, max); returns min when max ≤ min.</summary>
    public static int Range(int min, int max) => max <= min ? min : s_rng.Next(min, max);

    /// <summary>Float in [min, max], both ends included.</summary>
    public static float Range(float min, float max)
    {
        // 2^24 + 1 evenly spaced steps, so both ends are reachable.
        const int Steps = 1 << 24;
        float t = s_rng.Next(Steps + 1) / (float)Steps;
        return min + (max - min) * t;
    }

    /// <summary>Float in [0, 1].</summary>
    public static float value => Range(0f, 1f);
}
