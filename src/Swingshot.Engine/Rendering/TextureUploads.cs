using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// Keeps the GPU copies of textures up to date: a texture is uploaded (premultiplied on the way) on first use and
/// again when its version changes. A first upload, and a texture larger than any before it (the premultiplying
/// buffer grows), is art arriving on the GPU: it counts as a load (<see cref="LoadCounter"/>), so the quiet-frame
/// meters leave that frame out. Re-uploading a texture at a size already seen allocates nothing.
/// Where the device can read textures back, a texture's CPU copy is freed once it is up (unless it keeps its pixels,
/// <see cref="Texture.keepPixels"/>); a texture asked for its pixels again gets them read back from its GPU copy, and
/// <see cref="FreeAll"/> leaves their GPU copies for the next uploads to take over.
/// </summary>
public sealed class TextureUploads<TGpu> : ITextureReadBack, ITextureUploader where TGpu : class
{
    private readonly IGpuTextures<TGpu> _gpu;
    private readonly List<(WeakReference<Texture> owner, TGpu gpu)> _uploaded = new();
    private Color[] _scratch = new Color[256];

    /// <summary>Uploads through <paramref name="gpu"/>; in a window (<see cref="IGpuTextures{TGpu}.window"/>) these
    /// uploads also take the painted textures up when a loading ends (<see cref="PaintedTextures.UploadAll"/>).</summary>
    public TextureUploads(IGpuTextures<TGpu> gpu)
    {
        _gpu = gpu;
        if (gpu.window && gpu.canRead) PaintedTextures.uploader = this;
    }

    /// <summary>Textures uploaded so far (first uploads and re-uploads).</summary>
    public int uploads { get; private set; }

    /// <summary>Bytes of the pixel buffers behind the textures uploaded so far.</summary>
    public long uploadedBytes { get; private set; }

    /// <summary>Bytes of the CPU copies freed after upload so far (less the masks kept in their place).</summary>
    public long freedBytes { get; private set; }

    /// <summary>Bytes of the buffer textures are premultiplied into on their way up.</summary>
    public long scratchBytes => _scratch.Length * 4L;

    /// <summary>The GPU copy of <paramref name="tex"/>, uploaded when missing or out of date.</summary>
    public TGpu Get(Texture tex)
    {
        var gpu = tex.gpuTexture as TGpu;
        bool fits = gpu is not null && _gpu.Fits(gpu, tex);
        if (fits && tex.gpuVersion == tex.version)
        {
            if (!ReferenceEquals(tex.gpuOwner, this)) Adopt(tex, gpu!);
            return gpu!;
        }
        bool load = !fits;
        if (!fits)
        {
            if (gpu is not null) _gpu.Free(gpu);
            gpu = _gpu.Create(tex);
            tex.gpuTexture = gpu;
            tex.gpuOwner = this;
            _uploaded.Add((new WeakReference<Texture>(tex), gpu));
            uploadedBytes += tex.width * (long)tex.height * 4;
        }
        var src = tex.pixels;
        int n = src.Length;
        bool freeing = _gpu.canRead && !tex.keepPixels;
        if (!freeing && _scratch.Length < n)
        {
            _scratch = new Color[n];
            load = true;
        }
        if (load) LoadCounter.Count();
        if (freeing) WriteInPlace(gpu!, src);
        else
        {
            for (int i = 0; i < n; i++) _scratch[i] = src[i].Premultiply();
            _gpu.Write(gpu!, _scratch, n);
        }
        tex.gpuVersion = tex.version;
        uploads++;
        if (freeing)
        {
            tex.FreeCpuCopy(this);
            freedBytes += n * 4L - (((n + 63) >> 6) * 16L);
        }
        return gpu!;
    }

    // A copy that goes once it is up is premultiplied where it lies, so no buffer grows to the largest picture. If
    // the write fails, the copy is turned back into straight alpha (the same picture once premultiplied again).
    private void WriteInPlace(TGpu gpu, Color[] pixels)
    {
        for (int i = 0; i < pixels.Length; i++) pixels[i] = pixels[i].Premultiply();
        try { _gpu.Write(gpu, pixels, pixels.Length); }
        catch
        {
            for (int i = 0; i < pixels.Length; i++) pixels[i] = pixels[i].Unpremultiply();
            throw;
        }
    }

    /// <inheritdoc />
    void ITextureUploader.Upload(Texture tex) => Get(tex);

    // A GPU copy an earlier set of uploads left behind (its texture had no CPU copy to go up again from): ours now.
    private void Adopt(Texture tex, TGpu gpu)
    {
        tex.gpuOwner = this;
        _uploaded.Add((new WeakReference<Texture>(tex), gpu));
    }

    /// <inheritdoc />
    Color[]? ITextureReadBack.ReadBack(Texture tex)
    {
        if (tex.gpuTexture is not TGpu gpu || !_gpu.Fits(gpu, tex)) return null;
        var px = new Color[tex.width * tex.height];
        _gpu.Read(gpu, px);
        for (int i = 0; i < px.Length; i++) px[i] = px[i].Unpremultiply();
        return px;
    }

    /// <summary>Frees the GPU copies of textures that are gone or have a newer copy.</summary>
    public void ReleaseDead()
    {
        for (int i = _uploaded.Count - 1; i >= 0; i--)
        {
            var (owner, gpu) = _uploaded[i];
            if (owner.TryGetTarget(out var t) && ReferenceEquals(t.gpuTexture, gpu)) continue;
            _gpu.Free(gpu);
            _uploaded.RemoveAt(i);
        }
    }

    /// <summary>Frees every GPU copy; the textures upload afresh on their next use. A texture whose pixels are only
    /// on the GPU keeps its copy there (reading it back would cost, and at the end may fail), for the next set of
    /// uploads to take over.</summary>
    public void FreeAll()
    {
        foreach (var (owner, gpu) in _uploaded)
        {
            if (owner.TryGetTarget(out var t) && ReferenceEquals(t.gpuTexture, gpu))
            {
                t.gpuOwner = null;
                if (!t.hasCpuCopy) continue;
                t.gpuTexture = null;
                t.gpuVersion = -1;
            }
            _gpu.Free(gpu);
        }
        _uploaded.Clear();
    }
}
