using Swingshot.Engine;
using Swingshot.Texts;

namespace Swingshot.Ui;

/// <summary>
/// The prompts that name the device in the player's hand: tap on a touch screen, click with a mouse, a key or a
/// pad button otherwise, each wording a text of the game's (in the language in use). <see cref="KeyMark"/> stands
/// where the key or button is drawn as a small glyph (a keycap, a round pad button) holding the key's name or
/// <see cref="PadA"/>.
/// </summary>
public static class PromptTexts
{
    /// <summary>Where the glyph of the key or button goes in a prompt.</summary>
    public const string KeyMark = "{key}";

    /// <summary>The pad's fire button, the same letter in every language.</summary>
    public const string PadA = "A";

    /// <summary>The wording for <paramref name="device"/> out of its four.</summary>
    public static TextKey For(InputDevice device, TextKey touch, TextKey mouse, TextKey keyboard, TextKey gamepad) => device switch
    {
        InputDevice.Mouse => mouse,
        InputDevice.Keyboard => keyboard,
        InputDevice.Gamepad => gamepad,
        _ => touch,
    };

    /// <summary>The name on the glyph for <paramref name="device"/>, or null where its prompt draws none.</summary>
    public static string? GlyphFor(InputDevice device) => device switch
    {
        InputDevice.Keyboard => Lang.Get(TextKey.SpaceKey),
        InputDevice.Gamepad => PadA,
        _ => null,
    };
}
