/*
 * Checks when TextureUploads writes a texture to the device, what counts as a load and what
 * allocates, using a fake device that records its calls. Get is the way in: it asks the fake to
 * create or reuse a copy and writes pixels when the texture is new or has been applied again.
 * Loads and allocated bytes are running totals for the thread, so each check takes a reading just
 * before the call and compares the difference.
 */
using Microsoft.Xna.Framework;

namespace Swingshot.Engine.Tests.Rendering;

public class TextureUploadsTests
{
    // The device's side, standing in for MonoGame's: each GPU texture a record of what was written into it.
    private sealed class FakeGpu : IGpuTextures<FakeGpu.Copy>
    {
        public sealed class Copy(int w, int h) { public int width = w, height = h, writes; public bool freed; public Color first; }
        /// <summary>
        /// Counts creations, which shows that a repaint reuses its copy instead of making another.
        /// </summary>
        public int made;
        public Copy Create(Texture tex) { made++; return new Copy(tex.width, tex.height); }
        /// <summary>
        /// A freed copy never fits, even at the right size, so it cannot be taken for a usable one.
        /// </summary>
        public bool Fits(Copy gpu, Texture tex) => !gpu.freed && gpu.width == tex.width && gpu.height == tex.height;
        /// <summary>
        /// Keeping the first pixel is enough to see the conversion: red 255 at alpha 128 arrives as
        /// 255 × 128 / 255 = 128.
        /// </summary>
        public void Write(Copy gpu, Color[] pixels, int count) { gpu.writes++; gpu.first = pixels[0]; }
        public void Free(Copy gpu) => gpu.freed = true;
    }

    [Fact]
    public void A_first_upload_is_a_load_and_a_repainted_texture_goes_up_again_allocating_nothing()
    {
        var gpu = new FakeGpu();
        var uploads = new TextureUploads<FakeGpu.Copy>(gpu);
        var art = new Texture(8, 8, "art");
        art.pixels[0] = new Color(255, 0, 0, 128);

        long loads = LoadCounter.loadsOnThisThread;
        var copy = uploads.Get(art);
        Assert.Equal(1, LoadCounter.loadsOnThisThread - loads);
        Assert.Equal(new Color(128, 0, 0, 128), copy.first); // premultiplied on its way
        Assert.Same(copy, uploads.Get(art)); // up to date: nothing written
        Assert.Equal(1, copy.writes);
        Assert.True(art.hasCpuCopy); // a device that cannot read textures back leaves the CPU copy alone

        art.pixels[0] = Color.White;
        art.Apply();
        // Both readings come after Apply, so only the second Get is measured.
        loads = LoadCounter.loadsOnThisThread;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Same(copy, uploads.Get(art));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, LoadCounter.loadsOnThisThread - loads);
        Assert.Equal(2, copy.writes);
        Assert.Equal(Color.White, copy.first);
        Assert.Equal(1, gpu.made);
    }

    [Fact]
    public void A_larger_texture_grows_the_buffer_within_its_one_load_and_a_freed_copy_goes_up_again_as_a_load()
    {
        var gpu = new FakeGpu();
        var uploads = new TextureUploads<FakeGpu.Copy>(gpu);
        var big = new Texture(64, 64, "big"); // more pixels than the first buffer holds
        long loads = LoadCounter.loadsOnThisThread, bytes = uploads.scratchBytes;
        var copy = uploads.Get(big);
        Assert.Equal(1, LoadCounter.loadsOnThisThread - loads);
        Assert.True(uploads.scratchBytes > bytes);
        // Applied again so that Get has the same 4096 pixels to handle; the buffer has already
        // grown to hold them, so nothing is allocated.
        big.Apply();
        loads = LoadCounter.loadsOnThisThread;
        long before = GC.GetAllocatedBytesForCurrentThread();
        uploads.Get(big);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, LoadCounter.loadsOnThisThread - loads);
        // Freeing drops the copy but not the texture's own pixels, so the next Get makes a
        // different copy and counts one load.
        uploads.FreeAll();
        Assert.True(copy.freed);
        loads = LoadCounter.loadsOnThisThread;
        Assert.NotSame(copy, uploads.Get(big));
        Assert.Equal(1, LoadCounter.loadsOnThisThread - loads);
    }
}
