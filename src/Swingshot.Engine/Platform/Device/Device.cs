using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// The device the game runs on: vibration, the browser, the screen's sleep, its width and the local clock.
/// The host picks the services with <see cref="Use(IDevice)"/> and <see cref="Use(IClock)"/>; until then a
/// recording double (nothing leaves the process) and the system clock are used. On the desktop the host
/// calls <see cref="UpdateShake"/> once a frame so a vibration's shake moves the drawing.
/// </summary>
public static class Device
{
    private static IDevice s_device = new RecordingDevice();
    private static IClock s_clock = new SystemClock();

    /// <summary>The shake that stands in for vibration on the desktop.</summary>
    public static readonly ScreenShake shake = new();

    /// <summary>A gamepad's rumble that goes with the shake, where the host gives it the pad's motors.</summary>
    public static readonly Rumble rumble = new();

    /// <summary>The device services in use.</summary>
    public static IDevice device => s_device;

    /// <summary>The clock in use.</summary>
    public static IClock clock => s_clock;

    /// <summary>Switches the device services (start-up, tests).</summary>
    public static void Use(IDevice device) => s_device = device ?? throw new ArgumentNullException(nameof(device));

    /// <summary>Switches the clock (start-up, tests, the headless host's frame clock).</summary>
    public static void Use(IClock clock) => s_clock = clock ?? throw new ArgumentNullException(nameof(clock));

    /// <summary>One short vibration.</summary>
    public static void Vibrate()
    {
        Log.Info("Vibrate");
        s_device.Vibrate();
    }

    /// <summary>
    /// Opens a web page in the browser. Only absolute <c>http://</c> and <c>https://</c> addresses with a host and
    /// no user name are opened; anything else is refused and logged. Returns whether it was passed on.
    /// </summary>
    public static bool OpenURL(string url)
    {
        if (!TryParseWebAddress(url, out var address))
        {
            Log.Warn($"OpenURL refused \"{url}\": only http and https addresses are opened.");
            return false;
        }
        s_device.OpenURL(address);
        return true;
    }

    /// <summary>True when <paramref name="url"/> is an absolute http or https address with a host (and no user info).</summary>
    public static bool TryParseWebAddress(string? url, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? address)
    {
        address = null;
        if (string.IsNullOrWhiteSpace(url)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        // "http://store.example@elsewhere" reads like one site and opens another.
        if (string.IsNullOrEmpty(uri.Host) || uri.UserInfo.Length > 0) return false;
        address = uri;
        return true;
    }

    /// <summary>The last keep-screen-on request.</summary>
    public static bool screenKeptOn { get; private set; }

    /// <summary>Keeps the screen from sleeping while <paramref name="on"/>.</summary>
    public static void KeepScreenOn(bool on)
    {
        screenKeptOn = on;
        s_device.KeepScreenOn(on);
    }

    /// <summary>Width of the game's view in pixels.</summary>
    public static int screenWidth => Screen.width;

    /// <summary>The local date and time from the clock in use.</summary>
    public static DateTime Now => s_clock.Now;

    /// <summary>The shake's current draw offset in view pixels.</summary>
    public static Vector2 shakeOffset => shake.offset;

    /// <summary>Advances the shake (and the pad's rumble) by real seconds and hands its offset to the renderer.</summary>
    public static void UpdateShake(float realDt)
    {
        shake.Update(realDt);
        rumble.Update(realDt);
        RenderSettings.shakeOffset = shake.offset;
    }
}
