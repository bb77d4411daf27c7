using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// What a texture's readers still need once its pixels live only on the GPU: a bit a pixel for "shows at all"
/// (alpha above 0) and one for "solid" (alpha of at least <see cref="SolidAlpha"/>). A 32nd of the pixels' size each.
/// </summary>
internal sealed class TextureMask
{
    /// <summary>The alpha from which a pixel counts as solid (the painted part a player sees).</summary>
    public const byte SolidAlpha = 128;

    private readonly ulong[] _shows, _solid;

    /// <summary>The mask of <paramref name="pixels"/>.</summary>
    public TextureMask(Color[] pixels)
    {
        int words = (pixels.Length + 63) >> 6;
        _shows = new ulong[words];
        _solid = new ulong[words];
        for (int i = 0; i < pixels.Length; i++)
        {
            byte a = pixels[i].A;
            ulong bit = 1UL << (i & 63);
            if (a != 0) _shows[i >> 6] |= bit;
            if (a >= SolidAlpha) _solid[i >> 6] |= bit;
        }
    }

    /// <summary>True when pixel <paramref name="i"/> is not fully transparent.</summary>
    public bool Shows(int i) => (_shows[i >> 6] & (1UL << (i & 63))) != 0;

    /// <summary>True when pixel <paramref name="i"/> has an alpha of at least <see cref="SolidAlpha"/>.</summary>
    public bool Solid(int i) => (_solid[i >> 6] & (1UL << (i & 63))) != 0;

    /// <summary>Bytes the mask holds.</summary>
    public long bytes => (_shows.Length + _solid.Length) * 8L;
}
