using System.Buffers.Binary;
using Microsoft.Xna.Framework.Audio;

namespace Swingshot.Engine;

/// <summary>
/// A sound: mono float samples (−1..1) at 44.1 kHz or 22.05 kHz, made in code (see <see cref="Synth"/>).
/// The sound card copy is a 16-bit WAV handed to MonoGame the first time the clip plays.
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

    /// <summary>The samples, mono, −1..1 (values beyond are clipped when converted).</summary>
    public float[] data { get; }

    /// <summary>Samples per second.</summary>
    public int frequency { get; }

    /// <summary>Number of samples.</summary>
    public int samples => data.Length;

    /// <summary>Length in seconds.</summary>
    public float length => data.Length / (float)frequency;

    /// <summary>Always 1: clips are mono.</summary>
    public int channels => 1;

    /// <summary>A clip over <paramref name="data"/> (kept, not copied).</summary>
    public AudioClip(string name, float[] data, int frequency = HighRate)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (frequency < 8000 || frequency > 48000) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "8 to 48 kHz.");
        this.name = name;
        this.data = data;
        this.frequency = frequency;
    }

    /// <summary>Unity's spelling of the constructor.</summary>
    public static AudioClip Create(string name, float[] data, int frequency = HighRate) => new(name, data, frequency);

    /// <summary>The clip as a 16-bit PCM mono WAV file.</summary>
    public byte[] ToWav()
    {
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
        for (int i = 0; i < data.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + 2 * i)..], ToPcm16(data[i]));
        return wav;
    }

    /// <summary>One sample to 16 bits: clipped to −1..1, rounded; NaN becomes silence.</summary>
    public static short ToPcm16(float sample)
    {
        if (float.IsNaN(sample)) return 0;
        return (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * 32767f);
    }

    /// <summary>The MonoGame sound, made on first use (throws what MonoGame throws without a sound device).</summary>
    internal SoundEffect soundEffect => _effect ??= SoundEffect.FromStream(new MemoryStream(ToWav()));

    /// <summary>True once the sound card copy exists.</summary>
    public bool isLoaded => _effect is not null;

    /// <inheritdoc />
    public override string ToString() => name;
}
