using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> (0..1 by default) chosen by pressing or dragging
/// along the slider. Setting <see cref="value"/> from code fires <see cref="onValueChanged"/> when the value changes;
/// <see cref="SetValueWithoutNotify"/> does not. The fill rect stretches from the minimum to the value and the
/// handle rect sits at the value (a filled fill image gets the fraction as its fill amount instead).
/// </summary>
public sealed class Slider : Selectable
{
    private float _value;
    private RectTransform? _fillRect, _handleRect;
    private Vector2 _dragOffset;

    /// <summary>Called with the new value whenever it changes, except through <see cref="SetValueWithoutNotify"/>.</summary>
    public readonly UIEvent<float> onValueChanged;

    /// <summary>A 0..1 slider at 0.</summary>
    public Slider() { onValueChanged = new UIEvent<float>(this, "onValueChanged"); }

    /// <summary>Which way the value grows.</summary>
    public SliderDirection direction = SliderDirection.LeftToRight;

    /// <summary>Lowest value.</summary>
    public float minValue;

    /// <summary>Highest value.</summary>
    public float maxValue = 1f;

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool wholeNumbers;

    /// <summary>The rect stretched from the minimum to the value.</summary>
    public RectTransform? fillRect
    {
        get => _fillRect;
        set { _fillRect = value; UpdateVisuals(); }
    }

    /// <summary>The rect placed at the value; it is also what the value is dragged along (its parent's rect).</summary>
    public RectTransform? handleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            // As with a stock slider, the handle shows the press, not the track.
            if (!targetChosen && value?.gameObject.GetComponent<Image>() is { } handleImage) Link(handleImage);
            UpdateVisuals();
        }
    }

    /// <summary>The value; setting it clamps, rounds if asked, and fires <see cref="onValueChanged"/> on a change.</summary>
    public float value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float normalizedValue
    {
        get => Mathf.Approximately(minValue, maxValue) ? 0f : Mathf.InverseLerp(minValue, maxValue, _value);
        set => this.value = Mathf.Lerp(minValue, maxValue, value);
    }

    /// <summary>Sets the value without calling the listeners (the visuals still follow).</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    /// <inheritdoc />
    protected internal override void OnEnable() => UpdateVisuals();

    private void Set(float v, bool notify)
    {
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        v = Mathf.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        if (_value == v) return;
        _value = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    private int axis => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;
    private bool reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void UpdateVisuals()
    {
        float n = normalizedValue;
        if (_fillRect is not null)
        {
            Vector2 lo = Vector2.Zero, hi = Vector2.One;
            if (_fillRect.gameObject.GetComponent<Image>() is { type: Image.Type.Filled } fillImage) fillImage.fillAmount = n;
            else if (reversed) Set(ref lo, 1f - n);
            else Set(ref hi, n);
            _fillRect.anchorMin = lo;
            _fillRect.anchorMax = hi;
        }
        if (_handleRect is not null)
        {
            Vector2 lo = Vector2.Zero, hi = Vector2.One;
            float at = reversed ? 1f - n : n;
            Set(ref lo, at);
            Set(ref hi, at);
            _handleRect.anchorMin = lo;
            _handleRect.anchorMax = hi;
        }
    }

    private void Set(ref Vector2 v, float x)
    {
        if (axis == 0) v.X = x; else v.Y = x;
    }

    private RectTransform? dragArea => (_handleRect?.parent as RectTransform) ?? (_fillRect?.parent as RectTransform) ?? transform as RectTransform;

    internal override bool tracksDrag => true;

    internal override void OnPointerDown(Vector2 screenPoint)
    {
        base.OnPointerDown(screenPoint);
        _dragOffset = Vector2.Zero;
        // Grabbing the handle keeps it under the finger instead of jumping its centre there.
        if (_handleRect is not null && RectTransformUtility.ScreenToLocal(_handleRect, screenPoint, out Vector2 local)
            && _handleRect.rect.Contains(local))
            _dragOffset = local - _handleRect.rect.center;
        else OnDrag(screenPoint);
    }

    internal override void OnDrag(Vector2 screenPoint)
    {
        if (!IsInteractable() || dragArea is not { } area) return;
        if (!RectTransformUtility.ScreenToLocal(area, screenPoint, out Vector2 local)) return;
        Rect r = area.rect;
        local -= _dragOffset;
        float size = axis == 0 ? r.width : r.height;
        if (size <= 0f) return;
        float t = Mathf.Clamp01(((axis == 0 ? local.X : local.Y) - (axis == 0 ? r.x : r.y)) / size);
        normalizedValue = reversed ? 1f - t : t;
    }
}
