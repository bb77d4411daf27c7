using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>An axis-aligned box in world units.</summary>
public readonly struct Bounds2D : IEquatable<Bounds2D>
{
    /// <summary>A box of <paramref name="size"/> around <paramref name="center"/>.</summary>
    public Bounds2D(Vector2 center, Vector2 size)
    {
        this.center = center;
        this.size = size;
    }

    /// <summary>The box spanning <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static Bounds2D FromMinMax(Vector2 min, Vector2 max) => new((min + max) * 0.5f, max - min);

    /// <summary>Middle of the box.</summary>
    public Vector2 center { get; }

    /// <summary>Full width and height.</summary>
    public Vector2 size { get; }

    /// <summary>Half the size.</summary>
    public Vector2 extents => size * 0.5f;

    /// <summary>Lower-left corner.</summary>
    public Vector2 min => center - size * 0.5f;

    /// <summary>Upper-right corner.</summary>
    public Vector2 max => center + size * 0.5f;

    /// <summary>True when <paramref name="point"/> lies inside or on the edge.</summary>
    public bool Contains(Vector2 point)
    {
        Vector2 lo = min, hi = max;
        return point.X >= lo.X && point.X <= hi.X && point.Y >= lo.Y && point.Y <= hi.Y;
    }

    /// <summary>True when the boxes overlap or touch.</summary>
    public bool Intersects(Bounds2D other)
    {
        Vector2 lo = min, hi = max, olo = other.min, ohi = other.max;
        return lo.X <= ohi.X && hi.X >= olo.X && lo.Y <= ohi.Y && hi.Y >= olo.Y;
    }

    /// <inheritdoc />
    public bool Equals(Bounds2D other) => center == other.center && size == other.size;

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is Bounds2D b && Equals(b);

    /// <inheritdoc />
    public override int GetHashCode() => HashCode.Combine(center, size);

    /// <summary>Equal centre and size.</summary>
    public static bool operator ==(Bounds2D a, Bounds2D b) => a.Equals(b);

    /// <summary>Different centre or size.</summary>
    public static bool operator !=(Bounds2D a, Bounds2D b) => !a.Equals(b);

    /// <inheritdoc />
    public override string ToString() => $"Center: ({center.X:0.###}, {center.Y:0.###}), Size: ({size.X:0.###}, {size.Y:0.###})";
}
