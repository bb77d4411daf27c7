using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Ui;

/// <summary>
/// An interface rect kept over an object of the world, so a press on that object reaches a button on a screen
/// (screens take presses before anything drawn in the world). With its object gone it takes no presses.
/// </summary>
public class WorldTapArea : Behaviour
{
    /// <summary>The world object to cover.</summary>
    public Transform? target;
    /// <summary>Offset from the object's position to the middle of the area, world units.</summary>
    public Vector2 worldOffset;
    /// <summary>The area's press surface.</summary>
    public Graphic? surface;

    protected override void LateUpdate()
    {
        bool there = target is not null && target && target.gameObject.activeInHierarchy;
        if (surface) surface!.raycastTarget = there;
        if (!there || Camera.main is not { } cam) return;
        var p = RectTransformUtility.WorldToScreenPoint(cam, target!.position + new Vector3(worldOffset, 0f));
        transform.position = new Vector3(p, 0f);
    }
}
