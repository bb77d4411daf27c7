using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>Quaternion helpers for rotation about the screen (z) axis.</summary>
public static class Rotation
{
    /// <summary>A rotation of <paramref name="degrees"/> about z.</summary>
    public static Quaternion Z(float degrees)
    {
        float half = degrees * Mathf.Deg2Rad * 0.5f;
        return new Quaternion(0f, 0f, MathF.Sin(half), MathF.Cos(half));
    }

    /// <summary>The z angle in degrees (0..360) of a rotation about z.</summary>
    public static float EulerZ(Quaternion q)
    {
        float siny = 2f * (q.W * q.Z + q.X * q.Y);
        float cosy = 1f - 2f * (q.Y * q.Y + q.Z * q.Z);
        float deg = MathF.Atan2(siny, cosy) * Mathf.Rad2Deg;
        return deg < 0f ? deg + 360f : deg;
    }

    /// <summary>The same rotation with unit length (identity for a zero quaternion).</summary>
    public static Quaternion Normalized(Quaternion q)
    {
        float len = MathF.Sqrt(q.X * q.X + q.Y * q.Y + q.Z * q.Z + q.W * q.W);
        return len < 1e-12f ? Quaternion.Identity : new Quaternion(q.X / len, q.Y / len, q.Z / len, q.W / len);
    }

    /// <summary>The quaternion with its z component replaced (x, y, w kept), normalised.</summary>
    public static Quaternion WithZ(Quaternion q, float z) => Normalized(new Quaternion(q.X, q.Y, z, q.W));

    /// <summary>Direction of the x axis under a z rotation.</summary>
    public static Vector2 Right(Quaternion q)
    {
        var v = Vector3.Transform(Vector3.UnitX, q);
        return new Vector2(v.X, v.Y);
    }
}
