using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>Draws the keyboard's focus ring around <see cref="MenuFocus.focused"/>, above every screen: a bright
/// frame that breathes gently on real time, so it is seen over any button colour.</summary>
internal sealed class FocusRing : IDrawSource
{
    /// <summary>The one ring; the event system adds it to the renderer while it is enabled.</summary>
    public static readonly FocusRing instance = new();

    private static readonly Color Ink = new(14, 14, 24), Glow = new(255, 236, 80);

    public void Collect(DrawList list, in DrawContext context)
    {
        if (MenuFocus.focused is not { } b || !b || b.transform is not RectTransform rt) return;
        Span<Vector3> c = stackalloc Vector3[4];
        rt.GetWorldCorners(c);
        float h = Screen.height;
        float pad = h / 160f, t = MathF.Max(2f, MathF.Round(h / 240f));
        // Screen pixels (y up) to view pixels (y down).
        float left = MathF.Min(c[0].X, c[2].X) - pad, right = MathF.Max(c[0].X, c[2].X) + pad;
        float top = h - MathF.Max(c[0].Y, c[2].Y) - pad, bottom = h - MathF.Min(c[0].Y, c[2].Y) + pad;
        byte a = (byte)(200 + 55 * (0.5f + 0.5f * MathF.Sin((float)Time.unscaledTimeAsDouble * 6f)));
        var glow = new Color(Glow.R, Glow.G, Glow.B, a);
        int band = DrawList.ScreenBand(short.MaxValue - 1);
        Frame(list, left - t, top - t, right + t, bottom + t, t, Ink, band, 0);
        Frame(list, left, top, right, bottom, t, glow, band, 1);
    }

    private static void Frame(DrawList list, float l, float tp, float r, float b, float t, Color color, int band, int order)
    {
        list.AddRect(new Vector2(l, tp), new Vector2(r - l, t), color, band, order);
        list.AddRect(new Vector2(l, b - t), new Vector2(r - l, t), color, band, order);
        list.AddRect(new Vector2(l, tp + t), new Vector2(t, b - tp - 2 * t), color, band, order);
        list.AddRect(new Vector2(r - t, tp + t), new Vector2(t, b - tp - 2 * t), color, band, order);
    }
}
