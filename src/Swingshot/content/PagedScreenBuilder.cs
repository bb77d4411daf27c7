using Microsoft.Xna.Framework;
using Swingshot.Engine;
using Swingshot.Shop;
using Swingshot.Texts;
using static Swingshot.Content.ScreenBuilder;

namespace Swingshot.Content;

/// <summary>
/// What the shop and the premium screen share: the plate between the top strip and the button bar, the header
/// with the dressed hero and the screen's name, the swiping window with its row of pages, the two arrows and
/// the page dot template.
/// </summary>
public static class PagedScreenBuilder
{
    /// <summary>The middle of the pages' window, in the screen's units from its centre.</summary>
    public const float PagesY = -70f;
    /// <summary>The height of the pages' window.</summary>
    public const float PagesHeight = 980f;

    /// <summary>The plate the screen stands on: it takes the presses, so nothing under it is tapped.</summary>
    public static void Backdrop(Transform screen, Color top, Color bottom)
    {
        var go = Rect("Backdrop", screen, Middle, Vector2.Zero, new Vector2(1080f, 1480f));
        var img = Plate(go, Color.White);
        img.sprite = Gradient(top, bottom);
        img.raycastTarget = true;
    }

    /// <summary>The header: the hero dressed in what is worn, and the screen's title beside him.</summary>
    public static Text Header(Transform screen, TextKey title, Color color)
    {
        HeroFigure.Build(screen, new Vector2(-360f, 452f), 1.9f);
        return Label(Rect("Title", screen, Middle, new Vector2(150f, 650f), new Vector2(640f, 130f)), title, 96, color);
    }

    /// <summary>The window the pages slide in, the row holding them, the arrows and the dot template, handed
    /// to <paramref name="paging"/>.</summary>
    public static void Pages(Transform screen, ShopPaging paging)
    {
        var window = Rect("PagesWindow", screen, Middle, new Vector2(0f, PagesY), new Vector2(1080f, PagesHeight));
        var catcher = window.AddComponent<Image>();
        catcher.color = new Color(0, 0, 0, 0); // takes the swipes that start between the tiles
        window.AddComponent<RectMask2D>();
        var rowRt = new RectTransform();
        var row = new GameObject("Row", rowRt);
        rowRt.SetParent(window.transform, worldPositionStays: false);
        rowRt.anchorMin = rowRt.anchorMax = new Vector2(0.5f, 0.5f);
        rowRt.pivot = new Vector2(0f, 0.5f);
        rowRt.sizeDelta = new Vector2(1080f, PagesHeight);
        rowRt.anchoredPosition = new Vector2(-540f, 0f);
        var scroll = window.AddComponent<ScrollRect>();
        scroll.content = rowRt;
        scroll.viewport = (RectTransform)window.transform;
        scroll.horizontal = true;
        scroll.vertical = false;
        scroll.movementType = ScrollRect.MovementType.Elastic;

        paging.contentObj = row;
        paging.scrollRect = scroll;
        paging.arrowLeft = Arrow("ArrowLeft", screen, -1f, paging.Left).gameObject;
        paging.arrowRight = Arrow("ArrowRight", screen, 1f, paging.Right).gameObject;
        paging.ellipsePrefab = DotTemplate();
    }

    private static Button Arrow(string name, Transform screen, float side, Action press)
    {
        var go = Rect(name, screen, Middle, new Vector2(side * 175f, -600f), new Vector2(84f, 84f));
        var img = go.AddComponent<Image>();
        img.sprite = ShopArt.arrow;
        img.preserveAspect = true;
        go.transform.localScale = new Vector3(side, 1f, 1f);
        var b = go.AddComponent<Button>();
        b.onClick.AddListener(press);
        return b;
    }

    private static Template DotTemplate() => new("PageDot", () =>
    {
        var go = Rect("PageDot", null!, Middle, Vector2.Zero, new Vector2(56f, 56f));
        var img = Plate(go, Color.White);
        img.sprite = ShopArt.dotOff;
        var dot = go.AddComponent<PageIcon>();
        dot.myImage = img;
        dot.On = ShopArt.dotOn;
        dot.Off = ShopArt.dotOff;
        dot.Offer = ShopArt.dotOffer;
        return go;
    });

    private static readonly Dictionary<(uint, uint), Sprite> s_gradients = new();

    private static Sprite Gradient(Color top, Color bottom)
    {
        if (s_gradients.TryGetValue((top.PackedValue, bottom.PackedValue), out var s)) return s;
        var c = new PixelCanvas(8, 64).VerticalGradient(0, 0, 8, 64, top, bottom);
        s = c.ToSprite("shop-backdrop", new Vector2(0.5f, 0.5f), 100f);
        s_gradients[(top.PackedValue, bottom.PackedValue)] = s;
        return s;
    }
}
