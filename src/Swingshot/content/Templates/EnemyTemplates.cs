using Swingshot.Engine;

namespace Swingshot.Content;

/// <summary>Enemy templates: tag "Enemy", facing left (their bullets fly left), bosses drawn larger.</summary>
public static class EnemyTemplates
{
    /// <summary>Sorting order of an enemy's body.</summary>
    public const int SortBase = 40;

    /// <summary>An ordinary enemy.</summary>
    public static Template Mob(string name, FighterLook look, float hp = 100f, int gun = 0) => Make(name, look, 1f, hp, boss: false, gun);

    /// <summary>A mini-boss (levels 1 to 9); its health is set from the player's best weapon when it appears.</summary>
    public static Template MiniBoss(string name, FighterLook look) => Make(name, look, 1.15f, 100f, boss: true, MiniBossGun);

    /// <summary>A boss (levels 10 and up); its health is set from the player's best weapon when it appears.</summary>
    public static Template Boss(string name, FighterLook look) => Make(name, look, 1.3f, 100f, boss: true, BossGun);

    /// <summary>Enemy gun ids (the controller's <c>mobGun</c>) of mini-bosses and bosses.</summary>
    public const int MiniBossGun = 4, BossGun = 5;

    private static Template Make(string name, FighterLook look, float scale, float hp, bool boss, int gun) => new(name, () =>
    {
        var ch = FighterBuilder.Build(name, "Enemy", look, scale, SortBase, WeaponTemplates.Mob[gun]);
        ch.charName = name.ToUpperInvariant();
        ch.hp = hp;
        ch.boss = boss;
        ch.directionModifier = -1f;
        FighterOutfit.DressEnemy(ch, look);
        return ch.gameObject;
    });
}
