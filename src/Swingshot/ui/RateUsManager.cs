using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Rewards;
using Swingshot.World;

namespace Swingshot.Ui;

/// <summary>
/// The rating prompt over the title: a card with the weapon it gives, a button that gives it and opens the
/// store page, and a close button that gives nothing. Once it has faded away the map's target goes back to
/// level 5 of world 1 if that is the next level (the completion animation may have left it on the rating point).
/// </summary>
public sealed class RateUsManager : Behaviour
{
    /// <summary>The weapon the prompt gives.</summary>
    public const int RewardWeapon = 2;

    /// <summary>The card shown in the prompt.</summary>
    public BonusChestCardPlash? myCard;
    /// <summary>The card's background.</summary>
    public Sprite? greenCardSprite;
    private bool _shown;

    protected override void OnEnable()
    {
        _shown = true;
        askGroup?.SetActive(true);
        thanks?.SetActive(false);
        if (GameManager.GM is null || !myCard) return;
        myCard!.SetStats(greenCardSprite, BonusChest.Gun, RewardWeapon);
    }

    protected override void OnDisable()
    {
        if (!_shown) return;
        _shown = false;
        PutTargetBackOnLevelFive();
    }

    /// <summary>The prompt's question and its confirm button, which give way to the thanks.</summary>
    public GameObject? askGroup;
    /// <summary>The thanks shown when there is no store page to open.</summary>
    public GameObject? thanks;

    /// <summary>Seconds the thanks stay before the prompt fades away by itself.</summary>
    public const float ThanksSeconds = 1.6f;

    /// <summary>The confirm button: the weapon and the store page, then away; with no store page in this build the
    /// weapon and a thank-you, and the prompt goes by itself.</summary>
    public void OkButton()
    {
        if (GameManager.GM is not { } gm) return;
        if (thanks && thanks!.activeSelf) return;
        gm.GooglePlayWithGunReward();
        if (GameLinks.HasStorePage || !thanks)
        {
            Close();
            return;
        }
        askGroup?.SetActive(false);
        thanks!.SetActive(true);
        StartCoroutine(CloseAfterThanks());
    }

    private IEnumerator<Wait> CloseAfterThanks()
    {
        yield return Wait.RealSeconds(ThanksSeconds);
        Close();
    }

    /// <summary>Fades the prompt out.</summary>
    public void Close() => GetComponent<CanvasFade>()?.FadeOut();

    private static void PutTargetBackOnLevelFive()
    {
        if (Map.M is not { } map || !map || map.myMapZones.Length < 5 || GameManager.GM is not { } gm) return;
        if (map.myMapZones[4] is not { } zone || !zone || zone.worldID != 1 || gm.currentWorld != 1) return;
        if (zone.lvlPoints.Length > 4 && zone.lvlPoints[4] is { targeted: true } five) map.SetTargetRect(five.targetPos);
    }
}
