namespace Swingshot.Content;

/// <summary>
/// The ids of the items, defined here and nowhere else. Ids are stored in the save ("WeaponEquipped",
/// "HighestSuit", "Weapon3Bought", "Suit2ADSleft" …), so an id must never be renumbered: an old save would then
/// mean another item. The premium ids follow the ordinary ones, so an ordinary item cannot be appended to its
/// range without renumbering the premium ones; a new item needs an id after <see cref="LastWeapon"/> or
/// <see cref="LastSuit"/> (and the ranges below a second ordinary range).
/// </summary>
public static class ItemIds
{
    /// <summary>Ordinary weapons, sold in the weapon shop: ids 0 to 23, 0 the starting gun.</summary>
    public const int OrdinaryWeapons = 24;
    /// <summary>Premium weapons, one per outfit of the premium set: ids 24 to 28.</summary>
    public const int PremiumWeapons = 5;
    /// <summary>Ordinary suits, sold in the suit shop: ids 0 to 5, 0 the starting suit.</summary>
    public const int OrdinarySuits = 6;
    /// <summary>Premium suits, one per outfit: ids 6 to 10.</summary>
    public const int PremiumSuits = 5;

    /// <summary>Highest ordinary weapon id; premium ones never count as the highest weapon.</summary>
    public const int LastOrdinaryWeapon = OrdinaryWeapons - 1;
    /// <summary>Weapon id of the first premium outfit; outfit n carries weapon <see cref="FirstPremiumWeapon"/> + n.</summary>
    public const int FirstPremiumWeapon = OrdinaryWeapons;
    /// <summary>Highest weapon id.</summary>
    public const int LastWeapon = FirstPremiumWeapon + PremiumWeapons - 1;
    /// <summary>Every weapon, ordinary and premium.</summary>
    public const int Weapons = LastWeapon + 1;

    /// <summary>Highest ordinary suit id.</summary>
    public const int LastOrdinarySuit = OrdinarySuits - 1;
    /// <summary>Suit id of the first premium outfit; outfit n wears suit <see cref="FirstPremiumSuit"/> + n.</summary>
    public const int FirstPremiumSuit = OrdinarySuits;
    /// <summary>Highest suit id.</summary>
    public const int LastSuit = FirstPremiumSuit + PremiumSuits - 1;
    /// <summary>Every suit, ordinary and premium.</summary>
    public const int Suits = LastSuit + 1;
}
