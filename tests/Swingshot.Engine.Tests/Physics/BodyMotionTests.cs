/*
 * Checks how a Rigidbody2D moves over counted physics steps: by gravity, forces, its own velocity,
 * MovePosition and direct placement. Each test sets up boxes in a fresh world, ticks a known
 * number of frames and compares the result with a value worked out by hand. The arithmetic rests
 * on one tick being one step of Dt. Where it matters what a move passes through, a trigger box in
 * the way records the contacts.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;
using static Swingshot.Engine.Tests.Physics.PhysicsObjects;

namespace Swingshot.Engine.Tests.Physics;

public class BodyMotionTests
{
    /// <summary>
    /// The step length the expected values assume: a body at 3 units/s covers 3 × 10 / 60 = 0.5
    /// units in ten ticks.
    /// </summary>
    private const float Dt = 1f / 60f;

    [Theory]
    [InlineData(1f, 0f, -9.81f, 30)]
    [InlineData(0f, 0f, -9.81f, 30)]
    [InlineData(2.5f, 0f, -9.81f, 12)]
    [InlineData(1f, 3f, -2f, 20)] // gravity set by the game
    public void Gravity_adds_g_dt_each_step_scaled_by_the_body(float scale, float gx, float gy, int steps)
    {
        var f = Fresh();
        Physics2D.gravity = new Vector2(gx, gy);
        var rb = Box("ball", new Vector2(0, 100), Vector2.One, RigidbodyType2D.Dynamic).Body();
        rb.gravityScale = scale;

        f.Tick(steps);

        // For the first row, 30 steps give a velocity of -4.905 and fall = 465 / 3600 ≈ 0.1292, so
        // y ≈ 98.733. The smooth formula g t² / 2 would give 98.774, so three decimals are enough
        // to catch a change in the order of integration.
        var g = new Vector2(gx, gy) * scale;
        Assert.Equal(g.X * Dt * steps, rb.velocity.X, 4);
        Assert.Equal(g.Y * Dt * steps, rb.velocity.Y, 4);
        // Velocity first, then position: y = y0 + g dt² n(n+1)/2.
        float fall = Dt * Dt * steps * (steps + 1) / 2f;
        Assert.Equal(100f + g.Y * fall, rb.position.Y, 3);
        Assert.Equal(g.X * fall, rb.position.X, 3);
    }

    [Theory]
    [InlineData(ForceMode2D.Force, 2f, 120f, 1f)]            // F dt / m
    [InlineData(ForceMode2D.Force, 0.28f, 2500f, 148.8095f)] // a bullet of 25 × 100 pushed once: about 150 units/s
    [InlineData(ForceMode2D.Impulse, 4f, 8f, 2f)]            // F / m
    public void A_force_changes_the_velocity_once(ForceMode2D mode, float mass, float force, float dv)
    {
        var f = Fresh();
        var rb = Box("shot", Vector2.Zero, new Vector2(0.1f), RigidbodyType2D.Dynamic).Body();
        rb.mass = mass;
        rb.AddForce(new Vector2(force, 0f), mode);

        f.Tick();
        // Relative to the expected change, because float rounding grows with the value: about
        // 0.0015 for the bullet, 0.00001 for a change of 1.
        double tolerance = dv * 1e-5;
        Assert.Equal(dv, rb.velocity.X, tolerance);
        Assert.Equal(dv * Dt, rb.position.X, tolerance);

        f.Tick(5);
        // The force was used up by the first step. Were it kept, six steps would give six times dv
        // in the Force rows.
        Assert.Equal(dv, rb.velocity.X, tolerance);
    }

    [Fact]
    public void Switching_kinematic_and_dynamic_turns_gravity_and_forces_off_and_on()
    {
        var f = Fresh();
        var rb = Box("crate", Vector2.Zero, Vector2.One, RigidbodyType2D.Kinematic).Body();
        rb.gravityScale = 1f;
        rb.velocity = new Vector2(3f, 0f);
        rb.AddForce(new Vector2(0f, 600f), ForceMode2D.Impulse);

        f.Tick(10);
        Assert.True(rb.isKinematic);
        Assert.Equal(new Vector2(3f, 0f), rb.velocity); // a kinematic body keeps its velocity: no gravity, no force
        Assert.Equal(0.5f, rb.position.X, 4);
        Assert.Equal(0f, rb.position.Y, 4);

        // The impulse given while kinematic must be dropped, not saved for later: after ten
        // dynamic steps the vertical velocity is gravity's -1.635 alone.
        rb.isKinematic = false;
        f.Tick(10);
        Assert.Equal(RigidbodyType2D.Dynamic, rb.bodyType);
        Assert.Equal(-9.81f * 10 * Dt, rb.velocity.Y, 4);

        rb.isKinematic = true;
        // Going back to kinematic keeps the velocity the body had, and gravity stops adding to it.
        var frozen = rb.velocity;
        f.Tick(5);
        Assert.Equal(frozen, rb.velocity);
    }

    [Fact]
    public void MovePosition_moves_in_the_next_step_sweeping_through_what_lies_between()
    {
        var f = Fresh();
        // The gate spans x 2.4 to 2.6. The mover covers -0.1 to 0.1 before the step and 4.9 to 5.1
        // after it, so only a sweep along the path can find the gate.
        var gate = Box("gate", new Vector2(2.5f, 0f), new Vector2(0.2f, 1f), trigger: true);
        var mover = Box("mover", Vector2.Zero, new Vector2(0.2f), RigidbodyType2D.Kinematic);

        mover.Body().MovePosition(new Vector2(5f, 0f));
        Assert.Equal(0f, mover.Body().position.X); // nothing moves before the step
        f.Tick();
        Assert.Equal(5f, mover.Body().position.X, 4);
        Assert.Single(gate.Recorder().triggers);
        // The jump equals 300 units/s for one step, but none of that may stay behind as velocity.
        Assert.Equal(Vector2.Zero, mover.Body().velocity);

        f.Tick();
        Assert.Equal(5f, mover.Body().position.X, 4); // the target is used once
    }

    [Fact]
    public void Setting_position_teleports_without_touching_what_lies_between()
    {
        var f = Fresh();
        var gate = Box("gate", new Vector2(2.5f, 0f), new Vector2(0.2f, 1f), trigger: true);
        var mover = Box("mover", Vector2.Zero, new Vector2(0.2f), RigidbodyType2D.Kinematic);
        f.Tick();

        // The same layout as in the MovePosition test, but writing the position sweeps nothing, so
        // the gate must stay silent even over three steps.
        mover.Body().position = new Vector2(5f, 0f);
        f.Tick(3);

        Assert.Equal(5f, mover.transform.position.X, 4);
        Assert.Empty(gate.Recorder().triggers);
    }

    [Fact]
    public void A_body_that_is_not_simulated_neither_moves_nor_touches()
    {
        var f = Fresh();
        var zone = Box("zone", Vector2.Zero, Vector2.One, trigger: true);
        var rb = Box("ghost", Vector2.Zero, new Vector2(0.5f), RigidbodyType2D.Kinematic).Body();
        // The two boxes overlap from the start, so a contact would be reported at once if the body
        // took part.
        rb.simulated = false;
        rb.velocity = new Vector2(1f, 0f);

        f.Tick(5);
        Assert.Equal(0f, rb.position.X);
        Assert.Empty(zone.Recorder().triggers);

        rb.simulated = true;
        f.Tick();
        // An overlap that was there before the body joined counts as a new contact in its first
        // simulated step.
        Assert.Single(zone.Recorder().triggers);
        Assert.True(rb.position.X > 0f);
    }
}
