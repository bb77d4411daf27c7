namespace Swingshot.Engine;

/// <summary>
/// The desktop's advert service: a pretend rewarded video played by <see cref="overlay"/>, about five seconds of
/// real time that the player may watch or skip, ready again after a <see cref="cooldown"/> of a minute and a half. The host draws the
/// overlay, sends it pointer events (<see cref="HandlePointer"/>) and pauses the game while it shows.
/// </summary>
public sealed class DesktopAdverts : IAdvertService
{
    private Action<ShowResult>? _pending;
    private string _placement = "";
    private float _cooldownLeft;

    /// <summary>The overlay that plays the advert.</summary>
    public readonly AdvertOverlay overlay = new();

    /// <summary>Real seconds after an advert before the next one is ready: long enough that gold adverts watched
    /// back to back pay less a minute than playing a level does (the balance run measures both).</summary>
    public float cooldown = 90f;

    /// <inheritdoc />
    public bool isShowing => overlay.active;

    /// <inheritdoc />
    public bool IsReady(string placement) => placement == Advertisement.RewardedVideo && !overlay.active && _cooldownLeft <= 0f;

    /// <inheritdoc />
    public float SecondsUntilReady(string placement)
    {
        if (placement != Advertisement.RewardedVideo) return float.PositiveInfinity;
        if (overlay.active) return Math.Max(0f, overlay.duration - overlay.elapsed) + cooldown;
        return Math.Max(0f, _cooldownLeft);
    }

    /// <inheritdoc />
    public void Show(string placement, Action<ShowResult>? onResult)
    {
        if (!IsReady(placement))
        {
            Advertisement.Report(placement, ShowResult.Failed, onResult);
            return;
        }
        _placement = placement;
        _pending = onResult;
        overlay.Begin();
    }

    /// <inheritdoc />
    public void Update(float realDt)
    {
        if (!overlay.active)
        {
            if (_cooldownLeft > 0f) _cooldownLeft -= Math.Max(0f, realDt);
            return;
        }
        overlay.Update(realDt);
        if (!overlay.TakeEnding(out var result)) return;
        _cooldownLeft = cooldown;
        var handler = _pending;
        _pending = null;
        Advertisement.Report(_placement, result, handler);
    }

    /// <summary>Passes a pointer event to the overlay; true when it was swallowed (an advert is showing).</summary>
    public bool HandlePointer(PointerEvent e) => overlay.HandlePointer(e);
}
