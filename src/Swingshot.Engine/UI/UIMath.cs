using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>The plane part of interface matrices: local (x, y) → screen and back, without 4 × 4 inversions.</summary>
internal static class UIMath
{
    /// <summary>Maps a point of the z = 0 plane through <paramref name="m"/> (row vectors: p × m).</summary>
    public static Vector2 Apply(in Matrix m, Vector2 p)
        => new(p.X * m.M11 + p.Y * m.M21 + m.M41, p.X * m.M12 + p.Y * m.M22 + m.M42);

    /// <summary>The local point that <paramref name="m"/> maps onto <paramref name="screen"/>; false when the
    /// matrix flattens the plane (a zero scale).</summary>
    public static bool TryInverse(in Matrix m, Vector2 screen, out Vector2 local)
    {
        float det = m.M11 * m.M22 - m.M21 * m.M12;
        if (MathF.Abs(det) < 1e-12f) { local = default; return false; }
        float dx = screen.X - m.M41, dy = screen.Y - m.M42;
        local = new Vector2((m.M22 * dx - m.M21 * dy) / det, (m.M11 * dy - m.M12 * dx) / det);
        return true;
    }
}
