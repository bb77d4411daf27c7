using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>The end-of-run screen's picture of the fallen hero: his standing body and head in one picture
/// (the screen lays it on its back), with crosses for eyes.</summary>
public static class DeadHeroArt
{
    private const int Width = 96, Height = 168, Feet = 160;

    /// <summary>The picture's row (from the top) where the head sits on the shoulders.</summary>
    public const int NeckRow = Feet - FighterPainter.NeckPx;

    /// <summary>Paints <paramref name="look"/> as one upright figure, feet at the bottom, head at the top.</summary>
    public static Sprite Paint(FighterLook look, string name)
    {
        const int w = Width, neck = NeckRow;
        var c = new PixelCanvas(w, Height);
        StampAtPivot(c, look.body, w / 2, Feet);
        StampAtPivot(c, look.head, w / 2, neck);
        // The head's and the shirt's outlines meet in a thick dark band that reads as a gap at this size: a short
        // neck of the face's own skin over it, outlined at the sides.
        var skin = c.GetPixel(w / 2, neck - 22);
        c.FillRect(w / 2 - 10, neck - 2, 20, 4, Palette.ink).FillRect(w / 2 - 8, neck - 5, 16, 8, skin);
        // Crossed-out eyes a little above the neck, on the side he faces.
        float ex = w / 2 + 10f, ey = neck - 26f;
        c.Line(ex - 5f, ey - 5f, ex + 5f, ey + 5f, 3f, ScreenArt.Ink).Line(ex + 5f, ey - 5f, ex - 5f, ey + 5f, 3f, ScreenArt.Ink);
        return c.ToSprite(name, new Vector2(0.5f, 0.5f), 100f);
    }

    // A sprite's pivot is where it stands; put that point at (x, y) of the canvas.
    private static void StampAtPivot(PixelCanvas c, Sprite s, int x, int y)
    {
        var p = s.pivotPixels;
        c.Stamp(s.texture, x - (int)p.X, y - (int)p.Y);
    }
}
