using Swingshot.Actors;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Shop;

namespace Swingshot.Core;

// Whether a new item is within the player's reach: the "new" hint of the button bar.
public partial class GameManager
{
    /// <summary>True when the player can afford the next coin-priced weapon beyond the best one ever equipped
    /// (also before anything was equipped, or while the best one is not owned).</summary>
    public bool isNewGunAvailable() => IsNewItemAvailable(Progress.HighestWeapon, true, gunSC);

    /// <summary>The same as <see cref="isNewGunAvailable"/> for suits.</summary>
    public bool isNewSuitAvailable() => IsNewItemAvailable(Progress.HighestSuit, false, suitSC);

    /// <summary>The hero takes the next weapon of his list (after the last, the first).</summary>
    public void WeaponPlus()
    {
        if (Character.PlayerChar) Character.PlayerChar!.ChangeWeapon(1);
    }

    /// <summary>The hero takes the weapon before (before the first, the last).</summary>
    public void WeaponMinus()
    {
        if (Character.PlayerChar) Character.PlayerChar!.ChangeWeapon(-1);
    }

    private bool IsNewItemAvailable(StoredInt highest, bool weapon, ShopContent? table)
    {
        if (!highest.exists) return true;
        // Read in range (a stored id no item has counts as 0), so the table is never indexed out of bounds.
        int h = highest.value;
        if (!Progress.Bought(weapon, h).exists) return true;
        int count = table ? table!.tovarPrice.Length : 0;
        for (int i = h + 1; i < 1000; i++)
        {
            // The bound is i + h, not i: the search stops h entries before the end of the table.
            if (i + h >= count) return false;
            int p = table!.tovarPrice[i];
            if (p >= 1) return money >= p;
            // Not sold for coins (unlocked by adverts): look further.
        }
        return true;
    }
}
