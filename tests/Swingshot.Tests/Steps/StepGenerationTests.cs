/*
 * Checks what GenerateLevelStep puts in front of the hero: a marker 12 to 14 units on from
 * lastStopperPos and, beyond it, an enemy, a boss, a barrel or a stack of chests. The choice
 * depends on the world and level, roundsCount against roundsToBoss, roundKills, chestRound and the
 * tutorial. Tests set these fields on a StepWorld controller, generate a step and read
 * currentStopper, currentMob and the walking limits. Many repeat the step to cover the random
 * placement, and destroy what it made each time.
 */
using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Core;
using Swingshot.Engine;

namespace Swingshot.Tests.Steps;

public class StepGenerationTests
{
    /// <summary>
    /// Band b reaches from 2.5 + (b - 1) * W to 2.5 + b * W beyond the marker, so the four bands
    /// together end 7 units past it.
    /// </summary>
    private const float W = 1.125f; // a band's width with the default distances

    private static float MarkerX(GameManager gm) => gm.currentStopper!.transform.position.X;

    [Fact]
    public void Each_step_puts_the_marker_12_to_14_on_and_the_enemy_in_band_1_on_level_1()
    {
        using var w = new StepWorld(level: 1);
        var gm = w.gm;
        for (int i = 0; i < 60; i++)
        {
            // A different x and an unusual y each time show that the marker is placed relative to
            // this point and takes over its height.
            gm.lastStopperPos = new Vector3(10f * i, -2f, 0f);
            gm.GenerateLevelStep();
            float m = MarkerX(gm);
            Assert.InRange(m - gm.lastStopperPos.X, 12f, 14f);
            Assert.Equal(-2f, gm.currentStopper!.transform.position.Y);
            var mob = gm.currentMob!.transform.position;
            Assert.InRange(mob.X, m + 2.5f, m + 2.5f + W);
            Assert.InRange(mob.Y, -5f, 2.5f);
            Assert.Equal(m + 2.5f, gm.mobMinXwalk, 3);
            Assert.Equal(m + 2.5f + W, gm.mobMaxXwalk, 3);
            Assert.Equal(m - 0.1f, gm.charMinXwalk, 3);
            Assert.Equal(m + 0.1f, gm.charMaxXwalk, 3);
            Assert.Equal("Enemy", gm.currentMob.tag);
            Behaviour.Destroy(gm.currentMob);
            Behaviour.Destroy(gm.currentStopper);
        }
    }

    /// <summary>
    /// The last argument lists bands that must turn up within 300 steps, not all that are allowed:
    /// on level number 5 band 2 may appear but need not.
    /// </summary>
    [Theory]
    [InlineData(1, 5, new[] { 1 })]         // level number 5: bands 1 and 2
    [InlineData(1, 10, new[] { 1, 2, 3 })]
    [InlineData(3, 3, new[] { 1, 2, 3, 4 })] // level number 23
    public void Enemies_stand_in_the_bands_their_level_number_allows(int world, int level, int[] mustSee)
    {
        using var w = new StepWorld(world: world, level: level, seed: 3);
        var gm = w.gm;
        int levelNumber = level + 10 * world - 10;
        var seen = new HashSet<int>();
        for (int i = 0; i < 300; i++)
        {
            gm.GenerateLevelStep();
            float offset = gm.currentMob!.transform.position.X - MarkerX(gm) - 2.5f;
            // Turns the offset back into a band: 1.0 gives 0.89, rounded up to 1, and 1.2 gives
            // 1.07, rounded up to 2. The small subtraction keeps an enemy on the far edge in its
            // own band, and the clamp lifts an offset of 0 from band 0 to 1.
            int band = Math.Clamp((int)MathF.Ceiling(offset / W - 1e-4f), 1, 4);
            Assert.Equal(MarkerX(gm) + 2.5f + band * W, gm.mobMaxXwalk, 3);
            bool allowed = false;
            // Tries each value from 0 to 99 as the second argument of Band; a band is allowed if
            // at least one of them yields it.
            for (int c = 0; c < 100; c++) allowed |= DistanceBands.Band(levelNumber, c) == band;
            Assert.True(allowed, $"band {band} on level number {levelNumber}");
            seen.Add(band);
            Behaviour.Destroy(gm.currentMob);
            Behaviour.Destroy(gm.currentStopper);
        }
        foreach (int b in mustSee) Assert.Contains(b, seen);
    }

    [Fact]
    public void Tutorial_steps_use_the_tutorial_enemy_on_the_narrow_band()
    {
        using var w = new StepWorld(tutorial: true, level: 1);
        var gm = w.gm;
        for (int i = 0; i < 40; i++)
        {
            gm.GenerateLevelStep();
            Assert.Equal("Sparring", gm.currentMob!.name);
            // Ordinary enemies may stand anywhere from -5 to 2.5, so this range is 4 units high
            // instead of 7.5.
            Assert.InRange(gm.currentMob.transform.position.Y, -3.25f, 0.75f);
            Behaviour.Destroy(gm.currentMob);
        }
    }

