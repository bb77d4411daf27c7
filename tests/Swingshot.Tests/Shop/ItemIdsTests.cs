using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Save;
using Swingshot.Tests.Run;

namespace Swingshot.Tests.Shop;

/// <summary>The item ids are stored in saves: their ranges stay where they are, and every table of items fits them.</summary>
public sealed class ItemIdsTests
{
    [Fact]
    public void TheStoredRangesStayPut()
    {
        // Saves written so far mean these ids; moving a range would hand old players other items. The premium ranges
        // may only grow at their ends.
        Assert.Equal((23, 24), (ItemIds.LastOrdinaryWeapon, ItemIds.FirstPremiumWeapon));
        Assert.Equal((5, 6), (ItemIds.LastOrdinarySuit, ItemIds.FirstPremiumSuit));
        Assert.True(ItemIds.LastWeapon >= 28 && ItemIds.LastSuit >= 10, "premium items were dropped");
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
        // Every id has its owned flag and advert counter made up front, under the stored key names.
        for (int id = 0; id <= ItemIds.LastWeapon; id++)
        {
            Assert.Same(Progress.WeaponBought(id), Progress.WeaponBought(id));
            Assert.Equal("Weapon" + id + "Bought", Progress.WeaponBought(id).key);
            Assert.Equal("Weapon" + id + "ADSleft", Progress.WeaponADSleft(id).key);
        }
        for (int id = 0; id <= ItemIds.LastSuit; id++)
        {
            Assert.Same(Progress.SuitBought(id), Progress.SuitBought(id));
            Assert.Equal("Suit" + id + "Bought", Progress.SuitBought(id).key);
            Assert.Equal("Suit" + id + "ADSleft", Progress.SuitADSleft(id).key);
        }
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
