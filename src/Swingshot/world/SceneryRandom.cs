using Swingshot.Engine;

namespace Swingshot.World;

/// <summary>
/// The scenery's own random sequence (where layer pieces and clouds go, how clouds look, how flames waver), kept
/// apart from the game's so that the look of the sky never changes the run: the same seed plays the same fights
/// whatever the scenery draws. It starts from the game's seed whenever a theme holder is created. Same ranges as
/// <see cref="GameRandom"/>: the integer range excludes its upper end, the float range includes both ends.
/// </summary>
public static class SceneryRandom
{
    private static System.Random s_rng = new(1);

    /// <summary>Restarts the sequence from <paramref name="seed"/>.</summary>
    public static void Seed(int seed) => s_rng = new System.Random(seed);

    /// <summary>Integer in [min, max); min when max ≤ min.</summary>
    public static int Range(int min, int max) => max <= min ? min : s_rng.Next(min, max);

    /// <summary>Float in [min, max], both ends included.</summary>
    public static float Range(float min, float max)
    {
        const int Steps = 1 << 24;
        return min + (max - min) * (s_rng.Next(Steps + 1) / (float)Steps);
    }
}
