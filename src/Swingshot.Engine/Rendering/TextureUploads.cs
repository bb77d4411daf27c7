using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// Keeps the GPU copies of textures up to date: a texture is uploaded (premultiplied on the way) on first use and
/// again when its version changes. A first upload, and a texture larger than any before it (the premultiplying
/// buffer grows), is art arriving on the GPU: it counts as a load (<see cref="LoadCounter"/>), so the quiet-frame
/// meters leave that frame out. Re-uploading a texture at a size already seen allocates nothing.
/// </summary>
public sealed class TextureUploads<TGpu> where TGpu : class
{
    private readonly IGpuTextures<TGpu> _gpu;
    private readonly List<(WeakReference<Texture> owner, TGpu gpu)> _uploaded = new();
    private Color[] _scratch = new Color[256];

    /// <summary>Uploads through <paramref name="gpu"/>.</summary>
    public TextureUploads(IGpuTextures<TGpu> gpu) => _gpu = gpu;

    /// <summary>Textures uploaded so far (first uploads and re-uploads).</summary>
    public int uploads { get; private set; }

    /// <summary>Bytes of the pixel buffers behind the textures uploaded so far.</summary>
    public long uploadedBytes { get; private set; }

    /// <summary>Bytes of the buffer textures are premultiplied into on their way up.</summary>
    public long scratchBytes => _scratch.Length * 4L;

    /// <summary>The GPU copy of <paramref name="tex"/>, uploaded when missing or out of date.</summary>
    public TGpu Get(Texture tex)
    {
        var gpu = tex.gpuTexture as TGpu;
        bool fits = gpu is not null && _gpu.Fits(gpu, tex);
        if (fits && tex.gpuVersion == tex.version) return gpu!;
        bool load = !fits;
        if (!fits)
        {
            if (gpu is not null) _gpu.Free(gpu);
            gpu = _gpu.Create(tex);
            tex.gpuTexture = gpu;
            _uploaded.Add((new WeakReference<Texture>(tex), gpu));
            uploadedBytes += tex.width * (long)tex.height * 4;
        }
        int n = tex.pixels.Length;
        if (_scratch.Length < n)
        {
            _scratch = new Color[n];
            load = true;
        }
        if (load) LoadCounter.Count();
        var src = tex.pixels;
        for (int i = 0; i < n; i++) _scratch[i] = src[i].Premultiply();
        _gpu.Write(gpu!, _scratch, n);
        tex.gpuVersion = tex.version;
        uploads++;
        return gpu!;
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

    /// <summary>Frees every GPU copy; the textures upload afresh on their next use.</summary>
    public void FreeAll()
    {
        foreach (var (owner, gpu) in _uploaded)
        {
            _gpu.Free(gpu);
            if (owner.TryGetTarget(out var t)) { t.gpuTexture = null; t.gpuVersion = -1; }
        }
        _uploaded.Clear();
    }
}
