using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>The simple solid response: a dynamic body does not go into a static or kinematic solid.</summary>
internal static class ContactResponse
{
    /// <summary>
    /// Pushes dynamic <paramref name="d"/> out of solid <paramref name="o"/>. A body that came in during this step
    /// (perhaps right through a thin box) goes back to where it first touched; one resting on the solid, or already
    /// inside it at the start, goes out along the shallowest axis and keeps sliding along the face. Its velocity into
    /// the solid along that axis is zeroed.
    /// </summary>
    public static void PushOut(ref ColliderProxy d, ref ColliderProxy o)
    {
        var body = d.body!;
        Vector2 dm = d.Motion, om = o.Motion, rel = dm - om;
        Vector2 dMin = d.min + d.Correction, dMax = d.max + d.Correction;
        Vector2 oMin = o.min + o.Correction, oMax = o.max + o.Correction;
        if (!Sweep.Test(dMin - dm, dMax - dm, rel, oMin - om, oMax - om, 0f, out float t, out int axis)) return; // near, not touching

        Vector2 fix = Vector2.Zero;
        int fixAxis;
        float gap = axis < 0 ? float.NegativeInfinity : t * MathF.Abs(Get(rel, axis)); // open distance at the start
        if (t > 0f && gap > PhysicsWorld.ContactSkin)
        {
            fix = -rel * (1f - t);
            fixAxis = axis;
        }
        else if (axis >= 0 && gap >= -PhysicsWorld.ContactSkin)
        {
            // Resting on the face: out along the axis it moved into, if it went in at all.
            fixAxis = axis;
            float into = Get(rel, axis) > 0f ? Get(oMin, axis) - Get(dMax, axis) : Get(oMax, axis) - Get(dMin, axis);
            if (Get(rel, axis) > 0f ? into >= 0f : into <= 0f) return;
            Set(ref fix, axis, into);
        }
        else
        {
            float px = MathF.Min(dMax.X - oMin.X, oMax.X - dMin.X), py = MathF.Min(dMax.Y - oMin.Y, oMax.Y - dMin.Y);
            if (px <= 0f || py <= 0f) return;
            fixAxis = px < py ? 0 : 1;
            bool below = Get(dMin + dMax, fixAxis) < Get(oMin + oMax, fixAxis);
            Set(ref fix, fixAxis, below ? Get(oMin, fixAxis) - Get(dMax, fixAxis) : Get(oMax, fixAxis) - Get(dMin, fixAxis));
        }

        // Normal pointing from the solid to the body along the axis of the push.
        float normal = Get(fix, fixAxis) != 0f ? MathF.Sign(Get(fix, fixAxis)) : -MathF.Sign(Get(rel, fixAxis));
        Vector2 v = body.velocity;
        if (Get(v, fixAxis) * normal < 0f)
        {
            Set(ref v, fixAxis, 0f);
            body.velocity = v;
        }
        if (fix != Vector2.Zero) body.Push(fix);
    }

    private static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }
}
