using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// Base of everything an interface draws and hits: a coloured rectangle of its <see cref="RectTransform"/>.
/// The colour it is drawn with (<see cref="drawColor"/>) is <see cref="color"/> times the tint of the button or
/// slider that targets it times the opacity of the canvas groups above; <see cref="color"/> itself never changes.
/// </summary>
public abstract class Graphic : Behaviour
{
    /// <summary>The graphic's own colour (alpha used).</summary>
    public Color color = Color.White;

    /// <summary>Whether presses can hit this graphic.</summary>
    public bool raycastTarget = true;

    /// <summary>The button or slider whose state tints this graphic, if any.</summary>
    internal Selectable? tintSource;

    /// <summary>The rect transform (interface objects are made with one).</summary>
    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The nearest canvas above (or on) this object.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>The colour drawn this frame: <see cref="color"/> × the selectable tint × the group opacity.</summary>
    public Color drawColor => ColorWithAlpha(CanvasGroup.AlphaOf(transform));

    /// <summary><see cref="color"/> × the selectable tint, faded by <paramref name="groupAlpha"/>.</summary>
    internal Color ColorWithAlpha(float groupAlpha)
    {
        Color c = color;
        if (tintSource is { } s && s) c = c.Multiply(s.CurrentTint());
        return groupAlpha >= 1f ? c : c.Fade(groupAlpha);
    }

    /// <summary>True when <paramref name="screenPoint"/> falls on this graphic, mapped through the same matrix as
    /// drawing (<paramref name="worldToScreen"/> is the canvas's world → screen matrix).</summary>
    /// <summary>Adds this graphic's quads and text to the frame with its final colour (nothing by default).</summary>
    internal virtual void Draw(in CanvasDrawContext context, Color finalColor) { }

    internal bool HitTest(Vector2 screenPoint, in Matrix worldToScreen, bool identity)
    {
        Matrix m = identity ? transform.localToWorldMatrix : transform.localToWorldMatrix * worldToScreen;
        return UIMath.TryInverse(m, screenPoint, out Vector2 local) && IsRaycastLocationValid(local);
    }

    /// <summary>Whether a local point counts as a hit; the whole rect by default.</summary>
    protected virtual bool IsRaycastLocationValid(Vector2 localPoint) => rectTransform.rect.Contains(localPoint);
}
