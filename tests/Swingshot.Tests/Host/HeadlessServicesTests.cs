/*
 * Checks what HeadlessHost puts behind the game's static services: adverts, the clock and the
 * saved preferences. A test creates a host, moves it on with Step and reads the result from the
 * host or from Device, Time and PrefsStore. The advert tests add an AdvertAsker, whose Start runs
 * inside the next Step, so the advert opens during that frame and not when the component is added.
 */
using Swingshot.Desktop;
using Swingshot.Engine;

namespace Swingshot.Tests.Host;

public class HeadlessServicesTests
{
    /// <summary>
    /// Asks for a rewarded advert in Start and keeps the answer. Until the callback runs, result is
    /// null and the frame is -1, so no answer yet cannot be mistaken for an outcome.
    /// </summary>
    private sealed class AdvertAsker : Behaviour
    {
        public ShowResult? result;
        public int gameFrameAtResult = -1;
        public bool readyAtStart;

        protected override void Start()
        {
            readyAtStart = Advertisement.IsReady(Advertisement.RewardedVideo);
            Advertisement.Show(Advertisement.RewardedVideo, r => { result = r; gameFrameAtResult = Time.frameCount; });
        }
    }

    [Theory]
    [InlineData(AdsMode.Finished, ShowResult.Finished)]
    [InlineData(AdsMode.Skipped, ShowResult.Skipped)]
    [InlineData(AdsMode.Failed, ShowResult.Failed)]
    public void AnAdvertPausesTheGameForFiveSecondsOfHostFrames(AdsMode mode, ShowResult expected)
    {
        using var host = new HeadlessHost(new HostOptions { ads = mode });
        host.Step(10);
        var asker = new GameObject("Asker").AddComponent<AdvertAsker>();
        host.Step(); // Start shows the advert during this frame
        Assert.True(asker.readyAtStart);
        Assert.True(host.advertPlaying);
        // Taken with the advert already up; the same four readings must come back unchanged 299
        // frames later.
        int gameFrame = Time.frameCount;
        double gameTime = Time.timeAsDouble, realTime = Time.realtimeAsDouble;
        var date = host.clock.Now;

        // Five seconds at 60 frames a second is 300 frames, so after 299 the advert must still be
        // up.
        host.Step(299);
        Assert.True(host.advertPlaying);
        Assert.Null(asker.result);
        Assert.Equal(gameFrame, Time.frameCount); // no frame ran meanwhile
        Assert.Equal(gameTime, Time.timeAsDouble);
        Assert.Equal(realTime, Time.realtimeAsDouble);
        Assert.Equal(date, host.clock.Now);

        host.Step(); // the 300th frame ends the advert; the game has still not moved
        Assert.False(host.advertPlaying);
        Assert.Equal(expected, asker.result);
        // The callback ran before another game frame did, so the game hears the outcome while its
        // frame count still stands where the advert stopped it.
        Assert.Equal(gameFrame, asker.gameFrameAtResult);
        Assert.Equal(300, host.pausedFrames);
        host.Step();
        // The count goes on by one; the 300 paused frames are not made up.
        Assert.Equal(gameFrame + 1, Time.frameCount);
    }

    [Fact]
    public void WithNoAdvertsNoneIsReadyAndShowFailsAtOnce()
    {
        using var host = new HeadlessHost(new HostOptions { ads = AdsMode.None });
        var asker = new GameObject("Asker").AddComponent<AdvertAsker>();
        host.Step();
        Assert.False(asker.readyAtStart);
        // The failure arrives within the same Step that ran Start, with no advert frames in
        // between.
        Assert.Equal(ShowResult.Failed, asker.result);
        Assert.False(host.advertPlaying);
        host.Step(5);
        Assert.Equal(0, host.pausedFrames);
    }

    [Fact]
    public void TapsDuringAnAdvertAreSwallowed()
    {
        using var host = new HeadlessHost(new HostOptions { tapFrames = [100] });
        new GameObject("Asker").AddComponent<AdvertAsker>();
        host.Step(); // the advert starts at once, before the loading screen is tapped
        // The advert opens in frame 1 and takes the next 300. At frame 201 it is still up; by
        // frame 401 it has been over for 100 frames, long enough for a tap kept back until its end
        // to have shown.
        host.Step(200);
        Assert.True(host.advertPlaying);
        Assert.Equal("loading", host.state);
        host.Step(200);
        Assert.Equal("loading", host.state); // the tap at frame 100 fell on the advert
    }

    [Fact]
    public void TheClockStartsAtTheGivenTimeAndFollowsTheFrames()
    {
        var start = new DateTime(2024, 12, 31, 23, 59, 0);
        using var host = new HeadlessHost(new HostOptions { clock = start });
        Assert.Equal(start, Device.Now);
        // 3600 frames at 60 a second make one minute, which here carries the date past midnight
        // into the next year.
        host.Step(3600);
        Assert.Equal(start.AddMinutes(1), Device.Now);
        Assert.Equal(60.0, Time.realtimeAsDouble, 4);
    }

    [Fact]
    public void WithoutAClockTheDateStartsNow()
    {
        var before = DateTime.Now;
        using var host = new HeadlessHost();
        // The host reads the time somewhere between the two calls, so the range allows a second on
        // either side.
        Assert.InRange(Device.Now, before.AddSeconds(-1), DateTime.Now.AddSeconds(1));
    }

    [Fact]
    public void PrefsLiveInMemoryByDefault()
    {
        using var host = new HeadlessHost();
        Assert.Null(host.prefsPath);
        Assert.IsType<MemoryPrefs>(PrefsStore.backend);
    }

    [Fact]
    public void ATemporaryPrefsFileIsUsedAndRemovedAtExit()
    {
        string path;
        using (var host = new HeadlessHost(new HostOptions { tempPrefsFile = true, tapFrames = [70, 140] }))
        {
            path = host.prefsPath!;
            Assert.StartsWith(Path.GetTempPath(), path);
            host.Step(200);
            PrefsStore.SetInt("Money", 12);
            // Nothing asks for a save here: SetInt alone must have put the value on disk.
            Assert.True(File.Exists(path));
            Assert.Contains("Money", File.ReadAllText(path));
        }
        Assert.False(File.Exists(path));
        // The temporary file has a folder of its own, and that must go too.
        Assert.False(Directory.Exists(Path.GetDirectoryName(path)));
    }

    [Fact]
    public void AGivenPrefsFileIsKept()
    {
        string dir = Path.Combine(Path.GetTempPath(), "swingshot-test-" + Guid.NewGuid().ToString("N"));
        string path = Path.Combine(dir, "prefs.json");
        try
        {
            // Both options are set on purpose: the given path wins over the temporary file, and so
            // the file outlives the host.
            using (var host = new HeadlessHost(new HostOptions { prefsPath = path, tempPrefsFile = true }))
            {
                PrefsStore.SetString("Theme", "Graves");
            }
            // A second host on the same path starts from what the first one left there.
            using (var again = new HeadlessHost(new HostOptions { prefsPath = path }))
            {
                Assert.Equal("Graves", PrefsStore.GetString("Theme"));
            }
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}
