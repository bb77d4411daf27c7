using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.UI;

/// <summary>A press lands where the widget is drawn, whatever the window's shape.</summary>
public class HitMappingTests
{
    [Theory]
    [InlineData(540, 960)]    // exact 9:16
    [InlineData(1920, 1080)]  // wide: bars left and right
    [InlineData(1080, 2400)]  // tall: bars above and below
    [InlineData(1001, 777)]   // odd sizes, rounding
    public void A_press_at_the_drawn_centre_clicks_and_just_outside_misses(int windowW, int windowH)
    {
        using var ui = new UiFixture(windowW, windowH);
        var clicks = new Counter();
        // Off-centre, anchored to the lower right, so a wrong scale or offset shows.
        var rt = UiFixture.Rect("Buy", ui.root, new Vector2(0.8f, 0.25f), new Vector2(-30, 40), new Vector2(240, 120));
        rt.gameObject.AddComponent<Image>().color = new Color(10, 20, 30);
        rt.gameObject.AddComponent<Button>().onClick.AddListener(clicks.Hit);
        ui.Tick();

        var quad = UiFixture.QuadOf(UiFixture.Draw(), new Color(10, 20, 30));
        Vector2 centreView = UiFixture.CentreOf(quad);
        float halfW = quad.scale.X * 0.5f;
        Assert.Equal(240f * Screen.height / 1920f, quad.scale.X, 2);

        // Window pixels (y down) through the host's conversion, as a real click would come.
        Vector2 Window(Vector2 view) => new(view.X + Screen.viewX, view.Y + Screen.viewY);
        Vector2 centre = Screen.FromWindow(Window(centreView).X, Window(centreView).Y);
        ui.Click(centre);
        Assert.Equal(1, clicks.count);

        var outside = Window(centreView + new Vector2(halfW + 3f, 0f));
        ui.Click(Screen.FromWindow(outside.X, outside.Y));
        Assert.Equal(1, clicks.count);

        var insideEdge = Window(centreView + new Vector2(halfW - 3f, 0f));
        ui.Click(Screen.FromWindow(insideEdge.X, insideEdge.Y));
        Assert.Equal(2, clicks.count);
    }

    [Fact]
    public void Positions_under_a_screen_canvas_are_screen_pixels()
    {
        using var ui = new UiFixture(1920, 1080);
        var corner = UiFixture.Rect("TopRight", ui.root, Vector2.One, Vector2.Zero, new Vector2(10, 10));
        ui.Tick();
        Assert.Equal(Screen.width, corner.position.X, 1);
        Assert.Equal(Screen.height, corner.position.Y, 1);
        Assert.Equal(Screen.height / 1920f, ui.canvas.scaleFactor);

        // A world point turned into a screen point and given to a UI object's position sits there.
        corner.position = new Vector3(100, 200, 0);
        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(ui.root, new Vector2(100, 200), null, out Vector2 local));
        Assert.Equal(local.X, corner.localPosition.X, 2);
        Assert.Equal(local.Y, corner.localPosition.Y, 2);
    }

    [Fact]
    public void Resizing_the_window_relays_the_canvas_out()
    {
        using var ui = new UiFixture(540, 960);
        var clicks = new Counter();
        var b = UiFixture.MakeButton("B", ui.root, new Vector2(200, -300), new Vector2(100, 100), clicks);
        ui.Tick();
        Screen.SetWindow(2000, 1000);
        ui.Tick();
        Vector2 p = new(b.transform.position.X, b.transform.position.Y);
        float s = Screen.height / 1920f;
        Assert.Equal(Screen.width / 2f + 200 * s, p.X, 2);
        ui.Click(p);
        Assert.Equal(1, clicks.count);
    }
}
