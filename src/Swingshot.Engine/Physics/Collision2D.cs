namespace Swingshot.Engine;

/// <summary>A solid contact as seen from one side: <see cref="gameObject"/> is the other body's object.</summary>
public readonly struct Collision2D
{
    /// <summary>Makes a contact record.</summary>
    public Collision2D(GameObject gameObject, Collider2D collider, Collider2D otherCollider)
    {
        this.gameObject = gameObject;
        this.collider = collider;
        this.otherCollider = otherCollider;
    }

    /// <summary>The other body's object.</summary>
    public GameObject gameObject { get; }
    /// <summary>The other side's collider.</summary>
    public Collider2D collider { get; }
    /// <summary>This side's collider.</summary>
    public Collider2D otherCollider { get; }
    /// <summary>The other body's transform.</summary>
    public Transform transform => gameObject.transform;
}
