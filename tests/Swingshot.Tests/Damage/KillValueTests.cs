using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Rewards;
using Swingshot.World;

namespace Swingshot.Tests.Damage;

public class KillValueTests
{
    private static Character Spawn(FightHost f, Template t)
    {
        var go = Behaviour.Instantiate(t, f.hero.transform.position + new Vector3(5f, 0f, 0f), Quaternion.Identity);
        f.Step(); // its first frame counts its value
        return go.GetComponent<Character>()!;
    }

    // A kill is worth 2^(world - 1), three times that for a boss, 1 in the tutorial; it throws up to 2 coins
    // (5 for a boss), the first carrying the whole value.
    [Theory]
    [InlineData(1, false, false, 1, 1)]
    [InlineData(1, true, false, 3, 3)]
    [InlineData(2, false, false, 2, 2)]
    [InlineData(2, true, false, 6, 5)]
    [InlineData(3, false, false, 4, 2)]
    [InlineData(3, true, false, 12, 5)]
    [InlineData(4, false, false, 8, 2)]
    [InlineData(4, true, false, 24, 5)]
    [InlineData(3, false, true, 1, 1)]
    [InlineData(3, true, true, 1, 1)]
    [InlineData(31, false, false, 1 << 30, 2)]
    [InlineData(32, false, false, int.MaxValue, 2)] // far worlds saturate, never turn negative
    [InlineData(40, true, false, int.MaxValue, 5)]
    public void Kill_values_double_with_each_world_and_ride_on_the_first_coin(int world, bool boss, bool tutorial, int cost, int coins)
    {
        using var f = new FightHost(level: tutorial ? 1 : 3, tutorial: tutorial);
        f.gm.currentWorld = world;
        var theme = ThemeManager.TM!.currentTheme;
        var enemy = Spawn(f, boss ? theme.MiniBosses[0] : theme.Mobs[0]);
        if (tutorial) enemy.boss = boss; // the tutorial enemy stands in for every template
        Assert.Equal(cost, enemy.cost);
        foreach (var c in f.All<Coin>()) Behaviour.Destroy(c.gameObject);
        f.Step();
        enemy.Hurt(enemy.hp);
        var thrown = f.All<Coin>();
        Assert.Equal(coins, thrown.Count);
        int total = 0, carrying = 0;
        foreach (var c in thrown)
        {
            total += c.money;
            if (c.money > 0) carrying++;
        }
        Assert.Equal(cost, total);
        Assert.Equal(1, carrying);
    }

    [Fact]
    public void A_fighter_worth_nothing_and_the_barrel_throw_no_coins_and_a_guard_is_a_barrel_kill()
    {
        using var f = new FightHost();
        var theme = ThemeManager.TM!.currentTheme;
        var enemy = Spawn(f, theme.Mobs[0]);
        enemy.cost = 0;
        enemy.Hurt(enemy.hp);
        Assert.Empty(f.All<Coin>());

        var guard = Spawn(f, theme.Mobs[0]);
        guard.SetBarreled();
        int kills = f.gm.kills, barreled = f.gm.barreledkills;
        guard.Hurt(guard.hp);
        Assert.Equal(kills, f.gm.kills);
        Assert.Equal(barreled + 1, f.gm.barreledkills);
        foreach (var c in f.All<Coin>()) Behaviour.Destroy(c.gameObject);
        f.Step();

        var barrel = Spawn(f, f.gm.barrelPrefab!);
        f.Step(); // its guards' first frame
        barrel.Hurt(barrel.hp);
        Assert.True(barrel.dead);
        Assert.Equal(kills + 1, f.gm.kills);
        // Only its guards (killed by the blast, one coin each in world 1) throw coins, never the barrel itself.
        Assert.Equal(barrel.GetComponent<Barrel>()!.myMobs.Count, f.All<Coin>().Count);
    }

    [Theory]
    [InlineData("hero", 0.5f)]
    [InlineData("boss", 0.5f)]
    [InlineData("enemy", 1f)]
    public void The_death_of_the_hero_or_a_boss_slows_the_game_to_half_speed_for_a_second(string who, float scale)
    {
        using var f = new FightHost();
        var victim = who switch
        {
            "hero" => f.hero,
            "boss" => Spawn(f, ThemeManager.TM!.currentTheme.MiniBosses[0]),
            _ => f.mob,
        };
        int deaths = SessionStats.heroDeaths;
        victim.Hurt(victim.hp);
        Assert.Equal(scale, Time.timeScale);
        Assert.Equal(who == "hero" ? deaths + 1 : deaths, SessionStats.heroDeaths);
        f.Step(30);
        Assert.Equal(scale, Time.timeScale); // still slow after half a second of real time
        f.Step(90);
        Assert.Equal(1f, Time.timeScale); // and back to full speed
    }
}
