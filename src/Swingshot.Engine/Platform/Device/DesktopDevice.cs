using System.ComponentModel;
using System.Diagnostics;

namespace Swingshot.Engine;

/// <summary>
/// The desktop's device: a vibration is a short screen shake (<see cref="Device.shake"/>) and, with a gamepad
/// connected, as short a rumble of its motors (<see cref="Device.rumble"/>); addresses open with the
/// system's opener (<c>xdg-open</c>, <c>open</c> on macOS, the shell on Windows) given the address as one argument,
/// never through a command line, and the screen is kept awake through SDL.
/// </summary>
public sealed class DesktopDevice : IDevice
{
    /// <summary>The program that opens addresses (Linux and macOS); tests may point it elsewhere.</summary>
    public string opener = OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <inheritdoc />
    public void Vibrate()
    {
        Device.shake.Start();
        Device.rumble.Start();
    }

    /// <inheritdoc />
    public void OpenURL(Uri address)
    {
        ProcessStartInfo psi;
        if (OperatingSystem.IsWindows()) psi = new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true };
        else
        {
            psi = new ProcessStartInfo(opener) { UseShellExecute = false };
            psi.ArgumentList.Add(address.AbsoluteUri);
        }
        try
        {
            using var p = Process.Start(psi);
            Log.Info($"Opened {address.AbsoluteUri}");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warn($"Could not open {address.AbsoluteUri}: {e.Message}");
        }
    }

    /// <inheritdoc />
    public void KeepScreenOn(bool keepOn) => SdlScreenSaver.TrySet(keepOn);
}
