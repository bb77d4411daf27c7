using Microsoft.Xna.Framework.Input;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Shop;
using Swingshot.Ui;
using Swingshot.World;

namespace Swingshot.Bots;

/// <summary>
/// The measuring run's player: before it plays like <see cref="AutoplayBot"/> it shows every kind of screen once, so
/// their openings are among the frames measured. On the title it opens the weapon shop with the bar's button, pages
/// right twice, goes back to the map with the bar's map button (which builds the map anew), flings the map up and
/// back down with the arrow keys, then hands over to the bot, which plays the ringed point (a chest level when the
/// save says so). Every step is a press where a player would press.
/// </summary>
public sealed class AutoplayTour : IAutoplayer
{
    private enum Step { WaitTitle, Shop, PageOne, PageTwo, Map, MapUp, MapDown, Done }

    /// <summary>Frames to let a screen settle after a press.</summary>
    public int settleFrames = 40;

    private readonly AutoplayBot _bot = new();
    private readonly TapThroughPlayer _screens = new();
    private Step _step;
    private int _wait;
    private Keys _held;

    /// <summary>True once every screen was shown and the bot plays.</summary>
    public bool toured => _step == Step.Done;

    /// <inheritdoc />
    public void OnFrame(IAutoplayHost host)
    {
        if (_held != Keys.None)
        {
            Input.EnqueueKey(_held, false);
            _held = Keys.None;
        }
        if (_step == Step.Done || host.advertPlaying) { _bot.OnFrame(host); return; }
        if (_wait > 0) { _wait--; return; }
        var gm = GameManager.GM;
        var bar = gm?.threeButtonsManager;
        switch (_step)
        {
            case Step.WaitTitle:
                // Through the loading screen first; the title counts once it is up with no fade over it.
                if (gm is null || bar?.gunButton is null || GameStateProbe.state != GameStateProbe.Title
                    || !gm.screens.IsShown(ScreenId.Title) || gm.screens.IsShown(ScreenId.Fade)) { _screens.OnFrame(host); return; }
                Press(host, bar.gunButton.gameObject, Step.Shop);
                return;
            case Step.Shop:
            case Step.PageOne:
                if (ShopManager.SM is not { } sm || !sm || !gm!.screens.IsShown(ScreenId.Shop)) { _step = Step.PageTwo; return; }
                Press(host, sm.arrowRight, _step + 1);
                return;
            case Step.PageTwo:
                if (bar?.mapButton is { } map) Press(host, map.gameObject, Step.Map);
                else _step = Step.Map;
                return;
            case Step.Map:
                Key(Keys.Up, Step.MapUp);
                return;
            case Step.MapUp:
                Key(Keys.Down, Step.MapDown);
                return;
            case Step.MapDown:
                _step = Step.Done;
                return;
        }
    }

    private void Press(IAutoplayHost host, GameObject target, Step next)
    {
        var p = target.transform.position; // a screen-space canvas's world space is the screen
        host.Tap(new Microsoft.Xna.Framework.Vector2(p.X, p.Y));
        _step = next;
        _wait = settleFrames;
    }

    private void Key(Keys key, Step next)
    {
        Input.EnqueueKey(key, true); // released on the next frame, as a quick press is
        _held = key;
        _step = next;
        _wait = settleFrames;
    }
}
