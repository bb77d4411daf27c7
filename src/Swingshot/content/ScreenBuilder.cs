using Microsoft.Xna.Framework;
using Swingshot.Engine;
using Swingshot.Texts;
using Swingshot.Ui;

namespace Swingshot.Content;

/// <summary>
/// Makes the game's screens: a canvas with its group opacity and its own fade, and the plates, buttons, bars,
/// icons and labels they are made of. Positions are reference units (1080 × 1920, y up).
/// </summary>
public static class ScreenBuilder
{
    /// <summary>Deep navy of the plates.</summary>
    public static readonly Color PlateColor = new(22, 28, 48, 230);
    /// <summary>The opaque navy of the plates on the screens over the run, so nothing of the run shows through.</summary>
    public static readonly Color SolidPlate = new(22, 28, 48, 255);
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

    /// <summary>A bold centred label showing one of the game's texts, in the language in use and again when it
    /// changes; it shrinks to fit down to <paramref name="smallest"/> of its size.</summary>
    public static Text Label(GameObject go, TextKey key, int fontSize, Color color, float smallest = 0.7f)
    {
        var t = Label(go, Lang.Get(key), fontSize, color);
        LocalizedText.On(t, key, smallest);
        return t;
    }

    /// <summary>Anchors of a rect: the middle of the parent, and the middle of its top and bottom edges.</summary>
    public static readonly Vector2 Middle = new(0.5f, 0.5f), TopEdge = new(0.5f, 1f), BottomEdge = new(0.5f, 0f);

    /// <summary>A rounded plate of <paramref name="tint"/>, nine-sliced, that lets presses through.</summary>
    public static Image Panel(GameObject go, Color tint)
    {
        var img = Plate(go, tint);
        img.sprite = ScreenArt.panel;
        img.type = Image.Type.Sliced;
        return img;
    }

    /// <summary>A page shown over the settings (hidden until opened): the dimming and an opaque panel of the settings'
    /// size, so the settings under it do not show through. <paramref name="panel"/> returns the panel.</summary>
    public static GameObject PageOverSettings(string name, out GameObject panel)
    {
        var screen = MakeScreen(name, 62);
        Backdrop(screen.transform, DimColor);
        panel = Rect("Panel", screen.transform, Middle, new Vector2(0f, -20f), SettingsScreen.PanelSize);
        Panel(panel, new Color(36, 44, 72, 255));
        return screen;
    }

    /// <summary>A full-screen dimming that takes the presses, so nothing under the screen is tapped through it.</summary>
    public static Image Backdrop(Transform screen, Color color)
    {
        var img = Plate(Stretched("Backdrop", screen), color);
        img.raycastTarget = true;
        return img;
    }

    /// <summary>A picture at its place that lets presses through.</summary>
    public static Image Icon(string name, Transform parent, Vector2 anchor, Vector2 position, float size, Sprite sprite)
    {
        var img = Plate(Rect(name, parent, anchor, position, new Vector2(size, size)), Color.White);
        img.sprite = sprite;
        img.preserveAspect = true;
        return img;
    }

    /// <summary>
    /// A big friendly button: a chunky face of <paramref name="face"/> with a white outlined caption and, when
    /// given, an icon on its left. <paramref name="caption"/> returns the caption's text.
    /// </summary>
    public static Button MakeButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        Color face, string text, int fontSize, Sprite? icon, out Text caption)
    {
        var go = Rect(name, parent, anchor, position, size);
        var img = go.AddComponent<Image>();
        img.sprite = ScreenArt.Button(face);
        img.type = Image.Type.Sliced;
        var button = go.AddComponent<Button>();
        float iconSize = MathF.Min(size.Y - 54f, 110f);
        // The face sits above the lip, so the middle of what it holds is a little above the rect's.
        float left = -size.X * 0.5f + 26f, right = size.X * 0.5f - 26f;
        if (icon is not null)
        {
            float x = text.Length == 0 ? 0f : left + 8f + iconSize * 0.5f;
            Icon("Icon", go.transform, Middle, new Vector2(x, 5f), iconSize, icon);
            if (text.Length > 0) left += 8f + iconSize + 6f;
        }
        caption = Label(Rect("Caption", go.transform, Middle, new Vector2((left + right) * 0.5f, 5f), new Vector2(right - left, size.Y - 30f)),
            text, fontSize, Color.White);
        return button;
    }

    /// <summary>A big friendly button whose caption is one of the game's texts.</summary>
    public static Button MakeButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        Color face, TextKey key, int fontSize, Sprite? icon, out Text caption)
    {
        var button = MakeButton(name, parent, anchor, position, size, face, Lang.Get(key), fontSize, icon, out caption);
        LocalizedText.On(caption, key);
        return button;
    }

    /// <summary>A button without an icon whose caption is one of the game's texts.</summary>
    public static Button MakeButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        Color face, TextKey key, int fontSize) => MakeButton(name, parent, anchor, position, size, face, key, fontSize, null, out _);

    /// <summary>A button without an icon.</summary>
    public static Button MakeButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size,
        Color face, string text, int fontSize) => MakeButton(name, parent, anchor, position, size, face, text, fontSize, null, out _);

    /// <summary>A bar: a dark rounded track with a fill of <paramref name="color"/> inside it (filled from the left).</summary>
    public static Image Bar(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, out Image track)
    {
        var go = Rect(name, parent, anchor, position, size);
        track = Plate(go, Color.White);
        track.sprite = ScreenArt.track;
        track.type = Image.Type.Sliced;
        var rt = new RectTransform();
        var fillGo = new GameObject("Fill", rt);
        fillGo.transform.SetParent(go.transform, worldPositionStays: false);
        rt.Stretch();
        const float inset = 9f;
        rt.offsetMin = new Vector2(inset, inset);
        rt.offsetMax = new Vector2(-inset, -inset);
        var fill = Plate(fillGo, color);
        fill.sprite = ScreenArt.barFill;
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 1f;
        return fill;
    }

    /// <summary>Makes the caption and icon of <paramref name="button"/> dim with its image (advert buttons).</summary>
    public static void DimAsOne(Button button)
    {
        var parts = new List<Graphic>();
        var t = button.transform;
        for (int i = 0; i < t.childCount; i++)
            if (t.GetChild(i).gameObject.GetComponent<Graphic>() is { } g) parts.Add(g);
        var f = button.gameObject.AddComponent<AlphaFollower>();
        f.source = button.gameObject.GetComponent<Image>()!;
        f.parts = parts.ToArray();
    }
}
