using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Ui;

namespace Swingshot.Core;

// The life of a run: starting it, bringing the hero in, counting kills, slow motion, taps.
public partial class GameManager
{
    /// <summary>The hero starts at this x on a new run or a restart.</summary>
    public const float StartX = -3.42f;

    private static readonly List<GameObject> s_found = new();

    /// <summary>A new attempt at the current world and level.</summary>
    public void NewRound()
    {
        TutorialPrefManage();
        if (redLevel) redLevel!.fillAmount = 0f;
        // A new attempt never starts finished: a boss that fell after the hero (his last shot still flew) left
        // the level's finish set, and the retry would end at its first marker with that step's enemy standing.
        parallaxFreeze = false;
        ClearWinChestData();
        if (roundsCount == 0) roundsToBoss = GameRandom.Range(minMobsPerLevel, maxMobsPerLevel + 1);
        if (isTutor()) roundsToBoss = 2;
        for (int i = 0; i < tempGround.Length; i++)
        {
            if (tempGround[i]) Destroy(tempGround[i]);
            tempGround[i] = null;
        }
        titleScreen = false;

        if (currentMob) Destroy(currentMob);
        currentMob = null;
        if (currentStopper) Destroy(currentStopper);
        currentStopper = null;
        if (Character.PlayerChar) Destroy(Character.PlayerChar!.gameObject);
        if (currentBarrel) Destroy(currentBarrel);
        currentBarrel = null;

        playerDeathPos = new Vector3(StartX, playerDeathPos.Y, 0f);
        lastStopperPos = new Vector3(StartX, lastStopperPos.Y, 0f);
        run.NewAttempt();

        startGroundBlockX = -7.78f;
        groundBlockLength = 14.3f;
        groundBlockModifier = -1;
        groundBlocksNum = 5;

        GameCamera.GC?.SetStartPos();
        PlayerRecreation();
        myThemeManager.ClearParallaxes();
        myThemeManager.ClearClouds();
        myThemeManager.StartInstantiations();
        currentPlayerCharacter!.GetComponent<Character>()!.StartMoving();
        GenerateLevelStep();
        ShowLevelMode();
    }

    /// <summary>A new hero at <see cref="playerDeathPos"/>, brought down by a helicopter.</summary>
    public void PlayerRecreation()
    {
        HideCurrentChest();
        var hero = Instantiate(playerCharacter, playerDeathPos, Quaternion.Identity);
        hero.GetComponent<Character>()?.StopMoving();
        currentPlayerCharacter = hero;
        GameCamera.GC?.SetNewFollowObject(hero);
        // Hidden until the helicopter sets him down and wakes him.
        hero.SetActive(false);

        float camX = GameCamera.GC ? GameCamera.GC!.transform.position.X : Camera.main?.transform.position.X ?? 0f;
        var own = helicopter.transform.position;
        currentHelicopter = Instantiate(helicopter, new Vector3(camX - 15f, own.Y, own.Z), Quaternion.Identity);
        WalkOnIfNothingToFight(hero);
    }

    /// <summary>An enemy that was not released by a barrel died: it counts towards the boss.</summary>
    public void DetectEnemyDeath()
    {
        kills++;
        roundKills++;
        roundsCount++;
        AddTotalKill();
    }

    /// <summary>An enemy released by a barrel died: it does not count towards the boss.</summary>
    public void DetectEnemyDeathBarreled()
    {
        barreledkills++;
        AddTotalKill();
    }

    private static void AddTotalKill()
    {
        if (Progress.TotalKills.exists) Progress.TotalKills.Set(Saturating.Add(Progress.TotalKills.value, 1));
        else Progress.TotalKills.Set(1);
    }

    /// <summary>Slow motion: the time scale (and the pitch of the sounds) drops to <paramref name="timeSc"/> for
    /// <paramref name="seconds"/> of real time, then climbs back. Start it with <c>GM.StartCoroutine(...)</c>.</summary>
    public IEnumerator<Wait> SlowDownForSeconds(float timeSc, float seconds)
    {
        Time.timeScale = timeSc;
        SetSourcesPitch(timeSc);
        yield return Wait.RealSeconds(seconds);
        timeRecovering = true;
    }

