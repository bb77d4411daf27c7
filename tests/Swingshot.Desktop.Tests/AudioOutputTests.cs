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

    [Fact]
    public void A_shot_is_not_under_the_music()
    {
        // As a player has them with both switches on (the sound switch turns the effects on at 0.7).
        var music = Record(new() { ["SoundVolume"] = 0f }, 900, 0.01f, "--tap-frames", "90");
        var shots = Record(new() { ["MusicVolume"] = 0f, ["SoundVolume"] = 0.7f }, 900, 0.01f, "--autoplay", "--seed", "3");
        float musicPeak = music.Max();
        // The first sound of the run is the hero's first shot; its hit comes later, when the bullet lands.
        int onset = shots.FindIndex(p => p > 0.01f);
        Assert.True(onset >= 0, "no shot was heard");
        float shotPeak = shots.Skip(onset).Take(4).Max();
        Assert.True(shotPeak >= musicPeak, $"shot peak {shotPeak:F3} is under the music's {musicPeak:F3}");
        Assert.True(shots.Max() >= musicPeak * 2f, $"hits and coins peak at {shots.Max():F3}, music at {musicPeak:F3}");
    }

    private static List<float> Record(string muted, int frames, params string[] args)
        => Record(new() { [muted] = 0f }, frames, 0.5f, args);

    private static List<float> Record(Dictionary<string, float> volumes, int frames, float window, params string[] args)
    {
        string dir = Path.Combine(Path.GetTempPath(), $"swingshot-al-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        try
        {
            string wav = Path.Combine(dir, "out.wav"), conf = Path.Combine(dir, "alsoft.conf"), prefs = Path.Combine(dir, "prefs.json");
            File.WriteAllText(conf, $"[general]\ndrivers = wave\n[wave]\nfile = {wav}\n");
            var store = new JsonFilePrefs(prefs);
            foreach (var (key, value) in volumes) store.SetFloat(key, value);
            var env = new Dictionary<string, string?> { ["ALSOFT_DRIVERS"] = null, ["ALSOFT_CONF"] = conf };
            var r = DesktopProcess.Run([.. args, "--prefs", prefs, "--frames", frames.ToString(), "--screenshot", Path.Combine(dir, "s.png")],
                window: true, environment: env);
            Assert.True(r.exitCode == 0, $"exit {r.exitCode}\n{r.stderr}");
            Assert.True(File.Exists(wav), "OpenAL wrote no wave file:\n" + r.stderr);
            return Peaks(File.ReadAllBytes(wav), window);
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>Peak level of each <paramref name="seconds"/> of a wave file (16-bit PCM or 32-bit float).</summary>
    private static List<float> Peaks(byte[] file, float seconds)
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
        int bytes = bits / 8, frameBytes = bytes * channels, window = Math.Max(1, (int)(rate * seconds));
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
