/*
 * Checks delayed calls made with Invoke: the frame they arrive in, that destroying the owner
 * cancels them, and that re-arming a kept delegate allocates nothing once warm. Setup returns a
 * host component that has already lived through frame 1, from which the waits are counted.
 */
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Core;

public class InvokeTests
{
    private static (EngineFixture f, CoroutineHost host) Setup()
    {
        CoroutineHost? host = null;
        var f = new EngineFixture(_ => host = new GameObject("host").AddComponent<CoroutineHost>());
        f.Tick();
        return (f, host!);
    }

    [Fact]
    public void The_call_comes_after_its_game_seconds_and_never_once_the_owner_is_gone()
    {
        var (f, host) = Setup();
        var at = new List<int>();
        host.Invoke(() => at.Add(Time.frameCount), 0.5f); // started after frame 1
        var doomed = new GameObject("doomed").AddComponent<CoroutineHost>();
        bool doomedCalled = false;
        doomed.Invoke(() => doomedCalled = true, 0.2f);
        Behaviour.Destroy(doomed.gameObject);
        // Reaches frame 30, one short: 0.5 s is 30 frames at 60 a second, counted from frame 1.
        f.Tick(29);
        Assert.Empty(at);
        f.Tick();
        Assert.Equal(new[] { 31 }, at);
        f.Tick(30);
        Assert.Equal(new[] { 31 }, at); // once only
        Assert.False(doomedCalled);
    }

    private sealed class Ticker : Behaviour
    {
        /// <summary>
        /// Created once and kept, because passing the method itself to Invoke would make a new
        /// delegate on each call.
        /// </summary>
        public readonly Action again;
        public int calls;
        public Ticker() => again = Again;
        private void Again()
        {
            calls++;
            Invoke(again, 0.05f); // re-arms itself, as periodic firing does
        }
    }

    [Fact]
    public void Kept_delegates_rearmed_from_inside_their_call_allocate_nothing_once_warm()
    {
        var (f, host) = Setup();
        var tickers = new Ticker[20];
        for (int i = 0; i < tickers.Length; i++)
        {
            tickers[i] = host.gameObject.AddComponent<Ticker>();
            tickers[i].Invoke(tickers[i].again, 0.05f);
        }
        f.Tick(30); // the waiting routines have all been made
        Behaviour.Destroy(tickers[0]); // one stops mid-wait: its routine goes back for reuse
        f.Tick(30);
        // Added before measuring, so that the new component is not counted, while its first wait
        // below is.
        tickers[0] = host.gameObject.AddComponent<Ticker>();
        f.Tick();
        long before = GC.GetAllocatedBytesForCurrentThread();
        tickers[0].Invoke(tickers[0].again, 0.05f);
        f.Tick(120);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // A wait of 0.05 s is about 3 frames. These loose lower bounds prove that calls kept
        // coming, so zero bytes cannot mean that nothing ran.
        Assert.True(tickers[1].calls > 40, $"{tickers[1].calls} calls");
        Assert.True(tickers[0].calls > 20, $"{tickers[0].calls} calls");
        Assert.Equal(0L, bytes);
    }
}
