using Microsoft.Xna.Framework.Audio;

namespace Swingshot.Engine;

/// <summary>
/// Owns the game's sound voices: a fixed pool of <see cref="VoiceCount"/>, each holding on to the MonoGame
/// instance of the clip it last played, so a one-shot of a clip heard before allocates nothing. When every voice
/// is busy the oldest one-shot is cut. The sound device is opened on the first play; if that fails (no device,
/// no OpenAL) the game stays silent from then on after one log line, and voices only keep time so sources still
/// report when their sounds would end. The host may also <see cref="Disable"/> sound (headless runs).
/// </summary>
public static class AudioSystem
{
    /// <summary>Voices that can sound at once.</summary>
    public const int VoiceCount = 24;

    private enum State : byte { Unopened, Open, Silent }

    private static readonly AudioVoice[] s_voices = MakeVoices();
    private static State s_state;
    private static long s_order;
    private static float s_masterVolume = 1f;

    /// <summary>The voices (tests look inside).</summary>
    internal static ReadOnlySpan<AudioVoice> voices => s_voices;

    /// <summary>Opens the device; replaced by tests to act out a missing one.</summary>
    internal static Action openDevice = OpenDevice;

    /// <summary>True when no sound is heard: no device, or disabled by the host.</summary>
    public static bool silent => s_state == State.Silent;

    /// <summary>True once the sound device was opened.</summary>
    public static bool deviceOpen => s_state == State.Open;

    /// <summary>Overall volume, 0..1, multiplied into every sound.</summary>
    public static float masterVolume
    {
        get => s_masterVolume;
        set
        {
            s_masterVolume = Math.Clamp(float.IsNaN(value) ? 1f : value, 0f, 1f);
            for (int i = 0; i < s_voices.Length; i++) if (s_voices[i].assigned) Apply(s_voices[i]);
        }
    }

    /// <summary>Sounds started so far (heard or not), for tests and diagnostics.</summary>
    public static int playCount { get; private set; }

    /// <summary>The last clip started.</summary>
    public static AudioClip? lastClip { get; private set; }

    /// <summary>The volume the last clip was started at (source volume × scale, before the master volume).</summary>
    public static float lastVolume { get; private set; }

    /// <summary>When true (a window), a clip's float samples are let go once OpenAL holds its 16-bit copy: the sound
    /// card's buffer is then the only one. Off by default, so a process that reads samples back (tests) keeps them.</summary>
    public static bool freeSamplesOnLoad { get; set; }

    /// <summary>Hands <paramref name="clip"/> to the sound card now, opening the device if need be, so a loading
    /// screen lets its samples go before it compacts the heap. Nothing happens unless <see cref="freeSamplesOnLoad"/>
    /// is on and a device is there.</summary>
    public static void Preload(AudioClip clip)
    {
        if (!freeSamplesOnLoad || clip.samples == 0) return;
        if (s_state == State.Unopened) TryOpen();
        if (s_state != State.Open) return;
        try { _ = clip.soundEffect; }
        catch (Exception e) { Fail(e); }
    }

    /// <summary>Keeps the game silent without touching the sound device.</summary>
    public static void Disable()
    {
        StopAll();
        s_state = State.Silent;
    }

    /// <summary>
    /// MonoGame's pitch is in octaves (−1..1); ours is a speed multiplier. 2 → 1, 1 → 0, 0.5 → −1; beyond an
    /// octave either way it is clamped, and zero or negative multipliers give the lowest pitch.
    /// </summary>
    public static float PitchToOctaves(float pitch)
    {
        if (float.IsNaN(pitch)) return 0f;
        if (pitch <= 0f) return -1f;
        return Math.Clamp(MathF.Log2(pitch), -1f, 1f);
    }

    /// <summary>Voices sounding now (or, when silent, that would be).</summary>
    public static int playingVoices
    {
        get
        {
            int n = 0;
            for (int i = 0; i < s_voices.Length; i++) if (IsBusy(s_voices[i])) n++;
            return n;
        }
    }

