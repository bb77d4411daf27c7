/*
 * Attached to a test object, it stores each trigger or collision the engine reports to it, then
 * runs the test's optional callback.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Physics;

/// <summary>Keeps every contact hook it receives, with where its object stood at that moment.</summary>
public sealed class ContactRecorder : Behaviour
{
    public readonly List<Collider2D> triggers = new();
    public readonly List<Collision2D> collisions = new();
    public readonly List<Vector2> positions = new();
    public readonly List<int> frames = new();
    public Action<ContactRecorder, Collider2D>? onTrigger;
    public Action<ContactRecorder, Collision2D>? onCollision;

    public int count => triggers.Count + collisions.Count;

    protected internal override void OnTriggerEnter2D(Collider2D other)
    {
        triggers.Add(other);
        Note();
        // Runs last, so the contact stays recorded even if the callback throws or destroys the
        // object.
        onTrigger?.Invoke(this, other);
    }

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        collisions.Add(collision);
        Note();
        onCollision?.Invoke(this, collision);
    }

    /// <summary>
    /// Called for both kinds of hook, so positions and frames share one index in order of arrival,
    /// across triggers and collisions together.
    /// </summary>
    private void Note()
    {
        var p = transform.position;
        positions.Add(new Vector2(p.X, p.Y));
        frames.Add(Time.frameCount);
    }
}
