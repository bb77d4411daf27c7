using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Core;

/// <summary>The world-space box of the painted (not transparent) part of a sprite: what a player sees of it.</summary>
public readonly struct DrawnRect
{
    // Painted box of each sprite in its own units from the pivot, measured once.
    private static readonly Dictionary<Sprite, Vector4> s_painted = new();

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
        Vector4 box = Painted(s);
        float x0 = box.X, y0 = box.Y, x1 = box.Z, y1 = box.W;
        Matrix m = go.transform.localToWorldMatrix;
        Vector2 a = Vector2.Transform(new Vector2(x0, y0), m), b = Vector2.Transform(new Vector2(x1, y0), m);
        Vector2 c = Vector2.Transform(new Vector2(x0, y1), m), d = Vector2.Transform(new Vector2(x1, y1), m);
        return new DrawnRect(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private static Vector4 Painted(Sprite s)
    {
        if (s_painted.TryGetValue(s, out var box)) return box;
        var r = s.rect;
        var solid = s.texture.SolidBox(r); // from the pixels, or from the mask a window keeps once they are uploaded
        if (solid.IsEmpty) solid = r;
        int minX = solid.Left, minY = solid.Top, maxX = solid.Right - 1, maxY = solid.Bottom - 1;
        // Texture rows run down; sprite units run up from the pivot.
        Vector2 pivotPx = s.pivotPixels;
        float inv = 1f / s.pixelsPerUnit;
        box = new Vector4((minX - r.Left - pivotPx.X) * inv, (pivotPx.Y - (maxY + 1 - r.Top)) * inv,
            (maxX + 1 - r.Left - pivotPx.X) * inv, (pivotPx.Y - (minY - r.Top)) * inv);
        s_painted[s] = box;
        return box;
    }
}
