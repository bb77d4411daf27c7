using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Rendering;

public class EffectTests
{
    [Fact]
    public void Burst_draws_its_particles_then_removes_its_object()
    {
        ParticleBurst burst = null!;
        var rs = new RenderScene(_ =>
        {
            var go = new GameObject("sparks");
            burst = go.AddComponent<ParticleBurst>();
            burst.count = 12;
            burst.minLifetime = 0.2f;
            burst.maxLifetime = 0.3f;
            burst.minSpeed = burst.maxSpeed = 1f;
            burst.sortingOrder = 7;
        });
        var go = burst.gameObject;
        rs.Collect();
        Assert.Equal(12, rs.list.count);
        Assert.Equal(7, DrawList.OrderOf(rs.list.Sorted(0).key));
        rs.engine.Tick(15); // 0.25 s: some are gone
        Assert.InRange(burst.aliveCount, 1, 11);
        rs.engine.Tick(5);  // past the longest life
        Assert.True(go == null);
        Assert.DoesNotContain(go, rs.engine.scene.objects);
        rs.Collect();
        Assert.Equal(0, rs.list.count);
    }

    [Fact]
    public void Burst_particles_fall_and_fade()
    {
        ParticleBurst burst = null!;
        var rs = new RenderScene(_ =>
        {
            burst = new GameObject("dust").AddComponent<ParticleBurst>();
            burst.count = 1;
            burst.minSpeed = burst.maxSpeed = 0f;
            burst.minLifetime = burst.maxLifetime = 1f;
            burst.gravity = new Vector2(0f, -10f);
            burst.colors = new[] { new Color(255, 0, 0) };
        });
        rs.Collect();
        Vector2 start = rs.list.Sorted(0).position;
        rs.engine.Tick(30);
        rs.Collect();
        ref readonly var it = ref rs.list.Sorted(0);
        Assert.True(it.position.Y > start.Y + 60f); // fell over a world unit (60 px) in half a second
        Assert.InRange(it.color.A, 110, 145);       // about half faded
    }

    [Fact]
    public void Trail_records_movement_and_forgets_old_points()
    {
        TrailRenderer trail = null!;
        var rs = new RenderScene(_ =>
        {
            trail = new GameObject("streak").AddComponent<TrailRenderer>();
            trail.time = 0.1f;
        });
        for (int i = 0; i < 5; i++)
        {
            trail.transform.localPosition += new Vector3(0.5f, 0f, 0f);
            rs.engine.Tick();
        }
        Assert.Equal(6, trail.positionCount); // the start and five moves, all within 0.1 s
        rs.Collect();
        Assert.Equal(5, rs.list.count);       // one quad per segment (the head sits on the newest point)
        ref readonly var seg = ref rs.list.Sorted(0);
        Assert.Equal(30.5f, seg.scale.X, 2);  // 0.5 units = 30 px, plus half a pixel of overlap
        rs.engine.Tick(10);                    // standing still past the trail's time: only the head is left
        Assert.Equal(1, trail.positionCount);
        rs.Collect();
        Assert.Equal(0, rs.list.count);
    }
}
