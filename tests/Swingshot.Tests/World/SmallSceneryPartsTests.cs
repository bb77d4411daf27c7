/*
 * Runs one small component at a time in an otherwise empty scene and checks what a few frames do
 * to its transform, its colour or its life. The constructor clears the static managers, loads a
 * scene with nothing in it and adds a camera; each test then builds its own object, calls Tick so
 * that the loop updates it, and asserts. The test runner makes a new instance for each test, so
 * the loop and the camera are fresh, while the active scene and the scene manager are static and
 * are cleared again in Dispose.
 */
using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Ui;
using Swingshot.World;

namespace Swingshot.Tests.World;

/// <summary>The small motion and interface parts of the worlds, each on its own in a bare scene with a camera.</summary>
public sealed class SmallSceneryPartsTests : IDisposable
{
    private readonly GameLoop _loop;
    private readonly Camera _cam;

    public SmallSceneryPartsTests()
    {
        SceneManager.Reset();
        // GM and TM are static, so a manager left by an earlier test would still be found by the
        // parts built here.
        GameManager.GM = null;
        ThemeManager.TM = null;
        SceneManager.Register("Bare", 0, _ => { });
        _loop = new GameLoop(simulatedRealTime: true);
        SceneManager.LoadNow("Bare");
        _cam = new GameObject("Main Camera").AddComponent<Camera>();
        Tick();
    }

    public void Dispose()
    {
        Scene.Active?.Unload();
        SceneManager.Reset();
    }

    private void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) _loop.Tick();
    }

    [Fact]
    public void A_parallax_piece_jumps_forward_to_its_first_offset_once_the_camera_is_length_past_it()
    {
        var go = new GameObject("piece");
        go.transform.position = new Vector3(5f, 3f, 0f);
        var p = go.AddComponent<Parallax>();
        p.length = 10f;
        // No frame has run since the component was added, so the offset has to be there already.
        Assert.Equal(new Vector2(5f, 3f), new Vector2(p.startPosToCam.X, p.startPosToCam.Y)); // the camera stands at 0
        _cam.transform.position = new Vector3(9.9f, 0f, _cam.transform.position.Z);
        Tick();
        Assert.Equal(5f, go.transform.position.X); // 5 is not yet below 9.9 + 5 - 10
        // The limit is now 14 + 5 - 10 = 9 and the piece at 5 is below it, so it moves to the
        // camera plus its first offset, 14 + 5 = 19. Its height stays 3.
        _cam.transform.position = new Vector3(14f, 0f, _cam.transform.position.Z);
        Tick();
        Assert.Equal(new Vector3(19f, 3f, 0f), go.transform.position);
    }

    /// <summary>
    /// The result lies from 0 up to the length, also for negative input: -7.5 gains two lengths of
    /// 5 and gives 2.5, and an exact multiple such as -5 gives 0. A length of 0 gives 0 instead of
    /// a division by zero.
    /// </summary>
    [Theory]
    [InlineData(-1f, 5f, 4f)]
    [InlineData(-5f, 5f, 0f)]
    [InlineData(-7.5f, 5f, 2.5f)]
    [InlineData(3f, 5f, 3f)]
    [InlineData(-3f, 0f, 0f)]
    public void Endless_scrolling_wraps_the_slide_into_the_scroll_length(float t, float length, float expected)
        => Assert.Equal(expected, BackgroundMoveScript.Wrap(t, length), 4);

    [Fact]
    public void Endless_scrolling_slides_left_with_game_time_from_where_it_started()
    {
        var go = new GameObject("strip");
        go.transform.position = new Vector3(1f, 2f, 0f);
        var s = go.AddComponent<BackgroundMoveScript>();
        s.scrollSpeed = 2f;
        s.scrollOffset = 5f;
        for (int i = 0; i < 200; i++)
        {
            Tick();
            Assert.InRange(s.newPos, 0f, 5f);
            // At 3 seconds, for example, the slide is -6, which wraps to 4, so the strip stands at
            // 1 + 4 = 5.
            Assert.Equal(1f + BackgroundMoveScript.Wrap(-Time.time * 2f, 5f), go.transform.position.X, 3);
            Assert.Equal(2f, go.transform.position.Y);
        }
        // One scroll length takes 5 / 2 = 2.5 seconds; with fewer the loop above could pass
        // without a full round.
        Assert.True(Time.time > 2.5f); // it wrapped at least once
    }

    /// <summary>
    /// An alpha of 0.005 is not quite zero yet counts as transparent. The last row shows that
    /// transparency alone removes nothing without the flag.
    /// </summary>
    [Theory]
    [InlineData(true, 0.005f, true)]
    [InlineData(true, 0.5f, false)]
    [InlineData(false, 0.005f, false)]
    public void A_fog_marked_to_go_goes_once_it_is_transparent(bool destroyWhenTransparent, float alpha, bool gone)
    {
        var go = new GameObject("fog", new RectTransform());
        var img = go.AddComponent<Image>();
        img.color = Color.White.WithAlpha(alpha);
        go.AddComponent<Fog>().destroyWhenTransparent = destroyWhenTransparent;
        Tick(2);
        // The local reference is still set after destruction, so the object's own truth value has
        // to tell whether it is gone.
        Assert.Equal(gone, !go);
    }

    [Fact]
    public void Waves_show_their_pulse_as_opacity_up_to_0_8()
    {
        var go = new GameObject("wave", new RectTransform());
        var img = go.AddComponent<Image>();
        img.color = new Color(200, 100, 50, 255);
        var pulse = go.AddComponent<Pulsing>();
        pulse.speed = 0f; // hold the scale where it is set
        go.AddComponent<Waves>();
        // The opacity follows where the scale lies between scaleMin and scaleMax: the low end
        // gives 0, the high end 0.8 * 255 = 204. The other three channels must come through
        // unchanged.
        go.transform.localScale = new Vector3(pulse.scaleMin, pulse.scaleMin, 1f);
        Tick();
        Assert.Equal(0, img.color.A);
        go.transform.localScale = new Vector3(pulse.scaleMax, pulse.scaleMax, 1f);
        Tick();
        Assert.Equal(204, img.color.A); // 0.8
        Assert.Equal((200, 100, 50), (img.color.R, img.color.G, img.color.B));
    }

    [Theory]
    [InlineData(false, 255)]
    [InlineData(true, 128)]
    public void A_colour_parent_passes_its_colour_on_with_or_without_its_opacity(bool withAlpha, int alpha)
    {
        var go = new GameObject("button", new RectTransform());
        var own = go.AddComponent<Image>();
        own.color = new Color(10, 20, 30, 128);
        var button = go.AddComponent<Button>();
        button.targetGraphic = own;
        var followers = new[] { new GameObject("a", new RectTransform()).AddComponent<Image>(), new GameObject("b", new RectTransform()).AddComponent<Image>() };
        var cp = go.AddComponent<ColorParent>();
        cp.imageToColor = followers;
        cp.withAlpha = withAlpha;
        Tick(2);
        foreach (var f in followers) Assert.Equal(new Color(10, 20, 30, alpha), f.color);
        // The test never sets myImage or myButton, so the component must have found both on its
        // own object.
        Assert.Same(own, cp.myImage);
        Assert.Same(button, cp.myButton);
    }
}
