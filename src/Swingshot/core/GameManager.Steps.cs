using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Engine;
using Swingshot.Rewards;
using Swingshot.Ui;
using Swingshot.World;

namespace Swingshot.Core;

// The step generator: each step is ground laid ahead, an end-of-step marker 12 to 14 units on, and beyond
// it one enemy (or the boss, a barrel, four bonus chests, or nothing after the boss).
public partial class GameManager
{
    /// <summary>Builds the next step of the level beyond the last marker the hero reached.</summary>
    public void GenerateLevelStep()
    {
        OffAllBullets();
        if (NeedsToPlaceChests())
        {
            roundsCount = roundsToBoss + 2f;
            GenerateBonusStep();
            return;
        }
        GenerateGround();
        PlaceStopper();
        int levelNumber = currentLevel + 10 * currentWorld - 10;
        int band = DistanceBands.Band(levelNumber, GameRandom.Range(0, 100));
        if (band > 0) SetPolosa(band);
        if (bossWasSpawned) return; // the last step of a level: only a marker
        if (roundsCount == roundsToBoss) GenerateBossStep();
        else if (IsBarrelStep()) GenerateBarrelStep();
        else currentMob = Instantiate(CurrentTheme.RandomMob(), new Vector3(newXpos, RandomMobHeight(), 0f), Quaternion.Identity);
    }

    /// <summary>The step of four bonus chests stacked one above the other that follows the boss on a chest level.</summary>
    public void GenerateBonusStep()
    {
        GenerateGround();
        float m = PlaceStopper();
        float span = maxEnemyStep + minEnemyStep;
        for (int i = 0; i < tempChests.Length && i < chestPrefabs.Length; i++)
        {
            if (chestPrefabs[i] is not { } prefab) continue;
            float x = m + GameRandom.Range(maxEnemyStep - 0.2f * span, maxEnemyStep - 0.1f * span);
            var chest = Instantiate(prefab, new Vector3(x, 1.875f * i - 4.0625f, 0f), Quaternion.Identity);
            tempChests[i] = chest;
            chest.GetComponent<Character>()?.ChestOrdering();
            if (chest.GetComponent<BonusChest>() is { } bonus) SetStartChestContent(bonus);
        }
        DeleteCurrentMob();
    }

    /// <summary>True right after the boss of a chest level fell: the bonus chests come next.</summary>
    public bool NeedsToPlaceChests() => roundsCount == roundsToBoss + 1f && chestRound;

    /// <summary>Places the enemy in distance band <paramref name="b"/> (1 to 4; the barrel uses 2.5) beyond the marker.</summary>
    public void SetPolosa(float b)
    {
        float m = currentStopper!.transform.position.X;
        float w = (maxEnemyStep - minEnemyStep) * 0.25f;
        newXpos = m + minEnemyStep + GameRandom.Range((b - 1f) * w, b * w);
        mobMinXwalk = m + minEnemyStep;
        mobMaxXwalk = m + minEnemyStep + b * w;
    }

    /// <summary>A random standing depth on the band (the narrower tutorial band while the tutorial runs).</summary>
    public float RandomMobHeight() => isTutor()
        ? GameRandom.Range(minYwalkTutor, maxYwalkTutor)
        : GameRandom.Range(minYwalk, maxYwalk);

    /// <summary>Lays ground pieces until the newest stands three to four pieces ahead of the hero.</summary>
    public void GenerateGround()
    {
        float refX = currentPlayerCharacter ? currentPlayerCharacter!.transform.position.X : lastStopperPos.X;
        float y = ground.transform.localPosition.Y;
        for (int i = groundBlocksNum; refX > startGroundBlockX + groundBlockLength * (i - 4); i++)
        {
            var piece = Instantiate(ground, new Vector3(startGroundBlockX + groundBlockLength * i, y, 0f), Quaternion.Identity);
            AddGroundToTemp(piece);
            groundBlocksNum++;
            var s = piece.transform.localScale;
            piece.transform.localScale = new Vector3(groundBlockModifier, s.Y, s.Z); // every second piece mirrored
            groundBlockModifier = -groundBlockModifier;
        }
    }

