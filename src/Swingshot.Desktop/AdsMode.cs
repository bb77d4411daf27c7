namespace Swingshot.Desktop;

/// <summary>How rewarded adverts end when the host scripts them (<c>--ads</c>).</summary>
public enum AdsMode
{
    /// <summary>Watched to the end.</summary>
    Finished,
    /// <summary>Skipped by the player.</summary>
    Skipped,
    /// <summary>Failed to play.</summary>
    Failed,
    /// <summary>Never ready.</summary>
    None,
}
