namespace Swingshot.Engine;

/// <summary>How a body takes part in the simulation.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by velocity, gravity and forces; pushed out of static and kinematic solids.</summary>
    Dynamic,
    /// <summary>Moved only by its velocity, <see cref="Rigidbody2D.MovePosition"/> or its transform; never pushed.</summary>
    Kinematic,
    /// <summary>Never moves; its colliders behave like colliders with no body.</summary>
    Static,
}
