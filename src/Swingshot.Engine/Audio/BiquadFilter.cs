namespace Swingshot.Engine;

/// <summary>
/// A two-pole filter (the usual "cookbook" low-pass and high-pass), with its own state so it runs sample by
/// sample and can change its cutoff as it goes.
/// </summary>
public struct BiquadFilter
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    /// <summary>A low-pass filter: frequencies above <paramref name="cutoff"/> Hz fade out.</summary>
    public static BiquadFilter LowPass(float cutoff, int sampleRate, float q = 0.7071f)
    {
        var f = new BiquadFilter();
        f.SetLowPass(cutoff, sampleRate, q);
        return f;
    }

    /// <summary>A high-pass filter: frequencies below <paramref name="cutoff"/> Hz fade out.</summary>
    public static BiquadFilter HighPass(float cutoff, int sampleRate, float q = 0.7071f)
    {
        var f = new BiquadFilter();
        f.SetHighPass(cutoff, sampleRate, q);
        return f;
    }

    /// <summary>Changes to a low-pass at <paramref name="cutoff"/> Hz, keeping the state (sweeps).</summary>
    public void SetLowPass(float cutoff, int sampleRate, float q = 0.7071f)
    {
        Prepare(cutoff, sampleRate, q, out float cos, out float alpha);
        float a0 = 1f + alpha;
        _b1 = (1f - cos) / a0;
        _b0 = _b2 = _b1 * 0.5f;
        _a1 = -2f * cos / a0;
        _a2 = (1f - alpha) / a0;
    }

    /// <summary>Changes to a high-pass at <paramref name="cutoff"/> Hz, keeping the state.</summary>
    public void SetHighPass(float cutoff, int sampleRate, float q = 0.7071f)
    {
        Prepare(cutoff, sampleRate, q, out float cos, out float alpha);
        float a0 = 1f + alpha;
        _b0 = _b2 = (1f + cos) * 0.5f / a0;
        _b1 = -(1f + cos) / a0;
        _a1 = -2f * cos / a0;
        _a2 = (1f - alpha) / a0;
    }

    /// <summary>Filters one sample.</summary>
    public float Process(float x)
    {
        float y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1; _x1 = x;
        _y2 = _y1; _y1 = y;
        return y;
    }

    private static void Prepare(float cutoff, int sampleRate, float q, out float cos, out float alpha)
    {
        float f = Math.Clamp(cutoff, 10f, sampleRate * 0.49f);
        float w = MathF.Tau * f / sampleRate;
        cos = MathF.Cos(w);
        alpha = MathF.Sin(w) / (2f * Math.Max(0.1f, q));
    }
}
