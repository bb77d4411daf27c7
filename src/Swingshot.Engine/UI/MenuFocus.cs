using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Swingshot.Engine;

/// <summary>
/// Playing menus without a mouse: Tab (Shift+Tab back) and the arrow keys move a focus ring over the buttons
/// that can be pressed now, Enter presses the one in the ring. A button counts when it is interactable and is
/// the topmost thing under its own centre, so buttons under an open screen are never reached. The ring shows
/// from the first such key and hides at the first press of the pointer; when its button goes away it moves to
/// the first button of what replaced it (waiting while that screen comes in), or hides when the play area is
/// uncovered (Enter is a tap again there). Over the uncovered play area (a run) only Tab brings the ring, never an
/// arrow or the pad's stick, and Space hides it, so the fire keys fire; a scrolling area may claim Up and Down, and
/// then they scroll it instead of moving the ring (a key never does two things).
/// Run by the event system right after input is read; nothing is allocated per frame.
/// </summary>
public static class MenuFocus
{
    private static readonly List<Button> s_candidates = new(32);
    private static Button? s_focused;
    private static Behaviour? s_sidewaysOwner;
    private static ScrollRect? s_verticalOwner;

    /// <summary>True while the ring shows; Enter then presses the focused button instead of tapping.</summary>
    public static bool shown { get; private set; }

    /// <summary>The button in the ring, or null.</summary>
    public static Button? focused => shown ? s_focused : null;

    /// <summary>
    /// Left and Right belong to <paramref name="owner"/> (a screen that pages with them, like the shop) for as
    /// long as it stays active: they then turn its pages and no longer move the ring. Claimed again every frame
    /// the owner reads them, so a closed screen lets go by itself.
    /// </summary>
    public static void ClaimSideways(Behaviour owner) => s_sidewaysOwner = owner;

    private static bool SidewaysClaimed => s_sidewaysOwner is { } o && o && o.isActiveAndEnabled;

    /// <summary>
    /// Up and Down belong to <paramref name="area"/> (a map that scrolls with them) while it is active and nothing
    /// covers it, unless the ring stands on a button inside it: then they walk the ring and the area follows it.
    /// Claimed again every frame the area reads them.
    /// </summary>
    public static void ClaimVertical(ScrollRect area) => s_verticalOwner = area;

    private static bool VerticalClaimed()
    {
        if (s_verticalOwner is not { } o || !o || !o.isActiveAndEnabled) return false;
        if (shown && s_focused is { } f && f)
            for (Transform? t = f.transform; t is not null; t = t.parent)
                if (ReferenceEquals(t, o.transform)) return false;
        return !CoverCheck.IsCovered(o);
    }

    /// <summary>Hides the ring (a pointer press, a new scene, a test).</summary>
    public static void Hide()
    {
        shown = false;
        s_focused = null;
    }

    /// <summary>Reads this frame's navigation keys and presses the focused button on Enter.</summary>
    internal static void Process()
    {
        foreach (var e in Input.events)
            if (!e.fromKey && e.phase == PointerPhase.Down) { Hide(); break; }

        bool tab = Input.GetKeyDown(Keys.Tab);
        bool back = tab && (Input.GetKey(Keys.LeftShift) || Input.GetKey(Keys.RightShift));
        bool sideways = !SidewaysClaimed;
        bool upDown = Input.GetKeyDown(Keys.Up) || Input.GetKeyDown(Keys.Down);
        bool vertical = upDown && !VerticalClaimed();
        Vector2 dir = vertical && Input.GetKeyDown(Keys.Up) ? Vector2.UnitY : vertical && Input.GetKeyDown(Keys.Down) ? -Vector2.UnitY
            : sideways && Input.GetKeyDown(Keys.Left) ? -Vector2.UnitX : sideways && Input.GetKeyDown(Keys.Right) ? Vector2.UnitX
            : Vector2.Zero;
        // Over the play area an arrow is no call for the ring (a pad's stick nudged in a run), and Space fires.
        if (dir != Vector2.Zero && !shown && PlayAreaUncovered()) dir = Vector2.Zero;
        if (shown && Input.GetKeyDown(Keys.Space) && PlayAreaUncovered()) Hide();
        bool navigate = tab || dir != Vector2.Zero;

        if (shown && !IsReachable(s_focused))
        {
            // What the ring was on went away: let go when the play area is uncovered, else go to the first button
            // of what covers it (none yet while a screen slides or fades in: the ring waits for one).
            if (PlayAreaUncovered()) Hide();
            else s_focused = First();
        }
        if (navigate)
        {
            if (!shown || s_focused is null) s_focused = First();
            else if (tab) s_focused = Step(s_focused, back ? -1 : 1);
            else s_focused = Toward(s_focused, dir) ?? s_focused;
            shown = s_focused is not null;
        }
        if (shown && Input.GetKeyDown(Keys.Enter) && s_focused is { } b && IsReachable(b)) b.OnClick();
    }

