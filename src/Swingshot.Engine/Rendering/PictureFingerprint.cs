using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// A 64-bit digest of what a frame's list would put on screen: every item's place, picture (which texture, at which
/// version), colour and text (the characters themselves, as labels write their numbers into the same string), with
/// the background colour and the window's letterbox. Two frames with the same digest draw the same picture, so an
/// idle window may leave the second undrawn. Sorts the list (as drawing it would) and reads it in that order;
/// allocates nothing.
/// </summary>
public static class PictureFingerprint
{
    private const ulong Prime = 0x100000001B3UL;

    /// <summary>Where every digest starts.</summary>
    internal const ulong Seed = 0xCBF29CE484222325UL;

    /// <summary>The digest of <paramref name="list"/> over <paramref name="background"/> in the current window.</summary>
    public static ulong Of(DrawList list, Color background)
    {
        ulong h = Seed;
        h = Mix(h, background.PackedValue);
        h = Mix(h, (uint)Screen.windowWidth, (uint)Screen.windowHeight);
        h = Mix(h, (uint)Screen.viewX, (uint)Screen.viewY);
        h = Mix(h, (uint)Screen.width, (uint)Screen.height);
        list.Sort();
        int n = list.count;
        for (int i = 0; i < n; i++) h = Mix(h, in list.Sorted(i));
        return h;
    }

    /// <summary>Mixes one item's place, picture, colour and text into the digest <paramref name="h"/>.</summary>
    public static ulong Mix(ulong h, in DrawItem it)
    {
        h = Mix(h, (uint)it.kind, (uint)(it.key >> 32));
        h = Mix(h, Bits(it.position.X), Bits(it.position.Y));
        h = Mix(h, Bits(it.scale.X), Bits(it.scale.Y));
        h = Mix(h, Bits(it.rotation), it.color.PackedValue);
        if (it.kind == DrawItemKind.Quad)
        {
            var tex = it.texture;
            h = Mix(h, tex is null ? 0u : (uint)RuntimeHelpers.GetHashCode(tex), tex is null ? 0u : (uint)tex.version);
            h = Mix(h, (uint)it.source.X, (uint)it.source.Y);
            h = Mix(h, (uint)it.source.Width, (uint)it.source.Height);
            h = Mix(h, Bits(it.origin.X), Bits(it.origin.Y));
            h = Mix(h, (uint)it.flip);
        }
        else
        {
            h = Mix(h, it.font is null ? 0u : (uint)RuntimeHelpers.GetHashCode(it.font), Bits(it.size));
            var text = it.text;
            if (text is null) return h;
            int end = Math.Min(text.Length, it.start + it.length);
            h = Mix(h, (uint)it.length);
            for (int c = Math.Max(0, it.start); c < end; c++) h = Mix(h, text[c]);
        }
        return h;
    }

    private static uint Bits(float f) => (uint)BitConverter.SingleToInt32Bits(f);

    /// <summary>Mixes one word into the digest <paramref name="h"/>.</summary>
    internal static ulong Mix(ulong h, uint a) => (h ^ a) * Prime;

    /// <summary>Mixes two words into the digest <paramref name="h"/>.</summary>
    internal static ulong Mix(ulong h, uint a, uint b) => Mix(Mix(h, a), b);
}
