using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>The game's shared colours: one ink for every outline, the shading tones, and the Green world.</summary>
public static class Palette
{
    /// <summary>The dark outline every piece of art wears.</summary>
    public static readonly Color ink = ColorExtensions.Hex("#1B1B2F");
    /// <summary>Shading on the side away from the light (multiplied in by its alpha).</summary>
    public static readonly Color shade = new(10, 10, 30, 70);
    /// <summary>A lighter shading for the bottom of rounded parts.</summary>
    public static readonly Color softShade = new(10, 10, 30, 40);
    /// <summary>A thin highlight on the lit side.</summary>
    public static readonly Color highlight = new(255, 255, 255, 60);

    /// <summary>The sky of the Green world.</summary>
    public static readonly Color greenSky = ColorExtensions.Hex("#4FC3F7");
    /// <summary>Grass at the far edge of the band and at the front.</summary>
    public static readonly Color grassFar = ColorExtensions.Hex("#8BD46E"), grassNear = ColorExtensions.Hex("#5CB84A");
    /// <summary>The darker grass of the band's edges.</summary>
    public static readonly Color grassEdge = ColorExtensions.Hex("#2F8A3A");
    /// <summary>Earth under the band's front edge.</summary>
    public static readonly Color earthTop = ColorExtensions.Hex("#9A6B4B"), earthBottom = ColorExtensions.Hex("#6B4431");
    /// <summary>Stones in the earth.</summary>
    public static readonly Color stone = ColorExtensions.Hex("#B59A86");

    /// <summary>Skin tones.</summary>
    public static readonly Color skin = ColorExtensions.Hex("#F4C38F"), skinTan = ColorExtensions.Hex("#D99A6C");
    /// <summary>Gun metal and its darker parts.</summary>
    public static readonly Color metal = ColorExtensions.Hex("#5D6470"), metalDark = ColorExtensions.Hex("#343A44");
    /// <summary>Eye white.</summary>
    public static readonly Color eyeWhite = ColorExtensions.Hex("#FFFFFF");
}
