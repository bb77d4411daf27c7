/*
 * Checks how HostCommandLine.TryParse turns arguments into host options, without starting a host.
 * Good arguments give an options object and no errors; a bad value, an unknown option or a clash
 * between options gives null and at least one message. Tests that expect success therefore use the
 * result directly and fail if it is null.
 */
using Swingshot.Desktop;

namespace Swingshot.Tests.Host;

public class HostCommandLineTests
{
    [Fact]
    public void NoArgumentsMeansAWindowWithDefaults()
    {
        var o = HostCommandLine.TryParse([], out var errors)!;
        Assert.Empty(errors);
        Assert.False(o.headless);
        // Null means the option was not given, which keeps an absent seed or frame count apart
        // from any number the user could type.
        Assert.Null(o.frames);
        Assert.Null(o.seed);
        Assert.Null(o.prefsPath);
        Assert.Equal(AdsMode.Finished, o.ads);
        Assert.False(o.autoplay);
        Assert.Empty(o.tapFrames);
        Assert.Null(o.reportPath);
        Assert.Null(o.screenshotPath);
        Assert.Null(o.clock);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        // --screenshot and --perf cannot join this list, as both are refused together with
        // --headless.
        var o = HostCommandLine.TryParse(
            ["--headless", "--frames", "300", "--seed", "42", "--prefs", "/tmp/p.json", "--ads", "skipped", "--autoplay",
             "--tap-frames", "200,30", "--report", "r.json", "--clock", "2024/02/29 23:59:30"], out var errors)!;
        Assert.Empty(errors);
        Assert.True(o.headless);
        Assert.Equal(300, o.frames);
        Assert.Equal(42, o.seed);
        Assert.Equal("/tmp/p.json", o.prefsPath);
        Assert.Equal(AdsMode.Skipped, o.ads);
        Assert.True(o.autoplay);
        // Given as 200,30 and handed on in ascending order.
        Assert.Equal([30, 200], o.tapFrames);
        Assert.Equal("r.json", o.reportPath);
        Assert.Equal(new DateTime(2024, 2, 29, 23, 59, 30), o.clock);
    }

    [Theory]
    [InlineData("finished", AdsMode.Finished)]
    [InlineData("skipped", AdsMode.Skipped)]
    [InlineData("failed", AdsMode.Failed)]
    [InlineData("none", AdsMode.None)]
    public void AdvertOutcomes(string word, AdsMode mode)
        => Assert.Equal(mode, HostCommandLine.TryParse(["--ads", word], out _)!.ads);

    /// <summary>
    /// The second row shows all the tidying at once: the space after a comma is accepted, the
    /// repeated 90 is dropped and 180 moves to the end.
    /// </summary>
    [Theory]
    [InlineData("90,180", new[] { 90, 180 })]
    [InlineData("180, 90,90", new[] { 90, 180 })]
    [InlineData("7", new[] { 7 })]
    public void TapFramesAreSortedWithoutRepeats(string list, int[] expected)
        => Assert.Equal(expected, HostCommandLine.TryParse(["--tap-frames", list], out _)!.tapFrames);

    /// <summary>
    /// The rows fail for different reasons: frame counts and tap frames start at 1, so 0 is out of
    /// range; one bad item spoils a whole tap list; the clock wants the year first; a seed is a
    /// whole number; and --colour is no option at all.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--ads", "sometimes")]
    [InlineData("--tap-frames", "30,x")]
    [InlineData("--tap-frames", "0")]
    [InlineData("--clock", "29/02/2024 23:59")]
    [InlineData("--seed", "1.5")]
    [InlineData("--colour", "red")]
    public void BadValuesAreRefused(string option, string value)
    {
        Assert.Null(HostCommandLine.TryParse([option, value], out var errors));
        Assert.NotEmpty(errors);
    }

    [Fact]
    public void AScreenshotNeedsAWindow()
    {
        // Each option is valid alone and only the pair is refused, so the message has to name the
        // one that cannot be met.
        Assert.Null(HostCommandLine.TryParse(["--headless", "--screenshot", "a.png"], out var errors));
        Assert.Contains(errors, e => e.Contains("--screenshot"));
        Assert.NotNull(HostCommandLine.TryParse(["--screenshot", "a.png", "--frames", "5"], out _));
    }

    [Fact]
    public void AMeasuringRunNeedsAWindowAndHasTheBotPlay()
    {
        Assert.Null(HostCommandLine.TryParse(["--headless", "--perf", "p.json"], out var errors));
        Assert.Contains(errors, e => e.Contains("--perf"));
        var o = HostCommandLine.TryParse(["--perf", "p.json"], out _)!;
        Assert.Equal("p.json", o.perfPath);
        // --perf switches the bot on without --autoplay; the last line shows that it stays off
        // otherwise.
        Assert.True(o.autoplay);
        Assert.False(HostCommandLine.TryParse([], out _)!.autoplay);
    }
}
