using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot;

/// <summary>
/// The stand-in scene's pictures, painted in code. <see cref="Preload"/> paints them one per frame while the
/// loading screen shows its bar; <see cref="EnsureBuilt"/> paints whatever is still missing at once.
/// </summary>
public static class PlaceholderArt
{
    /// <summary>World units per texture pixel: 50 pixels make one unit.</summary>
    public const float PixelsPerUnit = 50f;

    /// <summary>Sky colour at the top of the view.</summary>
    public static readonly Color SkyTop = new(0x4F, 0xA8, 0xE8);
    /// <summary>Sky colour near the horizon.</summary>
    public static readonly Color SkyBottom = new(0xB8, 0xE4, 0xFA);
    /// <summary>Grass on top of the ground band.</summary>
    public static readonly Color Grass = new(0x5C, 0xB8, 0x3C);
    /// <summary>Earth of the ground band.</summary>
    public static readonly Color Earth = new(0x8A, 0x5A, 0x34);
    /// <summary>The walker's shirt.</summary>
    public static readonly Color Shirt = new(0xE8, 0x4A, 0x3C);
    /// <summary>The button's face.</summary>
    public static readonly Color ButtonFace = new(0xFF, 0xB8, 0x2E);
    private static readonly Color Ink = new(0x22, 0x1C, 0x26);
    private static readonly Color Skin = new(0xF2, 0xC2, 0x8C);
    private static readonly Color Trousers = new(0x33, 0x4C, 0x8C);

    private static Sprite? s_sky, s_ground, s_walkerA, s_walkerB, s_button, s_cloud;
    private static AudioClip? s_click, s_hop;

    /// <summary>Sky gradient, stretched over the view.</summary>
    public static Sprite sky => s_sky ??= PaintSky();
    /// <summary>The ground band: grass edge over earth.</summary>
    public static Sprite ground => s_ground ??= PaintGround();
    /// <summary>The walker, legs apart.</summary>
    public static Sprite walkerA => s_walkerA ??= PaintWalker(stride: true);
    /// <summary>The walker, legs together.</summary>
    public static Sprite walkerB => s_walkerB ??= PaintWalker(stride: false);
    /// <summary>A big round button.</summary>
    public static Sprite button => s_button ??= PaintButton();

    /// <summary>A puffy cloud.</summary>
    public static Sprite cloud => s_cloud ??= PaintCloud();

    /// <summary>The button's click.</summary>
    public static AudioClip click => s_click ??= Synth.Clip("placeholder-click",
        Synth.Envelope(Synth.Tone(Waveform.Square, 880f, 0.09f, 0.5f), Envelope.Pluck));
    /// <summary>The figure's hop: a quick rising chirp.</summary>
    public static AudioClip hop => s_hop ??= Synth.Clip("placeholder-hop",
        Synth.Envelope(Synth.Sweep(Waveform.Triangle, 300f, 900f, 0.18f, 0.6f), Envelope.Hit));

    /// <summary>Paints one picture or makes one sound per step; yields the fraction done.</summary>
    public static IEnumerator<float> Preload()
    {
        const int steps = 8;
        _ = sky; yield return 1f / steps;
        _ = ground; yield return 2f / steps;
        _ = walkerA; yield return 3f / steps;
        _ = walkerB; yield return 4f / steps;
        _ = button; yield return 5f / steps;
        _ = cloud; yield return 6f / steps;
        _ = click; yield return 7f / steps;
        _ = hop; yield return 1f;
    }

    /// <summary>Paints everything not painted yet.</summary>
    public static void EnsureBuilt()
    {
        var e = Preload();
        while (e.MoveNext()) { }
    }

    private static Sprite PaintSky()
    {
        var c = new PixelCanvas(8, 256);
        c.VerticalGradient(0, 0, 8, 256, SkyTop, SkyBottom);
        return c.ToSprite("placeholder-sky", new Vector2(0.5f, 0f), PixelsPerUnit);
    }

    private static Sprite PaintGround()
    {
        var c = new PixelCanvas(600, 700);
        c.VerticalGradient(0, 0, 600, 700, Earth, new Color(0x5E, 0x3C, 0x22));
        c.FillRect(0, 0, 600, 30, Grass);
        c.FillRect(0, 30, 600, 8, new Color(0x3C, 0x84, 0x28));
        for (int x = 12; x < 600; x += 47) c.FillCircle(x, 120 + (x * 37 % 400), 7, new Color(0x74, 0x4A, 0x2A));
        return c.ToSprite("placeholder-ground", new Vector2(0.5f, 1f), PixelsPerUnit);
    }

    private static Sprite PaintWalker(bool stride)
    {
        var c = new PixelCanvas(64, 104);
        if (stride)
        {
            c.Line(32, 66, 18, 98, 11, Trousers).Line(32, 66, 46, 98, 11, Trousers);
        }
        else
        {
            c.FillRect(24, 64, 16, 36, Trousers);
        }
        c.FillRoundedRect(18, 32, 28, 38, 8, Shirt);
        c.FillCircle(32, 18, 14, Skin);
        c.FillRect(36, 14, 6, 5, Ink); // an eye, looking right
        c.Outline(Ink, 3f);
        return c.ToSprite(stride ? "placeholder-walker-a" : "placeholder-walker-b", new Vector2(0.5f, 0f), PixelsPerUnit);
    }

    private static Sprite PaintCloud()
    {
        var c = new PixelCanvas(200, 90);
        var white = new Color(0xFF, 0xFF, 0xFF);
        c.FillEllipse(60, 58, 50, 28, white).FillEllipse(140, 56, 52, 30, white).FillCircle(96, 40, 34, white).FillCircle(134, 36, 24, white);
        c.Shade(ShadeSide.Bottom, 8, new Color(0xD8, 0xEC, 0xF8));
        return c.ToSprite("placeholder-cloud", new Vector2(0.5f, 0.5f), PixelsPerUnit);
    }

    private static Sprite PaintButton()
    {
        var c = new PixelCanvas(220, 100);
        c.FillRoundedRect(4, 4, 212, 92, 30, ButtonFace);
        c.FillRoundedRect(4, 60, 212, 36, 18, new Color(0xE0, 0x8C, 0x10));
        c.Outline(Ink, 4f);
        return c.ToSprite("placeholder-button", new Vector2(0.5f, 0.5f), PixelsPerUnit);
    }
}
