namespace Swingshot.Engine;

/// <summary>
/// Opacity and an input switch for a whole subtree: <see cref="alpha"/> multiplies the colours of every graphic
/// below (groups inside groups multiply), <see cref="interactable"/> false disables the buttons and sliders below,
/// <see cref="blocksRaycasts"/> false lets presses pass through the subtree to whatever lies beneath.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    /// <summary>Opacity of the subtree, 0..1.</summary>
    public float alpha = 1f;

    /// <summary>Whether the widgets below accept input.</summary>
    public bool interactable = true;

    /// <summary>Whether the graphics below can be hit by presses.</summary>
    public bool blocksRaycasts = true;

    /// <summary>When set, the groups above this one are ignored.</summary>
    public bool ignoreParentGroups;

    /// <summary>Combines the enabled groups on <paramref name="t"/> and its ancestors (the node's own groups included).</summary>
    internal static void Accumulate(Transform t, out float alpha, out bool interactable, out bool blocksRaycasts)
    {
        alpha = 1f;
        interactable = true;
        blocksRaycasts = true;
        for (Transform? n = t; n is not null; n = n.parent)
        {
            var comps = n.gameObject.components;
            bool stop = false;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || !g.enabled || g.IsDestroyed) continue;
                alpha *= Mathf.Clamp01(g.alpha);
                interactable &= g.interactable;
                blocksRaycasts &= g.blocksRaycasts;
                stop |= g.ignoreParentGroups;
            }
            if (stop) return;
        }
    }

    /// <summary>The product of the group opacities over <paramref name="t"/>.</summary>
    internal static float AlphaOf(Transform t)
    {
        Accumulate(t, out float a, out _, out _);
        return a;
    }
}
