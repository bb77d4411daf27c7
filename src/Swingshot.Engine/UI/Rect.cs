using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>An axis-aligned rectangle in float units (y up): the area of a rect transform in its own local space.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    /// <summary>Bottom-left corner.</summary>
    public Vector2 min => new(x, y);

    /// <summary>Top-right corner.</summary>
    public Vector2 max => new(x + width, y + height);

    /// <summary>Width and height.</summary>
    public Vector2 size => new(width, height);

    /// <summary>Middle point.</summary>
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    /// <summary>Left edge.</summary>
    public float xMin => x;

    /// <summary>Right edge.</summary>
    public float xMax => x + width;

    /// <summary>Bottom edge.</summary>
    public float yMin => y;

    /// <summary>Top edge.</summary>
    public float yMax => y + height;

    /// <summary>True when <paramref name="p"/> lies inside (edges included).</summary>
    public bool Contains(Vector2 p) => p.X >= x && p.Y >= y && p.X <= x + width && p.Y <= y + height;

    /// <summary>A rectangle from its two corners.</summary>
    public static Rect MinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);
}
