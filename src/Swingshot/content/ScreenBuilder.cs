using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot;

/// <summary>
/// Makes the game's screens: a canvas with its group opacity and its own fade, and the plain plates and
/// labels the placeholder screens are made of. Positions are reference units (1080 × 1920, y up).
/// </summary>
public static class ScreenBuilder
{
    /// <summary>Deep navy of the plates.</summary>
    public static readonly Color PlateColor = new(22, 28, 48, 230);
    /// <summary>The dimming behind a screen shown over the run.</summary>
    public static readonly Color DimColor = new(8, 10, 20, 170);
    /// <summary>The dark outline of every label.</summary>
    public static readonly Color OutlineColor = new(14, 14, 24, 255);

    /// <summary>A screen-space screen: canvas, group opacity and fade; hidden until the controller shows it.</summary>
    public static GameObject MakeScreen(string name, int sortingOrder, bool active = false)
    {
        var go = new GameObject(name, new RectTransform());
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        go.AddComponent<CanvasGroup>();
        go.AddComponent<CanvasFade>();
        go.SetActive(active);
        return go;
    }

    /// <summary>A child rect anchored at <paramref name="anchor"/> (0..1 of the parent, y up).</summary>
    public static GameObject Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = new RectTransform();
        var go = new GameObject(name, rt);
        go.transform.SetParent(parent, worldPositionStays: false);
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return go;
    }

    /// <summary>A child rect covering the whole parent.</summary>
    public static GameObject Stretched(string name, Transform parent)
    {
        var rt = new RectTransform();
        var go = new GameObject(name, rt);
        go.transform.SetParent(parent, worldPositionStays: false);
        rt.Stretch();
        return go;
    }

    /// <summary>A flat plate of <paramref name="color"/> that lets presses through.</summary>
    public static Image Plate(GameObject go, Color color)
    {
        var img = go.AddComponent<Image>();
        img.color = color;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>A bold centred label with a dark outline.</summary>
    public static Text Label(GameObject go, string text, int fontSize, Color color)
    {
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color;
        t.alignment = TextAlignment.MiddleCenter;
        var outline = go.AddComponent<Outline>();
        outline.effectColor = OutlineColor;
        outline.effectDistance = new Vector2(4f, -4f);
        return t;
    }

    /// <summary>A placeholder screen: a dimmed backdrop and a big title in the middle.</summary>
    public static GameObject TitledScreen(string name, int sortingOrder, string title, Color titleColor)
    {
        var screen = MakeScreen(name, sortingOrder);
        Plate(Stretched("Backdrop", screen.transform), DimColor);
        Label(Rect("Title", screen.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 160f), new Vector2(1000f, 200f)),
            title, 120, titleColor);
        return screen;
    }
}
