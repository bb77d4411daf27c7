using System.Collections.Concurrent;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Swingshot.Engine;

/// <summary>
/// Pointer and key input. The host queues every press and release as it happens (from any thread), so taps
/// shorter than a frame are never lost; each frame starts by draining the queue into <see cref="events"/>.
/// Space and Enter become a tap on the play area (<see cref="PointerEvent.fromKey"/>); Enter does not while the
/// keyboard's focus ring shows (it presses the focused button then). <see cref="lastDevice"/> follows the device
/// of the last press, so prompts can name the one in the player's hand.
/// </summary>
public static class Input
{
    private static readonly ConcurrentQueue<PointerEvent> s_pointerQueue = new();
    private static readonly ConcurrentQueue<(Keys key, bool down, InputDevice device)> s_keyQueue = new();
    private static readonly PointerEvent[] s_events = new PointerEvent[64];
    private static readonly HashSet<Keys> s_held = new();
    private static readonly HashSet<Keys> s_downThisFrame = new();
    private static int s_eventCount;
    private static bool s_pointerHeld;

    /// <summary>This frame's presses and releases in the order they happened.</summary>
    public static ReadOnlySpan<PointerEvent> events => new(s_events, 0, s_eventCount);

    /// <summary>Last known pointer position in screen pixels.</summary>
    public static Vector2 mousePosition { get; private set; }

    /// <summary>True while the pointer is held down.</summary>
    public static bool pointerHeld => s_pointerHeld;

    /// <summary>Queues a press or release (safe from any thread).</summary>
    public static void Enqueue(PointerEvent e) => s_pointerQueue.Enqueue(e);

    /// <summary>Queues a key change (safe from any thread); a gamepad's buttons come as keys of <see cref="InputDevice.Gamepad"/>.</summary>
    public static void EnqueueKey(Keys key, bool down, InputDevice device = InputDevice.Keyboard) => s_keyQueue.Enqueue((key, down, device));

    /// <summary>The device of the last press (a modifier key alone does not count); <see cref="InputDevice.Touch"/>
    /// until the host says otherwise.</summary>
    public static InputDevice lastDevice { get; private set; }

    /// <summary>Sets the device the prompts name before anything is pressed (a desktop window starts with the mouse).</summary>
    public static void SetDevice(InputDevice device) => lastDevice = device;

    /// <summary>Moves the pointer without pressing (hover highlight, drags).</summary>
    public static void MovePointer(Vector2 position) => mousePosition = position;

    /// <summary>True when a press happened this frame.</summary>
    public static bool GetMouseButtonDown(int button = 0)
    {
        foreach (var e in events) if (e.phase == PointerPhase.Down && !e.fromKey) return true;
        return false;
    }

    /// <summary>True when a release happened this frame.</summary>
    public static bool GetMouseButtonUp(int button = 0)
    {
        foreach (var e in events) if (e.phase == PointerPhase.Up && !e.fromKey) return true;
        return false;
    }

    /// <summary>True while the pointer is held.</summary>
    public static bool GetMouseButton(int button = 0) => s_pointerHeld;

    /// <summary>True in the frame a key went down.</summary>
    public static bool GetKeyDown(Keys key) => s_downThisFrame.Contains(key);

    /// <summary>True while a key is held.</summary>
    public static bool GetKey(Keys key) => s_held.Contains(key);

    /// <summary>True while any key is held.</summary>
    public static bool anyKey => s_held.Count > 0;

    /// <summary>True when any key went down this frame, even one already released within it.</summary>
    public static bool anyKeyDown => s_downThisFrame.Count > 0;

    /// <summary>Drains the queues into this frame's state; called by the loop at the start of a frame.</summary>
    internal static void BeginFrame()
    {
        s_eventCount = 0;
        s_downThisFrame.Clear();
        while (s_keyQueue.TryDequeue(out var k))
        {
            if (k.down)
            {
                if (!s_held.Add(k.key)) continue; // a repeat of a held key is no new press
                s_downThisFrame.Add(k.key);
                if (!IsModifier(k.key)) lastDevice = k.device;
                // Enter presses the focused button instead while the focus ring shows.
                bool tapKey = k.key == Keys.Space || (k.key == Keys.Enter && !MenuFocus.shown);
                if (tapKey && s_eventCount < s_events.Length - 1)
                {
                    s_events[s_eventCount++] = new PointerEvent(PointerPhase.Down, PlayAreaPoint, true, k.device);
                    s_events[s_eventCount++] = new PointerEvent(PointerPhase.Up, PlayAreaPoint, true, k.device);
                }
            }
            else s_held.Remove(k.key);
        }
        while (s_eventCount < s_events.Length && s_pointerQueue.TryDequeue(out var e))
        {
            s_events[s_eventCount++] = e;
            mousePosition = e.position;
            s_pointerHeld = e.phase == PointerPhase.Down;
            if (e.phase == PointerPhase.Down) lastDevice = e.device;
        }
    }

    // Alt of an Alt+Tab, Shift of a Shift+Tab: held with another key, they say nothing of the device by themselves.
    private static bool IsModifier(Keys k) => k is Keys.LeftAlt or Keys.RightAlt or Keys.LeftShift or Keys.RightShift
        or Keys.LeftControl or Keys.RightControl or Keys.LeftWindows or Keys.RightWindows;

    /// <summary>Where a key tap lands: the middle of the screen (routed to the play area, never to a button).</summary>
    public static Vector2 PlayAreaPoint => new(Screen.width * 0.5f, Screen.height * 0.5f);

    /// <summary>Lets go of every held key: releases made while the window had no focus never arrive, and a key
    /// left held would swallow its next press as a repeat.</summary>
    internal static void ReleaseHeldKeys() => s_held.Clear();

    /// <summary>Forgets everything queued and held (a new loop or a test).</summary>
    internal static void Reset()
    {
        s_pointerQueue.Clear();
        s_keyQueue.Clear();
        s_held.Clear();
        s_downThisFrame.Clear();
        s_eventCount = 0;
        s_pointerHeld = false;
        mousePosition = Vector2.Zero;
        lastDevice = InputDevice.Touch;
    }
}
