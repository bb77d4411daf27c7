using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The second hand of two-handed guns, painted in the colours of a fighter's own gun arm (its sleeve and skin read
/// off the arm picture), so every look gets one without a style: a fist gripping the fore-end (pivot at its centre)
/// and the sleeve reaching back from it towards the shoulder (pivot at the fist).
/// </summary>
public static class LeftHandPainter
{
    /// <summary>Length of the sleeve from the fist back towards the shoulder, in pixels at the fighters' scale.</summary>
    public const int SleevePx = 50;

    private static readonly Dictionary<Sprite, (Sprite fist, Sprite sleeve)> s_cache = new(ReferenceEqualityComparer.Instance);

    /// <summary>The fist and sleeve matching the gun arm <paramref name="gunArm"/> (painted once per arm).</summary>
    public static (Sprite fist, Sprite sleeve) For(Sprite gunArm)
    {
        if (s_cache.TryGetValue(gunArm, out var pair)) return pair;
        var px = gunArm.texture.pixels;
        int w = gunArm.texture.width;
        Color sleeve = px[11 * w + 20], skin = px[11 * w + 37]; // the arm's middle and its hand, on the arm's axis
        pair = (Fist(skin, gunArm.name), Sleeve(sleeve, gunArm.name));
        s_cache[gunArm] = pair;
        return pair;
    }

    private static Sprite Fist(Color skin, string name)
    {
        var c = new PixelCanvas(22, 22);
        c.FillCircle(11, 11, 6.5f, skin).Shade(ShadeSide.Bottom, 3, Palette.shade).Outline(Palette.ink, 3f);
        return c.ToSprite(name + ".fist", new Vector2(0.5f, 0.5f), FighterPainter.PixelsPerUnit);
    }

    private static Sprite Sleeve(Color cloth, string name)
    {
        var c = new PixelCanvas(SleevePx + 8, 22);
        c.Line(4, 11, SleevePx + 2, 11, 12, Darker(cloth)).Shade(ShadeSide.Bottom, 3, Palette.shade).Outline(Palette.ink, 3f);
        return c.ToSprite(name + ".sleeve", new Vector2((SleevePx + 2f) / c.width, 0.5f), FighterPainter.PixelsPerUnit);
    }

    // The far arm sits in the body's shade.
    private static Color Darker(Color c) => new((byte)(c.R * 0.82f), (byte)(c.G * 0.82f), (byte)(c.B * 0.82f), (byte)255);
}