    private static bool PlayAreaUncovered()
        => UIRaycast.Topmost(new Vector2(Screen.width * 0.5f, Screen.height * 0.5f)) is TapSurface;

    /// <summary>The buttons that can be pressed now, in reading order (top to bottom, then left to right).</summary>
    internal static List<Button> Candidates()
    {
        s_candidates.Clear();
        var all = Button.enabledButtons;
        for (int i = 0; i < all.Count; i++)
            if (IsReachable(all[i])) s_candidates.Add(all[i]);
        // Insertion sort: a handful of buttons, and no comparer delegate to allocate.
        for (int i = 1; i < s_candidates.Count; i++)
        {
            var b = s_candidates[i];
            int j = i - 1;
            while (j >= 0 && ReadsAfter(s_candidates[j], b)) { s_candidates[j + 1] = s_candidates[j]; j--; }
            s_candidates[j + 1] = b;
        }
        return s_candidates;
    }

    private static bool ReadsAfter(Button a, Button b)
    {
        Vector2 pa = Centre(a), pb = Centre(b);
        float rowTolerance = Screen.height * 0.02f;
        if (MathF.Abs(pa.Y - pb.Y) > rowTolerance) return pa.Y < pb.Y; // lower on the screen reads later
        return pa.X > pb.X;
    }

    private static Button? First()
    {
        var c = Candidates();
        return c.Count > 0 ? c[0] : null;
    }

    private static Button? Step(Button from, int by)
    {
        var c = Candidates();
        if (c.Count == 0) return null;
        int i = c.IndexOf(from);
        return c[((i < 0 ? 0 : i + by) % c.Count + c.Count) % c.Count];
    }

    // The nearest button whose centre lies ahead in the direction, sideways distance weighing double.
    private static Button? Toward(Button from, Vector2 dir)
    {
        var c = Candidates();
        Vector2 p = Centre(from);
        Button? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < c.Count; i++)
        {
            if (ReferenceEquals(c[i], from)) continue;
            Vector2 d = Centre(c[i]) - p;
            float along = Vector2.Dot(d, dir);
            if (along <= 1f) continue;
            float side = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            float score = along + side * 2f;
            if (score < bestScore) { bestScore = score; best = c[i]; }
        }
        return best;
    }

    private static bool IsReachable(Button? b)
    {
        if (b is null || !b || !b.IsInteractable() || b.transform is not RectTransform) return false;
        // Screen-space buttons only: a world-space canvas's corners are not screen pixels.
        if (b.GetComponentInParent<Canvas>() is not { } canvas || canvas.rootCanvas.renderMode != RenderMode.ScreenSpaceOverlay) return false;
        var p = Centre(b);
        if (!Screen.Contains(p)) return false;
        // The button itself (or a part of it) must be what a press at its centre would hit.
        for (Transform? t = UIRaycast.Topmost(p)?.transform; t is not null; t = t.parent)
            if (ReferenceEquals(t.gameObject, b.gameObject)) return true;
        return false;
    }

    /// <summary>The centre of a button in screen pixels.</summary>
    internal static Vector2 Centre(Button b)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)b.transform).GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) * 0.5f, (corners[0].Y + corners[2].Y) * 0.5f);
    }
}
