using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Swingshot.Engine;

namespace Swingshot.Desktop;

/// <summary>
/// Watches SDL's event stream (the SDL that MonoGame brings) and queues every press and release as it
/// arrives, with its window position, so a click shorter than a frame is never lost between two polls.
/// Presses outside the letterboxed view are ignored, and so is their release. It also notes whether the window is
/// minimised or hidden and when it is uncovered, for the idle window that leaves unchanged pictures undrawn.
/// </summary>
internal static unsafe class SdlEventWatch
{
    private const uint WindowEvent = 0x200;
    private const byte Shown = 1, Hidden = 2, Exposed = 3, Minimized = 7, Maximized = 8, Restored = 9;
    private const uint MouseMotion = 0x400, MouseButtonDown = 0x401, MouseButtonUp = 0x402;
    private const uint FingerDown = 0x700, FingerUp = 0x701, FingerMotion = 0x702;
    private const uint TouchMouseId = 0xFFFFFFFF; // mouse events SDL makes up from touches; fingers come on their own

    /// <summary>Gets each press and release first; returning true swallows it (the advert overlay).</summary>
    public static Func<PointerEvent, bool>? intercept;

    private static bool s_mouseDown;
    private static int s_fingersDown;

    private static volatile bool s_hidden, s_exposed;

    /// <summary>True while the window is minimised or hidden.</summary>
    public static bool windowHidden => s_hidden;

    /// <summary>True once after the window was uncovered or shown again (its picture may be gone).</summary>
    public static bool TakeExposed()
    {
        if (!s_exposed) return false;
        s_exposed = false;
        return true;
    }

    /// <summary>True once the watch is installed.</summary>
    public static bool installed { get; private set; }

    /// <summary>Installs the watch; false (and a log line) when SDL cannot be reached.</summary>
    public static bool Install()
    {
        if (installed) return true;
        var add = SdlNative.Export("SDL_AddEventWatch");
        if (add == IntPtr.Zero)
        {
            Log.Warn("SDL event watch unavailable; taps shorter than a frame may be lost.");
            return false;
        }
        var addWatch = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr, void>)add;
        addWatch(&OnEvent, IntPtr.Zero);
        installed = true;
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnEvent(IntPtr userdata, IntPtr sdlEvent)
    {
        try { Handle((byte*)sdlEvent); }
        catch (Exception e) { Log.Once("sdl-watch", $"SDL event watch failed: {e.Message}"); }
        return 1;
    }

    /// <summary>Handles one raw SDL_Event as the watch would (tests feed made-up events).</summary>
    internal static void Feed(byte[] sdlEvent)
    {
        if (sdlEvent.Length < 56) throw new ArgumentException("An SDL_Event is 56 bytes.", nameof(sdlEvent));
        fixed (byte* e = sdlEvent) Handle(e);
    }

    /// <summary>Forgets held presses and the window's state (tests).</summary>
    internal static void ResetPresses()
    {
        s_hidden = false;
        s_exposed = false;
        s_mouseDown = false;
        s_fingersDown = 0;
    }

    private static void Handle(byte* e)
    {
        uint type = *(uint*)e;
        switch (type)
        {
            case WindowEvent:
                // SDL_WindowEvent: type, timestamp, windowID (u32 each), then the event (u8).
                switch (e[12])
                {
                    case Minimized or Hidden: s_hidden = true; break;
                    case Shown or Exposed or Maximized or Restored:
                        s_hidden = false;
                        s_exposed = true;
                        break;
                }
                break;
            case MouseMotion:
                // SDL_MouseMotionEvent: type, timestamp, windowID, which, state (u32 each), then x, y (i32).
                if (*(uint*)(e + 12) == TouchMouseId) return;
                Input.MovePointer(Screen.FromWindow(*(int*)(e + 20), *(int*)(e + 24)));
                break;
            case MouseButtonDown:
            case MouseButtonUp:
                // SDL_MouseButtonEvent: type, timestamp, windowID, which (u32), button, state, clicks, padding (u8), x, y (i32).
                if (*(uint*)(e + 12) == TouchMouseId) return;
                Press(type == MouseButtonDown, Screen.FromWindow(*(int*)(e + 20), *(int*)(e + 24)), ref s_mouseDown, InputDevice.Mouse);
                break;
            case FingerDown:
            case FingerUp:
            case FingerMotion:
                // SDL_TouchFingerEvent: type, timestamp (u32), touchId, fingerId (i64), x, y (floats, 0..1 of the window) …
                float fx = *(float*)(e + 24) * Screen.windowWidth, fy = *(float*)(e + 28) * Screen.windowHeight;
                var p = Screen.FromWindow(fx, fy);
                if (type == FingerMotion) { Input.MovePointer(p); return; }
                bool down = type == FingerDown;
                if (down && !Screen.Contains(p)) return;
                if (!down && s_fingersDown == 0) return;
                s_fingersDown += down ? 1 : -1;
                Deliver(new PointerEvent(down ? PointerPhase.Down : PointerPhase.Up, p, device: InputDevice.Touch));
                break;
        }
    }

    private static void Press(bool down, Microsoft.Xna.Framework.Vector2 p, ref bool held, InputDevice device)
    {
        if (down)
        {
            if (!Screen.Contains(p)) return;
            held = true;
        }
        else
        {
            if (!held) return;
            held = false;
        }
        Deliver(new PointerEvent(down ? PointerPhase.Down : PointerPhase.Up, p, device: device));
    }

    private static void Deliver(PointerEvent e)
    {
        if (intercept?.Invoke(e) == true) return;
        Input.Enqueue(e);
    }
}
