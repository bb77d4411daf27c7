using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>Conversions between the world, the screen (pixels, origin bottom-left, y up) and rect-local points.</summary>
public static class RectTransformUtility
{
    /// <summary>The screen point of a world point seen through <paramref name="camera"/>; with no camera the point
    /// is taken as already on the screen (the world space of a screen-space canvas is the screen).</summary>
    public static Vector2 WorldToScreenPoint(Camera? camera, Vector3 worldPoint)
    {
        if (camera is null || !camera) return new Vector2(worldPoint.X, worldPoint.Y);
        Vector3 s = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>The point of <paramref name="rect"/>'s local plane under a screen point. Pass no camera for a
    /// rect under a screen-space canvas, the world camera for one under a world-space canvas. False when the rect
    /// is flattened (zero scale).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? camera, out Vector2 localPoint)
    {
        CanvasRegistry.Refresh();
        Matrix m = camera is null || !camera
            ? rect.localToWorldMatrix
            : rect.localToWorldMatrix * WorldProjection.WorldToScreen(camera);
        return UIMath.TryInverse(m, screenPoint, out localPoint);
    }

    /// <summary>True when a screen point falls inside the rect (see <see cref="ScreenPointToLocalPointInRectangle"/>).</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? camera = null)
        => ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out Vector2 local) && rect.rect.Contains(local);

    /// <summary>The local point under a screen point through the matrix the rect's own canvas draws with.</summary>
    internal static bool ScreenToLocal(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        CanvasRegistry.Refresh();
        var canvas = rect.gameObject.GetComponentInParent<Canvas>()?.rootCanvas;
        Matrix m = canvas is null || canvas.renderMode == RenderMode.ScreenSpaceOverlay
            ? rect.localToWorldMatrix
            : rect.localToWorldMatrix * canvas.WorldToScreenMatrix();
        return UIMath.TryInverse(m, screenPoint, out localPoint);
    }
}
