/*
 * Drives a horizontal scroll view through queued pointer input and through its properties, then
 * checks the content's offset, the speed and the events raised. Shop builds the scene and counts
 * the events, and the tests act on it frame by frame through UiFixture. Pointer positions are in
 * pixels and content offsets in canvas units, two units to a pixel in the default window. The row
 * starts flush with the left edge at offset 0, and scrolling towards its right end makes the
 * offset negative.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.UI;

/// <summary>Dragging a scroll view: the threshold, the cancelled click, the fling and code control.</summary>
public class ScrollRectTests
{
    /// <summary>
    /// A 600-unit-wide view over a row of the given width, with one clickable tile in it. The tile
    /// spans 50 to 250 units from the row's left end, so it is in view at the start.
    /// </summary>
    private sealed class Shop
    {
        public readonly ScrollRect scroll;
        public readonly RectTransform content;
        public readonly Button tile;
        public readonly Counter clicks = new(), begins = new(), ends = new();
        public int valueChanges;

        public Shop(UiFixture ui, float contentWidth)
        {
            var view = UiFixture.Rect("View", ui.root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 400));
            view.gameObject.AddComponent<Image>();
            scroll = view.gameObject.AddComponent<ScrollRect>();
            scroll.vertical = false;
            content = UiFixture.Rect("Row", view, new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(contentWidth, 400));
            // Pivot and anchor both lie on the left edge, so anchoredPosition.X is directly the
            // distance the row has been scrolled, with 0 at the start.
            content.pivot = new Vector2(0, 0.5f);
            scroll.content = content;
            var tileRt = UiFixture.Rect("Tile", content, new Vector2(0, 0.5f), new Vector2(150, 0), new Vector2(200, 200));
            tileRt.gameObject.AddComponent<Image>();
            tile = tileRt.gameObject.AddComponent<Button>();
            tile.onClick.AddListener(clicks.Hit);
            scroll.onBeginDrag.AddListener(begins.Hit);
            scroll.onEndDrag.AddListener(ends.Hit);
            scroll.onValueChanged.AddListener(_ => valueChanges++);
            ui.Tick();
        }

        /// <summary>
        /// Read afresh on each use, so it moves with the row; tests keep the first value as a fixed
        /// starting point for the pointer.
        /// </summary>
        public Vector2 TileCentre => new(tile.transform.position.X, tile.transform.position.Y);
    }

    [Fact]
    public void A_drag_past_the_threshold_cancels_the_click_and_moves_the_content()
    {
        using var ui = new UiFixture();
        var shop = new Shop(ui, 1800);
        float unitsPerPixel = 1920f / Screen.height;
        Vector2 start = shop.TileCentre;

        // A wobble under the threshold is still a click.
        ui.Down(start);
        ui.MoveTo(start + new Vector2(ui.events.dragThreshold * 0.5f / unitsPerPixel, 0));
        ui.Up(start + new Vector2(ui.events.dragThreshold * 0.5f / unitsPerPixel, 0));
        Assert.Equal(1, shop.clicks.count);
        Assert.Equal(0f, shop.content.anchoredPosition.X);

        ui.Down(start);
        Assert.Equal(SelectionState.Pressed, shop.tile.currentSelectionState);
        // The jump of 100 px is 200 units. The drag starts within this one frame, and the tile
        // loses its pressed state before the pointer is released.
        ui.MoveTo(start + new Vector2(-100, 0));
        Assert.Equal(1, shop.begins.count);
        Assert.True(shop.scroll.dragging);
        Assert.NotEqual(SelectionState.Pressed, shop.tile.currentSelectionState);
        ui.MoveTo(start + new Vector2(-200, 0));
        ui.Up(start + new Vector2(-200, 0));

        Assert.Equal(1, shop.clicks.count);
        Assert.Equal(1, shop.ends.count);
        // The pointer travelled 200 px, so the row should stand at -400 units. That is well inside
        // the 1200 units it can scroll, so no end of the row affects the result.
        Assert.False(shop.scroll.dragging);
        // The content followed the finger exactly while dragged (it may coast a little after).
        Assert.InRange(shop.content.anchoredPosition.X, -200 * unitsPerPixel - 60, -200 * unitsPerPixel + 0.5f);
        Assert.True(shop.valueChanges > 0);
    }

    [Fact]
    public void A_fling_coasts_and_slows_by_the_deceleration_rate()
    {
        using var ui = new UiFixture();
        var shop = new Shop(ui, 100000);
        // Unrestricted movement and a very wide row keep the ends from braking the row, so only
        // the deceleration rate changes the speed.
        shop.scroll.movementType = ScrollRect.MovementType.Unrestricted;
        Vector2 p = shop.TileCentre;
        ui.Down(p);
        for (int i = 0; i < 8; i++) { p.X -= 25; ui.MoveTo(p); }
        ui.Up(p);

        float v0 = shop.scroll.velocity.X;
        float x0 = shop.content.anchoredPosition.X;
        Assert.True(v0 < -500f, $"fling speed {v0}");
        ui.Tick(60);
        float v1 = shop.scroll.velocity.X;
        Assert.True(shop.content.anchoredPosition.X < x0 - 100f);
        // The rate is the share of the speed left after 60 frames, not a loss per frame.
        Assert.Equal(shop.scroll.decelerationRate, v1 / v0, 2);
        ui.Tick(600);
        // Decay by a constant factor only approaches zero, so exact equality needs the scroll view
        // to bring a very slow row to a full stop.
        Assert.Equal(Vector2.Zero, shop.scroll.velocity);

        // A press on the view catches the coasting row.
        var middle = new Vector2(Screen.width / 2f, Screen.height / 2f);
        // The row has come to rest by now, so it is set going again from code for the press to
        // have something to stop.
        shop.scroll.velocity = new Vector2(-3000, 0);
        ui.Tick();
        ui.Down(middle);
        Assert.Equal(Vector2.Zero, shop.scroll.velocity);
        ui.Up(middle);
    }

    [Fact]
    public void Code_moves_the_content_sets_the_speed_and_reads_the_position()
    {
        using var ui = new UiFixture();
        var shop = new Shop(ui, 1800);
        Assert.Equal(0f, shop.scroll.horizontalNormalizedPosition, 3);

        shop.scroll.horizontalNormalizedPosition = 1f; // show the right end
        // The row can travel its own width minus the view's, 1800 - 600 = 1200 units, and the
        // right end shows at the negative limit.
        Assert.Equal(-1200f, shop.content.anchoredPosition.X, 2);
        int before = shop.valueChanges;
        ui.Tick();
        // A move made from code is reported exactly once by the frame that follows it.
        Assert.Equal(before + 1, shop.valueChanges);

        shop.content.anchoredPosition = new Vector2(-600, 0);
        Assert.Equal(0.5f, shop.scroll.horizontalNormalizedPosition, 3);

        shop.scroll.velocity = new Vector2(-1000, 0);
        ui.Tick();
        // The bound is loose on purpose: at 60 frames a second one frame covers nearly 17 units,
        // less a little deceleration.
        Assert.True(shop.content.anchoredPosition.X < -610f);
        shop.scroll.velocity = Vector2.Zero;
        float x = shop.content.anchoredPosition.X;
        ui.Tick(5);
        Assert.Equal(x, shop.content.anchoredPosition.X);

        // Elastic: left past its end, the row springs back inside the view.
        shop.content.anchoredPosition = new Vector2(200, 0);
        ui.Tick(60);
        Assert.Equal(0f, shop.content.anchoredPosition.X, 1);
    }
}
