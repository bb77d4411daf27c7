using Microsoft.Xna.Framework;

namespace Swingshot.Content;

/// <summary>The colours of one gun: steel, wood, grip and the accent that grows with rarity.</summary>
public readonly record struct GunPalette(Color metal, Color metalDark, Color wood, Color grip, Color accent, bool accented)
{
    /// <summary>Outline colour shared by all the game's art.</summary>
    public static readonly Color Ink = new(26, 22, 30);

    /// <summary>Tier 0 plain steel, 1 green, 2 blue, 3 black with orange, 4 gold (premium).</summary>
    public static GunPalette ForTier(int tier) => tier switch
    {
        0 => new(new Color(104, 110, 122), new Color(64, 68, 78), new Color(146, 94, 54), new Color(52, 50, 56), default, false),
        1 => new(new Color(104, 110, 122), new Color(64, 68, 78), new Color(132, 84, 48), new Color(46, 70, 48), new Color(96, 204, 92), true),
        2 => new(new Color(92, 104, 128), new Color(54, 62, 82), new Color(120, 74, 44), new Color(40, 48, 74), new Color(72, 156, 246), true),
        3 => new(new Color(70, 72, 82), new Color(40, 40, 48), new Color(96, 58, 40), new Color(34, 34, 40), new Color(246, 112, 46), true),
        _ => new(new Color(232, 186, 70), new Color(170, 120, 34), new Color(98, 40, 34), new Color(60, 30, 30), new Color(255, 246, 190), true),
    };
}
