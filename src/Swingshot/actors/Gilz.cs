using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Actors;

/// <summary>
/// A cartridge casing thrown out of the gun: it pops up, drifts backwards, spins and falls, and vanishes
/// 1.2 units below where it was thrown.
/// </summary>
public class Gilz : Behaviour
{
    public float xAcceleration;
    public float yAccelerationMin = -30f;
    public float yAccelerationMax = -20f;
    public float yAcceleration = -25f;
    public float xSpeedMin = 2f;
    public float xSpeedMax = 4f;
    public float xSpeed = 3f;
    public float ySpeedMin = 7f;
    public float ySpeedMax = 13f;
    public float ySpeed = 10f;
    public float rotatingSpeedMin = 50f;
    public float rotatingSpeedMax = 75f;
    public float rotatingSpeed = 60f;
    public bool rotating = true;
    /// <summary>Spin angle in degrees.</summary>
    public float myZ;
    /// <summary>+1 flies right, -1 left.</summary>
    public float dir = 1f;
    public float destroyY = -100f;
    public Transform myTrans = null!;

    protected override void Awake()
    {
        myTrans = transform;
        myZ = myTrans.rotation.Z;
        yAcceleration = GameRandom.Range(yAccelerationMin, yAccelerationMax);
        ySpeed = GameRandom.Range(ySpeedMin, ySpeedMax);
        xSpeed = GameRandom.Range(xSpeedMin, xSpeedMax);
        rotatingSpeed = GameRandom.Range(rotatingSpeedMin, rotatingSpeedMax);
        destroyY = myTrans.position.Y - 1.2f;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        Vector3 p = myTrans.position;
        myTrans.position = new Vector3(p.X + xSpeed * dir * dt, p.Y + ySpeed * dt, 0f);
        xSpeed += xAcceleration * dt;
        ySpeed += yAcceleration * dt;
        if (rotating)
        {
            // Spins fastest at launch and when falling.
            myZ -= dir * MathF.Abs(ySpeed * rotatingSpeed) * dt;
            myTrans.rotation = Rotation.Z(myZ);
        }
        if (myTrans.position.Y < destroyY) Destroy(gameObject);
    }
}
