using Swingshot.Content;
using Swingshot.Engine;

namespace Swingshot.Shop;

/// <summary>One premium outfit: its suit and weapon names, its picture, its number in the set and the two item
/// ids it equips (weapon 24 + number, a premium suit).</summary>
public sealed class SOPstat
{
    /// <summary>The suit's display name.</summary>
    public string suitName = "";
    /// <summary>The weapon's display name.</summary>
    public string gunName = "";
    /// <summary>The outfit's picture.</summary>
    public Sprite? mainSprite;
    /// <summary>Premium outfit number, 0 to 4.</summary>
    public int vipID;
    /// <summary>The weapon id, 24 + <see cref="vipID"/>.</summary>
    public int weaponID = ItemIds.FirstPremiumWeapon;
    /// <summary>The suit id (6 or more).</summary>
    public int costumeID = ItemIds.FirstPremiumSuit;
}
