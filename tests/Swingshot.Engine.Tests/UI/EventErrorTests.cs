/*
 * Covers two ways in which one click could go wrong: a listener that throws, and a second event
 * system in the scene. Each test builds a button in a fresh fixture, ticks once so that it is laid
 * out, and clicks the middle of the screen.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.UI;

public class EventErrorTests
{
    [Fact]
    public void A_throwing_listener_is_reported_and_the_others_still_run()
    {
        using var ui = new UiFixture();
        var after = new Counter();
        var b = UiFixture.MakeButton("B", ui.root, Vector2.Zero, new Vector2(200, 200), new Counter());
        // Added before the counter on purpose: the counter is reached only if the loop over
        // listeners survives the exception.
        b.onClick.AddListener(() => throw new InvalidOperationException("boom"));
        b.onClick.AddListener(after.Hit);
        ui.Tick();

        ui.Click(new Vector2(Screen.width / 2f, Screen.height / 2f));
        Assert.Equal(1, after.count);
        Assert.Equal(1, ui.engine.loop.exceptionCount);
        Assert.Equal(SelectionState.Highlighted, b.currentSelectionState); // the press was closed properly

        // A null listener is refused when added, not later when the event fires, for both the
        // plain and the typed event.
        Assert.Throws<ArgumentNullException>(() => b.onClick.AddListener(null!));
        Assert.Throws<ArgumentNullException>(() => new Slider().onValueChanged.AddListener(null!));
        b.onClick.RemoveAllListeners();
        ui.Click(new Vector2(Screen.width / 2f, Screen.height / 2f));
        Assert.Equal(1, after.count);
    }

    [Fact]
    public void A_second_event_system_does_not_click_twice()
    {
        using var ui = new UiFixture();
        var clicks = new Counter();
        UiFixture.MakeButton("B", ui.root, Vector2.Zero, new Vector2(200, 200), clicks);
        new GameObject("Extra EventSystem").AddComponent<EventSystem>();
        ui.Tick();
        ui.Click(new Vector2(Screen.width / 2f, Screen.height / 2f));
        Assert.Equal(1, clicks.count);
    }
}
