using Swingshot.Engine;

namespace Swingshot;

/// <summary>
/// The sounds of hits and the barrel's blast, synthesised once: a short wet thud for a hit, a long rumbling boom
/// for the explosion. They go out through the same sound player as the shots.
/// </summary>
public static class ImpactSounds
{
    private static AudioClip? s_hit, s_explode;

    /// <summary>A bullet striking a fighter.</summary>
    public static AudioClip Hit => s_hit ??= MakeHit();

    /// <summary>The barrel blowing up.</summary>
    public static AudioClip Explode => s_explode ??= MakeExplode();

    /// <summary>Plays <paramref name="clip"/> through the sound player, if there is one.</summary>
    public static void Play(AudioClip clip, float volume = 0.5f) => ShotSound.Play(clip, volume);

    private static AudioClip MakeHit()
    {
        var env = new Envelope(0.001f, 0.07f, 0f, 0.02f);
        var smack = Synth.Envelope(Synth.LowPass(Synth.Noise(0.1f, 1f, 23), 1800f), env);
        var thud = Synth.Envelope(Synth.Sweep(Waveform.Sine, 180f, 60f, 0.1f, 0.7f), env);
        return Synth.Clip("hit", Synth.Normalize(Synth.Mix(smack, thud), 0.8f));
    }

    private static AudioClip MakeExplode()
    {
        var env = new Envelope(0.003f, 0.6f, 0f, 0.2f);
        var blast = Synth.Envelope(Synth.LowPassSweep(Synth.Noise(0.9f, 1f, 41), 5000f, 300f), env);
        var boom = Synth.Envelope(Synth.Sweep(Waveform.Sine, 90f, 30f, 0.9f, 0.9f), env);
        return Synth.Clip("explode", Synth.Normalize(Synth.Mix(blast, boom), 0.9f));
    }
}
