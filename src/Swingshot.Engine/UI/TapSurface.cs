namespace Swingshot.Engine;

/// <summary>
/// The play area: a transparent target stretched under the buttons. A press on it (one not taken by a widget
/// drawn above) calls <see cref="onTap"/> at once, on the press, as firing must feel immediate. Space and Enter
/// always tap the active surface, whatever lies under the pointer.
/// </summary>
public sealed class TapSurface : Graphic
{
    private static readonly List<TapSurface> s_enabled = new();

    /// <summary>Called on every tap.</summary>
    public readonly UIEvent onTap;

    /// <summary>A transparent surface with no listeners.</summary>
    public TapSurface()
    {
        onTap = new UIEvent(this, "onTap");
        color = new Microsoft.Xna.Framework.Color(0, 0, 0, 0);
    }

    /// <summary>The surface key taps go to: the enabled one that takes input in the topmost canvas (the last one
    /// enabled when several share a canvas), or null.</summary>
    public static TapSurface? active
    {
        get
        {
            TapSurface? best = null;
            int bestRank = int.MinValue;
            for (int i = 0; i < s_enabled.Count; i++)
            {
                var s = s_enabled[i];
                if (!s.isActiveAndEnabled) continue;
                CanvasGroup.Accumulate(s.transform, out _, out bool interactable, out bool blocks);
                if (!interactable || !blocks) continue;
                var c = s.canvas;
                int rank = c is null ? -1 : CanvasRegistry.RankOf(c.rootCanvas);
                if (rank >= bestRank) { best = s; bestRank = rank; }
            }
            return best;
        }
    }

    /// <summary>Taps it: calls the listeners when the surface takes input.</summary>
    internal void Tap()
    {
        CanvasGroup.Accumulate(transform, out _, out bool interactable, out _);
        if (interactable && isActiveAndEnabled) onTap.Invoke();
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => s_enabled.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => s_enabled.Remove(this);
}
