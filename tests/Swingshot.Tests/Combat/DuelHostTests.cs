/*
 * Drives the opening duel frame by frame through a headless host and reads the live objects
 * between steps. Each test builds a seeded host, hands it to StartRun to get from the loading
 * screen into play, then uses UntilReady to bring the hero to a stand where a tap would fire. The
 * hero, hint, banner, game manager and shot count are reached through statics, so they are read
 * after the run has started. Time is counted in frames, 60 to the second.
 */
using Swingshot.Actors;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Ui;

namespace Swingshot.Tests.Combat;

/// <summary>The duel in the real game scene, through the headless host.</summary>
public class DuelHostTests
{
    /// <summary>
    /// Taps up to 40 times, 30 frames apart, and stops as soon as the state leaves loading and
    /// title, so that no extra tap lands in the duel. The hero is returned once he exists and is
    /// active, which may come later than the state change.
    /// </summary>
    private static Character StartRun(HeadlessHost host)
    {
        // A tap opens the game from the loading screen, another on the title starts a run.
        for (int i = 0; i < 40 && host.state is "loading" or "title"; i++)
        {
            host.Step(30);
            host.TapPlayArea();
        }
        Assert.True(host.StepUntil(() => host.state == "playing" && Character.PlayerChar && Character.PlayerChar!.gameObject.activeInHierarchy, 900));
        return Character.PlayerChar!;
    }

    /// <summary>
    /// Ready takes three conditions together: not walking, no wait left from a shot, and no stroll.
    /// A tap made while one of them fails is ignored, so tests that need a shot or a resting hint
    /// call this first.
    /// </summary>
    private static void UntilReady(HeadlessHost host, Character hero)
        => Assert.True(host.StepUntil(() => hero.moveSpeed == 0f && hero.shootWaiting == 0f && !hero.randomWalking, 1200));

    [Fact]
    public void Taps_while_walking_strolling_or_waiting_after_a_shot_fire_nothing_and_a_ready_tap_fires()
    {
        using var host = new HeadlessHost(new HostOptions { seed = 3 });
        var hero = StartRun(host);
        Assert.True(host.StepUntil(() => hero.moveSpeed > 0f, 600));
        host.TapPlayArea();
        host.Step();
        Assert.Equal(0, SessionStats.shots); // walking
        Assert.True(host.StepUntil(() => hero.randomWalking, 600));
        host.TapPlayArea();
        host.Step();
        Assert.Equal(0, SessionStats.shots); // strolling
        UntilReady(host, hero);
        host.TapPlayArea();
        host.Step();
        Assert.Equal(1, SessionStats.shots);
        // Half a second on, the hero is still waiting after his shot, so the next tap must leave
        // the count at 1.
        host.Step(30);
        host.TapPlayArea();
        host.Step();
        Assert.Equal(1, SessionStats.shots); // the wait after a shot
        Assert.Equal(0, host.exceptions);
    }

    [Fact]
    public void A_three_shot_burst_with_a_tenth_of_a_second_between_shots_lifts_the_aim_by_20_degrees()
    {
        using var host = new HeadlessHost(new HostOptions { seed = 3 });
        var hero = StartRun(host);
        UntilReady(host, hero);
        // Three shots have two gaps of 0.1 s, and recoil turns the gun at 100 degrees per second:
        // 2 x 0.1 x 100 = 20 degrees of lift.
        hero.myGun.times = 3;
        hero.myGun.waitTime = 0.1f;
        hero.rotationSpeed = 0f; // hold the swing: only the recoil moves the gun
        hero.currentRotation = 10f;
        host.TapPlayArea();
        host.Step();
        Assert.True(hero.myGun.shootingMode);
        // The peak is tracked over the whole second, since the aim may come back down once the
        // burst ends.
        float top = hero.currentRotation;
        bool sawRecoil = false;
        for (int f = 0; f < 60; f++)
        {
            host.Step();
            sawRecoil |= hero.myGun.recoil > 0f;
            if (hero.myGun.recoil > 0f) Assert.Equal(100f, hero.myGun.recoil, 3);
            top = MathF.Max(top, hero.currentRotation);
        }
        Assert.True(sawRecoil);
        Assert.Equal(0f, hero.myGun.recoil);
        // The kick is applied in whole frames of 100 / 60, about 1.67 degrees, so the peak may be
        // off by one such step.
        Assert.InRange(top - 10f, 20f - 100f / 60f, 20f + 100f / 60f); // within one frame of kick
        Assert.Equal(Rotation.Z(hero.currentRotation), hero.gunTrans.localRotation);
    }

