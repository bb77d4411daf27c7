using Swingshot.Actors;
using Swingshot.Engine;

namespace Swingshot.Core;

// The level-won screen's next mission: the run goes on into the next level without the title in between.
public partial class GameManager
{
    /// <summary>
    /// Continues the run into exactly the next level. The end-of-step marker that opened the level-won screen
    /// has counted the level already, so no level is added here; past a world's last level the run goes on in
    /// level 1 of the next world, in its theme, as the stored progress says. The level's finish is undone (the
    /// camera follows again, a boss may come), the kills before the boss are drawn anew, the level bar empties,
    /// the next step is built ahead of the hero and he walks on.
    /// </summary>
    public void ContinueToNextLevel()
    {
        if (currentLevel > CurrentWorldSize)
        {
            currentLevel = 1;
            currentWorld++;
        }
        currentLevel = PlayableLevel(currentWorld, currentLevel); // the rating point is walked past
        var theme = myThemeManager.currentTheme;
        CheckThemeChanging();
        if (myThemeManager.currentTheme != theme)
        {
            // A new world: its own scenery replaces the last world's, as at the start of a run.
            myThemeManager.ClearParallaxes();
            myThemeManager.ClearClouds();
            myThemeManager.StartInstantiations();
        }
        ClearRoundStatistics();
        barreledkills = 0;
        parallaxFreeze = false;
        bossWasSpawned = false;
        // The next point plays as pressing it on the map would: with its chests unless it was done already.
        ClearWinChestData();
        chestRound = ChestLevelPlayable(IsChestPoint(currentWorld, currentLevel) && !IsPointDone(currentWorld, currentLevel));
        // A shot chest's fall laid a marker the hero never walked to; the next level's first step replaces it.
        if (currentStopper) Destroy(currentStopper);
        currentStopper = null;
        roundsCount = 0;
        roundsToBoss = isTutor() ? 2 : GameRandom.Range(minMobsPerLevel, maxMobsPerLevel + 1);
        if (redLevel) redLevel!.fillAmount = 0f;
        UpdateLevelStats();
        GenerateLevelStep();
        if (Character.PlayerChar is { } hero && hero)
        {
            hero.randomWalking = false; // a stroll still under way would pull him back to his standing point
            hero.StartMoving();
            hero.HideNap();
        }
        ShowLevelMode();
    }
}
