using System.Runtime.InteropServices;

namespace Swingshot.Engine;

/// <summary>
/// The screen saver switch of SDL, the window library MonoGame ships with. It only acts once SDL's video is up
/// (the game window exists); without SDL (tests) the call is refused quietly and reported once.
/// </summary>
internal static class SdlScreenSaver
{
    /// <summary>Disables (<paramref name="keepOn"/>) or enables the screen saver; false when SDL could not be reached.</summary>
    public static bool TrySet(bool keepOn)
    {
        try
        {
            if (OperatingSystem.IsWindows()) { if (keepOn) Win.SDL_DisableScreenSaver(); else Win.SDL_EnableScreenSaver(); }
            else if (OperatingSystem.IsMacOS()) { if (keepOn) Mac.SDL_DisableScreenSaver(); else Mac.SDL_EnableScreenSaver(); }
            else { if (keepOn) Linux.SDL_DisableScreenSaver(); else Linux.SDL_EnableScreenSaver(); }
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Once("sdl-screensaver", $"Keep screen on: SDL is not available ({e.GetType().Name}).");
            return false;
        }
    }

    private static class Linux
    {
        private const string Lib = "libSDL2-2.0.so.0";
        [DllImport(Lib, CallingConvention = CallingConvention.Cdecl)] public static extern void SDL_DisableScreenSaver();
        [DllImport(Lib, CallingConvention = CallingConvention.Cdecl)] public static extern void SDL_EnableScreenSaver();
    }

    private static class Mac
    {
        private const string Lib = "libSDL2-2.0.0.dylib";
        [DllImport(Lib, CallingConvention = CallingConvention.Cdecl)] public static extern void SDL_DisableScreenSaver();
        [DllImport(Lib, CallingConvention = CallingConvention.Cdecl)] public static extern void SDL_EnableScreenSaver();
    }

    private static class Win
    {
        private const string Lib = "SDL2.dll";
        [DllImport(Lib, CallingConvention = CallingConvention.Cdecl)] public static extern void SDL_DisableScreenSaver();
        [DllImport(Lib, CallingConvention = CallingConvention.Cdecl)] public static extern void SDL_EnableScreenSaver();
    }
}
