namespace Swingshot;

// Damage taken by a fighter.
public partial class Character
{
    /// <summary>
    /// A hit of <paramref name="dmg"/>: for now only the health bookkeeping a bullet relies on. Death, the
    /// damage number, the hit splash and sound, the miss detector's pause, the boss's stroll and the barrel
    /// guards' answer belong here too and come with the damage code.
    /// </summary>
    public void Hurt(float dmg)
    {
        if (dead) return;
        shootWaiting = 0f;
        hp -= dmg;
    }
}
