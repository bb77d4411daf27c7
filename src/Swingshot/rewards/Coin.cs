using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot;

/// <summary>
/// A coin body thrown out by a killed enemy: it hops up and to the left and falls. After its wait it is collected;
/// the flying coin that carries its <see cref="money"/> to the counter comes with the money display, so for now
/// collecting only removes the body.
/// </summary>
public class Coin : Behaviour
{
    public Rigidbody2D? myRb;
    public BoxCollider2D? myBox;
    public Transform myTrans = null!;
    /// <summary>Amount this coin is worth; 0 for coins that are only for show.</summary>
    public int money;
    /// <summary>Template of the flying interface coin.</summary>
    public Template? coinCanvas;
    /// <summary>Not read by the game.</summary>
    public float waitTime;

    protected override void Awake()
    {
        myRb = GetComponent<Rigidbody2D>();
        myBox = GetComponent<BoxCollider2D>();
        myTrans = transform;
    }

    protected override void Start()
    {
        if (myRb) myRb!.velocity = new Vector2(GameRandom.Range(-3f, -1f), GameRandom.Range(6f, 10f));
    }

    /// <summary>Sets the amount carried.</summary>
    public void SetMoney(int x) => money = x;

    /// <summary>Collects the coin after <paramref name="tim"/> seconds of game time.</summary>
    public void StartCollectAfterWait(float tim) => StartCoroutine(CollectAfterWait(tim));

    private IEnumerator<Wait> CollectAfterWait(float t)
    {
        yield return Wait.Seconds(t);
        Destroy(gameObject);
    }
}
