using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Actors;

/// <summary>
/// Brings the hero into play: flies in from the left slowing as it arrives, lowers a hanging figure of the
/// hero on its rope to the hero's place, switches the real hero on there, winds the rope up and flies off.
/// </summary>
public sealed class Helicopter : Behaviour
{
    /// <summary>x where the helicopter stops; -1000 until known.</summary>
    public float xToStop = -1000f;
    /// <summary>Cached transform.</summary>
    public Transform myTrans = null!;
    /// <summary>The figure of the hero hanging on the rope.</summary>
    public Transform heroPlace = null!;
    /// <summary>The rope; its origin sits level with the hanging figure's.</summary>
    public Transform rope = null!;
    /// <summary>0 flying in, 1 lowering, 2 winding up, 3 flying off.</summary>
    public int currentState;
    /// <summary>Slowest approach speed, units per second.</summary>
    public float minSpeedToPlace = 1f;
    /// <summary>Lowering speed, units per second.</summary>
    public float ropeSpeed = 5f;
    /// <summary>Where the hero is set down.</summary>
    public Vector3 targetPos;
    /// <summary>The rope's world position at the start (recorded only).</summary>
    public Vector3 ropeStartPos;
    /// <summary>The rope's local height when wound up.</summary>
    public float ropeStartY = 0.51f;
    /// <summary>Flying-off accelerations.</summary>
    public float escapingXacceleration = 10f, escapingYacceleration = 6f;
    /// <summary>Flying-off speeds.</summary>
    public float escapingXspeed, escapingYspeed;

    private const float WindSpeed = 5f;
    private const float GoneAboveY = 30f;

    /// <inheritdoc />
    protected override void Awake() => myTrans = transform;

    /// <inheritdoc />
    protected override void Start()
    {
        if (GameManager.GM is { } gm) targetPos = gm.playerDeathPos;
        ropeStartPos = rope.position;
        xToStop = targetPos.X;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (currentState == 0 && xToStop > -1000f) FlyIn(dt);
        if (currentState == 1 && heroPlace && heroPlace.position.Y > targetPos.Y) Lower(dt);
        if (currentState == 2) WindUp(dt);
        if (currentState == 3) FlyOff(dt);
    }

    // The approach speed is 1 plus the distance left, so it slows down and stops right above the hero's place.
    private void FlyIn(float dt)
    {
        var p = myTrans.position;
        float x = p.X + (minSpeedToPlace + (xToStop - p.X)) * dt;
        if (xToStop <= x) currentState = 1;
        myTrans.position = new Vector3(x, p.Y, p.Z);
        SetRopeY(heroPlace.position.Y);
    }

    private void Lower(float dt)
    {
        float y = heroPlace.position.Y - ropeSpeed * dt;
        if (targetPos.Y >= y)
        {
            SetRopeY(targetPos.Y);
            heroPlace.position = targetPos;
            if (GameManager.GM is { currentPlayerCharacter: { } hero })
            {
                hero.SetActive(true);
                hero.GetComponent<Character>()?.StartWalkingDB();
            }
            Destroy(heroPlace.gameObject);
            currentState = 2;
            return;
        }
        var f = heroPlace.position;
        heroPlace.position = new Vector3(f.X, y, f.Z);
        SetRopeY(y);
    }

    private void WindUp(float dt)
    {
        var lp = rope.localPosition;
        float y = lp.Y + WindSpeed * dt;
        if (y >= ropeStartY)
        {
            y = ropeStartY;
            currentState = 3;
        }
        rope.localPosition = new Vector3(lp.X, y, lp.Z);
    }

    private void FlyOff(float dt)
    {
        escapingXspeed += escapingXacceleration * dt;
        escapingYspeed += escapingYacceleration * dt;
        myTrans.position += new Vector3(escapingXspeed * dt, escapingYspeed * dt, 0f);
        if (myTrans.position.Y > GoneAboveY) Destroy(gameObject);
    }

    private void SetRopeY(float y)
    {
        var r = rope.position;
        rope.position = new Vector3(r.X, y, r.Z);
    }
}
