using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot;

/// <summary>
/// A stand-in game scene until the real one arrives: sky, a ground band, a figure walking along it and a
/// tappable button that counts its presses in the prefs store; enough to show that drawing, input, audio,
/// the interface and the prefs store work.
/// </summary>
public static class PlaceholderGameScene
{
    /// <summary>Half the view's height in world units: the view is 20 units tall.</summary>
    public const float ViewHalfHeight = 10f;

    /// <summary>Top of the ground band in world units.</summary>
    public const float GroundTop = 3f;

    /// <summary>Makes the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        PlaceholderArt.EnsureBuilt();

        var cam = new GameObject("Main Camera");
        var camera = cam.AddComponent<Camera>();
        camera.orthographicSize = ViewHalfHeight;
        camera.backgroundColor = PlaceholderArt.SkyTop;

        var sky = new GameObject("Sky");
        sky.transform.localPosition = new Vector3(0f, -2f, 0f);
        sky.transform.localScale = new Vector3(12f * PlaceholderArt.PixelsPerUnit / 8f, 12f * PlaceholderArt.PixelsPerUnit / 256f, 1f);
        var skyRenderer = sky.AddComponent<SpriteRenderer>();
        skyRenderer.sprite = PlaceholderArt.sky;
        skyRenderer.sortingOrder = -1000;

        var ground = new GameObject("Ground");
        ground.transform.localPosition = new Vector3(0f, GroundTop, 0f);
        var groundRenderer = ground.AddComponent<SpriteRenderer>();
        groundRenderer.sprite = PlaceholderArt.ground;
        groundRenderer.sortingOrder = -500;

        var walker = new GameObject("Walker");
        walker.transform.localPosition = new Vector3(-3.42f, -3.45f, 0f);
        walker.AddComponent<SpriteRenderer>().sprite = PlaceholderArt.walkerA;
        var walk = walker.AddComponent<PlaceholderWalker>();
        walk.minX = -6.5f;
        walk.maxX = 6.5f;

        var button = new GameObject("Button");
        button.transform.localPosition = new Vector3(0f, 6.5f, 0f);
        var buttonRenderer = button.AddComponent<SpriteRenderer>();
        buttonRenderer.sprite = PlaceholderArt.button;
        buttonRenderer.sortingOrder = 100;
        button.AddComponent<PlaceholderButton>();
    }
}
