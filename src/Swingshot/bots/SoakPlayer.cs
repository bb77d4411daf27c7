using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Ui;

namespace Swingshot.Bots;

/// <summary>
/// A player for long unattended runs: fights like <see cref="AutoplayBot"/>, now and then fires wildly so the
/// hero dies, and on the end-of-run and level-won screens presses what a player would, in turn: continue
/// for an advert, retry, double the coins, next mission, menu, or nothing (the countdown runs out). So every
/// advert path and every way between the screens keeps being played. Its own random sequence decides, so
/// the game's sequence stays the game's.
/// </summary>
public sealed class SoakPlayer : IAutoplayer
{
    private readonly AutoplayBot _bot = new();
    private readonly Random _random;
    private string _state = "";
    private int _stateFrames, _pressAt, _choice, _recklessUntil, _nextRecklessCheck, _lastBotTaps, _quietFrames;

    /// <summary>A player whose choices follow <paramref name="seed"/>.</summary>
    public SoakPlayer(int seed) => _random = new Random(seed);

    /// <summary>Share of fighting time spent firing without aiming.</summary>
    public double recklessShare { get; set; } = 0.15;

    /// <summary>Continues pressed on the end-of-run screen.</summary>
    public int continues { get; private set; }
    /// <summary>Retries pressed on the end-of-run screen.</summary>
    public int retries { get; private set; }
    /// <summary>Menus pressed on the end-of-run screen.</summary>
    public int endRoundMenus { get; private set; }
    /// <summary>End-of-run screens left to count down.</summary>
    public int endRoundWaits { get; private set; }
    /// <summary>Double-the-coins pressed on the level-won screen.</summary>
    public int doubles { get; private set; }
    /// <summary>Next missions pressed on the level-won screen.</summary>
    public int nextMissions { get; private set; }
    /// <summary>Menus pressed on the level-won screen.</summary>
    public int winMenus { get; private set; }
    /// <summary>Level-won screens left to count down.</summary>
    public int winWaits { get; private set; }

    /// <inheritdoc />
    public void OnFrame(IAutoplayHost host)
    {
        if (host.advertPlaying) return;
        string state = GameStateProbe.state;
        if (!string.Equals(state, _state, StringComparison.Ordinal))
        {
            _state = state;
            _stateFrames = 0;
            _choice = _random.Next(4);
            // The level-won screen counts its coins for a few seconds first; its countdown then runs 8 s.
            _pressAt = state == GameStateProbe.Won ? 200 + _random.Next(200) : 20 + _random.Next(200);
        }
        else if (++_stateFrames > _pressAt + 900 && state is GameStateProbe.EndRound or GameStateProbe.Won)
        {
            // Still here 15 s after the press (a skipped advert changes nothing, and a retry is refused once
            // the continue stopped the countdown): the way out that always works, as a player would find it.
            _stateFrames = 0;
            _choice = 2;
            _pressAt = 20 + _random.Next(200);
        }

        var gm = GameManager.GM;
        if (state == GameStateProbe.EndRound && gm) OnEndRound(host, gm!);
        else if (state == GameStateProbe.Won && gm) OnWin(host, gm!);
        else if (state == GameStateProbe.Playing && Reckless(host.frame))
        {
            if (host.frame % 37 == 0) host.TapPlayArea();
        }
        else _bot.OnFrame(host);
    }

    private bool Reckless(int frame)
    {
        // The bot holds its fire while no line meets a head it can see; a player would not wait 20 s for one.
        if (_bot.fightTaps != _lastBotTaps) { _lastBotTaps = _bot.fightTaps; _quietFrames = 0; }
        else if (++_quietFrames > 1200)
        {
            _quietFrames = 0;
            _recklessUntil = frame + 300;
        }
        if (frame >= _nextRecklessCheck)
        {
            _nextRecklessCheck = frame + 600;
            if (_random.NextDouble() < recklessShare) _recklessUntil = frame + 600;
        }
        return frame < _recklessUntil;
    }

    private void OnEndRound(IAutoplayHost host, GameManager gm)
    {
        if (_stateFrames != _pressAt) return;
        var screen = gm.endRound_canvas;
        switch (_choice)
        {
            case 0: continues++; Press(host, screen.GetComponent<EndRoundManager>()?.adsButton); break;
            case 1: retries++; Press(host, Find(screen.transform, "Reload")); break;
            case 2: endRoundMenus++; Press(host, Find(screen.transform, "Menu")); break;
            default: endRoundWaits++; break;
        }
    }

    private void OnWin(IAutoplayHost host, GameManager gm)
    {
        if (_stateFrames != _pressAt) return;
        var screen = gm.win_canvas;
        switch (_choice)
        {
            case 0: doubles++; Press(host, screen.GetComponent<WinManager>()?.adsButton); break;
            case 1: nextMissions++; Press(host, Find(screen.transform, "NextMission")); break;
            case 2: winMenus++; Press(host, Find(screen.transform, "Menu")); break;
            default: winWaits++; break;
        }
    }

    internal static void Press(IAutoplayHost host, GameObject? button)
    {
        if (button is null || !button.activeInHierarchy) return;
        var p = button.transform.position; // a screen-space canvas's world space is the screen
        host.Tap(new Vector2(p.X, p.Y));
    }

    internal static GameObject? Find(Transform t, string name)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (string.Equals(c.gameObject.name, name, StringComparison.Ordinal)) return c.gameObject;
            if (Find(c, name) is { } found) return found;
        }
        return null;
    }
}