    /// <summary>
    /// Stands in for a weapon with freely chosen figures, which the boss step reads through
    /// IShotPower to work out the boss's health.
    /// </summary>
    private sealed class TestGun : Behaviour, IShotPower
    {
        public float power;
        public int shots, bullets;
        float IShotPower.bulletPower => power;
        int IShotPower.times => shots;
        int IShotPower.bulletsAtShot => bullets;
    }

    private static Template Gun(float power, int times, int bullets) => new("TestGun", () =>
    {
        var go = new GameObject("TestGun");
        var g = go.AddComponent<TestGun>();
        g.power = power;
        g.shots = times;
        g.bullets = bullets;
        return go;
    });

    /// <summary>
    /// Health is R * power * k. Power 10 with three single shots gives 30 * 4 = 120 or 30 * 5 =
    /// 150. In the last row k is the 4 bullets of one shot, not 2 * 4 = 8, so the health is 120 or
    /// 140.
    /// </summary>
    [Theory]
    // level, power, times, bullets per shot, k, lowest and highest R, template
    [InlineData(1, 10f, 3, 1, 3, 4, 5, "Sergeant")]   // one bullet a shot: k = shots per pull
    [InlineData(9, 2f, 1, 6, 6, 4, 5, "Sergeant")]    // a shotgun: k = bullets per shot
    [InlineData(10, 10f, 3, 1, 3, 6, 7, "Commander")]
    [InlineData(10, 5f, 2, 4, 4, 6, 7, "Commander")]
    public void The_boss_step_sizes_the_boss_from_the_best_weapon(int level, float power, int times, int bullets, int k, int rLow, int rHigh, string template)
    {
        using var w = new StepWorld(level: level, seed: 5);
        var gm = w.gm;
        // The weak first gun reveals a wrong choice: health based on it, such as 4, divided by the
        // 30 of the first row is no whole number.
        gm.playerGun = new[] { Gun(1f, 1, 1), Gun(power, times, bullets) };
        gm.highestWeapon = 1;
        var rs = new HashSet<int>();
        for (int i = 0; i < 40; i++)
        {
            // The step sets this flag, so it is cleared and the count put back to the boss round
            // before each repeat.
            gm.bossWasSpawned = false;
            gm.roundsToBoss = 7f;
            gm.roundsCount = 7f;
            gm.GenerateLevelStep();
            var boss = gm.currentMob!.GetComponent<Character>()!;
            Assert.Equal(template, gm.currentMob.name);
            Assert.True(boss.boss);
            Assert.True(gm.bossWasSpawned);
            Assert.Equal(gm.roundsToBoss, gm.roundsCount);
            float r = boss.hp / (power * k);
            Assert.Equal(MathF.Round(r), r, 3);
            rs.Add((int)MathF.Round(r));
            Behaviour.Destroy(gm.currentMob);
        }
        // Equal sets mean that both values of R came up in the 40 steps and no other did.
        Assert.Equal(new HashSet<int> { rLow, rHigh }, rs);
    }

    [Fact]
    public void Without_a_weapon_for_the_best_id_the_boss_keeps_its_template_health()
    {
        using var w = new StepWorld(level: 4);
        var gm = w.gm;
        gm.highestWeapon = gm.playerGun.Length + 3; // an id past the weapon list
        gm.roundsCount = gm.roundsToBoss;
        gm.GenerateLevelStep();
        Assert.Equal(100f, gm.currentMob!.GetComponent<Character>()!.hp);
    }

    [Fact]
    public void The_tutorial_boss_is_the_tutorial_enemy_with_20_health()
    {
        using var w = new StepWorld(tutorial: true, level: 1);
        var gm = w.gm;
        gm.playerGun = new[] { Gun(10f, 1, 1) };
        gm.roundsToBoss = 2f;
        gm.roundsCount = 2f;
        gm.GenerateLevelStep();
        var boss = gm.currentMob!.GetComponent<Character>()!;
        Assert.Equal("Sparring", gm.currentMob.name);
        // The ordinary level 1 rule would give this gun 4 * 10 or 5 * 10 health, so 20 shows that
        // the tutorial boss is sized differently.
        Assert.Equal(20f, boss.hp);
        Assert.True(boss.boss);
    }

    [Fact]
    public void After_the_boss_the_step_has_a_marker_and_no_enemy()
    {
        using var w = new StepWorld(level: 5);
        var gm = w.gm;
        gm.bossWasSpawned = true;
        gm.roundsCount = gm.roundsToBoss + 1f;
        gm.GenerateLevelStep();
        w.Tick();
        Assert.True(gm.currentStopper);
        Assert.Empty(w.Tagged("Enemy"));
    }

