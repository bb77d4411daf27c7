using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot;

/// <summary>The in-run interface parts of the duel: the "tap to shoot" hint of the first level.</summary>
public static class CombatHud
{
    /// <summary>The hint label above the middle of the in-run interface, in the sky over the duel; invisible until it fades in.</summary>
    public static TapToShoot TapHint(Transform levelUi)
    {
        var go = ScreenBuilder.Rect("TapToShoot", levelUi, new Vector2(0.5f, 0.5f), new Vector2(0f, 330f), new Vector2(980f, 140f));
        ScreenBuilder.Label(go, "TAP TO SHOOT!", 96, new Color(255, 255, 255, 0));
        return go.AddComponent<TapToShoot>();
    }
}
