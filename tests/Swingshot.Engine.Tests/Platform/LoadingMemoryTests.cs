using Microsoft.Xna.Framework;
using Swingshot.Engine;
using Swingshot.Engine.Tests.Rendering;

namespace Swingshot.Engine.Tests.Platform;

public sealed class LoadingMemoryTests : IDisposable
{
    public void Dispose()
    {
        SceneManager.collectWhileLoading = false;
        PaintedTextures.uploader = null;
    }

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

    // A loading that paints a picture, one that keeps its pixels and one it throws away.
    private static IEnumerator<float> Paint(Texture[] into, WeakReference[] copy)
    {
        into[0] = new Texture(64, 64, "scenery");
        into[0].pixels[5] = new Color(10, 20, 30, 255);
        copy[0] = new WeakReference(into[0].pixels);
        yield return 0.3f;
        into[1] = new Texture(8, 8, "read again") { keepPixels = true };
        _ = new Texture(512, 512, "scratch");
        yield return 0.6f;
    }

    [Theory]
    [InlineData(true)]  // a window: the pictures go up at the end, their copies freed
    [InlineData(false)] // headless: nothing to send them to
    public void At_its_end_a_loading_sends_what_it_painted_up_in_a_window(bool window)
    {
        var before = new Texture(4, 4, "painted before the loading");
        var uploads = new TextureUploads<ReadableGpu.Copy>(new ReadableGpu { window = window });
        var painted = new Texture[2];
        var copy = new WeakReference[1];
        SceneManager.collectWhileLoading = true;
        SceneManager.Reset();
        SceneManager.Register("Loading", 0, _ => { });
        SceneManager.Register("Game", 1, _ => { }, () => Paint(painted, copy));
        var loop = new GameLoop(simulatedRealTime: true);
        SceneManager.LoadNow("Loading");
        var op = SceneManager.LoadSceneAsync("Game");
        for (int i = 0; i < 10 && !op.isDone; i++) loop.Tick();

        Assert.True(op.isDone);
        Assert.Equal(!window, painted[0].hasCpuCopy);
        Assert.Equal(!window, copy[0].IsAlive); // collected within the loading, not left to a collection in play
        Assert.True(painted[1].hasCpuCopy);
        Assert.True(before.hasCpuCopy); // not this loading's
        Assert.Equal(window ? 1 : 0, uploads.uploads); // the thrown-away scratch was collected first, not sent up
        if (window) Assert.Equal(new Color(10, 20, 30, 255), uploads.Get(painted[0]).pixels[5]);
        GC.KeepAlive(before);
    }
}
