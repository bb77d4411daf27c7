/*
 * Feeds GamepadKeys hand-built pad states, one Update for each simulated frame, and records the
 * key events it reports through the callback. An event depends on what earlier updates left held,
 * so the order of the calls is part of each case.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Swingshot.Desktop;

namespace Swingshot.Tests.Host;

public class GamepadKeysTests
{
    /// <summary>
    /// GamePadState keeps the d-pad apart from the other buttons, so its four flags are translated
    /// one by one through Pressed.
    /// </summary>
    private static GamePadState Pad(Buttons buttons = 0, Vector2 stick = default)
        => new(new GamePadThumbSticks(stick, Vector2.Zero), new GamePadTriggers(0f, 0f), new GamePadButtons(buttons),
            new GamePadDPad(Pressed(buttons, Buttons.DPadUp), Pressed(buttons, Buttons.DPadDown), Pressed(buttons, Buttons.DPadLeft), Pressed(buttons, Buttons.DPadRight)));

    private static ButtonState Pressed(Buttons all, Buttons one) => (all & one) != 0 ? ButtonState.Pressed : ButtonState.Released;

    [Theory]
    [InlineData(Buttons.A, Keys.Enter)]
    [InlineData(Buttons.B, Keys.Escape)]
    [InlineData(Buttons.Start, Keys.Escape)]
    [InlineData(Buttons.DPadUp, Keys.Up)]
    [InlineData(Buttons.DPadDown, Keys.Down)]
    [InlineData(Buttons.DPadLeft, Keys.Left)]
    [InlineData(Buttons.RightShoulder, Keys.Right)]
    [InlineData(Buttons.LeftShoulder, Keys.Left)]
    public void Each_button_is_one_press_and_one_release_of_its_key(Buttons button, Keys expected)
    {
        var pad = new GamepadKeys();
        // Each entry is a key and whether it went down (true) or up (false).
        var seen = new List<(Keys, bool)>();
        pad.Update(Pad(), (k, d) => seen.Add((k, d)));
        pad.Update(Pad(button), (k, d) => seen.Add((k, d)));
        pad.Update(Pad(button), (k, d) => seen.Add((k, d))); // held: nothing new
        pad.Update(Pad(), (k, d) => seen.Add((k, d)));
        Assert.Equal([(expected, true), (expected, false)], seen);
    }

    [Fact]
    public void A_key_fed_by_two_buttons_is_held_while_either_is_and_the_stick_lets_go_below_its_press_point()
    {
        var pad = new GamepadKeys();
        var seen = new List<(Keys, bool)>();
        // Left passes from the d-pad to both buttons to the shoulder alone: one press, and no
        // release while either source remains.
        pad.Update(Pad(Buttons.DPadLeft), (k, d) => seen.Add((k, d)));
        pad.Update(Pad(Buttons.DPadLeft | Buttons.LeftShoulder), (k, d) => seen.Add((k, d)));
        pad.Update(Pad(Buttons.LeftShoulder), (k, d) => seen.Add((k, d)));
        Assert.Equal([(Keys.Left, true)], seen);
        seen.Clear();
        // From here the stick alone is used: 0.7 presses Up, 0.45 keeps it held and 0.2 lets it
        // go, so a stick wavering near the press point does not repeat the key.
        pad.Update(Pad(stick: new Vector2(0f, 0.7f)), (k, d) => seen.Add((k, d))); // shoulder up, stick up
        pad.Update(Pad(stick: new Vector2(0f, 0.45f)), (k, d) => seen.Add((k, d))); // between: still held
        pad.Update(Pad(stick: new Vector2(0f, 0.2f)), (k, d) => seen.Add((k, d)));
        // The order counts: in the update where the shoulder lets go and the stick goes up, the
        // press of Up is reported before the release of Left.
        Assert.Equal([(Keys.Up, true), (Keys.Left, false), (Keys.Up, false)], seen);
    }
}
