using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// Finds the topmost graphic under a screen point: canvases from the last drawn to the first, and inside each the
/// tree in reverse drawing order (later siblings and children first), so what is drawn on top is hit first.
/// Inactive objects, disabled graphics, graphics that are not raycast targets and subtrees under a canvas group
/// with <see cref="CanvasGroup.blocksRaycasts"/> off are skipped, and so is whatever a <see cref="RectMask2D"/>
/// hides at the point. Allocation-free.
/// </summary>
internal static class UIRaycast
{
    /// <summary>The topmost hit graphic, or null (points outside the view hit nothing).</summary>
    public static Graphic? Topmost(Vector2 screenPoint)
    {
        if (!Screen.Contains(screenPoint)) return null;
        CanvasRegistry.Refresh();
        var canvases = CanvasRegistry.canvases;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (!c.isActiveAndEnabled || c.transform is not RectTransform || !c.isRootCanvas) continue;
            bool overlay = c.renderMode == RenderMode.ScreenSpaceOverlay;
            if (!overlay && !c.hasCamera) continue;
            Matrix toScreen = c.WorldToScreenMatrix();
            var hit = Visit(c.transform, screenPoint, in toScreen, overlay, true);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static Graphic? Visit(Transform t, Vector2 p, in Matrix toScreen, bool identity, bool blocks)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy || go.IsDestroyed) return null;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is RectMask2D mask && mask.enabled && !mask.Contains(p, in toScreen, identity)) return null;
            if (comps[i] is not CanvasGroup g || !g.enabled) continue;
            blocks = g.ignoreParentGroups ? g.blocksRaycasts : blocks && g.blocksRaycasts;
        }
        for (int i = t.childCount - 1; i >= 0; i--)
        {
            var hit = Visit(t.GetChild(i), p, in toScreen, identity, blocks);
            if (hit is not null) return hit;
        }
        if (!blocks) return null;
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is Graphic gr && gr.enabled && !gr.IsDestroyed && gr.raycastTarget && gr.HitTest(p, in toScreen, identity))
                return gr;
        }
        return null;
    }

    /// <summary>The nearest enabled component of type <typeparamref name="T"/> on <paramref name="from"/> or above.</summary>
    public static T? FindUp<T>(Transform? from) where T : Behaviour
    {
        for (var t = from; t is not null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T c && c.enabled && !c.IsDestroyed) return c;
        }
        return null;
    }
}
