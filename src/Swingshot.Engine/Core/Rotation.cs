using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// Quaternion helpers for rotation about the screen (z) axis, and euler angles in the familiar order: a rotation of
/// (x, y, z) degrees turns z degrees about z, then x about x, then y about y. Angles read back in 0..360.
/// </summary>
public static class Rotation
{
    /// <summary>A rotation of <paramref name="degrees"/> about z.</summary>
    public static Quaternion Z(float degrees)
    {
        float half = degrees * Mathf.Deg2Rad * 0.5f;
        return new Quaternion(0f, 0f, MathF.Sin(half), MathF.Cos(half));
    }

    /// <summary>The rotation of euler angles in degrees: z about z first, then x about x, then y about y.</summary>
    public static Quaternion Euler(float x, float y, float z)
    {
        if (x == 0f && y == 0f) return Z(z);
        return Quaternion.CreateFromYawPitchRoll(y * Mathf.Deg2Rad, x * Mathf.Deg2Rad, z * Mathf.Deg2Rad);
    }

    /// <summary>The rotation of euler angles in degrees (see <see cref="Euler(float, float, float)"/>).</summary>
    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>The euler angles in degrees (each 0..360) of a rotation; at x = ±90 the turn is put in y and z is 0.</summary>
    public static Vector3 EulerAngles(Quaternion q)
    {
        q = Normalized(q);
        if (q.X == 0f && q.Y == 0f) return new Vector3(0f, 0f, EulerZ(q));
        // Entries of the rotation matrix (column vectors) that the order z, x, y leaves readable.
        float m12 = 2f * (q.Y * q.Z - q.W * q.X);
        float x, y, z;
        if (MathF.Abs(m12) < 0.99999f)
        {
            x = MathF.Asin(-m12);
            y = MathF.Atan2(2f * (q.X * q.Z + q.W * q.Y), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.X * q.Y + q.W * q.Z), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        else
        {
            // Looking straight along y: z and y turn about the same axis, so all of it goes to y.
            x = m12 < 0f ? MathF.PI * 0.5f : -MathF.PI * 0.5f;
            y = MathF.Atan2(-2f * (q.X * q.Z - q.W * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
            z = 0f;
        }
        return new Vector3(Degrees360(x), Degrees360(y), Degrees360(z));
    }

    /// <summary>The z angle in degrees (0..360) of a rotation: the z of its <see cref="EulerAngles"/>.</summary>
    public static float EulerZ(Quaternion q)
    {
        if (q.X != 0f || q.Y != 0f) return EulerAngles(q).Z;
        return Degrees360(MathF.Atan2(2f * q.W * q.Z, 1f - 2f * q.Z * q.Z));
    }

    /// <summary>The rotation with its euler z angle set to <paramref name="degrees"/>, its x and y angles kept.</summary>
    public static Quaternion WithEulerZ(Quaternion q, float degrees)
    {
        if (q.X == 0f && q.Y == 0f) return Z(degrees);
        Vector3 e = EulerAngles(q);
        return Euler(e.X, e.Y, degrees);
    }

    /// <summary>The same rotation with unit length (identity for a zero or non-finite quaternion).</summary>
    public static Quaternion Normalized(Quaternion q)
    {
        float len = MathF.Sqrt(q.X * q.X + q.Y * q.Y + q.Z * q.Z + q.W * q.W);
        return !(len >= 1e-12f) || float.IsInfinity(len) ? Quaternion.Identity : new Quaternion(q.X / len, q.Y / len, q.Z / len, q.W / len);
    }

    /// <summary>The quaternion with its z component replaced (x, y, w kept), normalised.</summary>
    public static Quaternion WithZ(Quaternion q, float z) => Normalized(new Quaternion(q.X, q.Y, z, q.W));

    /// <summary>Direction of the x axis under a z rotation.</summary>
    public static Vector2 Right(Quaternion q)
    {
        var v = Vector3.Transform(Vector3.UnitX, q);
        return new Vector2(v.X, v.Y);
    }

    private static float Degrees360(float radians)
    {
        float deg = radians * Mathf.Rad2Deg;
        if (deg < 0f) deg += 360f;
        return deg >= 360f ? deg - 360f : deg;
    }
}
