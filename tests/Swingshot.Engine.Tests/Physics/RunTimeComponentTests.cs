/*
 * Changes the set of components in a running scene and checks both views of the result: what the
 * objects report and what the physics world counts. Lookups such as GetComponent and
 * attachedRigidbody are read straight after Destroy, while the world's counts are read after a
 * further tick. Positions and recorded contacts then show that the motion followed the change.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;
using static Swingshot.Engine.Tests.Physics.PhysicsObjects;

namespace Swingshot.Engine.Tests.Physics;

/// <summary>Bodies and colliders added and removed one at a time while the game runs.</summary>
public class RunTimeComponentTests
{
    [Fact]
    public void Destroying_the_grounds_collider_lets_what_rests_on_it_fall_and_the_ground_stays()
    {
        var f = Fresh();
        var ground = Box("ground", new Vector2(0f, -1f), new Vector2(10f, 1f));
        var crate = Box("crate", new Vector2(0f, -0.25f), new Vector2(0.5f), RigidbodyType2D.Dynamic);
        crate.Body().gravityScale = 1f;
        f.Tick(30);
        // The ground's top is at -1 + 0.5 = -0.5 and the crate is 0.25 from centre to edge, so it
        // rests at -0.25, where it was placed.
        Assert.Equal(-0.25f, crate.Body().position.Y, 3);

        Behaviour.Destroy(ground.Collider());
        Assert.Null(ground.GetComponent<BoxCollider2D>());
        f.Tick();
        Assert.Equal(0, f.scene.physics.touchingPairCount);
        // Only the crate's collider is left; the ground object and its recorder live on, which
        // lets the last checks read them.
        Assert.Equal(1, f.scene.physics.colliderCount);
        f.Tick(30);
        Assert.True(crate.Body().position.Y < -1f);
        Assert.True(ground);
        Assert.Single(ground.Recorder().collisions); // only the first landing
    }

    [Fact]
    public void Destroying_a_body_stops_its_object_and_leaves_its_collider_still_or_with_the_parents_body()
    {
        var f = Fresh();
        var cart = Box("cart", Vector2.Zero, new Vector2(1f), RigidbodyType2D.Kinematic);
        cart.Body().velocity = new Vector2(6f, 0f);
        var rider = Box("rider", new Vector2(0f, 1f), new Vector2(0.5f), RigidbodyType2D.Kinematic, parent: cart.transform);
        var zone = Box("zone", new Vector2(3f, 1f), new Vector2(0.5f), trigger: true);
        f.Tick(10);
        Assert.Same(rider.Body(), rider.Collider().attachedRigidbody);

        Behaviour.Destroy(rider.Body());
        Assert.Same(cart.Body(), rider.Collider().attachedRigidbody); // at once: it now rides on the cart's body
        f.Tick();
        // The cart's body alone remains; the rider keeps its collider and its place under the
        // cart.
        Assert.Equal(1, f.scene.physics.bodyCount);
        // At 0.1 units a step the cart takes the rider to about x = 4, through the zone that spans
        // 2.75 to 3.25.
        f.Tick(30);
        Assert.Contains(rider.Collider(), zone.Recorder().triggers); // the cart carried it into the zone
        Assert.Contains(zone.Collider(), cart.Recorder().triggers);  // and the cart's object heard of it too

        var x = cart.transform.position.X;
        Behaviour.Destroy(cart.Body());
        f.Tick();
        Assert.Null(rider.Collider().attachedRigidbody);
        f.Tick(10);
        Assert.Equal(x + 0.1f, cart.transform.position.X, 4); // only the step of the frame it was destroyed in
        Assert.Equal(0, f.scene.physics.bodyCount);
        // Cart, rider and zone keep their colliders: destroying a body does not take colliders
        // with it.
        Assert.Equal(3, f.scene.physics.colliderCount);
    }

    [Fact]
    public void A_body_added_at_run_time_makes_a_still_crate_fall()
    {
        var f = Fresh();
        var crate = Box("crate", new Vector2(0f, 5f), new Vector2(0.5f));
        f.Tick(10);
        Assert.Equal(5f, crate.transform.position.Y);
        // Added directly and not through Box, which would set gravityScale to 0, so the default
        // gravity scale makes it fall.
        crate.AddComponent<Rigidbody2D>();
        f.Tick(60);
        Assert.True(crate.transform.position.Y < 1f);
        Assert.Same(crate.GetComponent<Rigidbody2D>(), crate.Collider().attachedRigidbody);
    }
}
