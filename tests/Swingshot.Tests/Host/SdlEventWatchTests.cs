/*
 * Builds raw SDL events byte by byte, feeds them to the static SdlEventWatch and checks what the
 * game sees. Pointer events are fed first, then one host step makes them readable through Input;
 * window events are read straight from the watch's flags. Screen and the watch are static and
 * outlive a test, so the constructor and Dispose set them up and put them back around each one.
 */
using System.Buffers.Binary;
using Microsoft.Xna.Framework;
using Swingshot.Desktop;
using Swingshot.Engine;

namespace Swingshot.Tests.Host;

/// <summary>The SDL event layouts the tap watch reads, fed as raw bytes into an 800 × 600 window
/// (a 338 × 600 view letterboxed from x = 231).</summary>
public sealed class SdlEventWatchTests : IDisposable
{
    private const uint MouseDown = 0x401, MouseUp = 0x402, MouseMotion = 0x400, FingerDown = 0x700, FingerUp = 0x701;
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The host steps once before the window is resized, and presses are reset last so that none is
    /// held over from an earlier test.
    /// </summary>
    public SdlEventWatchTests()
    {
        _host.Step();
        Screen.SetWindow(800, 600);
        SdlEventWatch.ResetPresses();
    }

    public void Dispose()
    {
        Screen.SetWindow(540, 960);
        SdlEventWatch.ResetPresses();
        _host.Dispose();
    }

    /// <summary>
    /// Fields sit at fixed little-endian offsets: type at 0, mouse id at 12, x at 20 and y at 24.
    /// Only button events fill bytes 16 to 18 with button, pressed state and click count.
    /// </summary>
    private static byte[] Mouse(uint type, int x, int y, uint which = 0)
    {
        var e = new byte[56];
        BinaryPrimitives.WriteUInt32LittleEndian(e, type);
        BinaryPrimitives.WriteUInt32LittleEndian(e.AsSpan(12), which);
        if (type == MouseMotion)
        {
            BinaryPrimitives.WriteInt32LittleEndian(e.AsSpan(20), x);
            BinaryPrimitives.WriteInt32LittleEndian(e.AsSpan(24), y);
        }
        else
        {
            e[16] = 1; // left button
            e[17] = type == MouseDown ? (byte)1 : (byte)0;
            e[18] = 1;
            BinaryPrimitives.WriteInt32LittleEndian(e.AsSpan(20), x);
            BinaryPrimitives.WriteInt32LittleEndian(e.AsSpan(24), y);
        }
        return e;
    }

    /// <summary>
    /// Here x and y are fractions of the window from 0 to 1, not pixels.
    /// </summary>
    private static byte[] Finger(uint type, float x, float y)
    {
        var e = new byte[56];
        BinaryPrimitives.WriteUInt32LittleEndian(e, type);
        BinaryPrimitives.WriteInt64LittleEndian(e.AsSpan(8), 1); // touch device
        BinaryPrimitives.WriteInt64LittleEndian(e.AsSpan(16), 7); // finger
        BinaryPrimitives.WriteSingleLittleEndian(e.AsSpan(24), x);
        BinaryPrimitives.WriteSingleLittleEndian(e.AsSpan(28), y);
        return e;
    }

    /// <summary>
    /// Events fed since the last step are collected by this one, so feed first and call this after.
    /// </summary>
    private PointerEvent[] Frame()
    {
        _host.Step();
        return Input.events.ToArray();
    }

    /// <summary>
    /// View x drops the 231 px bar and y is flipped to count from the bottom: window (400, 100)
    /// becomes (169, 500).
    /// </summary>
    [Fact]
    public void AClickInsideTheViewIsAPressAndReleaseInViewPixels()
    {
        SdlEventWatch.Feed(Mouse(MouseDown, 400, 100));
        SdlEventWatch.Feed(Mouse(MouseUp, 402, 104));
        var events = Frame();
        Assert.Equal(2, events.Length);
        Assert.Equal(new PointerEvent(PointerPhase.Down, new Vector2(400 - 231, 600 - 100), device: InputDevice.Mouse), events[0]);
        Assert.Equal(new PointerEvent(PointerPhase.Up, new Vector2(402 - 231, 600 - 104), device: InputDevice.Mouse), events[1]);
        Assert.Equal(InputDevice.Mouse, Input.lastDevice);
    }

