namespace Swingshot.Engine;

/// <summary>How <see cref="Rigidbody2D.AddForce"/> changes a body's velocity.</summary>
public enum ForceMode2D
{
    /// <summary>A force acting over the next physics step: Δv = F·dt/m, applied once.</summary>
    Force,
    /// <summary>An instant push: Δv = F/m, applied in the next physics step.</summary>
    Impulse,
}
