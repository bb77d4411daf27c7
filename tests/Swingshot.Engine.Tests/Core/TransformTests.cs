using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }

    [Fact]
    public void World_placement_composes_scale_rotation_and_position()
    {
        new EngineFixture();
        var parent = new GameObject("p").transform;
        parent.localPosition = new Vector3(10, 0, 0);
        parent.localRotation = Rotation.Z(90);
        parent.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("c").transform;
        child.SetParent(parent, worldPositionStays: false);
        child.localPosition = new Vector3(1, 0, 0);
        Near(new Vector3(10, 2, 0), child.position);
        Assert.Equal(90f, child.eulerZ, 3);
    }

    [Fact]
    public void Negative_x_scale_mirrors_children()
    {
        new EngineFixture();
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
        new EngineFixture();
        var a = new GameObject("a").transform;
        a.localPosition = new Vector3(5, 5, 0);
        var b = new GameObject("b").transform;
        b.localPosition = new Vector3(1, 2, 0);
        b.SetParent(a, worldPositionStays: true);
        Near(new Vector3(1, 2, 0), b.position);
        Near(new Vector3(-4, -3, 0), b.localPosition);
        var c = new GameObject("c").transform;
        c.localPosition = new Vector3(1, 2, 0);
        c.SetParent(a, worldPositionStays: false);
        Near(new Vector3(6, 7, 0), c.position);
    }

    [Fact]
    public void Setting_world_position_under_a_moved_parent()
    {
        new EngineFixture();
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        b.SetParent(a, false);
        a.localPosition = new Vector3(3, 0, 0);
        b.position = new Vector3(0, 1, 0);
        Near(new Vector3(-3, 1, 0), b.localPosition);
        a.localPosition = new Vector3(4, 0, 0);
        Near(new Vector3(1, 1, 0), b.position);
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        new EngineFixture();
        var p = new GameObject("p").transform;
        var names = new[] { "x", "y", "z" };
        foreach (var n in names) new GameObject(n).transform.SetParent(p, false);
        p.GetChild(2).SetAsFirstSibling();
        p.GetChild(1).SetAsLastSibling();
        Assert.Equal("z,y,x", string.Join(",", Enumerable.Range(0, 3).Select(i => p.GetChild(i).gameObject.name)));
        Assert.Equal(2, p.Find("x")!.GetSiblingIndex());
    }

    [Fact]
    public void A_transform_cannot_become_its_own_ancestor()
    {
        new EngineFixture();
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        b.SetParent(a);
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void Quaternion_z_helpers_round_trip()
    {
        var q = Rotation.Z(30);
        Assert.Equal(30f, Rotation.EulerZ(q), 3);
        var w = Rotation.WithZ(q, q.Z + 0.1f);
        Assert.Equal(1f, w.Length(), 5);
        Assert.True(Rotation.EulerZ(w) > 30f);
        var r = Rotation.Right(Rotation.Z(90));
        Assert.Equal(0f, r.X, 5);
        Assert.Equal(1f, r.Y, 5);
    }
}
