namespace Swingshot.Content;

/// <summary>
/// One row of the weapon table: the name and look of a gun and the tuning its <see cref="Gun"/> gets.
/// <paramref name="tier"/> picks the colour accents (0 plain steel … 4 gold and premium).
/// </summary>
public readonly record struct WeaponStats(
    string name,
    GunFamily family,
    int tier,
    int times,
    float waitTime,
    int bulletsAtShot,
    float speedMaxOff,
    float rotationMaxOff,
    float bulletPower,
    float rotatingSpeed)
{
    /// <summary>Damage of one trigger pull when every bullet lands on the body.</summary>
    public float PowerPerPull => bulletPower * times * bulletsAtShot;
}
