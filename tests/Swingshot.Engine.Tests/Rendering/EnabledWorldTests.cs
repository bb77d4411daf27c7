/*
 * Checks that clearing enabled freezes a body and a rig and hides a trail and a burst, and that
 * setting it again resumes them. One scene runs through three stages: moving, paused for ten
 * ticks, and moving again. Drawn finds the trail and the burst in the draw list by their sorting
 * orders, 3 and 7, so those must stay distinct.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Rendering;

/// <summary><c>enabled</c> pauses bodies, rigs and effects with their objects left active.</summary>
public class EnabledWorldTests
{
    [Fact]
    public void A_disabled_body_rig_trail_or_burst_stops_and_goes_on_when_enabled_again()
    {
        Physics2D.ResetSettings();
        Rigidbody2D body = null!;
        SkeletonAnimation rig = null!;
        TrailRenderer trail = null!;
        ParticleBurst burst = null!;
        var rs = new RenderScene(_ =>
        {
            body = new GameObject("crate").AddComponent<Rigidbody2D>();
            body.gravityScale = 0f;
            body.velocity = new Vector2(6f, 0f);
            var hero = new GameObject("hero");
            new GameObject("armR").transform.SetParent(hero.transform, false);
            rig = hero.AddComponent<SkeletonAnimation>();
            var walk = new AnimationClip("animtion0", 10f);
            walk.Track("armR").Rotate(0f, 0f, Interpolation.Linear).Rotate(10f, 100f, Interpolation.Linear);
            rig.AddClip(walk);
            rig.startingAnimation = "animtion0";
            trail = new GameObject("bullet").AddComponent<TrailRenderer>();
            trail.sortingOrder = 3;
            // Far longer than the test runs, so a trail missing from the list was hidden by
            // enabled and not by its points growing old.
            trail.time = 100f;
            burst = new GameObject("sparks").AddComponent<ParticleBurst>();
            burst.sortingOrder = 7;
            burst.minLifetime = burst.maxLifetime = 100f;
            burst.destroyWhenDone = false;
        });
        rs.engine.Tick(2);
        // A trail that has not moved has no segment to draw, so it is moved before Drawn looks for
        // it.
        trail.transform.localPosition = new Vector3(1f, 0f, 0f);
        rs.engine.Tick();

        float x = body.position.X, t = rig.time;
        Assert.True(x > 0f && t > 0f);
        Assert.True(Drawn(rs, 3) && Drawn(rs, 7));

        body.enabled = rig.enabled = trail.enabled = burst.enabled = false;
        rs.engine.Tick(10);
        Assert.Equal(x, body.position.X);
        Assert.Equal(t, rig.time);
        Assert.False(Drawn(rs, 3));
        Assert.False(Drawn(rs, 7));
        Assert.Equal(0, rs.engine.scene.physics.bodyCount);

        body.enabled = rig.enabled = trail.enabled = burst.enabled = true;
        trail.transform.localPosition = new Vector3(2f, 0f, 0f);
        rs.engine.Tick();
        // One tick is 1/60 s, so 6 units per second adds 0.1; a body that caught up on the paused
        // ticks would be 1 unit further on.
        Assert.Equal(x + 0.1f, body.position.X, 4);
        Assert.True(rig.time > t);
        Assert.True(Drawn(rs, 3) && Drawn(rs, 7));
    }

    private static bool Drawn(RenderScene rs, int order)
    {
        rs.Collect();
        for (int i = 0; i < rs.list.count; i++)
            if (DrawList.BandOf(rs.list[i].key) == DrawList.WorldBand && DrawList.OrderOf(rs.list[i].key) == order) return true;
        return false;
    }
}
