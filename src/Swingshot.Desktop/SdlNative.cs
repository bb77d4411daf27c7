using System.Runtime.InteropServices;
using System.Text;

namespace Swingshot.Desktop;

/// <summary>
/// The few SDL and OpenGL calls MonoGame does not offer: hints set before the window is made, the window icon,
/// the screens' usable areas, SDL's last error and the GL renderer's name. It uses the SDL library MonoGame
/// loaded (the same file gives the same handle), and every call quietly does nothing when SDL cannot be reached.
/// </summary>
internal static unsafe class SdlNative
{
    private const uint PixelFormatAbgr8888 = 0x16762004; // bytes R, G, B, A in memory on little-endian machines
    private const uint GlRenderer = 0x1F01, GlVersion = 0x1F02;
    private static IntPtr s_sdl;
    private static bool s_tried;

    /// <summary>The SDL library's handle, or zero when it cannot be loaded.</summary>
    public static IntPtr Handle
    {
        get
        {
            if (!s_tried) { s_tried = true; TryLoad(out s_sdl); }
            return s_sdl;
        }
    }

    private static bool TryLoad(out IntPtr handle)
    {
        string rid = OperatingSystem.IsWindows() ? "win-x64" : "linux-x64";
        string file = OperatingSystem.IsWindows() ? "SDL2.dll" : "libSDL2-2.0.so.0";
        string local = Path.Combine(AppContext.BaseDirectory, "runtimes", rid, "native", file);
        if (File.Exists(local) && NativeLibrary.TryLoad(local, out handle)) return true;
        if (NativeLibrary.TryLoad(Path.Combine(AppContext.BaseDirectory, file), out handle)) return true;
        if (NativeLibrary.TryLoad(file, out handle)) return true;
        return NativeLibrary.TryLoad("SDL2", typeof(SdlNative).Assembly, null, out handle);
    }

    /// <summary>Looks up an SDL function; zero when there is none.</summary>
    public static IntPtr Export(string name)
        => Handle != IntPtr.Zero && NativeLibrary.TryGetExport(Handle, name, out var f) ? f : IntPtr.Zero;

    /// <summary>Sets an SDL hint (before the window is made for the window's own hints).</summary>
    public static void SetHint(string name, string value)
    {
        var f = (delegate* unmanaged[Cdecl]<byte*, byte*, int>)Export("SDL_SetHint");
        if (f == null) return;
        fixed (byte* n = Utf8(name), v = Utf8(value)) f(n, v);
    }

    /// <summary>Sets a variable in the process's C environment, where SDL reads some of its settings (the X11
    /// window class among them); .NET's own environment is not the C library's on Linux.</summary>
    public static void SetEnvironment(string name, string value)
    {
        var f = (delegate* unmanaged[Cdecl]<byte*, byte*, int, int>)Export("SDL_setenv");
        if (f == null) return;
        fixed (byte* n = Utf8(name), v = Utf8(value)) f(n, v, 1);
    }

    /// <summary>SDL's last error message, or empty.</summary>
    public static string LastError()
    {
        var f = (delegate* unmanaged[Cdecl]<byte*>)Export("SDL_GetError");
        return f == null ? "" : Marshal.PtrToStringUTF8((IntPtr)f()) ?? "";
    }

    /// <summary>The video drivers this SDL was built with ("x11", "wayland", "offscreen" …); empty when SDL cannot be
    /// reached.</summary>
    public static List<string> VideoDrivers()
    {
        var drivers = new List<string>();
        var count = (delegate* unmanaged[Cdecl]<int>)Export("SDL_GetNumVideoDrivers");
        var name = (delegate* unmanaged[Cdecl]<int, byte*>)Export("SDL_GetVideoDriver");
        if (count == null || name == null) return drivers;
        for (int i = 0, n = count(); i < n; i++)
            if (Marshal.PtrToStringUTF8((IntPtr)name(i)) is { Length: > 0 } d) drivers.Add(d);
        return drivers;
    }

    /// <summary>The usable area (without task bars) of every screen, the main one first; empty when unknown.</summary>
    public static Microsoft.Xna.Framework.Rectangle[] UsableScreens()
    {
        var count = (delegate* unmanaged[Cdecl]<int>)Export("SDL_GetNumVideoDisplays");
        var usable = (delegate* unmanaged[Cdecl]<int, int*, int>)Export("SDL_GetDisplayUsableBounds");
        if (count == null || usable == null) return [];
        int n = Math.Clamp(count(), 0, 16);
        var list = new List<Microsoft.Xna.Framework.Rectangle>(n);
        int* r = stackalloc int[4];
        for (int i = 0; i < n; i++)
            if (usable(i, r) == 0 && r[2] > 0 && r[3] > 0) list.Add(new(r[0], r[1], r[2], r[3]));
        return [.. list];
    }

    /// <summary>Sets the window's icon from straight RGBA bytes.</summary>
    public static bool SetWindowIcon(IntPtr window, byte[] rgba, int width, int height)
    {
        var create = (delegate* unmanaged[Cdecl]<void*, int, int, int, int, uint, IntPtr>)Export("SDL_CreateRGBSurfaceWithFormatFrom");
        var set = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>)Export("SDL_SetWindowIcon");
        var free = (delegate* unmanaged[Cdecl]<IntPtr, void>)Export("SDL_FreeSurface");
        if (create == null || set == null || free == null || window == IntPtr.Zero) return false;
        fixed (byte* p = rgba)
        {
            var surface = create(p, width, height, 32, width * 4, PixelFormatAbgr8888);
            if (surface == IntPtr.Zero) return false;
            set(window, surface); // SDL copies the pixels
            free(surface);
        }
        return true;
    }

    /// <summary>"renderer, GL version" of the current OpenGL context, or empty.</summary>
    public static string GlDescription()
    {
        var getProc = (delegate* unmanaged[Cdecl]<byte*, IntPtr>)Export("SDL_GL_GetProcAddress");
        if (getProc == null) return "";
        IntPtr gs;
        fixed (byte* n = Utf8("glGetString")) gs = getProc(n);
        if (gs == IntPtr.Zero) return "";
        var getString = (delegate* unmanaged[Cdecl]<uint, byte*>)gs;
        string renderer = Marshal.PtrToStringUTF8((IntPtr)getString(GlRenderer)) ?? "?";
        string version = Marshal.PtrToStringUTF8((IntPtr)getString(GlVersion)) ?? "?";
        return $"{renderer}, OpenGL {version}";
    }

    private static byte[] Utf8(string s) => Encoding.UTF8.GetBytes(s + "\0");
}
