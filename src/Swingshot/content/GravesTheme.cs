using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot;

/// <summary>The "Graves" world: a graveyard at dusk under a big moon; ghouls, gravediggers and cultists, an
/// undertaker as mini-boss and the count as boss.</summary>
public static class GravesTheme
{
    /// <summary>The dusk colour behind the sky's gradient.</summary>
    public static readonly Color Sky = ColorExtensions.Hex("#6A3D7A");

    private static readonly string[] Mobs = { "Ghoul", "Digger", "Cultist" };

    /// <summary>Makes the theme record with its templates.</summary>
    public static BackgroundTheme Create() => ThemeBuilder.Create("Graves", ThemeArt.graves, Sky, new Vector2(2.9f, 6.2f),
        Mobs, "Undertaker", "Count");
}
