using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Shop;
using Swingshot.Ui;

namespace Swingshot.Bots;

/// <summary>
/// The autoplay bot's trips to the weapon shop between runs: on the title screen, when the coins reach the
/// cheapest weapon sold for coins that is not owned yet, it presses the bar's weapon button, pages to the weapon
/// with the right arrow, presses its tile, waits for the purchase to settle and closes the shop with the weapon
/// button. Every step is a press where a player would press; the bot waits for the screen to answer between them.
/// </summary>
public sealed class AutoplayShopper
{
    private enum Step { Idle, Opening, Paging, Buying, Closing }

    /// <summary>Frames to let a screen settle after a press.</summary>
    public int settleFrames = 40;

    /// <summary>Frames to let the buying animation finish.</summary>
    public int buyFrames = 90;

    /// <summary>Presses the bot made in the shop.</summary>
    public int presses { get; private set; }

    private Step _step;
    private int _wait, _target = -1, _moneyBefore, _tries;
    private readonly HashSet<int> _givenUp = new();

    /// <summary>True while the bot is shopping (or about to): the caller leaves the screens alone meanwhile.</summary>
    public bool OnFrame(IAutoplayHost host)
    {
        var gm = GameManager.GM;
        if (gm is null) return false;
        if (_wait > 0)
        {
            _wait--;
            return true;
        }
        switch (_step)
        {
            case Step.Idle:
                if (GameStateProbe.state != GameStateProbe.Title || !gm.screens.IsShown(ScreenId.Title) || gm.screens.IsShown(ScreenId.Fade))
                    return false;
                _target = CheapestAffordable(gm);
                if (_target < 0 || gm.threeButtonsManager?.gunButton is not { } open) return false;
                _moneyBefore = gm.money;
                _tries = 0;
                Press(host, open.gameObject, Step.Opening);
                return true;
            case Step.Opening:
                if (!ShopShowsWeapons(gm)) return Close(host, gm);
                _step = Step.Paging;
                return true;
            case Step.Paging:
                var sm = ShopManager.SM!;
                if (sm.currentpage < _target / 6 && _tries++ < 30)
                {
                    Press(host, sm.arrowRight, Step.Paging);
                    return true;
                }
                if (sm.currentpage != _target / 6) return Close(host, gm);
                var tile = TileOf(sm, _target);
                if (tile is null) return Close(host, gm);
                Press(host, tile.gameObject, Step.Buying);
                _wait = buyFrames;
                return true;
            case Step.Buying:
                if (gm.money == _moneyBefore) _givenUp.Add(_target); // the press bought nothing: not again
                return Close(host, gm);
            case Step.Closing:
                _step = Step.Idle;
                return true;
        }
        return false;
    }

    /// <summary>The cheapest weapon sold for coins, not owned, within the money; -1 when there is none.</summary>
    public int CheapestAffordable(GameManager gm)
    {
        var table = gm.gunSC;
        if (!table) return -1;
        int best = -1;
        for (int i = 0; i < table.tovarPrice.Length; i++)
        {
            int p = table.tovarPrice[i];
            if (p <= 0 || p > gm.money || _givenUp.Contains(i) || Progress.WeaponBought(i).exists) continue;
            if (best < 0 || p < table.tovarPrice[best]) best = i;
        }
        return best;
    }

    private static bool ShopShowsWeapons(GameManager gm) =>
        gm.screens.IsShown(ScreenId.Shop) && gm.currentSC == gm.gunSC && ShopManager.SM is { } sm && sm;

    private static ShopPlush? TileOf(ShopManager sm, int id)
    {
        var page = sm.myContainerScreens[id / 6];
        if (page is null || !page || page.GetComponent<PlushesContainer>() is not { } pc || id % 6 >= pc.myPlushes.Length) return null;
        return pc.myPlushes[id % 6];
    }

    // Closes the shop the way it was opened, with the bar's weapon button.
    private bool Close(IAutoplayHost host, GameManager gm)
    {
        if (ShopShowsWeapons(gm) && gm.threeButtonsManager?.gunButton is { } close) Press(host, close.gameObject, Step.Closing);
        else
        {
            _step = Step.Closing;
            _wait = settleFrames;
        }
        return true;
    }

    private void Press(IAutoplayHost host, GameObject target, Step next)
    {
        Tap(host, target);
        _step = next;
        _wait = settleFrames;
    }

    private void Tap(IAutoplayHost host, GameObject target)
    {
        var p = target.transform.position; // a screen-space canvas's world space is the screen
        host.Tap(new Vector2(p.X, p.Y));
        presses++;
    }
}
