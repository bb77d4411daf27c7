using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The game's named sound effects, synthesised once at load: short, punchy and never shrill, so they can
/// overlap in a busy duel without grating.
/// </summary>
public static class EffectSounds
{
    private static AudioClip? s_rifle, s_hit, s_headshot, s_coinGet, s_buy, s_equip, s_explode, s_click;
    private static AudioClip[]? s_coinDrop;

    /// <summary>A sharp rifle crack.</summary>
    public static AudioClip rifle => s_rifle ??= GunSounds.For(GunFamily.Rifle);

    /// <summary>A bullet striking a fighter's body: a short low thump with a little crunch, felt more than heard.</summary>
    public static AudioClip hit => s_hit ??= MakeHit();

    /// <summary>A bullet striking the head: a bright crack over a lighter thump, so a headshot is heard as one.</summary>
    public static AudioClip headshot => s_headshot ??= MakeHeadshot();

    /// <summary>Coins landing on the counter; one is picked at random per play.</summary>
    public static AudioClip[] coinDrop => s_coinDrop ??= new[] { Coin("coin drop 1", 76, 83), Coin("coin drop 2", 78, 85), Coin("coin drop 3", 74, 81) };

    /// <summary>The gift chest throwing out a coin: a bright rising pair.</summary>
    public static AudioClip coinGet => s_coinGet ??= Chime("coin get", new[] { 79f, 84f, 88f }, 0.055f);

    /// <summary>A purchase or a bonus reward: a cash-register arpeggio.</summary>
    public static AudioClip buy => s_buy ??= Chime("buy", new[] { 72f, 76f, 79f, 84f }, 0.07f);

    /// <summary>Taking an item: a mechanical clack and a low confirming tone.</summary>
    public static AudioClip equip => s_equip ??= MakeEquip();

    /// <summary>A barrel going up: a deep boom with a noisy tail.</summary>
    public static AudioClip explode => s_explode ??= MakeExplosion();

    /// <summary>An interface button: a soft click.</summary>
    public static AudioClip click => s_click ??= MakeClick();

    /// <summary>Builds every clip now (the loading scene's background work).</summary>
    public static IEnumerable<float> Preload()
    {
        _ = hit; _ = headshot; yield return 0.15f;
        _ = coinDrop; yield return 0.3f;
        _ = coinGet; _ = buy; yield return 0.45f;
        _ = equip; _ = click; yield return 0.6f;
        _ = explode; yield return 0.8f;
        _ = rifle; yield return 1f;
    }

    private static AudioClip MakeHit()
    {
        var thump = Synth.Envelope(Synth.Sweep(Waveform.Sine, 130f, 48f, 0.2f, 1f), new Envelope(0.002f, 0.16f, 0f, 0.03f));
        var punch = Synth.Envelope(Synth.LowPass(Synth.Noise(0.07f, 0.5f, 11), 700f), new Envelope(0.001f, 0.05f, 0f, 0.01f));
        return Synth.Clip("hit", Synth.Normalize(Synth.Mix(thump, punch), 0.85f));
    }

    private static AudioClip MakeHeadshot()
    {
        var crack = Synth.Envelope(Synth.HighPass(Synth.Noise(0.06f, 1f, 23), 2500f), new Envelope(0.0005f, 0.04f, 0f, 0.01f));
        var ping = Synth.Envelope(Synth.Sweep(Waveform.Triangle, 2200f, 1300f, 0.09f, 0.45f), new Envelope(0.001f, 0.07f, 0f, 0.015f));
        var thump = Synth.Envelope(Synth.Sweep(Waveform.Sine, 150f, 70f, 0.12f, 0.45f), new Envelope(0.002f, 0.09f, 0f, 0.02f));
        return Synth.Clip("headshot", Synth.Normalize(Synth.Mix(crack, ping, thump), 0.85f));
    }

    private static AudioClip Coin(string name, float lowMidi, float highMidi)
    {
        var env = new Envelope(0.001f, 0.16f, 0f, 0.04f);
        var a = Synth.Envelope(Synth.Tone(Waveform.Square, Synth.NoteFrequency(lowMidi), 0.06f, 0.35f, duty: 0.25f), env);
        var b = Synth.Envelope(Synth.Tone(Waveform.Square, Synth.NoteFrequency(highMidi), 0.2f, 0.35f, duty: 0.25f), env);
        var both = Synth.Concat(a, b);
        return Synth.Clip(name, Synth.Normalize(Synth.LowPass(both, 6000f), 0.6f));
    }

    private static AudioClip Chime(string name, float[] midi, float step)
    {
        var notes = new List<Note>();
        for (int i = 0; i < midi.Length; i++) notes.Add(new Note(i, 1f, midi[i], 1f - i * 0.1f));
        var instrument = new Instrument { wave = Waveform.Triangle, envelope = new Envelope(0.002f, 0.25f, 0f, 0.08f), volume = 0.5f, detuneCents = 6f };
        var samples = Sequencer.Render(notes, 60f / step, instrument);
        return Synth.Clip(name, Synth.Normalize(Synth.Echo(samples, 0.09f, 0.25f), 0.65f));
    }

    private static AudioClip MakeEquip()
    {
        var clack = Synth.Envelope(Synth.HighPass(Synth.Noise(0.05f, 0.8f, 23), 1500f), new Envelope(0.0005f, 0.03f, 0f, 0.01f));
        var tone = Synth.Envelope(Synth.Tone(Waveform.Triangle, Synth.NoteFrequency(60), 0.22f, 0.6f), new Envelope(0.005f, 0.18f, 0f, 0.04f));
        var samples = Synth.Silence(0.27f);
        Synth.MixInto(samples, clack, 0);
        Synth.MixInto(samples, tone, Synth.Samples(0.04f));
        return Synth.Clip("equip", Synth.Normalize(samples, 0.7f));
    }

    private static AudioClip MakeExplosion()
    {
        var boom = Synth.Envelope(Synth.Sweep(Waveform.Sine, 110f, 30f, 0.9f, 1f), new Envelope(0.002f, 0.7f, 0f, 0.2f));
        var rumble = Synth.Envelope(Synth.LowPassSweep(Synth.Noise(1.1f, 0.9f, 5), 3000f, 200f), new Envelope(0.002f, 0.9f, 0f, 0.2f));
        return Synth.Clip("explode", Synth.Normalize(Synth.Mix(boom, rumble), 0.9f));
    }

    private static AudioClip MakeClick()
    {
        var tick = Synth.Envelope(Synth.Tone(Waveform.Sine, 1400f, 0.03f, 0.5f), new Envelope(0.0005f, 0.025f, 0f, 0.005f));
        return Synth.Clip("click", Synth.Normalize(tick, 0.5f));
    }
}
