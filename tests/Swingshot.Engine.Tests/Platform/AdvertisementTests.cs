/*
 * Drives the static Advertisement calls with two sources of adverts, ScriptedAdverts and
 * DesktopAdverts, and checks when a show is ready, when its result arrives and what the overlay
 * draws. An advert's time moves only through Advertisement.Update, so the tests play it by hand in
 * steps of Frame and can count the exact frame of the result. The source chosen with
 * Advertisement.Use is static, so a test that shows an advert installs its own first and Dispose
 * leaves one with no result behind. The Rewarder test adds a running scene to prove that game
 * frames and advert frames stay apart.
 */
using Microsoft.Xna.Framework;

namespace Swingshot.Engine.Tests.Platform;

public sealed class AdvertisementTests : IDisposable
{
    /// <summary>
    /// One host frame in seconds: 300 of these updates make the five seconds of an advert.
    /// </summary>
    private const float Frame = 1f / 60f;

    public AdvertisementTests()
    {
        // The log is static, so lines left by an earlier test could satisfy a later
        // Assert.Contains. The window size fixes the overlay's scale at 960 / 1920 = 0.5.
        Log.Clear();
        Screen.SetWindow(540, 960);
    }

    public void Dispose() => Advertisement.Use(new ScriptedAdverts(null));

    [Fact]
    public void With_no_result_chosen_no_advert_is_ever_ready_and_a_show_fails_at_once()
    {
        // The null result makes Show call back with Failed before it returns, so the list is
        // filled without one Update.
        Advertisement.Use(new ScriptedAdverts(null));
        Assert.False(Advertisement.IsReady(Advertisement.RewardedVideo));
        var results = new List<ShowResult>();
        Advertisement.Show(Advertisement.RewardedVideo, results.Add);
        Assert.Equal(new[] { ShowResult.Failed }, results);
        Assert.False(Advertisement.isShowing);
    }

    [Theory]
    [InlineData(ShowResult.Finished)]
    [InlineData(ShowResult.Skipped)]
    [InlineData(ShowResult.Failed)]
    public void A_scripted_advert_plays_five_seconds_of_frames_then_reports_once(ShowResult chosen)
    {
        var ads = new ScriptedAdverts(chosen);
        Advertisement.Use(ads);
        Assert.True(Advertisement.IsReady("rewardedVideo"));
        Assert.False(Advertisement.IsReady("interstitial"));
        var results = new List<ShowResult>();
        Advertisement.Show("rewardedVideo", results.Add);

        // 299 frames come to 4.98 seconds, just short of the end, so the result must still be
        // missing after the loop and arrive with the next update.
        for (int i = 0; i < 299; i++)
        {
            Assert.True(Advertisement.isShowing);
            Assert.False(Advertisement.IsReady("rewardedVideo"));
            Advertisement.Update(Frame);
        }
        Assert.Empty(results);
        Advertisement.Update(Frame);
        Assert.Equal(new[] { chosen }, results);
        Assert.False(Advertisement.isShowing);
        // Longer than a whole advert, so a callback that fired again, or a show that restarted
        // itself, would turn up in the list or in the count of shows.
        for (int i = 0; i < 400; i++) Advertisement.Update(Frame);
        Assert.Single(results);
        Assert.Equal(1, ads.shows);
        Assert.True(Advertisement.IsReady("rewardedVideo"));
        Assert.Contains($"[info] Advert \"rewardedVideo\": {chosen}", Log.Recent);
    }

    [Fact]
    public void A_show_while_showing_or_for_an_unknown_placement_fails_without_disturbing_the_one_playing()
    {
        Advertisement.Use(new ScriptedAdverts(ShowResult.Finished));
        var first = new List<ShowResult>();
        var second = new List<ShowResult>();
        Advertisement.Show("rewardedVideo", first.Add);
        Advertisement.Show("rewardedVideo", second.Add);
        Advertisement.Show("banner", second.Add);
        // Both refusals are in before any update has run, while the first show still ends after
        // its own 300 frames.
        Assert.Equal(new[] { ShowResult.Failed, ShowResult.Failed }, second);
        for (int i = 0; i < 300; i++) Advertisement.Update(Frame);
        Assert.Equal(new[] { ShowResult.Finished }, first);
    }

    /// <summary>A reward handler that was a component method in a running scene.</summary>
    private sealed class Rewarder : Behaviour
    {
        /// <summary>
        /// A frameOfReward of -1 means no result yet; the host loop in the test waits on it.
        /// </summary>
        public int coins, frameOfReward = -1;
        public bool asked;

        protected internal override void Update()
        {
            // Update runs on each tick, so without the asked flag a second advert would start as
            // soon as one is ready again.
            if (asked || !Advertisement.IsReady()) return;
            asked = true;
            Advertisement.Show(Advertisement.RewardedVideo, OnResult);
        }

