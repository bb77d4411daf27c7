/*
 * Checks that SceneManager.collectWhileLoading makes a background load collect its garbage as it
 * goes. Scratch plays the loading work, the loop's ticks drive it, and GC counters read before and
 * after decide. The flag is static, so Dispose turns it off again for other tests.
 */
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Platform;

public sealed class LoadingMemoryTests : IDisposable
{
    public void Dispose() => SceneManager.collectWhileLoading = false;

    // Painting-like work: each step leaves a large scratch array behind.
    private static IEnumerator<float> Scratch(int steps, int bytes)
    {
        for (int i = 0; i < steps; i++)
        {
            var scratch = new byte[bytes];
            scratch[^1] = 1;
            yield return (i + 1f) / steps;
        }
    }

    [Fact]
    public void With_collecting_on_the_loading_work_leaves_no_scratch_behind_once_it_is_done()
    {
        SceneManager.collectWhileLoading = true;
        SceneManager.Reset();
        SceneManager.Register("Loading", 0, _ => { });
        SceneManager.Register("Game", 1, _ => { }, () => Scratch(5, 24 << 20));
        var loop = new GameLoop(simulatedRealTime: true);
        SceneManager.LoadNow("Loading");
        // Collects first so that garbage from earlier work does not raise the starting figure.
        GC.Collect();
        long start = GC.GetTotalMemory(false);
        int fullBefore = GC.CollectionCount(2);
        var op = SceneManager.LoadSceneAsync("Game");
        for (int i = 0; i < 10 && !op.isDone; i++) loop.Tick();
        Assert.True(op.isDone);
        Assert.True(GC.CollectionCount(2) - fullBefore >= 3, "collected as the work went and at its end");
        // Each scratch array is 24 MB, above the 16 MB limit, so a single uncollected one is
        // enough to fail.
        Assert.True(GC.GetTotalMemory(false) - start < 16 << 20, $"{(GC.GetTotalMemory(false) - start) >> 20} MB left behind");
    }
}
