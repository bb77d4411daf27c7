using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Actors;

/// <summary>
/// Every fighter: the hero (tag "Player"), enemies, mini-bosses and bosses (tag "Enemy"), a barrel's guards,
/// the barrel itself and the bonus chests; the tag and the flags say which behaviours apply.
/// The hero walks right to the step's marker, strolls to his standing point and then may fire; a fallen
/// body is removed below the controller's bottom line and its removal moves the run on.
/// </summary>
public partial class Character : Behaviour
{
    // Fields in the record's order; "scene" values come from the template and code never writes them.

    /// <summary>The hero in play.</summary>
    public static Character? PlayerChar;
    /// <summary>Display name; a boss draws a surname for its life bar.</summary>
    public string charName = "CHAR";
    /// <summary>Coins the fighter is worth when killed.</summary>
    public int cost;
    /// <summary>Cursor of the weapon cycling.</summary>
    public int currentWeaponId;
    /// <summary>Floating damage number.</summary>
    public Template? damageCanvas;
    /// <summary>Coin body thrown on death.</summary>
    public Template? coin;
    /// <summary>The head part; its height is the headshot line.</summary>
    public GameObject head = null!;
    /// <summary>The gun held.</summary>
    public GameObject gunObj = null!;
    /// <summary>The gun component of the held gun.</summary>
    public Gun myGun = null!;
    /// <summary>The static body sprite.</summary>
    public GameObject body = null!;
    /// <summary>The animated body shown while walking (optional).</summary>
    public GameObject? bodyDB;
    /// <summary>Optional hand holding the gun; when present it is the part that turns.</summary>
    public GameObject? rightHand;
    /// <summary>Optional second hand, for guns held with two hands.</summary>
    public GameObject? leftHand;
    /// <summary>The aim semicircle (optional).</summary>
    public Transform? polukrug;
    /// <summary>The aim semicircle's upper and lower halves.</summary>
    public SpriteRenderer? polukrug_top, polukrug_bottom;
    /// <summary>Upper swing limit, degrees.</summary>
    public float rotationMaxZ = 85f;
    /// <summary>Lower swing limit, degrees.</summary>
    public float rotationMinZ = -85f;
    /// <summary>Swing direction, +1 or -1.</summary>
    public float rotationModifier = 1f;
    /// <summary>Swing speed in degrees per second (the gun's, once equipped).</summary>
    public float rotationSpeed = 60f;
    /// <summary>Present gun angle in degrees, 0 = level.</summary>
    public float currentRotation;
    /// <summary>Cached transforms of the fighter, its head and the turning gun part.</summary>
    public Transform myTrans = null!, headTrans = null!, gunTrans = null!;
    /// <summary>The fighter's own physics body, if any (kept kinematic: fighters move by code).</summary>
    public Rigidbody2D? myRb;
    /// <summary>The fighter's box collider: its own, else the body's.</summary>
    public BoxCollider2D? myBox;
    /// <summary>Health.</summary>
    public float hp = 100f;
    /// <summary>Boss or mini-boss.</summary>
    public bool boss;
    /// <summary>Facing sign: multiplies the speed of the fighter's bullets (enemies carry -1).</summary>
    public float directionModifier = 1f;
    /// <summary>Set on death.</summary>
    public bool dead;
    /// <summary>Seconds until the fighter may fire; exactly 0 means ready.</summary>
    public float shootWaiting;
    /// <summary>Walking speed to the right in units per second; 0 = standing.</summary>
    public float moveSpeed;
    /// <summary>The walking speed the walk starts with.</summary>
    public float standartSpeed = 10f;
    /// <summary>The miss detector behind this fighter, registered by the detector itself.</summary>
    public Behind? myBehind;
    /// <summary>Set by a jump.</summary>
    public bool jumped;
    /// <summary>Set while a height change runs.</summary>
    public bool heightChangingStarted;
    /// <summary>Vertical stacking offset of damage numbers; decays by 1 per second.</summary>
    public float damagePointAdder;
    /// <summary>The fighter is the title-screen hero.</summary>
    public bool titleMode;
    /// <summary>Id of the gun held.</summary>
    public int myWeaponId;
    /// <summary>Id of the suit worn.</summary>
    public int mySuitId;
    /// <summary>The walking animation still has to be started.</summary>
    public bool bodyDBmoveforce;
    /// <summary>Cached animation player of the animated body.</summary>
    public SkeletonAnimation? bodyDBdragon;
    /// <summary>Slide-to-aim mode.</summary>
    public bool slideTargeting;
    /// <summary>If set on the hero, the gun points straight at it.</summary>
    public GameObject? charToAim;
    /// <summary>Where a newly equipped gun is placed.</summary>
    public Transform? gunPos;
    /// <summary>If not empty, one of these weapon ids is equipped when the fighter is created.</summary>
    public List<int> weaponsForRandom = new();
    /// <summary>Target of the stroll.</summary>
    public Vector3 walkPoint;
    /// <summary>A stroll is in progress.</summary>
    public bool randomWalking;
    /// <summary>The fighter's shadow (optional).</summary>
    public SpriteRenderer? myShadow;
    /// <summary>Shadow fade direction: +1 fades in, -6 fades out fast.</summary>
    public float shadowModifier = 1f;
    /// <summary>Present shadow opacity.</summary>
    public float shadowAlpha;
    /// <summary>A shootable bonus chest.</summary>
    public bool isChest;
    /// <summary>The explosive barrel.</summary>
    public bool isBarrel;
    /// <summary>One of a barrel's guards.</summary>
    public bool barreled;

