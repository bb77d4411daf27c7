namespace Swingshot;

/// <summary>
/// The simplest player: taps once a second, which is enough to leave the loading screen and start runs. On the
/// title it presses the map's targeted point where it is drawn; elsewhere, and when that point is out of the
/// map's view, it taps the play area. On the end-of-run and level-won screens it keeps its hands off, as a player
/// who walked away: their countdowns take it back to the title (a touch would hold them). Fighting bots fall back
/// on it for the screens between fights.
/// </summary>
public sealed class TapThroughPlayer : IAutoplayer
{
    /// <summary>Frames between taps.</summary>
    public int interval = 60;

    /// <inheritdoc />
    public void OnFrame(IAutoplayHost host)
    {
        if (host.advertPlaying) return;
        if (host.frame <= 0 || host.frame % interval != 0) return;
        if (GameStateProbe.state is GameStateProbe.EndRound or GameStateProbe.Won) return;
        if (GameStateProbe.state == GameStateProbe.Title && Map.M is { } map && map && map.gameObject.activeInHierarchy
            && map.TargetedPoint() is { } point && map.IsInView(point))
        {
            var p = point.transform.position; // a screen-space canvas's world space is the screen
            host.Tap(new Microsoft.Xna.Framework.Vector2(p.X, p.Y));
            return;
        }
        host.TapPlayArea();
    }
}
