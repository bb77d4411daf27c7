using Swingshot.Content;
namespace Swingshot.Texts;

/// <summary>The texts of the items' names by group, for the labels that may show any of them.</summary>
public static class ItemNames
{
    /// <summary>The ordinary weapons' names.</summary>
    public static readonly TextKey[] OrdinaryWeapons = Range(TextKey.Weapon0, 0, ItemIds.LastOrdinaryWeapon);
    /// <summary>The ordinary weapons' and suits' names (a shop tile shows one of them).</summary>
    public static readonly TextKey[] Ordinary = [.. OrdinaryWeapons, .. Range(TextKey.Suit0, 0, ItemIds.LastOrdinarySuit)];
    /// <summary>The premium set's weapons.</summary>
    public static readonly TextKey[] PremiumWeapons = Range(TextKey.Weapon0, ItemIds.LastOrdinaryWeapon + 1, ItemIds.LastWeapon);
    /// <summary>The premium set's suits.</summary>
    public static readonly TextKey[] PremiumSuits = Range(TextKey.Suit0, ItemIds.LastOrdinarySuit + 1, ItemIds.LastSuit);

    private static TextKey[] Range(TextKey idZero, int first, int last)
    {
        var keys = new TextKey[last - first + 1];
        for (int i = 0; i < keys.Length; i++) keys[i] = idZero + first + i;
        return keys;
    }
}
