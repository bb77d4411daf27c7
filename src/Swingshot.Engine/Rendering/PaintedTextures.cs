namespace Swingshot.Engine;

/// <summary>
/// The textures painted so far (held weakly), so a window can send those a loading painted up to the GPU when it
/// ends and free their CPU copies before the loading's last collection, rather than one at a time as each is first drawn, in
/// play, where nothing collects the copies. Without a window (no <see cref="uploader"/>) it only keeps the list.
/// </summary>
public static class PaintedTextures
{
    private static readonly List<(WeakReference<Texture> texture, long serial)> s_textures = new();
    private static int s_purgeAt = 256;
    private static long s_painted;

    /// <summary>Textures painted so far in this process: a loading notes it at its start, to send up what it painted.</summary>
    public static long painted => Interlocked.Read(ref s_painted);

    /// <summary>Sends textures up to the GPU: the window's uploads, when its device reads textures back.</summary>
    internal static ITextureUploader? uploader { get; set; }

    /// <summary>Textures on the list, gone ones included until the next purge (tests).</summary>
    internal static int count
    {
        get { lock (s_textures) return s_textures.Count; }
    }

    internal static void Add(Texture tex)
    {
        lock (s_textures)
        {
            if (s_textures.Count >= s_purgeAt)
            {
                Purge();
                s_purgeAt = Math.Max(256, s_textures.Count * 2);
            }
            s_textures.Add((new WeakReference<Texture>(tex), Interlocked.Increment(ref s_painted)));
        }
    }

    /// <summary>Uploads every living texture painted after the first <paramref name="since"/> that still has its CPU
    /// copy and is not on the GPU yet (the uploader frees the copy); returns how many went up. Nothing without a window.</summary>
    public static int UploadAll(long since)
    {
        if (uploader is not { } up) return 0;
        int sent = 0;
        lock (s_textures)
        {
            Purge();
            foreach (var (w, serial) in s_textures)
            {
                if (serial <= since || !w.TryGetTarget(out var tex) || !tex.hasCpuCopy || tex.keepPixels || tex.gpuVersion == tex.version) continue;
                up.Upload(tex);
                sent++;
            }
        }
        return sent;
    }

    private static void Purge() => s_textures.RemoveAll(static e => !e.texture.TryGetTarget(out _));
}
