using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Ui;

namespace Swingshot.Rewards;

/// <summary>
/// A flying coin on the in-run interface: it travels from where it was made to the coin counter's icon in half a
/// second and, on arrival, adds <see cref="moneyCount"/> to the player's money. Positions are screen points.
/// </summary>
public class CoinCanvas : Behaviour
{
    public Transform myTrans = null!;
    /// <summary>Aim offset from the icon for coins from enemies (screen pixels): a little left of it and above,
    /// so the coin lands as it rises past the icon.</summary>
    public Vector2 targetPos = new(-1.5f, 8.11f);
    /// <summary>Aim offset from the icon for coins from the gift chest.</summary>
    public Vector2 chestTargetPos = new(1.5f, 8.11f);
    /// <summary>Travel from the start point to the aim point.</summary>
    public Vector2 diffenece;
    /// <summary>The icon's position at launch.</summary>
    public Vector2 cv2;
    public bool startedMoving;
    /// <summary>Amount added to the money on arrival.</summary>
    public int moneyCount;
    /// <summary>Horizontal direction of travel: +1 to the right, -1 to the left.</summary>
    public float modifier = 1f;

    protected override void Awake() => myTrans = transform;

    protected override void Start()
    {
        // The direction is fixed once: towards the icon's side.
        if (modifier * myTrans.position.X > modifier * cv2.X) modifier = -modifier;
    }

    /// <summary>Launches a coin from an enemy towards the counter.</summary>
    public void SetDifferences() => Launch(targetPos);

    /// <summary>Launches a coin from the gift chest towards the counter.</summary>
    public void SetDifferencesChest()
    {
        modifier = -1f;
        Launch(chestTargetPos);
    }

    private void Launch(Vector2 aimOffset)
    {
        var icon = GameManager.GM is { } gm && gm && gm.moneyInterfacePic ? gm.moneyInterfacePic!.transform.position : myTrans.position;
        cv2 = new Vector2(icon.X, icon.Y);
        var own = myTrans.position;
        diffenece = cv2 + aimOffset - new Vector2(own.X, own.Y);
        startedMoving = true;
    }

    protected override void Update()
    {
        if (!startedMoving) return;
        var p = myTrans.position;
        float step = 2f * Time.deltaTime;
        p = new Vector3(p.X + diffenece.X * step, p.Y + diffenece.Y * step, p.Z);
        myTrans.position = p;
        // Arrived once it has passed the icon sideways or risen above it.
        if (!(modifier * p.X > modifier * cv2.X) && !(p.Y > cv2.Y)) return;
        startedMoving = false;
        myTrans.position = new Vector3(cv2, p.Z);
        var gm = GameManager.GM;
        if (moneyCount != 0 && gm) gm!.AddMoney(moneyCount);
        MainSound.MS?.PlaySFX("coinDrop");
        Destroy(gameObject);
    }
}
