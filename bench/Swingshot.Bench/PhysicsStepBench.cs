/*
 * Times a fixed physics step over a crowd that is kept in steady motion. Setup loads a scene whose
 * builder fills the bullet and pacer lists, picks the broad phase on that scene's world and runs
 * the benchmark method itself until things settle. Each step then advances the world and corrects
 * the listed bodies, so the load doesn't fade as bullets hit something or fly off. Those
 * corrections are part of the measured time.
 */
using BenchmarkDotNet.Attributes;
using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Bench;

/// <summary>
/// One physics step of a crowded fight: 200 bodies (kinematic fighters with a head and a trigger behind them,
/// coins resting on the ground, pacing trigger zones) and 40 bullets at 150 units/s flying through them,
/// brought back to the start when they stop or leave. Compares the two broad phases.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
public class PhysicsStepBench
{
    /// <summary>
    /// At 150 units/s a bullet covers 2.5 units in one step, more than four times the width of a
    /// fighter.
    /// </summary>
    private const float Dt = 1f / 60f;
    private readonly List<Rigidbody2D> _bullets = new();
    private readonly List<Rigidbody2D> _pacers = new();
    private PhysicsWorld _world = null!;

    /// <summary>Sort and sweep on x (true) or every pair (false).</summary>
    [Params(true, false)]
    public bool sweepAndPrune;

    /// <summary>Builds the scene and lets it settle.</summary>
    [GlobalSetup]
    public void Setup()
    {
        Physics2D.ResetSettings();
        SceneManager.Reset();
        SceneManager.Register("PhysicsBench", 0, _ => Build());
        _ = new GameLoop(simulatedRealTime: true);
        // The world belongs to the loaded scene, so the broad phase can only be chosen after
        // loading. The 120 steps that follow, two seconds of game time, already use it.
        _world = SceneManager.LoadNow("PhysicsBench").physics;
        _world.sweepAndPrune = sweepAndPrune;
        for (int i = 0; i < 120; i++) Step();
    }

    /// <summary>One step and the bookkeeping a game would do around it.</summary>
    [Benchmark]
    public void Step()
    {
        _world.Step(Dt);
        for (int i = 0; i < _bullets.Count; i++)
        {
            var b = _bullets[i];
            // The speed test also catches bullets that were slowed or bounced back. Bullet 13
            // restarts at y = -1 + 3 × 0.35 = 0.05 with a vertical speed of 1.
            if (b.position.X > 40f || b.velocity.X < 100f)
            {
                b.position = new Vector2(-2f, -1f + (i % 10) * 0.35f);
                b.velocity = new Vector2(150f, (i % 5) - 2f);
            }
        }
        for (int i = 0; i < _pacers.Count; i++)
        {
            var p = _pacers[i];
            // Must match the starting x given in Build. Pacer 31 has its home at 1.3 and turns at
            // 3.3 and -0.7.
            float home = (i % 30) * 1.3f;
            // Turns only a body that is still heading outwards; without the velocity test, one
            // beyond the limit would flip on every step.
            if (p.position.X > home + 2f && p.velocity.X > 0f || p.position.X < home - 2f && p.velocity.X < 0f) p.velocity = -p.velocity;
        }
    }

    private void Build()
    {
        // Emptied first, so that building again doesn't leave bodies of an earlier scene in the
        // lists.
        _bullets.Clear();
        _pacers.Clear();
        // A null body type makes a collider without a rigidbody. Its top is at y = -2.5, just
        // below the fighters' feet at -2.4.
        Box("ground", null, new Vector2(20f, -3f), new Vector2(60f, 1f), trigger: false);
        for (int i = 0; i < 80; i++)
        {
            // Two rows of forty, only 0.5 apart in height though each box is 1.6 tall, so the rows
            // overlap. Fighter 45 stands at (7.5, -1.1).
            var fighter = Box($"fighter{i}", RigidbodyType2D.Kinematic, new Vector2(3f + (i % 40) * 0.9f, -1.6f + (i / 40) * 0.5f), new Vector2(0.6f, 1.6f), false);
            Child(fighter, "head", new Vector2(0f, 0.9f), new Vector2(0.4f, 0.4f), trigger: false);
            Child(fighter, "behind", new Vector2(0.8f, 0f), new Vector2(0.3f, 3f), trigger: true);
        }
        for (int i = 0; i < 60; i++)
        {
            var coin = Box($"coin{i}", RigidbodyType2D.Dynamic, new Vector2(2f + i * 0.6f, -2.2f + (i % 3) * 0.4f), new Vector2(0.25f, 0.25f), false);
            coin.GetComponent<Rigidbody2D>()!.gravityScale = 1f;
        }
        for (int i = 0; i < 60; i++)
        {
            var pacer = Box($"pacer{i}", RigidbodyType2D.Kinematic, new Vector2((i % 30) * 1.3f, 1f + (i / 30) * 0.8f), new Vector2(0.5f, 0.5f), true);
            var rb = pacer.GetComponent<Rigidbody2D>()!;
            rb.velocity = new Vector2(3f + (i % 4), 0f);
            _pacers.Add(rb);
        }
        for (int i = 0; i < 40; i++)
        {
            // The starts are staggered from x = -2 back to -23, so the first volley arrives over
            // several steps. The remainders by 8 and 10 repeat together only after 40, so no two
            // bullets share a starting point.
            var bullet = Box($"bullet{i}", RigidbodyType2D.Dynamic, new Vector2(-2f - (i % 8) * 3f, -1f + (i % 10) * 0.35f), new Vector2(0.12f, 0.06f), false);
            var rb = bullet.GetComponent<Rigidbody2D>()!;
            rb.gravityScale = 0.1f;
            rb.velocity = new Vector2(150f, (i % 5) - 2f);
            _bullets.Add(rb);
        }
    }

    /// <summary>
    /// Bodies start without gravity; the coins and bullets set their own scale afterwards.
    /// </summary>
    private static GameObject Box(string name, RigidbodyType2D? body, Vector2 at, Vector2 size, bool trigger)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0f);
        if (body is { } type)
        {
            var rb = go.AddComponent<Rigidbody2D>();
            rb.bodyType = type;
            rb.gravityScale = 0f;
        }
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = trigger;
        return go;
    }

    /// <summary>
    /// Adds a collider but no rigidbody, placed relative to the parent. The trigger behind a
    /// fighter spans 0.65 to 0.95 from its centre and so reaches into the next fighter, whose body
    /// begins at 0.6.
    /// </summary>
    private static void Child(GameObject parent, string name, Vector2 local, Vector2 size, bool trigger)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, worldPositionStays: false);
        go.transform.localPosition = new Vector3(local, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = trigger;
    }
}
