using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The game's own icon (window, task bar, the Linux menu entry): the red crosshair emblem over a patch of sky and
/// grass on a rounded plate with the art's bold ink outline. Painted at any size; proportions follow the size.
/// </summary>
public static class AppIcon
{
    /// <summary>Paints the icon on a transparent square of <paramref name="size"/> pixels.</summary>
    public static PixelCanvas Paint(int size)
    {
        if (size < 16) throw new ArgumentOutOfRangeException(nameof(size), size, "An icon needs at least 16 pixels.");
        float u = size / 128f;
        var red = new Color(236, 64, 52);
        var white = new Color(250, 250, 250);
        var plate = new PixelCanvas(size, size)
            .FillRoundedRect(4 * u, 4 * u, 120 * u, 120 * u, 24 * u, Palette.greenSky);
        // Sky fading to a paler horizon, then the grass band along the bottom, kept inside the rounded plate.
        var sky = new PixelCanvas(size, size).VerticalGradient(0, 0, size, size, ColorExtensions.Hex("#2F9BE0"), ColorExtensions.Hex("#BDE9FF"));
        sky.FillRect(0, (int)(92 * u), size, size, Palette.grassNear).FillRect(0, (int)(92 * u), size, (int)MathF.Max(1, 5 * u), Palette.grassFar);
        for (int i = 0; i < plate.pixels.Length; i++)
            if (plate.pixels[i].A > 0) plate.pixels[i] = Blend(sky.pixels[i], plate.pixels[i].A);
        plate.StrokeCircle(64 * u, 58 * u, 34 * u, 9 * u, red)
            .FillCircle(64 * u, 58 * u, 7 * u, red)
            .Line(64 * u, 14 * u, 64 * u, 36 * u, 7 * u, white).Line(64 * u, 80 * u, 64 * u, 102 * u, 7 * u, white)
            .Line(20 * u, 58 * u, 42 * u, 58 * u, 7 * u, white).Line(86 * u, 58 * u, 108 * u, 58 * u, 7 * u, white);
        return plate.Outline(Palette.ink, MathF.Max(1f, 4 * u));
    }

    /// <summary>The icon as straight (not premultiplied) RGBA bytes, row by row from the top.</summary>
    public static byte[] Rgba(int size)
    {
        var c = Paint(size);
        var bytes = new byte[size * size * 4];
        for (int i = 0; i < c.pixels.Length; i++)
        {
            var p = c.pixels[i];
            bytes[i * 4] = p.R;
            bytes[i * 4 + 1] = p.G;
            bytes[i * 4 + 2] = p.B;
            bytes[i * 4 + 3] = p.A;
        }
        return bytes;
    }

    private static Color Blend(Color c, byte alpha) => new(c.R, c.G, c.B, alpha);
}
