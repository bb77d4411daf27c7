/*
 * Builds one scene holding each kind of world drawable plus a screen canvas, collects it, and
 * reads the order back from the sort keys. Each world object gets its own order from 0 to 5,
 * assigned out of creation sequence, so only real sorting by that number yields the expected list.
 * DrawList.BandOf separates world items from the interface, and OrderOf recovers the sorting order
 * within the world. A second test covers the size and bounds of a sprite.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Rendering;

/// <summary>Sprites, bone rigs, particles, trails and world-space canvases share one sorting order; screen-space
/// canvases draw above all of the world.</summary>
public class SharedSortingTests
{
    [Fact]
    public void World_things_of_every_kind_interleave_by_sorting_order_under_the_interface()
    {
        Canvas world = null!;
        Texture rigTexture = new(4, 4, "rig");
        var rs = new RenderScene(_ =>
        {
            var sp = RenderScene.Blank(4, 4, new Vector2(0.5f, 0.5f), 4f);
            RenderScene.AddSprite(sp, new Vector3(-1f, 0f, 0f), 1, "behind");
            RenderScene.AddSprite(sp, new Vector3(1f, 0f, 0f), 5, "front");

            var burst = new GameObject("sparks").AddComponent<ParticleBurst>();
            burst.sortingOrder = 0;
            burst.maxSpeed = burst.minSpeed = 0.5f;

            var bullet = new GameObject("bullet");
            bullet.transform.localPosition = new Vector3(-2f, 1f, 0f);
            bullet.AddComponent<TrailRenderer>().sortingOrder = 3;

            // A fighter's rig facing left: its bone sprites sort with the rest.
            var body = new GameObject("enemy");
            // The negative X scale mirrors the whole rig through the parent, while the arm keeps
            // its own sorting order.
            body.transform.localScale = new Vector3(-1f, 1f, 1f);
            var arm = new GameObject("armR");
            arm.transform.SetParent(body.transform, false);
            var armSprite = arm.AddComponent<SpriteRenderer>();
            armSprite.sprite = Sprite.Create(rigTexture, new Vector2(0.5f, 0.5f), 4f);
            armSprite.sortingOrder = 4;
            body.AddComponent<SkeletonAnimation>();

            world = new GameObject("lifeBar", new RectTransform()).AddComponent<Canvas>();
            world.renderMode = RenderMode.WorldSpace;
            world.sortingOrder = 2;
            world.transform.localScale = new Vector3(0.01f, 0.01f, 1f);
            new GameObject("bar", new RectTransform()).transform.SetParent(world.transform, false);
            world.transform.GetChild(0).gameObject.AddComponent<Image>();

            var hud = new GameObject("hud", new RectTransform()).AddComponent<Canvas>();
            hud.sortingOrder = -100; // still above the world
            new GameObject("panel", new RectTransform()).transform.SetParent(hud.transform, false);
            hud.transform.GetChild(0).gameObject.AddComponent<Image>();
        });
        rs.engine.Tick();
        // Moving between ticks gives the trail one unit of path, from (-2, 1) to (-1, 1).
        rs.engine.scene.Find("bullet")!.transform.localPosition = new Vector3(-1f, 1f, 0f); // the trail needs a stretch
        rs.engine.Tick(2);
        rs.Collect();

        var orders = new List<int>();
        int last = int.MinValue, screenItems = 0;
        for (int i = 0; i < rs.list.count; i++)
        {
            ulong key = rs.list.Sorted(i).key;
            if (DrawList.BandOf(key) != DrawList.WorldBand)
            {
                screenItems++;
                continue;
            }
            Assert.Equal(0, screenItems); // nothing of the world after the interface
            int order = DrawList.OrderOf(key);
            // Neighbouring items of equal order collapse into one entry, so a kind that draws
            // several quads still counts once. Orders that were not grouped, such as 1, 3, 1,
            // would leave a repeated entry and fail the comparison below.
            if (order != last) orders.Add(order);
            last = order;
        }
        // In turn: sparks, the "behind" sprite, the life bar, the bullet's trail, the rig's arm
        // and the "front" sprite.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, orders);
        // The hud's single panel image.
        Assert.Equal(1, screenItems);
        // The texture's identity proves that order 4 really is the arm and not some other item.
        Assert.Same(rigTexture, FindByOrder(rs.list, 4).texture);
    }

    [Fact]
    public void A_sprite_is_measured_in_world_units_before_its_transform_scales_it()
    {
        SpriteRenderer r = null!;
        var rs = new RenderScene(_ =>
        {
            r = RenderScene.AddSprite(RenderScene.Blank(40, 20, new Vector2(0.5f, 0f), 20f), Vector3.Zero);
            r.transform.localScale = new Vector3(-3f, 3f, 1f);
        });
        // 40 × 20 texels at 20 per unit give 2 × 1. Bounds then apply the scale of 3, and its
        // mirroring sign must not make the width negative.
        Assert.Equal(new Vector2(2f, 1f), r.size);
        Assert.Equal(new Vector2(6f, 3f), r.bounds.size);
        r.sprite = null;
        Assert.Equal(Vector2.Zero, r.size);
    }

    /// <summary>
    /// Returns the first world item with this order in drawing sequence. The band check comes first
    /// so that an interface item cannot match, and a missing order throws with its number.
    /// </summary>
    private static DrawItem FindByOrder(DrawList list, int order)
    {
        for (int i = 0; i < list.count; i++)
            if (DrawList.BandOf(list.Sorted(i).key) == DrawList.WorldBand && DrawList.OrderOf(list.Sorted(i).key) == order) return list.Sorted(i);
        throw new InvalidOperationException($"nothing drawn at order {order}");
    }
}
