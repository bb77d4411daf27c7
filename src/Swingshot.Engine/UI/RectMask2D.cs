namespace Swingshot.Engine;

/// <summary>
/// Clips the subtree to this object's rect (a scroll view's viewport): nothing below is hit by a press outside the
/// rect, quads are cut at its edges and text pieces wholly outside are not drawn. Cutting is exact for unrotated
/// quads; a rotated quad is only dropped when wholly outside.
/// </summary>
public sealed class RectMask2D : Behaviour
{
    /// <summary>True when a press at <paramref name="screenPoint"/> lies inside the mask (mapped like drawing).</summary>
    internal bool Contains(Microsoft.Xna.Framework.Vector2 screenPoint, in Microsoft.Xna.Framework.Matrix worldToScreen, bool identity)
    {
        if (transform is not RectTransform rt) return true;
        var m = identity ? rt.localToWorldMatrix : rt.localToWorldMatrix * worldToScreen;
        return UIMath.TryInverse(m, screenPoint, out var local) && rt.rect.Contains(local);
    }
}
