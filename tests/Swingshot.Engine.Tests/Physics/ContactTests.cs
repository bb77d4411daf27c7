/*
 * Checks which pairs of colliders report contacts, how often, to whom and with what details. Each
 * test lays out boxes, lets the loop run some physics steps and reads the ContactRecorder on
 * either side. A contact is reported once when it begins and not again while it lasts; only
 * separating and meeting again gives a second report. Solid contacts also stop the moving body, so
 * some tests check where it ends up.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;
using static Swingshot.Engine.Tests.Physics.PhysicsObjects;

namespace Swingshot.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_trigger_reports_once_per_contact_on_both_sides_and_again_after_separating()
    {
        var f = Fresh();
        var zone = Box("zone", new Vector2(2f, 0f), new Vector2(1f, 1f), trigger: true);
        var walker = Box("walker", Vector2.Zero, new Vector2(0.5f), RigidbodyType2D.Kinematic);
        walker.Body().velocity = new Vector2(6f, 0f); // 0.1 per step: overlaps the zone for many steps

        // The walker overlaps the zone while its centre is between x 1.25 and 2.75, about 15
        // steps. After 40 it stands at x 4, clear of the zone, so the way back begins a new
        // contact.
        f.Tick(40);
        Assert.Equal(new[] { walker.Collider() }, zone.Recorder().triggers);
        Assert.Equal(new Collider2D[] { zone.Collider() }, walker.Recorder().triggers);
        Assert.Empty(zone.Recorder().collisions);

        walker.Body().velocity = new Vector2(-6f, 0f); // back through it: a second contact
        f.Tick(40);
        Assert.Equal(2, zone.Recorder().triggers.Count);
        Assert.Equal(2, walker.Recorder().triggers.Count);
    }

    [Fact]
    public void A_falling_body_hits_the_ground_once_on_both_sides_and_comes_to_rest_on_it()
    {
        var f = Fresh();
        var ground = Box("ground", new Vector2(0f, -1f), new Vector2(10f, 1f));
        var coin = Box("coin", new Vector2(0.3f, 2f), new Vector2(0.4f), RigidbodyType2D.Dynamic);
        coin.Body().gravityScale = 1f;

        // The coin has 2.3 units to fall, about 41 steps, so it lies on the ground for most of the
        // 180. A resting contact that was lost and found again would show as a second collision.
        f.Tick(180);

        var onGround = Assert.Single(ground.Recorder().collisions);
        // Each side gets its own view: gameObject and collider are the other party's,
        // otherCollider is the listener's own.
        Assert.Same(coin, onGround.gameObject);
        Assert.Same(coin.Collider(), onGround.collider);
        Assert.Same(ground.Collider(), onGround.otherCollider);
        var onCoin = Assert.Single(coin.Recorder().collisions);
        Assert.Same(ground, onCoin.gameObject);
        Assert.Same(ground.Collider(), onCoin.collider);
        Assert.Equal(-0.5f, onCoin.point.Y, 2); // met on the ground's top face

        // The ground's top is at -1 + 0.5 = -0.5, and half the coin is 0.2.
        Assert.Equal(-0.3f, coin.Body().position.Y, 3); // top of the ground + half the coin
        Assert.Equal(0.3f, coin.Body().position.X, 4);
        Assert.Equal(0f, coin.Body().velocity.Y, 3);
        Assert.Equal(1, f.scene.physics.touchingPairCount);
    }

    [Fact]
    public void A_resting_body_still_slides_along_the_ground()
    {
        var f = Fresh();
        Box("ground", new Vector2(0f, -1f), new Vector2(20f, 1f));
        // Placed exactly on the ground: its lower edge is at -0.25 - 0.25 = -0.5.
        var crate = Box("crate", new Vector2(0f, -0.25f), new Vector2(0.5f), RigidbodyType2D.Dynamic);
        crate.Body().gravityScale = 1f;
        f.Tick(10);

        // Only the horizontal part is replaced. Sixty steps at 3 units/s should cover 3 units, so
        // the contact may neither slow the crate nor catch on the ground, and gravity may not sink
        // it.
        crate.Body().velocity = new Vector2(3f, crate.Body().velocity.Y);
        f.Tick(60);

        Assert.Equal(3f, crate.Body().position.X, 1);
        Assert.Equal(-0.25f, crate.Body().position.Y, 3);
        Assert.Single(crate.Recorder().collisions);
    }

    /// <summary>
    /// None means no Rigidbody2D at all, which is not the same case as a body of type Static.
    /// </summary>
    public enum Side { None, Static, Kinematic, Dynamic }

    /// <summary>
    /// The rows follow two rules. If either collider is a trigger, at least one side needs a
    /// kinematic or dynamic body. If both are solid, one side must be dynamic.
    /// </summary>
    [Theory]
    [InlineData(Side.None, true, Side.None, false, 0)]          // two static colliders never meet
    [InlineData(Side.Static, true, Side.None, false, 0)]        // a static body is no body for triggers
    [InlineData(Side.Kinematic, true, Side.None, false, 1)]
    [InlineData(Side.None, true, Side.Kinematic, false, 1)]
    [InlineData(Side.Kinematic, true, Side.Kinematic, false, 1)]
    [InlineData(Side.Kinematic, false, Side.None, false, 0)]    // solids need a dynamic side
    [InlineData(Side.Kinematic, false, Side.Kinematic, false, 0)]
    [InlineData(Side.Dynamic, false, Side.None, false, 1)]
    [InlineData(Side.Dynamic, false, Side.Kinematic, false, 1)]
    [InlineData(Side.Dynamic, false, Side.Dynamic, false, 1)]
    [InlineData(Side.Dynamic, true, Side.Static, false, 1)]
    public void Which_pairs_report(Side a, bool aTrigger, Side b, bool bTrigger, int expected)
    {
        var f = Fresh();
        var one = Box("a", Vector2.Zero, Vector2.One, Body(a), aTrigger);
        // The boxes overlap from the start, so a pair that may report does so without any motion.
        // Three ticks also show that it reports once and not at each step.
        var two = Box("b", new Vector2(0.2f, 0.1f), Vector2.One, Body(b), bTrigger);

        f.Tick(3);

        Assert.Equal(expected, one.Recorder().count);
        Assert.Equal(expected, two.Recorder().count);
        // One trigger is enough to make the contact a trigger for both sides; otherwise it has to
        // arrive as a collision.
        if (expected == 1) Assert.Equal(aTrigger || bTrigger, one.Recorder().triggers.Count == 1);
    }

    private static RigidbodyType2D? Body(Side s) => s switch
    {
        Side.Static => RigidbodyType2D.Static,
        Side.Kinematic => RigidbodyType2D.Kinematic,
        Side.Dynamic => RigidbodyType2D.Dynamic,
        _ => null,
    };

    [Fact]
    public void A_child_collider_belongs_to_its_parents_body_and_both_objects_hear_of_its_contacts()
    {
        var f = Fresh();
        var enemy = new GameObject("enemy");
        enemy.transform.position = new Vector3(5f, 0f, 0f);
        enemy.AddComponent<Rigidbody2D>().isKinematic = true;
        // The enemy has no collider of its own, so whatever is recorded here came through a child.
        var enemyEars = enemy.AddComponent<ContactRecorder>();
        var head = Box("head", new Vector2(5f, 0.8f), new Vector2(0.4f), parent: enemy.transform);
        var behind = Box("behind", new Vector2(7f, 0.8f), new Vector2(0.5f, 3f), trigger: true, parent: enemy.transform);
        var bullet = Box("bullet", new Vector2(0f, 0.8f), new Vector2(0.1f), RigidbodyType2D.Dynamic);
        // At 2.5 units per step, three steps would carry the bullet to x 7.5, past the zone that
        // starts at 6.75, if the head at 4.8 did not stop it.
        bullet.Body().velocity = new Vector2(150f, 0f);
        Assert.Same(enemy.Body(), head.Collider().attachedRigidbody);
        Assert.Same(enemy.Body(), behind.Collider().attachedRigidbody);

        f.Tick(3);

        // The solid hit: the other side's object is the body's object, the other collider the child's.
        var toBullet = Assert.Single(bullet.Recorder().collisions);
        // gameObject names the object that holds the body, not the child that was hit; collider is
        // what tells which part it was.
        Assert.Same(enemy, toBullet.gameObject);
        Assert.Same(head.Collider(), toBullet.collider);
        Assert.Same(enemy.Body(), toBullet.rigidbody);
        var toHead = Assert.Single(head.Recorder().collisions);
        Assert.Same(bullet, toHead.gameObject);
        Assert.Same(head.Collider(), toHead.otherCollider);
        var toEnemy = Assert.Single(enemyEars.collisions);
        Assert.Same(bullet, toEnemy.gameObject);
        Assert.Same(head.Collider(), toEnemy.otherCollider);
        Assert.Empty(behind.Recorder().triggers); // stopped on the head, it never reached the zone behind

        // A trigger child: its own object and the body's object get the other collider.
        bullet.Body().position = new Vector2(7f, 0.8f);
        // The bullet was put straight into the zone behind the head, so the overlap alone must
        // give the report.
        f.Tick();
        Assert.Equal(new Collider2D[] { bullet.Collider() }, behind.Recorder().triggers);
        Assert.Equal(new Collider2D[] { bullet.Collider() }, enemyEars.triggers);
        Assert.Equal(new Collider2D[] { behind.Collider() }, bullet.Recorder().triggers);
    }

    [Fact]
    public void Colliders_of_one_body_never_meet_each_other()
    {
        var f = Fresh();
        var body = Box("body", Vector2.Zero, Vector2.One, RigidbodyType2D.Dynamic);
        // A dynamic body against a trigger would normally report, so the silence comes from both
        // colliders having the same body.
        var part = Box("part", Vector2.Zero, Vector2.One, trigger: true, parent: body.transform);

        f.Tick(3);

        Assert.Equal(0, body.Recorder().count);
        Assert.Equal(0, part.Recorder().count);
        // Unmoved after three ticks: the overlap does not push the body, and it does not fall
        // either. Tests that want a fall set gravityScale themselves.
        Assert.Equal(Vector2.Zero, body.Body().position);
    }

    [Fact]
    public void A_kinematic_body_moved_by_its_transform_still_triggers()
    {
        var f = Fresh();
        var marker = Box("marker", new Vector2(4f, 0f), new Vector2(0.2f, 4f), trigger: true);
        var hero = Box("hero", Vector2.Zero, new Vector2(0.6f, 1.6f), RigidbodyType2D.Kinematic);
        f.Tick();

        // Moved through the transform, with no velocity set. The hero's right edge lands at 4.1,
        // past the marker's left edge at 3.9, so the step has to pick up the new place by itself.
        hero.transform.position = new Vector3(3.8f, 0f, 0f);
        f.Tick();

        Assert.Equal(new Collider2D[] { hero.Collider() }, marker.Recorder().triggers);
        Assert.Equal(new Collider2D[] { marker.Collider() }, hero.Recorder().triggers);
    }
}
