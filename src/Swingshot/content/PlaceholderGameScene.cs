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

    private static void Cloud(Vector3 position, float scale)
    {
        var cloud = new GameObject("Cloud");
        cloud.transform.localPosition = position;
        cloud.transform.localScale = new Vector3(scale, scale, 1f);
        var r = cloud.AddComponent<SpriteRenderer>();
        r.sprite = PlaceholderArt.cloud;
        r.sortingOrder = -900;
    }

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

        Cloud(new Vector3(-2.8f, 6.1f, 0f), 1f);
        Cloud(new Vector3(3.3f, 4.6f, 0f), 0.7f);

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

        InterfaceParts.EventSystem();
        var canvas = InterfaceParts.Canvas("HudCanvas").transform;
        var surface = InterfaceParts.PlayArea(canvas);
        var buttonRect = InterfaceParts.Rect("PressButton", canvas, new Vector2(0.5f, 0f), new Vector2(0, 230), new Vector2(640, 190));
        var button = InterfaceParts.Button(buttonRect, PlaceholderArt.button, Color.White, "PRESS ME", 72, new Color(0x22, 0x1C, 0x26), out var label);
        var caption = InterfaceParts.Text(InterfaceParts.Rect("Caption", canvas, new Vector2(0.5f, 1f), new Vector2(0, -160), new Vector2(1000, 120)),
            "SWINGSHOT", 96, Color.White);
        caption.gameObject.AddComponent<Outline>().effectColor = new Color(0x22, 0x1C, 0x26);

        var hud = new GameObject("PlaceholderHud").AddComponent<PlaceholderHud>();
        hud.button = button;
        hud.label = label;
        hud.surface = surface;
        hud.walker = walk;
        hud.sound = hud.gameObject.AddComponent<AudioSource>();
    }
}
