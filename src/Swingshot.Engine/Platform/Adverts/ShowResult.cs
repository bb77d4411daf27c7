namespace Swingshot.Engine;

/// <summary>How a rewarded advert ended.</summary>
public enum ShowResult
{
    /// <summary>Watched to the end: the reward is due.</summary>
    Finished,
    /// <summary>Closed early: no reward.</summary>
    Skipped,
    /// <summary>Could not be shown (not ready, unknown placement, already showing): no reward.</summary>
    Failed,
}
