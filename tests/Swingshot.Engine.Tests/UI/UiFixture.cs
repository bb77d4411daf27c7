using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.UI;

/// <summary>A scene with an event system and one screen-space canvas, in a window of the given size; restores
/// the default window when disposed. Input helpers queue a pointer event and run one frame.</summary>
public sealed class UiFixture : IDisposable
{
    public EngineFixture engine { get; }
    public Canvas canvas { get; }
    public RectTransform root => canvas.rectTransform;
    public EventSystem events { get; }

    public UiFixture(int windowWidth = 540, int windowHeight = 960)
    {
        Screen.SetWindow(windowWidth, windowHeight);
        engine = new EngineFixture();
        events = new GameObject("EventSystem").AddComponent<EventSystem>();
        canvas = MakeCanvas("Canvas", 0);
        engine.Tick();
    }

    public static Canvas MakeCanvas(string name, int sortingOrder, RenderMode mode = RenderMode.ScreenSpaceOverlay)
    {
        var c = new GameObject(name, new RectTransform()).AddComponent<Canvas>();
        c.renderMode = mode;
        c.sortingOrder = sortingOrder;
        return c;
    }

    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
        => Rect(name, parent, anchor, anchor, position, size);

    public static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var rt = new RectTransform();
        _ = new GameObject(name, rt);
        rt.SetParent(parent, worldPositionStays: false);
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A button with an image, centred on <paramref name="position"/> from the parent's centre; counts its clicks.</summary>
    public static Button MakeButton(string name, Transform parent, Vector2 position, Vector2 size, Counter clicks)
    {
        var rt = Rect(name, parent, new Vector2(0.5f, 0.5f), position, size);
        rt.gameObject.AddComponent<Image>();
        var b = rt.gameObject.AddComponent<Button>();
        b.onClick.AddListener(clicks.Hit);
        return b;
    }

    public static TapSurface MakeTapSurface(Transform parent, Counter taps)
    {
        var rt = Rect("PlayArea", parent, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var s = rt.gameObject.AddComponent<TapSurface>();
        s.onTap.AddListener(taps.Hit);
        return s;
    }

    public void Tick(int frames = 1) => engine.Tick(frames);

    public void Down(Vector2 p) { Input.Enqueue(new PointerEvent(PointerPhase.Down, p)); Tick(); }

    public void Up(Vector2 p) { Input.Enqueue(new PointerEvent(PointerPhase.Up, p)); Tick(); }

    public void Click(Vector2 p) { Down(p); Up(p); }

    /// <summary>Moves the held pointer and runs a frame.</summary>
    public void MoveTo(Vector2 p) { Input.MovePointer(p); Tick(); }

    /// <summary>This frame's drawing, as the renderer collects it.</summary>
    public static DrawList Draw()
    {
        var list = new DrawList();
        new SceneRenderer().Collect(list);
        return list;
    }

    /// <summary>The quad drawn in <paramref name="color"/> (colours are unique per test object).</summary>
    public static DrawItem QuadOf(DrawList list, Color color)
    {
        for (int i = 0; i < list.count; i++)
            if (list[i].kind == DrawItemKind.Quad && list[i].color == color) return list[i];
        throw new InvalidOperationException($"No quad drawn in {color}.");
    }

    /// <summary>Centre of an unrotated quad in view pixels (y down).</summary>
    public static Vector2 CentreOf(in DrawItem quad)
    {
        float w = quad.source.Width * quad.scale.X, h = quad.source.Height * quad.scale.Y;
        float left = quad.flip == Microsoft.Xna.Framework.Graphics.SpriteEffects.FlipHorizontally ? quad.position.X - w : quad.position.X;
        return new Vector2(left + w * 0.5f, quad.position.Y + h * 0.5f);
    }

    public void Dispose() => Screen.SetWindow(540, 960);
}

/// <summary>Counts calls of a listener.</summary>
public sealed class Counter
{
    public int count;
    public void Hit() => count++;
}
