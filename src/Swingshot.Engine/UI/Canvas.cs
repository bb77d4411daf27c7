using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// The root of a tree of interface objects.
/// <para><b>One space for everything on screen.</b> "Screen" means the letterboxed 9:16 view of <see cref="Screen"/>:
/// pixels, origin at its bottom-left, y up. Pointer events (<see cref="Input.events"/>), world → screen points
/// (<see cref="RectTransformUtility.WorldToScreenPoint"/>), the world positions of objects under a screen-space
/// canvas (<c>transform.position</c>), the screen width in pixels and <see cref="scaleFactor"/> all use it.</para>
/// <para>A screen-space canvas lays its children out in a reference space of 1080 × 1920 units (its rect is exactly
/// 1920 high and as wide as the view, which rounding may leave a hair off 1080), origin at the centre of the view;
/// one unit is <see cref="scaleFactor"/> = <c>Screen.height / 1920</c> (= width / 1080) pixels.
/// Its root matrix is that scale plus a move to the view's centre, so a child's <c>transform.position</c> is its
/// screen point. A world-space canvas is placed by its own transform (damage numbers and life bars are scaled
/// 0.01 and mirror with their parent) and goes through the world camera. Drawing and hit testing use the same
/// canvas → view matrix, so a press lands where the widget is drawn under any letterboxing.</para>
/// <para>Screen-space canvases draw above the world in <see cref="sortingOrder"/>; world-space canvases draw among
/// the sprites with <see cref="sortingOrder"/> as their sprite sorting order. Children draw in sibling order.
/// A canvas inside another canvas is laid out and drawn as part of the outer one.</para>
/// </summary>
public sealed class Canvas : Behaviour, IDrawSource
{
    /// <summary>Width of the reference space in interface units.</summary>
    public const float ReferenceWidth = 1080f;

    /// <summary>Height of the reference space in interface units.</summary>
    public const float ReferenceHeight = 1920f;

    private RenderMode _renderMode = RenderMode.ScreenSpaceOverlay;
    private int _sortingOrder;
    internal int enableSequence;

    /// <summary>The camera a world-space canvas is seen through; null uses <see cref="Camera.main"/>.</summary>
    public Camera? worldCamera;

    /// <summary>True when the canvas can be seen: always on screen, in the world only through a camera.</summary>
    internal bool hasCamera => _renderMode == RenderMode.ScreenSpaceOverlay || (worldCamera ?? Camera.main) is { } cam && cam;

    /// <summary>The reference resolution, 1080 × 1920.</summary>
    public static Vector2 referenceResolution => new(ReferenceWidth, ReferenceHeight);

    /// <summary>Screen-space overlay (the default) or world space.</summary>
    public RenderMode renderMode
    {
        get => _renderMode;
        set
        {
            if (_renderMode == value) return;
            _renderMode = value;
            (transform as RectTransform)?.InvalidateLayout();
            CanvasRegistry.MarkUnsorted();
        }
    }

    /// <summary>Draw order among canvases of the same mode (higher is on top); for a world-space canvas, its
    /// sprite sorting order.</summary>
    public int sortingOrder
    {
        get => _sortingOrder;
        set { _sortingOrder = value; CanvasRegistry.MarkUnsorted(); }
    }

    /// <summary>Pixels per interface unit: <c>Screen.height / 1920</c> for a screen-space canvas, 1 in world space.</summary>
    public float scaleFactor => _renderMode == RenderMode.ScreenSpaceOverlay ? Screen.height / ReferenceHeight : 1f;

    /// <summary>The canvas's rect transform (a canvas needs one).</summary>
    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>True when no canvas lies above this one in the tree.</summary>
    public bool isRootCanvas => FindParentCanvas(transform.parent) is null;

    /// <summary>The outermost canvas this one belongs to (itself when it is a root).</summary>
    public Canvas rootCanvas
    {
        get
        {
            Canvas root = this;
            for (var c = FindParentCanvas(transform.parent); c is not null; c = FindParentCanvas(c.transform.parent)) root = c;
            return root;
        }
    }

