using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// Base of colliders. A collider belongs to the nearest <see cref="Rigidbody2D"/> on its object or up its parents
/// (<see cref="attachedRigidbody"/>) and moves with it; with no body it is static. It takes part in its scene's
/// physics while it is enabled on an active object (it joins in <c>OnEnable</c> and leaves in <c>OnDisable</c>).
/// Contacts call <c>OnCollisionEnter2D</c> / <c>OnTriggerEnter2D</c> on the components of the collider's object
/// and of its body's object, once when the contact begins.
/// </summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>True for a trigger: reports overlaps, never blocks.</summary>
    public bool isTrigger;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 offset;

    // Bookkeeping of the physics world (see PhysicsWorld's registration).
    internal PhysicsWorld? world;
    internal int worldIndex = -1;
    internal bool wantInWorld, queued;
    internal uint contactId;
    internal int cachedLayer;

    /// <summary>The shape's axis-aligned box in world units, where the transform is now.</summary>
    public Bounds2D bounds
    {
        get
        {
            GetWorldBox(out var min, out var max);
            return Bounds2D.FromMinMax(min, max);
        }
    }

    /// <summary>Corners of the world box (what <see cref="bounds"/> reports, without building it).</summary>
    internal abstract void GetWorldBox(out Vector2 min, out Vector2 max);

    /// <summary>The body this collider moves with: its object's own, else the nearest one up its parents.</summary>
    public Rigidbody2D? attachedRigidbody
    {
        get
        {
            // Walked every step for every collider: a test against the sealed type is the cheapest look-up.
            for (Transform? t = transform; t is not null; t = t.parent)
            {
                var list = t.gameObject.components;
                for (int i = 0; i < list.Count; i++)
                    if (list[i] is Rigidbody2D rb && !rb.IsDestroyed) return rb;
            }
            return null;
        }
    }

    /// <summary>Joins the scene's physics.</summary>
    protected internal override void OnEnable() => gameObject.scene?.physics.Add(this);

    /// <summary>Leaves the scene's physics.</summary>
    protected internal override void OnDisable() => world?.Remove(this);
}
