/*
 * Exercises the table of layer pairs that ignore each other, both through its getters and through
 * the contacts that recorders count. Contacts are checked after ticks, so a layer change is judged
 * by what the next steps make of it. The ignore table is static, so each test that builds a scene
 * starts with Fresh(), which resets the physics settings.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;
using static Swingshot.Engine.Tests.Physics.PhysicsObjects;

namespace Swingshot.Engine.Tests.Physics;

public class LayerTests
{
    [Fact]
    public void Ignored_layers_pass_through_each_other()
    {
        var f = Fresh();
        Physics2D.IgnoreLayerCollision(8, 9);
        // Set as (8, 9) and read as (9, 8): the order of the pair must not matter.
        Assert.True(Physics2D.GetIgnoreLayerCollision(9, 8));
        Assert.False(Physics2D.GetIgnoreLayerCollision(8, 8));
        // Every bit is set except bit 9, the one layer that layer 8 now ignores: ~512 = -513.
        Assert.Equal(~(1 << 9), Physics2D.GetLayerCollisionMask(8));
        var floor = Box("floor", new Vector2(0f, -1f), new Vector2(10f, 1f));
        floor.layer = 9;
        var ball = Box("ball", Vector2.Zero, new Vector2(0.5f), RigidbodyType2D.Dynamic);
        ball.layer = 8;
        ball.Body().gravityScale = 1f;

        f.Tick(90);

        Assert.Equal(0, ball.Recorder().count);
        // The floor spans y -1.5 to -0.5, so a ball below -3 has gone right through it.
        Assert.True(ball.Body().position.Y < -3f);

        Physics2D.ResetSettings();
        Assert.False(Physics2D.GetIgnoreLayerCollision(8, 9));
    }

    [Fact]
    public void Changing_a_layer_at_run_time_starts_and_ends_contacts()
    {
        var f = Fresh();
        Physics2D.IgnoreLayerCollision(0, 9);
        var zone = Box("zone", Vector2.Zero, Vector2.One, trigger: true);
        var guard = Box("guard", Vector2.Zero, new Vector2(0.5f), RigidbodyType2D.Kinematic);
        guard.layer = 9;
        f.Tick(3);
        Assert.Equal(0, zone.Recorder().count);

        // The pair (0, 3) is not ignored, so the overlap that was there all along now counts as a
        // new contact, without either object moving.
        guard.layer = 3;
        f.Tick(3);
        Assert.Equal(1, zone.Recorder().count);

        guard.layer = 9; // the contact ends while ignored, and begins again when it is not
        f.Tick(3);
        Assert.Equal(1, zone.Recorder().count);
        guard.layer = 3;
        f.Tick(3);
        Assert.Equal(2, zone.Recorder().count);

        zone.layer = 9; // the zone's own layer counts too
        // The ignored pair is now reached with the zone on 9 and the guard on 0, the reverse of
        // before. Moving the zone to 5 then begins the third contact, and both recorders must
        // agree on the count.
        guard.layer = 0;
        f.Tick(3);
        zone.layer = 5;
        f.Tick(3);
        Assert.Equal(3, zone.Recorder().count);
        Assert.Equal(3, guard.Recorder().count);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 32)]
    public void Layers_outside_0_to_31_are_refused(int a, int b)
    {
        // The two cases put the bad value first in one argument and then in the other, so setter
        // and getter must each check both.
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.IgnoreLayerCollision(a, b));
        Assert.Throws<ArgumentOutOfRangeException>(() => Physics2D.GetIgnoreLayerCollision(a, b));
    }
}