    private SpriteRenderer? _bodySprite;
    private Action? _shootAfterDelay;
    private float _shootDelay;

    /// <inheritdoc />
    protected override void Awake()
    {
        _shootAfterDelay = ShootAfterDelay; // made here, so the first frame's periodic firing allocates nothing
        myTrans = transform;
        headTrans = head.transform;
        gunTrans = rightHand ? rightHand!.transform : gunObj.transform;
        myGun = gunObj.GetComponent<Gun>()!;
        currentRotation = gunTrans.localRotation.Z;
        _bodySprite = body.GetComponent<SpriteRenderer>();
        myBox = GetComponent<BoxCollider2D>() ?? body.GetComponent<BoxCollider2D>();
        myRb = GetComponent<Rigidbody2D>();
        if (myRb) myRb!.isKinematic = true;
        if (gameObject.CompareTag("Player"))
        {
            moveSpeed = standartSpeed;
            if (GameManager.GM is { } gm) gm.currentPlayerCharacter = gameObject;
        }
        if (weaponsForRandom.Count > 0) SetGun(weaponsForRandom[GameRandom.Range(0, weaponsForRandom.Count)]);
        if (gameObject.CompareTag("Enemy")) myTrans.localScale = new Vector3(-1f, 1f, 1f); // enemies face left
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (!myShadow) return;
        shadowAlpha = 0.01f;
        myShadow!.color = myShadow.color.WithAlpha(0.01f);
        shadowModifier = 1f;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (gameObject.CompareTag("Player"))
        {
            PlayerChar = this;
            Camera.main?.GetComponent<GameCamera>()?.SetNewFollowObject(gameObject);
            if (GameManager.GM is { } gm)
            {
                SetGun(gm.weaponSelected);
                SetSuit(gm.suitSelected);
            }
        }
        else
        {
            SetSuit(0);
            DisableDB();
            CountMobCost();
        }
        if (!gameObject.CompareTag("Player") || charToAim) ShootWithDelay(4f);
        if (boss)
        {
            SetRandomName();
            SendNameToBossLifebar();
        }
        if (isChest) ChestOrdering();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        CheckDestroy();
        if (!dead)
        {
            if (!myGun.shootingMode && !titleMode) RotatingGun();
            // During a burst the recoil still lifts the aim, in play.
            if (myGun.recoil != 0f && GameManager.GM && GameManager.GM!.levelMode()) RotatingGun();
        }
        ShootWaitingManagement();
        if (damagePointAdder > 0f)
        {
            damagePointAdder -= Time.deltaTime;
            if (damagePointAdder <= 0f) damagePointAdder = 0f;
        }
        if (bodyDBmoveforce) KeepWalkingAnimation();
        RandomWalkingManagement();
        if (myShadow) ShadowManagement();
    }

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        if (moveSpeed == 0f || !gameObject.CompareTag("Player")) return;
        var p = myTrans.localPosition;
        myTrans.localPosition = new Vector3(p.X + moveSpeed * Time.deltaTime, p.Y, p.Z);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (ReferenceEquals(PlayerChar, this)) PlayerChar = null;
    }

    /// <summary>Makes this the title-screen hero: his gun stops swinging and his trigger is left alone.</summary>
    public void SetTitleMode()
    {
        titleMode = true;
        StartCoroutine(TitleShooting());
    }

    /// <summary>Unless dead: a jump straight up at <paramref name="ySpeed"/>, on the jumping layer 9.</summary>
    public void Jump(float ySpeed)
    {
        if (dead) return;
        gameObject.layer = 9;
        jumped = true;
        if (myRb) myRb!.velocity = new Vector2(0f, ySpeed);
    }

    /// <summary>Stops walking.</summary>
    public void StopMoving() => moveSpeed = 0f;

    /// <summary>Holds the trigger off until something resets it (the walk replaces it on the next frame).</summary>
    public void HideNap() => shootWaiting = 100000f;
}
