using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Texts;

namespace Swingshot.Actors;

/// <summary>
/// A shot in flight: pushed once along its own direction, it hurts the first fighter of the other side it
/// touches, twice as hard at or above the bottom of the head. It dies on that contact, on anything of
/// layer 8, 9 units right of where it started (only for starts right of x = 0), once it leaves the view above or
/// below, or after 3 seconds. A hero's shot that goes its distance or out of sight without touching anyone is a miss
/// of the enemy ahead, however it went past (a shot into the ground never reaches the detector behind the enemy).
/// </summary>
public class Bullet : Behaviour
{
    /// <summary>Physics layer of the things that stop every bullet.</summary>
    public const int StopLayer = 8;
    private const float NoStart = -1000f;

    public Rigidbody2D myRb2D = null!;
    public Transform myTrans = null!;
    public float speed = 25f;
    public float power = 100f;
    public float bonus;
    public string friendlyTag = "";
    public TrailRenderer? myTrail;
    public float startX = NoStart;
    /// <summary>Harms nobody (the title-screen hero's shots).</summary>
    public bool untouchable;
    public GameObject? shooter;

    protected override void Awake()
    {
        myRb2D = GetComponent<Rigidbody2D>()!;
        myTrans = transform;
    }

    protected override void Start()
    {
        Destroy(gameObject, SelfDestructionSeconds); // a bullet that hits nothing goes after 3 s
        Vector3 r = myTrans.right;
        myRb2D.AddForce(new Vector2(r.X, r.Y) * speed * 100f);
        var gm = GameManager.GM;
        if (gm && !gm!.levelMode())
        {
            var sr = GetComponent<SpriteRenderer>();
            if (sr) sr!.sortingOrder = 35;
            if (myTrail) myTrail!.sortingOrder = 34;
        }
    }

    protected override void Update()
    {
        Vector3 p = myTrans.position;
        if (startX == NoStart && p.X < 10000f) startX = p.X;
        if ((startX > 0f && p.X - startX > 9f) || OutOfSight(p.Y)) Expire();
    }

    // Above or below the world camera's view, with a margin the length of a trail.
    private static bool OutOfSight(float y)
    {
        var cam = Camera.main;
        if (!cam) return false;
        float half = cam!.orthographicSize + 1f, cy = cam.transform.position.Y;
        return y > cy + half || y < cy - half;
    }

    // The end of a shot that touched nobody: counted as a miss of the enemy being fought.
    private void Expire()
    {
        if (IsDestroyed || gameObject.IsDestroyed) return;
        if (!untouchable && friendlyTag == "Player" && GameManager.GM is { } gm && gm.currentMob is { } mob && mob
            && mob.GetComponent<Character>() is { myBehind: { } behind } && behind)
            behind.CountMiss(this);
        Destroy(gameObject);
    }

    /// <summary>Switches the trail on.</summary>
    public void EnableTrail()
    {
        if (myTrail) myTrail!.enabled = true;
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => Touch(collision.gameObject, myTrans.position.Y);

    // The bullet's box is a trigger, so it flies straight past friends and its own shooter; a solid box it
    // enters belongs to its body's fighter, a trigger (a miss detector, a marker) only to its own object.
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        GameObject target = other.gameObject;
        if (!other.isTrigger)
        {
            var body = other.attachedRigidbody;
            if (body) target = body!.gameObject;
            else if (other.gameObject.GetComponentInParent<Character>() is { } c) target = c.gameObject;
        }
        Touch(target, EntryY(other.bounds));
    }

    /// <summary>
    /// Height at which the bullet entered <paramref name="box"/> during the last physics step: a trigger is
    /// reported where the step left the bullet, possibly well inside, and the head line is judged at the edge.
    /// </summary>
    private float EntryY(Bounds2D box)
    {
        Vector3 p = myTrans.position;
        Vector2 end = new(p.X, p.Y);
        Vector2 move = myRb2D ? myRb2D.velocity * Time.fixedDeltaTime : Vector2.Zero;
        Vector2 start = end - move;
        float tIn = 0f, tOut = 1f;
        if (!Slab(start.X, move.X, box.min.X, box.max.X, ref tIn, ref tOut) ||
            !Slab(start.Y, move.Y, box.min.Y, box.max.Y, ref tIn, ref tOut) || tIn > tOut)
            return end.Y;
        return start.Y + move.Y * tIn;
    }

    private static bool Slab(float from, float move, float min, float max, ref float tIn, ref float tOut)
    {
        if (move == 0f) return from >= min && from <= max;
        float t1 = (min - from) / move, t2 = (max - from) / move;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > tIn) tIn = t1;
        if (t2 < tOut) tOut = t2;
        return true;
    }

    private void Touch(GameObject other, float y)
    {
        if (IsDestroyed || gameObject.IsDestroyed) return;
        var victim = other.GetComponent<Character>();
        if (victim && !other.GetComponent<CharacterHead>() && other.tag != friendlyTag && other != shooter && shooter)
        {
            if (y < victim!.MyHeadBottomY())
            {
                if (!untouchable) victim.Hurt(power);
            }
            else if (!untouchable)
            {
                if (victim.gameObject.CompareTag("Enemy")) SessionStats.headshots++;
                victim.Hurt(power * 2f, headshot: true);
                if (!victim.gameObject.CompareTag("Player") && GameManager.GM && victim.rightHand)
                    GameManager.GM!.ShowRedMessage(TextKey.HeadshotBig);
            }
            Destroy(gameObject);
        }
        if (other.layer == StopLayer) Destroy(gameObject);
    }

    /// <summary>Seconds a bullet that hits nothing lives.</summary>
    public const float SelfDestructionSeconds = 3f;
}
