/*
 * Plays hand-made clips on a small rig and checks its bones at chosen times. The constructor
 * builds the bones, adds two clips to the SkeletonAnimation and ticks once, so each test starts at
 * rest with nothing playing. Most tests then move time with Step, while the frame test goes
 * through the fixture's Tick. Key values are offsets from the rest pose, so an expected value is
 * rest plus key: the arm rests at 10 degrees and the leg at (-0.1, -0.4).
 */
using Microsoft.Xna.Framework;

namespace Swingshot.Engine.Tests.Platform;

public sealed class SkeletonAnimationTests : IDisposable
{
    private EngineFixture _fx = null!;
    private SkeletonAnimation _rig = null!;
    private Transform _arm = null!, _leg = null!, _body = null!;

    public SkeletonAnimationTests()
    {
        Log.Clear();
        _fx = new EngineFixture(_ =>
        {
            var body = new GameObject("Body");
            _body = body.transform;
            var arm = new GameObject("armR");
            arm.transform.SetParent(_body, false);
            arm.transform.localPosition = new Vector3(0.3f, 0.5f, 0f);
            arm.transform.localEulerZ = 10f;
            var hip = new GameObject("hip");
            // Has no track of its own. It puts legL two levels below the body, so a track must
            // find its bone by name deeper than the direct children.
            hip.transform.SetParent(_body, false);
            var leg = new GameObject("legL");
            leg.transform.SetParent(hip.transform, false);
            leg.transform.localPosition = new Vector3(-0.1f, -0.4f, 0f);
            _arm = arm.transform;
            _leg = leg.transform;

            _rig = body.AddComponent<SkeletonAnimation>();
            var walk = new AnimationClip("animtion0", 1f);
            // The arm swings from 0 to 40 degrees at half time and back to 0, so the clip's end
            // meets its start.
            walk.Track("armR").Rotate(0f, 0f, Interpolation.Linear).Rotate(0.5f, 40f, Interpolation.Linear).Rotate(1f, 0f);
            walk.Track("legL").Move(0f, Vector2.Zero, Interpolation.Smooth).Move(1f, new Vector2(0f, 1f));
            _rig.AddClip(walk);
            var wave = new AnimationClip("wave", 0.5f);
            // Both keys are steps: 90 degrees until 0.25, then -90 until the clip ends at 0.5.
            wave.Track("armR").Rotate(0f, 90f, Interpolation.Step).Rotate(0.25f, -90f, Interpolation.Step);
            _rig.AddClip(wave);
        });
        _fx.Tick();
    }

    public void Dispose()
    {
        // Static, and changed by the frame test, so it is put back for the tests that follow.
        Time.timeScale = 1f;
    }

    [Theory]
    [InlineData(0f, 10f, 0f)]
    [InlineData(0.25f, 30f, 0.15625f)]   // smoothstep(0.25)
    [InlineData(0.5f, 50f, 0.5f)]
    [InlineData(0.75f, 30f, 0.84375f)]
    [InlineData(1.25f, 30f, 0.15625f)]   // the second pass
    [InlineData(3.5f, 50f, 0.5f)]
    public void A_clip_poses_its_bones_from_rest_at_known_times(float t, float armDegrees, float legLift)
    {
        _rig.Play("animtion0");
        _rig.Step(t);
        // At 0.25 the arm is halfway to 40, and 10 + 20 gives 30. A time of 1.25 wraps to 0.25 and
        // gives the same.
        Assert.Equal(armDegrees, _arm.localEulerZ, 3);
        Assert.Equal(new Vector3(0.3f, 0.5f, 0f), _arm.localPosition); // no position track: left alone
        Assert.Equal(-0.1f, _leg.localPosition.X, 5);
        // The lift is 3t² - 2t³: at 0.25 that is 0.1875 - 0.03125 = 0.15625.
        Assert.Equal(-0.4f + legLift, _leg.localPosition.Y, 4);
    }

    [Fact]
    public void Step_keys_hold_their_value_until_the_next()
    {
        _rig.Play("wave");
        _rig.Step(0.2f);
        // Rest 10 plus the key's 90, with no blending towards the next key.
        Assert.Equal(100f, _arm.localEulerZ, 3);
        // Brings the time to 0.3, past the key at 0.25: 10 - 90 is -80.
        _rig.Step(0.1f);
        Assert.Equal(280f, _arm.localEulerZ, 3); // -80 degrees, read back in 0..360
    }

    [Fact]
    public void A_count_of_loops_stops_on_the_last_pose_and_minus_one_never_stops()
    {
        _rig.Play("animtion0", 2);
        _rig.Step(1.5f);
        Assert.True(_rig.IsPlaying("animtion0"));
        Assert.Equal(1, _rig.completedLoops);
        // The total of 2.1 runs past the two loops, so the time is held at the clip's end, 1, and
        // does not wrap to 0.1.
        _rig.Step(0.6f);
        Assert.False(_rig.IsPlaying("animtion0"));
        Assert.Equal(2, _rig.completedLoops);
        Assert.Equal(1f, _rig.time);
        Assert.Equal(10f, _arm.localEulerZ, 3);            // the last key
        Assert.Equal(0.6f, _leg.localPosition.Y, 4);
        // A finished clip ignores further steps and counts no more loops.
        _rig.Step(1f);
        Assert.Equal(2, _rig.completedLoops);

        _rig.Play("animtion0"); // a finished clip starts again from the beginning
        Assert.Equal(0f, _rig.time);
        for (int i = 0; i < 100; i++) _rig.Step(0.1f);
        Assert.True(_rig.IsPlaying("animtion0"));
        // A hundred steps of 0.1 add up to about 10, and float rounding decides whether the tenth
        // loop is already complete.
        Assert.InRange(_rig.completedLoops, 9, 10);
    }

