using BenchmarkDotNet.Attributes;
using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Bench.Platform;

/// <summary>The platform layer's hot paths: a rig's frame, a one-shot on a warm pool, a preference write.</summary>
[MemoryDiagnoser]
public class PlatformBenchmarks
{
    private SkeletonAnimation _rig = null!;
    private AudioSource _source = null!;
    private AudioClip _blip = null!;
    private JsonFilePrefs _prefs = null!;
    private string _dir = "";
    private int _n;

    [GlobalSetup]
    public void Setup()
    {
        Log.toStderr = false;
        SceneManager.Reset();
        SceneManager.Register("Bench", 0, _ =>
        {
            // A fighter-sized rig: eight bones, each with a rotation track, two with position tracks too.
            var body = new GameObject("Body");
            var clip = new AnimationClip("animtion0", 0.5f);
            for (int i = 0; i < 8; i++)
            {
                var bone = new GameObject("bone" + i);
                bone.transform.SetParent(body.transform, false);
                clip.Track("bone" + i).Rotate(0f, -20f).Rotate(0.25f, 20f).Rotate(0.5f, -20f);
                if (i < 2) clip.Track("bone" + i).Move(0f, Vector2.Zero).Move(0.25f, new Vector2(0f, 0.05f)).Move(0.5f, Vector2.Zero);
            }
            _rig = body.AddComponent<SkeletonAnimation>();
            _rig.AddClip(clip);
            _source = new GameObject("Speaker").AddComponent<AudioSource>();
        });
        var loop = new GameLoop(true);
        SceneManager.LoadNow("Bench");
        loop.Tick();
        _rig.Play("animtion0");

        AudioSystem.Disable(); // the pool's own cost, without a device's
        _blip = Synth.Clip("blip", Synth.Tone(Waveform.Square, 880f, 0.02f));
        for (int i = 0; i < AudioSystem.VoiceCount; i++) _source.PlayOneShot(_blip);

        _dir = Path.Combine(Path.GetTempPath(), "swingshot-bench-" + Guid.NewGuid().ToString("N"));
        _prefs = new JsonFilePrefs(Path.Combine(_dir, "prefs.json"));
        // A store the size of a played game: a few dozen keys.
        for (int i = 0; i < 40; i++) _prefs.SetInt("Weapon" + i + "Bought", 1);
        _prefs.SetString("LastGiftDateTime", "2024/03/01 18:05:09");
        _prefs.SetFloat("SoundVolume", 0.7f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>One frame of an eight-bone walk.</summary>
    [Benchmark]
    public void SkeletonFrame() => _rig.Step(1f / 60f);

    /// <summary>One one-shot on a warm voice pool (silent, so it is the engine's cost only).</summary>
    [Benchmark]
    public void OneShotWarmPool() => _source.PlayOneShot(_blip, 0.8f);

    /// <summary>One changed key: the whole file written, flushed to disk and renamed into place.</summary>
    [Benchmark]
    public void PrefsSetIntAtomicWrite() => _prefs.SetInt("Money", ++_n);
}
