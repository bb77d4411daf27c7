using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Actors;

// Aiming and the trigger: how the gun is posed each frame and when a trigger pull fires.
public partial class Character
{
    private static readonly Color LitHalf = new(1f, 1f, 1f, 0.498f);
    private static readonly Color DarkHalf = new(0f, 0f, 0f, 0f);

    /// <summary>
    /// The trigger: fires when alive and <see cref="shootWaiting"/> is exactly 0. While a control-mode
    /// switch exists, fighters other than the hero fire regardless.
    /// </summary>
    public void Shoot()
    {
        bool ready = !dead && shootWaiting == 0f;
        if (!ready && !(PrototypeManager.PM && !gameObject.CompareTag("Player"))) return;
        randomWalking = false;
        DisableDB();
        myGun.Shoot();
    }

    /// <summary>The gun part's local rotation, mirrored for a fighter facing left.</summary>
    public Quaternion GunTransLocalRotation()
    {
        Quaternion q = gunTrans.localRotation;
        float sx = myTrans.localScale.X;
        if (sx <= 0f) q.Z *= sx;
        return q;
    }

    /// <summary>World height of the head part: a bullet at or above it is a headshot.</summary>
    public float MyHeadBottomY() => headTrans.position.Y;

    /// <summary>Periodic firing: only fires while a control-mode switch exists; the interval wanders by ±15%.</summary>
    private void ShootWithDelay(float secs)
    {
        _shootDelay = secs;
        Invoke(_shootAfterDelay ??= ShootAfterDelay, secs);
    }

    private void ShootAfterDelay()
    {
        if (PrototypeManager.PM && !dead) Shoot();
        if (dead) return;
        ShootWithDelay(GameRandom.Range(0.85f * _shootDelay, 1.15f * _shootDelay));
    }

    /// <summary>The title-screen hero fires every 2 to 5 seconds while in title mode.</summary>
    private IEnumerator<Wait> TitleShooting()
    {
        while (true)
        {
            yield return Wait.Seconds(GameRandom.Range(2f, 5f));
            shootWaiting = 0f;
            Shoot();
            if (!titleMode) yield break;
        }
    }

    /// <summary>Poses the gun and the head: the hero's swing (or slider, or fixed target), an enemy's tracking.</summary>
    private void RotatingGun()
    {
        bool isPlayer = gameObject.CompareTag("Player");
        var pm = PrototypeManager.PM;
        if (isPlayer && !slideTargeting && !charToAim) AutoSwing();
        else if (isPlayer && slideTargeting && !charToAim && pm)
        {
            float angle = rotationMinZ + (rotationMaxZ - rotationMinZ) * pm!.mySlid.value;
            gunTrans.localRotation = Rotation.Z(angle);
            headTrans.localRotation = Rotation.Z(angle / 2.25f);
        }
        else if (isPlayer && charToAim)
        {
            Vector3 t = charToAim!.transform.position, g = gunTrans.position;
            float angle = MathF.Atan2(t.Y - g.Y, t.X - g.X) * 57.29578f;
            gunTrans.localRotation = Rotation.Z(angle);
            headTrans.localRotation = Rotation.Z(currentRotation / 2.25f);
        }
        else if (gameObject.CompareTag("Enemy") && PlayerChar && !PlayerChar!.dead)
        {
            Vector3 h = PlayerChar.myTrans.position, g = gunTrans.position;
            float a = MathF.Atan2(h.Y - g.Y, h.X - g.X) * 57.29578f + 180f;
            var r = Rotation.Z(a * myTrans.localScale.X);
            gunTrans.localRotation = r;
            headTrans.localRotation = r;
        }

        if (leftHand && myGun.leftArmPoint)
        {
            var lt = leftHand!.transform;
            lt.localRotation = gunTrans.localRotation;
            lt.position = myGun.leftArmPoint!.position;
        }
        if (polukrug_top && polukrug_bottom)
        {
            bool low = currentRotation < 0f;
            polukrug_bottom!.color = low ? LitHalf : DarkHalf;
            polukrug_top!.color = low ? DarkHalf : LitHalf;
        }
    }

    /// <summary>With steady aim, the swing's speed while the aim is within <see cref="SteadyAngle"/> of the head.</summary>
    public const float SteadySlowdown = 0.5f;
    /// <summary>How near (in degrees) the aim must pass the middle of the enemy's head for steady aim to slow it.</summary>
    public const float SteadyAngle = 6f;

    // The gun's pose against the line from its pivot to the middle of the current enemy's head.
    private bool AimNearHead()
    {
        if (GameManager.GM is not { } gm || !gm.currentMob || gm.currentMob!.GetComponent<Character>() is not { } mob) return false;
        if (!mob || mob.dead || mob.isBarrel || mob.isChest || !mob.head) return false;
        Vector2 head = DrawnRect.Of(mob.head) is { } r ? r.center : new Vector2(mob.headTrans.position.X, mob.headTrans.position.Y + 0.3f);
        Vector3 g = gunTrans.position;
        float toHead = MathF.Atan2(head.Y - g.Y, head.X - g.X) * Mathf.Rad2Deg;
        return MathF.Abs(toHead - currentRotation) <= SteadyAngle;
    }

    private void AutoSwing()
    {
        float dt = Time.deltaTime;
        bool still = myGun.recoil == 0f;
        if (moveSpeed != 0f || shootWaiting != 0f)
        {
            // Back to level while walking or waiting; the next swing starts upwards.
            rotationModifier = currentRotation > 0f ? -1f : 1f;
            if (still) currentRotation += rotationSpeed * 3f * rotationModifier * dt;
            if ((currentRotation <= 0f && rotationModifier < 0f) || (currentRotation >= 0f && rotationModifier > 0f))
                currentRotation = 0f;
        }
        else
        {
            if (still) currentRotation += rotationSpeed * rotationModifier * dt * (AssistOptions.steadyAim && AimNearHead() ? SteadySlowdown : 1f);
            // Clamped even while the recoil pushes.
            if (currentRotation >= rotationMaxZ)
            {
                currentRotation = rotationMaxZ;
                rotationModifier = -rotationModifier;
            }
            else if (currentRotation <= rotationMinZ)
            {
                currentRotation = rotationMinZ;
                rotationModifier = -rotationModifier;
            }
        }
        gunTrans.localRotation = Rotation.Z(currentRotation);
        headTrans.localRotation = Rotation.Z(currentRotation / 2.25f);
    }
}
