using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Rendering;

/// <summary>The frame tests' 4 × 4 pictures of one colour at one alpha (each call a texture of its own).</summary>
internal static class FilledTexture
{
    public static Texture Of(byte alpha)
    {
        var t = new Texture(4, 4, "t" + alpha);
        for (int i = 0; i < t.pixels.Length; i++) t.pixels[i] = new Color((byte)200, (byte)100, (byte)50, alpha);
        return t;
    }
}
