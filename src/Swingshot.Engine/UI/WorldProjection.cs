using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// The seam between the interface and the world camera: world units → screen pixels (origin bottom-left, y up)
/// as one matrix. It is the camera's own world → view matrix with the view's y turned up, so hit tests of
/// world-space canvases match their drawing (screen shake aside, which never moves input).
/// </summary>
internal static class WorldProjection
{
    /// <summary>World → screen pixels through <paramref name="camera"/> (or the main camera); identity without one.</summary>
    public static Matrix WorldToScreen(Camera? camera = null)
    {
        var cam = camera ?? Camera.main;
        if (cam is null || !cam) return Matrix.Identity;
        return cam.worldToViewMatrix * ViewToScreen();
    }

    /// <summary>View pixels (y down) ↔ screen pixels (y up); the flip is its own inverse.</summary>
    public static Matrix ViewToScreen() => Matrix.CreateScale(1f, -1f, 1f) * Matrix.CreateTranslation(0f, Screen.height, 0f);
}
