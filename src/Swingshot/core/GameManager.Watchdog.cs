using Swingshot.Engine;

namespace Swingshot;

// Keeping the run moving: a hero brought back has to carry on from what is still alive, and a run that
// stands still with nothing to fight, no screen and nothing on its way is put back on its feet.
public partial class GameManager
{
    /// <summary>Seconds of game time a run may stand still with nothing to fight before the watchdog steps in.</summary>
    public const float StallSeconds = 6f;

    /// <summary>Game seconds the run has stood still so far (0 while anything is going on).</summary>
    public float stalledFor { get; private set; }

    /// <summary>Times the watchdog had to move a stalled run on.</summary>
    public int stallRecoveries { get; private set; }

    private static readonly List<GameObject> s_foes = new(16); // room for a chest step's four and more, made with the type

    /// <summary>True while an enemy (a fighter, a barrel's guard, a bonus chest) stands alive in the scene.</summary>
    public bool AnyFoeStanding()
    {
        s_foes.Clear();
        GameObject.FindGameObjectsWithTag("Enemy", s_foes);
        bool standing = false;
        for (int i = 0; i < s_foes.Count && !standing; i++)
            standing = s_foes[i].activeInHierarchy && s_foes[i].GetComponent<Character>() is { dead: false };
        s_foes.Clear();
        return standing;
    }

    // A hero brought back after the step's enemy fell while he was down (his last shot still flew) has
    // nobody to wait for: he walks on to the marker, and what the marker means (the level won after a
    // boss) follows as for any hero.
    private void WalkOnIfNothingToFight(GameObject hero)
    {
        if (AnyFoeStanding()) return;
        hero.GetComponent<Character>()?.StartMoving();
    }

    // Every frame: a run with the hero standing, nobody to fight, no screen over it, no fade, no helicopter
    // on its way and no routine due to bring an enemy can only be stuck.
    private void WatchForStall()
    {
        if (!LooksStalled())
        {
            stalledFor = 0f;
            return;
        }
        stalledFor += Time.deltaTime;
        if (stalledFor < StallSeconds || AnyFoeStanding()) return;
        stalledFor = 0f;
        stallRecoveries++;
        RecoverFromStall();
    }

    private bool LooksStalled()
    {
        if (titleScreen || endRound || !levelMode() || fade_canvas.activeSelf || Advertisement.isShowing) return false;
        if (currentHelicopter) return false;
        var hero = Character.PlayerChar;
        if (!hero || hero!.dead || !hero.gameObject.activeInHierarchy) return false;
        if (hero.moveSpeed != 0f || hero.randomWalking) return false;
        return !currentMob || currentMob!.GetComponent<Character>() is not { dead: false };
    }

    // The nearest sound state: a marker ahead is walked to; with none, the next step is built and walked to.
    private void RecoverFromStall()
    {
        var hero = Character.PlayerChar!;
        s_foes.Clear();
        GameObject.FindGameObjectsWithTag("Enemy", s_foes);
        string bodies = s_foes.Count == 0 ? "none" : "";
        for (int i = 0; i < s_foes.Count && i < 4; i++)
            bodies += $"{(i > 0 ? ", " : "")}{s_foes[i].name} at y {s_foes[i].transform.position.Y:0.0}{(s_foes[i].activeInHierarchy ? "" : " (inactive)")}";
        s_foes.Clear();
        bool markerAhead = currentStopper && currentStopper!.transform.position.X > hero.transform.position.X;
        Log.Warn($"The run stood still for {StallSeconds:0} s with nothing to fight (frame {Time.frameCount}, world {currentWorld}, level {currentLevel}, "
            + $"boss down: {parallaxFreeze}, step {roundsCount} of {roundsToBoss}, chest level: {chestRound}, chest shot: {winChestShooten}, "
            + $"hero's wait {hero.shootWaiting}, fallen enemies left: {bodies}, removed below y {deletingYbottom}); {(markerAhead ? "walking on to the marker" : "building the next step")}.");
        if (!markerAhead) GenerateLevelStep();
        hero.StartMoving();
    }
}
