namespace Swingshot.Engine;

/// <summary>
/// Builds sounds in code: tones, pitch sweeps and noise, shaped by envelopes and filters, mixed and joined, then
/// turned into an <see cref="AudioClip"/>. Each helper returns a fresh sample array (or changes the one it is
/// given and returns it), so sounds read as a chain:
/// <code>Synth.Clip("hit", Synth.LowPass(Synth.Envelope(Synth.Noise(0.15f), Envelope.Hit), 1800f));</code>
/// Melodies come from <see cref="Sequencer"/>. Meant for load time: these allocate.
/// </summary>
public static class Synth
{
    /// <summary>Samples per second of everything made here unless told otherwise.</summary>
    public const int SampleRate = AudioClip.HighRate;

    /// <summary>Silence.</summary>
    public static float[] Silence(float seconds, int sampleRate = SampleRate) => new float[Samples(seconds, sampleRate)];

    /// <summary>A steady tone.</summary>
    public static float[] Tone(Waveform wave, float frequency, float seconds, float volume = 1f, int sampleRate = SampleRate, float duty = 0.5f)
        => Sweep(wave, frequency, frequency, seconds, volume, sampleRate, duty);

    /// <summary>A tone gliding from <paramref name="fromHz"/> to <paramref name="toHz"/> on an even musical scale (exponential).</summary>
    public static float[] Sweep(Waveform wave, float fromHz, float toHz, float seconds, float volume = 1f, int sampleRate = SampleRate, float duty = 0.5f)
    {
        var s = new float[Samples(seconds, sampleRate)];
        var osc = new Oscillator(wave, duty);
        fromHz = Math.Max(1f, fromHz);
        float ratio = Math.Max(1f, toHz) / fromHz;
        for (int i = 0; i < s.Length; i++)
        {
            float k = s.Length > 1 ? i / (float)(s.Length - 1) : 0f;
            s[i] = volume * osc.Next(fromHz * MathF.Pow(ratio, k), sampleRate);
        }
        return s;
    }

    /// <summary>White noise (a new value every sample), the same for the same <paramref name="seed"/>.</summary>
    public static float[] Noise(float seconds, float volume = 1f, uint seed = 1, int sampleRate = SampleRate)
        => PitchedNoise(sampleRate, seconds, volume, seed, sampleRate);

    /// <summary>Noise that changes value <paramref name="rate"/> times a second: lower rates rumble.</summary>
    public static float[] PitchedNoise(float rate, float seconds, float volume = 1f, uint seed = 1, int sampleRate = SampleRate)
    {
        var s = new float[Samples(seconds, sampleRate)];
        var osc = new Oscillator(Waveform.Noise, 0.5f, seed);
        for (int i = 0; i < s.Length; i++) s[i] = volume * osc.Next(rate, sampleRate);
        return s;
    }

    /// <summary>Shapes <paramref name="samples"/> in place with an envelope whose note is held for
    /// <paramref name="held"/> seconds (by default: all but the release).</summary>
    public static float[] Envelope(float[] samples, Envelope envelope, float held = -1f, int sampleRate = SampleRate)
    {
        float length = samples.Length / (float)sampleRate;
        if (held < 0f) held = Math.Max(0f, length - envelope.release);
        for (int i = 0; i < samples.Length; i++) samples[i] *= envelope.Level(i / (float)sampleRate, held);
        return samples;
    }

    /// <summary>Low-pass in place: dulls frequencies above <paramref name="cutoff"/> Hz.</summary>
    public static float[] LowPass(float[] samples, float cutoff, float q = 0.7071f, int sampleRate = SampleRate)
        => LowPassSweep(samples, cutoff, cutoff, q, sampleRate);

    /// <summary>Low-pass in place with a cutoff gliding from <paramref name="fromHz"/> to <paramref name="toHz"/> (a closing "wah").</summary>
    public static float[] LowPassSweep(float[] samples, float fromHz, float toHz, float q = 0.7071f, int sampleRate = SampleRate)
    {
        var f = BiquadFilter.LowPass(fromHz, sampleRate, q);
        float ratio = Math.Max(10f, toHz) / Math.Max(10f, fromHz);
        for (int i = 0; i < samples.Length; i++)
        {
            if (ratio != 1f && (i & 31) == 0) f.SetLowPass(fromHz * MathF.Pow(ratio, i / (float)samples.Length), sampleRate, q);
            samples[i] = f.Process(samples[i]);
        }
        return samples;
    }

    /// <summary>High-pass in place: thins out frequencies below <paramref name="cutoff"/> Hz.</summary>
    public static float[] HighPass(float[] samples, float cutoff, float q = 0.7071f, int sampleRate = SampleRate)
    {
        var f = BiquadFilter.HighPass(cutoff, sampleRate, q);
        for (int i = 0; i < samples.Length; i++) samples[i] = f.Process(samples[i]);
        return samples;
    }

    /// <summary>Multiplies in place by <paramref name="gain"/>.</summary>
    public static float[] Gain(float[] samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
        return samples;
    }

    /// <summary>Scales in place so the loudest sample reaches <paramref name="peak"/> (silence stays silent).</summary>
    public static float[] Normalize(float[] samples, float peak = 0.9f)
    {
        float max = 0f;
        for (int i = 0; i < samples.Length; i++) max = Math.Max(max, MathF.Abs(samples[i]));
        return max > 0f ? Gain(samples, peak / max) : samples;
    }

    /// <summary>The sum of several sounds, as long as the longest; all start together.</summary>
    public static float[] Mix(params float[][] parts)
    {
        int n = 0;
        foreach (var p in parts) n = Math.Max(n, p.Length);
        var s = new float[n];
        foreach (var p in parts) MixInto(s, p, 0);
        return s;
    }

    /// <summary>Adds <paramref name="source"/> × <paramref name="gain"/> into <paramref name="into"/> from sample
    /// <paramref name="offset"/>; what does not fit is cut.</summary>
    public static void MixInto(float[] into, float[] source, int offset, float gain = 1f)
    {
        int start = Math.Max(0, -offset);
        int end = Math.Min(source.Length, into.Length - offset);
        for (int i = start; i < end; i++) into[offset + i] += source[i] * gain;
    }

    /// <summary>Sounds one after another.</summary>
    public static float[] Concat(params float[][] parts)
    {
        int n = 0;
        foreach (var p in parts) n += p.Length;
        var s = new float[n];
        int at = 0;
        foreach (var p in parts) { p.CopyTo(s, at); at += p.Length; }
        return s;
    }

    /// <summary>Adds echoes in place: each <paramref name="delay"/> seconds later, <paramref name="feedback"/> as loud.</summary>
    public static float[] Echo(float[] samples, float delay, float feedback = 0.35f, int sampleRate = SampleRate)
    {
        int d = Math.Max(1, Samples(delay, sampleRate));
        for (int i = d; i < samples.Length; i++) samples[i] += samples[i - d] * feedback;
        return samples;
    }

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz, 60 = middle C).</summary>
    public static float NoteFrequency(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>Frequency of a note name such as "A4", "C#5" or "Eb3".</summary>
    public static float NoteFrequency(string note) => NoteFrequency(Sequencer.ParsePitch(note));

    /// <summary>A clip over the samples.</summary>
    public static AudioClip Clip(string name, float[] samples, int sampleRate = SampleRate) => new(name, samples, sampleRate);

    /// <summary>Number of samples in <paramref name="seconds"/>.</summary>
    public static int Samples(float seconds, int sampleRate = SampleRate) => Math.Max(0, (int)MathF.Round(seconds * sampleRate));
}
