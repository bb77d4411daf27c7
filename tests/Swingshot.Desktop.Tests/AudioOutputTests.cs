using System.Buffers.Binary;
using Swingshot.Engine;

namespace Swingshot.Desktop.Tests;

/// <summary>
/// The real game in a window with OpenAL writing what it hears to a wave file (its own configuration, in place of
/// CI's null device), so we know the synthesised sound leaves the game: once with the effects muted (music only),
/// once with the music muted while the bot fires (shots only).
/// </summary>
public class AudioOutputTests
{
    [Fact]
    public void The_music_reaches_the_audio_device()
    {
        var peaks = Record(muted: "SoundVolume", frames: 360, "--tap-frames", "90");
        Assert.True(peaks.Count(p => p > 0.05f) >= 3, "music peaks per half second: " + string.Join(", ", peaks));
    }

    [Fact]
    public void A_shot_reaches_the_audio_device()
    {
        var peaks = Record(muted: "MusicVolume", frames: 900, "--autoplay", "--seed", "3");
        Assert.Contains(peaks, p => p > 0.02f);
        // With the music off the recording is silent except around the shots.
        Assert.True(peaks.Count(p => p < 1e-4f) > peaks.Count / 2, "peaks: " + string.Join(", ", peaks));
    }

    private static List<float> Record(string muted, int frames, params string[] args)
    {
        string dir = Path.Combine(Path.GetTempPath(), $"swingshot-al-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        try
        {
            string wav = Path.Combine(dir, "out.wav"), conf = Path.Combine(dir, "alsoft.conf"), prefs = Path.Combine(dir, "prefs.json");
            File.WriteAllText(conf, $"[general]\ndrivers = wave\n[wave]\nfile = {wav}\n");
            var store = new JsonFilePrefs(prefs);
            store.SetFloat(muted, 0f);
            var env = new Dictionary<string, string?> { ["ALSOFT_DRIVERS"] = null, ["ALSOFT_CONF"] = conf };
            var r = DesktopProcess.Run([.. args, "--prefs", prefs, "--frames", frames.ToString(), "--screenshot", Path.Combine(dir, "s.png")],
                window: true, environment: env);
            Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stderr}");
            Assert.True(File.Exists(wav), "OpenAL wrote no wave file:\n" + r.stderr);
            return HalfSecondPeaks(File.ReadAllBytes(wav));
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>Peak level of each half second of a wave file (16-bit PCM or 32-bit float).</summary>
    private static List<float> HalfSecondPeaks(byte[] file)
    {
        int channels = 0, rate = 0, bits = 0, at = 12;
        bool isFloat = false;
        ReadOnlySpan<byte> data = default;
        while (at + 8 <= file.Length)
        {
            string id = System.Text.Encoding.ASCII.GetString(file, at, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 4));
            var body = file.AsSpan(at + 8, Math.Min(size, file.Length - at - 8));
            if (id == "fmt ")
            {
                int tag = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                // 3 is IEEE float; 0xFFFE (extensible) carries float in its sub-format when it writes 32 bits.
                isFloat = tag == 3 || (tag == 0xFFFE && bits == 32 && body.Length >= 26 && BinaryPrimitives.ReadUInt16LittleEndian(body[24..]) == 3);
            }
            if (id == "data") { data = body; break; }
            at += 8 + size + (size & 1);
        }
        Assert.True(channels > 0 && rate > 0 && (bits == 16 || bits == 32), $"unexpected wave format {channels} ch {rate} Hz {bits} bits");
        int bytes = bits / 8, frameBytes = bytes * channels, window = rate / 2;
        var peaks = new List<float>();
        for (int start = 0; start + frameBytes <= data.Length; start += window * frameBytes)
        {
            float peak = 0f;
            for (int i = start; i < Math.Min(data.Length, start + window * frameBytes); i += bytes)
            {
                float v = bits == 16 ? BinaryPrimitives.ReadInt16LittleEndian(data[i..]) / 32768f
                    : isFloat ? BinaryPrimitives.ReadSingleLittleEndian(data[i..]) : BinaryPrimitives.ReadInt32LittleEndian(data[i..]) / 2147483648f;
                peak = MathF.Max(peak, MathF.Abs(v));
            }
            peaks.Add(peak);
        }
        return peaks;
    }
}
