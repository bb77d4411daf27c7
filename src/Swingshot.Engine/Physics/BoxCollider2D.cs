using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// An axis-aligned box. Its world box is centred on the transform's world point of <see cref="Collider2D.offset"/>
/// and sized by <see cref="size"/> times the absolute lossy scale; rotation does not turn the box.
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Width and height in the object's local units.</summary>
    public Vector2 size = Vector2.One;

    internal override void GetWorldBox(out Vector2 min, out Vector2 max)
    {
        var t = transform;
        Matrix m = t.localToWorldMatrix;
        var c = new Vector2(offset.X * m.M11 + offset.Y * m.M21 + m.M41, offset.X * m.M12 + offset.Y * m.M22 + m.M42);
        Vector3 s = t.lossyScale;
        var half = new Vector2(size.X * MathF.Abs(s.X) * 0.5f, size.Y * MathF.Abs(s.Y) * 0.5f);
        min = c - half;
        max = c + half;
    }
}
