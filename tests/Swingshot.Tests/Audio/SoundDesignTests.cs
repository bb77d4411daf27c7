/*
 * Measures the game's generated sounds directly from their sample arrays, with no host and no
 * playback. The effect tests check peak, length and brightness, while the music tests cut the
 * track into bars and compare their spectra. BandEnergies turns a stretch of samples into a
 * fingerprint, Average merges several of them and Distance compares two regardless of loudness.
 * The thresholds are tied to these particular measures, so a change to a helper shifts what the
 * limits mean.
 */
using Swingshot.Content;
using Swingshot.Engine;

namespace Swingshot.Tests.Audio;

public class SoundDesignTests
{
    public static TheoryData<string> EffectNames => new() { "hit", "headshot", "coinDrop", "coinGet", "buy", "equip", "explode", "click", "rifle" };

    /// <summary>
    /// A name without an arm of its own falls through to the rifle, so a new entry in EffectNames
    /// also needs an arm here, or the theory would test the rifle twice.
    /// </summary>
    private static AudioClip[] Effect(string name) => name switch
    {
        "hit" => new[] { EffectSounds.hit },
        "headshot" => new[] { EffectSounds.headshot },
        "coinDrop" => EffectSounds.coinDrop,
        "coinGet" => new[] { EffectSounds.coinGet },
        "buy" => new[] { EffectSounds.buy },
        "equip" => new[] { EffectSounds.equip },
        "explode" => new[] { EffectSounds.explode },
        "click" => new[] { EffectSounds.click },
        _ => new[] { EffectSounds.rifle },
    };

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Every_effect_is_short_audible_and_never_clips(string name)
    {
        foreach (var clip in Effect(name))
        {
            float peak = 0f;
            foreach (float s in clip.data) peak = MathF.Max(peak, MathF.Abs(s));
            // The upper bound keeps samples within full scale, the lower one rejects a clip too
            // quiet to notice.
            Assert.InRange(peak, 0.3f, 1f);
            Assert.InRange(clip.length, 0.02f, 1.5f);
        }
    }

    // A body hit is a low thump, a headshot a bright crack: the share of the sound's energy in its sample-to-sample
    // changes is a plain measure of how bright it is.
    [Fact]
    public void A_body_hit_thumps_low_and_a_headshot_cracks_bright()
    {
        float body = Brightness(EffectSounds.hit.data), head = Brightness(EffectSounds.headshot.data);
        Assert.True(body < 0.02f, $"body hit brightness {body}");
        Assert.True(head > 0.2f, $"headshot brightness {head}");
    }

    /// <summary>
    /// Divides the energy of the sample-to-sample steps by the energy of the samples. A constant
    /// signal gives 0, while 1, -1, 1 gives 8 / 2 = 4, the fastest possible change. The sum starts
    /// at index 1 because the first sample has no predecessor.
    /// </summary>
    private static float Brightness(float[] s)
    {
        double all = 0, change = 0;
        for (int i = 1; i < s.Length; i++)
        {
            all += s[i] * s[i];
            double d = s[i] - s[i - 1];
            change += d * d;
        }
        // The floor keeps an all-zero clip from dividing by zero; it then reads as 0.
        return (float)(change / Math.Max(all, 1e-9));
    }

    [Fact]
    public void Coin_drops_are_different_sounds()
    {
        var drops = EffectSounds.coinDrop;
        Assert.True(drops.Length >= 2);
        // The arrays are compared element by element, so a difference in a single band is enough
        // to pass.
        Assert.NotEqual(BandEnergies(drops[0].data, drops[0].frequency), BandEnergies(drops[1].data, drops[1].frequency));
    }

    [Fact]
    public void The_music_lasts_a_minute_and_is_not_one_bar_repeated()
    {
        var music = AudioPlayers.Music;
        Assert.Equal("battle1", music.name);
        Assert.True(music.length >= 60f, $"{music.length} s");

        // Four beats of 60 / Bpm seconds each: at 120 beats a minute and 44100 Hz that would be
        // 88200 samples. The division below drops an unfinished bar at the end.
        int barSamples = (int)(4 * 60f / BattleMusic.Bpm * music.frequency);
        int bars = music.data.Length / barSamples;
        var fingerprints = new List<double[]>();
        for (int b = 0; b < bars; b++)
            fingerprints.Add(BandEnergies(new ReadOnlySpan<float>(music.data, b * barSamples, barSamples).ToArray(), music.frequency));

        // Every bar sounds (no dead air), and the spectrum moves: most bars differ clearly from the first.
        Assert.All(fingerprints, f => Assert.True(f.Sum() > 1e-3));
        int different = 0;
        // Bar 0 is the reference, so counting starts at 1. The silence check above must come
        // first, because Distance divides by each fingerprint's length and an all-zero bar would
        // yield NaN.
        for (int b = 1; b < bars; b++) if (Distance(fingerprints[0], fingerprints[b]) > 0.15) different++;
        Assert.True(different >= bars / 2, $"only {different} of {bars} bars differ from the first");

        // The four sections each have their own colour.
        var sections = new[] { 0, 8, 16, 24 }.Select(s => Average(fingerprints.Skip(s).Take(8))).ToArray();
        // Compares each pair once. Average reads its first row, so the last section needs the
        // track to reach at least a 25th bar.
        for (int i = 0; i < sections.Length; i++)
            for (int j = i + 1; j < sections.Length; j++)
                Assert.True(Distance(sections[i], sections[j]) > 0.05, $"sections {i} and {j} sound alike");
    }

    [Fact]
    public void The_music_loops_without_a_jump_at_the_seam()
    {
        var d = AudioPlayers.Music.data;
        Assert.True(MathF.Abs(d[^1] - d[0]) < 0.2f);
    }

    private static double[] Average(IEnumerable<double[]> rows)
    {
        var list = rows.ToList();
        var avg = new double[list[0].Length];
        foreach (var r in list) for (int i = 0; i < avg.Length; i++) avg[i] += r[i] / list.Count;
        return avg;
    }

    /// <summary>Relative distance of two normalised fingerprints.</summary>
    private static double Distance(double[] a, double[] b)
    {
        // Scaling both to unit length leaves just the shape of the spectrum: a bar played twice as
        // loud is at distance 0, and two bars sharing no band are at √2, about 1.41.
        double na = Math.Sqrt(a.Sum(x => x * x)), nb = Math.Sqrt(b.Sum(x => x * x)), d = 0;
        for (int i = 0; i < a.Length; i++) { double x = a[i] / na - b[i] / nb; d += x * x; }
        return Math.Sqrt(d);
    }

    /// <summary>Energy at the semitones from A2 to A6 (Goertzel), a coarse picture of what plays in a stretch.</summary>
    private static double[] BandEnergies(float[] samples, int rate)
    {
        // Four octaves of twelve semitones plus the closing note: k = 0 is 110 Hz, k = 12 is 220
        // Hz and k = 48 is 1760 Hz.
        var e = new double[49];
        for (int k = 0; k < e.Length; k++)
        {
            double f = 110.0 * Math.Pow(2, k / 12.0);
            double w = 2 * Math.Cos(2 * Math.PI * f / rate), s1 = 0, s2 = 0;
            foreach (float x in samples) { double s0 = x + w * s1 - s2; s2 = s1; s1 = s0; }
            // The last two filter states give the power at this frequency without a full
            // transform. Dividing by the sample count keeps long and short stretches comparable.
            e[k] = (s1 * s1 + s2 * s2 - w * s1 * s2) / samples.Length;
        }
        return e;
    }
}
