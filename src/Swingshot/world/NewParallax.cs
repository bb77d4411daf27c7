using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.World;

/// <summary>
/// Moves a scenery object or a cloud: a layer object follows the walking hero at a share of his speed (so it
/// slides back against the camera more slowly than the ground, the nearer the faster), a cloud drifts at its own
/// speed. Once it is more than 15 units left of the camera it leaves the world.
/// </summary>
public sealed class NewParallax : Behaviour
{
    /// <summary>How far behind the camera an object may fall before it goes.</summary>
    public const float BehindLimit = 15f;

    /// <summary>Its own transform.</summary>
    public Transform myTrans = null!;
    /// <summary>The main camera's transform.</summary>
    public Transform? parentTrans;
    /// <summary>Share of the hero's speed the object follows.</summary>
    public float offset = 0.9f;
    /// <summary>Own drift in units per second (negative is leftwards); 0 follows the hero instead.</summary>
    public float xSpeed;

    /// <summary>The template it was made from, so it can be used again once it leaves.</summary>
    internal Template? origin;
    private Cloud? _cloud;

    /// <inheritdoc />
    protected override void Awake()
    {
        myTrans = transform;
        parentTrans = Camera.main?.transform;
        _cloud = GetComponent<Cloud>();
    }

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        if (GameManager.GM is not { } gm) return;
        float dt = Time.fixedDeltaTime;
        var gc = GameCamera.GC;
        var hero = Character.PlayerChar;
        if (!hero || gm.parallaxFreeze)
        {
            // The level is over (or no hero): only own drift, and nothing while the camera waits.
            if (gc && (xSpeed != 0f || !gc!.frontWaiting)) Move(xSpeed * dt);
        }
        else if (xSpeed != 0f) Move(xSpeed * dt);
        else if (gc && !gc!.frontWaiting)
        {
            float step = hero!.moveSpeed * offset * dt;
            if (step > 0f) Move(step);
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!parentTrans) parentTrans = Camera.main?.transform;
        if (!parentTrans || WorldX(myTrans) >= WorldX(parentTrans!) - BehindLimit) return;
        if (ThemeManager.TM is not { } tm)
        {
            Destroy(gameObject);
            return;
        }
        // Put away first, then report: the clouds called in to replace it may be this very one, used again.
        tm.Remove(gameObject);
        if (_cloud) tm.ChangeCloudsNumber(-1);
    }

    // Scenery stands at the root: its local place is its world place, with no matrix to work out every frame.
    private void Move(float dx)
    {
        if (myTrans.parent is null)
        {
            var l = myTrans.localPosition;
            myTrans.localPosition = new Vector3(l.X + dx, l.Y, l.Z);
            return;
        }
        var p = myTrans.position;
        myTrans.position = new Vector3(p.X + dx, p.Y, p.Z);
    }

    private static float WorldX(Transform t) => t.parent is null ? t.localPosition.X : t.position.X;
}
