/*
 * Checks a slider's value against the anchors of its fill and handle, the calls its listener gets,
 * and pointer input. MakeSlider builds the parts and records reported values in the caller's list,
 * so a test can compare the whole sequence of notifications. Values run from 0 to 1 here, and a
 * value doubles as a horizontal anchor, so 0.3 puts the handle 30% along its area.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.UI;

public class SliderTests
{
    /// <summary>
    /// The fill and handle areas stretch over the whole 400-unit track, so a fraction of the track
    /// equals the slider's value. Set-up must not notify, because the tests compare the list from
    /// its first entry.
    /// </summary>
    private static Slider MakeSlider(UiFixture ui, List<float> changes)
    {
        var rt = UiFixture.Rect("Slider", ui.root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 40));
        rt.gameObject.AddComponent<Image>();
        var fillArea = UiFixture.Rect("Fill Area", rt, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var fill = UiFixture.Rect("Fill", fillArea, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var handleArea = UiFixture.Rect("Handle Area", rt, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var handle = UiFixture.Rect("Handle", handleArea, Vector2.Zero, Vector2.Zero, new Vector2(40, 40));
        handle.gameObject.AddComponent<Image>();
        var s = rt.gameObject.AddComponent<Slider>();
        s.fillRect = fill;
        s.handleRect = handle;
        s.onValueChanged.AddListener(changes.Add);
        ui.Tick();
        return s;
    }

    [Fact]
    public void Setting_the_value_notifies_and_moves_fill_and_handle_while_the_quiet_setter_does_not_notify()
    {
        using var ui = new UiFixture();
        var changes = new List<float>();
        var s = MakeSlider(ui, changes);

        // MakeSlider never assigns targetGraphic, so the slider has to choose the handle's image
        // over the one on its own object.
        Assert.Same(s.handleRect!.gameObject.GetComponent<Image>(), s.targetGraphic);
        s.value = 0.3f;
        Assert.Equal(new[] { 0.3f }, changes);
        Assert.Equal(0.3f, s.fillRect!.anchorMax.X, 4);
        Assert.Equal(0.3f, s.handleRect!.anchorMin.X, 4);

        s.value = 0.3f; // no change, no call
        s.SetValueWithoutNotify(0.6f);
        // Still one entry: neither the repeated value nor the quiet setter reached the listener,
        // though the latter must move the fill and handle.
        Assert.Single(changes);
        Assert.Equal(0.6f, s.value);
        Assert.Equal(0.6f, s.fillRect.anchorMax.X, 4);
        Assert.Equal(0.6f, s.handleRect.anchorMax.X, 4);

        s.value = 7f; // clamped
        Assert.Equal(1f, s.value);
        // Listeners receive the clamped 1, not the 7 that was assigned.
        Assert.Equal(1f, changes[^1]);
    }

    [Fact]
    public void Pressing_and_dragging_sets_the_value_from_the_pointer()
    {
        using var ui = new UiFixture();
        var changes = new List<float>();
        var s = MakeSlider(ui, changes);
        float scale = Screen.height / 1920f;
        float cx = Screen.width / 2f, cy = Screen.height / 2f;
        // Turns a fraction of the track into a screen point. The track is 200 px wide around x =
        // 270, so 0.75 gives 320, 0.1 gives 190 and -1 gives -30, outside the window.
        Vector2 At(float t) => new(cx + (t - 0.5f) * 400 * scale, cy);

        ui.Down(At(0.75f));
        Assert.Equal(0.75f, s.value, 2);
        ui.MoveTo(At(0.1f));
        Assert.Equal(0.1f, s.value, 2);
        ui.MoveTo(At(-1f)); // past the end
        Assert.Equal(0f, s.value);
        ui.Up(At(-1f));
        // One call for the press and one for each move; the release at the last position changes
        // nothing and adds none.
        Assert.Equal(3, changes.Count);
    }

    [Fact]
    public void Values_that_are_not_numbers_fall_to_the_lowest_end_instead_of_spreading()
    {
        using var ui = new UiFixture();
        var changes = new List<float>();
        var s = MakeSlider(ui, changes);
        s.value = 0.5f;
        // Comparisons with NaN are false, so a plain range check would let it through, and it
        // would then spread into the anchors and positions.
        s.value = float.NaN;
        Assert.Equal(0f, s.value);
        Assert.Equal(new[] { 0.5f, 0f }, changes);
        Assert.Equal(0f, s.handleRect!.anchorMin.X);
        var bar = UiFixture.Rect("Bar", ui.root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 10)).gameObject.AddComponent<Image>();
        bar.type = Image.Type.Filled;
        bar.fillAmount = float.NaN;
        Assert.Equal(0f, bar.fillAmount);
        Assert.Equal(0f, Mathf.Clamp(float.NaN, 0f, 5f));
        Assert.Equal(5f, Mathf.Clamp(float.PositiveInfinity, 0f, 5f));
    }
}
