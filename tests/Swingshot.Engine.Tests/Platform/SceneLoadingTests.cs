/*
 * Drives SceneManager through a GameLoop whose frames the tests tick by hand, to check when a load
 * progresses, activates and tears down the old scene. Boot registers a Loading and a Game scene
 * and makes Loading active; a test then asks for Game and ticks until the change is applied.
 * Game's preload is an enumerator that advances one slice per frame, or on a worker when
 * workOnWorker is set. Hook calls land in a shared journal, and Manager keeps static state, so
 * Boot must run first in each test.
 */
using Swingshot.Engine;
using Swingshot.Engine.Tests.Core;

namespace Swingshot.Engine.Tests.Platform;

/// <summary>The loading scene and the game scene: background work, held-back activation, loads and reloads.</summary>
public sealed class SceneLoadingTests
{
    /// <summary>A singleton as the game's are: registered when created, forgotten when its scene goes.</summary>
    private sealed class Manager : Behaviour
    {
        public static Manager? GM;
        public static int destroyed;
        protected internal override void Awake() => GM = this;
        protected internal override void OnDestroy()
        {
            destroyed++;
            // Clears the field only while it still points at this instance, so a late teardown
            // can't wipe out a newer manager.
            if (GM == this) GM = null;
        }
    }

    private readonly List<string> _journal = new();
    private int _slices;
    private GameLoop _loop = null!;

    private void Boot(Action<Scene>? gameBuild = null)
    {
        SceneManager.Reset();
        SceneManager.Register("Loading", 0, _ => new GameObject("bar").AddComponent(new HookRecorder { journal = _journal, label = "bar" }));
        SceneManager.Register("Game", 1, gameBuild ?? (_ =>
        {
            new GameObject("GameManager").AddComponent<Manager>();
            new GameObject("hero").AddComponent(new HookRecorder { journal = _journal, label = "hero" });
        }), Preload);
        _loop = new GameLoop(simulatedRealTime: true);
        SceneManager.LoadNow("Loading"); // unloads whatever an earlier test left
        // These resets must follow LoadNow: unloading an earlier test's scene may destroy a
        // Manager and raise the count.
        Manager.GM = null;
        Manager.destroyed = 0;
    }

    /// <summary>Four slices of work, one per frame (textures and sounds in the game).</summary>
    private IEnumerator<float> Preload()
    {
        for (int i = 1; i <= 4; i++)
        {
            _slices++;
            yield return i / 4f;
        }
    }

    [Fact]
    public void Progress_stops_at_exactly_0_9_while_activation_is_held_and_the_load_is_done_only_once_activated()
    {
        Boot();
        var op = SceneManager.LoadSceneAsync("Game");
        op.allowSceneActivation = false;
        var seen = new List<float>();
        for (int i = 0; i < 20; i++)
        {
            _loop.Tick();
            seen.Add(op.progress);
            Assert.False(op.isDone);
            Assert.Equal("Loading", SceneManager.GetActiveScene()!.name);
        }
        // The work's own progress is scaled by 0.9, so slices of 0.25, 0.5, 0.75 and 1 show as
        // 0.225, 0.45, 0.675 and 0.9. The fifth tick has no slice left and stays there.
        Assert.Equal(new[] { 0.25f * 0.9f, 0.5f * 0.9f, 0.75f * 0.9f, 0.9f, 0.9f }, seen.GetRange(0, 5));
        Assert.All(seen.GetRange(3, 17), p => Assert.Equal(0.9f, p));
        Assert.Equal(4, _slices); // the work ran a slice per frame and only once

        op.allowSceneActivation = true;
        // One tick is enough to activate, since the work finished while activation was held.
        _loop.Tick();
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal("Game", SceneManager.GetActiveScene()!.name);
        Assert.Equal(1, SceneManager.GetActiveScene()!.buildIndex);
        Assert.Contains("bar.OnDestroy", _journal);
        _loop.Tick();
        Assert.Contains(_journal, e => e.StartsWith("hero.Start@"));
    }

    // The window's way: the slices run on a worker, none on the frame's thread, while the frames only follow its
    // progress (which only rises and stops at 0.9 until let in); the held-back activation stays.
    [Fact]
    public void On_a_worker_the_work_leaves_the_frames_free_and_activation_is_still_held_back()
    {
        Boot();
        var gate = new ManualResetEventSlim(false);
        var threads = new List<int>();
        // Registers Game again with gated work in place of Preload, so the test decides when the
        // first slice may run.
        SceneManager.Register("Game", 1, _ => new GameObject("GameManager").AddComponent<Manager>(), () => Gated(gate, threads));
        SceneManager.workOnWorker = true;
        try
        {
            var op = SceneManager.LoadSceneAsync("Game");
            op.allowSceneActivation = false;
            for (int i = 0; i < 5; i++) _loop.Tick(); // the first slice waits at the gate: the frames go on meanwhile
            Assert.True(op.progress < 0.9f);
            gate.Set();
            var seen = new List<float>();
            // The worker runs in real time, so the number of frames needed is unknown; the cap
            // makes a stuck worker fail the test instead of hanging it.
            for (int i = 0; i < 2000 && op.progress < 0.9f; i++)
            {
                _loop.Tick();
                seen.Add(op.progress);
                Thread.Sleep(1);
            }
            Assert.Equal(0.9f, op.progress);
            for (int i = 1; i < seen.Count; i++) Assert.True(seen[i] >= seen[i - 1]);
            // The test's own thread ticks the loop, so its id in the list would mean that a slice
            // ran within a frame.
            Assert.DoesNotContain(Environment.CurrentManagedThreadId, threads);
            Assert.Equal(4, threads.Count);
            _loop.Tick();
            Assert.False(op.isDone);
            Assert.Equal("Loading", SceneManager.GetActiveScene()!.name);
            op.allowSceneActivation = true;
            _loop.Tick();
            Assert.True(op.isDone);
            Assert.Equal("Game", SceneManager.GetActiveScene()!.name);
        }
        finally { SceneManager.workOnWorker = false; }
    }

