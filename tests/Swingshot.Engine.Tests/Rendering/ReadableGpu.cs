using Microsoft.Xna.Framework;

namespace Swingshot.Engine.Tests.Rendering;

/// <summary>A stand-in device that keeps what was written into each texture and reads it back, as a window's does.</summary>
internal sealed class ReadableGpu : IGpuTextures<ReadableGpu.Copy>
{
    public sealed class Copy(int w, int h)
    {
        public readonly int width = w, height = h;
        public readonly Color[] pixels = new Color[w * h];
        public bool freed;
        public int writes, reads;
    }

    public Copy Create(Texture tex) => new(tex.width, tex.height);

    public bool Fits(Copy gpu, Texture tex) => !gpu.freed && gpu.width == tex.width && gpu.height == tex.height;

    /// <summary>Makes every write fail, as a lost device's would.</summary>
    public bool failWrites;

    public void Write(Copy gpu, Color[] pixels, int count)
    {
        if (failWrites) throw new InvalidOperationException("device lost");
        Array.Copy(pixels, gpu.pixels, count);
        gpu.writes++;
    }

    public void Free(Copy gpu) => gpu.freed = true;

    public bool canRead => true;

    public bool window { get; init; }

    /// <summary>Makes every read fail, as one off the drawing thread would.</summary>
    public bool failReads;

    public void Read(Copy gpu, Color[] into)
    {
        if (failReads) throw new InvalidOperationException("not the drawing thread");
        Array.Copy(gpu.pixels, into, into.Length);
        gpu.reads++;
    }
}
