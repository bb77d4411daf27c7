using Swingshot.Tests.Run;

namespace Swingshot.Tests.Shop;

/// <summary>The item ids are stored in saves: their ranges stay where they are, and every table of items fits them.</summary>
public sealed class ItemIdsTests
{
    [Fact]
    public void TheStoredRangesStayPut()
    {
        // Saves written so far mean these ids; moving a range would hand old players other items.
        Assert.Equal((0, 23, 24, 28), (0, ItemIds.LastOrdinaryWeapon, ItemIds.FirstPremiumWeapon, ItemIds.LastWeapon));
        Assert.Equal((0, 5, 6, 10), (0, ItemIds.LastOrdinarySuit, ItemIds.FirstPremiumSuit, ItemIds.LastSuit));
    }

    [Fact]
    public void EveryItemTableFitsTheRanges()
    {
        Assert.Equal(ItemIds.Weapons, WeaponTable.Hero.Length);
        for (int id = 0; id < ItemIds.Weapons; id++)
            Assert.Equal(id >= ItemIds.FirstPremiumWeapon, WeaponTable.Hero[id].tier == 4);
        Assert.Equal(ItemIds.OrdinaryWeapons, ItemTables.WeaponPrices.Length);
        Assert.Equal(ItemIds.OrdinarySuits, ItemTables.SuitPrices.Length);
        Assert.Equal(ItemIds.Suits, SuitStyles.Names.Length);
        Assert.Equal(ItemIds.PremiumSuits, ItemIds.PremiumWeapons);
        Assert.Equal(ItemIds.PremiumSuits, ItemTables.PremiumSuits.Length);
        Assert.Equal(ItemIds.PremiumSuits, ItemTables.PremiumSuits.Distinct().Count());
        foreach (int suit in ItemTables.PremiumSuits) Assert.InRange(suit, ItemIds.FirstPremiumSuit, ItemIds.LastSuit);
        for (int n = 0; n < PremiumSet.Count; n++)
        {
            var outfit = PremiumSet.Record(n);
            Assert.InRange(outfit.weaponID, ItemIds.FirstPremiumWeapon, ItemIds.LastWeapon);
            Assert.InRange(outfit.costumeID, ItemIds.FirstPremiumSuit, ItemIds.LastSuit);
        }

        // The save reads equipment and highest items in the same ranges.
        Assert.Equal(ItemIds.LastWeapon, Progress.WeaponEquipped.max);
        Assert.Equal(ItemIds.LastSuit, Progress.SuitEquipped.max);
        Assert.Equal(ItemIds.LastOrdinaryWeapon, Progress.HighestWeapon.max);
        Assert.Equal(ItemIds.LastOrdinarySuit, Progress.HighestSuit.max);
        Assert.Equal("Weapon28Bought", Progress.WeaponBought(ItemIds.LastWeapon).key);
        Assert.Equal("Suit10ADSleft", Progress.SuitADSleft(ItemIds.LastSuit).key);
    }

    [Fact]
    public void TheGameSceneHoldsAGunPerWeaponIdAndAShopEntryPerOrdinaryItem()
    {
        using var host = GameScenario.AtTitle();
        var gm = GameManager.GM!;
        Assert.Equal(ItemIds.Weapons, gm.playerGun.Length);
        Assert.Equal(ItemIds.OrdinaryWeapons, gm.gunSC!.tovarPrice.Length);
        Assert.Equal(ItemIds.OrdinarySuits, gm.suitSC!.tovarPrice.Length);
    }
}
