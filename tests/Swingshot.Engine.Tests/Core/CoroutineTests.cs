/*
 * Starts routines on a host component and checks the frame on which each one resumes. A routine
 * runs up to its first wait inside StartCoroutine, and later ticks resume it once that wait is
 * over. Setup ticks once, so the tests begin after frame 1 and a routine that waits for the next
 * frame resumes on frame 2. A routine belongs to the component it was started on and ends with it,
 * and a failure inside one is counted by the loop instead of stopping the frame.
 */
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Core;

public class CoroutineTests
{
    private static (EngineFixture f, CoroutineHost host) Setup()
    {
        CoroutineHost? host = null;
        var f = new EngineFixture(_ => host = new GameObject("host").AddComponent<CoroutineHost>());
        f.Tick();
        return (f, host!);
    }

    /// <summary>
    /// Waits once and then records the frame on which it resumed, so an empty list means it is
    /// still waiting.
    /// </summary>
    private static IEnumerator<Wait> Mark(List<int> at, Wait wait)
    {
        yield return wait;
        at.Add(Time.frameCount);
    }

    [Theory]
    // Started after frame 1; frames are 1/60 s of real time, scaled by the time scale.
    [InlineData(1f, 0.5f, 31)]
    [InlineData(0.5f, 0.5f, 61)]
    [InlineData(2f, 1f, 31)]
    public void Game_time_wait_follows_the_time_scale(float scale, float seconds, int resumeFrame)
    {
        // Half a second at scale 1 is 30 frames after frame 1, so frame 31. At scale 0.5 it takes
        // 60 frames, so frame 61, and one second at scale 2 takes 30 again.
        var (f, host) = Setup();
        Time.timeScale = scale;
        var at = new List<int>();
        host.StartCoroutine(Mark(at, Wait.Seconds(seconds)));
        // Setup has used frame 1, so this stops on the frame just before the expected one and
        // proves that the wait does not end early.
        f.Tick(resumeFrame - 2);
        Assert.Empty(at);
        f.Tick();
        Assert.Equal(new[] { resumeFrame }, at);
    }

    [Fact]
    public void Real_time_wait_ignores_the_time_scale()
    {
        var (f, host) = Setup();
        Time.timeScale = 0.25f;
        var at = new List<int>();
        host.StartCoroutine(Mark(at, Wait.RealSeconds(1f)));
        // Reaches frame 60, one short of the full second. At scale 0.25 a wait in game time would
        // need 240 frames.
        f.Tick(59);
        Assert.Empty(at);
        f.Tick();
        Assert.Equal(new[] { 61 }, at);
    }

    [Fact]
    public void Next_frame_until_and_nested_waits()
    {
        var (f, host) = Setup();
        var log = new List<string>();
        bool flag = false;
        IEnumerator<Wait> Inner()
        {
            log.Add($"inner@{Time.frameCount}");
            yield return Wait.NextFrame;
            log.Add($"inner-end@{Time.frameCount}");
        }
        IEnumerator<Wait> Outer()
        {
            log.Add($"start@{Time.frameCount}");
            yield return Wait.NextFrame;
            log.Add($"next@{Time.frameCount}");
            // The nested routine starts in the same frame, and the outer one goes on in the very
            // frame in which the inner one ends; nesting costs no extra frame on either side.
            yield return Wait.For(Inner());
            log.Add($"after-inner@{Time.frameCount}");
            yield return Wait.Until(() => flag);
            log.Add($"flag@{Time.frameCount}");
        }
        host.StartCoroutine(Outer());
        f.Tick(3);
        // Three ticks have led to frame 4 with the condition still false. It is polled again in
        // the next tick, which gives flag@5.
        flag = true;
        f.Tick(2);
        Assert.Equal(new[] { "start@1", "next@2", "inner@2", "inner-end@3", "after-inner@3", "flag@5" }, log);
    }

    [Fact]
    public void Routines_end_with_their_owner_deactivated_destroyed_or_stopped()
    {
        var (f, host) = Setup();
        int ticks = 0;
        IEnumerator<Wait> Forever() { while (true) { ticks++; yield return Wait.NextFrame; } }

        host.StartCoroutine(Forever());
        f.Tick(2);
        // One count comes from StartCoroutine itself and two from the ticks.
        Assert.Equal(3, ticks);
        host.gameObject.SetActive(false);
        // Switching the object back on must not revive the routine; the count stays at 3.
        host.gameObject.SetActive(true);
        f.Tick(2);
        Assert.Equal(3, ticks);

        var handle = host.StartCoroutine(Forever());
        Assert.True(handle.IsRunning);
        host.StopCoroutine(handle);
        Assert.False(handle.IsRunning);

        host.StartCoroutine(Forever());
        host.StartCoroutine(Forever());
        host.StopAllCoroutines();
        // Checked without a tick, so stopping removes routines at once. After Destroy, below, a
        // tick is needed first.
        Assert.Equal(0, f.scene.coroutines.Count);

        host.StartCoroutine(Forever());
        Behaviour.Destroy(host);
        f.Tick();
        Assert.Equal(0, f.scene.coroutines.Count);
    }

    /// <summary>Starts a last routine as it goes, as a fading effect might.</summary>
    private sealed class Farewell : Behaviour
    {
        public int ticks;
        /// <summary>
        /// The routine starts while its owner is already being removed, after the point where its
        /// running routines might be expected to have been ended.
        /// </summary>
        protected internal override void OnDestroy() => StartCoroutine(Forever());
        private IEnumerator<Wait> Forever() { while (true) { ticks++; yield return Wait.NextFrame; } }
    }

