using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// A scroll view: dragging moves <see cref="content"/> inside <see cref="viewport"/> (horizontally, vertically or
/// both); on release it keeps its <see cref="velocity"/> and slows by <see cref="decelerationRate"/> per second
/// (<see cref="inertia"/>), and an elastic view springs back when the content is pulled past its edges.
/// <see cref="velocity"/> may be read and written from code (a shop page stops the fling to snap), and moving
/// the content from code is noticed: <see cref="onValueChanged"/> reports <see cref="normalizedPosition"/> after
/// any move. <see cref="onBeginDrag"/> and <see cref="onEndDrag"/> mark the player's swipe. Positions and speeds
/// are in the content's parent units (interface units) and run on real time, so slow motion does not slow it.
/// The content should be a child of the viewport; put a <see cref="RectMask2D"/> on the viewport to clip it.
/// </summary>
public sealed class ScrollRect : Behaviour
{
    /// <summary>What happens at the content's edges.</summary>
    public enum MovementType
    {
        /// <summary>No limits.</summary>
        Unrestricted,
        /// <summary>May be pulled past the edges and springs back.</summary>
        Elastic,
        /// <summary>Stops at the edges.</summary>
        Clamped,
    }

    /// <summary>The moving rect.</summary>
    public RectTransform? content;

    /// <summary>The visible window; null uses this object's rect.</summary>
    public RectTransform? viewport;

    /// <summary>Whether the content moves left–right.</summary>
    public bool horizontal = true;

    /// <summary>Whether the content moves up–down.</summary>
    public bool vertical = true;

    /// <summary>Behaviour at the edges.</summary>
    public MovementType movementType = MovementType.Elastic;

    /// <summary>Spring-back time of an elastic view in seconds.</summary>
    public float elasticity = 0.1f;

    /// <summary>Whether the content keeps moving after release.</summary>
    public bool inertia = true;

    /// <summary>Fraction of the speed left after one second of coasting.</summary>
    public float decelerationRate = 0.135f;

    /// <summary>Called with <see cref="normalizedPosition"/> after the content moved.</summary>
    public readonly UIEvent<Vector2> onValueChanged;

    /// <summary>Called when the player starts dragging the content.</summary>
    public readonly UIEvent onBeginDrag;

    /// <summary>Called when the player lets go of the content.</summary>
    public readonly UIEvent onEndDrag;

    private Vector2 _velocity, _pointerStart, _contentStart, _prevPosition;
    private Vector2 _viewMin, _viewMax, _contentMin, _contentMax;
    private Vector2 _prevViewMin, _prevViewMax, _prevContentMin, _prevContentMax;
    private bool _hasPrev;

    /// <summary>A scroll view moving both ways, elastic, with inertia.</summary>
    public ScrollRect()
    {
        onValueChanged = new UIEvent<Vector2>(this, "onValueChanged");
        onBeginDrag = new UIEvent(this, "onBeginDrag");
        onEndDrag = new UIEvent(this, "onEndDrag");
    }

    /// <summary>Speed of the content in units per second (read while dragging or coasting; write to fling or stop).</summary>
    public Vector2 velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>True while the player drags the content.</summary>
    public bool dragging { get; private set; }

    /// <summary>The rect the content is seen through.</summary>
    public RectTransform viewRect => viewport ?? (RectTransform)transform;

