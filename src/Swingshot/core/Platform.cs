using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Engine;

namespace Swingshot.Core;

/// <summary>
/// A platform that glides back and forth between two points for ever, each leg eased and lasting
/// <see cref="duration"/> seconds; a fighter that lands on it rides along. Only the control-mode test scene uses it.
/// </summary>
public sealed class Platform : Behaviour
{
    /// <summary>Horizontal travel of a leg.</summary>
    public float xAddition;
    /// <summary>Vertical travel of a leg.</summary>
    public float yAddition = 5f;
    /// <summary>Start and end of the current leg.</summary>
    public float minimumX = 10f, maximumX = 20f, minimumY = 10f, maximumY = 20f;
    /// <summary>Seconds per leg.</summary>
    public float duration = 20f;
    /// <summary>Game time the current leg began.</summary>
    public float startTime;
    /// <summary>Cached transform.</summary>
    public Transform myTrans = null!;
    /// <summary>The two ends of the travel and the end the platform is heading for.</summary>
    public Vector3 startPos, targetPos, nextTargetPos;
    /// <summary>True once set in motion.</summary>
    public bool moving;

    /// <inheritdoc />
    protected override void Awake()
    {
        myTrans = transform;
        startPos = myTrans.position;
    }

    /// <summary>Sets the platform travelling by (<paramref name="xAdd"/>, <paramref name="yAdd"/>) and back, <paramref name="dur"/> seconds a leg.</summary>
    public void StartMovement(float xAdd, float yAdd, float dur)
    {
        duration = dur;
        startTime = Time.time;
        xAddition = xAdd;
        yAddition = yAdd;
        startPos = myTrans.position;
        targetPos = nextTargetPos = startPos + new Vector3(xAdd, yAdd, 0f);
        minimumX = startPos.X;
        minimumY = startPos.Y;
        maximumX = nextTargetPos.X;
        maximumY = nextTargetPos.Y;
        moving = true;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!moving) return;
        float t = (Time.time - startTime) / duration;
        var p = new Vector3(Mathf.SmoothStep(minimumX, maximumX, t), Mathf.SmoothStep(minimumY, maximumY, t), 0f);
        myTrans.position = p;
        if ((p - nextTargetPos).LengthSquared() >= 0.0001f) return;
        nextTargetPos = nextTargetPos == targetPos ? startPos : targetPos;
        minimumX = p.X;
        minimumY = p.Y;
        maximumX = nextTargetPos.X;
        maximumY = nextTargetPos.Y;
        startTime = Time.time;
    }

    /// <inheritdoc />
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        var rider = collision.gameObject;
        if (rider.GetComponent<Character>() is null) return;
        var t = rider.transform;
        var p = t.position;
        t.position = new Vector3(myTrans.position.X, p.Y, p.Z);
        t.SetParent(myTrans);
    }
}
