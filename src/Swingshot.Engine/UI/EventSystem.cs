using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// Routes this frame's pointer events to the interface, right after input is read (before physics and updates).
/// <list type="bullet">
/// <item>A press goes to the topmost graphic under the point (hit through the same matrix it is drawn with);
/// the nearest button or slider above it takes the press, a <see cref="TapSurface"/> is tapped at once.</item>
/// <item>Moving the pointer further than <see cref="dragThreshold"/> interface units from the press cancels the
/// click and hands the drag to the nearest <see cref="ScrollRect"/> above the pressed graphic. A slider follows
/// the pointer from the press on instead.</item>
/// <item>A release over the same widget without such a drag is a click.</item>
/// <item>Space and Enter (events with <see cref="PointerEvent.fromKey"/>) tap the active tap surface, never a button,
/// and only while some part of it can be pressed (a question over the whole view takes them too).</item>
/// <item>The widget under <see cref="Input.mousePosition"/> shows its highlighted colour.</item>
/// <item>Tab, the arrows and Enter move and press the keyboard's focus ring (<see cref="MenuFocus"/>).</item>
/// </list>
/// One pointer is tracked. Nothing is allocated per frame.
/// </summary>
public sealed class EventSystem : Behaviour, IInputPhase
{
    /// <summary>The enabled event system, if any.</summary>
    public static EventSystem? current { get; private set; }

    /// <summary>False where nobody sees the interface (a headless run no one watches): hovering only tints, so the
    /// widget under the pointer is then not looked for at all.</summary>
    public static bool showsHover { get; set; } = true;

    /// <summary>How far (interface units) the pointer must travel from the press before it counts as a drag.</summary>
    public float dragThreshold = 20f;

    private bool _pressed, _dragging, _clickCancelled;
    private Vector2 _pressPosition;
    private Selectable? _pressSelectable;
    private ScrollRect? _scroll;
    private Selectable? _hovered;

    /// <summary>The graphic the current press started on, or null.</summary>
    public Graphic? pressedGraphic { get; private set; }

