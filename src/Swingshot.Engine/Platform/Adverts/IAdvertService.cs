namespace Swingshot.Engine;

/// <summary>
/// A rewarded-video service behind <see cref="Advertisement"/>. While <see cref="isShowing"/> the host stops
/// running the game's frames (as for an app in the background) but keeps calling <see cref="Update"/> with
/// real time; the result is reported from <see cref="Update"/>, on the main thread, when the advert ends.
/// </summary>
public interface IAdvertService
{
    /// <summary>True when an advert for <paramref name="placement"/> can be shown now.</summary>
    bool IsReady(string placement);

    /// <summary>Real seconds until an advert for <paramref name="placement"/> is ready: 0 when it is now, infinity
    /// when the service cannot tell (or none will come).</summary>
    float SecondsUntilReady(string placement) => IsReady(placement) ? 0f : float.PositiveInfinity;

    /// <summary>Shows an advert; <paramref name="onResult"/> hears how it ended (at once with Failed when it cannot start).</summary>
    void Show(string placement, Action<ShowResult>? onResult);

    /// <summary>True while an advert covers the game.</summary>
    bool isShowing { get; }

    /// <summary>Advances the advert and any cool-down by <paramref name="realDt"/> real seconds; called every frame.</summary>
    void Update(float realDt);
}
