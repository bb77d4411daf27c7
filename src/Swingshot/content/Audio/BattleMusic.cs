using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// "battle1", the game's one music track: 32 bars at 120 beats a minute (64 s) in A minor, in four sections
/// (theme, lift, theme an octave brighter, a darker bridge that turns back home), so the loop never sounds like
/// one bar repeated. Bass, soft chords, a lead, an arpeggio and drums are rendered separately and mixed.
/// </summary>
public static class BattleMusic
{
    /// <summary>Tempo in beats a minute.</summary>
    public const float Bpm = 120f;

    /// <summary>Length of the loop in beats.</summary>
    public const int Beats = 128;

    private const int Rate = AudioClip.LowRate;

    // One chord per bar: the root of the bass and the three notes of the chord, as MIDI numbers.
    private static readonly (int bass, int a, int b, int c)[] Chords =
    {
        Am, F, C, G, Am, F, C, G,          // theme
        F, G, Em, Am, F, G, E, E,          // lift
        Am, F, C, G, Am, F, C, G,          // theme again, brighter
        Dm, Em, F, G, Dm, Em, E, E,        // bridge, back to A minor
    };

    private static (int, int, int, int) Am => (45, 57, 60, 64);
    private static (int, int, int, int) F => (41, 57, 60, 65);
    private static (int, int, int, int) C => (48, 55, 60, 64);
    private static (int, int, int, int) G => (43, 55, 59, 62);
    private static (int, int, int, int) Em => (40, 55, 59, 64);
    private static (int, int, int, int) E => (40, 56, 59, 64);
    private static (int, int, int, int) Dm => (38, 57, 62, 65);

    private const string Theme =
        "A4:1 C5:0.5 E5:0.5 D5:1 C5:1 | A4:1 C5:0.5 F5:0.5 E5:1 C5:1 | G4:1 C5:0.5 E5:0.5 G5:1 E5:1 | D5:1.5 B4:0.5 G4:2 | " +
        "A4:1 C5:0.5 E5:0.5 A5:1 G5:1 | F5:1 E5:0.5 D5:0.5 C5:1 A4:1 | E5:1 G5:0.5 E5:0.5 C5:1 E5:1 | D5:2 B4:1 -:1";
    private const string Lift =
        "C5:0.5 A4:0.5 C5:0.5 F5:1.5 E5:1 | D5:0.5 B4:0.5 D5:0.5 G5:1.5 F5:1 | E5:1 B4:1 G4:1 B4:1 | C5:1.5 A4:0.5 E5:2 | " +
        "F5:0.5 E5:0.5 F5:0.5 A5:1.5 G5:1 | G5:0.5 F5:0.5 D5:0.5 B4:1.5 D5:1 | E5:1 G#5:1 B5:1 G#5:1 | E5:3 -:1";
    private const string ThemeBright =
        "E5:0.5 A5:0.5 E5:0.5 C5:0.5 A4:1 B4:1 | C5:0.5 F5:0.5 C5:0.5 A4:0.5 F4:1 A4:1 | G4:0.5 C5:0.5 E5:0.5 G5:0.5 C6:1 G5:1 | B5:1 A5:0.5 G5:0.5 D5:2 | " +
        "A5:1.5 G5:0.5 E5:1 C5:1 | F5:1.5 E5:0.5 C5:1 A4:1 | G4:0.5 C5:0.5 E5:0.5 G5:0.5 E5:1 C5:1 | B4:1 D5:1 G5:2";
    private const string Bridge =
        "D5:2 F5:1 A5:1 | G5:2 E5:1 B4:1 | C5:2 F5:1 A5:1 | B5:2 G5:1 D5:1 | " +
        "F5:1 E5:1 D5:1 A4:1 | B4:1 E5:1 G5:1 B5:1 | G#5:2 E5:1 B4:1 | E5:0.5 G#5:0.5 B5:0.5 E6:0.5 D6:0.5 B5:0.5 G#5:0.5 E5:0.5";

