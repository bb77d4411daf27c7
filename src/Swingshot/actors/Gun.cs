using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Actors;

/// <summary>
/// A fighter's gun. A trigger pull fires a burst of <see cref="times"/> shots, each throwing
/// <see cref="bulletsAtShot"/> bullets with a little spread, a muzzle flash, a sound and a casing; during a
/// burst the hero's aim is kicked upwards by 20 degrees in all. Also owns the direction marker.
/// </summary>
public class Gun : Behaviour, IShotPower
{
    public string gunName = "rifle";
    public Transform shootPoint = null!;
    public Transform gilzPoint = null!;
    /// <summary>Where the holder's left hand grips; two-handed guns only.</summary>
    public Transform? leftArmPoint;
    public Template bullet = null!;
    public Template gilz = null!;
    public AudioSource? myAudio;
    public AudioClip? shootClip;
    public float soundVolume = 0.3f;
    /// <summary>Shots per trigger pull.</summary>
    public int times;
    /// <summary>Seconds between the shots of a burst.</summary>
    public float waitTime;
    public int bulletsAtShot;
    /// <summary>Speed spread in percent.</summary>
    public float speedMaxOff;
    /// <summary>Angular spread, in units of the rotation quaternion's z component.</summary>
    public float rotationMaxOff;
    public float bulletPower;
    /// <summary>Swing speed in degrees per second given to the holder when equipped.</summary>
    public float rotatingSpeed;
    public float headshotBonus;
    public Transform myTrans = null!;
    public GameObject blast = null!;
    public SpriteRenderer? blastRenderer;
    public GameObject? napravl;
    public SpriteRenderer? napravlRenderer;
    public float napravlRecovering = 0.1f;
    public bool shootingMode;
    public Character? parentChar;
    /// <summary>Upward kick of the holder's aim in degrees per second while a burst runs.</summary>
    public float recoil;

    float IShotPower.bulletPower => bulletPower;
    int IShotPower.times => times;
    int IShotPower.bulletsAtShot => bulletsAtShot;

    private Action? _blastingOver;

    protected override void Awake()
    {
        _blastingOver = BlastingOver;
        myAudio = GetComponent<AudioSource>();
        myTrans = transform;
        blastRenderer = blast ? blast.GetComponent<SpriteRenderer>() : null;
        if (blastRenderer) blastRenderer!.enabled = false;
        if (napravl)
        {
            napravlRenderer = napravl!.GetComponent<SpriteRenderer>();
            if (napravlRenderer) napravlRenderer!.enabled = false;
        }
        SetParentChar();
        SortWithHand();
        // Enemies have no marker.
        if (parentChar && parentChar!.gameObject.CompareTag("Enemy") && napravl)
        {
            Destroy(napravl);
            napravl = null;
            napravlRenderer = null;
        }
    }

    protected override void Update() => NapravlControl();

    /// <summary>Starts a burst unless one is running.</summary>
    public void Shoot()
    {
        if (shootingMode || !parentChar) return;
        shootingMode = true;
        if (parentChar!.gameObject.CompareTag("Player") && !parentChar.titleMode) SessionStats.shots++;
        StartCoroutine(ShootLineup(times, waitTime, bulletsAtShot, speedMaxOff, rotationMaxOff, bulletPower));
        if (times == 1 && !parentChar.titleMode) parentChar.shootWaiting = 2f;
    }

    /// <summary>Keeps the marker hidden for good (the title-screen hero).</summary>
    public void ImmediateHideNapravl() => napravlRecovering = 10000f;

    /// <summary>Hides the marker, then shows it again a second later unless the holder is in title mode.</summary>
    public IEnumerator<Wait> HideNapravl()
    {
        if (napravlRenderer) napravlRenderer!.enabled = false;
        yield return Wait.Seconds(1f);
        if (napravlRenderer && parentChar && !parentChar!.titleMode) napravlRenderer!.enabled = true;
    }

    private IEnumerator<Wait> ShootLineup(int t, float wT, int bAS, float sMO, float rMO, float bP)
    {
        for (int i = 0; ; i++)
        {
            if (i >= t)
            {
                recoil = 0f;
                yield break;
            }
            // The first shot of a single-bullet gun is exact.
            float spread = i > 0 || bulletsAtShot > 1 ? rMO * 1.5f : 0f;
            SingleShot(bAS, sMO, spread, bP);
            if (i + 1 == t)
            {
                if (parentChar && !parentChar!.titleMode) parentChar.shootWaiting = 2f;
                if (PrototypeManager.PM && parentChar) parentChar!.shootWaiting = 1f;
                shootingMode = false; // a new burst may start during the final wait
            }
            yield return Wait.Seconds(wT);
            if (GameManager.GM && GameManager.GM!.levelMode() && t > 1) recoil = 20f / (wT * (t - 1));
        }
    }