    /// <summary>Pauses every sound (the app went to the background, an advert shows).</summary>
    public static void PauseAll()
    {
        for (int i = 0; i < s_voices.Length; i++)
        {
            var v = s_voices[i];
            if (!IsBusy(v)) continue;
            v.Advance(Time.realtimeAsDouble);
            v.paused = true;
            if (s_state == State.Open) Guard(v, static x => { if (x.instance!.State == SoundState.Playing) x.instance.Pause(); });
        }
    }

    /// <summary>Resumes what <see cref="PauseAll"/> paused.</summary>
    public static void ResumeAll()
    {
        for (int i = 0; i < s_voices.Length; i++)
        {
            var v = s_voices[i];
            if (!v.assigned || !v.paused) continue;
            v.lastTime = Time.realtimeAsDouble;
            v.paused = false;
            if (s_state == State.Open) Guard(v, static x => { if (x.instance!.State == SoundState.Paused) x.instance.Resume(); });
        }
    }

    /// <summary>Stops every sound.</summary>
    public static void StopAll()
    {
        for (int i = 0; i < s_voices.Length; i++) StopVoice(s_voices[i]);
    }

    /// <summary>Back to a fresh start (tests): every sound stopped, the device state kept.</summary>
    internal static void ResetCounters()
    {
        StopAll();
        playCount = 0;
        lastClip = null;
        lastVolume = 0f;
        s_masterVolume = 1f;
    }

    /// <summary>Forgets the device state so the next play tries to open it again (tests only).</summary>
    internal static void ForgetDevice(Action? opener = null)
    {
        StopAll();
        s_state = State.Unopened;
        openDevice = opener ?? OpenDevice;
    }

    /// <summary>Starts <paramref name="clip"/> for <paramref name="owner"/>; returns the voice, or null when none could sound.</summary>
    internal static AudioVoice? Start(AudioSource owner, AudioClip clip, float volumeScale, bool loop, bool main)
    {
        if (s_state == State.Unopened) TryOpen();
        playCount++;
        lastClip = clip;
        lastVolume = owner.volume * volumeScale;
        var v = Acquire(clip);
        v.clip = clip;
        v.owner = owner;
        v.loop = loop;
        v.main = main;
        v.volumeScale = volumeScale;
        v.order = ++s_order;
        v.position = 0;
        v.lastTime = Time.realtimeAsDouble;
        v.paused = false;
        v.rate = MathF.Pow(2f, PitchToOctaves(owner.pitch));
        if (s_state == State.Open && !StartInstance(v)) { v.Release(); return null; }
        return v;
    }

    /// <summary>True while the voice still plays the sound it was given as <paramref name="generation"/>.</summary>
    internal static bool IsPlaying(AudioVoice? v, int generation) => v is not null && v.generation == generation && IsBusy(v);

    /// <summary>Applies the owner's current volume, pitch and mute to its sounding voices.</summary>
    internal static void Refresh(AudioSource owner)
    {
        for (int i = 0; i < s_voices.Length; i++)
        {
            var v = s_voices[i];
            if (!ReferenceEquals(v.owner, owner) || !v.assigned) continue;
            v.Advance(Time.realtimeAsDouble);
            v.rate = MathF.Pow(2f, PitchToOctaves(owner.pitch));
            Apply(v);
        }
    }

    /// <summary>Stops the owner's voices: all of them, or only the one of its own clip.</summary>
    internal static void Stop(AudioSource owner, bool oneShotsToo)
    {
        for (int i = 0; i < s_voices.Length; i++)
        {
            var v = s_voices[i];
            if (ReferenceEquals(v.owner, owner) && (oneShotsToo || v.main)) StopVoice(v);
        }
    }

