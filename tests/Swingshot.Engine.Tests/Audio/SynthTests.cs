/*
 * Checks generated sound by measuring it instead of comparing it with stored samples: rising zero
 * crossings give the frequency and RMS gives the loudness. The two helpers at the top serve the
 * tests of oscillators, sweeps, noise, filters and rendered melodies, with ranges that leave room
 * for a partial cycle at either end. The sequencer tests follow the path from text through Parse
 * to notes, and through Render to samples.
 */
namespace Swingshot.Engine.Tests.Audio;

public sealed class SynthTests
{
    private const int Rate = Synth.SampleRate;

    /// <summary>
    /// A periodic tone rises through zero once a cycle, so the count over one second is its
    /// frequency in Hz. A negative end means the whole array. The loop starts at 1 or later because
    /// it looks back one sample, so a tone that begins at zero does not count its first rise.
    /// </summary>
    private static int RisingZeroCrossings(float[] s, int from = 0, int to = -1)
    {
        if (to < 0) to = s.Length;
        int n = 0;
        for (int i = Math.Max(1, from); i < to; i++) if (s[i - 1] < 0f && s[i] >= 0f) n++;
        return n;
    }

    /// <summary>
    /// The start index leaves out a filter's settling time. It must lie below the length, or the
    /// division is by zero.
    /// </summary>
    private static float Rms(float[] s, int from = 0)
    {
        double sum = 0;
        for (int i = from; i < s.Length; i++) sum += s[i] * s[i];
        return (float)Math.Sqrt(sum / (s.Length - from));
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Oscillators_sound_at_their_frequency_within_their_volume(Waveform wave)
    {
        var s = Synth.Tone(wave, 440f, 1f, 0.5f);
        Assert.Equal(Rate, s.Length);
        Assert.InRange(RisingZeroCrossings(s), 439, 441);
        Assert.All(s, x => Assert.InRange(x, -0.5f, 0.5f));
        // At amplitude 0.5 the quietest shapes, saw and triangle, have an RMS of 0.5 / √3 = 0.289,
        // so all four clear 0.25.
        Assert.True(Rms(s) > 0.25f);
    }

    [Fact]
    public void A_sweep_climbs_from_its_first_frequency_to_its_last()
    {
        var s = Synth.Sweep(Waveform.Sine, 200f, 800f, 1f);
        // A tenth of a second holds a tenth of the frequency in crossings: 200 Hz gives 20.
        int firstTenth = RisingZeroCrossings(s, 0, Rate / 10), lastTenth = RisingZeroCrossings(s, Rate * 9 / 10);
        Assert.InRange(firstTenth, 19, 23);  // about 200-230 Hz over 0.1 s
        Assert.InRange(lastTenth, 70, 81);   // about 700-800 Hz
    }

    [Fact]
    public void Noise_is_the_same_for_the_same_seed_and_different_for_another()
    {
        var a = Synth.Noise(0.1f, 1f, 7);
        Assert.Equal(a, Synth.Noise(0.1f, 1f, 7));
        Assert.NotEqual(a, Synth.Noise(0.1f, 1f, 8));
        Assert.InRange(Rms(a), 0.4f, 0.7f); // uniform −1..1 has an RMS of 0.577
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]     // half-way up the attack
    [InlineData(0.1f, 1f)]        // top
    [InlineData(0.2f, 0.75f)]     // half-way down the decay to 0.5
    [InlineData(0.5f, 0.5f)]      // sustain
    [InlineData(1.0f, 0.5f)]      // let go
    [InlineData(1.1f, 0.25f)]     // half-way through the release
    [InlineData(1.2f, 0f)]
    [InlineData(5f, 0f)]
    public void The_envelope_rises_decays_sustains_and_releases(float t, float level)
    {
        // Attack ends at 0.1 and decay at 0.3. At 0.2 the decay is half done: 1 - 0.5 × 0.5 =
        // 0.75. Letting go at 1.0 starts the 0.2 s release from 0.5, so 1.1 gives 0.25 and the
        // sound ends at 1.2.
        var env = new Envelope(0.1f, 0.2f, 0.5f, 0.2f);
        Assert.Equal(level, env.Level(t, held: 1f), 4);
        Assert.Equal(1.2f, env.Length(1f), 5);
    }

    [Fact]
    public void A_note_let_go_during_its_attack_fades_from_where_it_was()
    {
        var env = new Envelope(0.2f, 0f, 1f, 0.1f);
        // Let go half-way up a 0.2 s attack, the level is 0.5. Half-way through the 0.1 s release
        // it is 0.25; a release that started from the sustain level of 1 would give 0.5 there.
        Assert.Equal(0.5f, env.Level(0.1f, held: 0.1f), 4);
        Assert.Equal(0.25f, env.Level(0.15f, held: 0.1f), 4);
    }

    [Fact]
    public void The_low_pass_keeps_the_lows_and_cuts_the_highs()
    {
        // The ratio of filtered to unfiltered RMS, skipping the first 0.1 s of the filtered tone
        // so that the filter has settled.
        float Kept(float hz) => Rms(Synth.LowPass(Synth.Tone(Waveform.Sine, hz, 0.5f), 800f), Rate / 10) / Rms(Synth.Tone(Waveform.Sine, hz, 0.5f));
        Assert.InRange(Kept(100f), 0.95f, 1.05f);
        Assert.InRange(Kept(800f), 0.6f, 0.8f);   // −3 dB at the cutoff
        Assert.True(Kept(8000f) < 0.02f);
        // Unlike Kept, this is a plain RMS and not a ratio. A sine of amplitude 1 has 0.707, which
        // is the scale for the limits below.
        float High(float hz) => Rms(Synth.HighPass(Synth.Tone(Waveform.Sine, hz, 0.5f), 2000f), Rate / 10);
        Assert.True(High(100f) < 0.01f);
        Assert.True(High(8000f) > 0.65f);
    }

    [Fact]
    public void Mixing_and_joining_keep_lengths_and_add_samples()
    {
        var a = new[] { 0.1f, 0.2f, 0.3f };
        var b = new[] { 0.5f, 0.5f };
        Assert.Equal(new[] { 0.6f, 0.7f, 0.3f }, Synth.Mix(a, b));
        Assert.Equal(new[] { 0.1f, 0.2f, 0.3f, 0.5f, 0.5f }, Synth.Concat(a, b));
        var into = new float[4];
        // Samples that fall outside the target are dropped. At offset 3 only the first of b fits,
        // doubled to 1; at offset -1 only the second does, landing at index 0 as 0.5.
        Synth.MixInto(into, b, 3, 2f);
        Synth.MixInto(into, b, -1, 1f);
        Assert.Equal(new[] { 0.5f, 0f, 0f, 1f }, into);
        // The peak is taken by magnitude: -0.3 is the largest, so everything is scaled by 3 to
        // reach 0.9.
        Assert.Equal(0.9f, Synth.Normalize(new[] { 0.1f, -0.3f }).Select(MathF.Abs).Max(), 5);
    }

    /// <summary>
    /// The number is 12 × (octave + 1) plus the semitone above C, so A4 is 60 + 9 = 69. An
    /// accidental shifts the result after the octave is applied, which takes Cb4 below C4 to 59,
    /// and the minus in C-1 belongs to the octave.
    /// </summary>
    [Theory]
    [InlineData("C4", 60)]
    [InlineData("A4", 69)]
    [InlineData("C#4", 61)]
    [InlineData("Db4", 61)]
    [InlineData("B3", 59)]
    [InlineData("Cb4", 59)]
    [InlineData("a5", 81)]
    [InlineData("C-1", 0)]
    public void Note_names_give_midi_numbers(string name, int midi) => Assert.Equal(midi, Sequencer.ParsePitch(name));

    /// <summary>
    /// In turn: an unknown letter, a missing octave, a length that is not a number and a length of
    /// zero.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C4:x")]
    [InlineData("C4:0")]
    public void Bad_melody_text_is_refused(string melody) => Assert.Throws<FormatException>(() => Sequencer.Parse(melody, out _));

    [Fact]
    public void A_melody_text_becomes_timed_notes_with_rests_and_chords()
    {
        // A length left out is one beat, the bar line takes no time, a rest only moves the beat
        // on, and chord notes share one start: 1 + 0.5 + 0.5 + 2 = 4 beats.
        var notes = Sequencer.Parse("C4 E4:0.5 | -:0.5 C5+G5:2", out float beats);
        Assert.Equal(4f, beats);
        Assert.Equal(new[]
        {
            new Note(0f, 1f, 60), new Note(1f, 0.5f, 64), new Note(2f, 2f, 72), new Note(2f, 2f, 79),
        }, notes);
        Assert.Equal(440f, Synth.NoteFrequency("A4"), 3);
        Assert.Equal(261.6256f, Synth.NoteFrequency(60), 3);
    }

    [Fact]
    public void The_sequencer_places_each_note_at_its_beat_at_its_pitch()
    {
        var inst = new Instrument { wave = Waveform.Sine, envelope = Envelope.Gate, volume = 0.5f };
        // 120 beats a minute: half a second a beat.
        var s = Sequencer.Render("A4 -:1 A5:1", 120f, inst);
        // Three beats last 1.5 s, and the release is added so that the last note can fade out.
        Assert.Equal(Synth.Samples(1.5f + inst.envelope.release), s.Length);
        int beat = Rate / 2;
        Assert.InRange(RisingZeroCrossings(s, 0, beat), 218, 221);               // 440 Hz for 0.5 s
        // The first 600 samples of the rest are skipped because the release of the first note
        // still sounds there.
        Assert.True(Rms(s[(beat + 600)..(2 * beat)]) < 1e-4f);                      // the rest
        Assert.InRange(RisingZeroCrossings(s, 2 * beat, 3 * beat), 438, 441);     // 880 Hz for 0.5 s
        Assert.All(s, x => Assert.InRange(x, -0.5f, 0.5f));
        // With totalBeats given, the length is exactly those beats, with no release added.
        Assert.Equal(Synth.Samples(4f * 0.5f), Sequencer.Render("A4", 120f, inst, totalBeats: 4f).Length);
    }

    [Fact]
    public void A_sliding_instrument_falls_in_pitch_over_the_note()
    {
        var kick = new Instrument { wave = Waveform.Sine, envelope = Envelope.Gate, slide = -24f, volume = 1f };
        var s = Sequencer.Render(new[] { new Note(0f, 1f, 69) }, 60f, kick);
        // At 60 beats a minute the note lasts one second, so these are equal 0.1 s windows near
        // its start and its end. Requiring more than 10 late crossings keeps a note that has died
        // away from passing as a low one.
        int early = RisingZeroCrossings(s, 0, Rate / 10), late = RisingZeroCrossings(s, Rate * 8 / 10, Rate * 9 / 10);
        Assert.True(early > 2.5 * late && late > 10, $"{early} then {late}");
    }

    [Fact]
    public void A_synthesised_clip_becomes_a_playable_wav()
    {
        var clip = Synth.Clip("coin", Synth.Envelope(Synth.Sweep(Waveform.Square, 988f, 1319f, 0.12f, 0.4f), Envelope.Pluck));
        Assert.Equal(0.12f, clip.length, 3);
        // A 44-byte WAV header, then two bytes for each sample.
        Assert.Equal(44 + 2 * clip.samples, clip.ToWav().Length);
    }
}
