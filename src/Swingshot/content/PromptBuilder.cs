using Microsoft.Xna.Framework;
using Swingshot.Engine;
using Swingshot.Texts;
using Swingshot.Ui;

namespace Swingshot.Content;

/// <summary>Makes a label into a <see cref="DevicePrompt"/>: the four wordings and the glyph that shows the key or
/// pad button in the line.</summary>
public static class PromptBuilder
{
    /// <summary>The keycap's face.</summary>
    public static readonly Color KeyFace = new(236, 238, 244);

    /// <summary>Adds the prompt to <paramref name="label"/>'s object, written for the device in hand from its first frame.</summary>
    public static DevicePrompt Attach(Text label, TextKey touch, TextKey mouse, TextKey keyboard, TextKey gamepad)
    {
        var glyph = ScreenBuilder.Rect("Glyph", label.transform, ScreenBuilder.Middle, Vector2.Zero, new Vector2(100f, 100f));
        var plate = ScreenBuilder.Plate(glyph, Color.White);
        // The name on a child of its own, drawn over the plate; its middle a little above the key's lip.
        var nameText = ScreenBuilder.Stretched("Name", glyph.transform).AddComponent<Text>();
        nameText.alignment = TextAlignment.MiddleCenter;
        nameText.horizontalOverflow = HorizontalWrapMode.Overflow;
        glyph.SetActive(false);
        var prompt = label.gameObject.AddComponent<DevicePrompt>();
        prompt.label = label;
        prompt.touch = touch;
        prompt.mouse = mouse;
        prompt.keyboard = keyboard;
        prompt.gamepad = gamepad;
        prompt.glyph = plate;
        prompt.glyphText = nameText;
        prompt.keycap = ScreenArt.Button(KeyFace);
        prompt.padButton = IconArt.padButton;
        prompt.Write(Input.lastDevice);
        return prompt;
    }
}
