/*
 * Carries out texture operations directly on MonoGame's device, keeping no record of the textures
 * it makes, so the caller must hold each one and free it.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Swingshot.Engine;

/// <summary>Textures on MonoGame's graphics device, for <see cref="TextureUploads{TGpu}"/>.</summary>
internal sealed class MonoGameTextures(GraphicsDevice device) : IGpuTextures<Texture2D>
{
    /// <summary>
    /// Made without mipmaps, so one full-size level is all Write and Read deal with.
    /// </summary>
    public Texture2D Create(Texture tex) => new(device, tex.width, tex.height, false, SurfaceFormat.Color) { Name = tex.name };

    public bool Fits(Texture2D gpu, Texture tex) => !gpu.IsDisposed && gpu.Width == tex.width && gpu.Height == tex.height;

    /// <summary>
    /// The array may be longer than count, so a larger buffer can serve a small texture.
    /// </summary>
    public void Write(Texture2D gpu, Color[] pixels, int count) => gpu.SetData(pixels, 0, count);

    public void Free(Texture2D gpu)
    {
        if (!gpu.IsDisposed) gpu.Dispose();
    }

    public bool canRead => true;

    public bool window => true;

    public void Read(Texture2D gpu, Color[] into) => gpu.GetData(into);
}