        private void OnResult(ShowResult r)
        {
            // Coins depend on Finished, but the frame is noted for any result, so the waiting loop
            // also ends after a skip or a failure.
            if (r == ShowResult.Finished) coins += 100;
            frameOfReward = Time.frameCount;
        }
    }

    [Fact]
    public void The_game_is_paused_while_the_advert_plays_and_rewarded_afterwards()
    {
        Advertisement.Use(new ScriptedAdverts(ShowResult.Finished));
        Rewarder? r = null;
        var fx = new EngineFixture(_ => r = new GameObject("Rewarder").AddComponent<Rewarder>());
        fx.Tick(2); // Start, then the Update that asks for the advert

        // Taken once the advert is already showing, so a single game tick during it would make the
        // later comparison fail.
        int hostFrames = 0, gameFrames = Time.frameCount;
        // The host's frame: while an advert shows, the game does not run.
        while (hostFrames < 1000 && (Advertisement.isShowing || r!.frameOfReward < 0))
        {
            hostFrames++;
            if (Advertisement.isShowing) Advertisement.Update(Frame);
            else fx.Tick();
        }
        // Five seconds at 60 frames each. The loop's limit of 1000 turns a show that never ends
        // into a failure here, not a hang.
        Assert.Equal(300, hostFrames);
        Assert.Equal(gameFrames, Time.frameCount);
        // The reward carries the frame number at which the game stopped, because the callback runs
        // inside Advertisement.Update and not in a game tick.
        Assert.Equal(gameFrames, r!.frameOfReward);
        Assert.Equal(100, r.coins);
    }

    [Fact]
    public void A_throwing_reward_handler_is_logged_not_spread()
    {
        // A duration of 0.1 seconds is about 6 frames, so ten updates pass the end. An exception
        // that escaped Update would fail the test in the loop itself.
        Advertisement.Use(new ScriptedAdverts(ShowResult.Finished) { duration = 0.1f });
        Advertisement.Show("rewardedVideo", _ => throw new InvalidOperationException("boom"));
        for (int i = 0; i < 10; i++) Advertisement.Update(Frame);
        Assert.Contains(Log.Recent, l => l.StartsWith("[error]") && l.Contains("boom"));
    }

    /// <summary>
    /// With the 960-high window s is 0.5, so a rectangle centred on (900, 200) becomes the point
    /// (450, 860): y is scaled to 100, then taken from the height.
    /// </summary>
    private static Vector2 ScreenPointOf(Rectangle reference)
    {
        // Centre of a reference rectangle (top-left origin, y down) as a screen point (bottom-left origin, y up).
        float s = Screen.height / 1920f;
        return new Vector2(reference.Center.X * s, Screen.height - reference.Center.Y * s);
    }

    [Fact]
    public void The_desktop_advert_plays_about_five_real_seconds_with_a_growing_bar_then_cools_down()
    {
        var ads = new DesktopAdverts();
        Advertisement.Use(ads);
        var results = new List<ShowResult>();
        Assert.True(Advertisement.IsReady());
        Advertisement.Show(Advertisement.RewardedVideo, results.Add);
        Assert.True(ads.overlay.active);

        // Starts below zero so that a first progress of 0 would still count as growth.
        float lastProgress = -1f;
        int frames = 0;
        while (Advertisement.isShowing && frames < 1000)
        {
            Advertisement.Update(Frame);
            frames++;
            // The last update closes the overlay, which leaves no bar to measure.
            if (!ads.overlay.active) break;
            Assert.True(ads.overlay.progress > lastProgress);
            lastProgress = ads.overlay.progress;
            AdvertPart fill = default;
            foreach (var p in ads.overlay.parts)
                if (p.kind == AdvertPartKind.Rect && p.rect.Location == AdvertOverlay.progressBar.Location) fill = p; // the back, then the fill
            // The cast cuts the width down to a whole unit: a bar 801 wide at half progress has a
            // fill of 400.
            Assert.Equal((int)(AdvertOverlay.progressBar.Width * ads.overlay.progress), fill.rect.Width);
        }
        Assert.InRange(frames, 299, 301);
        Assert.Equal(new[] { ShowResult.Finished }, results);
        Assert.True(ads.overlay.parts.IsEmpty);

        // The wait before the next advert, counted down as it goes.
        int wait = (int)MathF.Round(ads.cooldown * 60f);
        Assert.Equal(ads.cooldown, Advertisement.SecondsUntilReady(), 2);
        // Stops 10 frames before the end of the wait, which leaves 10 / 60 = 0.17 seconds, inside
        // the range checked next.
        for (int i = 0; i < wait - 10; i++) { Advertisement.Update(Frame); Assert.False(Advertisement.IsReady()); }
        Assert.InRange(Advertisement.SecondsUntilReady(), 0.1f, 0.2f);
        // Runs about 10 frames past the end, so the remaining time must stop at 0 and not go
        // negative.
        for (int i = 0; i < 20; i++) Advertisement.Update(Frame);
        Assert.True(Advertisement.IsReady());
        Assert.Equal(0f, Advertisement.SecondsUntilReady());
    }

