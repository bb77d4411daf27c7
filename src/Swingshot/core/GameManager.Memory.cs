using Swingshot.Engine;

namespace Swingshot;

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
        if (x > SavedState.LastOrdinaryWeapon) return;
        if (!PrefsStore.HasKey(PrefKeys.HighestWeapon) || SavedState.GetHighestWeapon() < x)
        {
            PrefsStore.SetInt(PrefKeys.HighestWeapon, x);
            highestWeapon = x;
        }
        UpdateBarStats();
    }

    /// <summary>Raises "HighestSuit" to <paramref name="s"/>; premium suits never count.</summary>
    public void TrySetHighestSuit(int s)
    {
        if (s > SavedState.LastOrdinarySuit) return;
        if (!PrefsStore.HasKey(PrefKeys.HighestSuit) || SavedState.GetHighestSuit() < s)
        {
            PrefsStore.SetInt(PrefKeys.HighestSuit, s);
            highestSuit = s;
        }
        UpdateBarStats();
    }

    /// <summary>Every start: the starting items are owned, the stored equipment is put on, settings get defaults.</summary>
    public void MemoryBasics()
    {
        PrefsStore.SetInt(PrefKeys.WeaponBought(0), 1);
        PrefsStore.SetInt(PrefKeys.SuitBought(0), 1);

        if (PrefsStore.HasKey(PrefKeys.WeaponEquipped)) SetCharWeapon(SavedState.GetWeaponEquipped());
        else
        {
            PrefsStore.SetInt(PrefKeys.WeaponEquipped, 0);
            SetCharWeapon(0);
        }

        if (PrefsStore.HasKey(PrefKeys.SuitEquipped)) SetCharSuit(SavedState.GetSuitEquipped());
        else
        {
            PrefsStore.SetInt(PrefKeys.SuitEquipped, 0);
            SetCharSuit(0);
        }

        if (!PrefsStore.HasKey(PrefKeys.Vibration)) PrefsStore.SetInt(PrefKeys.Vibration, 1);
        if (PrefsStore.HasKey(PrefKeys.GlobalWorld)) globalWorld = SavedState.GetGlobalWorld();

        if (PrefsStore.HasKey(PrefKeys.HighestWeapon)) highestWeapon = SavedState.GetHighestWeapon();
        else PrefsStore.SetInt(PrefKeys.HighestWeapon, 0);

        if (!PrefsStore.HasKey(PrefKeys.HighestSuit)) PrefsStore.SetInt(PrefKeys.HighestSuit, 0);
        else highestSuit = SavedState.GetHighestSuit();
    }
}
