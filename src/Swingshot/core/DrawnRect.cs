using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot;

/// <summary>The world-space box a sprite covers on screen, as a player sees it.</summary>
public readonly struct DrawnRect
{
    /// <summary>Lower-left corner.</summary>
    public readonly Vector2 min;
    /// <summary>Upper-right corner.</summary>
    public readonly Vector2 max;

    private DrawnRect(Vector2 min, Vector2 max)
    {
        this.min = min;
        this.max = max;
    }

    /// <summary>Middle of the box.</summary>
    public Vector2 center => (min + max) * 0.5f;

    /// <summary>The box of the sprite drawn by <paramref name="go"/>, or null when it draws nothing.</summary>
    public static DrawnRect? Of(GameObject? go)
    {
        if (!go || !go!.activeInHierarchy) return null;
        var sr = go.GetComponent<SpriteRenderer>();
        if (!sr || !sr!.enabled || sr.sprite is not { } s || sr.color.A == 0) return null;
        Vector2 size = s.size;
        float x0 = -s.pivot.X * size.X, x1 = x0 + size.X;
        float y0 = -s.pivot.Y * size.Y, y1 = y0 + size.Y;
        Matrix m = go.transform.localToWorldMatrix;
        Vector2 a = Vector2.Transform(new Vector2(x0, y0), m), b = Vector2.Transform(new Vector2(x1, y0), m);
        Vector2 c = Vector2.Transform(new Vector2(x0, y1), m), d = Vector2.Transform(new Vector2(x1, y1), m);
        return new DrawnRect(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
