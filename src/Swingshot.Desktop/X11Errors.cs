using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Swingshot.Engine;

namespace Swingshot.Desktop;

/// <summary>
/// Xlib's own answer to an X error is to end the process at once with code 1, the save and the log left as they
/// were. Some desktops destroy a program's window on logout without asking it to close (as
/// <c>xdotool windowclose</c> does), and every later drawing call on it is such an error. This handler takes X's
/// errors instead: a window or drawable gone marks the window lost, so the game saves, says why in its log and
/// leaves; any other error is logged once and the game goes on. Installed only when SDL draws through X11.
/// </summary>
internal static unsafe class X11Errors
{
    private const byte BadWindow = 3, BadDrawable = 9;

    private static int s_lost;

    /// <summary>True once X has said the game's window no longer exists.</summary>
    public static bool windowLost => Volatile.Read(ref s_lost) != 0;

    /// <summary>True once the handler is installed.</summary>
    public static bool installed { get; private set; }

    /// <summary>Installs the handler when SDL's video driver is X11; false elsewhere (Windows, Wayland, no X library).</summary>
    public static bool Install()
    {
        if (installed) return true;
        if (!OperatingSystem.IsLinux() || VideoDriver() != "x11") return false;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryGetExport(x11, "XSetErrorHandler", out var set)) return false;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, byte*, int>, IntPtr>)set)(&OnError);
        installed = true;
        return true;
    }

    private static string VideoDriver()
    {
        var f = (delegate* unmanaged[Cdecl]<byte*>)SdlNative.Export("SDL_GetCurrentVideoDriver");
        return f == null ? "" : Marshal.PtrToStringUTF8((IntPtr)f()) ?? "";
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnError(IntPtr display, byte* e)
    {
        try { Handle(e); }
        catch (Exception ex) { Log.Once("x11-handler", $"X error handler failed: {ex.Message}"); }
        return 0;
    }

    /// <summary>Handles one XErrorEvent as the handler would (tests feed made-up ones): on 64-bit Linux its error
    /// code is the byte at offset 32, the request code at 33.</summary>
    internal static void Handle(byte* e)
    {
        byte code = e[32], request = e[33];
        if (code is BadWindow or BadDrawable)
        {
            if (Interlocked.Exchange(ref s_lost, 1) == 0)
                Log.Warn($"The window was destroyed by the desktop without a close request (X error {code}, request {request}); saving and leaving.");
            return;
        }
        Log.Once("x11:" + code + ":" + request, $"X error {code} on request {request}; the game goes on.");
    }

    /// <summary>Forgets a lost window (tests).</summary>
    internal static void Reset() => Volatile.Write(ref s_lost, 0);
}
