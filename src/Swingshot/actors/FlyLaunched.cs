using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Actors;

/// <summary>
/// The death fling: a killed fighter is thrown up and sideways, spins and falls out of the picture. It never
/// ends by itself; the fighter removes its body once it is below the controller's bottom line.
/// </summary>
public class FlyLaunched : Behaviour
{
    public float xAcceleration;
    public float yAcceleration = -30f;
    public float xSpeed = 2f;
    public float ySpeed = 10f;
    public bool rotating = true;
    /// <summary>Spin angle in degrees.</summary>
    public float myZ;
    /// <summary>Spin direction.</summary>
    public float dir = -1f;
    public Transform myTrans = null!;

    protected override void Awake()
    {
        myTrans = transform;
        myZ = myTrans.rotation.Z;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        Vector3 p = myTrans.position;
        myTrans.position = new Vector3(p.X + xSpeed * dt, p.Y + ySpeed * dt, 0f);
        xSpeed += xAcceleration * dt;
        ySpeed += yAcceleration * dt;
        if (rotating)
        {
            myZ += dir * MathF.Abs(ySpeed * 50f) * dt;
            myTrans.rotation = Rotation.Z(myZ);
        }
    }
}
