using Swingshot.Actors;
using Swingshot.Content;
using Swingshot.Engine;
using Swingshot.Tests.Run;

namespace Swingshot.Tests.Damage;

public class HealthBarTests
{
    private static HealthBar BarOf(Character c)
    {
        var bars = new List<HealthBar>();
        c.gameObject.GetComponentsInChildren(bars, includeInactive: true);
        return Assert.Single(bars);
    }

    // The bars are told apart by shape, not only by who stands under them: the hero's frame has rounded ends, an
    // enemy's pointed ones (their end columns differ), and both wear a light outline round the dark frame.
    [Fact]
    public void The_heros_bar_and_an_enemys_differ_in_shape_and_both_carry_a_light_outline()
    {
        using var f = new FightHost();
        Assert.Same(HealthBarArt.HeroFrame, BarOf(f.hero).frame.sprite);
        Assert.Same(HealthBarArt.Frame, BarOf(f.mob).frame.sprite);
        var hero = HealthBarArt.HeroFrame.texture.pixels;
        var enemy = HealthBarArt.Frame.texture.pixels;
        int w = HealthBarArt.FrameWidth, h = HealthBarArt.FrameHeight;
        int differing = 0;
        for (int i = 0; i < hero.Length; i++) if ((hero[i].A > 127) != (enemy[i].A > 127)) differing++;
        Assert.True(differing >= 12, $"the two frames differ in only {differing} pixels"); // three or more at each end
        // The middle of the top edge is the light rim on both.
        foreach (var px in new[] { hero, enemy })
        {
            var rim = px[w / 2];
            Assert.True(rim.A > 200 && rim.R > 200 && rim.G > 200 && rim.B > 200, $"no light outline: {rim}");
            var inside = px[(h / 2) * w + w / 2];
            Assert.True(inside.R < 60, $"the frame's inside is not dark: {inside}");
        }
    }

    // The hero's bar shows while he is hurt, slides to the health left, and fades away once he is whole again.
    [Fact]
    public void The_heros_bar_shows_while_he_is_hurt_and_fades_when_he_is_whole()
    {
        using var f = new FightHost();
        f.UntilReady();
        var bar = BarOf(f.hero);
        Assert.False(bar.frame.enabled); // whole: nothing over his head
        float full = f.hero.hp;
        f.hero.hp = full * 0.7f; // as an enemy's bullet leaves him
        f.Seconds(0.5f);
        Assert.True(bar.frame.enabled && bar.fill.enabled);
        Assert.Equal(255, bar.frame.color.A);
        Assert.Equal(0.7f, bar.fill.transform.localScale.X, 3);
        Assert.True(bar.fill.transform.position.Y > f.hero.headTrans.position.Y); // over the head
        f.hero.hp = full;
        f.Seconds(0.5f);
        Assert.False(bar.frame.enabled);
        Assert.Equal(0f, bar.alpha);
    }

    // An enemy's bar appears once it is hit, drains to what is left, empties towards the left although the enemy
    // faces left, and goes with its death; a boss has none (its big bar is in the interface).
    [Fact]
    public void An_enemys_bar_appears_once_hit_and_a_boss_has_none()
    {
        using var f = new FightHost();
        var enemy = f.mob;
        var bar = BarOf(enemy);
        f.UntilReady();
        Assert.False(bar.frame.enabled);
        enemy.hp = 100f;
        f.Step();
        enemy.Hurt(25f);
        f.Seconds(0.6f);
        Assert.True(bar.frame.enabled);
        Assert.Equal(0.75f, bar.fill.transform.localScale.X, 3);
        Assert.True(enemy.transform.localScale.X < 0f);
        Assert.Equal(HealthBar.Size, bar.transform.lossyScale.X, 3); // not mirrored with the enemy
        enemy.Hurt(enemy.hp);
        f.Step();
        Assert.False(bar.frame.enabled || bar.fill.enabled);

        f.UntilReady();
        f.gm.roundsToBoss = f.gm.roundsCount + 1;
        GameScenario.ForceKill(f.host);
        var boss = f.mob;
        Assert.True(boss.boss);
        var none = new List<HealthBar>();
        boss.gameObject.GetComponentsInChildren(none, includeInactive: true);
        Assert.Empty(none);
    }
}
