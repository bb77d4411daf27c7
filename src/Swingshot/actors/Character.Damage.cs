using Microsoft.Xna.Framework;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Rewards;
using Swingshot.Save;
using Swingshot.Ui;

namespace Swingshot.Actors;

// Damage, death and kill value: what a hit does, what a death reports, the coins and the damage number.
public partial class Character
{
    /// <summary>A damage number's text: a minus sign and the damage in the shortest form of at most 7 significant digits.</summary>
    public static string DamageText(float dmg) => "-" + dmg.ToString("G7", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// A hit of <paramref name="dmg"/>: a barrel guard's hit makes all guards answer 0.7 s later; a living fighter
    /// shows the number, loses the health, pauses its miss detector, splashes, and dies at 0 or below (a boss that
    /// survives strolls to a new spot). Hitting a bonus chest ends the hero's shooting until his next walk.
    /// </summary>
    public void Hurt(float dmg) => Hurt(dmg, headshot: false);

    /// <summary>A hit of <paramref name="dmg"/>; a <paramref name="headshot"/> sounds as a bright crack instead of the
    /// body's thump.</summary>
    public void Hurt(float dmg, bool headshot)
    {
        var gm = GameManager.GM;
        if (barreled && gm && gm!.currentBarrel && gm.currentBarrel!.GetComponent<Barrel>() is { } barrel)
            barrel.AllMobsShootAfterTimeProcedure(0.7f);
        // With unhurt hero on, a hit on the hero still lands (sound, splash, the shot spent) but takes no health.
        bool spared = AssistOptions.unhurtHero && gameObject.CompareTag("Player");
        if (damageCanvas is not null && dmg > 0f && hp > 0f && !isChest && !spared) SpawnDamageText(dmg);
        if (!dead)
        {
            shootWaiting = 0f;
            if (!spared) hp -= dmg;
            if (myBehind)
            {
                myBehind!.StartCoroutine(myBehind.DisCos(1.5f));
                myBehind.shootBlocker = 1f;
            }
            MainSound.MS?.PlaySFX(headshot ? "headshot" : "hit");
            if (gm && HitSplash(gm!) is { } splash) Instantiate(splash, myTrans.position, Quaternion.Identity);
            if (hp <= 0f)
            {
                if (!isChest) Death();
                else if (gm)
                {
                    // Only one chest opens: once one has, the others take hits and stay shut.
                    gm!.AllChestsOrdering();
                    if (!gm.winChestShooten) Death();
                }
            }
            else if (boss) WalkToPoint();
        }
        if (isChest && PlayerChar) PlayerChar!.shootWaiting = 10000f;
    }

    // A chest splinters and sparkles where a fighter bleeds.
    private Template? HitSplash(GameManager gm)
        => isChest && GetComponent<BonusChest>() is { hitSplash: { } own } ? own : gm.blSplash;

    /// <summary>Makes this fighter one of a barrel's guards.</summary>
    public void SetBarreled() => barreled = true;

    /// <summary>Marks the kill value: 2^(world - 1), three times that for a boss, 1 in the tutorial.</summary>
    private void CountMobCost()
    {
        var gm = GameManager.GM;
        int b = gm && gm!.currentWorld >= 2 ? Saturating.Pow2(gm.currentWorld - 1) : 1;
        cost = boss ? Saturating.Times(3, b) : b;
        if (!Progress.TutorialCompleted.exists) cost = 1;
    }

    private void Death()
    {
        var gm = GameManager.GM;
        if (isBarrel) GetComponent<Barrel>()?.Explode();
        if (isChest && gm && GetComponent<BonusChest>() is { } bonus) gm!.OpenChest(this, bonus);
        if (isChest && PlayerChar && PlayerChar!._bodySprite && _bodySprite)
        {
            // The opened chest is drawn in front of the hero.
            _bodySprite!.sortingOrder = PlayerChar._bodySprite!.sortingOrder + 2;
            if (myShadow && PlayerChar.myShadow) myShadow!.sortingOrder = PlayerChar.myShadow!.sortingOrder + 2;
        }
        if (myRb) myRb!.bodyType = RigidbodyType2D.Dynamic;
        if (polukrug) polukrug!.gameObject.SetActive(false);
        dead = true;
        if (isChest && gm && GetComponent<BonusChest>() is { } opened) gm!.FakeChests(opened.bonusType != BonusChest.Gun);
        if (myShadow)
        {
            shadowModifier = -6f;
            shadowAlpha = 0.99f;
            myShadow!.color = myShadow.color.WithAlpha(0.99f);
        }
        randomWalking = false;
        DisableDB();
        bool player = gameObject.CompareTag("Player");
        if (player)
        {
            SessionStats.heroDeaths++;
            if (gm)
            {
                gm!.playerDeathPos = myTrans.position;
                gm.VibrateIfAllowed();
            }
        }
        if (gameObject.CompareTag("Enemy") && gm)
        {
            if (!isChest && !isBarrel)
            {
                SpawnCoins();
                gm!.AddCost(cost);
            }
            if (barreled) gm!.DetectEnemyDeathBarreled();
            else gm!.DetectEnemyDeath();
            // The boss's fall wins the level: the next level (and world) is stored now, not when the body is gone.
            if (boss && !isChest && !barreled) gm!.SaveWorldAndLevelNext();
            if (TapToShoot.TTS) TapToShoot.TTS!.DeactivateVision();
        }
        if (myBox) Destroy(myBox);
        if (myRb) Destroy(myRb);
        var fly = gameObject.AddComponent<FlyLaunched>();
        if (myGun && myGun.napravl)
        {
            Destroy(myGun.napravl);
            myGun.napravl = null;
        }
        if (player)
        {
            fly.dir = directionModifier;
            fly.xSpeed = -2f;
        }
        if ((player || boss) && gm) gm!.StartCoroutine(gm.SlowDownForSeconds(0.5f, 1f));
    }

    private void SpawnCoins()
    {
        if (coin is null || !myBox) return;
        int n = Math.Min(cost, boss ? 5 : 2);
        Bounds2D box = myBox!.bounds;
        for (int i = 0; i < n; i++)
        {
            float u = GameRandom.Range(-box.size.X / 3f, box.size.X / 3f);
            float v = GameRandom.Range(-box.size.Y / 3f, box.size.Y / 3f);
            var c = Instantiate(coin, new Vector3(box.center.X + u, box.center.Y + v - damagePointAdder, 0f), Quaternion.Identity);
            if (c.GetComponent<Coin>() is not { } body) continue;
            body.SetMoney(i == 0 ? cost : 0);
            body.StartCollectAfterWait(i * 0.1f);
        }
    }

    /// <summary>Vertical step between the numbers of one quick series (a burst, a shotgun's pellets): a number's
    /// height and a gap. Each comes in below the one before while all rise alike, so they never touch.</summary>
    public const float DamageRowStep = 0.9f;

    private void SpawnDamageText(float dmg)
    {
        if (!myBox) return;
        Bounds2D box = myBox!.bounds;
        float u = GameRandom.Range(-0.05f, 0.05f);
        var number = Instantiate(damageCanvas!, new Vector3(box.center.X + u, box.center.Y - damagePointAdder, 0f), Quaternion.Identity);
        damagePointAdder += DamageRowStep;
        if (number.GetComponent<DamageCanvas>() is { } dc)
        {
            dc.SetText(DamageText(dmg));
            dc.KeepInView();
        }
    }
}