    // The scale grows by its own share of each frame, so from 0.5 it is back to 1 after about 0.7 s of real time.
    private void TimeRecoveringStep()
    {
        float next = Time.timeScale + Time.deltaTime;
        if (next >= 1f)
        {
            Time.timeScale = 1f;
            SetSourcesPitch(1f);
            timeRecovering = false;
        }
        else
        {
            Time.timeScale = next;
            SetSourcesPitch(next);
        }
    }

    private void SetSourcesPitch(float pitch)
    {
        for (int i = 0; i < timeRecoveringSources.Length; i++)
        {
            var s = timeRecoveringSources[i];
            if (!s) break;
            s!.pitch = pitch;
        }
    }

    /// <summary>After 4 s of game time, an enemy of the current theme if none is left and no boss came.
    /// Start it with <c>GM.StartCoroutine(...)</c>.</summary>
    public IEnumerator<Wait> TryRespawnEnemy()
    {
        yield return Wait.Seconds(4f);
        if (!GameObject.FindWithTag("Enemy") && !bossWasSpawned)
            Instantiate(myThemeManager.currentTheme.RandomMob());
    }

    /// <summary>The tap on the play area: a shot while playing; on the title screen it starts a run.</summary>
    public void InitiatePlayerShoot()
    {
        if (Character.PlayerChar && levelMode()) Character.PlayerChar!.Shoot();
        if (screens.IsShown(ScreenId.Title)) ReloadButton();
    }

    /// <summary>Back to the title from the shop, back to the end-of-run screen, or a new run with the fade.</summary>
    public void ReloadButton()
    {
        if (screens.IsShown(ScreenId.Shop))
        {
            screens.FadeOut(ScreenId.Shop);
            if (!endRound)
            {
                ShowTitleScreen();
                return;
            }
            if (!titleScreen)
            {
                screens.Show(ScreenId.EndRound);
                return;
            }
        }
        if (title_canvas.activeSelf && titleScreen)
        {
            if (PressTargetedPointByKey()) return;
            TakeTargetedPoint();
        }
        NewRoundWithFade();
    }

    /// <summary>Reloads the whole game scene in the background.</summary>
    public void ReloadScene()
    {
        if (Scene.Active is { } s) SceneManager.LoadSceneAsync(s.name);
    }

    /// <summary>Clears the counters of this level attempt.</summary>
    public void ClearRoundStatistics()
    {
        roundKills = 0;
        roundProfit = 0;
        roundDeaths = 0;
    }

    /// <summary>Destroys the current enemy, if any.</summary>
    public void DeleteCurrentMob()
    {
        if (currentMob) Destroy(currentMob);
        currentMob = null;
    }

    /// <summary>True when the current enemy is a boss.</summary>
    public bool IsCurrentMobBoss() => currentMob && currentMob!.GetComponent<Character>() is { boss: true };

    /// <summary>Disables the collision box of every shot in flight, so they hit nothing.</summary>
    public void OffAllBullets()
    {
        s_found.Clear();
        GameObject.FindGameObjectsWithTag("Bullet", s_found);
        for (int i = 0; i < s_found.Count; i++)
            if (s_found[i].GetComponent<Collider2D>() is { } box) box.enabled = false;
        s_found.Clear();
    }

    /// <summary>True exactly while "TutorialCompleted" is absent.</summary>
    public bool isTutor() => !Progress.TutorialCompleted.exists;

    // Replaying world 1 level 1 replays the tutorial; starting anywhere else ends it.
    private void TutorialPrefManage()
    {
        if (currentWorld == 1 && currentLevel == 1)
        {
            if (Progress.TutorialCompleted.exists) Progress.TutorialCompleted.Delete();
        }
        else if (!Progress.TutorialCompleted.exists) Progress.TutorialCompleted.Set();
    }
}
