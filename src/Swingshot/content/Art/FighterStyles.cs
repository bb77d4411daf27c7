using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>Who wears what: the hero in blue, the Green world's enemies in reds, browns and greys, each with a
/// head gear of its own; bosses are stockier (and drawn larger by their templates).</summary>
public static class FighterStyles
{
    /// <summary>The hero: blue cap, blue shirt under a darker jacket.</summary>
    public static FighterStyle Hero() => new() { name = "hero" };

    /// <summary>The Green world's ordinary enemies.</summary>
    public static FighterStyle[] GreenMobs() => new[]
    {
        new FighterStyle
        {
            name = "bandit", headGear = HeadGear.Hair, hair = C("#2B1B12"), mask = C("#D63031"), angry = true,
            shirt = C("#E8D9B5"), trim = C("#7A4B2A"), pants = C("#3A3F47"), boots = C("#2B1B12"), skin = Palette.skinTan,
        },
        new FighterStyle
        {
            name = "thug", headGear = HeadGear.Beanie, gear = C("#3C4A5C"), gearDark = C("#26303D"), angry = true,
            shirt = C("#9AA3AD"), trim = C("#5E6670"), pants = C("#2E3440"), boots = C("#1F1F24"), beard = C("#4A3426"),
        },
        new FighterStyle
        {
            name = "raider", headGear = HeadGear.Headband, hair = C("#1E1E1E"), gear = C("#C0392B"), angry = true,
            shirt = C("#4E7D3A"), trim = C("#355A27"), pants = C("#5B4636"), boots = C("#2A1E16"), vest = true, mask = C("#2D3436"),
        },
    };

    /// <summary>The Green world's mini-boss: an army helmet and a vest.</summary>
    public static FighterStyle GreenMiniBoss() => new()
    {
        name = "sergeant",
        headGear = HeadGear.Helmet,
        gear = C("#6B7F2A"),
        gearDark = C("#4B5B1C"),
        angry = true,
        vest = true,
        shirt = C("#8A9A5B"),
        trim = C("#55612F"),
        pants = C("#4B4B3A"),
        boots = C("#22201A"),
        bulk = 1.15f,
        skin = Palette.skinTan,
    };

    /// <summary>The Green world's boss: a red beret, a black coat and a big beard.</summary>
    public static FighterStyle GreenBoss() => new()
    {
        name = "commander",
        headGear = HeadGear.Beret,
        gear = C("#B71C1C"),
        gearDark = C("#7F1010"),
        angry = true,
        shirt = C("#B71C1C"),
        trim = C("#2B2B2E"),
        pants = C("#1E1E22"),
        boots = C("#111114"),
        beard = C("#3E2723"),
        bulk = 1.3f,
    };

    /// <summary>The tutorial's sparring enemy: an orange training suit, easy to read.</summary>
    public static FighterStyle Tutorial() => new()
    {
        name = "sparring",
        headGear = HeadGear.Headband,
        hair = C("#5A3A22"),
        gear = C("#FFFFFF"),
        angry = true,
        shirt = C("#FF8F1F"),
        trim = C("#E0701A"),
        pants = C("#FF8F1F"),
        boots = C("#3A3A3A"),
        vest = true,
    };

    private static Microsoft.Xna.Framework.Color C(string hex) => ColorExtensions.Hex(hex);
}
