using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>The end-of-step marker: a tall thin trigger the hero walks into; its sprite is hidden.</summary>
public static class StopperTemplate
{
    /// <summary>The marker template.</summary>
    public static Template Create() => new("Stopper", () =>
    {
        var go = new GameObject("Stopper");
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Art.marker;
        r.sortingOrder = 90;
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(0.3f, 4f);
        go.AddComponent<Stopper>().mySprite = r;
        return go;
    });
}
