/*
 * Checks the shop's item tables and the rules for what the hero has equipped. The tables hold the
 * ordinary items; premium guns and suits take the ids after them. The tests open the game at the
 * title, then set prices, money or stored keys directly and ask the GameManager. The highest
 * weapon and suit matter throughout: the new-item hint searches upwards from them, and premium
 * items must not raise them.
 */
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Tests.Run;

namespace Swingshot.Tests.Economy;

public class ItemTests
{
    // Ten items: 4 and 5 are unlocked by adverts, the rest from 6 on cost 70, 80, 90, 100.
    private static readonly int[] Prices = [0, 10, 20, 30, -2, -3, 70, 80, 90, 100];

    [Theory]
    [InlineData(null, false, 0, true)]   // nothing ever equipped
    [InlineData(3, false, 0, true)]      // the best one is not owned
    [InlineData(3, true, 70, true)]      // looks at 4 first, skips the advert items, answers for 6 (70)
    [InlineData(3, true, 69, false)]
    [InlineData(2, true, 30, true)]      // 3 comes next
    [InlineData(2, true, 29, false)]
    [InlineData(4, true, 1000, false)]   // 5 skipped, then 6 + 4 reaches the table's length: the search stops
    [InlineData(5, true, 1000, false)]   // 6 + 5 ≥ 10: the search stops h entries before the end
    [InlineData(9, true, 1000, false)]
    public void TheNewItemHintAnswersForTheNextCoinPricedItemWithinTheBound(int? highest, bool owned, int money, bool expected)
    {
        using var host = GameScenario.AtTitle();
        var gm = GameManager.GM!;
        // Both tables get the same ten prices, so one row of data serves weapons and suits alike.
        gm.gunSC.tovarPrice = Prices;
        gm.suitSC.tovarPrice = Prices;
        PrefsStore.DeleteKey("HighestWeapon");
        PrefsStore.DeleteKey("HighestSuit");
        if (highest is { } h)
        {
            PrefsStore.SetInt("HighestWeapon", h);
            PrefsStore.SetInt("HighestSuit", h);
            if (owned)
            {
                PrefsStore.SetInt("Weapon" + h + "Bought", 1);
                PrefsStore.SetInt("Suit" + h + "Bought", 1);
            }
        }
        gm.money = money;
        Assert.Equal(expected, gm.isNewGunAvailable());
        // Ordinary suits end at id 5, so the row with 9 is asked of the weapons only.
        if (highest is null or <= 5) Assert.Equal(expected, gm.isNewSuitAvailable());
    }

    [Fact]
    public void TheTablesListTheOrdinaryItemsWithPicturesAndPriceCodes()
    {
        using var host = GameScenario.AtTitle();
        var gm = GameManager.GM!;
        foreach (var (sc, count) in new[] { (gm.gunSC, 24), (gm.suitSC, 6) })
        {
            Assert.Equal(count, sc.tovarName.Length);
            Assert.Equal(count, sc.tovarImage.Length);
            Assert.Equal(count, sc.tovarPrice.Length);
            Assert.Equal(0, sc.tovarPrice[0]);
            int lastCoins = 0, adverts = 0;
            for (int i = 1; i < count; i++)
            {
                int p = sc.tovarPrice[i];
                Assert.NotEqual(0, p);
                // A negative price marks an advert item. It is left out of the rising order, so
                // the next coin price is compared with the last coin price before it.
                if (p < 0) { adverts++; continue; }
                Assert.True(p > lastCoins, $"item {i} costs {p}, no more than the one before ({lastCoins})");
                lastCoins = p;
            }
            // Integer division gives at most 6 advert items among the 24 guns and exactly 1 among
            // the 6 suits.
            Assert.InRange(adverts, 1, count / 4);
            foreach (var s in sc.tovarImage) Assert.NotNull(s);
            Assert.Equal(count, new HashSet<string>(sc.tovarName).Count);
        }
        Assert.Equal(WeaponTable.Hero[7].name, gm.gunSC.tovarName[7]);
        Assert.Same(WeaponTemplates.HeroPicture(7).sprite, gm.gunSC.tovarImage[7]);
        Assert.Equal(5, ItemTables.PremiumSuits.Length);
        for (int n = 0; n < ItemTables.PremiumSuits.Length; n++)
        {
            Assert.Equal(6 + n, ItemTables.PremiumSuits[n]);
            Assert.Equal(WeaponTable.Hero[24 + n].name, ItemTables.PremiumGunName(n));
            Assert.NotEmpty(ItemTables.PremiumSuitName(n));
        }
        // 24 ordinary guns and 5 premium ones, with ids 24 to 28; the premium suits are 6 to 10.
        Assert.Equal(29, gm.playerGun.Length);
    }

    [Fact]
    public void TheHeroTakesWhatIsEquippedAndTheWeaponButtonsWrapRoundHisList()
    {
        using var host = GameScenario.AtTitle(() => PrefsStore.SetInt("CurrentWorldLevel", 2));
        var gm = GameManager.GM!;
        GameScenario.StartRun(host);
        var hero = GameScenario.UntilHeroReady(host);
        gm.SetCharWeapon(7);
        gm.SetCharSuit(3);
        Assert.Equal((7, 3), (hero.myWeaponId, hero.mySuitId));
        Assert.Equal((7, 3), (gm.highestWeapon, gm.highestSuit));
        // Set on the hero directly, so the highest weapon stays 7. One step back from 0 wraps to
        // the last gun, 28, and one forward returns to 0.
        hero.currentWeaponId = 0;
        gm.WeaponMinus();
        Assert.Equal(gm.playerGun.Length - 1, hero.myWeaponId);
        gm.WeaponPlus();
        Assert.Equal(0, hero.myWeaponId);
        Assert.Equal(7, gm.highestWeapon); // the premium guns passed on the way never count
    }

    [Fact]
    public void EquippingAPremiumWeaponLeavesTheHighestWeaponAlone()
    {
        using var host = GameScenario.AtTitle(() => PrefsStore.SetInt("HighestWeapon", 3));
        var gm = GameManager.GM!;
        // 25 lies past the 24 ordinary guns, so it is selected but the record stays at 3. The
        // ordinary 5 then raises it, in memory and in the store.
        gm.SetCharWeapon(25);
        Assert.Equal((25, 3, 3), (gm.weaponSelected, gm.highestWeapon, PrefsStore.GetInt("HighestWeapon")));
        gm.SetCharWeapon(5);
        Assert.Equal((5, 5), (gm.highestWeapon, PrefsStore.GetInt("HighestWeapon")));
        gm.SetCharSuit(7);
        // Suit 7 is premium too, so nothing was recorded and the key reads as 0.
        Assert.Equal(0, PrefsStore.GetInt("HighestSuit"));
    }
}