    private static Template Box(string name) => new(name, () => new GameObject(name));

    [Fact]
    public void On_a_chest_level_the_step_after_the_boss_stacks_four_chests_and_removes_the_enemy()
    {
        using var w = new StepWorld(level: 2);
        var gm = w.gm;
        gm.chestRound = true;
        gm.roundsCount = gm.roundsToBoss + 1f;
        for (int i = 0; i < 4; i++) gm.chestPrefabs[i] = Box("Chest" + i);
        // An enemy still standing when the chests come; the step has to clear it away and leave
        // currentMob null.
        var leftover = Behaviour.Instantiate(gm.myThemeManager.RandomMob());
        gm.currentMob = leftover;
        Assert.True(gm.NeedsToPlaceChests());
        gm.GenerateLevelStep();
        float m = MarkerX(gm);
        // Each chest is 1.875 above the one before, from the bottom up in the order of
        // chestPrefabs.
        float[] heights = { -4.0625f, -2.1875f, -0.3125f, 1.5625f };
        for (int i = 0; i < 4; i++)
        {
            var p = gm.tempChests[i]!.transform.position;
            Assert.Equal("Chest" + i, gm.tempChests[i]!.name);
            Assert.InRange(p.X, m + 5.1f - 1e-4f, m + 6.05f + 1e-4f);
            Assert.Equal(heights[i], p.Y, 4);
        }
        // The step moves the count on by one, which is what stops the chests from being placed a
        // second time.
        Assert.Equal(gm.roundsToBoss + 2f, gm.roundsCount);
        Assert.False(gm.NeedsToPlaceChests());
        Assert.False(leftover);
        Assert.Null(gm.currentMob);
    }

    /// <summary>
    /// Evenness goes by the level number: world 2 level 2 is 12 and has the barrel, world 2 level 3
    /// is 13 and has not. Four kills mean the fifth step; 3 or 5 give an ordinary enemy.
    /// </summary>
    [Theory]
    // world, level, kills this attempt, barrel step
    [InlineData(1, 6, 4, true)]
    [InlineData(1, 8, 4, true)]
    [InlineData(1, 10, 4, true)]
    [InlineData(2, 2, 4, true)]
    [InlineData(3, 4, 4, true)]
    [InlineData(1, 2, 4, false)]
    [InlineData(1, 4, 4, false)]
    [InlineData(1, 7, 4, false)]
    [InlineData(2, 3, 4, false)]
    [InlineData(1, 6, 3, false)]
    [InlineData(1, 6, 5, false)]
    public void The_fifth_step_of_even_levels_from_world_1_level_6_holds_the_barrel(int world, int level, int kills, bool barrel)
    {
        using var w = new StepWorld(world: world, level: level);
        var gm = w.gm;
        gm.barrelPrefab = Box("Barrel");
        gm.roundKills = kills;
        gm.GenerateLevelStep();
        Assert.Equal(barrel ? "Barrel" : "Enemy", barrel ? gm.currentMob!.name : gm.currentMob!.tag);
        Assert.Equal(barrel, gm.currentBarrel == gm.currentMob);
        if (!barrel) return;
        float m = MarkerX(gm);
        var p = gm.currentMob.transform.position;
        // From 4.1875 to 5.3125 past the marker: one band's width, covering the second half of
        // band 2 and the first half of band 3.
        Assert.InRange(p.X, m + 2.5f + 1.5f * W, m + 2.5f + 2.5f * W);
        Assert.Equal(-1.25f, p.Y);
        Assert.Equal(m + 2.5f + 2.5f * W, gm.mobMaxXwalk, 3);
    }

    [Fact]
    public void The_world_s_barrel_step_holds_the_explosive_barrel_with_three_to_five_guards_in_the_barrel_band()
    {
        using var w = new StepWorld(world: 1, level: 6);
        var gm = w.gm;
        gm.roundKills = 4;
        gm.GenerateLevelStep();
        // The guards are counted only after two frames have run, not straight after the step.
        w.Tick(2);
        float m = MarkerX(gm);
        var barrel = gm.currentBarrel!.GetComponent<Character>()!;
        Assert.Same(gm.currentMob, gm.currentBarrel);
        Assert.True(barrel.isBarrel);
        Assert.InRange(barrel.transform.position.X, m + 2.5f + 1.5f * W, m + 2.5f + 2.5f * W);
        int guards = 0;
        // Guards are told from other enemies by their barreled flag; the pattern also passes over
        // objects without a Character.
        foreach (var e in w.Tagged("Enemy"))
            if (e.GetComponent<Character>() is { barreled: true }) guards++;
        Assert.InRange(guards, 3, 5);
    }
}
