/*
 * Writes one log line for each thing as it becomes known, and keeps no state between calls. In
 * SwingshotGame, LogWindow runs once the session exists, and LogAudio runs from the first update
 * that finds the sound device open or the game silent. The graphics name comes through SdlNative,
 * the sound device's name straight from the OpenAL library by function pointers. A name that
 * cannot be read comes back empty, and a more general text is logged in its place.
 */
using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Swingshot.Engine;

namespace Swingshot.Desktop;

/// <summary>
/// The lines a bug report needs, written to the log at start: the game's version and the system, the graphics
/// renderer once the window is up, the sound device once it opens.
/// </summary>
internal static unsafe class StartupReport
{
    private const int AlcDeviceSpecifier = 0x1005, AlcAllDevicesSpecifier = 0x1013;

    /// <summary>"Swingshot 1.2.3 (+commit)".</summary>
    public static string Version()
    {
        var asm = typeof(StartupReport).Assembly;
        // The informational version keeps any suffix, so "1.2.3+abc" is shown whole; without that
        // attribute the numeric assembly version is used.
        string v = asm.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? asm.GetName().Version?.ToString() ?? "?";
        return "Swingshot " + v;
    }

    /// <summary>Version, operating system and runtime.</summary>
    public static void LogSystem()
        => Log.Info($"{Version()} on {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), {RuntimeInformation.FrameworkDescription}");

    /// <summary>The graphics renderer and the window's first size.</summary>
    public static void LogWindow(GraphicsDevice device)
    {
        string gl = SdlNative.GlDescription();
        Log.Info($"Graphics: {(gl.Length > 0 ? gl : device.Adapter.Description)}");
    }

    /// <summary>The sound device in use, or that there is none.</summary>
    public static void LogAudio()
    {
        if (!AudioSystem.deviceOpen) { Log.Info("Audio: no sound device; the game plays silent."); return; }
        string name = OpenAlDeviceName();
        Log.Info($"Audio: {(name.Length > 0 ? name : "OpenAL device")}");
    }

    private static string OpenAlDeviceName()
    {
        try
        {
            if (!TryLoadOpenAl(out var al)) return "";
            // All three functions are looked up before any is called, so no null pointer is ever
            // invoked.
            if (!NativeLibrary.TryGetExport(al, "alcGetCurrentContext", out var cur)
                || !NativeLibrary.TryGetExport(al, "alcGetContextsDevice", out var dev)
                || !NativeLibrary.TryGetExport(al, "alcGetString", out var str)) return "";
            // The current context is state inside the loaded library, so this finds the game's
            // device only in the same copy that opened it.
            var context = ((delegate* unmanaged[Cdecl]<IntPtr>)cur)();
            if (context == IntPtr.Zero) return "";
            var device = ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)dev)(context);
            var getString = (delegate* unmanaged[Cdecl]<IntPtr, int, byte*>)str;
            var name = getString(device, AlcAllDevicesSpecifier);
            // A null or empty first answer falls back to the older, plainer query.
            if (name == null || *name == 0) name = getString(device, AlcDeviceSpecifier);
            // The text belongs to OpenAL: it is copied into a string and not freed here.
            return name == null ? "" : Marshal.PtrToStringUTF8((IntPtr)name) ?? "";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException) { return ""; }
    }

    private static bool TryLoadOpenAl(out IntPtr handle)
    {
        string rid = OperatingSystem.IsWindows() ? "win-x64" : "linux-x64";
        string file = OperatingSystem.IsWindows() ? "openal.dll" : "libopenal.so";
        string local = Path.Combine(AppContext.BaseDirectory, "runtimes", rid, "native", file);
        if (File.Exists(local) && NativeLibrary.TryLoad(local, out handle)) return true;
        return NativeLibrary.TryLoad(Path.Combine(AppContext.BaseDirectory, file), out handle);
    }
}
