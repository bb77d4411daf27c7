/*
 * Checks the loading scene from its first frame to the switch into the game scene: the load, its
 * bar, the prompt and the input that lets the game open. The tests step a HeadlessHost and read
 * the scene's TitleManager, whose allowScene tells that the load is ready and input will be
 * accepted. Art is cached for the whole process, so tests that need real painting call Art.Forget
 * before they create the host.
 */
using Swingshot.Content;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Ui;

namespace Swingshot.Tests.Host;

public class LoadingSceneTests
{
    /// <summary>
    /// Works only while the loading scene is the current one; a test that looks at the manager
    /// after the switch must keep its reference.
    /// </summary>
    private static TitleManager Loading(HeadlessHost host) => host.scene!.Find("Loading")!.GetComponent<TitleManager>()!;

    [Fact]
    public void TheLoadIsReadyWithinSixtyFramesShowsAFullBarAndThePromptAndWaitsForATap()
    {
        using var host = new HeadlessHost();
        var title = Loading(host);
        Assert.True(host.StepUntil(() => title.allowScene, 60));
        // Progress rests at 0.9 while the scene is held back, yet the bar must already look full.
        Assert.Equal(0.9f, title.async!.progress);
        Assert.Equal(1f, title.redFilled.fillAmount);
        Assert.True(title.textTapToPlay.gameObject.activeSelf);
        Assert.True(title.textTapToPlay.looped);
        host.Step(120);
        Assert.Equal("loading", host.state); // held back until the tap
        host.TapPlayArea();
        host.Step();
        Assert.Equal("title", host.state);
        Assert.Equal(SceneRegistry.Game, host.scene!.name);
        Assert.True(title.async.isDone);
    }

    [Fact]
    public void TheBarFollowsTheRealLoadAndTheLoadBeginsAfterOneFrame()
    {
        Art.Forget(); // painted once per process: an earlier test may have painted it already
        using var host = new HeadlessHost();
        var title = Loading(host);
        host.Step();
        Assert.Null(title.async); // the sequence waits one frame first
        var fills = new List<float>();
        for (int i = 0; i < 60 && !title.allowScene; i++)
        {
            host.Step();
            fills.Add(title.redFilled.fillAmount);
        }
        // At least one partly filled frame must be seen; a bar that jumped from empty to full
        // would fail here.
        Assert.Contains(fills, f => f > 0.01f && f < 0.99f);
        for (int i = 1; i < fills.Count; i++) Assert.True(fills[i] >= fills[i - 1]);
        Assert.False(title.textTapToPlay.gameObject.activeSelf && !title.allowScene);
    }

    [Fact]
    public void AHeadlessLoadPaintsTheGreenSceneryOnAWorkerAndGivesItTheGreenCast()
    {
        Art.Forget();
        using var host = new HeadlessHost();
        Assert.True(GamePreload.paintOnWorkers);
        Assert.True(host.StepUntil(() => Loading(host).allowScene, 60));
        var green = ThemeArt.green;
        // The theme must hold the very same objects as Art, not equal copies painted a second
        // time.
        Assert.Same(Art.greenGround, green.ground);
        Assert.Same(Art.greenMobs, green.mobs);
        Assert.Same(Art.greenMiniBoss, green.miniBoss);
        Assert.Same(Art.greenBoss, green.boss);
        Assert.Equal(4, green.layers.Length);
        Assert.All(green.layers, layer => Assert.NotEmpty(layer));
        Assert.Equal(3, green.clouds.Length);
        Assert.NotNull(green.sky);
    }

    [Fact]
    public void ThePromptPulsesBetweenAlmostNothingAndAlmostFull()
    {
        using var host = new HeadlessHost();
        var title = Loading(host);
        // The prompt is hidden until the load is ready, so sampling starts only then.
        Assert.True(host.StepUntil(() => title.allowScene, 60));
        float lo = 1f, hi = 0f;
        for (int i = 0; i < 90; i++)
        {
            host.Step();
            lo = MathF.Min(lo, title.textTapToPlay.alpha);
            hi = MathF.Max(hi, title.textTapToPlay.alpha);
        }
        Assert.InRange(lo, 0f, 0.06f);
        Assert.InRange(hi, 0.94f, 1f);
    }

    [Fact]
    public void ATapBeforeTheLoadIsReadyIsIgnored()
    {
        // Frame 1 comes before the load has even begun. By frame 90 it is long ready, so staying
        // on "loading" shows that the early tap was not remembered.
        using var host = new HeadlessHost(new HostOptions { tapFrames = [1] });
        host.Step(90);
        Assert.Equal("loading", host.state);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // pressed and released between two frames, as a quick tap of the key often is
    public void AKeyOpensTheGameSceneToo(bool releasedWithinTheFrame)
    {
        using var host = new HeadlessHost();
        host.Step(60);
        // Both events are queued ahead of a single step, so the press must count even when the key
        // is up again by the time the frame runs.
        Input.EnqueueKey(Microsoft.Xna.Framework.Input.Keys.Space, true);
        if (releasedWithinTheFrame) Input.EnqueueKey(Microsoft.Xna.Framework.Input.Keys.Space, false);
        host.Step();
        Assert.Equal("title", host.state);
    }
}
