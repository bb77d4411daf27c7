using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The screens' pictures, painted once per process on first use: nine-sliced plates and chunky buttons with a
/// dark outline, a lip at the bottom and a gloss at the top, bar tracks and fills, the on/off switches and the
/// icons. One pixel is one interface unit, so the borders are in reference units.
/// </summary>
public static class ScreenArt
{
    /// <summary>The outline of every plate, button and icon.</summary>
    public static readonly Color Ink = new(14, 14, 24);

    /// <summary>Button faces.</summary>
    public static readonly Color Green = new(88, 200, 72), Gold = new(255, 190, 40), Blue = new(64, 150, 240),
        Red = new(230, 66, 54), Grey = new(150, 158, 176), Purple = new(150, 90, 220);

    private static readonly Dictionary<uint, Sprite> s_buttons = new();
    private static Sprite? s_panel, s_track, s_fill, s_on, s_off, s_knob;

    /// <summary>A white plate (tint it), nine-sliced, corners of 30 units.</summary>
    public static Sprite panel => s_panel ??= PaintPanel();

    /// <summary>The dark hollow a bar fills, nine-sliced.</summary>
    public static Sprite track => s_track ??= PaintTrack();

    /// <summary>A bar's fill: white with a gloss at the top (tint it); square ends, so a horizontal fill never squashes it.</summary>
    public static Sprite barFill => s_fill ??= PaintBarFill();

    /// <summary>The switch turned on: a green pill, the knob on the right.</summary>
    public static Sprite switchOn => s_on ??= PaintSwitch(on: true);

    /// <summary>The switch turned off: a grey pill, the knob on the left.</summary>
    public static Sprite switchOff => s_off ??= PaintSwitch(on: false);

    /// <summary>A slider's round knob, white with the bold outline.</summary>
    public static Sprite knob => s_knob ??= PaintKnob();

    /// <summary>A chunky button of face colour <paramref name="face"/>, nine-sliced (one per colour, kept).</summary>
    public static Sprite Button(Color face)
    {
        if (!s_buttons.TryGetValue(face.PackedValue, out var s))
        {
            s = PaintButton(face);
            s_buttons[face.PackedValue] = s;
        }
        return s;
    }

    private static Sprite Sliced(PixelCanvas c, string name, float l, float b, float r, float t)
    {
        var s = c.ToSprite(name, new Vector2(0.5f, 0.5f), 100f);
        s.border = new Vector4(l, b, r, t);
        return s;
    }

    private static Sprite PaintKnob()
    {
        var c = new PixelCanvas(96, 96)
            .FillCircle(48f, 52f, 40f, new Color(150, 154, 166))
            .FillCircle(48f, 46f, 40f, new Color(250, 250, 250))
            .Outline(Ink, 6f);
        return c.ToSprite("ui-knob", new Vector2(0.5f, 0.5f), 100f);
    }

    private static Sprite PaintPanel()
    {
        var c = new PixelCanvas(96, 96)
            .FillRoundedRect(5, 5, 86, 86, 26, new Color(236, 236, 236))
            .Shade(ShadeSide.Top, 8, new Color(255, 255, 255, 200))
            .Shade(ShadeSide.Bottom, 8, new Color(0, 0, 0, 40))
            .Outline(Ink, 5f);
        return Sliced(c, "ui-panel", 36, 36, 36, 36);
    }

    private static Sprite PaintTrack()
    {
        var c = new PixelCanvas(64, 64)
            .FillRoundedRect(4, 4, 56, 56, 18, new Color(40, 30, 40))
            .Shade(ShadeSide.Top, 8, new Color(0, 0, 0, 90))
            .Outline(Ink, 4f);
        return Sliced(c, "ui-track", 26, 26, 26, 26);
    }

    private static Sprite PaintBarFill()
    {
        var c = new PixelCanvas(8, 32)
            .VerticalGradient(0, 0, 8, 32, new Color(255, 255, 255), new Color(200, 200, 200))
            .FillRect(0, 4, 8, 5, new Color(255, 255, 255, 255));
        return c.ToSprite("ui-bar-fill", new Vector2(0.5f, 0.5f), 100f);
    }

    // A face, a darker lip along the bottom (the button's thickness) and a gloss along the top.
    private static Sprite PaintButton(Color face)
    {
        var lip = Shade(face, 0.62f);
        var c = new PixelCanvas(112, 120)
            .FillRoundedRect(6, 14, 100, 100, 32, lip)
            .FillRoundedRect(6, 6, 100, 96, 32, face)
            .Mode(PaintMode.Atop)
            .FillRoundedRect(18, 12, 76, 26, 13, new Color(255, 255, 255, 80))
            .Mode(PaintMode.Normal)
            .Outline(Ink, 6f);
        return Sliced(c, "ui-button", 44, 46, 44, 42);
    }

    private static Sprite PaintSwitch(bool on)
    {
        var body = on ? Green : new Color(190, 194, 204);
        var c = new PixelCanvas(220, 110)
            .FillRoundedRect(6, 10, 208, 94, 47, Shade(body, 0.62f))
            .FillRoundedRect(6, 6, 208, 90, 45, body)
            .Shade(ShadeSide.Top, 10, new Color(255, 255, 255, 70));
        float kx = on ? 166f : 54f;
        c.FillCircle(kx, 51f, 38f, new Color(250, 250, 250)).Outline(Ink, 6f);
        return c.ToSprite(on ? "ui-switch-on" : "ui-switch-off", new Vector2(0.5f, 0.5f), 100f);
    }

    /// <summary><paramref name="c"/> darkened to <paramref name="k"/> of its brightness.</summary>
    public static Color Shade(Color c, float k) => new((int)(c.R * k), (int)(c.G * k), (int)(c.B * k), c.A);
}
