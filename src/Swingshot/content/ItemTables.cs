using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Shop;
using Swingshot.Texts;

namespace Swingshot.Content;

/// <summary>
/// What the shop sells, by item id: the price code of each ordinary weapon and suit, and the five outfits of the
/// premium set. A price of 1 or more is paid once in coins; a price below 0 asks for that many rewarded adverts;
/// 0 is only for the starting items (id 0).
/// <para>Prices follow the coins a world pays: world 1 brings about 110 coins from kills and 100 from the first
/// gift, and kill values double with every world, so each price is roughly 1.35 times the one before and
/// every few items one is unlocked by adverts instead.</para>
/// <para>Weapon names and pictures come from <see cref="WeaponTable"/>; suit looks from <see cref="SuitStyles"/>. The
/// ids and their ranges are <see cref="ItemIds"/>'.</para>
/// </summary>
public static class ItemTables
{
    /// <summary>Price codes of the ordinary weapons, by weapon id.</summary>
    public static readonly int[] WeaponPrices =
    {
        0,      //  0 Rookie 9   (the starting gun)
        22,     //  1 Scout
        -3,     //  2 Viper      (3 adverts; also the rating reward)
        26,     //  3 Hornet
        30,     //  4 Sheriff
        34,     //  5 Outlaw
        -5,     //  6 Longhorn   (5 adverts)
        55,     //  7 Sawn-off
        65,     //  8 Judge
        75,     //  9 Pump
        85,     // 10 Carbine
        -8,     // 11 Ranger     (8 adverts)
        110,    // 12 Buzzsaw
        125,    // 13 Riot
        140,    // 14 Marksman
        155,    // 15 Stinger
        170,    // 16 Thunder
        -12,    // 17 Hunter     (12 adverts)
        250,    // 18 Typhoon
        320,    // 19 Warden
        400,    // 20 Dragon
        500,    // 21 Mauler
        620,    // 22 Longshot
        760,    // 23 Gatling
    };

    /// <summary>Price codes of the ordinary suits, by suit id (names and looks from <see cref="SuitStyles"/>).</summary>
    public static readonly int[] SuitPrices =
    {
        0,      // 0 Rookie     (the starting suit)
        150,    // 1 Desert
        -4,     // 2 Jungle     (4 adverts)
        900,    // 3 Police
        2500,   // 4 Arctic
        7000,   // 5 Night Ops
    };

    /// <summary>Suit ids of the premium set by outfit number (vipID); outfit n carries weapon 24 + n.</summary>
    public static readonly int[] PremiumSuits =
    {
        6,      // Golden with the Golden Eagle
        7,      // Royal with the Royal Ace
        8,      // Inferno with the Inferno
        9,      // Phantom with the Phantom
        10,     // Warlord with the Apocalypse
    };

    /// <summary>Fills the weapon shop's table: names and pictures from the weapon table, prices from above.</summary>
    public static void FillWeapons(ShopContent sc)
    {
        sc.tovarName = new string[ItemIds.OrdinaryWeapons];
        sc.tovarImage = new Sprite[ItemIds.OrdinaryWeapons];
        sc.tovarPrice = (int[])WeaponPrices.Clone();
        sc.firstNameKey = TextKey.Weapon0;
        for (int i = 0; i < ItemIds.OrdinaryWeapons; i++)
        {
            sc.tovarName[i] = WeaponTable.Hero[i].name;
            sc.tovarImage[i] = ItemArt.Weapon(i);
        }
    }

    /// <summary>Fills the suit shop's table.</summary>
    public static void FillSuits(ShopContent sc)
    {
        sc.tovarName = new string[ItemIds.OrdinarySuits];
        sc.tovarImage = new Sprite[ItemIds.OrdinarySuits];
        sc.tovarPrice = (int[])SuitPrices.Clone();
        sc.firstNameKey = TextKey.Suit0;
        for (int i = 0; i < ItemIds.OrdinarySuits; i++)
        {
            sc.tovarName[i] = SuitStyles.Names[i];
            sc.tovarImage[i] = ItemArt.Suit(i);
        }
    }

    /// <summary>The scene's two tables, handed to the controller.</summary>
    public static void AddToScene(GameManager gm)
    {
        gm.gunSC = new GameObject("GunShopContent").AddComponent<ShopContent>();
        FillWeapons(gm.gunSC);
        gm.suitSC = new GameObject("SuitShopContent").AddComponent<ShopContent>();
        FillSuits(gm.suitSC);
    }

    /// <summary>The weapon name of premium outfit <paramref name="vipID"/>.</summary>
    public static string PremiumGunName(int vipID) => WeaponTable.Hero[ItemIds.FirstPremiumWeapon + vipID].name;

    /// <summary>The suit name of premium outfit <paramref name="vipID"/>.</summary>
    public static string PremiumSuitName(int vipID) => SuitStyles.Names[PremiumSuits[vipID]];
}
