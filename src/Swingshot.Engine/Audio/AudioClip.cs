using System.Buffers.Binary;
using Microsoft.Xna.Framework.Audio;

namespace Swingshot.Engine;

/// <summary>
/// A sound: mono float samples (−1..1) at 44.1 kHz or 22.05 kHz, made in code (see <see cref="Synth"/>).
/// The sound card copy is made of the same samples in 16 bits the first time the clip plays (or when the loading
/// screen hands it over, <see cref="AudioSystem.Preload"/>). In a window (<see cref="AudioSystem.freeSamplesOnLoad"/>)
/// the float samples are let go then: OpenAL's buffer is the only copy, and <see cref="data"/> is gone.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The usual sample rate.</summary>
    public const int HighRate = 44100;
    /// <summary>Half rate, for long or dull sounds (music beds, rumbles).</summary>
    public const int LowRate = 22050;

    private SoundEffect? _effect;

    /// <summary>Name for logs and look-ups.</summary>
    public string name;

    private float[]? _data;

    /// <summary>The samples, mono, −1..1 (values beyond are clipped when converted). Throws once they were let go
    /// to the sound card (<see cref="hasSamples"/>).</summary>
    public float[] data => _data ?? throw new InvalidOperationException($"The samples of {name} are on the sound card only.");

    /// <summary>False once the samples live only on the sound card.</summary>
    public bool hasSamples => _data is not null;

    /// <summary>Samples per second.</summary>
    public int frequency { get; }

    /// <summary>Number of samples.</summary>
    public int samples { get; }

    /// <summary>Length in seconds.</summary>
    public float length => samples / (float)frequency;

    /// <summary>Always 1: clips are mono.</summary>
    public int channels => 1;

    /// <summary>A clip over <paramref name="data"/> (kept, not copied).</summary>
    public AudioClip(string name, float[] data, int frequency = HighRate)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (frequency < 8000 || frequency > 48000) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "8 to 48 kHz.");
        this.name = name;
        _data = data;
        samples = data.Length;
        this.frequency = frequency;
    }

    /// <summary>Unity's spelling of the constructor.</summary>
    public static AudioClip Create(string name, float[] data, int frequency = HighRate) => new(name, data, frequency);

    /// <summary>The clip as a 16-bit PCM mono WAV file.</summary>
    public byte[] ToWav()
    {
        var data = this.data;
        int dataBytes = data.Length * 2;
        var wav = new byte[44 + dataBytes];
        var s = wav.AsSpan();
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);          // format chunk size
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);           // PCM
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);           // mono
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], frequency);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], frequency * 2); // bytes per second
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);           // block align
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);          // bits per sample
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        WritePcm16(data, s[44..]);
        return wav;
    }

    private static void WritePcm16(float[] data, Span<byte> into)
    {
        for (int i = 0; i < data.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(into[(2 * i)..], ToPcm16(data[i]));
    }

    /// <summary>One sample to 16 bits: clipped to −1..1, rounded; NaN becomes silence.</summary>
    public static short ToPcm16(float sample)
    {
        if (float.IsNaN(sample)) return 0;
        return (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * 32767f);
    }

    /// <summary>The MonoGame sound, made on first use (throws what MonoGame throws without a sound device).</summary>
    internal SoundEffect soundEffect => _effect ??= MakeEffect();

    // The 16-bit samples of the WAV straight into OpenAL's buffer, which copies them; then, in a window, the floats go.
    private SoundEffect MakeEffect()
    {
        var pcm = new byte[samples * 2];
        WritePcm16(data, pcm);
        var effect = new SoundEffect(pcm, frequency, AudioChannels.Mono);
        if (AudioSystem.freeSamplesOnLoad) _data = null;
        return effect;
    }

    /// <summary>True once the sound card copy exists.</summary>
    public bool isLoaded => _effect is not null;

    /// <inheritdoc />
    public override string ToString() => name;
}
