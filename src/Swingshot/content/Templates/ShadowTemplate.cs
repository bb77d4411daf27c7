using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>A fighter's shadow: a soft oval at the feet that fades in when the fighter appears.</summary>
public static class ShadowTemplate
{
    /// <summary>Makes the shadow under <paramref name="parent"/> and returns its sprite.</summary>
    public static SpriteRenderer Build(Transform parent, int order)
    {
        var go = new GameObject("shadow");
        go.transform.SetParent(parent, worldPositionStays: false);
        go.transform.localPosition = new Vector3(0f, 0.02f, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = Art.shadow;
        r.sortingOrder = order;
        return r;
    }
}
