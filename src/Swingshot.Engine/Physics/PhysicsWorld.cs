using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// The 2D physics of one scene. Each <see cref="Step"/>: bodies integrate their velocity (gravity, forces) and move
/// their transforms; colliders are gathered where their bodies left them; touching pairs are found with a swept
/// test, so a fast bullet cannot pass through a thin box; in order of time of impact, dynamic bodies are pushed out
/// of static and kinematic solids; then the contact hooks of the pairs that began touching are called.
/// <para>Solid contacts need a dynamic body on one side; trigger contacts need a kinematic or dynamic body on one
/// side (two static colliders never meet). Colliders of one body never meet each other.</para>
/// <para>Colliders and bodies that join or leave while a step runs (a hook that destroys, disables or creates
/// things) are queued and applied once the step is over. A step allocates nothing once its arrays have grown.</para>
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Boxes this close count as touching, so a body resting on the ground stays in one contact.</summary>
    public const float ContactSkin = 0.001f;

    // Contacts a step holds before its arrays have to grow, per collider in the world.
    private const int ContactsPerCollider = 4;

    private readonly List<Rigidbody2D> _bodies = new();
    private readonly List<Collider2D> _colliders = new();
    private readonly List<Rigidbody2D> _pendingBodies = new();
    private readonly List<Collider2D> _pendingColliders = new();
    private readonly BroadPhase _broad = new();
    private readonly ContactPairs _pairs = new();
    private ColliderProxy[] _proxies = new ColliderProxy[64];
    private int _proxyCount;
    private ContactRecord[] _contacts = new ContactRecord[64];
    private ulong[] _contactOrder = new ulong[64];
    private int _contactCount;
    private bool _stepping;
    private uint _lastContactId;

    /// <summary>An empty world. The layer settings every world shares are made with the first one, rather than in
    /// the middle of its first step.</summary>
    public PhysicsWorld() => System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(Physics2D).TypeHandle);

    /// <summary>Bodies taking part.</summary>
    public int bodyCount => _bodies.Count;

    /// <summary>Colliders taking part.</summary>
    public int colliderCount => _colliders.Count;

    /// <summary>Pairs of colliders touching after the last step.</summary>
    public int touchingPairCount => _pairs.Count;

    /// <summary>Broad phase by sort and sweep on x (true) or every pair (false); for measurements.</summary>
    internal bool sweepAndPrune
    {
        get => _broad.sweepAndPrune;
        set => _broad.sweepAndPrune = value;
    }

    /// <summary>Advances every body by <paramref name="dt"/> and reports new contacts.</summary>
    public void Step(float dt)
    {
        ApplyPending();
        _stepping = true;
        try
        {
            Vector2 g = Physics2D.gravity;
            for (int i = 0; i < _bodies.Count; i++) _bodies[i].Integrate(dt, g);
            BuildProxies();
            FindContacts();
            SolveContacts();
            _pairs.Commit();
            for (int i = 0; i < _bodies.Count; i++) _bodies[i].EndStep();
            DispatchContacts();
        }
        finally
        {
            _stepping = false;
            ApplyPending();
        }
    }

    /// <summary>Sets the draw offsets of bodies to <paramref name="alpha"/> of the way from their previous step.</summary>
    public void Interpolate(float alpha)
    {
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].Interpolate(alpha);
    }

    internal void OnLayerChanged(GameObject go)
    {
        var list = go.components;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is Collider2D c && ReferenceEquals(c.world, this)) c.cachedLayer = go.layer;
    }

    internal void Clear()
    {
        for (int i = 0; i < _colliders.Count; i++) Forget(_colliders[i]);
        for (int i = 0; i < _pendingColliders.Count; i++) Forget(_pendingColliders[i]);
        for (int i = 0; i < _bodies.Count; i++) Forget(_bodies[i]);
        for (int i = 0; i < _pendingBodies.Count; i++) Forget(_pendingBodies[i]);
        _colliders.Clear();
        _pendingColliders.Clear();
        _bodies.Clear();
        _pendingBodies.Clear();
        _pairs.Clear();
        _broad.Clear();
        Array.Clear(_proxies);
        _proxyCount = _contactCount = 0;
    }

    // ---- registration ----

    internal void Add(Collider2D c)
    {
        c.world = this;
        c.wantInWorld = true;
        if (_stepping) Queue(c);
        else Insert(c);
    }

    internal void Remove(Collider2D c)
    {
        c.wantInWorld = false;
        c.contactId = ++_lastContactId; // coming back later is a new contact, even within one step
        if (_stepping) Queue(c);
        else Detach(c);
    }

    internal void Add(Rigidbody2D rb)
    {
        rb.world = this;
        rb.wantInWorld = true;
        if (_stepping) Queue(rb);
        else Insert(rb);
    }

    internal void Remove(Rigidbody2D rb)
    {
        rb.wantInWorld = false;
        if (_stepping) Queue(rb);
        else Detach(rb);
    }

    private void Queue(Collider2D c)
    {
        if (c.queued) return;
        c.queued = true;
        _pendingColliders.Add(c);
    }

    private void Queue(Rigidbody2D rb)
    {
        if (rb.queued) return;
        rb.queued = true;
        _pendingBodies.Add(rb);
    }

    private void ApplyPending()
    {
        for (int i = 0; i < _pendingColliders.Count; i++)
        {
            var c = _pendingColliders[i];
            c.queued = false;
            if (c.wantInWorld) Insert(c);
            else Detach(c);
        }
        _pendingColliders.Clear();
        for (int i = 0; i < _pendingBodies.Count; i++)
        {
            var rb = _pendingBodies[i];
            rb.queued = false;
            if (rb.wantInWorld) Insert(rb);
            else Detach(rb);
        }
        _pendingBodies.Clear();
    }

    private void Insert(Collider2D c)
    {
        if (c.worldIndex >= 0) return;
        c.worldIndex = _colliders.Count;
        _colliders.Add(c);
        if (_colliders.Count > _proxies.Length) Grow(_proxies.Length * 2);
        c.contactId = ++_lastContactId;
        c.cachedLayer = c.gameObject.layer;
    }

    private void Detach(Collider2D c)
    {
        int i = c.worldIndex;
        if (i >= 0)
        {
            int last = _colliders.Count - 1;
            var moved = _colliders[last];
            _colliders[i] = moved;
            moved.worldIndex = i;
            _colliders.RemoveAt(last);
        }
        c.worldIndex = -1;
        c.world = null;
    }

    private void Insert(Rigidbody2D rb)
    {
        if (rb.worldIndex >= 0) return;
        rb.worldIndex = _bodies.Count;
        _bodies.Add(rb);
        rb.Snap();
    }

    private void Detach(Rigidbody2D rb)
    {
        int i = rb.worldIndex;
        if (i >= 0)
        {
            int last = _bodies.Count - 1;
            var moved = _bodies[last];
            _bodies[i] = moved;
            moved.worldIndex = i;
            _bodies.RemoveAt(last);
            rb.transform.interpolationOffset = Vector2.Zero;
        }
        rb.worldIndex = -1;
        rb.world = null;
    }

    /// <summary>Room for <paramref name="colliders"/> colliders and a few contacts each, so steps need not grow anything.</summary>
    private void Grow(int colliders)
    {
        Array.Resize(ref _proxies, colliders);
        int contacts = ContactsPerCollider * colliders;
        if (_contacts.Length < contacts) Array.Resize(ref _contacts, contacts);
        if (_contactOrder.Length < contacts) _contactOrder = new ulong[contacts];
        _broad.Reserve(contacts, colliders);
        _pairs.Reserve(contacts);
    }

    private static void Forget(Collider2D c)
    {
        c.worldIndex = -1;
        c.world = null;
        c.wantInWorld = c.queued = false;
    }

    private static void Forget(Rigidbody2D rb)
    {
        rb.worldIndex = -1;
        rb.world = null;
        rb.wantInWorld = rb.queued = false;
    }

    // ---- the step ----

    private void BuildProxies()
    {
        int n = 0;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (c.IsDestroyed) continue; // on its way out at the end of the frame
            var rb = c.attachedRigidbody;
            var kind = RigidbodyType2D.Static;
            if (rb is not null)
            {
                if (!ReferenceEquals(rb.world, this) || rb.worldIndex < 0 || !rb.simulated) continue; // its body takes no part
                kind = rb.bodyType;
            }
            ref var p = ref _proxies[n++];
            c.GetWorldBox(out p.min, out p.max);
            p.collider = c;
            p.body = rb;
            p.kind = kind;
            p.trigger = c.isTrigger;
            p.layer = c.cachedLayer;
            p.id = c.contactId;
            Vector2 d = rb is null ? Vector2.Zero : rb.stepDelta;
            p.sweptMin = Vector2.Min(p.min, p.min - d);
            p.sweptMax = Vector2.Max(p.max, p.max - d);
        }
        _proxyCount = n;
    }

    private void FindContacts()
    {
        _contactCount = 0;
        _broad.Find(_proxies, _proxyCount, ContactSkin);
        for (int k = 0; k < _broad.pairCount; k++)
        {
            int i = _broad.A(k), j = _broad.B(k);
            ref var a = ref _proxies[i];
            ref var b = ref _proxies[j];
            if (a.body is not null && ReferenceEquals(a.body, b.body)) continue;
            bool trigger = a.trigger || b.trigger;
            if (!trigger && a.kind != RigidbodyType2D.Dynamic && b.kind != RigidbodyType2D.Dynamic) continue;
            if (!Physics2D.LayersCollide(a.layer, b.layer)) continue;
            if (!Touch(ref a, ref b, out float toi, out Vector2 point)) continue;
            if (_contactCount == _contacts.Length) Array.Resize(ref _contacts, _contacts.Length * 2);
            _contacts[_contactCount++] = new ContactRecord { a = i, b = j, toi = toi, point = point, trigger = trigger };
        }
    }

    /// <summary>Whether the two touch at some time of this step, with their motion so far (push-outs included).</summary>
    private static bool Touch(ref ColliderProxy a, ref ColliderProxy b, out float toi, out Vector2 point)
    {
        Vector2 da = a.Motion, db = b.Motion;
        Vector2 sa = a.Correction - da, sb = b.Correction - db; // from the end boxes back to the start of the step
        Vector2 aMin = a.min + sa, aMax = a.max + sa, bMin = b.min + sb, bMax = b.max + sb;
        if (!Sweep.Test(aMin, aMax, da - db, bMin, bMax, ContactSkin, out float t, out _))
        {
            toi = 0f;
            point = default;
            return false;
        }
        toi = MathF.Max(t, 0f);
        Vector2 oa = da * toi, ob = db * toi;
        point = (Vector2.Max(aMin + oa, bMin + ob) + Vector2.Min(aMax + oa, bMax + ob)) * 0.5f;
        return true;
    }

    private void SolveContacts()
    {
        int n = _contactCount;
        if (_contactOrder.Length < n) _contactOrder = new ulong[_contacts.Length];
        // Earliest impact first. Most contacts are overlaps already there at the start (time 0): they keep the
        // order they were found in, and only the ones that begin later in the step are sorted.
        int zeros = 0;
        for (int k = 0; k < n; k++)
            if (_contacts[k].toi <= 0f) _contactOrder[zeros++] = (uint)k;
        int later = zeros;
        for (int k = 0; k < n; k++)
            if (_contacts[k].toi > 0f) _contactOrder[later++] = ((ulong)BitConverter.SingleToUInt32Bits(_contacts[k].toi) << 32) | (uint)k;
        if (n - zeros > 1) Array.Sort(_contactOrder, zeros, n - zeros);
        for (int s = 0; s < n; s++)
        {
            ref var c = ref _contacts[(int)(_contactOrder[s] & 0xFFFFFFFFu)];
            ref var a = ref _proxies[c.a];
            ref var b = ref _proxies[c.b];
            // A push-out earlier in this step may have stopped a body short of this contact.
            if ((a.body is not null && a.body.corrected) || (b.body is not null && b.body.corrected))
                if (!Touch(ref a, ref b, out c.toi, out c.point)) continue;
            if (!c.trigger)
            {
                if (a.kind == RigidbodyType2D.Dynamic && b.kind != RigidbodyType2D.Dynamic) ContactResponse.PushOut(ref a, ref b);
                else if (b.kind == RigidbodyType2D.Dynamic && a.kind != RigidbodyType2D.Dynamic) ContactResponse.PushOut(ref b, ref a);
            }
            c.valid = true;
            ulong key = ContactPairs.Key(a.id, b.id);
            c.entering = !_pairs.WasTouching(key);
            _pairs.Add(key);
        }
    }

    private void DispatchContacts()
    {
        for (int s = 0; s < _contactCount; s++)
        {
            var c = _contacts[(int)(_contactOrder[s] & 0xFFFFFFFFu)];
            if (!c.valid || !c.entering) continue;
            var a = _proxies[c.a].collider;
            var b = _proxies[c.b].collider;
            var ra = _proxies[c.a].body;
            var rb = _proxies[c.b].body;
            // A hook of an earlier contact in this step may have removed one side (a bullet that already hit).
            if (!Present(a) || !Present(b)) continue;
            if (c.trigger)
            {
                ContactDispatch.Trigger(a, ra, b);
                ContactDispatch.Trigger(b, rb, a);
            }
            else
            {
                ContactDispatch.Collision(a, ra, b, rb, c.point);
                ContactDispatch.Collision(b, rb, a, ra, c.point);
            }
        }
    }

    private static bool Present(Collider2D c) => !c.IsDestroyed && c.enabled && c.gameObject.activeInHierarchy;
}
