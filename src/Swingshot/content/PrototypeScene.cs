using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Texts;

namespace Swingshot.Content;

/// <summary>
/// The aiming test scene: the hero and an enemy on two sliding platforms, no controller. The control-mode switch
/// takes every tap as a shot (automatic swing) or aims by the slider on the right and fires with the FIRE button
/// (slide to aim); AUTO and SLIDER store the mode and reload the scene. The enemy fires on its own timer.
/// </summary>
public static class PrototypeScene
{
    /// <summary>Name the scene is registered under when used.</summary>
    public const string Name = "Prototype";

    /// <summary>Where the hero strolls to once he meets the marker: his walk target is left at the origin here.</summary>
    public static readonly Vector3 HeroStand = Vector3.Zero;

    /// <summary>Makes the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        Art.EnsureBuilt();
        var cameraObj = new GameObject("Main Camera");
        cameraObj.transform.position = new Vector3(2.5f, 2f, -10f);
        var cam = cameraObj.AddComponent<Camera>();
        cam.orthographicSize = GameScene.OrthographicSize;
        cam.backgroundColor = new Color(120, 198, 240);

        var p1 = Slab("Platform1", new Vector2(-0.2f, -0.05f));
        var p2 = Slab("Platform2", new Vector2(6.5f, -11.05f));

        // The hero walks in from the left, stops at the marker and strolls to the origin.
        var hero = Behaviour.Instantiate(HeroTemplate.Create(), new Vector3(-2.2f, 0f, 0f), Quaternion.Identity).GetComponent<Character>()!;
        Behaviour.Instantiate(StopperTemplate.Create(), new Vector3(-1.4f, 0f, 0f), Quaternion.Identity);
        Behaviour.Instantiate(EnemyTemplates.Mob("Target", Art.greenMobs[0], gun: 0), new Vector3(6.5f, 0f, 0f), Quaternion.Identity);

        var canvas = InterfaceParts.Canvas("PrototypeCanvas", 10);
        InterfaceParts.EventSystem();
        var slider = AimSlider(canvas.transform);
        var pm = new GameObject("PrototypeManager").AddComponent<PrototypeManager>();
        pm.p1 = p1;
        pm.p2 = p2;
        pm.myPlayer = hero;
        pm.mySlid = slider;
        ButtonAt(canvas.transform, new Vector2(-330f, 160f), TextKey.AutoMode).onClick.AddListener(pm.SetAutoMode);
        ButtonAt(canvas.transform, new Vector2(0f, 160f), TextKey.SliderMode).onClick.AddListener(pm.SetSliderMode);
        ButtonAt(canvas.transform, new Vector2(330f, 160f), TextKey.Fire).onClick.AddListener(pm.SliderShoot);
    }

    private static Platform Slab(string name, Vector2 at)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = Art.greenGround;
        sr.sortingOrder = 0;
        go.transform.localScale = new Vector3(0.25f, 1f, 1f);
        return go.AddComponent<Platform>();
    }

    // A tall slider on the right: bottom is the lower swing limit, top the upper.
    private static Slider AimSlider(Transform canvas)
    {
        var track = InterfaceParts.Rect("AimSlider", canvas, new Vector2(1f, 0.5f), new Vector2(-90f, 0f), new Vector2(90f, 900f));
        InterfaceParts.Image(track, new Color(22, 28, 48, 200));
        var handle = InterfaceParts.Rect("Handle", track, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120f, 70f));
        InterfaceParts.Image(handle, new Color(255, 206, 64));
        var slider = track.gameObject.AddComponent<Slider>();
        slider.direction = SliderDirection.BottomToTop;
        slider.handleRect = handle;
        slider.SetValueWithoutNotify(0.5f);
        return slider;
    }

    private static Button ButtonAt(Transform canvas, Vector2 at, TextKey key)
    {
        var rt = InterfaceParts.Rect(Lang.English(key), canvas, new Vector2(0.5f, 0f), at, new Vector2(300f, 140f));
        var button = InterfaceParts.Button(rt, null, new Color(22, 28, 48, 230), Lang.Get(key), 56, Color.White, out var caption);
        LocalizedText.On(caption, key);
        return button;
    }
}
