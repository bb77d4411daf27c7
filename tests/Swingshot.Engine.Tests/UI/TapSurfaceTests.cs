/*
 * Checks how taps are shared between a full-screen tap surface and a button lying over it. The
 * button is created after the surface under the same parent, so it is in front where they overlap.
 * Key taps go to the surface regardless of the button, while pointer presses go to whatever is
 * topmost.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.UI;

public class TapSurfaceTests
{
    [Fact]
    public void A_key_tap_goes_to_the_tap_surface_even_over_a_button()
    {
        using var ui = new UiFixture();
        var taps = new Counter();
        var clicks = new Counter();
        UiFixture.MakeTapSurface(ui.root, taps);
        // The button covers the middle of the view, where a key tap is placed.
        UiFixture.MakeButton("Pause", ui.root, Vector2.Zero, new Vector2(1080, 600), clicks);
        ui.Tick();

        Input.EnqueueKey(Keys.Space, true);
        ui.Tick();
        Input.EnqueueKey(Keys.Space, false);
        // Releasing Space and pressing Enter fall in the same frame. The total of two shows that a
        // key counts once, for its press.
        Input.EnqueueKey(Keys.Enter, true);
        ui.Tick();
        Assert.Equal((2, 0), (taps.count, clicks.count));

        // A real press on the button is the button's.
        ui.Click(new Vector2(Screen.width / 2f, Screen.height / 2f));
        Assert.Equal((2, 1), (taps.count, clicks.count));
    }

    [Fact]
    public void The_play_area_query_finds_a_point_off_the_buttons()
    {
        using var ui = new UiFixture();
        var taps = new Counter();
        var clicks = new Counter();
        var surface = UiFixture.MakeTapSurface(ui.root, taps);
        // The bar takes the full 1080-unit width but only the middle 600 of 1920 units in height,
        // which leaves free bands above and below it.
        UiFixture.MakeButton("Bar", ui.root, Vector2.Zero, new Vector2(1080, 600), clicks);
        ui.Tick();

        Assert.True(EventSystem.FindPlayAreaPoint(out Vector2 p));
        Assert.Same(surface, EventSystem.RaycastTopmost(p));
        ui.Click(p);
        Assert.Equal((1, 0), (taps.count, clicks.count));

        surface.gameObject.SetActive(false);
        // Free screen space alone is not enough: without an active surface no point is reported.
        Assert.False(EventSystem.FindPlayAreaPoint(out _));
    }
}
