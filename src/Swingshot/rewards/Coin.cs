using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Rewards;

/// <summary>
/// A coin body thrown out by a killed enemy: it hops up and to the left and falls. It is never picked up by
/// touch; after its wait it turns into a flying coin on the in-run interface that carries its
/// <see cref="money"/> to the counter.
/// </summary>
public class Coin : Behaviour
{
    public Rigidbody2D? myRb;
    /// <summary>The coin's box, if it has one: contacts do nothing, coins are collected by their sequence only.</summary>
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

    /// <summary>Waits <paramref name="tim"/> seconds of game time, then the coin becomes a flying coin.</summary>
    public IEnumerator<Wait> CollectAfterWait(float tim)
    {
        yield return Wait.Seconds(tim);
        Collect();
    }

    private void Collect()
    {
        var gm = GameManager.GM;
        if (coinCanvas is { } template && gm && gm!.levelUI_canvas)
        {
            var flying = Instantiate(template, gm.levelUI_canvas.transform);
            var point = RectTransformUtility.WorldToScreenPoint(Camera.main, myTrans.position);
            flying.transform.position = new Vector3(point, 0f);
            if (flying.GetComponent<CoinCanvas>() is { } cc)
            {
                cc.SetDifferences();
                cc.moneyCount = money;
            }
        }
        Destroy(gameObject);
    }
}
