namespace Swingshot.Engine;

/// <summary>
/// Rewarded adverts. The game asks <see cref="IsReady"/> and calls <see cref="Show"/> with a handler that grants
/// the reward on <see cref="ShowResult.Finished"/> only. The host picks the service with <see cref="Use"/> and
/// calls <see cref="Update"/> with real time every frame, pausing the game while <see cref="isShowing"/>.
/// Until a service is chosen no advert is ever ready.
/// </summary>
public static class Advertisement
{
    /// <summary>The one placement the game uses.</summary>
    public const string RewardedVideo = "rewardedVideo";

    private static IAdvertService s_service = new ScriptedAdverts(null);

    /// <summary>The service in use.</summary>
    public static IAdvertService service => s_service;

    /// <summary>Switches the service (start-up, tests).</summary>
    public static void Use(IAdvertService service) => s_service = service ?? throw new ArgumentNullException(nameof(service));

    /// <summary>True while an advert covers the game (the host does not run the game's frames meanwhile).</summary>
    public static bool isShowing => s_service.isShowing;

    /// <summary>True when an advert for <paramref name="placement"/> can be shown now.</summary>
    public static bool IsReady(string placement = RewardedVideo) => s_service.IsReady(placement);

    /// <summary>Real seconds until an advert is ready: 0 when it is, infinity when the service cannot tell.</summary>
    public static float SecondsUntilReady(string placement = RewardedVideo) => s_service.SecondsUntilReady(placement);

    /// <summary>Shows an advert; the handler hears the result when it ends (Failed at once when it cannot start).</summary>
    public static void Show(string placement, Action<ShowResult>? onResult) => s_service.Show(placement, onResult);

    /// <summary>Advances the advert by real seconds; called by the host every frame, paused or not.</summary>
    public static void Update(float realDt) => s_service.Update(realDt);

    /// <summary>Hands a result to the game's handler with a log line; a throwing handler is logged, not spread.</summary>
    internal static void Report(string placement, ShowResult result, Action<ShowResult>? onResult)
    {
        Log.Info($"Advert \"{placement}\": {result}");
        if (onResult is null) return;
        try { onResult(result); }
        catch (Exception e) { Log.Exception("Advert result handler threw", e); }
    }
}
