namespace Swingshot.Engine;

/// <summary>
/// An ADSR volume envelope: a rise over <see cref="attack"/> seconds to full level, a fall over <see cref="decay"/>
/// to the <see cref="sustain"/> level (0..1) held while the note is held, and a fade to silence over
/// <see cref="release"/> once it is let go.
/// </summary>
public readonly record struct Envelope(float attack, float decay, float sustain, float release)
{
    /// <summary>Instant on, full level, a tiny release so notes do not click.</summary>
    public static readonly Envelope Gate = new(0.002f, 0f, 1f, 0.01f);

    /// <summary>A plucked string or a blip: fast attack, falls to nothing.</summary>
    public static readonly Envelope Pluck = new(0.002f, 0.18f, 0f, 0.04f);

    /// <summary>A hit: instant attack, short decay to silence.</summary>
    public static readonly Envelope Hit = new(0.001f, 0.12f, 0f, 0.02f);

    /// <summary>A held pad: slow in, slow out.</summary>
    public static readonly Envelope Pad = new(0.08f, 0.2f, 0.7f, 0.3f);

    /// <summary>Level (0..1) at <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float Level(float t, float held)
    {
        if (t < 0f) return 0f;
        if (t < held) return Held(t);
        if (release <= 0f) return 0f;
        float r = 1f - (t - held) / release;
        return r <= 0f ? 0f : Held(held) * r;
    }

    /// <summary>Seconds a note held for <paramref name="held"/> seconds sounds, release included.</summary>
    public float Length(float held) => Math.Max(0f, held) + Math.Max(0f, release);

    private float Held(float t)
    {
        if (t < attack) return t / attack;
        t -= attack;
        if (t < decay) return 1f - (1f - sustain) * (t / decay);
        return sustain;
    }
}
