using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>The shot sound of each gun family, synthesised once: a burst of filtered noise for the blast and
/// a falling tone for the body of the shot; bigger guns boom lower and longer.</summary>
public static class GunSounds
{
    private static readonly AudioClip?[] s_clips = new AudioClip?[5];

    /// <summary>The clip of <paramref name="family"/>.</summary>
    public static AudioClip For(GunFamily family) => s_clips[(int)family] ??= Make(family);

    private static AudioClip Make(GunFamily family) => family switch
    {
        GunFamily.Pistol => Shot("shot pistol", 0.12f, 3200f, 420f, 110f, 0.35f, 0.09f),
        GunFamily.Revolver => Shot("shot revolver", 0.2f, 2200f, 260f, 60f, 0.5f, 0.16f),
        GunFamily.Rifle => Shot("shot rifle", 0.18f, 4200f, 320f, 70f, 0.4f, 0.13f),
        GunFamily.Shotgun => Shot("shot shotgun", 0.3f, 1500f, 140f, 40f, 0.6f, 0.24f),
        _ => Shot("shot machine gun", 0.08f, 3600f, 360f, 120f, 0.3f, 0.06f),
    };

    private static AudioClip Shot(string name, float length, float noiseCut, float fromHz, float toHz, float body, float decay)
    {
        var env = new Envelope(0.001f, decay, 0f, 0.02f);
        var blast = Synth.Envelope(Synth.LowPass(Synth.Noise(length, 1f, 7), noiseCut), env);
        var thump = Synth.Envelope(Synth.Sweep(Waveform.Sine, fromHz, toHz, length, body), env);
        return Synth.Clip(name, Synth.Normalize(Synth.Mix(blast, thump), 0.85f));
    }
}
