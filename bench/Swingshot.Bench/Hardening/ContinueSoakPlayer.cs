using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Swingshot.Actors;
using Swingshot.Bots;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Ui;

namespace Swingshot.Bench.Hardening;

/// <summary>
/// A player who pushes at the moments a run can be lost or stuck: the hero falls around the boss's fall (as his last
/// shot still flies, or a few frames after the boss, as a boss bullet in flight would bring him down), the end-of-run
/// screen's "continue" is pressed most of the time, and now and then, more often before the bonus chests, the run is
/// left for the title through the pause screen. Everything else is <see cref="SoakPlayer"/>'s.
/// </summary>
internal sealed class ContinueSoakPlayer
{
    private readonly SoakPlayer _soak;
    private readonly Random _random;
    private readonly List<GameObject> _bullets = new(32);
    private Character? _boss;
    private int _mode, _delay, _afterFall, _pauseStage, _endRoundFrames, _endRoundPressAt;
    private bool _heroFelled;
    private string _state = "";

    public ContinueSoakPlayer(int seed)
    {
        _soak = new SoakPlayer(seed);
        _random = new Random(seed * 7919 + 1);
    }

    /// <summary>Heroes felled as their shot at the boss still flew, and after the boss's fall.</summary>
    public int fellWithShotInFlight, fellAfterTheBoss;
    /// <summary>Continues pressed, and how many of them came after a fall around the boss's.</summary>
    public int continues, continuesAroundTheBoss;
    /// <summary>Runs left for the title through the pause screen, and how many of those before the chests.</summary>
    public int toTitle, toTitleBeforeChests;

    public void OnFrame(HeadlessHost host)
    {
        if (host.advertPlaying) return;
        string state = GameStateProbe.state;
        if (!string.Equals(state, _state, StringComparison.Ordinal))
        {
            _state = state;
            _endRoundFrames = 0;
            _endRoundPressAt = 20 + _random.Next(150);
        }
        if (_pauseStage > 0)
        {
            LeaveForTheTitle(host);
            return;
        }
        var gm = GameManager.GM;
        if (gm && state is GameStateProbe.Playing or GameStateProbe.Finishing)
        {
            AroundTheBoss(gm!);
            bool beforeChests = gm!.tempChests[0] && !gm.winChestShooten;
            if (_random.NextDouble() < (beforeChests ? 1.0 / 150 : 1.0 / 5400))
            {
                toTitle++;
                if (beforeChests) toTitleBeforeChests++;
                _pauseStage = 1;
                host.PressKey(Keys.Escape);
                return;
            }
        }
        if (gm && state == GameStateProbe.EndRound && OnEndRound(host, gm!)) return;
        _soak.OnFrame(host);
    }

    // Decided once for each boss: no trick, the hero felled as his shot flies, or felled some frames after the boss.
    private void AroundTheBoss(GameManager gm)
    {
        var hero = Character.PlayerChar;
        if (gm.currentMob && gm.currentMob!.GetComponent<Character>() is { boss: true } boss && !ReferenceEquals(boss, _boss))
        {
            _boss = boss;
            double r = _random.NextDouble();
            _mode = r < 0.4 ? 0 : r < 0.65 ? 1 : 2;
            _delay = _random.Next(0, 45);
            _afterFall = 0;
            _heroFelled = false;
        }
        if (_boss is null || _heroFelled || !hero || hero!.dead) return;
        if (_mode == 1 && !_boss.dead && HeroShotInFlight())
        {
            Fell(hero);
            fellWithShotInFlight++;
        }
        else if (_mode == 2 && _boss.dead && _afterFall++ >= _delay)
        {
            Fell(hero);
            fellAfterTheBoss++;
        }
    }

    private void Fell(Character hero)
    {
        hero.Hurt(hero.hp + 1f);
        _heroFelled = true;
    }

    private bool HeroShotInFlight()
    {
        _bullets.Clear();
        GameObject.FindGameObjectsWithTag("Bullet", _bullets);
        bool any = false;
        for (int i = 0; i < _bullets.Count && !any; i++)
            any = _bullets[i].GetComponent<Bullet>() is { friendlyTag: "Player" };
        _bullets.Clear();
        return any;
    }

    // Continue most of the time (once a level it is there); retry or menu otherwise, and when it is gone.
    private bool OnEndRound(HeadlessHost host, GameManager gm)
    {
        if (++_endRoundFrames != _endRoundPressAt) return _endRoundFrames < _endRoundPressAt;
        var screen = gm.endRound_canvas;
        var ads = screen.GetComponent<EndRoundManager>()?.adsButton;
        if (_random.NextDouble() < 0.75 && ads is { activeInHierarchy: true })
        {
            continues++;
            if (_heroFelled) continuesAroundTheBoss++;
            SoakPlayer.Press(host, ads);
            return true;
        }
        return false; // the soak player picks retry, menu or waiting
    }

    private void LeaveForTheTitle(HeadlessHost host)
    {
        if (++_pauseStage < 4) return;
        _pauseStage = 0;
        if (PauseMenu.current is { isPaused: true } pause) SoakPlayer.Press(host, SoakPlayer.Find(pause.pausePanel.transform, "Title"));
    }
}
