using Microsoft.Xna.Framework;

namespace Swingshot;

/// <summary>The "Green" world: a bright countryside of mountains, hills and trees; bandits, a sergeant as
/// mini-boss and a commander as boss.</summary>
public static class GreenTheme
{
    private static readonly string[] Mobs = { "Bandit", "Thug", "Raider" };

    /// <summary>Makes the theme record with its templates.</summary>
    public static BackgroundTheme Create() => ThemeBuilder.Create("Green", ThemeArt.green, Palette.greenSky, new Vector2(3.3f, 6.4f),
        Mobs, "Sergeant", "Commander");
}
