using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Swingshot.Engine;

namespace Swingshot.Desktop;

/// <summary>
/// ALSA prints its complaints straight to the terminal ("ALSA lib confmisc.c:855:(parse_card) cannot find card
/// '0'" and seven more) each time OpenAL probes it on a machine without a sound card. This hands ALSA a handler of
/// our own before the sound device is opened: the lines go to the log among the developer's trace lines, and the
/// log says once that ALSA complained. The handler sees the message's format, not its arguments (ALSA passes them
/// C-style, which a managed handler cannot read), which is enough to say what went wrong.
/// </summary>
internal static unsafe class AlsaErrors
{
    private static int s_reported;

    /// <summary>True once ALSA's messages come to the log.</summary>
    public static bool installed { get; private set; }

    /// <summary>Installs the handler where ALSA is present (Linux); false elsewhere.</summary>
    public static bool Install()
    {
        if (installed) return true;
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set)) return false;
        // The library stays loaded: OpenAL's own load of it later gets this same one, handler and all.
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)set)(&OnError);
        installed = true;
        return true;
    }

    // ALSA calls it as (file, line, function, err, fmt, ...): the fixed arguments are read, the rest left alone.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnError(byte* file, int line, byte* function, int err, byte* fmt)
    {
        try { Report(Utf8(file), line, Utf8(function), err, Utf8(fmt)); }
        catch (Exception) { } // nothing may leave a native callback
    }

    /// <summary>Logs one ALSA message as the handler would (tests call it directly).</summary>
    internal static void Report(string file, int line, string function, int err, string format)
    {
        if (Interlocked.Exchange(ref s_reported, 1) == 0)
            Log.Info("Audio: ALSA reported errors while the sound device was probed (no sound card?); details with --verbose.");
        Log.Debug($"ALSA lib {file}:{line}:({function}) {format.TrimEnd('\n')}{(err != 0 ? $" (error {err})" : "")}");
    }

    private static string Utf8(byte* s) => s == null ? "" : Marshal.PtrToStringUTF8((IntPtr)s) ?? "";
}
