using Swingshot.Shop;
namespace Swingshot.Content;

/// <summary>The five premium outfits as the shop's records: outfit n carries weapon 24 + n and its suit from
/// <see cref="ItemTables.PremiumSuits"/>, pictured as the hero wearing the suit.</summary>
public static class PremiumSet
{
    /// <summary>The number of outfits.</summary>
    public static int Count => ItemTables.PremiumSuits.Length;

    /// <summary>The record of outfit <paramref name="vipID"/>.</summary>
    public static SOPstat Record(int vipID) => new()
    {
        vipID = vipID,
        weaponID = ItemIds.FirstPremiumWeapon + vipID,
        costumeID = ItemTables.PremiumSuits[vipID],
        suitName = ItemTables.PremiumSuitName(vipID),
        gunName = ItemTables.PremiumGunName(vipID),
        mainSprite = ItemArt.Suit(ItemTables.PremiumSuits[vipID]),
    };

    /// <summary>Fills the suit shop's list of outfits.</summary>
    public static void Fill(SOPcollection sopc)
    {
        sopc.mySOPs.Clear();
        for (int i = 0; i < Count; i++) sopc.mySOPs.Add(Record(i));
    }
}
