using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Rendering;

/// <summary>A scene with a camera at the origin in a 540 × 960 view (60 view pixels per world unit with the
/// default half height of 8), a renderer and a draw list.</summary>
internal sealed class RenderScene
{
    public EngineFixture engine { get; }
    public Camera camera { get; private set; } = null!;
    public SceneRenderer renderer { get; } = new();
    public DrawList list { get; } = new();

    public RenderScene(Action<Scene>? build = null, float orthographicSize = 8f)
    {
        Screen.SetWindow(540, 960);
        RenderSettings.Reset();
        engine = new EngineFixture(s =>
        {
            camera = new GameObject("Main Camera").AddComponent<Camera>();
            camera.orthographicSize = orthographicSize;
            build?.Invoke(s);
        });
    }

    public void Collect() => renderer.Collect(list);

    /// <summary>A sprite over a blank texture of the given size.</summary>
    public static Sprite Blank(int w, int h, Vector2 pivot, float ppu) => Sprite.Create(new Texture(w, h, "blank"), pivot, ppu);

    public static SpriteRenderer AddSprite(Sprite sprite, Vector3 position, int order = 0, string name = "sprite")
    {
        var go = new GameObject(name);
        go.transform.localPosition = position;
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = order;
        return r;
    }

    /// <summary>Where SpriteBatch puts texel (u, v) of a quad item (u, v measured on the unflipped source rect).</summary>
    public static Vector2 TexelToView(in DrawItem it, Vector2 texel)
    {
        float x = (it.flip & SpriteEffects.FlipHorizontally) != 0 ? it.source.Width - texel.X : texel.X;
        float y = (it.flip & SpriteEffects.FlipVertically) != 0 ? it.source.Height - texel.Y : texel.Y;
        float lx = (x - it.origin.X) * it.scale.X, ly = (y - it.origin.Y) * it.scale.Y;
        float cos = MathF.Cos(it.rotation), sin = MathF.Sin(it.rotation);
        return it.position + new Vector2(lx * cos - ly * sin, lx * sin + ly * cos);
    }
}
