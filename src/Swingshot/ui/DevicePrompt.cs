using Microsoft.Xna.Framework;
using Swingshot.Content;
using Swingshot.Engine;
using Swingshot.Texts;

namespace Swingshot.Ui;

/// <summary>
/// A prompt that names the device in the player's hand ("TAP TO PLAY", "CLICK TO PLAY", "PRESS SPACE", "PRESS A"),
/// rewritten the frame another device is used. The key or pad button is drawn as a small glyph (a keycap, a round
/// button) standing in a gap left in the line; the glyph follows the label's opacity, so fades and the banner's
/// giving way work on the label alone. A line wider than its rect is set smaller. Text is only made on a change
/// (of device or of language).
/// </summary>
public sealed class DevicePrompt : Behaviour
{
    /// <summary>The label the prompt is written into (on this object).</summary>
    public Text label = null!;
    /// <summary>The four wordings: touch, mouse, keyboard, gamepad (with <see cref="PromptTexts.KeyMark"/> where the glyph goes).</summary>
    public TextKey touch = TextKey.TapToPlay, mouse = TextKey.ClickToPlay, keyboard = TextKey.PressToPlay, gamepad = TextKey.PressToPlayPad;
    /// <summary>The glyph's plate and its name, on a child of the label.</summary>
    public Image glyph = null!;
    public Text glyphText = null!;
    /// <summary>The plates of a key and of a pad button.</summary>
    public Sprite? keycap, padButton;

    /// <summary>The device the line was last written for.</summary>
    public InputDevice shownFor { get; private set; }

    /// <summary>The label's own size, before a line too wide set it smaller.</summary>
    public int baseSize => _written ? _baseSize : label.fontSize;

    private bool _written;
    private Language? _language;
    private int _baseSize;

    protected override void Update()
    {
        if (!_written || shownFor != Input.lastDevice || _language != Lang.current) Write(Input.lastDevice);
    }

    protected override void LateUpdate()
    {
        if (!glyph || !label) return;
        byte a = label.color.A;
        if (glyph.color.A != a) glyph.color = new Color(glyph.color.R, glyph.color.G, glyph.color.B, a);
        if (glyphText && glyphText.color.A != a) glyphText.color = new Color(glyphText.color.R, glyphText.color.G, glyphText.color.B, a);
    }

    /// <summary>Writes the line for <paramref name="device"/> now.</summary>
    public void Write(InputDevice device)
    {
        if (!label) return;
        if (!_written) _baseSize = label.fontSize;
        _written = true;
        shownFor = device;
        _language = Lang.current;
        label.horizontalOverflow = HorizontalWrapMode.Overflow; // one line: the gap for the glyph must not wrap
        string template = Lang.Get(PromptTexts.For(device, touch, mouse, keyboard, gamepad));
        int mark = template.IndexOf(PromptTexts.KeyMark, StringComparison.Ordinal);
        string? name = PromptTexts.GlyphFor(device);
        float width = ((RectTransform)transform).rect.width;
        if (mark < 0 || name is null || !glyph)
        {
            if (glyph) glyph.gameObject.SetActive(false);
            string plain = mark < 0 ? template : template.Replace(PromptTexts.KeyMark, name ?? "", StringComparison.Ordinal);
            label.text = plain;
            label.fontSize = TextFit.Shrunk(label, plain, _baseSize, 16);
            return;
        }
        string before = template[..mark].TrimEnd(), after = template[(mark + PromptTexts.KeyMark.Length)..].TrimStart();
        bool pad = device == InputDevice.Gamepad;
        int size = _baseSize;
        for (int pass = 0; pass < 4; pass++)
        {
            var font = label.resolvedFont;
            int nameSize = Math.Max(10, (int)MathF.Round(size * (pad ? 0.62f : 0.5f)));
            float height = size * 1.1f;
            float glyphWidth = pad ? height : MathF.Max(height, TextLayout.Measure(font, name, nameSize).X + size * 0.8f);
            float space = MathF.Max(1f, TextLayout.Measure(font, "x x", size).X - TextLayout.Measure(font, "xx", size).X);
            float gap = size * 0.25f;
            int spaces = (int)MathF.Ceiling((glyphWidth + (before.Length > 0 ? gap : 0f) + (after.Length > 0 ? gap : 0f)) / space);
            string line = before + new string(' ', spaces) + after;
            float full = TextLayout.Measure(font, line, size).X;
            if (pass < 3 && full > width && full > 0f && size > 16)
            {
                // Scaled once to the width, then a size smaller at a time while rounding still leaves it too wide.
                size = pass == 0 ? Math.Max(16, (int)(size * width / full)) : size - 1;
                continue;
            }
            label.fontSize = size;
            label.text = line;
            float beforeWidth = before.Length > 0 ? TextLayout.Measure(font, before, size).X + gap : 0f;
            float x = -full * 0.5f + beforeWidth + glyphWidth * 0.5f;
            glyph.gameObject.SetActive(true);
            glyph.sprite = pad ? padButton : keycap;
            glyph.type = pad ? Image.Type.Simple : Image.Type.Sliced;
            var rt = (RectTransform)glyph.transform;
            rt.sizeDelta = new Vector2(glyphWidth, height);
            rt.anchoredPosition = new Vector2(x, 0f);
            glyphText.fontSize = nameSize;
            glyphText.text = name;
            glyphText.color = pad ? Color.White : ScreenArt.Ink;
            break;
        }
    }
}
