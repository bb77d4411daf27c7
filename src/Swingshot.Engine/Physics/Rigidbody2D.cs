using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// A 2D body. Dynamic bodies fall with <see cref="Physics2D.gravity"/>, take forces and are pushed out of static
/// and kinematic solids; kinematic bodies move only by their velocity, <see cref="MovePosition"/> or their
/// transform; static ones never move. Each physics step writes the body object's transform. The body takes part
/// while it is enabled on an active object and <see cref="simulated"/>; its colliders are those on its object and
/// its children that have no nearer body.
/// <para>Drawing shows the body between where its last two steps left it (<see cref="Transform.interpolationOffset"/>),
/// so motion stays smooth in slow motion; move bodies by velocity, <see cref="MovePosition"/> or in
/// <c>FixedUpdate</c>, and use <see cref="position"/> to teleport.</para>
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    private Vector2 _pendingForce, _pendingImpulse, _moveTarget;
    private bool _hasMoveTarget;

    /// <summary>Multiplies gravity for this body (0: no gravity).</summary>
    public float gravityScale = 1f;

    /// <summary>Mass in kilograms; forces and impulses are divided by it.</summary>
    public float mass = 1f;

    /// <summary>When false the body neither moves nor touches anything (and nor do its colliders).</summary>
    public bool simulated = true;

    // Bookkeeping of the physics world (registration, this step's motion, interpolation).
    internal PhysicsWorld? world;
    internal int worldIndex = -1;
    internal bool wantInWorld, queued;
    internal Vector2 stepDelta;      // displacement in this step, push-out included
    internal Vector2 correction;     // push-out applied in this step
    internal bool corrected;
    internal Vector2 interpPrev, interpCur; // local positions at the ends of the last two steps
    internal Transform? interpParent;
    internal bool snap = true;

    /// <summary>Dynamic, kinematic or static.</summary>
    public RigidbodyType2D bodyType { get; set; } = RigidbodyType2D.Dynamic;

    /// <summary>True for a kinematic body; setting it switches between kinematic and dynamic.</summary>
    public bool isKinematic
    {
        get => bodyType == RigidbodyType2D.Kinematic;
        set => bodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic;
    }

    /// <summary>Velocity in units per second.</summary>
    public Vector2 velocity { get; set; }

    /// <summary>World position of the body's object; setting it teleports (no sweep, no interpolation).</summary>
    public Vector2 position
    {
        get { var p = transform.position; return new Vector2(p.X, p.Y); }
        set
        {
            var t = transform;
            t.position = new Vector3(value.X, value.Y, t.position.Z);
            Snap();
        }
    }

    /// <summary>Adds a force (Δv = F·dt/m in the next step, once) or an impulse (Δv = F/m). Dynamic bodies only.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Impulse) _pendingImpulse += force;
        else _pendingForce += force;
    }

    /// <summary>Moves the body to <paramref name="target"/> during the next step, sweeping through what lies between.</summary>
    public void MovePosition(Vector2 target)
    {
        _moveTarget = target;
        _hasMoveTarget = true;
    }

    /// <summary>Joins the scene's physics.</summary>
    protected internal override void OnEnable() => gameObject.scene?.physics.Add(this);

    /// <summary>Leaves the scene's physics.</summary>
    protected internal override void OnDisable() => world?.Remove(this);

    /// <summary>Forgets the last step's motion so the next drawing shows the body where it is.</summary>
    internal void Snap()
    {
        var t = transform;
        var lp = t.localPosition;
        interpPrev = interpCur = new Vector2(lp.X, lp.Y);
        interpParent = t.parent;
        t.interpolationOffset = Vector2.Zero;
        snap = true;
    }

    /// <summary>Integrates velocity (dynamic only) and moves the transform by this step's motion.</summary>
    internal void Integrate(float dt, Vector2 gravity)
    {
        stepDelta = correction = Vector2.Zero;
        corrected = false;
        var t = transform;
        var lp = t.localPosition;
        // A snapped or re-parented body starts this step from where it is; otherwise from the last step's end,
        // so moves made by FixedUpdate through the transform are drawn smoothly too.
        if (snap || !ReferenceEquals(t.parent, interpParent))
        {
            interpCur = new Vector2(lp.X, lp.Y);
            interpParent = t.parent;
            snap = false;
        }
        interpPrev = interpCur;

        Vector2 force = _pendingForce, impulse = _pendingImpulse;
        _pendingForce = _pendingImpulse = Vector2.Zero;
        bool hasTarget = _hasMoveTarget;
        _hasMoveTarget = false;
        if (!simulated || bodyType == RigidbodyType2D.Static) return;

        if (bodyType == RigidbodyType2D.Dynamic)
        {
            float invMass = 1f / MathF.Max(mass, 1e-4f);
            velocity += gravity * (gravityScale * dt) + force * (dt * invMass) + impulse * invMass;
        }
        Vector2 d;
        if (hasTarget)
        {
            var p = t.position;
            d = new Vector2(_moveTarget.X - p.X, _moveTarget.Y - p.Y);
        }
        else d = velocity * dt;
        if (d == Vector2.Zero) return;
        Shift(d);
        stepDelta = d;
    }

    /// <summary>Pushes the body by <paramref name="fix"/> (out of a solid) within the current step.</summary>
    internal void Push(Vector2 fix)
    {
        Shift(fix);
        stepDelta += fix;
        correction += fix;
        corrected = true;
    }

    /// <summary>Records where the step left the body (for interpolation).</summary>
    internal void EndStep()
    {
        var lp = transform.localPosition;
        interpCur = new Vector2(lp.X, lp.Y);
    }

    /// <summary>Sets the draw offset <paramref name="alpha"/> of the way from the previous step's end to the last one's.</summary>
    internal void Interpolate(float alpha)
    {
        var t = transform;
        if (!simulated || bodyType == RigidbodyType2D.Static || !ReferenceEquals(t.parent, interpParent))
        {
            t.interpolationOffset = Vector2.Zero;
            return;
        }
        Vector2 local = (interpPrev - interpCur) * (1f - alpha);
        t.interpolationOffset = t.parent is null ? local : Vector2.TransformNormal(local, t.parent.localToWorldMatrix);
    }

    private void Shift(Vector2 d)
    {
        var t = transform;
        var p = t.position;
        t.position = new Vector3(p.X + d.X, p.Y + d.Y, p.Z);
    }
}
