/*
 * Pins DistanceBands.Band, which turns a level number and a roll from 0 to 99 into a distance
 * band, first by single values and then by the highest band a level can give.
 */
using Swingshot;
using Swingshot.Core;

namespace Swingshot.Tests.Steps;

public class DistanceBandsTests
{
    /// <summary>
    /// Many rows sit on the two sides of a threshold: at level 9 a roll of 9 gives band 1 and 10
    /// gives band 2; at level 22, 79 gives 3 and 80 gives 4.
    /// </summary>
    [Theory]
    // level number, roll c (0..99), band
    [InlineData(0, 0, 0)]     // no band below level 1
    [InlineData(-3, 50, 0)]
    [InlineData(1, 99, 1)]
    [InlineData(2, 0, 1)]
    [InlineData(3, 74, 1)]
    [InlineData(4, 75, 2)]
    [InlineData(5, 49, 1)]
    [InlineData(6, 50, 2)]
    [InlineData(7, 24, 1)]
    [InlineData(8, 25, 2)]
    [InlineData(9, 9, 1)]
    [InlineData(9, 10, 2)]
    [InlineData(10, 89, 2)]
    [InlineData(10, 90, 3)]
    [InlineData(11, 69, 2)]
    [InlineData(12, 70, 3)]
    [InlineData(13, 32, 1)]
    [InlineData(14, 33, 2)]
    [InlineData(16, 66, 3)]
    [InlineData(17, 29, 1)]
    [InlineData(18, 59, 2)]
    [InlineData(19, 89, 3)]
    [InlineData(20, 90, 4)]
    [InlineData(21, 19, 1)]
    [InlineData(22, 79, 3)]
    [InlineData(22, 80, 4)]
    [InlineData(23, 9, 1)]
    [InlineData(23, 39, 2)]
    [InlineData(40, 69, 3)]
    [InlineData(400, 70, 4)]
    public void Band_follows_the_table(int levelNumber, int c, int band)
        => Assert.Equal(band, DistanceBands.Band(levelNumber, c));

    [Theory]
    [InlineData(1, 1)]
    [InlineData(8, 2)]
    [InlineData(12, 3)]
    [InlineData(16, 3)]
    [InlineData(20, 4)]
    public void Farthest_band_reached_grows_with_the_level(int levelNumber, int farthest)
    {
        int max = 0;
        // Tries all 100 rolls, so the result does not hang on chance; starting from 0 is harmless
        // because that is the value for no band.
        for (int c = 0; c < 100; c++) max = Math.Max(max, DistanceBands.Band(levelNumber, c));
        Assert.Equal(farthest, max);
    }
}
