/*
 * Changes the world from inside contact hooks, while the physics step that calls them is still at
 * work. Callbacks set on ContactRecorder destroy, disable, create or throw, and the tests then
 * check who heard of which contact and what is left in the world. A removed collider gets no later
 * contacts in that step, and a newly created one joins after it. The loop's exception count shows
 * whether a hook or the step itself failed.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;
using static Swingshot.Engine.Tests.Physics.PhysicsObjects;

namespace Swingshot.Engine.Tests.Physics;

/// <summary>Hooks that destroy, disable or create colliders while the step is running.</summary>
public class CallbackRemovalTests
{
    [Fact]
    public void Destroying_objects_inside_a_hook_does_not_break_the_step()
    {
        var f = Fresh();
        var pit = Box("pit", Vector2.Zero, new Vector2(4f, 1f), trigger: true);
        pit.Recorder().onTrigger = (_, other) => Behaviour.Destroy(other.gameObject);
        var victims = new List<GameObject>();
        var heard = new List<ContactRecorder>();
        for (int i = 0; i < 3; i++)
        {
            // At -60 units/s a victim drops one unit per step. Its lower edge goes from 1.75 to
            // 0.75 and then to -0.25, below the pit's top at 0.5, so the contacts come in the
            // second tick.
            var v = Box($"v{i}", new Vector2(-1.2f + i * 1.2f, 2f), new Vector2(0.5f), RigidbodyType2D.Kinematic);
            v.Body().velocity = new Vector2(0f, -60f); // all reach the pit in the same step
            victims.Add(v);
            heard.Add(v.Recorder());
        }
        int before = f.scene.physics.colliderCount;

        f.Tick(2);

        Assert.Equal(0, f.loop.exceptionCount);
        Assert.Equal(3, pit.Recorder().triggers.Count);
        // A destroyed object compares equal to null although the list still holds the reference,
        // so Assert.Null would fail here.
        Assert.All(victims, v => Assert.True(v == null));
        Assert.All(heard, r => Assert.Single(r.triggers)); // each heard of its own contact once
        Assert.Equal(before - 3, f.scene.physics.colliderCount);
        // The pit has a collider but no body, so no bodies remain.
        Assert.Equal(0, f.scene.physics.bodyCount);
    }

    [Fact]
    public void A_bullet_destroyed_by_its_first_contact_has_no_later_ones()
    {
        var f = Fresh();
        var first = Box("first", new Vector2(2f, 0f), new Vector2(0.3f, 1f), trigger: true);
        var second = Box("second", new Vector2(2.6f, 0f), new Vector2(0.3f, 1f), trigger: true);
        var bullet = Box("bullet", new Vector2(0.5f, 0f), new Vector2(0.1f), RigidbodyType2D.Dynamic);
        bullet.Body().velocity = new Vector2(150f, 0f); // both zones lie within its next 2.5 units
        // The near zone's face is at x 1.85 and the far one's at 2.45, both on the path of the
        // same step. Contacts therefore have to be handled in order of distance, with a check that
        // the bullet still exists before each.
        bullet.Recorder().onTrigger = (r, _) => Behaviour.Destroy(r.gameObject);

        f.Tick(3);

        Assert.Single(first.Recorder().triggers);
        Assert.Empty(second.Recorder().triggers);
        Assert.True(bullet == null);
    }

    [Fact]
    public void Disabling_and_creating_colliders_inside_a_hook_applies_after_the_step()
    {
        var f = Fresh();
        var detector = Box("detector", Vector2.Zero, new Vector2(1f, 2f), trigger: true);
        var other = Box("other", new Vector2(0.3f, 0f), new Vector2(1f, 2f), trigger: true);
        GameObject? spawned = null;
        detector.Recorder().onTrigger = (r, c) =>
        {
            r.GetComponent<BoxCollider2D>()!.enabled = false; // switches itself off after the first shot
            c.gameObject.SetActive(false);                    // and takes the shot out of play
            // The hook could run more than once, and ??= keeps it to one spawned box.
            spawned ??= Box("spawned", Vector2.Zero, new Vector2(3f), trigger: true);
        };
        var shots = new List<GameObject>();
        for (int i = 0; i < 2; i++)
        {
            var shot = Box($"shot{i}", new Vector2(-3f, 0.5f * i), new Vector2(0.2f), RigidbodyType2D.Kinematic);
            // One step takes each shot from x -3 to -0.5, with its front edge at -0.4. That is
            // inside the detector, which starts at -0.5, but short of the other zone, which starts
            // at -0.2.
            shot.Body().velocity = new Vector2(150f, 0f);
            shots.Add(shot);
        }

        f.Tick();

        Assert.Equal(0, f.loop.exceptionCount);
        Assert.Single(detector.Recorder().triggers); // the second shot's contact came after it switched off
        Assert.False(shots[0].activeSelf);
        Assert.NotNull(spawned);
        Assert.Empty(spawned!.Recorder().triggers);  // joined after the step
        // Five colliders were made; the detector is disabled and shot0 is inactive.
        Assert.Equal(3, f.scene.physics.colliderCount); // other, spawned, shot1

        f.Tick();
        // In its second step shot1 goes from x -0.5 to 2, through both the spawned box and the
        // other zone.
        Assert.Equal(new[] { shots[1].Collider() }, spawned.Recorder().triggers);
        Assert.Equal(new[] { shots[1].Collider() }, other.Recorder().triggers);
        Assert.Single(detector.Recorder().triggers);
    }

    [Fact]
    public void A_hook_that_throws_is_reported_and_the_other_side_still_hears_of_the_contact()
    {
        var f = Fresh();
        var zone = Box("zone", Vector2.Zero, Vector2.One, trigger: true);
        zone.Recorder().onTrigger = (_, _) => throw new InvalidOperationException("boom");
        var walker = Box("walker", Vector2.Zero, new Vector2(0.5f), RigidbodyType2D.Kinematic);

        f.Tick();

        // The exception is caught around the single hook and counted, so the walker's own hook
        // still runs.
        Assert.Equal(1, f.loop.exceptionCount);
        Assert.Single(walker.Recorder().triggers);
    }
}
