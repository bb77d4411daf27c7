using Swingshot.Actors;
using Swingshot.Content;
using Swingshot.Engine;
using Swingshot.Save;

namespace Swingshot.Core;

// What the controller restores from the preference store and writes back: equipment and highest items.
// Coins are in GameManager.Money.cs, the stored progress in GameManager.Levels.cs.
public partial class GameManager
{
    /// <summary>Equips weapon <paramref name="x"/> (the caller stores "WeaponEquipped").</summary>
    public void SetCharWeapon(int x)
    {
        weaponSelected = x;
        if (Character.PlayerChar) Character.PlayerChar!.SetGun(x);
        TrySetHighestWeapon(x);
    }

    /// <summary>Equips suit <paramref name="s"/> (the caller stores "SuitEquipped").</summary>
    public void SetCharSuit(int s)
    {
        suitSelected = s;
        if (Character.PlayerChar) Character.PlayerChar!.SetSuit(s);
        TrySetHighestSuit(s);
    }

    /// <summary>Raises "HighestWeapon" to <paramref name="x"/>; premium weapons never count.</summary>
    public void TrySetHighestWeapon(int x)
    {
        if (x > ItemIds.LastOrdinaryWeapon) return;
        if (!Progress.HighestWeapon.exists || Progress.HighestWeapon.value < x)
        {
            Progress.HighestWeapon.Set(x);
            highestWeapon = x;
        }
        UpdateBarStats();
    }

    /// <summary>Raises "HighestSuit" to <paramref name="s"/>; premium suits never count.</summary>
    public void TrySetHighestSuit(int s)
    {
        if (s > ItemIds.LastOrdinarySuit) return;
        if (!Progress.HighestSuit.exists || Progress.HighestSuit.value < s)
        {
            Progress.HighestSuit.Set(s);
            highestSuit = s;
        }
        UpdateBarStats();
    }

    /// <summary>Every start: the starting items are owned, the stored equipment is put on, settings get defaults.</summary>
    public void MemoryBasics()
    {
        Progress.WeaponBought(0).Set();
        Progress.SuitBought(0).Set();

        if (Progress.WeaponEquipped.exists) SetCharWeapon(Progress.WeaponEquipped.value);
        else
        {
            Progress.WeaponEquipped.Set(0);
            SetCharWeapon(0);
        }

        if (Progress.SuitEquipped.exists) SetCharSuit(Progress.SuitEquipped.value);
        else
        {
            Progress.SuitEquipped.Set(0);
            SetCharSuit(0);
        }

        if (!Progress.Vibration.exists) Progress.Vibration.Set(1);
        if (Progress.GlobalWorld.exists) globalWorld = Progress.GlobalWorld.value;

        if (Progress.HighestWeapon.exists) highestWeapon = Progress.HighestWeapon.value;
        else Progress.HighestWeapon.Set(0);

        if (!Progress.HighestSuit.exists) Progress.HighestSuit.Set(0);
        else highestSuit = Progress.HighestSuit.value;
    }
}
