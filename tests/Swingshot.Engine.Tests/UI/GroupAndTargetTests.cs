using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.UI;

/// <summary>Canvas groups fade and switch input for their subtree; the topmost target takes the press.</summary>
public class GroupAndTargetTests
{
    [Fact]
    public void Group_alpha_multiplies_down_the_tree_and_into_the_draw()
    {
        using var ui = new UiFixture();
        var panel = UiFixture.Rect("Panel", ui.root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500, 500));
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = UiFixture.Rect("Inner", panel, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
        inner.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var img = inner.gameObject.AddComponent<Image>();
        img.color = new Color(255, 0, 0, 200);

        Assert.Equal(50, img.drawColor.A);
        Assert.Equal(200, img.color.A);
        Assert.Equal(50, UiFixture.QuadOf(UiFixture.Draw(), img.drawColor).color.A);

        panel.gameObject.GetComponent<CanvasGroup>()!.alpha = 0f;
        var list = UiFixture.Draw();
        Assert.Equal(0, list.count);
    }

    [Fact]
    public void Blocks_raycasts_off_lets_presses_through_and_interactable_off_disables_buttons()
    {
        using var ui = new UiFixture();
        var under = new Counter();
        var over = new Counter();
        var below = UiFixture.MakeButton("Below", ui.root, Vector2.Zero, new Vector2(300, 300), under);
        var panel = UiFixture.Rect("Panel", ui.root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300));
        var group = panel.gameObject.AddComponent<CanvasGroup>();
        var top = UiFixture.MakeButton("Top", panel, Vector2.Zero, new Vector2(300, 300), over);
        ui.Tick();
        var centre = new Vector2(Screen.width / 2f, Screen.height / 2f);

        ui.Click(centre);
        Assert.Equal((0, 1), (under.count, over.count));

        group.blocksRaycasts = false;
        ui.Click(centre);
        Assert.Equal((1, 1), (under.count, over.count));

        // Not interactable: the press is still taken (nothing under it clicks) and the button shows disabled.
        group.blocksRaycasts = true;
        group.interactable = false;
        ui.Click(centre);
        Assert.Equal((1, 1), (under.count, over.count));
        Assert.Equal(SelectionState.Disabled, top.currentSelectionState);
        Assert.Equal(top.colors.disabledColor, top.image!.drawColor);
    }

    [Fact]
    public void Topmost_target_wins_by_sibling_order_then_canvas_order()
    {
        using var ui = new UiFixture();
        var first = new Counter();
        var second = new Counter();
        var popup = new Counter();
        var taps = new Counter();
        UiFixture.MakeTapSurface(ui.root, taps);
        UiFixture.MakeButton("First", ui.root, Vector2.Zero, new Vector2(300, 300), first);
        var b2 = UiFixture.MakeButton("Second", ui.root, new Vector2(100, 0), new Vector2(300, 300), second);
        var centre = new Vector2(Screen.width / 2f, Screen.height / 2f);
        ui.Tick();

        ui.Click(centre);
        Assert.Equal((0, 1, 0), (first.count, second.count, taps.count));

        b2.transform.SetAsFirstSibling(); // now drawn under the tap surface and the first button
        ui.Click(centre);
        Assert.Equal((1, 1, 0), (first.count, second.count, taps.count));

        // A canvas with a higher sorting order is on top even though it was made later and lower in the list.
        var over = UiFixture.MakeCanvas("Popup", 10);
        UiFixture.MakeButton("Ok", over.transform, Vector2.Zero, new Vector2(100, 100), popup);
        var under = UiFixture.MakeCanvas("Hud", -5);
        UiFixture.MakeButton("Hud", under.transform, Vector2.Zero, new Vector2(100, 100), new Counter());
        ui.Tick();
        ui.Click(centre);
        Assert.Equal((1, 1, 1), (first.count, second.count, popup.count));

        // Away from every button, the play area takes the press.
        ui.Click(new Vector2(20, 20));
        Assert.Equal(1, taps.count);
    }

    [Fact]
    public void Button_tint_multiplies_the_image_colour_without_writing_it()
    {
        using var ui = new UiFixture();
        var b = UiFixture.MakeButton("B", ui.root, Vector2.Zero, new Vector2(200, 200), new Counter());
        var img = b.image!;
        img.color = new Color(200, 100, 50, 255);
        b.colors.pressedColor = new Color(128, 128, 128, 255);
        var centre = new Vector2(Screen.width / 2f, Screen.height / 2f);
        Input.MovePointer(new Vector2(1, 1)); // keep the hover off
        ui.Tick();
        Assert.Equal(img.color, img.drawColor);

        ui.Down(centre);
        Assert.Equal(SelectionState.Pressed, b.currentSelectionState);
        Assert.Equal(new Color(100, 50, 25, 255), img.drawColor);
        Assert.Equal(new Color(200, 100, 50, 255), img.color);
        Assert.Equal(img.drawColor, UiFixture.QuadOf(UiFixture.Draw(), img.drawColor).color);

        // Game code recolours the image mid-press; the tint still applies on top.
        img.color = new Color(0, 200, 255, 255);
        Assert.Equal(new Color(0, 100, 128, 255), img.drawColor);

        ui.Up(centre);
        Assert.Equal(SelectionState.Highlighted, b.currentSelectionState); // the pointer rests on it
        b.colors.highlightedColor = new Color(255, 0, 0, 255); // colour sets are edited at run time
        Assert.Equal(new Color(0, 0, 0, 255), img.drawColor);
        Assert.Equal(new Color(0, 200, 255, 255), img.color);
    }
}