    /// <summary>Renders the track at once (load time only: a few hundred milliseconds of work).</summary>
    public static AudioClip Build()
    {
        AudioClip? clip = null;
        var steps = Render(c => clip = c);
        while (steps.MoveNext()) { }
        return clip!;
    }

    /// <summary>The track's length of silence, for a process nobody hears.</summary>
    public static AudioClip Silent() => Synth.Clip("battle1", Synth.Silence(Beats * 60f / Bpm, Rate), Rate);

    /// <summary>Renders the track one instrument per step, yielding the share done, then hands it to <paramref name="done"/>.</summary>
    public static IEnumerator<float> Render(Action<AudioClip> done)
    {
        float[] mix = Synth.Silence(Beats * 60f / Bpm, Rate);
        const float Layers = 7f;
        Synth.MixInto(mix, Render(Lead(), LeadVoice), 0, 0.9f);
        yield return 1 / Layers;
        Synth.MixInto(mix, Render(Bass(), BassVoice), 0, 1f);
        yield return 2 / Layers;
        Synth.MixInto(mix, Render(Pads(), PadVoice), 0, 0.55f);
        yield return 3 / Layers;
        Synth.MixInto(mix, Render(Arpeggio(), ArpVoice), 0, 0.45f);
        yield return 4 / Layers;
        Synth.MixInto(mix, Render(Kicks(), KickVoice), 0, 1f);
        yield return 5 / Layers;
        Synth.MixInto(mix, Render(Snares(), SnareVoice), 0, 0.55f);
        yield return 6 / Layers;
        Synth.MixInto(mix, Synth.HighPass(Render(Hats(), HatVoice), 6000f, 0.7071f, Rate), 0, 0.35f);
        done(Synth.Clip("battle1", Synth.Normalize(mix, SoundMix.MusicPeak), Rate));
        yield return 1f;
    }

    private static float[] Render(List<Note> notes, Instrument voice)
    {
        var s = Sequencer.Render(notes, Bpm, voice, Beats, Rate);
        // Everything is cut at the loop's end so the track loops without a click or a gap.
        if (s.Length > Synth.Samples(Beats * 60f / Bpm, Rate)) Array.Resize(ref s, Synth.Samples(Beats * 60f / Bpm, Rate));
        return s;
    }

    private static List<Note> Lead()
    {
        var notes = new List<Note>();
        Append(notes, Theme, 0, 0.8f);
        Append(notes, Lift, 32, 0.85f);
        Append(notes, ThemeBright, 64, 0.9f);
        Append(notes, Bridge, 96, 0.8f);
        return notes;
    }

    private static void Append(List<Note> into, string melody, float startBeat, float velocity)
    {
        foreach (var n in Sequencer.Parse(melody, out _)) into.Add(new Note(n.beat + startBeat, n.beats * 0.92f, n.midi, velocity));
    }

    private static List<Note> Bass()
    {
        var notes = new List<Note>();
        for (int bar = 0; bar < Chords.Length; bar++)
        {
            int root = Chords[bar].bass;
            bool bridge = bar >= 24;
            for (int eighth = 0; eighth < 8; eighth++)
            {
                // A driving root with an octave jump on the offbeats; the bridge walks in quarters instead.
                if (bridge && eighth % 2 == 1) continue;
                int midi = !bridge && eighth % 4 == 3 ? root + 12 : root;
                notes.Add(new Note(bar * 4 + eighth * 0.5f, bridge ? 0.9f : 0.42f, midi, eighth == 0 ? 1f : 0.8f));
            }
        }
        return notes;
    }

    private static List<Note> Pads()
    {
        var notes = new List<Note>();
        for (int bar = 0; bar < Chords.Length; bar++)
        {
            var c = Chords[bar];
            foreach (int m in new[] { c.a, c.b, c.c }) notes.Add(new Note(bar * 4, 3.8f, m, 0.7f));
        }
        return notes;
    }