    [Fact]
    public void On_the_first_level_the_tap_hint_fades_in_when_the_hero_stands_and_out_when_told()
    {
        using var host = new HeadlessHost(new HostOptions { seed = 3 });
        var hero = StartRun(host);
        var hint = TapToShoot.TTS!;
        Assert.Equal(0f, hint.currentAlpha);
        UntilReady(host, hero);
        host.Step(25); // a fade takes a third of a second
        Assert.Equal(1f, hint.currentAlpha);
        Assert.Equal(255, hint.myText!.color.A);
        hint.DeactivateVision();
        // Ten frames are about 0.17 s, half of the fade, so the text must be partly transparent.
        // Fifteen more pass the third of a second and leave it at zero.
        host.Step(10);
        Assert.InRange(hint.myText.color.A, 1, 254);
        host.Step(15);
        Assert.Equal(0f, hint.currentAlpha);
        Assert.Equal(0, hint.myText.color.A);
    }

    // The hint and the red banner never show at once: the hint gives way while the banner is up and comes back after.
    [Fact]
    public void The_tap_hint_gives_way_to_the_headshot_banner()
    {
        using var host = new HeadlessHost(new HostOptions { seed = 3 });
        var hero = StartRun(host);
        var hint = TapToShoot.TTS!;
        UntilReady(host, hero);
        host.Step(25);
        Assert.Equal(255, hint.myText!.color.A);
        var banner = RedMessageManager.RMM!;
        GameManager.GM!.ShowRedMessage("HEADSHOT!!!");
        bool sawBanner = false;
        // The banner's alpha may still be zero in the first frames, so the loop runs at least five
        // before a zero alpha counts as the banner's end.
        for (int i = 0; i < 180 && (i < 5 || banner.alphaValue > 0f); i++)
        {
            host.Step();
            if (banner.alphaValue >= 0.5f)
            {
                sawBanner = true;
                // At half banner strength or more the hint may keep at most about half of its 255.
                Assert.True(hint.myText.color.A <= 128, $"hint at {hint.myText.color.A} under a banner at {banner.alphaValue}");
            }
        }
        Assert.True(sawBanner);
        host.Step();
        Assert.True(banner.alphaValue <= 0f);
        Assert.Equal(255, hint.myText.color.A); // back once the banner has gone
    }

    [Fact]
    public void Past_the_first_level_the_hint_never_shows_and_is_cut_at_once()
    {
        using var host = new HeadlessHost(new HostOptions { seed = 3 });
        var hero = StartRun(host);
        // The level is raised before the hero comes to a stand, because standing ready is what
        // brings the hint up on the first level.
        GameManager.GM!.currentLevel = 2;
        UntilReady(host, hero);
        host.Step(25);
        var hint = TapToShoot.TTS!;
        Assert.Equal(0f, hint.currentAlpha);
        // The hint is forced half visible so that the cut can be seen. No frame is stepped after
        // DeactivateVision, so a gradual fade would fail here.
        hint.currentAlpha = 0.5f;
        hint.DeactivateVision();
        Assert.Equal(0f, hint.currentAlpha);
        Assert.Equal(0, hint.myText!.color.A);
    }
}
