using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>Where a texture whose CPU copy was freed gets its pixels back from: the GPU copy, read back.</summary>
internal interface ITextureReadBack
{
    /// <summary>The straight-alpha pixels of <paramref name="tex"/> read back, or null when there is nothing to read.</summary>
    Color[]? ReadBack(Texture tex);
}
