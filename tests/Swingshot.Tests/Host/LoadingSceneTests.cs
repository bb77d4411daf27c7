using Swingshot.Desktop;
using Swingshot.Engine;

namespace Swingshot.Tests.Host;

public class LoadingSceneTests
{
    [Fact]
    public void TheLoadIsReadyWithinSixtyFramesAndWaitsForATap()
    {
        using var host = new HeadlessHost();
        var screen = host.scene!.Find("Loading")!.GetComponent<LoadingScreen>()!;
        Assert.True(host.StepUntil(() => screen.ready, 60));
        Assert.Equal(0.9f, screen.operation!.progress);
        host.Step(120);
        Assert.Equal("loading", host.state); // held back until the tap
        host.TapPlayArea();
        host.Step();
        Assert.Equal("title", host.state);
        Assert.Equal(SceneRegistry.Game, host.scene!.name);
        Assert.True(screen.operation.isDone);
    }

    [Fact]
    public void ATapBeforeTheLoadIsReadyIsIgnored()
    {
        using var host = new HeadlessHost(new HostOptions { tapFrames = [1] });
        host.Step(90);
        Assert.Equal("loading", host.state);
    }

    [Fact]
    public void SpaceOpensTheGameSceneToo()
    {
        using var host = new HeadlessHost();
        host.Step(60);
        Input.EnqueueKey(Microsoft.Xna.Framework.Input.Keys.Space, true);
        host.Step();
        Assert.Equal("title", host.state);
    }

    [Fact]
    public void TheProgressBarFollowsTheLoad()
    {
        Art.Forget(); // painted once per process: an earlier test may have painted it already
        using var host = new HeadlessHost();
        var screen = host.scene!.Find("Loading")!.GetComponent<LoadingScreen>()!;
        host.Step(2);
        float early = screen.progressFill!.fillAmount;
        Assert.InRange(early, 0.01f, 0.99f);
        host.Step(60);
        Assert.Equal(1f, screen.progressFill.fillAmount);
        Assert.True(screen.prompt!.gameObject.activeSelf);
    }
}