    /// <summary>Stops coasting.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>Scroll position, 0..1 on each axis: 0 shows the left or bottom end of the content, 1 the right or top.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { SetNormalized(0, value.X); SetNormalized(1, value.Y); }
    }

    /// <summary>Horizontal scroll position, 0 (left end shown) .. 1 (right end shown).</summary>
    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>Vertical scroll position, 0 (bottom shown) .. 1 (top shown).</summary>
    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>A press on the view: it catches the coasting content, as a finger does.</summary>
    internal void OnPress() => _velocity = Vector2.Zero;

    internal void BeginDrag(Vector2 screenPoint)
    {
        if (content is null || !RectTransformUtility.ScreenToLocal(DragSpace(), screenPoint, out _pointerStart)) return;
        dragging = true;
        _velocity = Vector2.Zero;
        _contentStart = content.anchoredPosition;
        onBeginDrag.Invoke();
    }

    internal void Drag(Vector2 screenPoint)
    {
        if (!dragging || content is null || !RectTransformUtility.ScreenToLocal(DragSpace(), screenPoint, out Vector2 local)) return;
        UpdateBounds();
        Vector2 current = content.anchoredPosition;
        Vector2 pos = _contentStart + (local - _pointerStart);
        if (!horizontal) pos.X = current.X;
        if (!vertical) pos.Y = current.Y;
        Vector2 offset = CalculateOffset(pos - current);
        pos += offset;
        if (movementType == MovementType.Elastic)
        {
            // Pulled past an edge: the content follows less and less, like a rubber band.
            if (offset.X != 0f) pos.X -= RubberDelta(offset.X, _viewMax.X - _viewMin.X);
            if (offset.Y != 0f) pos.Y -= RubberDelta(offset.Y, _viewMax.Y - _viewMin.Y);
        }
        if (pos != current) content.anchoredPosition = pos;
    }

    internal void EndDrag()
    {
        if (!dragging) return;
        dragging = false;
        onEndDrag.Invoke();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        dragging = false;
        _velocity = Vector2.Zero;
    }

    /// <inheritdoc />
    protected internal override void LateUpdate()
    {
        if (content is null || !content) return;
        float dt = Time.unscaledDeltaTime;
        if (dt <= 0f) return;
        UpdateBounds();
        Vector2 offset = CalculateOffset(Vector2.Zero);
        if (!horizontal) _velocity.X = 0f;
        if (!vertical) _velocity.Y = 0f;
        if (!dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            Vector2 pos = content.anchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float v = axis == 0 ? _velocity.X : _velocity.Y;
                float p = axis == 0 ? pos.X : pos.Y;
                float o = axis == 0 ? offset.X : offset.Y;
                if (movementType == MovementType.Elastic && o != 0f)
                {
                    p = SmoothDamp(p, p + o, ref v, elasticity, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                }
                else if (inertia)
                {
                    v *= MathF.Pow(decelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else v = 0f;
                if (axis == 0) { _velocity.X = v; pos.X = p; } else { _velocity.Y = v; pos.Y = p; }
            }
            if (movementType == MovementType.Clamped) pos += CalculateOffset(pos - content.anchoredPosition);
            content.anchoredPosition = pos;
            UpdateBounds();
        }
        if (dragging && inertia)
        {
            Vector2 measured = (content.anchoredPosition - _prevPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, measured, MathF.Min(1f, dt * 10f));
        }
        if (!_hasPrev || content.anchoredPosition != _prevPosition || _viewMin != _prevViewMin || _viewMax != _prevViewMax
            || _contentMin != _prevContentMin || _contentMax != _prevContentMax)
        {
            bool first = !_hasPrev;
            _hasPrev = true;
            _prevPosition = content.anchoredPosition;
            _prevViewMin = _viewMin; _prevViewMax = _viewMax;
            _prevContentMin = _contentMin; _prevContentMax = _contentMax;
            if (!first) onValueChanged.Invoke(normalizedPosition);
        }
    }

    private RectTransform DragSpace() => content?.parent as RectTransform ?? viewRect;

    /// <summary>Measures the view and the content (in the view's local space); content smaller than the view
    /// counts as the view's size around its pivot, so it rests where its pivot puts it.</summary>
    private void UpdateBounds()
    {
        var view = viewRect;
        Rect vr = view.rect;
        _viewMin = vr.min;
        _viewMax = vr.max;
        if (content is null) { _contentMin = _viewMin; _contentMax = _viewMax; return; }
        Rect cr = content.rect;
        Matrix toWorld = content.localToWorldMatrix;
        Matrix viewWorld = view.localToWorldMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var corner = new Vector2((i & 1) == 0 ? cr.xMin : cr.xMax, (i & 2) == 0 ? cr.yMin : cr.yMax);
            if (!UIMath.TryInverse(viewWorld, UIMath.Apply(toWorld, corner), out Vector2 v)) v = corner;
            min = Vector2.Min(min, v);
            max = Vector2.Max(max, v);
        }
        Vector2 excess = (_viewMax - _viewMin) - (max - min);
        Vector2 pivot = content.pivot;
        if (excess.X > 0f) { min.X -= excess.X * pivot.X; max.X += excess.X * (1f - pivot.X); }
        if (excess.Y > 0f) { min.Y -= excess.Y * pivot.Y; max.Y += excess.Y * (1f - pivot.Y); }
        _contentMin = min;
        _contentMax = max;
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to cover the view.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        Vector2 offset = Vector2.Zero;
        if (movementType == MovementType.Unrestricted) return offset;
        Vector2 min = _contentMin + delta, max = _contentMax + delta;
        if (horizontal)
        {
            if (min.X > _viewMin.X) offset.X = _viewMin.X - min.X;
            else if (max.X < _viewMax.X) offset.X = _viewMax.X - max.X;
        }
        if (vertical)
        {
            if (max.Y < _viewMax.Y) offset.Y = _viewMax.Y - max.Y;
            else if (min.Y > _viewMin.Y) offset.Y = _viewMin.Y - min.Y;
        }
        return offset;
    }

    private float GetNormalized(int axis)
    {
        UpdateBounds();
        float cMin = axis == 0 ? _contentMin.X : _contentMin.Y, cMax = axis == 0 ? _contentMax.X : _contentMax.Y;
        float vMin = axis == 0 ? _viewMin.X : _viewMin.Y, vMax = axis == 0 ? _viewMax.X : _viewMax.Y;
        float hidden = (cMax - cMin) - (vMax - vMin);
        if (hidden <= 1e-4f) return vMin > cMin + 1e-4f ? 1f : 0f;
        return (vMin - cMin) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (content is null) return;
        UpdateBounds();
        float cMin = axis == 0 ? _contentMin.X : _contentMin.Y, cMax = axis == 0 ? _contentMax.X : _contentMax.Y;
        float vMin = axis == 0 ? _viewMin.X : _viewMin.Y, vMax = axis == 0 ? _viewMax.X : _viewMax.Y;
        float hidden = (cMax - cMin) - (vMax - vMin);
        float delta = (vMin - value * hidden) - cMin;
        if (MathF.Abs(delta) < 0.001f) return;
        Vector2 p = content.anchoredPosition;
        if (axis == 0) p.X += delta; else p.Y += delta;
        content.anchoredPosition = p;
    }

    private static float RubberDelta(float overStretching, float viewSize)
        => viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>Critically damped spring towards <paramref name="target"/> (the elastic pull-back).</summary>
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        if ((target - current > 0f) == (output > target)) { output = target; speed = 0f; }
        return output;
    }
}
