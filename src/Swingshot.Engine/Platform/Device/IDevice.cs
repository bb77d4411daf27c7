namespace Swingshot.Engine;

/// <summary>The device's services behind <see cref="Device"/>; addresses reach it already checked.</summary>
public interface IDevice
{
    /// <summary>One short vibration.</summary>
    void Vibrate();

    /// <summary>Opens an http or https address in the system's browser.</summary>
    void OpenURL(Uri address);

    /// <summary>Keeps the screen from sleeping (true) or lets it sleep again (false).</summary>
    void KeepScreenOn(bool keepOn);
}
