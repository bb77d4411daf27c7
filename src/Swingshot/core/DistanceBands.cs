namespace Swingshot.Core;

/// <summary>
/// How far beyond the marker a step's enemy stands, by the level number shown to the player: a roll c
/// of 0 to 99 picks band 1 (nearest) to 4 (farthest), and higher levels lean to the far bands.
/// </summary>
public static class DistanceBands
{
    private readonly record struct Row(int lastLevel, int band1Below, int band2Below, int band3Below);

    // One row per group of level numbers: c below the first bound is band 1, below the second band 2,
    // below the third band 3, anything else band 4. A bound of 100 means the band beyond never comes.
    private static readonly Row[] Rows =
    {
        //  levels up to    band 1  band 2  band 3
        new(2,              100,    100,    100),
        new(4,               75,    100,    100),
        new(6,               50,    100,    100),
        new(8,               25,    100,    100),
        new(10,              10,     90,    100),
        new(12,              10,     70,    100),
        new(16,              33,     66,    100),
        new(20,              30,     60,     90),
        new(22,              20,     50,     80),
        new(int.MaxValue,    10,     40,     70),
    };

    /// <summary>The band (1 to 4) for level number <paramref name="levelNumber"/> and roll <paramref name="c"/>
    /// (0 to 99); 0 for a level number of 0 or less, which gets no band.</summary>
    public static int Band(int levelNumber, int c)
    {
        if (levelNumber <= 0) return 0;
        for (int i = 0; i < Rows.Length; i++)
        {
            var r = Rows[i];
            if (levelNumber > r.lastLevel) continue;
            if (c < r.band1Below) return 1;
            if (c < r.band2Below) return 2;
            if (c < r.band3Below) return 3;
            return 4;
        }
        return 4;
    }
}