    private static AudioVoice Acquire(AudioClip clip)
    {
        AudioVoice? empty = null, other = null;
        for (int i = 0; i < s_voices.Length; i++)
        {
            var v = s_voices[i];
            if (IsBusy(v)) continue;
            if (ReferenceEquals(v.instanceClip, clip)) return v; // warm: its instance plays this clip
            if (v.instance is null) empty ??= v;
            else if (other is null || v.order < other.order) other = v;
        }
        if (empty is not null) return empty;
        if (other is not null) return other;
        // Every voice is busy: cut the oldest one-shot, or the oldest sound of all when only loops play.
        AudioVoice? victim = null;
        for (int i = 0; i < s_voices.Length; i++)
        {
            var v = s_voices[i];
            if (victim is null || (v.loop == victim.loop ? v.order < victim.order : !v.loop)) victim = v;
        }
        StopVoice(victim!);
        return victim!;
    }

    private static bool IsBusy(AudioVoice v)
    {
        if (!v.assigned) return false;
        bool done;
        if (s_state == State.Open && v.instance is not null)
        {
            try { done = v.instance.State == SoundState.Stopped; }
            catch (Exception e) { Fail(e); done = true; }
        }
        else
        {
            v.Advance(Time.realtimeAsDouble);
            done = v.VirtualFinished;
        }
        if (done) v.Release();
        return !done;
    }

    private static bool StartInstance(AudioVoice v)
    {
        var clip = v.clip!;
        if (clip.samples == 0) return false;
        try
        {
            if (!ReferenceEquals(v.instanceClip, clip))
            {
                v.instance?.Dispose();
                v.instance = null;
                v.instanceClip = null;
                v.instance = clip.soundEffect.CreateInstance();
                v.instanceClip = clip;
            }
            var inst = v.instance!;
            inst.IsLooped = v.loop;
            Apply(v);
            inst.Play();
            return true;
        }
        catch (InstancePlayLimitException)
        {
            Log.Once("audio-limit", "Audio: the sound device refused another voice; a sound was dropped.");
            return false;
        }
        catch (Exception e)
        {
            Fail(e);
            return false;
        }
    }

    private static void Apply(AudioVoice v)
    {
        if (s_state != State.Open || v.instance is null || v.owner is null) return;
        var o = v.owner;
        float volume = o.mute ? 0f : Math.Clamp(o.volume * o.duck * v.volumeScale * s_masterVolume, 0f, 1f);
        try
        {
            v.instance.Volume = volume;
            v.instance.Pitch = PitchToOctaves(o.pitch);
        }
        catch (Exception e) { Fail(e); }
    }

    private static void StopVoice(AudioVoice v)
    {
        if (!v.assigned) return;
        if (s_state == State.Open && v.instance is not null) Guard(v, static x => x.instance!.Stop());
        v.Release();
    }

    private static void Guard(AudioVoice v, Action<AudioVoice> call)
    {
        try { call(v); }
        catch (Exception e) { Fail(e); }
    }

    private static void TryOpen()
    {
        try
        {
            openDevice();
            s_state = State.Open;
        }
        catch (Exception e)
        {
            GoSilent(e);
        }
    }

    private static void OpenDevice()
    {
        // Any sound opens MonoGame's OpenAL device; a tiny one finds out at once whether there is one.
        using var probe = new SoundEffect(new byte[64], AudioClip.LowRate, AudioChannels.Mono);
    }

    /// <summary>An error while sounding: a lost device or library silences the game for good, others drop one sound.</summary>
    private static void Fail(Exception e)
    {
        if (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or EntryPointNotFoundException)
        {
            GoSilent(e);
            return;
        }
        Log.Once("audio-error:" + e.GetType().Name, $"Audio: {e.GetType().Name}: {e.Message}; the sound was dropped.");
    }

    private static void GoSilent(Exception e)
    {
        if (s_state == State.Silent) return;
        s_state = State.Silent;
        Log.Warn($"Audio: no sound device ({e.GetType().Name}: {e.Message.Split('\n')[0]}); the game stays silent.");
    }

    private static AudioVoice[] MakeVoices()
    {
        var voices = new AudioVoice[VoiceCount];
        for (int i = 0; i < voices.Length; i++) voices[i] = new AudioVoice();
        return voices;
    }
}
