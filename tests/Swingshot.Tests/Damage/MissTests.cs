using Microsoft.Xna.Framework;

namespace Swingshot.Tests.Damage;

public class MissTests
{
    // A shot over the enemy's head passes its detector; it fires back half a second later unless it was hurt
    // within the last second (a hit also switches the detector off for 1.5 s).
    [Theory]
    [InlineData(-1f, true)]    // never hurt
    [InlineData(0.2f, false)]  // hurt just before: the answer is blocked
    [InlineData(1.2f, false)]  // hurt a while ago: the detector is still off
    [InlineData(1.7f, true)]   // hurt long ago: the detector is back and the block has run out
    public void A_missed_shot_is_answered_half_a_second_later_unless_the_enemy_was_just_hurt(float hurtBefore, bool answered)
    {
        using var f = new FightHost();
        var enemy = f.mob;
        enemy.hp = 1000f;
        f.ExactGun(10f);
        f.UntilReady();
        if (hurtBefore >= 0f)
        {
            enemy.Hurt(1f);
            f.Seconds(hurtBefore);
        }
        var over = FightHost.HeadOf(enemy) + new Vector2(0f, 2.5f);
        f.ShootAt(over);
        var detector = enemy.myBehind!;
        int missFrame = -1, answerFrame = -1;
        for (int i = 0; i < 120 && answerFrame < 0; i++)
        {
            f.Step();
            if (missFrame < 0 && f.Bullets("Player") is [var b] && b.transform.position.X > detector.transform.position.X) missFrame = i;
            if (f.Bullets("Enemy").Count > 0) answerFrame = i;
        }
        Assert.True(missFrame >= 0, "the shot never passed the detector");
        Assert.Equal(hurtBefore >= 0f ? 999f : 1000f, enemy.hp, 3); // the shot passed the enemy
        Assert.Equal(answered, answerFrame >= 0);
        if (answered) Assert.InRange(answerFrame - missFrame, 29, 31); // half a second after the miss
        Assert.Equal(0, f.host.exceptions);
    }
}