    /// <summary>Keeps the ten newest run-time ground pieces, destroying the oldest when full.</summary>
    public void AddGroundToTemp(GameObject piece)
    {
        int last = tempGround.Length - 1;
        if (tempGround[last] == null)
        {
            for (int i = 0; i <= last; i++)
                if (tempGround[i] == null) { tempGround[i] = piece; return; }
        }
        Destroy(tempGround[0]);
        for (int i = 0; i < last; i++) tempGround[i] = tempGround[i + 1];
        tempGround[last] = piece;
    }

    /// <summary>Gives every ground piece already laid, the scene's own and the run's, the sprite <paramref name="s"/>.</summary>
    public void SetGroundSprite(Sprite s)
    {
        for (int i = 0; i < basicGround.Length && basicGround[i]; i++) SetPieceSprite(basicGround[i]!, s);
        for (int i = 0; i < tempGround.Length && tempGround[i]; i++) SetPieceSprite(tempGround[i]!, s);
    }

    private static void SetPieceSprite(GameObject piece, Sprite s)
    {
        if (piece.GetComponent<SpriteRenderer>() is { } r) r.sprite = s;
    }

    private BackgroundTheme CurrentTheme => myThemeManager.currentTheme;

    // Steps 4 and 5 of every step: the marker beyond the last one and the default enemy and hero ranges.
    private float PlaceStopper()
    {
        var pos = new Vector3(lastStopperPos.X + GameRandom.Range(minStopperStep, maxStopperStep), lastStopperPos.Y, lastStopperPos.Z);
        currentStopper = Instantiate(stopper, pos, Quaternion.Identity);
        float m = pos.X;
        newXpos = m + GameRandom.Range(minEnemyStep, maxEnemyStep);
        mobMinXwalk = m + minEnemyStep;
        mobMaxXwalk = m + maxEnemyStep;
        charMinXwalk = m - 0.1f;
        charMaxXwalk = m + 0.1f;
        return m;
    }

    // The fifth step of an attempt on even levels from world 1 level 6 on.
    private bool IsBarrelStep() => roundKills == 4 && currentLevel % 2 == 0
        && (currentWorld >= 2 || (currentWorld == 1 && currentLevel >= 6));

    private void GenerateBossStep()
    {
        var template = currentLevel >= 10 ? CurrentTheme.RandomBoss() : CurrentTheme.RandomMiniBoss();
        var bossObj = Instantiate(template, new Vector3(newXpos, RandomMobHeight(), 0f), Quaternion.Identity);
        bossWasSpawned = true;
        var ch = bossObj.GetComponent<Character>()!;
        if (BestWeapon() is { } g)
        {
            int k = g.bulletsAtShot == 1 ? g.times : g.bulletsAtShot;
            int r = currentLevel <= 9 ? GameRandom.Range(4, 6) : GameRandom.Range(6, 8);
            ch.hp = g.bulletPower * k * r;
        }
        if (isTutor())
        {
            ch.hp = 20f;
            ch.boss = true;
        }
        // The in-run interface's boss life bar is attached once the boss has its health, which is the full bar (the
        // tutorial's boss is weaker than its template, and its bar would drain with no shot fired).
        if (LevelUImanager.LUIM is { bossLB: { } bar }) bar.AttachCharacter(ch);
        currentMob = bossObj;
        roundsCount = roundsToBoss;
    }

    // The best weapon ever equipped; missing ids leave the boss with its template's health.
    private IShotPower? BestWeapon()
        => highestWeapon >= 0 && highestWeapon < playerGun.Length && playerGun[highestWeapon] is { } t
            ? t.GetComponent<IShotPower>() : null;

    private void GenerateBarrelStep()
    {
        SetPolosa(2.5f);
        if (barrelPrefab is not { } barrel) return;
        currentMob = Instantiate(barrel, new Vector3(newXpos, -1.25f, 0f), Quaternion.Identity);
        currentBarrel = currentMob;
    }
}
