/*
 * Checks one scene's button, its walking figure and its allocation per frame. Each test starts
 * from Open, which registers the scene, loads it directly and runs two frames, then drives it with
 * taps and Steps and reads the result from scene objects and static stores. Nothing moves between
 * Steps, so frame counts are part of what is asserted.
 */
using Microsoft.Xna.Framework;
using Swingshot.Desktop;
using Swingshot.Engine;

namespace Swingshot.Tests.Host;

/// <summary>The stand-in game scene, opened on its own so these tests do not depend on which scene "Game" is.</summary>
public class PlaceholderSceneTests
{
    private static HeadlessHost Open()
    {
        var host = new HeadlessHost();
        SceneManager.Register("Placeholder", 9, PlaceholderGameScene.Build);
        SceneManager.LoadNow("Placeholder");
        host.Step(2);
        return host;
    }

    /// <summary>
    /// Scales a height of 230 in canvas reference units to screen pixels, so the tap follows the
    /// screen size: at twice the reference height, y is 460.
    /// </summary>
    private static Vector2 ButtonPoint => new(Screen.width * 0.5f, 230f * Screen.height / Canvas.ReferenceHeight);

    [Fact]
    public void TheButtonCountsPressesInThePrefsAndClicks()
    {
        using var host = Open();
        var label = host.scene!.Find("PressButton")!.GetComponentInChildren<Text>()!;
        Assert.Equal("PRESS ME", label.text);
        // The counter is static and may already have counted, so only the rise of two is checked.
        int sounds = AudioSystem.playCount;
        host.Tap(ButtonPoint);
        host.Step(2);
        host.Tap(ButtonPoint);
        host.Step(2);
        Assert.Equal(2, PrefsStore.GetInt(PlaceholderHud.PrefsKey));
        Assert.Equal("PRESSED 2", label.text);
        Assert.Equal(sounds + 2, AudioSystem.playCount);
        Assert.Equal(PlaceholderArt.click, AudioSystem.lastClip);
    }

    [Fact]
    public void ATapOnThePlayAreaMakesTheFigureHopNotTheButton()
    {
        using var host = Open();
        var walker = host.scene!.Find("Walker")!.GetComponent<PlaceholderWalker>()!;
        float groundY = walker.transform.localPosition.Y;
        host.TapPlayArea();
        // The hop is caught in the air after 10 frames and must be over by frame 40, back at
        // exactly the starting height.
        host.Step(10);
        Assert.False(walker.grounded);
        Assert.True(walker.transform.localPosition.Y > groundY);
        host.Step(30);
        Assert.True(walker.grounded);
        Assert.Equal(groundY, walker.transform.localPosition.Y);
        Assert.False(PrefsStore.HasKey(PlaceholderHud.PrefsKey));
    }

    [Fact]
    public void TheFigureWalksAndNothingIsAllocatedPerFrame()
    {
        using var host = Open();
        var walker = host.scene!.Find("Walker")!.transform;
        float x0 = walker.localPosition.X;
        host.Step(60);
        Assert.Equal(x0 + 2f, walker.localPosition.X, 2);
        host.Step(600);
        Assert.Equal(0, host.allocatedBytesPerFrame);
        Assert.Equal(0, host.exceptions);
    }
}
