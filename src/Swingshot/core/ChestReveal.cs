using Swingshot.Actors;
using Swingshot.Engine;
using Swingshot.Rewards;

namespace Swingshot.Core;

/// <summary>
/// The chests left standing show what they held, one a second, and then the level is won: a second's pause, each
/// live chest's card followed by a second, a last second, then the level is counted and the level-won screen shown.
/// One per controller, started again for every chest level, so the reveal makes no new routine in the middle of a run.
/// </summary>
internal sealed class ChestReveal : IEnumerator<Wait>
{
    private readonly GameManager _gm;
    private int _step, _chest;

    private ChestReveal(GameManager gm) => _gm = gm;

    /// <summary>The reveal of <paramref name="gm"/>'s chest levels (it holds nothing to release).</summary>
    public static ChestReveal For(GameManager gm) => new(gm);

    public Wait Current { get; private set; }

    object System.Collections.IEnumerator.Current => Current;

    /// <summary>Back to its beginning, ready to be started.</summary>
    public ChestReveal Restart()
    {
        _step = 0;
        return this;
    }

    public bool MoveNext()
    {
        var chests = _gm.tempChests;
        switch (_step)
        {
            case 0:
                _step = 1;
                _chest = chests.Length - 1;
                Current = Wait.Seconds(1f);
                return true;
            case 1:
                for (; _chest >= 0; _chest--)
                {
                    if (!chests[_chest] || chests[_chest]!.GetComponent<Character>() is not { dead: false }) continue;
                    chests[_chest]!.GetComponent<BonusChest>()?.CreateStandingCard();
                    _chest--;
                    Current = Wait.Seconds(1f);
                    return true;
                }
                _step = 2;
                Current = Wait.Seconds(1f);
                return true;
            case 2:
                _step = 3;
                _gm.RevealDone();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => Restart();

    public void Dispose() { }
}
