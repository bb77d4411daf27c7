using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// The seam between the interface and the world camera: world units → screen pixels (origin bottom-left, y up)
/// as one matrix, used alike to draw world-space canvases, to hit-test them and to convert points.
/// </summary>
internal static class WorldProjection
{
    /// <summary>World → screen pixels through the main camera (a camera of half-height 5 at the origin if none).</summary>
    public static Matrix WorldToScreen()
    {
        float s = Screen.height / 10f;
        return Matrix.CreateScale(s, s, 1f) * Matrix.CreateTranslation(Screen.width * 0.5f, Screen.height * 0.5f, 0f);
    }
}
