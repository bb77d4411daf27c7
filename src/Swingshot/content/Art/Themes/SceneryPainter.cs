using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// Shared brushes of the background scenery. A scenery canvas is measured in world units from its foot: the
/// ground line (where the piece stands) lies <see cref="Foot"/> units above the canvas bottom, and the piece is
/// painted on down to the bottom, so when it stands a little sunk behind the ground's far edge no sky shows
/// under it. Far pieces are painted pale and without ink, near ones darker with a tonal outline; only the
/// fighters wear the black ink, so they always read first.
/// </summary>
public sealed class SceneryPainter
{
    /// <summary>Texture pixels per world unit of scenery.</summary>
    public const float PixelsPerUnit = 64f;
    /// <summary>Units of the piece below its ground line (hidden behind the ground).</summary>
    public const float Foot = 0.7f;

    /// <summary>The canvas.</summary>
    public readonly PixelCanvas c;
    /// <summary>Width and height above the ground line, in units.</summary>
    public readonly float width, height;
    /// <summary>Seeded randomness, so the art is the same every launch.</summary>
    public readonly System.Random rng;

    /// <summary>A canvas for a piece <paramref name="w"/> units wide standing <paramref name="h"/> units tall.</summary>
    public SceneryPainter(float w, float h, int seed)
    {
        width = w;
        height = h;
        c = new PixelCanvas((int)MathF.Ceiling(w * PixelsPerUnit), (int)MathF.Ceiling((h + Foot) * PixelsPerUnit));
        rng = new System.Random(seed);
    }

    /// <summary>Pixel column of a world x measured from the piece's left edge.</summary>
    public float X(float units) => units * PixelsPerUnit;

    /// <summary>Pixel row of a height above the ground line.</summary>
    public float Y(float unitsUp) => c.height - (Foot + unitsUp) * PixelsPerUnit;

    /// <summary>Pixel length of <paramref name="units"/>.</summary>
    public static float P(float units) => units * PixelsPerUnit;

    /// <summary>A float in [a, b].</summary>
    public float R(float a, float b) => a + (float)rng.NextDouble() * (b - a);

    /// <summary>Fills from a ridge line down to the canvas bottom: <paramref name="heightAt"/> gives the ridge's
    /// height (units above the ground line) for x from 0 to 1 across the piece's width.</summary>
    public SceneryPainter Ridge(Func<float, float> heightAt, Color col, float x0 = 0f, float x1 = -1f)
    {
        if (x1 < 0f) x1 = width;
        int n = Math.Max(8, (int)((x1 - x0) * 6f));
        var pts = new Vector2[n + 3];
        for (int i = 0; i <= n; i++)
        {
            float t = (float)i / n;
            pts[i] = new Vector2(X(x0 + (x1 - x0) * t), Y(heightAt(t)));
        }
        pts[n + 1] = new Vector2(X(x1), c.height + 2);
        pts[n + 2] = new Vector2(X(x0), c.height + 2);
        c.FillPolygon(pts, col);
        return this;
    }

    /// <summary>A smooth hump from 0 at both ends to 1 at <paramref name="peak"/> (0..1).</summary>
    public static float Hump(float t, float peak = 0.5f)
    {
        float u = t < peak ? t / peak : (1f - t) / (1f - peak);
        u = Math.Clamp(u, 0f, 1f);
        return u * u * (3f - 2f * u);
    }

    /// <summary>A gentle wobble for ridges: a sum of sines with phases drawn from the seed.</summary>
    public Func<float, float> Wobble(float amount, float waves)
    {
        float p1 = R(0f, 6.28f), p2 = R(0f, 6.28f);
        return t => amount * (0.6f * MathF.Sin(t * waves * 6.28f + p1) + 0.4f * MathF.Sin(t * waves * 2.3f * 6.28f + p2));
    }

    /// <summary>A rectangle given in units: left x, bottom height above the ground line, width and height.</summary>
    public SceneryPainter Box(float x, float up, float w, float h, Color col)
    {
        c.FillRect((int)MathF.Round(X(x)), (int)MathF.Round(Y(up + h)), (int)MathF.Round(P(w)), (int)MathF.Round(P(h)), col);
        return this;
    }

    /// <summary>A polygon given in units (x from the left, heights above the ground line).</summary>
    public SceneryPainter Poly(Color col, params Vector2[] unitsPts)
    {
        var pts = new Vector2[unitsPts.Length];
        for (int i = 0; i < pts.Length; i++) pts[i] = new Vector2(X(unitsPts[i].X), Y(unitsPts[i].Y));
        c.FillPolygon(pts, col);
        return this;
    }

    /// <summary>A circle given in units.</summary>
    public SceneryPainter Disc(float x, float up, float r, Color col)
    {
        c.FillCircle(X(x), Y(up), P(r), col);
        return this;
    }

    /// <summary>An ellipse given in units.</summary>
    public SceneryPainter Oval(float x, float up, float rx, float ry, Color col)
    {
        c.FillEllipse(X(x), Y(up), P(rx), P(ry), col);
        return this;
    }

    /// <summary>A line given in units, <paramref name="thick"/> units wide.</summary>
    public SceneryPainter Stroke(float x0, float up0, float x1, float up1, float thick, Color col)
    {
        c.Line(X(x0), Y(up0), X(x1), Y(up1), P(thick), col);
        return this;
    }

    /// <summary>Bakes the piece: pivot at the ground line's middle.</summary>
    public Sprite Bake(string name)
        => c.ToSprite(name, new Vector2(0.5f, Foot * PixelsPerUnit / c.height), PixelsPerUnit);

    /// <summary><paramref name="a"/> moved <paramref name="t"/> of the way to <paramref name="b"/>.</summary>
    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);

    /// <summary>A darker tone of <paramref name="col"/> (the tonal outline of scenery).</summary>
    public static Color Dark(Color col, float f = 0.72f) => new((byte)(col.R * f), (byte)(col.G * f), (byte)(col.B * f), col.A);

    /// <summary>A colour from "#RRGGBB".</summary>
    public static Color H(string hex) => ColorExtensions.Hex(hex);
}
