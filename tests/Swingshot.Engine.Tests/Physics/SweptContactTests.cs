using Microsoft.Xna.Framework;
using Swingshot.Engine;
using static Swingshot.Engine.Tests.Physics.PhysicsObjects;

namespace Swingshot.Engine.Tests.Physics;

/// <summary>A bullet of 0.1 units flies right at a 0.3-unit box centred on (5, 0); several units per step.</summary>
public class SweptContactTests
{
    private const float BoxX = 5f, Half = 0.15f, BulletHalf = 0.05f;

    [Theory]
    [InlineData(150f, 0f, 0f, 0f, 1)]       // 2.5 units per step
    [InlineData(150f, 0f, 0.7f, 0f, 1)]     // other phases of the step against the box
    [InlineData(150f, 0f, 1.3f, 0.12f, 1)]
    [InlineData(150f, 0f, 2.1f, -0.18f, 1)] // grazing the bottom edge
    [InlineData(300f, 0f, 0.4f, 0f, 1)]     // 5 units per step
    [InlineData(600f, 0f, 0.9f, 0f, 1)]     // 10 units per step: from the start to far beyond in one step
    [InlineData(150f, 30f, 0f, -1f, 1)]     // climbing: hits the left face about y -0.04
    [InlineData(150f, 0f, 0f, 0.25f, 0)]    // passes just above
    [InlineData(150f, 60f, 0f, -1f, 0)]     // climbs over it
    public void A_fast_bullet_never_passes_through_a_thin_box(float speed, float vy, float startX, float startY, int hits)
    {
        foreach (bool trigger in new[] { false, true })
        {
            var f = Fresh();
            var target = Box("target", new Vector2(BoxX, 0f), new Vector2(2 * Half), trigger: trigger);
            var bullet = Box("bullet", new Vector2(startX, startY), new Vector2(2 * BulletHalf), RigidbodyType2D.Dynamic);
            bullet.Body().velocity = new Vector2(speed, vy);

            f.Tick(8);

            var rec = bullet.Recorder();
            Assert.Equal(hits, rec.count);
            Assert.Equal(hits, target.Recorder().count);
            if (hits == 0) continue;
            if (trigger)
            {
                Assert.True(bullet.Body().position.X > BoxX + 2f); // a trigger lets it through
                continue;
            }
            // A solid stops it where it first touched the face, and the hook sees it there.
            float x = BoxX - Half - BulletHalf;
            float y = startY + vy * (x - startX) / speed;
            Assert.Equal(x, rec.positions[0].X, 3);
            Assert.Equal(y, rec.positions[0].Y, 3);
            Assert.Equal(0f, bullet.Body().velocity.X);
            Assert.Equal(x, bullet.Body().position.X, 3);
        }
    }

    [Fact]
    public void Contacts_come_in_order_of_impact_and_stop_at_the_first_solid()
    {
        var f = Fresh();
        var order = new List<string>();
        var near = Box("near", new Vector2(2f, 0f), new Vector2(0.2f, 1f), trigger: true);
        var wall = Box("wall", new Vector2(4f, 0f), new Vector2(0.3f, 1f));
        var far = Box("far", new Vector2(6f, 0f), new Vector2(0.2f, 1f), trigger: true);
        // Found by the broad phase in a different order from the order of impact.
        var bullet = Box("bullet", new Vector2(0.5f, 0f), new Vector2(0.1f), RigidbodyType2D.Dynamic);
        bullet.Body().velocity = new Vector2(480f, 0f); // 8 units in one step: all three lie on its way
        bullet.Recorder().onTrigger = (_, other) => order.Add(other.name);
        bullet.Recorder().onCollision = (_, c) => order.Add(c.gameObject.name);

        f.Tick();

        Assert.Equal(new[] { "near", "wall" }, order);
        Assert.Empty(far.Recorder().triggers);
        Assert.Single(near.Recorder().triggers);
        Assert.Single(wall.Recorder().collisions);
    }

    [Fact]
    public void Both_broad_phases_find_the_same_contacts_in_the_same_frames()
    {
        // Contacts at the same moment may come in either order; each is written with its frame and compared as a set.
        List<string> Run(bool sweepAndPrune)
        {
            var f = Fresh();
            f.scene.physics.sweepAndPrune = sweepAndPrune;
            var random = new Random(7);
            var log = new List<string>();
            for (int i = 0; i < 80; i++)
            {
                var type = (i % 3) switch { 0 => RigidbodyType2D.Dynamic, 1 => RigidbodyType2D.Kinematic, _ => (RigidbodyType2D?)null };
                var go = Box($"b{i}", new Vector2(random.NextSingle() * 12f, random.NextSingle() * 12f),
                    new Vector2(0.2f + random.NextSingle()), type, trigger: i % 4 == 0);
                if (type is not null) go.Body().velocity = new Vector2(random.NextSingle() * 40f - 20f, random.NextSingle() * 40f - 20f);
                go.Recorder().onTrigger = (r, o) => log.Add($"{Time.frameCount}:{r.name}>{o.name}");
                go.Recorder().onCollision = (r, c) => log.Add($"{Time.frameCount}:{r.name}|{c.collider.name}");
            }
            f.Tick(30);
            log.Sort(StringComparer.Ordinal);
            return log;
        }

        var swept = Run(true);
        Assert.True(swept.Count > 50, $"only {swept.Count} contacts");
        Assert.Equal(Run(false), swept);
    }
}
