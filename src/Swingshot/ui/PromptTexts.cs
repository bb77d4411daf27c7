using Swingshot.Engine;

namespace Swingshot;

/// <summary>
/// The words of the prompts that name the device in the player's hand: tap on a touch screen, click with a mouse,
/// a key or a pad button otherwise. <see cref="KeyMark"/> stands where the key or button is drawn as a small
/// glyph (a keycap, a round pad button) holding <see cref="SpaceKey"/> or <see cref="PadA"/>.
/// </summary>
public static class PromptTexts
{
    /// <summary>Where the glyph of the key or button goes in a prompt.</summary>
    public const string KeyMark = "{key}";

    /// <summary>Starting a run: the loading screen's and the title's prompt.</summary>
    public const string PlayTouch = "TAP TO PLAY", PlayMouse = "CLICK TO PLAY", PlayKeyboard = "PRESS {key}", PlayGamepad = "PRESS {key}";

    /// <summary>The first level's hint while the gun swings.</summary>
    public const string ShootTouch = "TAP TO SHOOT!", ShootMouse = "CLICK TO SHOOT!",
        ShootKeyboard = "PRESS {key} TO SHOOT!", ShootGamepad = "PRESS {key} TO SHOOT!";

    /// <summary>The names on the glyphs: the keyboard's fire key and the pad's.</summary>
    public const string SpaceKey = "SPACE", PadA = "A";

    /// <summary>The prompt for <paramref name="device"/> out of its four wordings.</summary>
    public static string For(InputDevice device, string touch, string mouse, string keyboard, string gamepad) => device switch
    {
        InputDevice.Mouse => mouse,
        InputDevice.Keyboard => keyboard,
        InputDevice.Gamepad => gamepad,
        _ => touch,
    };

    /// <summary>The name on the glyph for <paramref name="device"/>, or null where its prompt draws none.</summary>
    public static string? GlyphFor(InputDevice device) => device switch
    {
        InputDevice.Keyboard => SpaceKey,
        InputDevice.Gamepad => PadA,
        _ => null,
    };
}
