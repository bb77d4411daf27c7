using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot;

/// <summary>
/// How the hero looks in each suit, by suit id: 0 to 5 the ordinary suits of the shop, 6 to 10 the suits of the
/// premium set. The hero keeps his face; the suits change what he wears, so each reads apart at a glance.
/// </summary>
public static class SuitStyles
{
    /// <summary>Number of suits (ordinary and premium).</summary>
    public const int Count = 11;

    /// <summary>The style of suit <paramref name="id"/>; an id no suit has gives the starting suit.</summary>
    public static FighterStyle For(int id) => id switch
    {
        1 => Suit("suit.ranger", HeadGear.Beret, "#2E7D32", "#1B5E20", "#6D8B3A", "#3E5A1F", "#3B3B2E", "#2A2118", vest: true),
        2 => Suit("suit.desert", HeadGear.Headband, "#C8A165", "#8E6B3A", "#E2C48E", "#B08A52", "#9C7A4A", "#5A4026", vest: false),
        3 => Suit("suit.nightops", HeadGear.Beanie, "#263238", "#111A1F", "#37474F", "#1C262B", "#1B1F23", "#0E1114", vest: true),
        4 => Suit("suit.cowboy", HeadGear.Hair, "#5D4037", "#3E2723", "#E65100", "#6D4C41", "#3E4A61", "#4E342E", vest: true),
        5 => Suit("suit.arctic", HeadGear.Helmet, "#ECEFF1", "#B0BEC5", "#F5F7F8", "#CFD8DC", "#90A4AE", "#455A64", vest: false),
        6 => Suit("suit.goldrush", HeadGear.Cap, "#FFC107", "#C79100", "#FFD54F", "#B8860B", "#5D4037", "#3E2723", vest: false),
        7 => Suit("suit.royal", HeadGear.Beret, "#6A1B9A", "#4A148C", "#F3E5F5", "#7B1FA2", "#311B92", "#1A1033", vest: false),
        8 => Suit("suit.fire", HeadGear.Headband, "#FF3D00", "#B71C1C", "#FF6E40", "#D84315", "#3E2723", "#1B0F0A", vest: true),
        9 => Suit("suit.phantom", HeadGear.Beanie, "#212121", "#000000", "#424242", "#111111", "#1A1A1A", "#000000", vest: false, mask: "#00E5FF"),
        10 => Suit("suit.doom", HeadGear.Helmet, "#B71C1C", "#4A0000", "#263238", "#B71C1C", "#212121", "#000000", vest: true),
        _ => FighterStyles.Hero(),
    };

    private static FighterStyle Suit(string name, HeadGear gear, string gearHex, string gearDark, string shirt, string trim,
        string pants, string boots, bool vest, string? mask = null) => new()
        {
            name = name,
            headGear = gear,
            gear = C(gearHex),
            gearDark = C(gearDark),
            shirt = C(shirt),
            trim = C(trim),
            pants = C(pants),
            boots = C(boots),
            vest = vest,
            mask = mask is null ? null : C(mask),
        };

    private static Color C(string hex) => ColorExtensions.Hex(hex);
}
