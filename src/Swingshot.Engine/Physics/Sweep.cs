using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// Swept box test: box A moves by <c>move</c> relative to box B during a step. This is the ray/box slab test of
/// A's centre against B grown by A's half size (their Minkowski sum), written per axis on the box edges.
/// </summary>
internal static class Sweep
{
    /// <summary>
    /// True when A (starting at <paramref name="aMin"/>..<paramref name="aMax"/>) touches B (grown by
    /// <paramref name="skin"/>) at some time in [0, 1] of its <paramref name="move"/>. <paramref name="tEnter"/> is the
    /// first touching time (negative when they already overlap at the start), <paramref name="axis"/> the axis
    /// that touched last (0 x, 1 y; -1 when they overlap all along).
    /// </summary>
    public static bool Test(Vector2 aMin, Vector2 aMax, Vector2 move, Vector2 bMin, Vector2 bMax, float skin,
        out float tEnter, out int axis)
    {
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        axis = -1;
        tEnter = 0f;
        if (!Slab(aMin.X, aMax.X, move.X, bMin.X - skin, bMax.X + skin, 0, ref enter, ref exit, ref axis)) return false;
        if (!Slab(aMin.Y, aMax.Y, move.Y, bMin.Y - skin, bMax.Y + skin, 1, ref enter, ref exit, ref axis)) return false;
        if (enter > exit || enter > 1f || exit < 0f) return false;
        tEnter = enter;
        return true;
    }

    private static bool Slab(float aMin, float aMax, float move, float bMin, float bMax, int index,
        ref float enter, ref float exit, ref int axis)
    {
        if (move == 0f) return aMax >= bMin && aMin <= bMax; // overlaps along this axis for the whole step, or never
        float inv = 1f / move;
        float t1 = (bMin - aMax) * inv, t2 = (bMax - aMin) * inv;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > enter) { enter = t1; axis = index; }
        if (t2 < exit) exit = t2;
        return true;
    }
}