    /// <inheritdoc />
    protected internal override void Awake()
    {
        if (transform is not RectTransform rt)
        {
            Log.Warn($"Canvas on {gameObject.name} needs a RectTransform; it will not draw.");
            return;
        }
        rt.InvalidateLayout();
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        // A canvas hidden through a resize kept the layout of the old view: shown again, it is laid out anew.
        if (transform is RectTransform rt) rt.InvalidateLayout();
        CanvasRegistry.Add(this);
        SceneRenderer.AddSource(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        CanvasRegistry.Remove(this);
        SceneRenderer.RemoveSource(this);
    }

    /// <summary>Adds the canvas's graphics to the frame in tree order: a screen-space canvas in its own band above
    /// the world, a world-space one among the sprites (with the world's screen shake) at its sorting order.</summary>
    public void Collect(DrawList list, in DrawContext context)
    {
        if (transform is not RectTransform || !isRootCanvas) return;
        CanvasRegistry.Refresh();
        CanvasDrawContext dc;
        if (_renderMode == RenderMode.ScreenSpaceOverlay)
            dc = new CanvasDrawContext(list, WorldProjection.ViewToScreen(), DrawList.ScreenBand(_sortingOrder), 0);
        else
        {
            Matrix worldToView;
            if (worldCamera is { } cam && cam && !ReferenceEquals(cam, context.camera)) worldToView = cam.worldToViewMatrix;
            else if (context.camera is not null) worldToView = context.worldToView;
            else return;
            // Drawn where the interpolated body is, like the sprites beside it (a life bar never lags its fighter).
            Vector2 off = transform.DrawOffset();
            if (off != Vector2.Zero) worldToView = Matrix.CreateTranslation(off.X, off.Y, 0f) * worldToView;
            dc = new CanvasDrawContext(list, worldToView, DrawList.WorldBand, _sortingOrder);
        }
        DrawTree(transform, in dc, 1f);
    }

    private static void DrawTree(Transform t, in CanvasDrawContext dc, float alpha)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy || go.IsDestroyed) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is CanvasGroup g && g.enabled)
                alpha = g.ignoreParentGroups ? Mathf.Clamp01(g.alpha) : alpha * Mathf.Clamp01(g.alpha);
        if (alpha <= 0f) return; // a faded-out subtree costs nothing (groups below that ignore their parents included)
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is RectMask2D mask && mask.enabled && t is RectTransform maskRect)
            {
                var clipped = dc.ClippedTo(maskRect);
                DrawNode(t, in clipped, alpha);
                return;
            }
        }
        DrawNode(t, in dc, alpha);
    }

    private static void DrawNode(Transform t, in CanvasDrawContext dc, float alpha)
    {
        var comps = t.gameObject.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic gr || !gr.enabled || gr.IsDestroyed) continue;
            Color c = gr.ColorWithAlpha(alpha);
            if (c.A > 0) gr.Draw(in dc, c);
        }
        for (int i = 0; i < t.childCount; i++) DrawTree(t.GetChild(i), in dc, alpha);
    }

    /// <summary>The matrix from this canvas's world space to screen pixels (y up): identity for a screen-space
    /// canvas (its world space is the screen), the world camera's projection for a world-space one.</summary>
    public Matrix WorldToScreenMatrix() => _renderMode == RenderMode.ScreenSpaceOverlay
        ? Matrix.Identity
        : WorldProjection.WorldToScreen(worldCamera);

    /// <summary>Size of a screen-space canvas's rect: 1920 units high and as wide as the view at that scale, so it
    /// covers the view exactly even when rounding leaves the view a fraction of a pixel off 9:16 (≈ 1080).</summary>
    internal static Vector2 ReferenceSize() => new(Screen.width * ReferenceHeight / Screen.height, ReferenceHeight);

    /// <summary>Reference space (origin at the view's centre) to screen pixels.</summary>
    internal static Matrix OverlayToView()
    {
        float s = Screen.height / ReferenceHeight;
        return Matrix.CreateScale(s, s, 1f) * Matrix.CreateTranslation(Screen.width * 0.5f, Screen.height * 0.5f, 0f);
    }

    /// <summary>True when <paramref name="rt"/> is the root of a screen-space canvas, whose layout the canvas sets.</summary>
    internal static bool DrivesRoot(RectTransform rt)
    {
        var canvas = rt.gameObject?.GetComponent<Canvas>();
        return canvas is not null && canvas._renderMode == RenderMode.ScreenSpaceOverlay && FindParentCanvas(rt.parent) is null;
    }

    private static Canvas? FindParentCanvas(Transform? from)
    {
        for (var t = from; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<Canvas>();
            if (c is not null) return c;
        }
        return null;
    }
}