    /// <summary>True while a press is held and being dragged past the threshold.</summary>
    public bool isDragging => _dragging;

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (current is not null && current && !ReferenceEquals(current, this))
            Log.Warn($"Two event systems: {gameObject.name} takes over from {current.gameObject.name}.");
        current = this;
        SceneRenderer.AddSource(FocusRing.instance);
        // The focus ring's lists are made now, with the scene, not in the first frame that reads the keys.
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(MenuFocus).TypeHandle);
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        CancelPress();
        SetHovered(null);
        SceneRenderer.RemoveSource(FocusRing.instance);
        MenuFocus.Hide();
        if (ReferenceEquals(current, this)) current = null;
    }

    /// <summary>Handles <see cref="Input.events"/> (called by the loop right after input is read).</summary>
    public void ProcessInput()
    {
        if (!ReferenceEquals(current, this)) return; // a second event system would click everything twice
        CanvasRegistry.Refresh();
        MenuFocus.Process();
        var events = Input.events;
        for (int i = 0; i < events.Length; i++)
        {
            PointerEvent e = events[i];
            if (e.fromKey)
            {
                // No shot fired into a paused run, nor through a question or screen that covers the whole play area.
                if (e.phase == PointerPhase.Down && !Time.paused && TapSurface.active is { } surface && FindPlayAreaPoint(out _)) surface.Tap();
                continue;
            }
            if (e.phase == PointerPhase.Down)
            {
                if (_pressed) CancelPress();
                Press(e.position);
            }
            else if (_pressed)
            {
                Move(e.position);
                Release(e.position);
            }
        }
        if (_pressed && Input.pointerHeld) Move(Input.mousePosition);
        // Hovering only tints: looked for again when the pointer moves or acts, and a few times a second for
        // widgets that came or went under a still pointer, rather than a raycast through every canvas each frame.
        if (!showsHover) return;
        var at = Input.mousePosition;
        if (events.Length > 0 || at != _hoverAt || ++_framesSinceHover >= HoverRecheckFrames)
        {
            _hoverAt = at;
            _framesSinceHover = 0;
            UpdateHover(at);
        }
    }

    /// <summary>Frames between hover checks while the pointer stands still.</summary>
    public const int HoverRecheckFrames = 6;

    private Vector2 _hoverAt = new(float.NaN);
    private int _framesSinceHover;

    /// <summary>The topmost raycast target under a screen point, or null.</summary>
    public static Graphic? RaycastTopmost(Vector2 screenPoint) => UIRaycast.Topmost(screenPoint);

    /// <summary>True when the topmost target under the point is an interface graphic other than a tap surface.</summary>
    public static bool IsPointerOverInterface(Vector2 screenPoint)
        => UIRaycast.Topmost(screenPoint) is { } g && g is not TapSurface;

    /// <summary>A screen point whose topmost target is a tap surface (the play area), for scripted taps: the point
    /// of a coarse grid over the view nearest its centre. False when no such point exists.</summary>
    public static bool FindPlayAreaPoint(out Vector2 screenPoint)
    {
        const int cols = 9, rows = 16;
        var centre = new Vector2(Screen.width * 0.5f, Screen.height * 0.5f);
        float best = float.MaxValue;
        screenPoint = default;
        for (int y = 0; y < rows; y++)
            for (int x = 0; x < cols; x++)
            {
                var p = new Vector2((x + 0.5f) * Screen.width / cols, (y + 0.5f) * Screen.height / rows);
                float d = Vector2.DistanceSquared(p, centre);
                if (d >= best || UIRaycast.Topmost(p) is not TapSurface) continue;
                best = d;
                screenPoint = p;
            }
        return best < float.MaxValue;
    }

    private void Press(Vector2 position)
    {
        _pressed = true;
        _dragging = false;
        _clickCancelled = false;
        _pressPosition = position;
        _pressSelectable = null;
        _scroll = null;
        var hit = UIRaycast.Topmost(position);
        pressedGraphic = hit;
        if (hit is null) return;
        var handler = FindPressHandler(hit.transform);
        if (handler is TapSurface tap) tap.Tap();
        else if (handler is Selectable s && s.IsInteractable())
        {
            _pressSelectable = s;
            s.OnPointerDown(position);
        }
        if (_pressSelectable is { tracksDrag: true }) return;
        _scroll = UIRaycast.FindUp<ScrollRect>(hit.transform);
        if (_scroll is not null && _scroll.isActiveAndEnabled) _scroll.OnPress();
        else _scroll = null;
    }

    private void Move(Vector2 position)
    {
        if (_pressSelectable is { tracksDrag: true } tracker)
        {
            if (tracker) tracker.OnDrag(position);
            return;
        }
        if (!_dragging && !_clickCancelled)
        {
            float unitsPerPixel = Canvas.ReferenceHeight / Screen.height;
            if (Vector2.Distance(position, _pressPosition) * unitsPerPixel <= dragThreshold) return;
            _clickCancelled = true;
            if (_pressSelectable is { } s && s) s.OnPointerUp();
            if (_scroll is { } sc && sc && sc.isActiveAndEnabled)
            {
                sc.BeginDrag(_pressPosition);
                _dragging = sc.dragging;
            }
        }
        if (_dragging && _scroll is { } scroll && scroll) scroll.Drag(position);
    }

    private void Release(Vector2 position)
    {
        var s = _pressSelectable;
        bool click = !_clickCancelled && s is not null && s && s.IsInteractable();
        if (_dragging && _scroll is { } scroll && scroll) scroll.EndDrag();
        if (s is not null && s) s.OnPointerUp();
        ResetPress();
        if (click && UIRaycast.Topmost(position) is { } hit && ReferenceEquals(FindPressHandler(hit.transform), s)) s!.OnClick();
    }

    private void CancelPress()
    {
        if (!_pressed) return;
        if (_dragging && _scroll is { } scroll && scroll) scroll.EndDrag();
        if (_pressSelectable is { } s && s) s.OnPointerUp();
        ResetPress();
    }

    private void ResetPress()
    {
        _pressed = false;
        _dragging = false;
        _clickCancelled = false;
        _pressSelectable = null;
        _scroll = null;
        pressedGraphic = null;
    }

    private void UpdateHover(Vector2 position)
    {
        var hit = UIRaycast.Topmost(position);
        SetHovered(hit is null ? null : FindPressHandler(hit.transform) as Selectable);
    }

    private void SetHovered(Selectable? s)
    {
        if (ReferenceEquals(s, _hovered)) return;
        if (_hovered is not null) _hovered.pointerInside = false;
        _hovered = s;
        if (s is not null) s.pointerInside = true;
    }

    /// <summary>The widget that takes a press on a graphic: the nearest enabled button, slider or tap surface at or above it.</summary>
    private static Behaviour? FindPressHandler(Transform from)
    {
        for (Transform? t = from; t is not null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Selectable or TapSurface && comps[i].enabled && !comps[i].IsDestroyed) return comps[i];
        }
        return null;
    }
}
