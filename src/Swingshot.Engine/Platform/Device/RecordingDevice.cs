namespace Swingshot.Engine;

/// <summary>The device's test double: remembers what was asked of it and does nothing else.</summary>
public sealed class RecordingDevice : IDevice
{
    /// <summary>Vibrations asked for.</summary>
    public int vibrations;

    /// <summary>Addresses that were opened, in order.</summary>
    public readonly List<string> openedUrls = new();

    /// <summary>The last keep-screen-on request, or null when none came.</summary>
    public bool? keepScreenOn;

    /// <inheritdoc />
    public void Vibrate() => vibrations++;

    /// <inheritdoc />
    public void OpenURL(Uri address) => openedUrls.Add(address.AbsoluteUri);

    /// <inheritdoc />
    public void KeepScreenOn(bool keepOn) => keepScreenOn = keepOn;
}
