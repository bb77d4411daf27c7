using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Ui;
using Swingshot.World;

namespace Swingshot.Actors;

// Walking to the marker, strolling to the standing point, the walking body, the shadow, depth order, and
// the removal of a fallen body with what it sets off.
public partial class Character
{
    /// <summary>The walking animation every animated body plays, for ever.</summary>
    public const string WalkAnimation = "animtion0";

    private const float StrollSpeed = 3f;

    /// <summary>Starts the hero's walk to the next marker.</summary>
    public void StartMoving()
    {
        if (bodyDB)
        {
            EnableDB();
            bodyDB!.GetComponent<SkeletonAnimation>()?.Play(WalkAnimation, -1);
        }
        shootWaiting = 11f;
        moveSpeed = standartSpeed;
        GameManager.GM?.UpdateLevelStats();
    }

    /// <summary>Picks a standing point inside the step's range for this fighter and strolls to it.</summary>
    public void WalkToPoint()
    {
        if (GameManager.GM is { } gm)
        {
            float z = myTrans.position.Z;
            if (gameObject.CompareTag("Player"))
            {
                float x = GameRandom.Range(gm.charMinXwalk, gm.charMaxXwalk);
                float y = gm.isTutor() ? GameRandom.Range(gm.minYwalkTutor, gm.maxYwalkTutor) : GameRandom.Range(gm.minYwalk, gm.maxYwalk);
                walkPoint = new Vector3(x, y, z);
            }
            else if (gameObject.CompareTag("Enemy"))
            {
                float x = GameRandom.Range(gm.mobMinXwalk, gm.mobMaxXwalk);
                walkPoint = new Vector3(x, GameRandom.Range(gm.minYwalk, gm.maxYwalk), z);
            }
        }
        EnableDB();
        randomWalking = true;
    }

    /// <summary>Asks the animated body to start walking; called when the helicopter sets the hero down.</summary>
    public void StartWalkingDB()
    {
        bodyDBmoveforce = true;
        if (bodyDB) bodyDB!.GetComponent<SkeletonAnimation>()?.Play(WalkAnimation, -1);
    }

    /// <summary>Shows the animated body in place of the static one.</summary>
    public void EnableDB()
    {
        if (!bodyDB) return;
        bodyDB!.SetActive(true);
        if (!gameObject.CompareTag("Player")) SetSuit(0);
        if (_bodySprite) _bodySprite!.color = _bodySprite.color.WithAlpha(0f);
    }

    /// <summary>Shows the static body in place of the animated one.</summary>
    public void DisableDB()
    {
        if (bodyDB)
        {
            bodyDB!.SetActive(false);
            body.SetActive(true);
        }
        if (_bodySprite) _bodySprite!.color = _bodySprite.color.WithAlpha(1f);
    }

    /// <summary>Depth order against the hero: a fighter standing lower (nearer) draws in front of him, a higher one behind.</summary>
    public void ChestOrdering()
    {
        var hero = PlayerChar;
        if (!hero || !_bodySprite || !hero!._bodySprite) return;
        float heroY = hero.myShadow ? hero.myShadow!.transform.position.Y : hero.transform.position.Y;
        float myY = myShadow ? myShadow!.transform.position.Y : transform.position.Y;
        int d = heroY < myY ? -2 : 2;
        int shift = hero._bodySprite!.sortingOrder + d - _bodySprite!.sortingOrder;
        // Every part moves with the body, so the fighter's own layering stays as drawn.
        s_renderers.Clear();
        gameObject.GetComponentsInChildren(s_renderers, includeInactive: true);
        for (int i = 0; i < s_renderers.Count; i++)
            if (s_renderers[i] != myShadow) s_renderers[i].sortingOrder += shift;
        s_renderers.Clear();
        if (myShadow && hero.myShadow) myShadow!.sortingOrder = hero.myShadow!.sortingOrder + d;
    }

    private static readonly List<SpriteRenderer> s_renderers = new();

    private void ShootWaitingManagement()
    {
        if (titleMode) return;
        if (shootWaiting > 0f) shootWaiting -= Time.deltaTime;
        else shootWaiting = 0f;
        if (moveSpeed > 0f) shootWaiting = 1f;
    }

    private void KeepWalkingAnimation()
    {
        if (!bodyDBdragon && bodyDB) bodyDBdragon = bodyDB!.GetComponent<SkeletonAnimation>();
        if (!bodyDBdragon) return;
        bodyDBdragon!.Play(WalkAnimation, -1);
        if (bodyDBdragon.IsPlaying(WalkAnimation)) bodyDBmoveforce = false;
    }

    private void RandomWalkingManagement()
    {
        if (randomWalking)
        {
            var p = myTrans.position;
            myTrans.position = MoveTowards(p, walkPoint, StrollSpeed * Time.deltaTime);
            shootWaiting = 5f;
            if (Vector3.Distance(myTrans.position, walkPoint) < 0.01f)
            {
                randomWalking = false;
                shootWaiting = 0f;
                if (gameObject.CompareTag("Player") && TapToShoot.TTS) TapToShoot.TTS!.ActivateVision();
                DisableDB();
            }
        }
        else if (shootWaiting == 0f && moveSpeed == 0f) DisableDB();
    }

    private void ShadowManagement()
    {
        float a = shadowAlpha;
        if (a <= 0f || a >= 1f) return;
        a += 2f * shadowModifier * Time.deltaTime;
        if (a <= 0f || a >= 1f) a = shadowModifier > 0f ? 1f : 0f;
        shadowAlpha = a;
        myShadow!.color = myShadow.color.WithAlpha(a);
    }

    // A dead body is removed once it has fallen below the controller's bottom line; the removal moves the run on.
    private void CheckDestroy()
    {
        if (GameManager.GM is not { } gm)
        {
            // The aiming test scene has no controller: a fighter that sinks out of it restarts the scene.
            if (myTrans.position.Y < -1f)
            {
                Log.Debug("KEK");
                if (PrototypeManager.PM) PrototypeManager.PM!.ReloadLevel();
            }
            return;
        }
        if (dead && myTrans.position.Y < gm.deletingYbottom)
        {
            bool enemy = gameObject.CompareTag("Enemy");
            if (gameObject.CompareTag("Player"))
            {
                gm.roundDeaths++;
                gm.ShowEndRound();
            }
            if (enemy && !barreled)
            {
                gm.GenerateLevelStep();
                if (!isChest)
                {
                    if (boss && !gm.chestRound) gm.parallaxFreeze = true;
                    if (PlayerChar) PlayerChar!.StartMoving();
                }
            }
            if (enemy && barreled && isChest && PlayerChar) PlayerChar!.shootWaiting = 10000f;
            if (enemy && !barreled && !gm.parallaxFreeze) ThemeManager.TM?.TryBuildNextObject();
            Destroy(gameObject);
        }
        if (gameObject.CompareTag("Enemy") && !isChest && !dead && gm.NeedsToPlaceChests())
        {
            // A fighter still standing when the chests are due leaves without a kill; the boss's body, still
            // falling, stays: its removal is what lays the chest step.
            if (gm.currentMob == gameObject) gm.DeleteCurrentMob();
            Destroy(gameObject);
        }
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        float len = d.Length();
        return len <= maxStep || len == 0f ? to : from + d / len * maxStep;
    }
}
