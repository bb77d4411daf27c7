using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// Placement of an interface object inside its parent's rectangle. The anchors (fractions of the parent rect)
/// give a reference area; <see cref="sizeDelta"/> is the size beyond that area and <see cref="anchoredPosition"/>
/// the offset of the <see cref="pivot"/> from the anchors' reference point. When the parent is not a rect
/// transform (a world-space canvas under a fighter), the rect is just <see cref="sizeDelta"/> around the pivot and
/// the anchored position is the local position. Rotation and scale apply about the pivot as on any transform.
/// The root of a screen-space canvas is laid out by the canvas (see <see cref="Canvas"/>).
/// The rect is cached with the world matrix and rebuilt only when something up the tree changes.
/// </summary>
public sealed class RectTransform : Transform
{
    /// <summary>A direction of the rect.</summary>
    public enum Axis
    {
        /// <summary>Width.</summary>
        Horizontal,
        /// <summary>Height.</summary>
        Vertical,
    }

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private float _z;
    private Rect _rect;

    /// <summary>Lower-left anchor as a fraction of the parent rect (0..1).</summary>
    public Vector2 anchorMin
    {
        get => _anchorMin;
        set { _anchorMin = value; MarkDirty(); }
    }

    /// <summary>Upper-right anchor as a fraction of the parent rect (0..1).</summary>
    public Vector2 anchorMax
    {
        get => _anchorMax;
        set { _anchorMax = value; MarkDirty(); }
    }

    /// <summary>The point of the rect it is positioned, rotated and scaled about, as a fraction of its size.</summary>
    public Vector2 pivot
    {
        get => _pivot;
        set { _pivot = value; MarkDirty(); }
    }

    /// <summary>Offset of the pivot from the anchors' reference point, in the parent's units.</summary>
    public Vector2 anchoredPosition
    {
        get => _anchoredPosition;
        set { _anchoredPosition = value; MarkDirty(); }
    }

    /// <summary>The anchored position with the local z.</summary>
    public Vector3 anchoredPosition3D
    {
        get => new(_anchoredPosition, _z);
        set { _anchoredPosition = new Vector2(value.X, value.Y); _z = value.Z; MarkDirty(); }
    }

    /// <summary>Size beyond the area between the anchors (the full size when both anchors coincide).</summary>
    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set { _sizeDelta = value; MarkDirty(); }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            Vector2 d = value - offsetMin;
            _sizeDelta -= d;
            _anchoredPosition += d * (Vector2.One - _pivot);
            MarkDirty();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            Vector2 d = value - offsetMax;
            _sizeDelta += d;
            _anchoredPosition += d * _pivot;
            MarkDirty();
        }
    }

    /// <summary>The rectangle in local units, relative to the pivot (x, y is its lower-left corner).</summary>
    public Rect rect
    {
        get { _ = localToWorldMatrix; return _rect; }
    }

    /// <summary>Position relative to the parent: the anchors' reference point plus the anchored position.</summary>
    public override Vector3 localPosition
    {
        get { Vector2 r = AnchorReference(); return new Vector3(r.X + _anchoredPosition.X, r.Y + _anchoredPosition.Y, _z); }
        set
        {
            Vector2 r = AnchorReference();
            _anchoredPosition = new Vector2(value.X - r.X, value.Y - r.Y);
            _z = value.Z;
            MarkDirty();
        }
    }

    /// <summary>Stretches over the whole parent rect (anchors 0..1, no extra size, centred pivot, no offset).</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        MarkDirty();
    }

    /// <summary>Sets the size along one axis, keeping the anchors (as the editor's width and height fields do).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        Vector2 parentSize = ParentSize();
        if (axis == Axis.Horizontal) _sizeDelta.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else _sizeDelta.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        MarkDirty();
    }

    /// <summary>Writes the four corners in local space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        Rect r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0f);
        corners[1] = new Vector3(r.xMin, r.yMax, 0f);
        corners[2] = new Vector3(r.xMax, r.yMax, 0f);
        corners[3] = new Vector3(r.xMax, r.yMin, 0f);
    }

    /// <summary>Writes the four corners in world space (screen pixels under a screen-space canvas), same order.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        Matrix m = localToWorldMatrix;
        for (int i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], m);
    }

    /// <summary>Marks the layout of this subtree stale (the canvas calls it when the screen size changes).</summary>
    internal void InvalidateLayout() => MarkDirty();

    /// <inheritdoc />
    protected override Matrix ComputeLocalMatrix()
    {
        if (Canvas.DrivesRoot(this))
        {
            Vector2 reference = Canvas.ReferenceSize();
            _rect = new Rect(-reference.X * 0.5f, -reference.Y * 0.5f, reference.X, reference.Y);
            Matrix toView = Canvas.OverlayToView();
            // A screen-space canvas ignores whatever it hangs under; undo the parent's placement.
            return parent is not null && TryInvert(parent.localToWorldMatrix, out Matrix fromParent) ? toView * fromParent : toView;
        }
        Vector2 size = _sizeDelta;
        Vector2 anchorPoint = Vector2.Zero;
        if (parent is RectTransform p)
        {
            Rect pr = p.rect;
            Vector2 lo = pr.min + pr.size * _anchorMin;
            Vector2 hi = pr.min + pr.size * _anchorMax;
            size += hi - lo;
            anchorPoint = lo + (hi - lo) * _pivot;
        }
        _rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        var translation = new Vector3(anchorPoint.X + _anchoredPosition.X, anchorPoint.Y + _anchoredPosition.Y, _z);
        return Matrix.CreateScale(localScale) * Matrix.CreateFromQuaternion(localRotation) * Matrix.CreateTranslation(translation);
    }

    private Vector2 ParentSize() => parent is RectTransform p ? p.rect.size : Vector2.Zero;

    private Vector2 AnchorReference()
    {
        if (parent is not RectTransform p) return Vector2.Zero;
        Rect pr = p.rect;
        Vector2 lo = pr.min + pr.size * _anchorMin;
        Vector2 hi = pr.min + pr.size * _anchorMax;
        return lo + (hi - lo) * _pivot;
    }
}
