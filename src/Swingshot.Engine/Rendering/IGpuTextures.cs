using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>The graphics device's side of <see cref="TextureUploads{TGpu}"/>: making, filling and freeing GPU textures.</summary>
public interface IGpuTextures<TGpu> where TGpu : class
{
    /// <summary>A new GPU texture of <paramref name="tex"/>'s size.</summary>
    TGpu Create(Texture tex);

    /// <summary>True while <paramref name="gpu"/> can hold <paramref name="tex"/> (not freed, the same size).</summary>
    bool Fits(TGpu gpu, Texture tex);

    /// <summary>Writes the first <paramref name="count"/> premultiplied pixels into <paramref name="gpu"/>.</summary>
    void Write(TGpu gpu, Color[] pixels, int count);

    /// <summary>Frees <paramref name="gpu"/> (again is harmless).</summary>
    void Free(TGpu gpu);

    /// <summary>True when <see cref="Read"/> works: only then are textures' CPU copies freed after upload.</summary>
    bool canRead => false;

    /// <summary>True for a window's device (one that can <see cref="Read"/>): its uploads send up every painted
    /// texture when a loading ends (<see cref="PaintedTextures.UploadAll"/>).</summary>
    bool window => false;

    /// <summary>Reads <paramref name="gpu"/>'s premultiplied pixels back into <paramref name="into"/>.</summary>
    void Read(TGpu gpu, Color[] into) => throw new NotSupportedException("This device does not read textures back.");
}
