using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot;

/// <summary>
/// A shot in flight: pushed once along its own direction, it hurts the first fighter of the other side it
/// touches, twice as hard at or above the bottom of the head. It dies on that contact, on anything of
/// layer 8, 9 units right of where it started (only for starts right of x = 0) or after 3 seconds.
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
        StartCoroutine(SelfDestruction());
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
        float x = myTrans.position.X;
        if (startX == NoStart && x < 10000f) startX = x;
        if (startX > 0f && x - startX > 9f) Destroy(gameObject);
    }

    /// <summary>Switches the trail on.</summary>
    public void EnableTrail()
    {
        if (myTrail) myTrail!.enabled = true;
    }

    protected override void OnCollisionEnter2D(Collision2D collision) => Touch(collision.gameObject);

    // Triggers count by their own object: a miss detector behind a fighter is not the fighter.
    protected override void OnTriggerEnter2D(Collider2D other) => Touch(other.gameObject);

    private void Touch(GameObject other)
    {
        if (IsDestroyed || gameObject.IsDestroyed) return;
        var victim = other.GetComponent<Character>();
        if (victim && !other.GetComponent<CharacterHead>() && other.tag != friendlyTag && other != shooter && shooter)
        {
            if (myTrans.position.Y < victim!.MyHeadBottomY())
            {
                if (!untouchable) victim.Hurt(power);
            }
            else if (!untouchable)
            {
                if (victim.gameObject.CompareTag("Enemy")) CombatStats.headshots++;
                victim.Hurt(power * 2f);
                if (!victim.gameObject.CompareTag("Player") && GameManager.GM && victim.rightHand)
                    GameManager.GM!.ShowRedMessage("HEADSHOT!!!");
            }
            Destroy(gameObject);
        }
        if (other.layer == StopLayer) Destroy(gameObject);
    }

    private IEnumerator<Wait> SelfDestruction()
    {
        yield return Wait.Seconds(3f);
        Destroy(gameObject);
    }
}
