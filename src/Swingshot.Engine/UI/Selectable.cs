using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// Base of the widgets that take presses (buttons, sliders): an interactable flag, a colour set and the graphic it
/// tints. The tint of the current state multiplies the target graphic's colour when it is drawn; the graphic's
/// own <see cref="Graphic.color"/> is never written, so the game may recolour it freely.
/// </summary>
public abstract class Selectable : Behaviour
{
    private bool _interactable = true;
    private Graphic? _targetGraphic;
    private bool _targetChosen;
    internal bool pointerDown, pointerInside;

    /// <summary>The tints per state; fields may be edited at run time (<c>button.colors.normalColor = …</c>).</summary>
    public ColorBlock colors = ColorBlock.defaultColorBlock;

    /// <summary>Whether the widget accepts input (a canvas group above can also switch it off).</summary>
    public bool interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value) pointerDown = false;
        }
    }

    /// <summary>The graphic tinted by the state colours (by default the first graphic on this object; a slider's
    /// handle image).</summary>
    public Graphic? targetGraphic
    {
        get
        {
            if (_targetGraphic is null && gameObject is not null && GetComponent<Graphic>() is { } g) Link(g);
            return _targetGraphic;
        }
        set
        {
            _targetChosen = true;
            Link(value);
        }
    }

    /// <summary>True when game code chose the target graphic itself.</summary>
    internal bool targetChosen => _targetChosen;

    /// <summary>Sets the target without counting as a choice (a default).</summary>
    internal void Link(Graphic? g)
    {
        if (ReferenceEquals(_targetGraphic, g)) return;
        if (_targetGraphic is not null && ReferenceEquals(_targetGraphic.tintSource, this)) _targetGraphic.tintSource = null;
        _targetGraphic = g;
        if (g is not null) g.tintSource = this;
    }

    /// <summary>The target graphic as an image, when it is one.</summary>
    public Image? image
    {
        get => targetGraphic as Image;
        set => targetGraphic = value;
    }

    /// <summary>True when active, enabled, <see cref="interactable"/> and every canvas group above allows interaction.</summary>
    public bool IsInteractable()
    {
        if (!_interactable || !isActiveAndEnabled) return false;
        CanvasGroup.Accumulate(transform, out _, out bool groups, out _);
        return groups;
    }

    /// <summary>The state shown now.</summary>
    public SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (pointerDown) return SelectionState.Pressed;
            if (pointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    /// <summary>The tint of the current state, times the colour multiplier.</summary>
    internal Color CurrentTint()
    {
        Color c = currentSelectionState switch
        {
            SelectionState.Disabled => colors.disabledColor,
            SelectionState.Pressed => colors.pressedColor,
            SelectionState.Highlighted => colors.highlightedColor,
            _ => colors.normalColor,
        };
        float k = colors.colorMultiplier;
        if (k == 1f) return c;
        return new Color(Math.Min(255, (int)(c.R * k)), Math.Min(255, (int)(c.G * k)), Math.Min(255, (int)(c.B * k)), Math.Min(255, (int)(c.A * k)));
    }

    /// <inheritdoc />
    protected internal override void Awake() => _ = targetGraphic;

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        pointerDown = false;
        pointerInside = false;
    }

    /// <summary>The pointer went down on this widget (<paramref name="screenPoint"/> in screen pixels).</summary>
    internal virtual void OnPointerDown(Vector2 screenPoint) => pointerDown = true;

    /// <summary>The press ended (released, cancelled by a drag, or taken away).</summary>
    internal virtual void OnPointerUp() => pointerDown = false;

    /// <summary>Released over the widget it was pressed on, without dragging.</summary>
    internal virtual void OnClick() { }

    /// <summary>True when the widget follows the pointer itself from the press on (a slider), so no scroll view takes the drag.</summary>
    internal virtual bool tracksDrag => false;

    /// <summary>The pointer moved while this widget holds the press.</summary>
    internal virtual void OnDrag(Vector2 screenPoint) { }
}
