using Microsoft.Xna.Framework;
using Swingshot.Engine;
using Swingshot.World;

namespace Swingshot.Content;

/// <summary>
/// Templates of the scenery: layer pieces (a sprite that follows the hero at a share of his speed), clouds and
/// the sky's pieces under the camera. The sorting orders stack the world from the back: sky, sun or moon,
/// clouds, the four layers farthest first, then the ground (at <see cref="GroundTemplate.Order"/>).
/// </summary>
public static class SceneryTemplates
{
    /// <summary>Sorting orders of the sky's gradient, its stars and its moon or sun.</summary>
    public const int SkyOrder = -400, StarsOrder = -390, SunOrder = -380;
    /// <summary>Sorting order of an ordinary (small) cloud: behind every layer.</summary>
    public const int CloudOrder = -300;
    /// <summary>Sorting order of a large, low cloud: in front of every layer, behind the ground.</summary>
    public const int LargeCloudOrder = -150;
    /// <summary>Sorting order of the first (farthest) layer; each nearer layer draws 10 above.</summary>
    public const int FirstLayerOrder = -200;
    /// <summary>Share of the hero's speed each layer follows, farthest first: the far ones seem to creep, the near
    /// ones slide by, the ground rushes.</summary>
    public static readonly float[] LayerOffsets = { 0.96f, 0.88f, 0.76f, 0.6f };

    /// <summary>A piece of layer <paramref name="layer"/> (0 farthest to 3 nearest).</summary>
    public static Template Layer(string name, Sprite sprite, int layer) => new(name, () => MakeLayer(name, sprite, layer));

    /// <summary>A layer piece with a flickering flame on it (a torch) at <paramref name="flame"/> from its foot.</summary>
    public static Template Torch(string name, Sprite sprite, Sprite flameSprite, Vector2 flame, int layer) => new(name, () =>
    {
        var go = MakeLayer(name, sprite, layer);
        var f = new GameObject("flame");
        f.transform.SetParent(go.transform, worldPositionStays: false);
        f.transform.localPosition = new Vector3(flame, 0f);
        var r = f.AddComponent<SpriteRenderer>();
        r.sprite = flameSprite;
        r.sortingOrder = FirstLayerOrder + 10 * layer + 1;
        f.AddComponent<Flicker>();
        return go;
    });

    private static GameObject MakeLayer(string name, Sprite sprite, int layer)
    {
        var go = new GameObject(name);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = FirstLayerOrder + 10 * layer;
        go.AddComponent<NewParallax>().offset = LayerOffsets[layer];
        return go;
    }

    /// <summary>A cloud: it drifts on its own and picks its size and faintness when it appears.</summary>
    public static Template Cloud(string name, Sprite sprite) => new(name, () =>
    {
        var go = new GameObject(name);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = CloudOrder;
        go.AddComponent<NewParallax>();
        go.AddComponent<Swingshot.World.Cloud>().largeSortingOrder = LargeCloudOrder;
        return go;
    });

    /// <summary>A piece of the sky hung under the camera at <paramref name="local"/> (from the camera's centre),
    /// stretched by <paramref name="scale"/>.</summary>
    public static Template Sky(string name, Sprite sprite, Vector2 local, Vector2 scale, int order) => new(name, () =>
    {
        var go = new GameObject(name);
        go.transform.localPosition = new Vector3(local, 10f);
        go.transform.localScale = new Vector3(scale, 1f);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = order;
        return go;
    });

    /// <summary>The sky's gradient: from just under the ground's far edge to above the top of the view, wider
    /// than the view.</summary>
    public static Template SkyGradient(string name, Sprite gradient)
    {
        float bottom = GroundPainter.TopY - 0.6f - GameScene.CameraStart.Y;
        float across = 14f / (SkyPainter.GradientWidth / gradient.pixelsPerUnit);
        return Sky(name, gradient, new Vector2(0f, bottom), new Vector2(across, 1f), SkyOrder);
    }
}
