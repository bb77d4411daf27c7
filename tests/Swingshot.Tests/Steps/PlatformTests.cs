using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Tests.Steps;

public class PlatformTests
{
    [Fact]
    public void A_platform_glides_to_its_target_and_back_each_leg_taking_its_duration()
    {
        using var w = new StepWorld();
        var go = new GameObject("Platform");
        go.transform.position = new Vector3(1f, 2f, 0f);
        var platform = go.AddComponent<Platform>();
        w.Tick();
        platform.StartMovement(4f, -2f, 1f);
        w.Tick(30);
        var mid = go.transform.position;
        Assert.InRange(mid.X, 2.8f, 3.2f); // eased: half way at half the time
        w.Tick(31);
        // It turns back as soon as it is within 0.01 of the end.
        Assert.True(Vector3.Distance(new Vector3(5f, 0f, 0f), go.transform.position) < 0.03f);
        Assert.Equal(platform.startPos, platform.nextTargetPos);
        int frames = 0;
        Assert.True(w.TickUntil(() => { frames++; return platform.nextTargetPos == platform.targetPos; }, 90));
        Assert.InRange(frames, 55, 62); // the way back takes its second
        Assert.True(Vector3.Distance(new Vector3(1f, 2f, 0f), go.transform.position) < 0.01f);
        Assert.Equal(platform.targetPos, platform.nextTargetPos);
    }
}
