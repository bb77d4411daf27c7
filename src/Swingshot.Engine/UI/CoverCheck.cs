using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// Whether a scrolling area is covered by something drawn over the middle of its view that is not part of it (a
/// prompt, the settings, the fade). Screens that read keys themselves (arrows paging or scrolling) leave them to
/// whatever covers them.
/// </summary>
public static class CoverCheck
{
    /// <summary>True when the topmost thing under the middle of <paramref name="area"/>'s view lies outside it.</summary>
    public static bool IsCovered(ScrollRect area)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        area.viewRect.GetWorldCorners(corners);
        var middle = (corners[0] + corners[2]) * 0.5f;
        if (EventSystem.RaycastTopmost(new Vector2(middle.X, middle.Y)) is not { } hit) return false;
        for (var t = hit.transform; t is not null; t = t.parent)
            if (ReferenceEquals(t, area.transform)) return false;
        return true;
    }
}
