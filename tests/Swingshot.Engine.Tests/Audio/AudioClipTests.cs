/*
 * Checks the bytes AudioClip.ToWav produces against the WAV layout, the sample rates its
 * constructor refuses, and how AudioSystem.PitchToOctaves turns a pitch multiplier into octaves.
 * The tests share no state.
 */
using System.Buffers.Binary;
using System.Text;

namespace Swingshot.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Theory]
    [InlineData(AudioClip.HighRate)]
    [InlineData(AudioClip.LowRate)]
    public void The_wav_has_a_16_bit_mono_pcm_header_and_every_sample(int rate)
    {
        // Besides plain values, the list holds samples beyond ±1 and a NaN, which must not wrap
        // round or spill into the output.
        var samples = new[] { 0f, 1f, -1f, 0.5f, -0.5f, 2f, -3f, float.NaN, 0.25f };
        var clip = new AudioClip("test", samples, rate);
        Assert.Equal(samples.Length / (float)rate, clip.length);

        byte[] wav = clip.ToWav();
        var s = wav.AsSpan();
        // A 44-byte header and two bytes a sample: nine samples make 62 bytes.
        Assert.Equal(44 + 2 * samples.Length, wav.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out its own first 8 bytes, so 62 bytes give 54.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(s[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(s[16..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(s[20..]));          // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(s[22..]));          // mono
        Assert.Equal(rate, BinaryPrimitives.ReadInt32LittleEndian(s[24..]));
        // Bytes a second: the rate times one channel of two bytes.
        Assert.Equal(rate * 2, BinaryPrimitives.ReadInt32LittleEndian(s[28..]));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(s[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(s[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(2 * samples.Length, BinaryPrimitives.ReadInt32LittleEndian(s[40..]));

        // Samples are clamped to ±1, scaled by 32767 and rounded: 0.25 gives 8191.75, so 8192. 2
        // and -3 end at ±32767, and NaN becomes silence.
        short[] expected = { 0, 32767, -32767, 16384, -16384, 32767, -32767, 0, 8192 };
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(s[(44 + 2 * i)..]));
    }

    [Theory]
    [InlineData(7999)]
    [InlineData(48001)]
    public void Rates_outside_what_the_sound_card_takes_are_refused(int rate)
        => Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("x", new float[4], rate));

    /// <summary>
    /// The result is the base-2 logarithm held within ±1: 4 would be 2 octaves but gives 1. Zero
    /// and negative pitches give the floor, -1, and NaN gives 0, no change.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -1f)]
    [InlineData(1.5f, 0.5849625f)]
    [InlineData(0.75f, -0.4150375f)]
    [InlineData(4f, 1f)]
    [InlineData(0.25f, -1f)]
    [InlineData(0f, -1f)]
    [InlineData(-2f, -1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Pitch_multipliers_map_to_octaves(float pitch, float octaves)
        => Assert.Equal(octaves, AudioSystem.PitchToOctaves(pitch), 5);
}
