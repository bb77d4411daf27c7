using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;

namespace Swingshot.Engine.Tests.Rendering;

/// <summary>A window frees a texture's CPU copy once it is uploaded: its readers answer from what is kept, and
/// anything that asks for the pixels again gets them back from the GPU.</summary>
public class TextureFreeTests
{
    // 16 × 12: three opaque rows, a row with one see-through pixel, a blob of strong and faint alpha, clear elsewhere.
    private static Texture Fixture()
    {
        var t = new Texture(16, 12, "fixture");
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 16; x++) t.SetPixel(x, y, new Color(200, 120, 40, 255));
        t.SetPixel(9, 3, new Color(200, 120, 40, 100));
        for (int y = 6; y < 9; y++)
            for (int x = 4; x < 8; x++) t.SetPixel(x, y, new Color(30, 60, 90, 200));
        t.SetPixel(11, 10, new Color(250, 10, 10, 60)); // faint: shows, but is not solid
        t.SetPixel(3, 7, new Color(10, 250, 10, 128));  // just solid
        t.Apply();
        return t;
    }

    private static (Texture tex, TextureUploads<ReadableGpu.Copy> uploads, ReadableGpu.Copy copy) Uploaded(Texture tex)
    {
        var uploads = new TextureUploads<ReadableGpu.Copy>(new ReadableGpu());
        var copy = uploads.Get(tex);
        return (tex, uploads, copy);
    }

    [Theory]
    // source x, y, w, h
    [InlineData(0, 0, 16, 12)]
    [InlineData(0, 0, 16, 3)]   // opaque rows only
    [InlineData(0, 2, 16, 2)]   // takes in the row with the see-through pixel
    [InlineData(2, 5, 8, 5)]    // round the blob
    [InlineData(10, 9, 3, 3)]   // the faint pixel alone
    [InlineData(12, 5, 4, 4)]   // clear
    [InlineData(-3, 8, 30, 9)]  // over the edges
    public void The_readers_answer_the_same_once_the_copy_is_freed(int x, int y, int w, int h)
    {
        var source = new Rectangle(x, y, w, h);
        var kept = Fixture();
        var (freed, _, _) = Uploaded(Fixture());
        Assert.False(freed.hasCpuCopy);

        Assert.Equal(kept.IsOpaque(source), freed.IsOpaque(source));
        Assert.Equal(kept.VisibleBox(source), freed.VisibleBox(source));
        Assert.Equal(kept.SolidBox(source), freed.SolidBox(source));
        Assert.False(freed.hasCpuCopy); // answered from the mask, not by reading the pixels back
    }

    [Fact]
    public void Pixels_asked_for_again_come_back_from_the_GPU_and_stay()
    {
        var original = (Color[])Fixture().pixels.Clone();
        var (tex, uploads, copy) = Uploaded(Fixture());
        var back = tex.pixels;

        Assert.True(tex.hasCpuCopy);
        Assert.True(tex.keepPixels);
        for (int i = 0; i < original.Length; i++)
        {
            if (original[i].A == 255) Assert.Equal(original[i], back[i]);            // opaque: exact
            Assert.Equal(original[i].Premultiply(), back[i].Premultiply());         // any alpha: the same on screen
        }
        tex.Apply();
        uploads.Get(tex);
        Assert.True(tex.hasCpuCopy); // read back once, kept from then on
        Assert.Equal(1, copy.reads);
    }

    [Fact]
    public void A_read_back_that_fails_gives_that_reader_a_clear_picture_and_leaves_the_texture_as_it_was()
    {
        var gpu = new ReadableGpu();
        var uploads = new TextureUploads<ReadableGpu.Copy>(gpu);
        var tex = Fixture();
        var copy = uploads.Get(tex);
        gpu.failReads = true;
        Log.Clear();

        Assert.All(tex.pixels, p => Assert.Equal(Color.Transparent, p));
        Assert.False(tex.hasCpuCopy); // still freed: its mask answers and its GPU copy draws
        Assert.Equal(Fixture().VisibleBox(tex.bounds), tex.VisibleBox(tex.bounds));
        Assert.Same(copy, uploads.Get(tex));
        Assert.Equal(1, copy.writes);
        Assert.Single(Log.Recent, l => l.Contains("could not be read back (InvalidOperationException: not the drawing thread)"));
    }

    [Fact]
    public void A_texture_painted_again_after_the_free_goes_up_with_its_new_pixels()
    {
        var (tex, uploads, copy) = Uploaded(Fixture());
        tex.SetPixel(14, 11, new Color(255, 0, 0, 128));
        tex.Apply();

        Assert.Same(copy, uploads.Get(tex));
        Assert.Equal(new Color(255, 0, 0, 128).Premultiply(), copy.pixels[11 * 16 + 14]);
        Assert.Equal(new Color(200, 120, 40, 255), copy.pixels[0]); // the rest as it was
        Assert.Equal(new Rectangle(0, 0, 16, 12), tex.VisibleBox(tex.bounds));
        Assert.Equal(new Rectangle(14, 11, 1, 1), tex.SolidBox(new Rectangle(13, 10, 3, 2)));
    }

    [Fact]
    public void A_copy_that_goes_is_premultiplied_where_it_lies_and_a_failed_write_leaves_the_picture_as_it_was()
    {
        var gpu = new ReadableGpu();
        var uploads = new TextureUploads<ReadableGpu.Copy>(gpu);
        long buffer = uploads.scratchBytes;
        var big = new Texture(64, 64, "big"); // more pixels than the buffer holds
        big.pixels[7] = new Color(255, 0, 0, 128);
        Assert.Equal(new Color(255, 0, 0, 128).Premultiply(), uploads.Get(big).pixels[7]);
        Assert.Equal(buffer, uploads.scratchBytes);

        var failed = Fixture();
        gpu.failWrites = true;
        Assert.Throws<InvalidOperationException>(() => uploads.Get(failed));
        Assert.True(failed.hasCpuCopy);
        var original = Fixture().pixels;
        for (int i = 0; i < original.Length; i++) Assert.Equal(original[i].Premultiply(), failed.pixels[i].Premultiply());
        Assert.Equal(original[0], failed.pixels[0]); // opaque: exact
    }

    [Fact]
    public void A_texture_that_keeps_its_pixels_keeps_them()
    {
        var (tex, _, _) = Uploaded(new Texture(4, 4, "kept") { keepPixels = true });
        Assert.True(tex.hasCpuCopy);
    }

    [Fact]
    public void Freeing_every_GPU_copy_hands_a_freed_texture_over_to_the_next_uploads_which_free_it_once_it_is_gone()
    {
        var gpu = new ReadableGpu();
        var first = new TextureUploads<ReadableGpu.Copy>(gpu);
        var next = new TextureUploads<ReadableGpu.Copy>(gpu);
        var (copy, keptCopy) = UploadTwoAndFreeAll(first, next);

        Assert.False(copy.freed);   // its pixels are there only: kept for the next uploads
        Assert.True(keptCopy.freed); // a texture with its CPU copy just goes up again
        Assert.Equal(1, copy.writes);
        Assert.Equal(0, copy.reads);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        next.ReleaseDead();
        Assert.True(copy.freed);
    }

    // The textures live only in here, so they can be gone when it returns.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (ReadableGpu.Copy copy, ReadableGpu.Copy keptCopy) UploadTwoAndFreeAll(TextureUploads<ReadableGpu.Copy> first, TextureUploads<ReadableGpu.Copy> next)
    {
        var tex = Fixture();
        var kept = new Texture(4, 4, "kept") { keepPixels = true };
        var copy = first.Get(tex);
        var keptCopy = first.Get(kept);
        first.FreeAll();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Same(copy, next.Get(tex)); // taken over as it is: no upload, no read back
        long taken = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.InRange(taken, 1, 256); // the one entry in the list of uploads (the pixels would be 768 B)
        before = GC.GetAllocatedBytesForCurrentThread();
        next.Get(tex);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before); // drawn again: nothing
        Assert.NotSame(keptCopy, next.Get(kept));
        return (copy, keptCopy);
    }
}
