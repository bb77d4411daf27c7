/*
 * Checks the box a BoxCollider2D occupies in the world and when it is counted there. The first
 * test places a child under a scaled parent and compares its bounds with values worked out by
 * hand. The others read the scene's physics counters while objects are built from a template,
 * switched off and on, destroyed or unloaded with their scene.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;
using static Swingshot.Engine.Tests.Physics.PhysicsObjects;

namespace Swingshot.Engine.Tests.Physics;

public class ColliderBoundsTests
{
    [Theory]
    // parent scale, child local scale x, y, offset x, y, size x, y → centre x, y, size x, y (parent at (10, 0), child at local (1, 2))
    [InlineData(1f, 1f, 1f, 0f, 0f, 1f, 1f, 11f, 2f, 1f, 1f)]
    [InlineData(1f, 2f, 3f, 0.5f, 0f, 2f, 1f, 12f, 2f, 4f, 3f)]
    [InlineData(1f, -2f, 1f, 0.5f, 0f, 2f, 1f, 10f, 2f, 4f, 1f)] // mirrored: the offset flips, the size stays positive
    [InlineData(2f, 1f, 1f, 0f, 0.5f, 1f, 1f, 12f, 5f, 2f, 2f)]  // the parent's scale moves and grows it
    public void The_world_box_follows_position_offset_and_lossy_scale(float parentScale, float sx, float sy,
        float ox, float oy, float w, float h, float cx, float cy, float ew, float eh)
    {
        Fresh();
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(10f, 0f, 0f);
        parent.transform.localScale = new Vector3(parentScale, parentScale, 1f);
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        child.transform.localPosition = new Vector3(1f, 2f, 0f);
        child.transform.localScale = new Vector3(sx, sy, 1f);
        var box = child.AddComponent<BoxCollider2D>();
        box.offset = new Vector2(ox, oy);
        box.size = new Vector2(w, h);

        // In the second row the centre is x = 10 + 1 + 0.5 × 2 = 12 and the size (2 × 2, 1 × 3).
        // Mirrored, the offset term becomes -1 and x is 10. With a parent scale of 2, y = 2 × (2 +
        // 0.5) = 5.
        var b = box.bounds;
        Assert.Equal(cx, b.center.X, 4);
        Assert.Equal(cy, b.center.Y, 4);
        Assert.Equal(ew, b.size.X, 4);
        Assert.Equal(eh, b.size.Y, 4);
        // The edges belong to the box: its own corner is inside, and a point 0.01 further is not.
        Assert.True(b.Contains(b.max));
        Assert.False(b.Contains(b.max + new Vector2(0.01f, 0f)));
        // A unit box centred 0.5 beyond the corner has its own lower corner exactly there, so they
        // touch. At 0.51 a gap of 0.01 is left.
        Assert.True(b.Intersects(new Bounds2D(b.max + new Vector2(0.5f), Vector2.One)));  // corners touch
        Assert.False(b.Intersects(new Bounds2D(b.max + new Vector2(0.51f), Vector2.One)));
    }

    [Fact]
    public void Only_enabled_colliders_of_active_scene_objects_take_part()
    {
        var f = Fresh();
        var template = new Template("crate", () =>
        {
            var go = new GameObject("crate");
            go.AddComponent<Rigidbody2D>();
            go.AddComponent<BoxCollider2D>();
            return go;
        });
        var physics = f.scene.physics;
        // Reading a component makes sure there is a built prototype; without one the zero counts
        // below would say nothing.
        Assert.NotNull(template.GetComponent<BoxCollider2D>()); // the prototype is built, outside every scene
        Assert.Equal(0, physics.colliderCount);
        Assert.Equal(0, physics.bodyCount);

        var crate = Behaviour.Instantiate(template);
        Assert.Equal(1, physics.colliderCount);
        Assert.Equal(1, physics.bodyCount);

        // Deactivating the object takes out its collider and its body together, while disabling
        // the collider is checked only against the collider count.
        crate.SetActive(false);
        Assert.Equal(0, physics.colliderCount);
        Assert.Equal(0, physics.bodyCount);
        crate.SetActive(true);
        crate.Collider().enabled = false;
        Assert.Equal(0, physics.colliderCount);
        crate.Collider().enabled = true;
        Assert.Equal(1, physics.colliderCount);

        Behaviour.Destroy(crate);
        // Destroy is followed by a frame before the counts are read, so nothing here relies on
        // immediate removal.
        f.Tick();
        Assert.Equal(0, physics.colliderCount);
        Assert.Equal(0, physics.bodyCount);
    }

    [Fact]
    public void Unloading_the_scene_empties_its_world()
    {
        var f = Fresh();
        Box("a", Vector2.Zero, Vector2.One, RigidbodyType2D.Dynamic);
        Box("b", Vector2.Zero, Vector2.One, trigger: true);
        f.Tick();
        // A dynamic box overlapping a trigger gives one pair, so the zero after unloading shows
        // that something was really cleared.
        Assert.Equal(1, f.scene.physics.touchingPairCount);

        f.scene.Unload();

        Assert.Equal(0, f.scene.physics.colliderCount);
        Assert.Equal(0, f.scene.physics.bodyCount);
        Assert.Equal(0, f.scene.physics.touchingPairCount);
    }
}
