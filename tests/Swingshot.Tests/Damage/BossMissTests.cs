using Swingshot.Tests.Run;

namespace Swingshot.Tests.Damage;

public class BossMissTests
{
    // Every miss is answered half a second later, whichever way the shot went past: a shot steeply into the ground
    // in front of the enemy or high over it never reaches the detector behind it, and must count all the same, so
    // no boss can be beaten safely by shooting at the ground.
    [Theory]
    [InlineData(3, false, -80f)]  // an ordinary enemy, a shot into the ground
    [InlineData(3, true, -80f)]   // the mini-boss
    [InlineData(10, true, -80f)]  // the boss
    [InlineData(10, true, -60f)]  // lower, still past the boss's feet
    [InlineData(10, true, 80f)]   // high over the boss, out of sight
    [InlineData(10, true, 40f)]   // over the head, through the detector
    public void Every_miss_is_answered_half_a_second_later(int level, bool boss, float angle)
    {
        using var f = new FightHost(level: level);
        if (boss)
        {
            f.gm.roundsToBoss = f.gm.roundsCount + 1;
            GameScenario.ForceKill(f.host);
        }
        var enemy = f.mob;
        Assert.Equal(boss, enemy.boss);
        enemy.hp = 100_000f;
        f.ExactGun(1f);
        f.Seconds(1.5f); // a boss's bar has slid in and the banner gone
        f.ShootAtAngle(angle);
        int frame = 0;
        while (frame < 90 && f.Bullets("Enemy").Count == 0) { f.Step(); frame++; }
        Assert.Equal(100_000f, enemy.hp); // it was a miss
        Assert.True(frame < 90, $"a shot at {angle}° went unanswered");
        Assert.InRange(frame, 30, 55); // half a second after the shot went by (or ended)
        Assert.Equal(0, f.host.exceptions);
    }
}