    private void SingleShot(int numberOfBullets, float speedMaxOffset, float rotationMaxOffset, float bulletP)
    {
        if (!parentChar) return;
        var holder = parentChar!;
        if (shootClip is not null) ShotSound.Play(shootClip, soundVolume);
        if (blastRenderer) Blasting();
        napravlRecovering = 0.3f;
        Vector3 muzzle = shootPoint.position;
        for (int i = 0; i < numberOfBullets; i++)
        {
            var b = Instantiate(bullet, muzzle, myTrans.localRotation);
            var bc = b.GetComponent<Bullet>()!;
            bc.shooter = holder.gameObject;
            if (holder.titleMode) bc.untouchable = true;
            bc.bonus = headshotBonus;
            // A shot of four or more bullets throws a single casing.
            if (numberOfBullets < 4 || i == 0)
            {
                var g = Instantiate(gilz, gilzPoint.position, Quaternion.Identity);
                if (holder.gameObject.CompareTag("Player")) g.GetComponent<Gilz>()!.dir = -1f;
            }
            bc.power = bulletP;
            Quaternion q = holder.GunTransLocalRotation();
            if (rotationMaxOffset != 0f)
            {
                // Wide guns and single shots spread both ways; burst guns drift only upwards.
                float z = bulletsAtShot > 2 || times == 1
                    ? GameRandom.Range(q.Z - rotationMaxOffset, q.Z + rotationMaxOffset)
                    : GameRandom.Range(q.Z, q.Z + rotationMaxOffset);
                b.transform.rotation = Rotation.WithZ(q, z);
            }
            else b.transform.rotation = q;
            bc.friendlyTag = holder.tag;
            float factor = holder.directionModifier;
            if (speedMaxOffset != 0f)
                factor = GameRandom.Range(holder.directionModifier - speedMaxOffset / 100f, holder.directionModifier + speedMaxOffset / 100f);
            bc.speed *= factor; // a negative factor flies backwards along the bullet: left-facing shooters
        }
    }

    /// <summary>Opacity of the muzzle flash when the player asked for less motion.</summary>
    public const float GentleFlash = 0.45f;

    // The muzzle flash shows for 0.05 s (softly with reduce motion).
    private void Blasting()
    {
        blastRenderer!.enabled = true;
        blastRenderer.color = AssistOptions.reduceMotion ? Color.White.WithAlpha(GentleFlash) : Color.White;
        Invoke(_blastingOver ??= BlastingOver, 0.05f);
    }

    private void BlastingOver()
    {
        if (blastRenderer) blastRenderer!.enabled = false;
    }

    private void NapravlControl()
    {
        if (napravlRenderer && napravlRecovering != 0f && parentChar)
        {
            napravlRecovering -= Time.deltaTime;
            if (napravlRecovering > 0f || parentChar!.shootWaiting != 0f)
            {
                if (napravlRenderer!.enabled) napravlRenderer.enabled = false;
            }
            else if (!parentChar.titleMode)
            {
                napravlRenderer!.enabled = true;
                napravlRecovering = 0f;
            }
        }
        if (recoil > 0f && parentChar) parentChar!.currentRotation += recoil * Time.deltaTime;
    }

    // Drawn just under the hand that holds it, the flash above the hand, the marker under the gun; a
    // fighter's parts keep their layering wherever its orders are moved to.
    private void SortWithHand()
    {
        var hand = myTrans.parent?.gameObject.GetComponent<SpriteRenderer>();
        var own = GetComponent<SpriteRenderer>();
        if (!hand || !own) return;
        own!.sortingOrder = hand!.sortingOrder - 1;
        if (blastRenderer) blastRenderer!.sortingOrder = hand.sortingOrder + 1;
        if (napravlRenderer) napravlRenderer!.sortingOrder = hand.sortingOrder - 2;
    }

    private void SetParentChar()
    {
        var p = myTrans.parent;
        for (int depth = 0; depth < 3 && p is not null; depth++, p = p.parent)
        {
            var c = p.gameObject.GetComponent<Character>();
            if (c is not null) { parentChar = c; return; }
        }
    }
}
