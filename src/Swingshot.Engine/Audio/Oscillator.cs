namespace Swingshot.Engine;

/// <summary>
/// One oscillator with its own phase, so its frequency can glide without clicks. Noise is deterministic
/// (seeded), so a synthesised sound is the same on every run.
/// </summary>
public struct Oscillator
{
    private double _phase;
    private uint _state;
    private float _held;

    /// <summary>The wave shape.</summary>
    public Waveform wave;

    /// <summary>Share of a square wave's cycle spent high, 0..1 (0.5 is a plain square).</summary>
    public float duty;

    /// <summary>An oscillator of the given shape; <paramref name="seed"/> picks the noise sequence.</summary>
    public Oscillator(Waveform wave, float duty = 0.5f, uint seed = 0x9E3779B9u)
    {
        this.wave = wave;
        this.duty = duty;
        _phase = 0;
        _state = seed == 0 ? 1u : seed;
        _held = 0f;
    }

    /// <summary>The next sample (−1..1) at <paramref name="frequency"/> Hz.</summary>
    public float Next(float frequency, int sampleRate)
    {
        float p = (float)_phase;
        float s = wave switch
        {
            Waveform.Sine => MathF.Sin(MathF.Tau * p),
            Waveform.Square => p < duty ? 1f : -1f,
            Waveform.Saw => 2f * p - 1f,
            Waveform.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
            _ => _held,
        };
        _phase += Math.Max(0f, frequency) / sampleRate;
        if (_phase >= 1.0)
        {
            _phase -= Math.Floor(_phase);
            if (wave == Waveform.Noise) _held = NextRandom();
        }
        return s;
    }

    private float NextRandom()
    {
        // xorshift32: cheap, and the same numbers everywhere.
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x / (float)uint.MaxValue * 2f - 1f;
    }
}
