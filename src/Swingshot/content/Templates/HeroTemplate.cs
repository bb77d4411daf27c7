using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>The hero: tag "Player", drawn in blue, facing right.</summary>
public static class HeroTemplate
{
    /// <summary>Sorting order of the hero's body; enemies draw above him, chests are placed around him by depth.</summary>
    public const int SortBase = 20;

    /// <summary>The hero template.</summary>
    public static Template Create() => new("Hero", () =>
    {
        var ch = FighterBuilder.Build("Hero", "Player", Art.hero, 1f, SortBase, WeaponTemplates.Hero[0]);
        ch.charName = "HERO";
        FighterOutfit.DressHero(ch);
        AimSemicircle.AddTo(ch, SortBase - 1);
        return ch.gameObject;
    });
}
