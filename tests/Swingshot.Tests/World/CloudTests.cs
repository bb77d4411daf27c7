using Microsoft.Xna.Framework;
using Swingshot.Content;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Tests.Run;
using Swingshot.World;

namespace Swingshot.Tests.World;

public class CloudTests
{
    // World 1 level 3: past the tutorial, seven to nine enemies before the boss.
    private static void Level3()
    {
        PrefsStore.SetInt(PrefKeys.TutorialCompleted, 1);
        PrefsStore.SetInt(PrefKeys.CurrentWorldLevel, 3);
    }

    [Fact]
    public void The_sky_refills_itself_to_about_ten_clouds_as_they_drift_away_and_old_clouds_are_used_again()
    {
        using var host = GameScenario.AtTitle(Level3);
        GameScenario.StartRun(host);
        GameScenario.UntilHeroReady(host);
        var tm = ThemeManager.TM!;
        // The first fill: the start burst and one or two more for each of the first nine clouds to appear.
        host.Step(30);
        Assert.InRange(Scenery.Clouds().Count, 10, ThemeManager.CloudsKept);

        int made = CloudObjects(), left = 0, minSeen = int.MaxValue, maxSeen = 0;
        var seen = new HashSet<NewParallax>(Scenery.Clouds());
        for (int f = 0; f < 60 * 150; f++) // two and a half minutes standing: the clouds drift off to the left
        {
            host.Step();
            var now = Scenery.Clouds();
            foreach (var np in seen) if (!np.gameObject.activeSelf) left++;
            seen = new HashSet<NewParallax>(now);
            if (f < 60 * 40) continue; // the first fill has drifted away by now
            minSeen = Math.Min(minSeen, tm.cloudsNumber);
            maxSeen = Math.Max(maxSeen, tm.cloudsNumber);
            Assert.InRange(now.Count - tm.cloudsNumber, 0, 4); // out, less those called this frame and not yet shown
        }
        Assert.True(left > 10, $"only {left} clouds drifted off");
        Assert.InRange(minSeen, 9, 11);
        Assert.InRange(maxSeen, 10, tm.maxCloudNumber);
        Assert.Equal(ThemeManager.CloudsKept, made);
        Assert.Equal(made, CloudObjects()); // every new cloud was an old one used again
        Assert.Equal(0.0, host.allocatedBytesPerFrame);
    }

    // Cloud objects in the scene, out or waiting in the pool.
    private static int CloudObjects()
    {
        int n = 0;
        foreach (var o in Scene.Active!.objects) if (!o.IsDestroyed && o.GetComponent<Cloud>() is not null) n++;
        return n;
    }

    [Fact]
    public void A_burst_makes_one_or_two_clouds_around_its_x_high_in_the_sky_and_none_once_fifteen_are_out()
    {
        using var host = GameScenario.AtTitle(Level3);
        var tm = ThemeManager.TM!;
        int sizes = 0;
        for (int i = 0; i < 40; i++)
        {
            tm.ClearClouds();
            tm.cloudsNumber = 12; // the clouds' own reports do not burst more above nine
            tm.BurstClouds(100f);
            var made = Listed(tm);
            Assert.InRange(made.Count, 1, 2);
            sizes |= 1 << made.Count;
            foreach (var go in made)
            {
                Assert.InRange(go.transform.position.X, 92f, 108f);
                Assert.InRange(go.transform.position.Y, tm.yPos + 2f, tm.yPos + 16f);
            }
        }
        Assert.Equal(0b110, sizes); // both one and two happen

        tm.ClearClouds();
        tm.cloudsNumber = tm.maxCloudNumber;
        tm.BurstClouds(100f);
        Assert.Empty(Listed(tm));
        tm.ChangeCloudsNumber(-5); // at ten, a leaving cloud does not call more
        Assert.Empty(Listed(tm));
        tm.ChangeCloudsNumber(-1); // at nine it does
        Assert.NotEmpty(Listed(tm));
    }

    private static List<GameObject> Listed(ThemeManager tm)
    {
        var list = new List<GameObject>();
        foreach (var go in tm.tempCloud) if (go && go!.activeSelf) list.Add(go);
        return list;
    }

    [Fact]
    public void About_one_cloud_in_five_is_large_faint_low_and_fast_and_drawn_in_front_of_the_scenery()
    {
        using var host = GameScenario.AtTitle(Level3);
        var tm = ThemeManager.TM!;
        tm.maxCloudNumber = -1; // no bursts of their own: only the clouds made here
        tm.ClearClouds();
        tm.cloudsNumber = 0;
        var template = tm.currentTheme.CloudObjects[0];
        int own = template.GetComponent<SpriteRenderer>()!.sortingOrder, large = 0;
        const int n = 400;
        var clouds = new List<(Cloud c, float y)>();
        for (int round = 0; round < n / 40; round++)
        {
            clouds.Clear();
            for (int i = 0; i < 40; i++)
            {
                var go = tm.pool.Take(template, new Vector3(i, 10f, 0f));
                clouds.Add((go.GetComponent<Cloud>()!, 10f));
            }
            host.Step(); // each takes its look on its first frame
            foreach (var (c, y) in clouds)
            {
                var r = c.mySprite;
                var s = c.transform.localScale;
                float a = r.color.A / 255f, dy = y - c.transform.position.Y;
                if (r.sortingOrder == c.largeSortingOrder)
                {
                    large++;
                    Assert.InRange(a, 0.3f - 0.01f, 0.65f + 0.01f);
                    Assert.InRange(s.X, 1.25f, 1.6f);
                    Assert.InRange(s.Y, 1.35f, 1.6f);
                    Assert.InRange(c.myNp.xSpeed, -3f, -1f);
                    Assert.Equal(3f, dy, 2);
                }
                else
                {
                    Assert.Equal(own, r.sortingOrder);
                    Assert.InRange(a, 0.7f - 0.01f, 0.95f + 0.01f);
                    Assert.InRange(s.X, 0.75f, 1.15f);
                    Assert.InRange(s.Y, 0.85f, 1.15f);
                    Assert.InRange(c.myNp.xSpeed, -2f, -0.2f);
                    Assert.Equal(0f, dy, 2);
                }
            }
            foreach (var (c, _) in clouds) tm.Remove(c.gameObject); // back to the pool: the next round reuses them
        }
        Assert.InRange(large / (float)n, 0.13f, 0.27f);
        Assert.True(SceneryTemplates.LargeCloudOrder > SceneryTemplates.FirstLayerOrder + 30 && SceneryTemplates.LargeCloudOrder < GroundTemplate.Order);
        Assert.Equal(n, tm.cloudsNumber); // each cloud reported itself once per showing
    }
}
