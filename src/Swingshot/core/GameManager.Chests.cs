using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Engine;
using Swingshot.Rewards;
using Swingshot.Save;

namespace Swingshot.Core;

// Bonus chests: what they hold, the shot chest's card, the other chests revealing what was left, the level won.
public partial class GameManager
{
    // The card that flew out of the shot chest; it rides with the hero until the level is left.
    private WorldSpaceChestCard? _paidCard;
    // The reveal under way, stopped when the chests are cleared so it never wins a later run.
    private Coroutine? _revealing;
    private ChestReveal _reveal = null!; // made in Awake, started again for every chest level

    /// <summary>What a fresh chest step holds: weapon 1 on the very first chest level (world 1, level 2), else
    /// coins worth a level at the top of the player's progress.</summary>
    public void SetStartChestContent(BonusChest chest)
    {
        if (globalWorld == 1 && currentLevel == 2) chest.SetTypeAndValue(BonusChest.Gun, 1);
        else chest.SetTypeAndValue(BonusChest.Money, ApproximateProfitOfTopLevel());
    }

    /// <summary>
    /// The chest that was shot opens: its card flies to above the hero's head, the level stops moving on, and the
    /// chests left behind are given what they will show (<see cref="FakeChests"/> follows, once the chest is dead).
    /// </summary>
    public void OpenChest(Character chest, BonusChest bonus)
    {
        winChestShooten = true;
        SessionStats.chestsOpened++;
        var hero = Character.PlayerChar;
        Vector3 target = hero ? hero!.transform.position + new Vector3(1.6f, 2.5f, 0f) : chest.transform.position;
        _paidCard = bonus.CreateMovingCard(target.X, target.Y, 1f);
        parallaxFreeze = true;
        chestTime = true;
    }

    /// <summary>
    /// Decides what the chests that were not shot held: the first live one a third of a top level's coins, the
    /// second a half, the third the full sum — or, when <paramref name="withGun"/>, a weapon the player does not
    /// own yet (the full sum if the drawn weapon is owned already).
    /// </summary>
    public void FakeChests(bool withGun)
    {
        int k = 0;
        int top = ApproximateProfitOfTopLevel();
        for (int i = 0; i < tempChests.Length; i++)
        {
            if (!tempChests[i] || tempChests[i]!.GetComponent<Character>() is not { dead: false }) continue;
            if (tempChests[i]!.GetComponent<BonusChest>() is not { } chest) continue;
            switch (k)
            {
                case 0: chest.SetTypeAndValue(BonusChest.Money, top / 3); break;
                case 1: chest.SetTypeAndValue(BonusChest.Money, top / 2); break;
                case 2:
                    if (withGun && gunSC && gunSC.tovarName.Length > 0)
                    {
                        int r = GameRandom.Range(0, gunSC.tovarName.Length);
                        if (Progress.WeaponBought(r).exists) chest.SetTypeAndValue(BonusChest.Money, top);
                        else chest.SetTypeAndValue(BonusChest.Gun, r);
                    }
                    else chest.SetTypeAndValue(BonusChest.Money, top);
                    break;
            }
            k++;
        }
    }

    /// <summary>The other chests show what they held, one a second, and then the level is won.</summary>
    public void ShowChestsContent()
    {
        if (_revealing is { } running) StopCoroutine(running);
        _revealing = StartCoroutine(_reveal.Restart());
    }

    // The reveal's end: the level is counted and won. The cards in the world fade (the level-won screen shows the
    // prize on a card of its own; theirs peeked out between its panels).
    internal void RevealDone()
    {
        _revealing = null;
        for (int i = 0; i < tempChests.Length; i++)
            if (tempChests[i] && tempChests[i]!.GetComponentInChildren<WorldSpaceChestCard>() is { } standing)
                standing.myCardPlash.SetAllAlphasFadeOut();
        if (_paidCard) _paidCard!.myCardPlash.SetAllAlphasFadeOut();
        AddLevel();
        ShowWin();
    }

    /// <summary>Removes the bonus chests (a new run or the next level): no chest and no card survives them.</summary>
    public void ClearWinChestData()
    {
        winChestShooten = false;
        for (int i = 0; i < tempChests.Length; i++)
        {
            if (tempChests[i]) Destroy(tempChests[i]);
            tempChests[i] = null;
        }
        chestTime = false;
        if (_revealing is { } running) StopCoroutine(running);
        _revealing = null;
        if (_paidCard)
        {
            // The card riding with the hero fades away rather than vanishing before the player's eyes.
            _paidCard!.myCardPlash.SetAllAlphasFadeOut();
            Destroy(_paidCard.gameObject, 1f);
        }
        _paidCard = null;
    }

    /// <summary>Every chest drawn in front of the hero or behind him by depth.</summary>
    public void AllChestsOrdering()
    {
        for (int i = 0; i < tempChests.Length; i++)
            if (tempChests[i] && tempChests[i]!.GetComponent<Character>() is { } c) c.ChestOrdering();
    }

    /// <summary>A weapon won from a chest: owned from now on, and the weapons button marked until the shop is entered.</summary>
    public void GiveWeapon(int id)
    {
        Progress.WeaponBought(id).Set();
        threeButtonsManager?.MakeShopNewTillEnter();
    }
}
