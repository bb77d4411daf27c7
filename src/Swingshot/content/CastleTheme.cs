using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot;

/// <summary>The "Castle" world: stone towers and walls with banners and torches in a warm evening light;
/// guards, archers and squires, a knight as mini-boss and the king as boss.</summary>
public static class CastleTheme
{
    /// <summary>The evening colour behind the sky's gradient.</summary>
    public static readonly Color Sky = ColorExtensions.Hex("#F7B27A");

    private static readonly string[] Mobs = { "Guard", "Archer", "Squire" };

    /// <summary>Makes the theme record with its templates.</summary>
    public static BackgroundTheme Create() => ThemeBuilder.Create("Castle", ThemeArt.castle, Sky, new Vector2(-2.9f, 5.6f),
        Mobs, "Knight", "King");
}
