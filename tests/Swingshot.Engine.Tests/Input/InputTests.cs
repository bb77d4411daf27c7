/*
 * Checks how the static Input queue turns presses into per-frame state. Tests enqueue pointer and
 * key events as a window would, tick the fixture's loop once, and then read what that frame was
 * given: the event list, the button and key queries, the pointer position and the last device
 * used. Enqueued events become visible only through a tick, and the next tick replaces them, while
 * held state lasts until a release. Each test builds a new EngineFixture first to start from fresh
 * input.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.InputTests;

/// <summary>Presses queued as they happen and handed out a frame at a time.</summary>
public class InputTests
{
    /// <summary>
    /// No device is named here, which makes these touch events, as the device test below shows.
    /// </summary>
    private static PointerEvent Down(float x, float y) => new(PointerPhase.Down, new Vector2(x, y));
    private static PointerEvent Up(float x, float y) => new(PointerPhase.Up, new Vector2(x, y));

    [Fact]
    public void A_tap_shorter_than_a_frame_arrives_whole_and_in_order()
    {
        var f = new EngineFixture();
        Input.Enqueue(Down(10, 20));
        Input.Enqueue(Up(12, 21));
        f.Tick();
        var events = Input.events.ToArray();
        Assert.Equal(new[] { Down(10, 20), Up(12, 21) }, events);
        Assert.True(Input.GetMouseButtonDown());
        Assert.True(Input.GetMouseButtonUp());
        // Down and up came in the same frame, so both edges are reported while the held state
        // already shows the end of the frame, and the position is that of the release.
        Assert.False(Input.pointerHeld);
        Assert.Equal(new Vector2(12, 21), Input.mousePosition);
        f.Tick();
        Assert.Equal(0, Input.events.Length);
        Assert.False(Input.GetMouseButtonDown());

        Input.Enqueue(Down(5, 5));
        f.Tick();
        Assert.True(Input.pointerHeld);
        Assert.True(Input.GetMouseButton());
        Input.MovePointer(new Vector2(40, 50));
        f.Tick();
        Assert.True(Input.pointerHeld);
        Assert.Equal(new Vector2(40, 50), Input.mousePosition);
    }

    [Fact]
    public void More_presses_than_a_frame_holds_wait_for_the_next_frame_instead_of_being_lost()
    {
        var f = new EngineFixture();
        // 100 events against at most 64 a frame: the surplus has to be carried over, so at least
        // two frames are needed to see them all.
        for (int i = 0; i < 50; i++) { Input.Enqueue(Down(i, 0)); Input.Enqueue(Up(i, 0)); }
        var seen = new List<PointerEvent>();
        for (int frame = 0; frame < 5; frame++)
        {
            f.Tick();
            Assert.True(Input.events.Length <= 64);
            // Copied out at once, since the next tick replaces the frame's events.
            seen.AddRange(Input.events.ToArray());
        }
        Assert.Equal(100, seen.Count);
        // Events 2i and 2i + 1 must be the down and up of press i, which shows that order survives
        // the split between frames.
        for (int i = 0; i < 50; i++) Assert.Equal(new[] { Down(i, 0), Up(i, 0) }, seen.GetRange(2 * i, 2));
    }

    [Fact]
    public void Keys_are_held_and_pressed_and_space_or_enter_tap_the_play_area_once_per_press()
    {
        var f = new EngineFixture();
        Input.EnqueueKey(Keys.A, true);
        Input.EnqueueKey(Keys.Space, true);
        Input.EnqueueKey(Keys.Space, true); // the system's key repeat
        f.Tick();
        Assert.True(Input.GetKeyDown(Keys.A));
        Assert.True(Input.GetKey(Keys.A));
        var taps = Input.events.ToArray();
        // Only the first Space counts: the repeat finds the key already held, and A makes no tap.
        // One tap is a down and an up, hence 2.
        Assert.Equal(2, taps.Length);
        Assert.All(taps, e => Assert.True(e.fromKey));
        Assert.Equal(PointerPhase.Down, taps[0].phase);
        Assert.Equal(PointerPhase.Up, taps[1].phase);
        Assert.Equal(Input.PlayAreaPoint, taps[0].position);
        Assert.False(Input.GetMouseButtonDown()); // a key tap is no mouse press
        f.Tick();
        Assert.False(Input.GetKeyDown(Keys.A));
        Assert.True(Input.GetKey(Keys.A));
        Assert.Equal(0, Input.events.Length);
        Input.EnqueueKey(Keys.A, false);
        Input.EnqueueKey(Keys.Space, false);
        Input.EnqueueKey(Keys.Enter, true);
        f.Tick();
        Assert.False(Input.GetKey(Keys.A));
        // Both events come from Enter; releasing A and Space adds none.
        Assert.Equal(2, Input.events.Length);
    }

    [Fact]
    public void The_last_device_follows_each_press_but_not_a_modifier_alone_nor_a_release()
    {
        var f = new EngineFixture();
        // Touch is the starting value, before any press. The cases below form one sequence, each
        // relying on the device left by the one before, so their order matters: the Alt and
        // release cases expect the earlier device to stay.
        Assert.Equal(InputDevice.Touch, Input.lastDevice);
        (Action press, InputDevice expected)[] cases =
        [
            (() => Input.EnqueueKey(Keys.X, true), InputDevice.Keyboard),
            (() => Input.EnqueueKey(Keys.Enter, true, InputDevice.Gamepad), InputDevice.Gamepad),
            (() => Input.EnqueueKey(Keys.LeftAlt, true), InputDevice.Gamepad), // Alt of an Alt+Tab
            (() => Input.EnqueueKey(Keys.X, false), InputDevice.Gamepad),
            (() => Input.Enqueue(new PointerEvent(PointerPhase.Down, new Vector2(3, 4), device: InputDevice.Mouse)), InputDevice.Mouse),
            (() => Input.EnqueueKey(Keys.Enter, false, InputDevice.Gamepad), InputDevice.Mouse),
            (() => Input.Enqueue(new PointerEvent(PointerPhase.Down, new Vector2(3, 4))), InputDevice.Touch),
            (() => Input.EnqueueKey(Keys.Space, true), InputDevice.Keyboard),
        ];
        // One frame per case, so that each press is handled before its device is read.
        foreach (var (press, expected) in cases)
        {
            press();
            f.Tick();
            Assert.Equal(expected, Input.lastDevice);
        }
        // Space's tap on the play area carries the device it came from.
        Input.EnqueueKey(Keys.Space, false);
        // Space is still held from the last case, so without the release just before, this press
        // would count as a key repeat and make no tap.
        Input.EnqueueKey(Keys.Space, true, InputDevice.Gamepad);
        f.Tick();
        Assert.All(Input.events.ToArray(), e => Assert.Equal(InputDevice.Gamepad, e.device));
    }
}
