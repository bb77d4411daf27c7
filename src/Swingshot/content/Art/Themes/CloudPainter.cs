using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// Puffy clouds: a flat-bottomed heap of round puffs with a lit top and a shaded belly in the world's colours,
/// edged with a soft darker tone rather than ink, so they stay behind everything in the eye.
/// </summary>
public static class CloudPainter
{
    /// <summary>Texture pixels per world unit of clouds.</summary>
    public const float PixelsPerUnit = 48f;

    /// <summary>A cloud about <paramref name="w"/> by <paramref name="h"/> units made of <paramref name="puffs"/>
    /// puffs; pivot at its centre.</summary>
    public static Sprite Paint(string name, float w, float h, int puffs, int seed, Color body, Color belly, Color light)
    {
        var rng = new System.Random(seed);
        int pw = (int)(w * PixelsPerUnit) + 12, ph = (int)(h * PixelsPerUnit) + 12;
        var c = new PixelCanvas(pw, ph);
        float baseY = ph - 8f - h * PixelsPerUnit * 0.18f;
        float left = 8f + h * PixelsPerUnit * 0.25f, right = pw - 8f - h * PixelsPerUnit * 0.25f;
        // The flat belly, then the puffs along it, biggest in the middle.
        c.FillRoundedRect(left - h * PixelsPerUnit * 0.2f, baseY - h * PixelsPerUnit * 0.35f, right - left + h * PixelsPerUnit * 0.4f,
            h * PixelsPerUnit * 0.35f + h * PixelsPerUnit * 0.18f, h * PixelsPerUnit * 0.17f, body);
        for (int i = 0; i < puffs; i++)
        {
            float t = puffs == 1 ? 0.5f : (float)i / (puffs - 1);
            float x = left + (right - left) * t + (float)(rng.NextDouble() - 0.5) * 6f;
            float bulge = 1f - MathF.Abs(t - 0.45f) * 1.3f;
            float r = h * PixelsPerUnit * (0.28f + 0.32f * bulge) * (0.85f + 0.3f * (float)rng.NextDouble());
            c.FillCircle(x, baseY - r * 0.55f, r, body);
        }
        c.Mode(PaintMode.Atop);
        c.LinearGradient(0, 0, pw, ph, new Vector2(0, baseY - h * PixelsPerUnit * 0.45f), new Vector2(0, baseY + 4f), body.WithAlpha(0f), belly);
        c.Mode(PaintMode.Normal);
        c.Shade(ShadeSide.Top, 4, light);
        c.Outline(SceneryPainter.Dark(belly, 0.9f).WithAlpha(0.55f), 2f);
        return c.ToSprite(name, new Vector2(0.5f, 0.5f), PixelsPerUnit);
    }
}
