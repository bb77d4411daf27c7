using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Actors;

/// <summary>
/// The miss detector: a trigger zone behind a fighter. A hostile bullet passing through it is a miss, and half a
/// second later the fighter fires back, unless it was hurt within the last second. A hit switches the zone off for
/// 1.5 s, so a bullet that hits and one that passes right after it do not also count as a miss. Behind a bonus chest
/// a miss ends the bonus step a second later; behind the barrel its guards answer with their volley.
/// </summary>
public class Behind : Behaviour
{
    /// <summary>The zone's own box, used as a trigger.</summary>
    public BoxCollider2D myBox = null!;
    /// <summary>While above 0.01 the fighter does not fire back.</summary>
    public float shootBlocker;
    /// <summary>The fighter it belongs to (its direct parent).</summary>
    public Character? parentCh;

    protected override void Start()
    {
        myBox = GetComponent<BoxCollider2D>()!;
        if (GetComponentInParent<Character>() is not null && transform.parent is { } p)
        {
            parentCh = p.gameObject.GetComponent<Character>();
            if (parentCh) parentCh!.myBehind = this;
        }
    }

    protected override void Update()
    {
        if (shootBlocker > 0f) shootBlocker -= Time.deltaTime;
        else shootBlocker = 0f;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!myBox || !myBox.enabled) return;
        var body = other.attachedRigidbody;
        var bullet = body ? body!.gameObject.GetComponent<Bullet>() : other.gameObject.GetComponent<Bullet>();
        if (bullet is null) return;
        CountMiss(bullet);
    }

    /// <summary>
    /// <paramref name="bullet"/> went past this fighter: answered half a second later, unless the zone is off (a hit
    /// or a miss a moment ago) or the shot is harmless or friendly. Also called by a shot that ends without reaching
    /// the zone (into the ground, out of sight).
    /// </summary>
    public void CountMiss(Bullet bullet)
    {
        if (!myBox || !myBox.enabled || bullet.untouchable || !transform.parent || bullet.friendlyTag == transform.parent!.gameObject.tag) return;
        myBox.enabled = false;
        // The barrel's guards answer its miss with a volley (a guard hurt by the same shot asks for one too; their
        // rest after a pull makes the two one).
        if (parentCh && parentCh!.isBarrel && parentCh.GetComponent<Barrel>() is { } barrel)
        {
            barrel.AllMobsShootAfterTimeProcedure(0.5f);
            StartCoroutine(DisCos(0.5f));
            return;
        }
        StartCoroutine(TimedOutShoot(0.5f));
        // The missed bullet can no longer hurt anything, except around chests and the barrel, where it may
        // still find another chest, a guard or the barrel itself.
        if (parentCh && !parentCh!.isChest && !parentCh.isBarrel && !parentCh.barreled)
            Destroy(bullet.GetComponent<BoxCollider2D>());
    }

    /// <summary>Switches the zone off for <paramref name="t"/> seconds.</summary>
    public void DisableCollisionForTime(float t) => StartCoroutine(DisCos(t));

    /// <summary>Switches the zone off, waits <paramref name="t"/> seconds and switches it on again.</summary>
    public IEnumerator<Wait> DisCos(float t)
    {
        if (myBox) myBox.enabled = false;
        yield return Wait.Seconds(t);
        if (myBox) myBox.enabled = true;
    }

    /// <summary>The answer to a miss, <paramref name="t"/> seconds after it.</summary>
    public IEnumerator<Wait> TimedOutShoot(float t)
    {
        yield return Wait.Seconds(t);
        var ch = parentCh;
        if (!ch) yield break;
        if (!ch!.isChest && !ch.isBarrel)
        {
            if (shootBlocker <= 0.01f) ch.Shoot();
            myBox.enabled = true;
            yield break;
        }
        yield return Wait.Seconds(0.5f);
        Log.Debug("Missed chest");
        var gm = GameManager.GM;
        if (gm && !gm!.currentStopper && !ch.barreled) gm.GenerateLevelStep();
        if (gm && !ch.barreled) gm!.parallaxFreeze = true;
        var hero = Character.PlayerChar;
        if (!hero) yield break;
        if (gm && gm!.winChestShooten) hero!.shootWaiting = 10000f;
        else if (!ch.barreled)
        {
            ch.ChestOrdering();
            hero!.StartMoving();
        }
    }
}