    [Fact]
    public void A_click_on_skip_ends_the_desktop_advert_early_and_every_event_is_swallowed()
    {
        var ads = new DesktopAdverts();
        Advertisement.Use(ads);
        var results = new List<ShowResult>();
        Vector2 skip = ScreenPointOf(AdvertOverlay.skipButton);
        Vector2 middle = new(Screen.width / 2f, Screen.height / 2f);
        // With no advert showing, the event is not taken and remains for the game.
        Assert.False(ads.HandlePointer(new PointerEvent(PointerPhase.Down, skip)));

        Advertisement.Show(Advertisement.RewardedVideo, results.Add);
        Advertisement.Update(1f);
        // A release on Skip without a press there, and a press there released elsewhere, do nothing.
        Assert.True(ads.HandlePointer(new PointerEvent(PointerPhase.Up, skip)));
        Assert.True(ads.HandlePointer(new PointerEvent(PointerPhase.Down, skip)));
        Assert.True(ads.overlay.skipHeld);
        Assert.True(ads.HandlePointer(new PointerEvent(PointerPhase.Up, middle)));
        Assert.True(ads.HandlePointer(new PointerEvent(PointerPhase.Down, middle)));
        Assert.True(ads.HandlePointer(new PointerEvent(PointerPhase.Up, middle)));
        // A skip is reported only by an update, so without this one the two checks below would
        // pass even if a skip had been accepted.
        Advertisement.Update(Frame);
        Assert.True(Advertisement.isShowing);
        Assert.Empty(results);

        Assert.True(ads.HandlePointer(new PointerEvent(PointerPhase.Down, skip)));
        Assert.True(ads.HandlePointer(new PointerEvent(PointerPhase.Up, skip)));
        Assert.Empty(results); // reported at the next update, on the host's frame
        Advertisement.Update(Frame);
        Assert.Equal(new[] { ShowResult.Skipped }, results);
        Assert.False(Advertisement.isShowing);
        // Once the advert is over, events are left to the game again.
        Assert.False(ads.HandlePointer(new PointerEvent(PointerPhase.Down, middle)));
    }

    /// <summary>
    /// Makes text sizes easy to work out without a font file: each character is half the size wide,
    /// so "SKIP" at size 40 measures 80 by 40.
    /// </summary>
    private sealed class BoxFont : Font
    {
        public BoxFont() : base("box") { }
        public override Vector2 Measure(string text, int start, int length, float size) => new(length * size * 0.5f, size);
        public override float LineHeight(float size) => size;
        public override bool HasGlyph(char c) => true;
    }

    [Fact]
    public void The_overlay_paints_into_the_draw_list_above_everything_scaled_to_the_view()
    {
        var overlay = new AdvertOverlay();
        overlay.Begin();
        var list = new DrawList();
        overlay.Draw(list, new BoxFont());
        // Sorted reads by draw order, so the list must be sorted first; the backdrop then comes
        // out at index 0 and the skip text last.
        list.Sort();
        Assert.Equal(overlay.parts.Length, list.count);
        float s = Screen.height / 1920f;
        ref readonly var backdrop = ref list.Sorted(0);
        // The backdrop covers the whole reference area of 1080 by 1920, which is 540 by 960 at
        // this scale.
        Assert.Equal(new Vector2(1080 * s, 1920 * s), backdrop.scale);
        Assert.Equal(DrawList.ScreenBand(32767), DrawList.BandOf(backdrop.key));
        ref readonly var skipText = ref list.Sorted(list.count - 1);
        Assert.Equal(DrawItemKind.Text, skipText.kind);
        Assert.Equal("SKIP", skipText.text);
        // Steps from the text's corner to its middle: four characters of half the size across, one
        // size down, then half of both. Here y runs down as in the overlay's rectangles, so it is
        // not flipped as in ScreenPointOf.
        var centre = skipText.position + new Vector2(4 * skipText.size * 0.5f, skipText.size) * 0.5f;
        Assert.Equal(AdvertOverlay.skipButton.Center.X * s, centre.X, 2);
        Assert.Equal(AdvertOverlay.skipButton.Center.Y * s, centre.Y, 2);
    }
}
