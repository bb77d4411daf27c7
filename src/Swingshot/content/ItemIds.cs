namespace Swingshot;

/// <summary>
/// The ids of the items. Ids are stored in the save ("WeaponEquipped", "Weapon3Bought" …): never renumber one,
/// and add new items after the last id of their kind.
/// </summary>
public static class ItemIds
{
    /// <summary>Highest weapon id: 24 ordinary weapons (0 to 23) and 5 premium ones (24 to 28).</summary>
    public const int LastWeapon = 28;
    /// <summary>Highest ordinary weapon id; premium ones never count as the highest weapon.</summary>
    public const int LastOrdinaryWeapon = 23;
    /// <summary>Highest suit id: 6 ordinary suits (0 to 5) and the 5 premium ones (6 to 10).</summary>
    public const int LastSuit = 10;
    /// <summary>Highest ordinary suit id.</summary>
    public const int LastOrdinarySuit = 5;
}
