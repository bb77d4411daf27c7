using Microsoft.Xna.Framework;
using Swingshot.Engine;
using Swingshot.Texts;
using Swingshot.Ui;

namespace Swingshot.Content;

/// <summary>The in-run interface parts of the duel: the first level's hint to shoot, in the words of the device in hand.</summary>
public static class CombatHud
{
    /// <summary>Height of the hint above the middle: low enough that the red banner's ribbon below the top bar
    /// never reaches it.</summary>
    public const float HintY = 230f;

    /// <summary>The hint label above the middle of the in-run interface, in the sky over the duel; invisible until it fades in.</summary>
    public static TapToShoot TapHint(Transform levelUi)
    {
        var go = ScreenBuilder.Rect("TapToShoot", levelUi, new Vector2(0.5f, 0.5f), new Vector2(0f, HintY), new Vector2(980f, 140f));
        var label = ScreenBuilder.Label(go, Lang.Get(TextKey.TapToShoot), 96, new Color(255, 255, 255, 0));
        PromptBuilder.Attach(label, TextKey.TapToShoot, TextKey.ClickToShoot, TextKey.PressToShoot, TextKey.PressToShootPad);
        return go.AddComponent<TapToShoot>();
    }
}
