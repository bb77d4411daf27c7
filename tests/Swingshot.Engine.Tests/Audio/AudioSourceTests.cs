/*
 * Exercises audio sources against the engine's shared voice pool, through the public calls a game
 * would make and the counters AudioSystem keeps. A test first decides the device, either forcing
 * it missing through NoDevice or taking whatever the machine offers, then gets a ticking scene
 * with one source from Scene, plays clips and advances frames. Without a device a sound's end
 * follows the frames, which lets a test count frames (60 to the second) to know when a voice ends.
 * The device, counters and log are process-wide, so the constructor and Dispose reset them around
 * each test.
 */
using Microsoft.Xna.Framework.Audio;

namespace Swingshot.Engine.Tests.Audio;

/// <summary>Sources and the voice pool. Most run with the device forced missing, so timing follows the frames;
/// the others pass with or without a real device (CI may set ALSOFT_DRIVERS=null).</summary>
public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// LowRate samples played at LowRate make a clip of exactly one second, or 60 frames at normal
    /// pitch.
    /// </summary>
    private static readonly AudioClip OneSecond = new("one", new float[AudioClip.LowRate], AudioClip.LowRate);
    private static readonly AudioClip Blip = new("blip", Synth.Tone(Waveform.Square, 880f, 0.05f, 0.3f));

    public AudioSourceTests()
    {
        Log.Clear();
        AudioSystem.ResetCounters();
    }

    /// <summary>
    /// Forgetting the device keeps the missing device that one test forces from carrying over into
    /// the next.
    /// </summary>
    public void Dispose()
    {
        AudioSystem.ResetCounters();
        AudioSystem.ForgetDevice();
    }

    /// <summary>
    /// Swaps the step that opens the device for one that throws. Call it before anything plays, so
    /// the failure is met on first use.
    /// </summary>
    private static void NoDevice() => AudioSystem.ForgetDevice(() => throw new NoAudioHardwareException("no card"));

    /// <summary>
    /// The build callback runs inside the fixture's constructor, so the source is set by the time
    /// it is returned. One frame is ticked so that tests begin with a source that has been through
    /// a frame.
    /// </summary>
    private static (EngineFixture fx, AudioSource src) Scene()
    {
        AudioSource? src = null;
        var fx = new EngineFixture(_ => src = new GameObject("Speaker").AddComponent<AudioSource>());
        fx.Tick();
        return (fx, src!);
    }

    [Fact]
    public void Without_a_device_everything_plays_silently_after_one_log_line()
    {
        NoDevice();
        var (fx, src) = Scene();
        src.clip = OneSecond;
        src.Play();
        src.PlayOneShot(Blip, 0.5f);
        src.pitch = 0.5f;
        src.volume = 0.2f;
        src.mute = true;
        // Muted, yet still counted: Play and the two one-shots make the playCount of 3 below.
        src.PlayOneShot(Blip);
        fx.Tick(3);
        src.Stop();

        Assert.True(AudioSystem.silent);
        Assert.Equal(3, AudioSystem.playCount);
        Assert.Single(Log.Recent, l => l.StartsWith("[warn] Audio: no sound device (NoAudioHardwareException"));
    }

    [Fact]
    public void A_missing_openal_library_also_means_silence()
    {
        AudioSystem.ForgetDevice(() => throw new DllNotFoundException("libopenal.so"));
        var (_, src) = Scene();
        src.PlayOneShot(Blip);
        Assert.True(AudioSystem.silent);
        Assert.Contains(Log.Recent, l => l.Contains("DllNotFoundException"));
    }

    [Fact]
    public void With_whatever_device_there_is_nothing_throws_and_a_loop_keeps_playing()
    {
        var (fx, src) = Scene();
        src.clip = OneSecond;
        src.loop = true;
        src.Play();
        src.PlayOneShot(Blip);
        src.pitch = 0.5f;
        fx.Tick(90);
        Assert.True(src.isPlaying);
        // XNA measures pitch in octaves, so the source's factor 0.5 becomes log2(0.5) = -1 on the
        // instance. Without a device there are no instances to look at.
        if (AudioSystem.deviceOpen)
        {
            // The pitch reached the sounding instances as octaves.
            foreach (var v in AudioSystem.voices)
                if (v.owner == src && v.instance is not null) Assert.Equal(-1f, v.instance.Pitch);
        }
        src.Stop();
        Assert.False(src.isPlaying);
    }

    [Theory]
    [InlineData(true)]  // a window: OpenAL's buffer is the only copy once it has one
    [InlineData(false)] // any other process keeps the samples it may read
    public void A_clip_handed_to_the_sound_card_lets_its_samples_go_only_in_a_window(bool window)
    {
        // A clip of its own, because letting the samples go would spoil the shared static clips
        // for other tests.
        var clip = new AudioClip("bed", Synth.Tone(Waveform.Sine, 220f, 0.5f, 0.3f));
        int samples = clip.samples;
        // Has to be set before Preload, where the clip may be handed over. The flag is
        // process-wide, so the finally block puts it back even when an assertion fails.
        AudioSystem.freeSamplesOnLoad = window;
        try
        {
            AudioSystem.Preload(clip);
            var (fx, src) = Scene();
            src.clip = clip;
            src.Play();
            // Three frames are 0.05 s of a 0.5 s clip, so it must still be sounding.
            fx.Tick(3);
            Assert.True(src.isPlaying); // plays on from the sound card's copy
            Assert.Equal(samples, clip.samples);
            Assert.Equal(0.5f, clip.length, 3);
            // Without a device nothing went to a sound card: the samples stay wherever this runs.
            bool gone = window && AudioSystem.deviceOpen;
            Assert.Equal(!gone, clip.hasSamples);
            if (gone) Assert.Throws<InvalidOperationException>(() => clip.data);
            else Assert.Equal(samples, clip.data.Length);
        }
        finally { AudioSystem.freeSamplesOnLoad = false; }
    }

    [Fact]
    public void A_clip_plays_for_its_length_and_pitch_changes_playing_clips_and_one_shots()
    {
        NoDevice();
        var (fx, src) = Scene();
        src.clip = OneSecond;
        src.Play();
        src.PlayOneShot(OneSecond);
        Assert.True(src.isPlaying);
        Assert.Equal(2, AudioSystem.playingVoices);

        fx.Tick(15);           // 0.25 s at normal speed
        src.pitch = 2f;        // the remaining 0.75 s of clip now take 0.375 s
        // Clip time used so far: 0.25 s, plus 20 frames at double speed (0.667 s), gives 0.917 s,
        // just short of the end. The next 4 frames add 0.133 s and pass 1 s, ending both voices.
        fx.Tick(20);           // 0.583 s in
        Assert.True(src.isPlaying);
        Assert.Equal(2, AudioSystem.playingVoices);
        fx.Tick(4);            // 0.65 s in
        Assert.False(src.isPlaying);
        Assert.Equal(0, AudioSystem.playingVoices);
    }

    [Fact]
    public void Play_restarts_and_a_loop_never_ends_until_stopped()
    {
        NoDevice();
        var (fx, src) = Scene();
        src.clip = OneSecond;
        src.Play();
        fx.Tick(50);
        src.Play(); // from the start again
        // 100 frames have passed since the first Play, 1.67 s of a one-second clip. It still
        // sounds only because the second Play began it again, 0.83 s ago.
        fx.Tick(50);
        Assert.True(src.isPlaying);
        src.loop = true;
        src.Play();
        fx.Tick(300);
        Assert.True(src.isPlaying);
        src.Stop();
        Assert.False(src.isPlaying);
    }

    [Fact]
    public void Disabling_or_destroying_a_source_stops_its_sounds()
    {
        NoDevice();
        var (fx, src) = Scene();
        src.clip = OneSecond;
        src.loop = true;
        src.Play();
        src.PlayOneShot(OneSecond);
        src.enabled = false;
        // No frame is ticked in between: disabling silences the loop and the one-shot at once.
        Assert.Equal(0, AudioSystem.playingVoices);
        src.PlayOneShot(OneSecond); // refused while disabled
        Assert.Equal(0, AudioSystem.playingVoices);

        src.enabled = true;
        src.Play();
        Behaviour.Destroy(src.gameObject);
        // Destruction is given a frame to take effect before the voices are counted.
        fx.Tick();
        Assert.Equal(0, AudioSystem.playingVoices);
    }

    [Fact]
    public void When_every_voice_is_busy_the_oldest_one_shot_is_cut_never_the_music()
    {
        NoDevice();
        var (_, src) = Scene();
        src.clip = OneSecond;
        src.loop = true;
        src.Play();
        // With the loop this asks for VoiceCount + 11 sounds. The loop started first, so choosing
        // a victim by age alone would cut it; it has to be passed over.
        for (int i = 0; i < AudioSystem.VoiceCount + 10; i++) src.PlayOneShot(OneSecond);
        Assert.Equal(AudioSystem.VoiceCount, AudioSystem.playingVoices);
        Assert.True(src.isPlaying);
    }

    [Fact]
    public void One_shots_on_a_warm_pool_allocate_nothing()
    {
        var (fx, src) = Scene();
        // Warm: every voice has played the blip once, and the blips have ended (frames and wall clock).
        for (int i = 0; i < AudioSystem.VoiceCount; i++) src.PlayOneShot(Blip);
        src.pitch = 0.9f;
        // At pitch 0.9 the 0.05 s blip lasts about 0.056 s. Ten frames outlast it on the frame
        // clock, and the sleep does the same for a real device, which runs on wall time.
        fx.Tick(10);
        Thread.Sleep(150);
        Assert.Equal(0, AudioSystem.playingVoices);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            src.PlayOneShot(Blip, 0.8f);
            // Pitch and volume change on every pass, so the setters have a new value to apply each
            // time and their cost is measured too.
            src.pitch = 1f + i * 0.001f;
            src.volume = 0.5f + i * 0.001f;
            _ = src.isPlaying;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }
}
