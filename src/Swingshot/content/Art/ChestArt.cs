using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The gift chest: a red wooden chest with gold bands and a lock, closed, and open with its lid thrown back and
/// gold heaped inside. The pivot is the middle of the bottom edge, where it stands.
/// </summary>
public static class ChestArt
{
    /// <summary>Pixels per world unit: the chest is about 2 units wide and 1.8 tall.</summary>
    public const float PixelsPerUnit = 82f;
    private const int W = 170, H = 150;

    private static readonly Color Wood = ColorExtensions.Hex("#C0392B");
    private static readonly Color WoodDark = ColorExtensions.Hex("#8E2418");
    private static readonly Color Band = ColorExtensions.Hex("#FFC928");
    private static readonly Color BandDark = ColorExtensions.Hex("#C98A00");
    private static readonly Color Inside = ColorExtensions.Hex("#3B1410");

    private static Sprite? s_closed, s_open;

    /// <summary>The chest with its lid shut.</summary>
    public static Sprite Closed => s_closed ??= Paint(open: false);

    /// <summary>The chest thrown open.</summary>
    public static Sprite Open => s_open ??= Paint(open: true);

    private static Sprite Paint(bool open)
    {
        var c = new PixelCanvas(W, H);
        int left = 8, right = W - 8, bottom = H - 6, boxTop = 74;
        // The box.
        c.FillRoundedRect(left, boxTop, right - left, bottom - boxTop, 8, Wood);
        c.Mode(PaintMode.Atop);
        for (int y = boxTop + 16; y < bottom - 6; y += 18) c.FillRect(left, y, right - left, 3, WoodDark); // planks
        c.FillRect(left + 20, boxTop, 16, bottom - boxTop, Band).FillRect(right - 36, boxTop, 16, bottom - boxTop, Band);
        c.FillRect(left, bottom - 12, right - left, 12, BandDark);
        c.Mode(PaintMode.Normal);
        if (open)
        {
            // The lid stands up behind the box, its inside showing; gold heaps over the rim.
            c.FillRoundedRect(left + 4, 8, right - left - 8, 56, 12, WoodDark);
            c.FillRoundedRect(left + 14, 16, right - left - 28, 42, 10, Inside);
            c.FillRect(left + 20, 8, 16, 56, BandDark).FillRect(right - 36, 8, 16, 56, BandDark);
            c.FillRect(left + 4, boxTop - 12, right - left - 8, 14, Inside);
            for (int i = 0; i < 7; i++) c.FillCircle(left + 24 + i * 19, boxTop - 6 - (i % 2) * 6, 11, i % 3 == 0 ? Band : ColorExtensions.Hex("#FFE58A"));
        }
        else
        {
            // The rounded lid with its bands and the lock plate.
            c.FillRoundedRect(left, 30, right - left, 50, 22, Wood);
            c.Mode(PaintMode.Atop);
            c.FillRect(left, 30, right - left, 12, ColorExtensions.Hex("#D9503F"));
            c.FillRect(left + 20, 30, 16, 50, Band).FillRect(right - 36, 30, 16, 50, Band);
            c.FillRect(left, 72, right - left, 6, BandDark);
            c.Mode(PaintMode.Normal);
            c.FillRoundedRect(W / 2 - 15, 62, 30, 34, 6, Band).FillRoundedRect(W / 2 - 15, 62, 30, 34, 6, Band);
            c.FillCircle(W / 2, 76, 5, Palette.ink).FillRect(W / 2 - 2, 78, 4, 10, Palette.ink); // keyhole
        }
        c.Shade(ShadeSide.Right, 8, Palette.shade).Shade(ShadeSide.Top, 4, Palette.highlight);
        c.Outline(Palette.ink, 3.5f);
        return c.ToSprite(open ? "chest.open" : "chest.closed", new Vector2(0.5f, 1f - (float)bottom / H), PixelsPerUnit);
    }
}
