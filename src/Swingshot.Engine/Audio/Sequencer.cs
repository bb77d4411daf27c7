using System.Globalization;

namespace Swingshot.Engine;

/// <summary>
/// Renders a melody to samples. A melody is a list of <see cref="Note"/>s, or a text of whitespace-separated
/// steps played one after another: <c>"C4 E4:0.5 G4:0.5 -:1 C5+E5+G5:2 | A#3:1.5"</c> — a note name with an octave
/// (sharps <c>#</c>, flats <c>b</c>), chords joined by <c>+</c>, a rest as <c>-</c> or <c>R</c>, an optional length
/// in beats after <c>:</c> (default one beat); bar lines <c>|</c> are ignored.
/// </summary>
public static class Sequencer
{
    /// <summary>Renders <paramref name="notes"/> at <paramref name="bpm"/> beats a minute; the result lasts until the
    /// last release ends, or <paramref name="totalBeats"/> when that is longer (loops keep their bar length).</summary>
    public static float[] Render(IReadOnlyList<Note> notes, float bpm, Instrument instrument, float totalBeats = 0f, int sampleRate = Synth.SampleRate)
    {
        float spb = 60f / Math.Max(1f, bpm);
        float end = totalBeats * spb;
        foreach (var n in notes) end = Math.Max(end, n.beat * spb + instrument.envelope.Length(n.beats * spb));
        var s = new float[Synth.Samples(end, sampleRate)];
        foreach (var n in notes) RenderNote(s, n, spb, instrument, sampleRate);
        return s;
    }

    /// <summary>Parses and renders a melody text (see the class notes).</summary>
    public static float[] Render(string melody, float bpm, Instrument instrument, float totalBeats = 0f, int sampleRate = Synth.SampleRate)
    {
        var notes = Parse(melody, out float beats);
        return Render(notes, bpm, instrument, Math.Max(totalBeats, beats), sampleRate);
    }

    /// <summary>The notes of a melody text, and its length in beats.</summary>
    public static List<Note> Parse(string melody, out float beats)
    {
        var notes = new List<Note>();
        float at = 0f;
        foreach (var token in melody.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|") continue;
            string pitches = token;
            float length = 1f;
            int colon = token.IndexOf(':');
            if (colon >= 0)
            {
                pitches = token[..colon];
                if (!float.TryParse(token[(colon + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out length) || length <= 0f)
                    throw new FormatException($"Bad note length in \"{token}\".");
            }
            if (pitches is not ("-" or "R" or "r"))
                foreach (var p in pitches.Split('+')) notes.Add(new Note(at, length, ParsePitch(p)));
            at += length;
        }
        beats = at;
        return notes;
    }

    /// <summary>The MIDI number of a note name: "C4" = 60, "A4" = 69, "C#4" = "Db4" = 61.</summary>
    public static int ParsePitch(string name)
    {
        if (string.IsNullOrEmpty(name)) throw new FormatException("Empty note name.");
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"Bad note name \"{name}\"."),
        };
        int i = 1;
        for (; i < name.Length && (name[i] == '#' || name[i] == 'b'); i++) semitone += name[i] == '#' ? 1 : -1;
        if (!int.TryParse(name.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int octave))
            throw new FormatException($"Bad octave in \"{name}\".");
        return (octave + 1) * 12 + semitone;
    }

    private static void RenderNote(float[] into, Note n, float spb, Instrument inst, int sampleRate)
    {
        float held = n.beats * spb;
        int start = Synth.Samples(n.beat * spb, sampleRate);
        int count = Math.Min(Synth.Samples(inst.envelope.Length(held), sampleRate), into.Length - start);
        var a = new Oscillator(inst.wave, inst.duty, inst.seed);
        var b = new Oscillator(inst.wave, inst.duty, inst.seed * 7919u + 1u);
        var filter = BiquadFilter.LowPass(Math.Max(10f, inst.cutoff), sampleRate);
        float detune = MathF.Pow(2f, inst.detuneCents / 1200f);
        float level = inst.volume * Math.Clamp(n.velocity, 0f, 1f) * (inst.detuneCents != 0f ? 0.5f : 1f);
        float total = Math.Max(1e-3f, held);
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)sampleRate;
            float semis = inst.slide * Math.Min(1f, t / total);
            if (inst.vibratoDepth != 0f) semis += inst.vibratoDepth * MathF.Sin(MathF.Tau * inst.vibratoRate * t);
            float f = Synth.NoteFrequency(n.midi + semis);
            float v = a.Next(f, sampleRate);
            if (inst.detuneCents != 0f) v += b.Next(f * detune, sampleRate);
            if (inst.cutoff > 0f) v = filter.Process(v);
            into[start + i] += v * level * inst.envelope.Level(t, held);
        }
    }
}