    private static List<Note> Arpeggio()
    {
        var notes = new List<Note>();
        // Only in the lift and the bright theme: the sections that should feel busier.
        for (int bar = 8; bar < 24; bar++)
        {
            var c = Chords[bar];
            int[] up = { c.a + 12, c.b + 12, c.c + 12, c.b + 12 };
            for (int i = 0; i < 8; i++) notes.Add(new Note(bar * 4 + i * 0.5f, 0.3f, up[i % 4], i % 2 == 0 ? 0.9f : 0.6f));
        }
        return notes;
    }

    private static List<Note> Kicks()
    {
        var notes = new List<Note>();
        for (int bar = 0; bar < 32; bar++)
        {
            bool bridge = bar >= 24;
            notes.Add(new Note(bar * 4, 0.25f, 40, 1f));
            if (!bridge) notes.Add(new Note(bar * 4 + 2, 0.25f, 40, 0.95f));
            if (bar >= 8 && bar < 16) notes.Add(new Note(bar * 4 + 2.5f, 0.25f, 40, 0.7f));
            if (bridge && bar % 2 == 1) notes.Add(new Note(bar * 4 + 3.5f, 0.25f, 40, 0.7f));
        }
        return notes;
    }

    private static List<Note> Snares()
    {
        var notes = new List<Note>();
        for (int bar = 0; bar < 32; bar++)
        {
            if (bar >= 24) notes.Add(new Note(bar * 4 + 2, 0.2f, 90, 1f)); // half time in the bridge
            else { notes.Add(new Note(bar * 4 + 1, 0.2f, 90, 1f)); notes.Add(new Note(bar * 4 + 3, 0.2f, 90, 1f)); }
        }
        // A rising roll into the top of the loop.
        for (int i = 0; i < 8; i++) notes.Add(new Note(31 * 4 + 2 + i * 0.25f, 0.12f, 90, 0.4f + i * 0.07f));
        return notes;
    }

    private static List<Note> Hats()
    {
        var notes = new List<Note>();
        for (int bar = 0; bar < 32; bar++)
        {
            float step = bar >= 8 && bar < 24 ? 0.25f : bar >= 24 ? 1f : 0.5f;
            for (float b = 0; b < 4f; b += step)
                notes.Add(new Note(bar * 4 + b, 0.05f, 110, (b % 1f) == 0f ? 0.8f : 0.45f));
        }
        return notes;
    }

    private static Instrument LeadVoice => new()
    {
        wave = Waveform.Square,
        duty = 0.3f,
        envelope = new Envelope(0.01f, 0.15f, 0.55f, 0.12f),
        volume = 0.32f,
        cutoff = 3200f,
        vibratoRate = 5.5f,
        vibratoDepth = 0.12f,
        detuneCents = 7f,
    };

    private static Instrument BassVoice => new()
    {
        wave = Waveform.Triangle,
        envelope = new Envelope(0.004f, 0.2f, 0.6f, 0.05f),
        volume = 0.6f,
        cutoff = 900f,
    };

    private static Instrument PadVoice => new()
    {
        wave = Waveform.Saw,
        envelope = new Envelope(0.25f, 0.6f, 0.6f, 0.4f),
        volume = 0.12f,
        cutoff = 1100f,
        detuneCents = 9f,
    };

    private static Instrument ArpVoice => new()
    {
        wave = Waveform.Triangle,
        envelope = Envelope.Pluck,
        volume = 0.25f,
        cutoff = 4000f,
    };

    private static Instrument KickVoice => new()
    {
        wave = Waveform.Sine,
        envelope = new Envelope(0.001f, 0.22f, 0f, 0.03f),
        volume = 0.9f,
        slide = -24f,
    };

    private static Instrument SnareVoice => new()
    {
        wave = Waveform.Noise,
        envelope = new Envelope(0.001f, 0.14f, 0f, 0.03f),
        volume = 0.6f,
        cutoff = 5000f,
        seed = 3,
    };

    private static Instrument HatVoice => new()
    {
        wave = Waveform.Noise,
        envelope = new Envelope(0.0005f, 0.04f, 0f, 0.01f),
        volume = 0.5f,
        seed = 9,
    };
}