    private static IEnumerator<float> Gated(ManualResetEventSlim gate, List<int> threads)
    {
        for (int i = 1; i <= 4; i++)
        {
            gate.Wait();
            // The id is noted before the yield, so once progress reaches 0.9 all four are in the
            // list.
            lock (threads) threads.Add(Environment.CurrentManagedThreadId);
            yield return i / 4f;
        }
    }

    [Theory]
    [InlineData("byName")]
    [InlineData("byIndex")]
    [InlineData("reload")]
    public void Loading_again_tears_the_old_scene_down_and_lets_singletons_register_again(string how)
    {
        Boot();
        SceneManager.LoadScene("Game");
        _loop.Tick();
        var oldScene = SceneManager.GetActiveScene()!;
        var first = Manager.GM;
        Assert.NotNull(first);
        var crate = new GameObject("crate");
        crate.AddComponent<BoxCollider2D>();
        for (int i = 0; i < 3; i++) _loop.Tick();
        // Drops the first load's entries, so the order checked at the end concerns the second load
        // only.
        _journal.Clear();

        if (how == "byName") SceneManager.LoadScene("Game");
        else if (how == "byIndex") SceneManager.LoadScene(1);
        else SceneManager.ReloadActiveScene();
        Assert.Same(oldScene, SceneManager.GetActiveScene()); // applied at the end of the frame
        _loop.Tick();

        var scene = SceneManager.GetActiveScene()!;
        Assert.NotSame(oldScene, scene);
        Assert.Equal("Game", scene.name);
        Assert.Empty(oldScene.objects);
        Assert.Equal(0, oldScene.physics.colliderCount);
        // The local still refers to the old object, so this holds only through an overloaded ==
        // that counts a destroyed behaviour as null; Assert.Null would look at the bare reference
        // and fail.
        Assert.True(first == null); // the old one is gone ...
        Assert.Equal(1, Manager.destroyed);
        Assert.NotNull(Manager.GM); // ... and the new one took its place
        Assert.NotSame(first, Manager.GM);
        Assert.Same(scene, Manager.GM!.gameObject.scene);
        // GameManager and hero, as the builder makes them: the crate added by hand doesn't carry
        // over.
        Assert.Equal(2, scene.objects.Count);
        Assert.True(_journal.IndexOf("hero.OnDestroy") < _journal.IndexOf("hero.Awake"));
    }

    [Fact]
    public void A_scene_that_fails_to_build_is_reported_and_its_load_still_ends()
    {
        Boot(_ => throw new InvalidOperationException("broken scene"));
        var op = SceneManager.LoadSceneAsync("Game");
        // Four ticks go to the preload slices, which leaves room for the activation in which the
        // builder throws.
        for (int i = 0; i < 6; i++) _loop.Tick();
        Assert.True(op.isDone);
        Assert.Equal(1, _loop.exceptionCount);
        // The scene becomes the active one even though its builder threw.
        Assert.Equal("Game", SceneManager.GetActiveScene()!.name);
        _loop.Tick(); // the game goes on
        // Unknown names and indexes are refused at the call itself, not at a later tick; Boot
        // registers only indexes 0 and 1.
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nowhere"));
        Assert.Throws<ArgumentException>(() => SceneManager.LoadSceneAsync("Nowhere"));
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene(7));
    }

    private sealed class ThrowsWhenCreated : Behaviour
    {
        protected internal override void Awake() => throw new OverflowException("creation failed");
    }

    [Fact]
    public void A_creation_hook_that_throws_while_a_scene_loads_counts_as_an_exception()
    {
        // Here the builder throws nothing of its own: the exception starts in a component's Awake,
        // and must still be counted exactly once.
        Boot(_ => new GameObject("GameManager").AddComponent<ThrowsWhenCreated>());
        var op = SceneManager.LoadSceneAsync("Game");
        for (int i = 0; i < 600 && !op.isDone; i++) _loop.Tick();
        Assert.True(op.isDone);
        Assert.Equal(1, _loop.exceptionCount);
    }
}