    [Fact]
    public void A_routine_started_as_its_owner_goes_ends_with_it_and_a_removed_owner_starts_none()
    {
        var (f, host) = Setup();
        var farewell = new GameObject("fx").AddComponent<Farewell>();
        f.Tick();
        Behaviour.Destroy(farewell.gameObject);
        f.Tick();
        Assert.Equal(1, farewell.ticks); // it ran to its first wait, then ended with its owner
        f.Tick(5);
        Assert.Equal(1, farewell.ticks);
        Assert.Equal(0, f.scene.coroutines.Count);

        var at = new List<int>();
        // The owner is gone by now, so the returned handle must not be running. The live host on
        // the next line shows that the refusal depends on the owner and not on the routine.
        Assert.False(farewell.StartCoroutine(Mark(at, Wait.NextFrame)).IsRunning);
        Assert.True(host.StartCoroutine(Mark(at, Wait.NextFrame)).IsRunning);
    }

    [Fact]
    public void A_routine_can_be_started_on_another_component()
    {
        var (f, host) = Setup();
        var other = new GameObject("other").AddComponent<CoroutineHost>();
        var at = new List<int>();
        other.StartCoroutine(Mark(at, Wait.Seconds(0.1f)));
        // The host does not own this routine, so destroying it must leave the routine alone. The
        // 0.1 s wait is about 6 frames, well within the 10 ticks.
        Behaviour.Destroy(host.gameObject);
        f.Tick(10);
        Assert.Single(at);
    }

    public enum Fault { Throws, ConditionThrowsAtOnce, ConditionThrowsLater, NestedTooDeep }

    private static IEnumerator<Wait> Faulty(Fault fault, int depth = 0)
    {
        // The outermost routine waits first, so that the fault happens inside a tick and not
        // inside the StartCoroutine call of the test.
        if (depth == 0) yield return Wait.NextFrame; // nested ones go deeper within the frame
        switch (fault)
        {
            case Fault.Throws: throw new InvalidOperationException("boom");
            case Fault.ConditionThrowsAtOnce: yield return Wait.Until(() => throw new InvalidOperationException("boom")); break;
            case Fault.ConditionThrowsLater:
                // False until frame 5, so the routine is already parked on the condition and the
                // exception comes from a later poll.
                yield return Wait.Until(() => Time.frameCount >= 5 ? throw new InvalidOperationException("boom") : false);
                break;
            // Each level nests another with no end of its own, so only a depth limit in the engine
            // can stop it, and that must be reported as a single exception.
            case Fault.NestedTooDeep: yield return Wait.For(Faulty(fault, depth + 1)); break;
        }
    }

    [Theory]
    [InlineData(Fault.Throws)]
    [InlineData(Fault.ConditionThrowsAtOnce)]
    [InlineData(Fault.ConditionThrowsLater)]
    [InlineData(Fault.NestedTooDeep)]
    public void A_failing_routine_is_reported_and_ends_alone_while_the_frame_goes_on(Fault fault)
    {
        var (f, host) = Setup();
        var late = new GameObject("late").AddComponent(new HookRecorder { label = "late" });
        int ticks = 0;
        IEnumerator<Wait> Forever() { while (true) { ticks++; yield return Wait.NextFrame; } }
        host.StartCoroutine(Forever());
        var bad = host.StartCoroutine(Faulty(fault));
        f.Tick(8);
        Assert.Equal(1, f.loop.exceptionCount);
        Assert.False(bad.IsRunning);
        // One count at the start and one for each of 8 ticks: the healthy routine missed no frame.
        // LateUpdate on frame 9, checked below, shows that the last frame ran through to its end.
        Assert.Equal(9, ticks);
        Assert.Contains("late.LateUpdate@9", late.journal);
    }

    [Fact]
    public void No_routine_or_a_nan_wait_is_harmless()
    {
        var (f, host) = Setup();
        Log.Clear();
        Assert.False(host.StartCoroutine(null!).IsRunning);
        Assert.Contains(Log.Recent, l => l.Contains("no routine"));
        var at = new List<int>();
        // Ordering comparisons with NaN are false, so a wait that tests whether the time has
        // reached its target could hang for ever. Both kinds must end on the next frame instead.
        host.StartCoroutine(Mark(at, Wait.Seconds(float.NaN)));
        host.StartCoroutine(Mark(at, Wait.RealSeconds(float.NaN)));
        f.Tick();
        Assert.Equal(new[] { 2, 2 }, at);
        Assert.Equal(0, f.loop.exceptionCount);
    }

    [Fact]
    public void Starting_a_routine_every_frame_allocates_only_its_iterator()
    {
        var (f, host) = Setup();
        // Static, so it captures nothing and each start costs only the iterator object.
        static IEnumerator<Wait> Short() { yield return Wait.NextFrame; }
        for (int i = 0; i < 200; i++) { host.StartCoroutine(Short()); f.Tick(); } // warm the pool
        long before = GC.GetAllocatedBytesForCurrentThread();
        const int Frames = 300;
        for (int i = 0; i < Frames; i++) { host.StartCoroutine(Short()); f.Tick(); }
        // Integer division drops the remainder, so stray allocations totalling less than one byte
        // per frame do not count.
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / Frames;
        long iteratorSize = MeasureIteratorSize(Short);
        Assert.True(perFrame <= iteratorSize, $"{perFrame} bytes per frame, iterator is {iteratorSize}");
    }

    private static long MeasureIteratorSize(Func<IEnumerator<Wait>> make)
    {
        // The first call is left out of the measurement so that one-time costs do not count. The
        // iterator is created but never advanced, so the difference is the size of the object
        // alone.
        make();
        long before = GC.GetAllocatedBytesForCurrentThread();
        make();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
