namespace Swingshot.Engine;

/// <summary>
/// The advert service of the headless host and tests: the host chooses the <see cref="result"/> (null: never
/// ready). An advert "plays" for <see cref="duration"/> seconds counted by <see cref="Update"/> (the host's frames
/// while the game is paused), then reports the result.
/// </summary>
public sealed class ScriptedAdverts : IAdvertService
{
    private Action<ShowResult>? _pending;
    private string _placement = "";
    private float _elapsed, _cooldownLeft;

    /// <summary>What every advert reports; null means no advert is ever ready.</summary>
    public ShowResult? result;

    /// <summary>Seconds an advert plays before it reports.</summary>
    public float duration = 5f;

    /// <summary>Real seconds after an advert before the next is ready (none by default).</summary>
    public float cooldown;

    /// <summary>Adverts started.</summary>
    public int shows { get; private set; }

    /// <summary>Results reported so far, in order (failures to start included).</summary>
    public readonly List<ShowResult> reported = new();

    /// <summary>A service that reports <paramref name="result"/> (null: never ready).</summary>
    public ScriptedAdverts(ShowResult? result = ShowResult.Finished) => this.result = result;

    /// <inheritdoc />
    public bool isShowing { get; private set; }

    /// <inheritdoc />
    public bool IsReady(string placement) => result.HasValue && !isShowing && _cooldownLeft <= 0f && placement == Advertisement.RewardedVideo;

    /// <inheritdoc />
    public float SecondsUntilReady(string placement)
    {
        if (!result.HasValue || placement != Advertisement.RewardedVideo) return float.PositiveInfinity;
        return isShowing ? Math.Max(0f, duration - _elapsed) + cooldown : Math.Max(0f, _cooldownLeft);
    }

    /// <inheritdoc />
    public void Show(string placement, Action<ShowResult>? onResult)
    {
        if (!IsReady(placement))
        {
            reported.Add(ShowResult.Failed);
            Advertisement.Report(placement, ShowResult.Failed, onResult);
            return;
        }
        shows++;
        isShowing = true;
        _elapsed = 0f;
        _placement = placement;
        _pending = onResult;
    }

    /// <inheritdoc />
    public void Update(float realDt)
    {
        if (!isShowing)
        {
            if (_cooldownLeft > 0f) _cooldownLeft -= Math.Max(0f, realDt);
            return;
        }
        _elapsed += Math.Max(0f, realDt);
        if (_elapsed < duration - 1e-4f) return;
        isShowing = false;
        _cooldownLeft = cooldown;
        var handler = _pending;
        _pending = null;
        var r = result ?? ShowResult.Failed;
        reported.Add(r);
        Advertisement.Report(_placement, r, handler);
    }
}
