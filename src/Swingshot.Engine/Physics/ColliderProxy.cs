using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>One collider's state for the current step, copied once so the contact passes read flat data.</summary>
internal struct ColliderProxy
{
    public Collider2D collider;
    public Rigidbody2D? body;
    public RigidbodyType2D kind;   // Static also for a collider without a body
    public bool trigger;
    public int layer;
    public uint id;
    public Vector2 min, max;       // box where the body's motion left it, before any push-out
    public Vector2 sweptMin, sweptMax; // covers the whole step's motion

    /// <summary>Push-out applied to the body so far in this step.</summary>
    public readonly Vector2 Correction => body is null ? Vector2.Zero : body.correction;

    /// <summary>Motion of the body in this step so far, push-out included.</summary>
    public readonly Vector2 Motion => body is null ? Vector2.Zero : body.stepDelta;
}
