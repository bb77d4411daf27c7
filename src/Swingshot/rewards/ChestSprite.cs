using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Rewards;

/// <summary>
/// The gift chest's picture: while coins spill out it swings back and forth about its base; asked to stop, it
/// settles the next time it passes upright.
/// </summary>
public class ChestSprite : Behaviour
{
    public bool shaking;
    /// <summary>Not read by the game.</summary>
    public bool requestStop;
    public Transform myTrans = null!;
    /// <summary>Direction of the swing, +1 or -1.</summary>
    public float modifier = 1f;
    /// <summary>Present angle in degrees; 0 is at rest.</summary>
    public float currentZ;
    /// <summary>Largest angle of the swing, degrees.</summary>
    public float maxZ = 15f;
    /// <summary>Swing speed, degrees per second.</summary>
    public float rotationSpeed = 500f;

    protected override void Start() => myTrans = transform;

    /// <summary>Starts the swing.</summary>
    public void StartShaking()
    {
        modifier = 1f;
        currentZ = 0.01f;
        shaking = true;
    }

    /// <summary>Lets the swing settle.</summary>
    public void StopShaking() => shaking = false;

    protected override void Update()
    {
        if (currentZ != 0f) currentZ += modifier * rotationSpeed * Time.deltaTime;
        if (shaking)
        {
            if (MathF.Abs(currentZ) > MathF.Abs(maxZ))
            {
                currentZ = currentZ < 0f ? -maxZ : maxZ;
                modifier = -modifier;
            }
        }
        else if ((modifier > 0f && currentZ > 0f) || (modifier < 0f && currentZ < 0f))
        {
            // Moving away from rest again: it has just passed upright.
            currentZ = 0f;
        }
        myTrans.localRotation = Rotation.Z(currentZ);
    }
}
