using Swingshot.Core;
using Swingshot.Ui;
using Swingshot.World;
namespace Swingshot.Bots;

/// <summary>
/// The simplest player: taps once a second, which is enough to leave the loading screen and start runs. On the
/// title it presses the map's targeted point where it is drawn; elsewhere, and when that point is out of the
/// map's view, it taps the play area. On the end-of-run and level-won screens it keeps its hands off, as a player
/// who walked away: their countdowns take it back to the title. If a late tap of a fight has held a countdown, it
/// reads the screen for a few seconds and presses MENU, as a player who touched the screen would choose. Fighting bots fall back on it for the screens
/// between fights.
/// </summary>
public sealed class TapThroughPlayer : IAutoplayer
{
    /// <summary>Frames between taps.</summary>
    public int interval = 60;

    /// <summary>Taps it lets pass on a held result screen before it presses MENU.</summary>
    public int readTaps = 3;

    private int _heldTaps;

    /// <inheritdoc />
    public void OnFrame(IAutoplayHost host)
    {
        if (host.advertPlaying) return;
        if (host.frame <= 0 || host.frame % interval != 0) return;
        if (GameStateProbe.state is GameStateProbe.EndRound or GameStateProbe.Won)
        {
            if (HeldResultScreen() is not { } screen) _heldTaps = 0;
            else if (++_heldTaps > readTaps && FindChild(screen.transform, "Menu") is { } menu)
            {
                _heldTaps = 0;
                var m = menu.transform.position; // a screen-space canvas's world space is the screen
                host.Tap(new Microsoft.Xna.Framework.Vector2(m.X, m.Y));
            }
            return;
        }
        if (GameStateProbe.state == GameStateProbe.Title && Map.M is { } map && map && map.gameObject.activeInHierarchy
            && map.TargetedPoint() is { } point && map.IsInView(point))
        {
            var p = point.transform.position; // a screen-space canvas's world space is the screen
            host.Tap(new Microsoft.Xna.Framework.Vector2(p.X, p.Y));
            return;
        }
        host.TapPlayArea();
    }

    // The result screen on view whose countdown a touch has held, if any.
    private static Swingshot.Engine.GameObject? HeldResultScreen()
    {
        if (GameManager.GM is not { } gm || !gm) return null;
        if (GameStateProbe.state == GameStateProbe.Won)
            return WinManager.WM is { countdownHeld: true } ? gm.win_canvas : null;
        return gm.endRound_canvas.GetComponent<EndRoundManager>() is { countdownHeld: true } ? gm.endRound_canvas : null;
    }

    private static Swingshot.Engine.GameObject? FindChild(Swingshot.Engine.Transform t, string name)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (string.Equals(c.gameObject.name, name, StringComparison.Ordinal)) return c.gameObject;
            if (FindChild(c, name) is { } found) return found;
        }
        return null;
    }
}
