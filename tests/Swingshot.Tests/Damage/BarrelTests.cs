using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Content;
using Swingshot.Engine;
using Swingshot.Tests.Run;

namespace Swingshot.Tests.Damage;

public class BarrelTests
{
    // Level 6 of world 1: the fifth step of the attempt holds the barrel. Four kills are forced, then the hero
    // stands before the barrel and its guards.
    internal static (FightHost f, Character barrel, List<Character> guards) AtBarrel()
    {
        var f = new FightHost(level: 6);
        for (int i = 0; i < 4; i++)
        {
            GameScenario.ForceKill(f.host);
            f.UntilReady();
        }
        var barrel = f.gm.currentBarrel!.GetComponent<Character>()!;
        Assert.True(barrel.isBarrel);
        var guards = new List<Character>();
        foreach (var g in barrel.GetComponent<Barrel>()!.myMobs) guards.Add(g!.GetComponent<Character>()!);
        Assert.InRange(guards.Count, 3, 5);
        return (f, barrel, guards);
    }

    // The guards that fired in the frames run by <paramref name="run"/>.
    private static HashSet<GameObject> Shooters(FightHost f, int frames)
    {
        var who = new HashSet<GameObject>();
        for (int i = 0; i < frames; i++)
        {
            f.Step();
            foreach (var b in f.Bullets("Enemy")) who.Add(b.shooter!);
        }
        return who;
    }

    [Fact]
    public void Hurting_a_guard_makes_every_guard_fire_0_7_s_later()
    {
        var (f, _, guards) = AtBarrel();
        using var _f = f;
        guards[0].hp = 1000f;
        guards[0].Hurt(10f);
        Assert.Empty(Shooters(f, 40)); // nothing for two thirds of a second
        var fired = Shooters(f, 6);
        Assert.Equal(guards.Count, fired.Count);
        foreach (var g in guards) Assert.Contains(g.gameObject, fired);
    }

    [Fact]
    public void Shooting_the_barrel_blows_it_up_and_kills_every_guard_with_its_remaining_health()
    {
        var (f, barrel, guards) = AtBarrel();
        using var _f = f;
        guards[1].hp = 30f;
        int kills = f.gm.kills;
        f.ExactGun(40f);
        // Guards out of the line of fire, so the shot finds the barrel.
        foreach (var g in guards) g.myBox!.enabled = false;
        f.ShootAt(FightHost.BodyOf(barrel) + new Vector2(0f, -0.3f));
        Assert.True(f.host.StepUntil(() => barrel.dead, 60));
        foreach (var g in guards) Assert.True(g.dead);
        Assert.Equal(guards.Count, f.gm.barreledkills);
        Assert.Equal(kills + 1, f.gm.kills); // the barrel is the kill that counts
        var texts = new List<string>();
        foreach (var n in f.All<DamageCanvas>()) texts.Add(n.myTextT.text);
        Assert.Contains("-30", texts);
        Assert.Equal(guards.Count - 1, texts.FindAll(t => t == "-100").Count);

        var blast = f.All<Explosion>();
        Assert.Single(blast);
        Assert.Equal(ExplosionPainter.FrameCount, blast[0].frames.Count);
        int life = 0;
        while (blast[0] && life < 100) { f.Step(); life++; }
        Assert.InRange(life, 33, 36); // 8 frames of 0.07 s: 0.56 s, from the frame after the blast
        Assert.Equal(0, f.host.exceptions);
    }

    // The barrel-miss fault: a missed barrel used to end the step (a new step while the kills still asked for a
    // barrel, so a second barrel on top, and the level marked done, so the next marker won it). Now the guards
    // answer a miss with their volley and the barrel waits to be shot; shooting it moves on as usual.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Missing_the_barrel_brings_a_volley_and_the_barrel_stays_until_it_is_shot(int misses)
    {
        var (f, barrel, guards) = AtBarrel();
        using var _f = f;
        f.ExactGun(40f);
        f.hero.hp = 10000f; // the volleys would kill him
        // Guards out of the line of fire and their own detectors off: only the barrel's detector sees the misses.
        foreach (var g in guards)
        {
            g.myBox!.enabled = false;
            g.myBehind!.myBox.enabled = false;
        }
        var detector = barrel.myBehind!;
        var over = new Vector2(detector.transform.position.X, barrel.transform.position.Y + 2.2f);
        for (int m = 0; m < misses; m++)
        {
            f.ShootAt(over);
            Assert.True(f.host.StepUntil(() => !detector.myBox.enabled, 60), "the miss was not seen");
            var fired = Shooters(f, 40);
            Assert.Equal(guards.Count, fired.Count); // the volley
            f.Seconds(2f);
            Assert.Same(barrel.gameObject, f.gm.currentBarrel);
            Assert.Single(f.All<Barrel>());
            Assert.False(f.gm.parallaxFreeze);
            Assert.Equal(0f, f.hero.moveSpeed);
            Assert.True(detector.myBox.enabled); // armed for the next miss
            Assert.False(barrel.dead);
        }

        f.ShootAt(FightHost.BodyOf(barrel) + new Vector2(0f, -0.3f));
        Assert.True(f.host.StepUntil(() => barrel.dead, 60));
        var barrelObj = barrel.gameObject;
        Assert.True(f.host.StepUntil(() => !barrelObj && f.hero.moveSpeed > 0f, 400));
        Assert.Empty(f.All<Barrel>());
        Assert.False(f.gm.parallaxFreeze);
        Assert.Equal(5, f.gm.roundKills);
        var next = f.mob;
        Assert.False(next.isBarrel || next.barreled || next.boss);
        f.UntilReady();
        Assert.Equal("playing", f.host.state);
        Assert.Equal(0, f.host.exceptions);
    }

