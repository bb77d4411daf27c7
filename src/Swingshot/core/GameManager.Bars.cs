using Swingshot.Engine;
using Swingshot.Texts;
using Swingshot.Ui;
using Swingshot.World;

namespace Swingshot.Core;

// The level bar (kills towards the boss) and the world bar (levels done in the world, on the level-won screen).
public partial class GameManager
{
    /// <summary>The level bar climbs at this share of its length per second.</summary>
    public const float LevelBarSpeed = 1f;
    /// <summary>The world bar falls as fast as the level bar and climbs ten times slower.</summary>
    public const float WorldBarDownSpeed = 1f, WorldBarUpSpeed = 0.1f;

    /// <summary>Longest "lv. N" a bar shows: a whole int's digits.</summary>
    public const int LevelLabelLength = 15;

    // "lv. N" written into the label's own string, as a level won changes it in a frame that is otherwise quiet.
    private static void SetLevelLabel(Text label, int level) => label.SetNumber(level, Lang.Get(TextKey.LevelPrefix));

    // A change of language writes both labels again, with the numbers they show.
    private Action? _relabelLevelBars;

    private void RelabelLevelBars()
    {
        if (lvText) SetLevelLabel(lvText!, GlobalLevel());
        if (GlobText) SetLevelLabel(GlobText!, GlobalLevel() - (screens.IsShown(ScreenId.Win) ? 1 : 0));
    }

    /// <summary>The level label and the level bar's target: full only after the boss's kill.</summary>
    public void UpdateLevelStats()
    {
        if (lvText) SetLevelLabel(lvText!, GlobalLevel());
        redLevelTargetFillAmount = roundsCount / (roundsToBoss + 1f);
    }

    /// <summary>The world label and the world bar's target; after the last level of a world is won, one more
    /// world is reached.</summary>
    public void UpdateGlobalStats()
    {
        int s = CurrentWorldSize;
        bool won = screens.IsShown(ScreenId.Win);
        int w = won ? 1 : 0;
        // On the level-won screen the level has already been advanced: the label names the one just won.
        if (GlobText) SetLevelLabel(GlobText!, GlobalLevel() - w);
        if (roundsCount != roundsToBoss)
        {
            redGlobalTargetFillAmount = (float)(currentLevel - w) / s;
            if (screens.IsShown(ScreenId.Title)) redGlobalTargetFillAmount = (float)(currentLevel - 1) / s;
        }
        if (currentLevel == s + 1 && won)
        {
            AddGlobalWorld();
            // The world map, if it is up, is hidden and shown again so that it rebuilds.
            if (Map.M is { } map && map && map.gameObject.activeInHierarchy)
            {
                map.gameObject.SetActive(false);
                map.gameObject.SetActive(true);
            }
        }
        if (redLevel) redLevel!.fillAmount = 0f;
    }

    /// <summary>Every frame: the level bar moves towards its target.</summary>
    public void RedLevelUpdating()
    {
        if (!redLevel || redLevel!.fillAmount == redLevelTargetFillAmount) return;
        redLevel.fillAmount = Mathf.MoveTowards(redLevel.fillAmount, redLevelTargetFillAmount, LevelBarSpeed * Time.deltaTime);
    }

    /// <summary>Every frame while the world bar is shown: it moves towards its target, slowly upwards.</summary>
    public void RedGlobalUpdating()
    {
        if (!globalPlash || !globalPlash.activeSelf || !redGlobal) return;
        float fill = redGlobal!.fillAmount;
        if (fill == redGlobalTargetFillAmount) return;
        float speed = fill > redGlobalTargetFillAmount ? WorldBarDownSpeed : WorldBarUpSpeed;
        redGlobal.fillAmount = Mathf.MoveTowards(fill, redGlobalTargetFillAmount, speed * Time.deltaTime);
    }

    /// <summary>Shows the world bar (the level-won screen) with fresh numbers.</summary>
    public void ShowGlobalBar()
    {
        globalPlash.SetActive(true);
        UpdateGlobalStats();
    }

    /// <summary>Hides the world bar.</summary>
    public void HideGlobalBar() => globalPlash.SetActive(false);

    // At creation the world bar stands at the levels already done, without animating.
    private void SetWorldBarAtOnce()
    {
        if (redGlobal) redGlobal!.fillAmount = (float)(currentLevel - 1) / CurrentWorldSize;
    }
}
