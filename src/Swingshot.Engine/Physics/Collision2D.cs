using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>A solid contact as seen from one side: <see cref="gameObject"/> is the other body's object.</summary>
public readonly struct Collision2D
{
    /// <summary>Makes a contact record.</summary>
    public Collision2D(GameObject gameObject, Collider2D collider, Collider2D otherCollider)
        : this(gameObject, collider, otherCollider, default) { }

    /// <summary>Makes a contact record with the point where the two boxes first touched.</summary>
    public Collision2D(GameObject gameObject, Collider2D collider, Collider2D otherCollider, Vector2 point)
    {
        this.gameObject = gameObject;
        this.collider = collider;
        this.otherCollider = otherCollider;
        this.point = point;
    }

    /// <summary>The other body's object (the other collider's own object when it has no body).</summary>
    public GameObject gameObject { get; }
    /// <summary>The other side's collider.</summary>
    public Collider2D collider { get; }
    /// <summary>This side's collider.</summary>
    public Collider2D otherCollider { get; }
    /// <summary>The other body's transform.</summary>
    public Transform transform => gameObject.transform;
    /// <summary>The other side's body, or null for a collider without one.</summary>
    public Rigidbody2D? rigidbody => collider.attachedRigidbody;
    /// <summary>World point in the middle of where the two boxes met, at the time of impact.</summary>
    public Vector2 point { get; }
}
