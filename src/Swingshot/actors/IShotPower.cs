namespace Swingshot.Actors;

/// <summary>
/// What one trigger pull of a weapon brings: the step generator reads it from the best weapon ever
/// equipped to size a boss's health. The gun component of a weapon template answers it.
/// </summary>
public interface IShotPower
{
    /// <summary>Damage per bullet.</summary>
    float bulletPower { get; }
    /// <summary>Shots per trigger pull.</summary>
    int times { get; }
    /// <summary>Bullets per shot.</summary>
    int bulletsAtShot { get; }
}
