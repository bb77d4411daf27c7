using Swingshot.Actors;
using Swingshot.Engine;

namespace Swingshot.Core;

// Keeping the run moving: a hero brought back has to carry on from what is still alive, and a run that
// stands still with nothing to fight, no screen and nothing on its way is put back on its feet.
public partial class GameManager
{
    /// <summary>Seconds of game time a run may stand still with nothing to fight (or walk on past its last marker)
    /// before the watchdog steps in.</summary>
    public const float StallSeconds = 6f;

    /// <summary>Game seconds the run has stood still so far (0 while anything is going on).</summary>
    public float stalledFor { get; private set; }

    /// <summary>Times the watchdog had to move a stalled run on.</summary>
    public int stallRecoveries { get; private set; }

    private static readonly List<GameObject> s_foes = new(16); // room for a chest step's four and more, made with the type

    /// <summary>True while an enemy (a fighter, a barrel's guard, a bonus chest) stands alive in the scene.</summary>
    public bool AnyFoeStanding() => FoeStanding(float.NegativeInfinity, float.PositiveInfinity);

    /// <summary>True while a living enemy stands where the hero at <paramref name="heroX"/> fights it: ahead of him
    /// and before the next marker, if one lies ahead (the foes beyond it belong to the step he has yet to walk to;
    /// his shots fade long before they reach them).</summary>
    public bool AnyFoeWithinReach(float heroX) => FoeStanding(heroX, MarkerAheadX(heroX) ?? float.PositiveInfinity);

    private static bool FoeStanding(float fromX, float toX)
    {
        s_foes.Clear();
        GameObject.FindGameObjectsWithTag("Enemy", s_foes);
        bool standing = false;
        for (int i = 0; i < s_foes.Count && !standing; i++)
        {
            var foe = s_foes[i];
            float x = foe.transform.position.X;
            standing = foe.activeInHierarchy && x > fromX && x < toX && foe.GetComponent<Character>() is { dead: false };
        }
        s_foes.Clear();
        return standing;
    }

    // The x of the step's marker when it lies ahead of the hero, still to be walked into.
    private float? MarkerAheadX(float heroX)
        => currentStopper && currentStopper!.transform.position.X > heroX - MarkerPassedBy ? currentStopper.transform.position.X : null;

    /// <summary>How far past the marker a walking hero may be before it counts as walked past (he touches it well
    /// before).</summary>
    public const float MarkerPassedBy = 1f;

    // A hero brought back has to carry on from what is left: with nobody within his reach (the step's enemy fell
    // while he was down, his last shot still flying; or the boss fell and the chests or the last marker wait
    // ahead) he walks on to the marker, and what the marker means (the chests, the level won) follows.
    private void WalkOnIfNothingToFight(GameObject hero)
    {
        if (AnyFoeWithinReach(hero.transform.position.X)) return;
        hero.GetComponent<Character>()?.StartMoving();
    }

    // Every frame: a run with the hero standing with nobody within his reach, or walking past the last marker, and
    // no screen over it, no fade, no helicopter on its way and no routine due to bring an enemy, can only be stuck.
    private void WatchForStall()
    {
        if (!LooksStalled())
        {
            stalledFor = 0f;
            return;
        }
        stalledFor += Time.deltaTime;
        if (stalledFor < StallSeconds || !LooksStalled()) return;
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
        float x = hero.transform.position.X;
        if (hero.randomWalking) return false;
        if (hero.moveSpeed != 0f) return MarkerAheadX(x) is null;
        return !AnyFoeWithinReach(x);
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
        float x = hero.transform.position.X;
        bool markerAhead = MarkerAheadX(x) is not null;
        Log.Warn($"The run stood still for {StallSeconds:0} s with nothing to fight (frame {Time.frameCount}, world {currentWorld}, level {currentLevel}, "
            + $"boss down: {parallaxFreeze}, step {roundsCount} of {roundsToBoss}, chest level: {chestRound}, chest shot: {winChestShooten}, "
            + $"hero's wait {hero.shootWaiting}, fallen enemies left: {bodies}, removed below y {deletingYbottom}); {(markerAhead ? "walking on to the marker" : "building the next step")}.");
        if (!markerAhead)
        {
            // A marker he walked by (or none at all): the next step is built from where he is.
            if (currentStopper) Destroy(currentStopper);
            currentStopper = null;
            lastStopperPos = hero.transform.position;
            GenerateLevelStep();
        }
        hero.StartMoving();
    }
}
