using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>A ground piece: 14.3 units of grass band and earth, drawn behind everything that stands on it.</summary>
public static class GroundTemplate
{
    /// <summary>Sorting order of the ground.</summary>
    public const int Order = -100;

    /// <summary>A ground template showing <paramref name="sprite"/>; its own height is the sprite's bottom.</summary>
    public static Template Create(string name, Sprite sprite) => new(name, () =>
    {
        var go = new GameObject(name);
        go.transform.localPosition = new Vector3(0f, GroundPainter.BottomY, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = Order;
        return go;
    });
}
