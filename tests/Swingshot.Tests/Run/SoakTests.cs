using Swingshot.Desktop;

namespace Swingshot.Tests.Run;

public class SoakTests
{
    // Half an hour of play by the soak player, who also dies now and then and presses every button of the
    // end-of-run and level-won screens in turn; the long version is the bench's soak.
    [Fact]
    public void HalfAnHourOfPlayThrowsNothingPilesUpNothingAndNeverStandsStill()
    {
        var f = SoakRun.Run(seed: 1, AdsMode.Finished, gameSeconds: 30 * 60);

        Assert.True(f.exceptions == 0 && f.logErrors == 0, f.ToString());
        Assert.True(f.levelsWon >= 5 && f.deaths >= 1 && f.adverts >= 1, f.ToString()); // progress, deaths, advert paths
        // Nothing piles up: ten hours of the bench's soak plateau at about 1,200 live objects (a world's scenery,
        // a bonus-chest step), whatever the hour.
        Assert.True(f.objectsMax < 1500, f.ToString());
        Assert.True(f.longestStateSeconds < 180, f.ToString());                            // nothing stands still for minutes
        Assert.True(f.stallRecoveries == 0 && f.moneyMin >= 0, f.ToString());
    }
}