    /// <summary>
    /// The release at x = 400 lies inside the view, yet is dropped because its press at x = 100
    /// fell on the left bar.
    /// </summary>
    [Fact]
    public void APressOnTheBlackBarsIsIgnoredAndSoIsItsRelease()
    {
        SdlEventWatch.Feed(Mouse(MouseDown, 100, 300));
        SdlEventWatch.Feed(Mouse(MouseUp, 400, 300));
        Assert.Empty(Frame());
    }

    /// <summary>
    /// SDL marks mouse events synthesised from touch with the id 0xFFFFFFFF. Counting them too
    /// would give four events instead of two. The finger at (0.5, 0.25) is window pixel (400, 150).
    /// </summary>
    [Fact]
    public void MouseEventsMadeUpFromTouchesAreLeftToTheFingerEvents()
    {
        SdlEventWatch.Feed(Mouse(MouseDown, 400, 300, which: 0xFFFFFFFF));
        SdlEventWatch.Feed(Finger(FingerDown, 0.5f, 0.25f));
        SdlEventWatch.Feed(Mouse(MouseUp, 400, 300, which: 0xFFFFFFFF));
        SdlEventWatch.Feed(Finger(FingerUp, 0.5f, 0.25f));
        var events = Frame();
        Assert.Equal(2, events.Length);
        Assert.Equal(new PointerEvent(PointerPhase.Down, new Vector2(400 - 231, 600 - 150), device: InputDevice.Touch), events[0]);
        Assert.Equal(PointerPhase.Up, events[1].phase);
        Assert.Equal(InputDevice.Touch, Input.lastDevice);
    }

    [Fact]
    public void MotionMovesThePointerWithoutPressing()
    {
        SdlEventWatch.Feed(Mouse(MouseMotion, 500, 50));
        Assert.Empty(Frame());
        Assert.Equal(new Vector2(500 - 231, 550), Input.mousePosition);
    }

    [Fact]
    public void TheAdvertOverlayCanSwallowPresses()
    {
        // The hook is static, so the finally block clears it even when an assertion fails;
        // otherwise later tests would lose their presses.
        SdlEventWatch.intercept = _ => true;
        try
        {
            SdlEventWatch.Feed(Mouse(MouseDown, 400, 100));
            SdlEventWatch.Feed(Mouse(MouseUp, 400, 100));
            Assert.Empty(Frame());
        }
        finally { SdlEventWatch.intercept = null; }
    }

    private static byte[] Window(byte what)
    {
        var e = new byte[56];
        BinaryPrimitives.WriteUInt32LittleEndian(e, 0x200);
        e[12] = what;
        return e;
    }

    /// <summary>
    /// Order matters, as each step builds on the flags left by the one before. TakeExposed clears
    /// what it reports, so a second call returns false until the window is shown again. The
    /// sequence ends with the window visible, as the first assertion expects to find it.
    /// </summary>
    [Fact]
    public void The_window_reads_hidden_once_minimised_and_exposed_once_shown_again()
    {
        const byte hidden = 2, exposed = 3, minimized = 7, restored = 9, moved = 4;
        Assert.False(SdlEventWatch.windowHidden);
        SdlEventWatch.Feed(Window(minimized));
        Assert.True(SdlEventWatch.windowHidden);
        SdlEventWatch.Feed(Window(moved)); // other window events change nothing
        Assert.True(SdlEventWatch.windowHidden);
        Assert.False(SdlEventWatch.TakeExposed());
        SdlEventWatch.Feed(Window(restored));
        Assert.False(SdlEventWatch.windowHidden);
        Assert.True(SdlEventWatch.TakeExposed());
        Assert.False(SdlEventWatch.TakeExposed()); // once
        SdlEventWatch.Feed(Window(hidden));
        Assert.True(SdlEventWatch.windowHidden);
        SdlEventWatch.Feed(Window(exposed));
        Assert.False(SdlEventWatch.windowHidden);
        Assert.True(SdlEventWatch.TakeExposed());
    }
}
