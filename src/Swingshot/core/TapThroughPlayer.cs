namespace Swingshot;

/// <summary>
/// The simplest player: taps the play area once a second, which is enough to leave the loading screen and
/// start runs. Fighting bots can fall back on it for the screens between fights.
/// </summary>
public sealed class TapThroughPlayer : IAutoplayer
{
    /// <summary>Frames between taps.</summary>
    public int interval = 60;

    /// <inheritdoc />
    public void OnFrame(IAutoplayHost host)
    {
        if (host.advertPlaying) return;
        if (host.frame > 0 && host.frame % interval == 0) host.TapPlayArea();
    }
}
