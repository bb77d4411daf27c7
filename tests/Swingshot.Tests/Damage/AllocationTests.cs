using Swingshot.Tests.Run;
using Swingshot.Ui;

namespace Swingshot.Tests.Damage;

public class AllocationTests
{
    // A boss fight at rest: the boss bar drains, the banner drifts and holds, the miss detectors count down;
    // nothing is created or destroyed, so nothing may be allocated.
    [Fact]
    public void The_boss_bar_the_banner_and_the_detectors_animate_without_allocating()
    {
        using var f = new FightHost(level: 3);
        f.gm.roundsToBoss = f.gm.roundsCount + 1;
        GameScenario.ForceKill(f.host);
        f.UntilReady();
        var boss = f.mob;
        boss.Hurt(boss.hp * 0.9f);          // a drain of 2.25 s
        f.Step(100);                         // the splash and the number have gone
        f.gm.ShowRedMessage("HEADSHOT!!!");
        f.Step(3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Step(20);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(RedMessageManager.RMM!.alphaValue > 0f);
        Assert.InRange(LevelUImanager.LUIM!.bossLB!.lifeBarRed.fillAmount, 0.11f, 0.4f); // still draining
        Assert.Equal(0L, bytes);
    }
}