    // A shot that misses the barrel and flies on into a guard standing behind it asks for two volleys (the miss's
    // after 0.5 s, the hurt guard's after 0.7 s); the guards' rest after the first pull makes them one in play.
    [Fact]
    public void A_missed_barrel_that_then_hits_a_guard_behind_brings_one_pull_of_each_gun()
    {
        var (f, barrel, guards) = AtBarrel();
        using var _f = f;
        f.ExactGun(1f);
        f.hero.hp = 10000f;
        var back = guards[0];
        foreach (var g in guards)
            if (g.transform.position.X > back.transform.position.X) back = g;
        Assert.True(back.transform.position.X > barrel.myBehind!.transform.position.X, "no guard stands behind the barrel's detector");
        // The shot passes through the barrel (a miss) and only the guard behind can stop it.
        barrel.myBox!.enabled = false;
        foreach (var g in guards)
        {
            g.myBehind!.myBox.enabled = false;
            if (g != back) g.myBox!.enabled = false;
        }
        back.hp = 1000f;
        f.ShootAt(FightHost.BodyOf(back));
        // Each guard's bullets over three seconds: one pull of its gun.
        var seen = new HashSet<Bullet>();
        for (int i = 0; i < 180; i++)
        {
            f.Step();
            foreach (var b in f.Bullets("Enemy")) seen.Add(b);
        }
        AssertPulls(seen, guards, 1);
        Assert.True(back.hp < 1000f, "the shot never reached the guard behind");
        Assert.Equal(0, f.host.exceptions);
    }

    // A burst of three that hurts a guard two or three times in a fifth of a second asks for as many volleys; in real
    // play (the guards' own rest after a pull left as it is) each guard's gun is pulled once: answering each hit does
    // not make the hero's better guns (bursts, shotguns) draw more fire at a barrel.
    [Fact]
    public void A_burst_that_hurts_a_guard_more_than_once_brings_one_pull_of_each_gun()
    {
        var (f, _, guards) = AtBarrel();
        using var _f = f;
        f.ExactGun(1f);
        f.hero.myGun.times = 3;
        f.hero.hp = 10000f;
        var target = guards[0];
        foreach (var g in guards)
        {
            g.myBehind!.myBox.enabled = false;
            if (g != target) g.myBox!.enabled = false;
        }
        f.gm.currentBarrel!.GetComponent<Character>()!.myBox!.enabled = false;
        target.hp = 1000f;
        f.ShootAt(FightHost.BodyOf(target));
        var seen = new HashSet<Bullet>();
        for (int i = 0; i < 180; i++)
        {
            f.Step();
            foreach (var b in f.Bullets("Enemy")) seen.Add(b);
        }
        Assert.True(target.hp <= 998f, $"{1000f - target.hp} hits"); // two hits or three within the 0.7 s
        AssertPulls(seen, guards, 1);
    }

    // Every hit on a guard asks for a volley of its own, 0.7 s after it: with the guards ready to fire again (kept
    // so here, as if their rest were over), two hits 0.3 s apart bring two pulls of each gun. Hits used to join a
    // volley already on its way and bring one.
    [Fact]
    public void Each_hit_on_a_guard_asks_for_its_own_volley()
    {
        var (f, _, guards) = AtBarrel();
        using var _f = f;
        f.hero.hp = 10000f;
        var target = guards[0];
        target.hp = 1000f;
        target.Hurt(1f);
        var seen = new HashSet<Bullet>();
        for (int i = 0; i < 150; i++)
        {
            if (i == 18) target.Hurt(1f);
            f.Step();
            foreach (var b in f.Bullets("Enemy")) seen.Add(b);
            foreach (var g in guards) g.shootWaiting = 0f;
        }
        AssertPulls(seen, guards, 2);
    }

    // Each guard fired exactly <paramref name="pulls"/> pulls of its gun among the bullets seen.
    private static void AssertPulls(HashSet<Bullet> seen, List<Character> guards, int pulls)
    {
        foreach (var g in guards)
        {
            int fired = 0;
            foreach (var b in seen) if (b.shooter == g.gameObject) fired++;
            Assert.Equal(pulls * g.myGun.times * g.myGun.bulletsAtShot, fired);
        }
    }
}
