/*
 * Drives a body at half time scale and compares what is drawn, the logical position plus the
 * transform's draw offset, from one frame to the next. One test measures the movement per frame
 * for three ways of moving an object; the other moves a body by hand and checks that the offset
 * does not smear the jump. Both begin with Fresh(), then set the speed, then the time scale, and
 * only then measure, since the offset depends on steps already taken.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;
using static Swingshot.Engine.Tests.Physics.PhysicsObjects;

namespace Swingshot.Engine.Tests.Physics;

/// <summary>In slow motion a step comes every other frame; the drawn position must still move every frame.</summary>
public class InterpolationTests
{
    public enum Mover { Velocity, FixedUpdateTransform, ChildOfMovingBody }

    private sealed class FixedWalker : Behaviour
    {
        public float speed;
        protected internal override void FixedUpdate() => transform.Translate(new Vector3(speed * Time.deltaTime, 0f, 0f));
    }

    /// <summary>
    /// Adds the offset to the logical position in the XY plane, so a test sees the drawn place
    /// without rendering anything.
    /// </summary>
    private static Vector2 Drawn(Transform t) => new Vector2(t.position.X, t.position.Y) + t.DrawOffset();

    [Theory]
    [InlineData(Mover.Velocity)]
    [InlineData(Mover.FixedUpdateTransform)]
    [InlineData(Mover.ChildOfMovingBody)]
    public void At_half_speed_the_drawn_body_moves_the_same_amount_every_frame(Mover mover)
    {
        var f = Fresh();
        var go = Box("runner", Vector2.Zero, new Vector2(0.5f), RigidbodyType2D.Kinematic);
        var perFrame = new Vector2(6f / 120f, 0f); // 6 units/s at half of 1/60 s
        switch (mover)
        {
            case Mover.Velocity:
                go.Body().velocity = new Vector2(6f, 0f);
                break;
            case Mover.FixedUpdateTransform:
                go.AddComponent<FixedWalker>().speed = 6f;
                break;
            case Mover.ChildOfMovingBody:
                go.Body().velocity = new Vector2(6f, 0f);
                // The rider climbs at 3 units/s while its parent carries it at 6, so its drawn
                // movement must combine both: 6/120 = 0.05 across and 3/120 = 0.025 up per frame.
                var rider = Box("rider", new Vector2(0f, 1f), new Vector2(0.2f), RigidbodyType2D.Kinematic, parent: go.transform);
                rider.Body().velocity = new Vector2(0f, 3f);
                go = rider;
                perFrame = new Vector2(6f / 120f, 3f / 120f);
                break;
        }
        f.Tick(5);
        // Slowed only after five full-speed frames; three more let the half-speed rhythm settle
        // before the first measurement.
        Time.timeScale = 0.5f;
        f.Tick(3);

        var last = Drawn(go.transform);
        int framesWithoutStep = 0;
        for (int i = 0; i < 12; i++)
        {
            var logical = go.transform.position;
            f.Tick();
            // An unchanged logical position means no fixed step ran this frame; at half speed that
            // is 6 of the 12 frames.
            if (go.transform.position == logical) framesWithoutStep++;
            var now = Drawn(go.transform);
            Assert.Equal(perFrame.X, now.X - last.X, 4);
            Assert.Equal(perFrame.Y, now.Y - last.Y, 4);
            last = now;
        }
        Assert.Equal(6, framesWithoutStep); // the smoothness comes from the offsets, not from extra steps
    }

    [Fact]
    public void A_teleported_body_is_drawn_where_it_was_put()
    {
        var f = Fresh();
        var go = Box("runner", Vector2.Zero, new Vector2(0.5f), RigidbodyType2D.Kinematic);
        go.Body().velocity = new Vector2(6f, 0f);
        Time.timeScale = 0.5f;
        f.Tick(5);
        // Without an offset to begin with, the zero check after the move would prove nothing.
        Assert.NotEqual(Vector2.Zero, go.transform.interpolationOffset);

        go.Body().position = new Vector2(50f, 0f);
        // Checked before any tick: assigning the position must itself clear the offset. One step
        // is 6/60 = 0.1 units, which gives the upper bound below.
        Assert.Equal(Vector2.Zero, go.transform.interpolationOffset);
        f.Tick();
        Assert.InRange(Drawn(go.transform).X, 50f, 50.11f); // at most one step of its own motion, nothing of the jump
    }
}
