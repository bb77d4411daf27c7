/*
 * Checks transform arithmetic: composing local placement into world placement, reparenting,
 * sibling order, and the Rotation helpers that convert between quaternions and angles in degrees.
 * Tests that create objects first call EngineFixture.FreshScene, then build a small hierarchy,
 * write on one side (local or world) and read the other. Positions are mostly compared through
 * Near, which allows for float rounding.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Compares X and Y to four decimals and ignores Z, so a test that turns out of the screen
    /// plane has to check Z itself.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }

    [Fact]
    public void World_placement_composes_scale_rotation_and_position()
    {
        EngineFixture.FreshScene();
        var parent = new GameObject("p").transform;
        parent.localPosition = new Vector3(10, 0, 0);
        parent.localRotation = Rotation.Z(90);
        parent.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("c").transform;
        child.SetParent(parent, worldPositionStays: false);
        child.localPosition = new Vector3(1, 0, 0);
        // The child's (1, 0) is scaled to (2, 0), turned by 90 degrees to (0, 2), then moved by
        // (10, 0). Adding the position before the turn would end up elsewhere.
        Near(new Vector3(10, 2, 0), child.position);
        Assert.Equal(90f, child.eulerZ, 3);
    }

    [Fact]
    public void Negative_x_scale_mirrors_children()
    {
        EngineFixture.FreshScene();
        var parent = new GameObject("p").transform;
        parent.localScale = new Vector3(-1, 1, 1);
        var child = new GameObject("c").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(0.5f, 1, 0);
        Near(new Vector3(-0.5f, 1, 0), child.position);
    }

    [Fact]
    public void Reparenting_keeps_world_or_local_placement_as_asked()
    {
        EngineFixture.FreshScene();
        var a = new GameObject("a").transform;
        a.localPosition = new Vector3(5, 5, 0);
        var b = new GameObject("b").transform;
        b.localPosition = new Vector3(1, 2, 0);
        b.SetParent(a, worldPositionStays: true);
        Near(new Vector3(1, 2, 0), b.position);
        // Keeping the world place means a new local one: (1, 2) - (5, 5) = (-4, -3). For c below
        // the local place is kept instead, so the world one becomes (5, 5) + (1, 2) = (6, 7).
        Near(new Vector3(-4, -3, 0), b.localPosition);
        var c = new GameObject("c").transform;
        c.localPosition = new Vector3(1, 2, 0);
        c.SetParent(a, worldPositionStays: false);
        Near(new Vector3(6, 7, 0), c.position);
    }

    [Theory]
    [InlineData(-1f, 1f, 0f, 1f, 1f, 0f)]   // a gun dropped by a left-facing fighter
    [InlineData(1f, 1f, 0f, -1f, 1f, 0f)]   // picked up by one
    [InlineData(-2f, 2f, 40f, 0.5f, -0.5f, -70f)] // turned and scaled both ways (uneven scales under a turn would shear)
    public void Reparenting_keeps_the_drawn_placement_under_turned_and_mirrored_parents(float fromSx, float fromSy, float fromRot,
        float toSx, float toSy, float toRot)
    {
        EngineFixture.FreshScene();
        var from = new GameObject("from").transform;
        from.localPosition = new Vector3(5f, 1f, 0f);
        from.localScale = new Vector3(fromSx, fromSy, 1f);
        from.localRotation = Rotation.Z(fromRot);
        var to = new GameObject("to").transform;
        to.localPosition = new Vector3(-2f, 3f, 0f);
        to.localScale = new Vector3(toSx, toSy, 1f);
        to.localRotation = Rotation.Z(toRot);
        var gun = new GameObject("gun").transform;
        gun.SetParent(from, false);
        gun.localPosition = new Vector3(1f, 0.5f, 0f);
        gun.localRotation = Rotation.Z(30f);
        // Points are compared instead of angles, because a mirrored parent reverses the direction
        // of turning and equal angles would not prove an equal picture. The origin, both axes and
        // an off-axis point together show a wrong position, turn, scale or mirroring.
        var points = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY, new Vector3(-0.7f, 2f, 0f) };
        var before = Array.ConvertAll(points, gun.TransformPoint);
        // Goes under the other parent, then out to no parent at all. Both moves are held against
        // the points taken at the start, so errors cannot build up unseen.
        foreach (var parent in new[] { to, null })
        {
            gun.SetParent(parent, worldPositionStays: true);
            for (int i = 0; i < points.Length; i++) Near(before[i], gun.TransformPoint(points[i]));
        }
    }

    [Fact]
    public void Setting_world_position_under_a_moved_parent()
    {
        EngineFixture.FreshScene();
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        b.SetParent(a, false);
        // The parent moves after the child was attached, so the child must use the parent's
        // current place: (0, 1) - (3, 0) = (-3, 1).
        a.localPosition = new Vector3(3, 0, 0);
        b.position = new Vector3(0, 1, 0);
        Near(new Vector3(-3, 1, 0), b.localPosition);
        // Setting a world position fixes only the local one. The next move of the parent carries
        // the child along, to (4, 0) + (-3, 1) = (1, 1).
        a.localPosition = new Vector3(4, 0, 0);
        Near(new Vector3(1, 1, 0), b.position);
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        EngineFixture.FreshScene();
        var p = new GameObject("p").transform;
        var names = new[] { "x", "y", "z" };
        foreach (var n in names) new GameObject(n).transform.SetParent(p, false);
        // From x,y,z this gives z,x,y. Index 1 in the next line is then x, and sending it to the
        // end gives z,y,x.
        p.GetChild(2).SetAsFirstSibling();
        p.GetChild(1).SetAsLastSibling();
        Assert.Equal("z,y,x", string.Join(",", Enumerable.Range(0, 3).Select(i => p.GetChild(i).gameObject.name)));
        Assert.Equal(2, p.Find("x")!.GetSiblingIndex());
    }

    [Fact]
    public void A_transform_cannot_become_its_own_ancestor()
    {
        EngineFixture.FreshScene();
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        b.SetParent(a);
        // b is already under a, so this would close a loop in which a walk up the parents never
        // ends.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void Quaternion_z_helpers_round_trip()
    {
        var q = Rotation.Z(30);
        Assert.Equal(30f, Rotation.EulerZ(q), 3);
        // Changing z alone would leave a quaternion that is not of unit length. The helper must
        // return one that is, with a larger turn than before.
        var w = Rotation.WithZ(q, q.Z + 0.1f);
        Assert.Equal(1f, w.Length(), 5);
        Assert.True(Rotation.EulerZ(w) > 30f);
        // The right direction is where the x axis ends up: a turn of 90 degrees takes it to (0,
        // 1).
        var r = Rotation.Right(Rotation.Z(90));
        Assert.Equal(0f, r.X, 5);
        Assert.Equal(1f, r.Y, 5);
    }

    [Fact]
    public void Raw_quaternion_components_are_read_and_written_and_normalised_when_set()
    {
        EngineFixture.FreshScene();
        var t = new GameObject("gun").transform;
        t.localRotation = new Quaternion(0f, 0f, 0.6f, 0.8f); // unit length: kept exactly
        Assert.Equal(0.6f, t.localRotation.Z);
        Assert.Equal(0.8f, t.localRotation.W);
        var q = t.localRotation;
        q.Z += 0.3f; // a rule nudging the z component, as the bullet spread does
        t.localRotation = q;
        Assert.Equal(1f, t.localRotation.Length(), 5);
        // z is now 0.9 beside w = 0.8, a length of about 1.204, so the stored z is about 0.747 and
        // not 0.9.
        Assert.Equal(0.9f / new Vector2(0.9f, 0.8f).Length(), t.localRotation.Z, 5);
        // The world setter normalises as well: equal z and w make a turn of 90 degrees, whatever
        // their size.
        t.rotation = new Quaternion(0f, 0f, 2f, 2f);
        Assert.Equal(90f, t.eulerZ, 3);
        // None of these can be scaled to unit length. They become the identity, since a NaN stored
        // here would spread to the placement of the object and its children.
        foreach (var bad in new[] { new Quaternion(0, 0, 0, 0), new Quaternion(float.NaN, 0, 0, 1), new Quaternion(0, 0, float.PositiveInfinity, 1) })
        {
            t.localRotation = bad;
            Assert.Equal(Quaternion.Identity, t.localRotation);
        }
    }

    [Theory]
    [InlineData(0f, 0f, 30f)]
    [InlineData(20f, 0f, 0f)]
    [InlineData(0f, 45f, 0f)]
    [InlineData(20f, 30f, 40f)]
    [InlineData(300f, 200f, 10f)]
    [InlineData(80f, 10f, 350f)]
    public void Euler_angles_turn_z_then_x_then_y_and_read_back(float x, float y, float z)
    {
        var q = Rotation.Euler(x, y, z);
        var byAxes = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathHelper.ToRadians(z));
        Vector3 v = new(0.3f, -1.2f, 0.7f);
        // Builds the expected result one axis at a time, z first, then x, then y, so the combined
        // quaternion is checked against the order itself.
        Vector3 expected = Vector3.Transform(Vector3.Transform(Vector3.Transform(v, byAxes),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathHelper.ToRadians(x))), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathHelper.ToRadians(y)));
        Near(expected, Vector3.Transform(v, q));
        Assert.Equal(expected.Z, Vector3.Transform(v, q).Z, 4);
        // Angles beyond the range x reads back in (-90..90) come back as the equivalent triple.
        Vector3 back = Rotation.EulerAngles(q);
        Vector3 again = Vector3.Transform(v, Rotation.Euler(back));
        Near(expected, again);
        Assert.Equal(expected.Z, again.Z, 4);
        // For x in these ranges the same triple must come back, not just an equal turn, and as
        // angles from 0 to 360: 300 returns as 300, not -60.
        if (x is < 90f or > 270f) { Assert.Equal(x, back.X, 2); Assert.Equal(y, back.Y, 2); Assert.Equal(z, back.Z, 2); }
    }

    [Fact]
    public void Looking_straight_along_y_puts_the_whole_turn_in_y()
    {
        var back = Rotation.EulerAngles(Rotation.Euler(90f, 30f, 20f));
        Assert.Equal(90f, back.X, 2);
        Assert.Equal(10f, back.Y, 2); // y - z: the two turn about the same axis here
        Assert.Equal(0f, back.Z, 2);
    }

    [Fact]
    public void Setting_the_z_angle_keeps_the_x_and_y_angles()
    {
        EngineFixture.FreshScene();
        var t = new GameObject("t").transform;
        t.localEulerAngles = new Vector3(20f, 30f, 40f);
        t.localEulerZ = 75f;
        var e = t.localEulerAngles;
        Assert.Equal(20f, e.X, 3);
        Assert.Equal(30f, e.Y, 3);
        Assert.Equal(75f, e.Z, 3);
        Assert.Equal(75f, t.localEulerZ, 3);

        var parent = new GameObject("p").transform;
        parent.localRotation = Rotation.Z(50f);
        var child = new GameObject("c").transform;
        child.SetParent(parent, false);
        child.localEulerAngles = new Vector3(10f, 0f, 5f);
        // Read before the change. The parent is turned by 50 degrees, so setting the world z angle
        // has to work out a new local rotation and still leave the world x and y angles alone.
        Vector3 world = child.eulerAngles;
        child.eulerZ = 100f;
        Assert.Equal(100f, child.eulerZ, 3);
        Assert.Equal(world.X, child.eulerAngles.X, 3);
        Assert.Equal(world.Y, child.eulerAngles.Y, 3);
        // A plain turn about the screen axis stays exact.
        t.localRotation = Quaternion.Identity;
        t.localEulerZ = 30f;
        Assert.Equal(Rotation.Z(30f), t.localRotation);
    }

    [Fact]
    public void Right_follows_the_rotation_and_can_be_pointed()
    {
        EngineFixture.FreshScene();
        var parent = new GameObject("p").transform;
        parent.localRotation = Rotation.Z(30f);
        var t = new GameObject("bullet").transform;
        t.SetParent(parent, false);
        t.localRotation = Rotation.Z(60f);
        // The turns add up to 30 + 60 = 90 degrees, so right points straight up.
        Near(new Vector3(0f, 1f, 0f), t.right);
        t.right = new Vector3(-2f, 0f, 0f);
        Assert.Equal(180f, t.eulerZ, 3);
        // Pointing right along (-2, 0) uses the direction and not the length. The world angle
        // becomes 180, and taking off the parent's 30 leaves 150 locally.
        Assert.Equal(150f, t.localEulerZ, 3);
        var before = t.rotation;
        // A zero vector has no direction, so the rotation stays exactly as it was.
        t.right = Vector3.Zero;
        Assert.Equal(before, t.rotation);
    }

    [Fact]
    public void Under_a_parent_scaled_to_nothing_a_world_position_keeps_the_local_one_instead_of_nan()
    {
        EngineFixture.FreshScene();
        var card = new GameObject("card").transform;
        card.localPosition = new Vector3(3f, 1f, 0f);
        card.localScale = new Vector3(0f, 0f, 1f); // about to grow in
        var coin = new GameObject("coin").transform;
        coin.SetParent(card, false);
        coin.localPosition = new Vector3(0.5f, 0.5f, 0f);
        // At scale 0 any local position lands on the card itself, so no local value could reach
        // (10, 10), and solving for one would divide by zero. The setter leaves the local position
        // alone.
        coin.position = new Vector3(10f, 10f, 0f);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), coin.localPosition);
        var other = new GameObject("other").transform;
        other.localPosition = new Vector3(1f, 2f, 0f);
        other.SetParent(card, worldPositionStays: true);
        // Keeping the world place while reparenting meets the same division. The test asks only
        // for finite numbers here, not for a particular place.
        Assert.True(float.IsFinite(other.localPosition.X) && float.IsFinite(other.localPosition.Y));
        card.localScale = Vector3.One;
        // With the scale back at 1 the kept local position counts again: (3, 1) + (0.5, 0.5) =
        // (3.5, 1.5).
        Near(new Vector3(3.5f, 1.5f, 0f), coin.position);
    }
}
