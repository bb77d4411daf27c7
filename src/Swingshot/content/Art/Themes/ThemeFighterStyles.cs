using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>
/// The Graves and Castle casts. Each world's enemies share a palette and a kind of head gear, so a player knows
/// the world from its fighters alone: the graveyard's are pale or green-skinned in dusty blacks and purples, the
/// castle's wear steel, tabards and feathers.
/// </summary>
public static class ThemeFighterStyles
{
    /// <summary>The Graves world's ordinary enemies: a ghoul, a gravedigger, a cultist.</summary>
    public static FighterStyle[] GravesMobs() => new[]
    {
        new FighterStyle
        {
            name = "ghoul", headGear = HeadGear.Hair, hair = C("#3A3D2A"), skin = C("#A9C08F"), angry = true,
            shirt = C("#7D7A68"), trim = C("#55584A"), pants = C("#4A4036"), boots = C("#2A241E"),
        },
        new FighterStyle
        {
            name = "digger", headGear = HeadGear.Beanie, gear = C("#5A4636"), gearDark = C("#3E2F24"), angry = true,
            shirt = C("#9C8F74"), trim = C("#5C4B3A"), pants = C("#3E3A34"), boots = C("#221E1A"), beard = C("#6B5A4A"), vest = true,
        },
        new FighterStyle
        {
            name = "cultist", headGear = HeadGear.Hood, gear = C("#57306E"), gearDark = C("#351C45"), angry = true,
            skin = C("#E9D7CB"), shirt = C("#57306E"), trim = C("#351C45"), pants = C("#2A2030"), boots = C("#18121C"),
        },
    };

    /// <summary>The Graves world's mini-boss: the undertaker in a top hat and a black coat.</summary>
    public static FighterStyle GravesMiniBoss() => new()
    {
        name = "undertaker",
        headGear = HeadGear.TopHat,
        gear = C("#202028"),
        gearDark = C("#7A1E33"),
        hair = C("#B8B8B8"),
        angry = true,
        skin = C("#E6D8CE"),
        shirt = C("#4A4A55"),
        trim = C("#1B1B22"),
        pants = C("#1B1B22"),
        boots = C("#0E0E12"),
        beard = C("#B8B8B8"),
        bulk = 1.15f,
    };

    /// <summary>The Graves world's boss: the count, deathly pale, in a white shirt and a blood-red coat.</summary>
    public static FighterStyle GravesBoss() => new()
    {
        name = "count",
        headGear = HeadGear.Hair,
        hair = C("#121016"),
        angry = true,
        skin = C("#E4E0EE"),
        shirt = C("#F2F0EA"),
        trim = C("#8E1B2E"),
        pants = C("#141218"),
        boots = C("#0A080C"),
        bulk = 1.3f,
    };

    /// <summary>The Castle world's ordinary enemies: a guard, an archer, a squire.</summary>
    public static FighterStyle[] CastleMobs() => new[]
    {
        new FighterStyle
        {
            name = "guard", headGear = HeadGear.KettleHelm, gear = C("#9EA7B1"), gearDark = C("#6C7580"), hair = C("#4A3426"),
            angry = true, shirt = C("#B63A2E"), trim = C("#8D949C"), pants = C("#4A3A2E"), boots = C("#2A1E16"), vest = true,
        },
        new FighterStyle
        {
            name = "archer", headGear = HeadGear.FeatherCap, gear = C("#3F6E36"), gearDark = C("#D64541"), hair = C("#7A4A22"),
            angry = true, skin = Palette.skinTan, shirt = C("#5C8A3F"), trim = C("#4A3222"), pants = C("#5B4636"), boots = C("#2A1E16"),
        },
        new FighterStyle
        {
            name = "squire", headGear = HeadGear.Helmet, gear = C("#A9B1B9"), gearDark = C("#737C86"), angry = true,
            shirt = C("#2F5DA8"), trim = C("#E0B03C"), pants = C("#3A3A4A"), boots = C("#2A2420"), vest = true,
        },
    };

    /// <summary>The Castle world's mini-boss: a knight in a closed helm with a red plume.</summary>
    public static FighterStyle CastleMiniBoss() => new()
    {
        name = "knight",
        headGear = HeadGear.GreatHelm,
        gear = C("#BCC4CC"),
        gearDark = C("#848C95"),
        hair = C("#D0342C"),
        mask = C("#A7AFB8"),
        angry = true,
        shirt = C("#2F5DA8"),
        trim = C("#9098A0"),
        pants = C("#5A626B"),
        boots = C("#3A4048"),
        vest = true,
        bulk = 1.15f,
    };

    /// <summary>The Castle world's boss: the king with a golden crown, a red beard and a royal robe.</summary>
    public static FighterStyle CastleBoss() => new()
    {
        name = "king",
        headGear = HeadGear.Crown,
        gear = C("#F2C230"),
        gearDark = C("#B8860B"),
        hair = C("#A0522D"),
        beard = C("#A0522D"),
        angry = true,
        shirt = C("#F2C230"),
        trim = C("#7B1F3A"),
        pants = C("#2A1A22"),
        boots = C("#1A1014"),
        bulk = 1.3f,
    };

    private static Color C(string hex) => ColorExtensions.Hex(hex);
}
