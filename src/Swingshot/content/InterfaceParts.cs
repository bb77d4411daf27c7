using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// Small builders for interface objects in the scene builders, so a screen reads top to bottom: a canvas,
/// rects placed by anchor and size in the 1080 × 1920 reference space, images, texts, buttons and the play area.
/// </summary>
public static class InterfaceParts
{
    /// <summary>A screen-space canvas.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var c = new GameObject(name, new RectTransform()).AddComponent<Canvas>();
        c.renderMode = RenderMode.ScreenSpaceOverlay;
        c.sortingOrder = sortingOrder;
        return c;
    }

    /// <summary>A rect anchored at <paramref name="anchor"/> of its parent, its centre <paramref name="position"/> from there.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = new RectTransform();
        _ = new GameObject(name, rt);
        rt.SetParent(parent, worldPositionStays: false);
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A rect filling its parent.</summary>
    public static RectTransform Fill(string name, Transform parent)
    {
        var rt = Rect(name, parent, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        rt.anchorMax = Vector2.One;
        return rt;
    }

    /// <summary>An image (a plain rect when <paramref name="sprite"/> is null).</summary>
    public static Image Image(RectTransform rt, Color color, Sprite? sprite = null)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.color = color;
        img.sprite = sprite;
        return img;
    }

    /// <summary>A text in the default bold font.</summary>
    public static Text Text(RectTransform rt, string text, int size, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        t.alignment = alignment;
        return t;
    }

    /// <summary>A button with an image and a centred label.</summary>
    public static Button Button(RectTransform rt, Sprite? sprite, Color face, string label, int labelSize, Color labelColor, out Text labelText)
    {
        Image(rt, face, sprite);
        var b = rt.gameObject.AddComponent<Button>();
        labelText = Text(Fill("Label", rt), label, labelSize, labelColor);
        return b;
    }

    /// <summary>The play area: a transparent tap surface over the whole canvas, under everything added after it.</summary>
    public static TapSurface PlayArea(Transform canvas) => Fill("PlayArea", canvas).gameObject.AddComponent<TapSurface>();

    /// <summary>The scene's event system.</summary>
    public static EventSystem EventSystem() => new GameObject("EventSystem").AddComponent<EventSystem>();
}