    [Fact]
    public void Is_playing_names_only_the_current_clip_and_unknown_clips_are_refused()
    {
        Assert.False(_rig.IsPlaying("animtion0"));
        _rig.Play("animtion0");
        Assert.True(_rig.IsPlaying("animtion0")); // at once, before any frame
        Assert.False(_rig.IsPlaying("wave"));
        _rig.Play("dance");
        // A refused name leaves the current clip playing.
        Assert.True(_rig.IsPlaying("animtion0"));
        Assert.Contains(Log.Recent, l => l.Contains("no animation called \"dance\""));
        _rig.Stop();
        Assert.False(_rig.IsPlaying("animtion0"));
    }

    [Fact]
    public void Asking_again_for_the_playing_clip_keeps_its_phase_and_a_switch_restores_the_rest_pose()
    {
        _rig.Play("animtion0");
        _rig.Step(0.3f);
        _rig.Play("animtion0");
        Assert.Equal(0.3f, _rig.time, 5);

        _rig.Play("wave");
        Assert.Equal(-0.4f, _leg.localPosition.Y, 5); // the walk's leg lift is gone
        // Play itself applies the first pose, as no step has been made since: 10 + 90.
        Assert.Equal(100f, _arm.localEulerZ, 3);
    }

    [Fact]
    public void Frames_advance_it_with_scaled_time_and_its_own_time_scale()
    {
        _rig.Play("animtion0");
        _fx.Tick(15);
        // Fifteen frames make a quarter of a second, so a frame is 1/60.
        Assert.Equal(0.25f, _rig.time, 3);
        Time.timeScale = 0.5f;
        _rig.timeScale = 2f;
        _fx.Tick(15);
        // The two scales multiply, 0.5 times 2, so the same fifteen frames add another 0.25.
        Assert.Equal(0.5f, _rig.time, 3);
        _rig.timeScale = 0f;
        _fx.Tick(15);
        Assert.Equal(0.5f, _rig.time, 3);
    }

    [Fact]
    public void A_mirrored_body_mirrors_its_bones()
    {
        _rig.Play("animtion0");
        _rig.Step(0.5f);
        Vector3 right = _arm.position;
        _body.localScale = new Vector3(-1f, 1f, 1f);
        // Only the world position flips, because the mirroring comes from the parent's scale; the
        // arm's local angle below stays 10 + 40.
        Assert.Equal(-right.X, _arm.position.X, 5);
        Assert.Equal(right.Y, _arm.position.Y, 5);
        Assert.Equal(50f, _arm.localEulerZ, 3);
    }

    [Fact]
    public void Playing_allocates_nothing_per_frame()
    {
        _rig.Play("animtion0");
        // One step before measuring keeps first-use costs out of the count.
        _rig.Step(0.1f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Ten seconds in all, so the wrap at the end of the one-second clip is measured too.
        for (int i = 0; i < 600; i++) _rig.Step(1f / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_first_play_of_a_freshly_made_rig_allocates_nothing()
    {
        // A rig made mid-game (an enemy walking in) binds its clips when made; playing in its first frame is free.
        _fx.scene.BeginConstruction(); // as a template builds it: woken once whole
        var body = new GameObject("Body2");
        new GameObject("armR").transform.SetParent(body.transform, false);
        var rig = body.AddComponent<SkeletonAnimation>();
        var clip = new AnimationClip("animtion0", 1f);
        clip.Track("armR").Rotate(0f, 0f, Interpolation.Linear).Rotate(1f, 40f);
        // Put straight into the list without AddClip, so the clip has to be bound when the rig
        // wakes.
        rig.clips.Add(clip);
        _fx.scene.EndConstruction();
        // Lets the rig wake before the measurement starts; only Play and Step are counted.
        _fx.Tick();
        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Play("animtion0");
        rig.Step(0.5f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // This arm rests at 0, so half of the way to 40 is 20.
        Assert.Equal(20f, body.transform.GetChild(0).localEulerZ, 3);
    }

    [Fact]
    public void Set_material_swaps_the_material_of_every_sprite_of_the_rig_only()
    {
        // The sprites are added after the rig was built, so SetMaterial has to reach renderers
        // that were not there then.
        var armSprite = _arm.gameObject.AddComponent<SpriteRenderer>();
        var legSprite = _leg.gameObject.AddComponent<SpriteRenderer>();
        // An inactive bone must get the new material as well, or it would show the old one when
        // switched on again.
        _leg.gameObject.SetActive(false);
        var outside = new GameObject("Other").AddComponent<SpriteRenderer>();
        var old = new Material("old");
        outside.material = old;
        var suit = new Material(Color.Red, "suit2");

        _rig.SetMaterial(suit);

        Assert.Same(suit, armSprite.material);
        Assert.Same(suit, legSprite.material);
        Assert.Same(old, outside.material);
    }
}
