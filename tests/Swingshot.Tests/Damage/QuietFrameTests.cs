using Swingshot.Actors;
using Swingshot.Rewards;
using Swingshot.Tests.Run;
using Swingshot.Tests.Screens;

namespace Swingshot.Tests.Damage;

public class QuietFrameTests
{
    // Shots at a boss: each bullet and each damage number is made in one frame and starts in the next, which
    // makes or removes nothing; those frames, and every other quiet one, allocate nothing.
    [Fact]
    public void A_boss_fight_allocates_nothing_in_its_quiet_frames()
    {
        using var f = new FightHost(level: 3);
        f.gm.roundsToBoss = f.gm.roundsCount + 1;
        GameScenario.ForceKill(f.host);
        f.UntilReady();
        var boss = f.mob;
        Assert.True(boss.boss);
        f.ExactGun(1f);
        f.ShootAt(FightHost.BodyOf(boss)); // warm: the first bullet, splash and number of their kinds
        f.Seconds(3f);
        long bytes = f.host.quietFrameBytes;
        int quiet = f.host.quietFrames;
        int damageNumbers = 0;
        for (int i = 0; i < 4; i++)
        {
            f.ShootAt(FightHost.BodyOf(boss));
            f.Step(20);
            damageNumbers += f.All<DamageCanvas>().Count;
            f.Seconds(2.5f); // the bullet's and the number's own ends
        }
        Assert.True(damageNumbers >= 4, $"{damageNumbers} damage numbers seen");
        Assert.True(f.host.quietFrames - quiet > 500, "hardly any quiet frames");
        Assert.Equal(0L, f.host.quietFrameBytes - bytes);
    }

    // The gift chest's countdown on the title writes its "hh:mm:ss" every second into the label's own buffer.
    [Fact]
    public void The_title_with_the_gift_countdown_running_allocates_nothing()
    {
        using var host = GameScenario.AtTitle();
        var chest = FindChest(host);
        host.Step(70); // the first second's text and the label's buffer
        string first = new string(chest.timerText!.text); // a copy: the label rewrites its own string
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(185);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Matches(@"^\d\d:\d\d:\d\d$", chest.timerText.text);
        Assert.NotEqual(first, chest.timerText.text); // it ran
        Assert.Equal(0L, bytes);
    }

    // From the first frame of the loading scene to the title standing with its sky filled: every frame that makes,
    // removes, loads and saves nothing allocates nothing either, the first clouds' own looks and the first taps
    // included.
    [Fact]
    public void Launch_to_title_allocates_nothing_in_its_quiet_frames()
    {
        using var host = new Desktop.HeadlessHost(new Desktop.HostOptions { seed = 1 });
        GameScenario.OpenGame(host);
        host.Step(240);
        Assert.Equal("title", host.state);
        Assert.True(host.quietFrames > 200, $"{host.quietFrames} quiet frames");
        Assert.Equal(0L, host.quietFrameBytes);
    }

    private static Chest FindChest(Desktop.HeadlessHost host)
    {
        foreach (var o in host.scene!.objects)
            if (!o.IsDestroyed && o.GetComponent<Chest>() is { } c) return c;
        throw new InvalidOperationException("no gift chest on the title");
    }
}
