/*
 * Follows a button's selection state as the pointer moves, as buttons appear beneath it, and as
 * hovering is turned off altogether. A pointer move is handled on the next tick, while a still
 * pointer is looked up again only at intervals, so the tests tick HoverRecheckFrames + 1 times
 * wherever nothing moves.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.UI;

public class HoverTests
{
    [Fact]
    public void A_moved_pointer_hovers_at_once_and_a_button_appearing_under_a_still_one_within_a_few_frames()
    {
        using var ui = new UiFixture();
        var centre = new Vector2(Screen.width / 2f, Screen.height / 2f);
        var b = UiFixture.MakeButton("B", ui.root, Vector2.Zero, new Vector2(200, 200), new Counter());
        Input.MovePointer(new Vector2(1, 1));
        ui.Tick(EventSystem.HoverRecheckFrames + 1);
        Assert.Equal(SelectionState.Normal, b.currentSelectionState);

        Input.MovePointer(centre);
        ui.Tick();
        Assert.Equal(SelectionState.Highlighted, b.currentSelectionState); // moved: looked up that very frame

        // Ticking with the button gone, before the new one is made, ensures that the later
        // highlight comes from a fresh lookup.
        b.gameObject.SetActive(false);
        ui.Tick(EventSystem.HoverRecheckFrames + 1);
        var late = UiFixture.MakeButton("Late", ui.root, Vector2.Zero, new Vector2(200, 200), new Counter());
        ui.Tick(EventSystem.HoverRecheckFrames + 1); // the pointer never moved
        Assert.Equal(SelectionState.Highlighted, late.currentSelectionState);
    }

    [Fact]
    public void Where_nobody_sees_the_interface_nothing_is_hovered()
    {
        using var ui = new UiFixture();
        var b = UiFixture.MakeButton("B", ui.root, Vector2.Zero, new Vector2(200, 200), new Counter());
        Input.MovePointer(new Vector2(Screen.width / 2f, Screen.height / 2f));
        EventSystem.showsHover = false;
        try
        {
            ui.Tick(EventSystem.HoverRecheckFrames + 1);
            Assert.Equal(SelectionState.Normal, b.currentSelectionState);
        }
        finally { EventSystem.showsHover = true; }
        ui.Tick();
        Assert.Equal(SelectionState.Highlighted, b.currentSelectionState);
    }
}
