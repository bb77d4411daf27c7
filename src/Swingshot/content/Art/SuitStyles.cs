using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The hero's suits by suit id: 0 his blue everyday outfit, 1–5 the ordinary suits of the shop, 6 and up the premium
/// outfits paired with the premium guns. Each differs in head gear and colours, so a suit reads at a glance; the hero
/// keeps his calm face and faces right, enemies are angry and face left.
/// </summary>
public static class SuitStyles
{
    /// <summary>Number of suits in all (the premium ones follow the ordinary ones).</summary>
    public const int Count = ItemIds.Suits;

    /// <summary>Names by suit id, for the shop.</summary>
    public static readonly string[] Names =
    {
        "Rookie", "Desert", "Jungle", "Police", "Arctic", "Night Ops",
        "Golden", "Royal", "Inferno", "Phantom", "Warlord",
    };

    /// <summary>The style of suit <paramref name="id"/> (ids past the last give the last).</summary>
    public static FighterStyle For(int id) => Math.Clamp(id, 0, Count - 1) switch
    {
        0 => FighterStyles.Hero(),
        1 => S("desert", HeadGear.Cap, "#C9A86A", "#9C7F45", "#E3CFA0", "#B08F55", "#7A6A4F", "#6B4A2B"),
        2 => S("jungle", HeadGear.Headband, "#2E7D32", "#1B5E20", "#6B8E23", "#4E6B1A", "#3E4A2E", "#2B2418", vest: true),
        3 => S("police", HeadGear.Beret, "#1A237E", "#0D1450", "#5C7CFA", "#1A237E", "#1F2233", "#111111"),
        4 => S("arctic", HeadGear.Beanie, "#ECEFF1", "#B0BEC5", "#F5F7FA", "#90A4AE", "#CFD8DC", "#546E7A"),
        5 => S("nightops", HeadGear.Helmet, "#37474F", "#263238", "#455A64", "#263238", "#212121", "#111111", vest: true, mask: "#212121"),
        6 => S("golden", HeadGear.Cap, "#FFC107", "#FF8F00", "#FFE082", "#FFB300", "#6D4C41", "#3E2723"),
        7 => S("royal", HeadGear.Beret, "#6A1B9A", "#4A148C", "#CE93D8", "#7B1FA2", "#311B92", "#1A1033"),
        8 => S("inferno", HeadGear.Headband, "#FF5722", "#BF360C", "#FF7043", "#3E2723", "#212121", "#1B0F0A", vest: true),
        9 => S("phantom", HeadGear.Hair, "#ECEFF1", "#212121", "#263238", "#101418", "#101418", "#050505", mask: "#ECEFF1"),
        _ => S("warlord", HeadGear.Helmet, "#795548", "#4E342E", "#8D6E63", "#5D4037", "#3E2723", "#1B100C", vest: true, beard: "#3E2723"),
    };

    private static FighterStyle S(string name, HeadGear gear, string gearHex, string gearDarkHex, string shirt, string trim,
        string pants, string boots, bool vest = false, string? mask = null, string? beard = null) => new()
        {
            name = "hero." + name,
            headGear = gear,
            gear = C(gearHex),
            gearDark = C(gearDarkHex),
            shirt = C(shirt),
            trim = C(trim),
            pants = C(pants),
            boots = C(boots),
            vest = vest,
            mask = mask is null ? null : C(mask),
            beard = beard is null ? null : C(beard),
        };

    private static Color C(string hex) => ColorExtensions.Hex(hex);
}
