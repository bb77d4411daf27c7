using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Engine;
using Swingshot.Tests.Run;
using Swingshot.Ui;
using Swingshot.World;

namespace Swingshot.Tests.Damage;

public class BossTests
{
    [Fact]
    public void Boss_names_are_the_82_surnames()
    {
        var names = CharNames.namesList;
        Assert.Equal(82, names.Length);
        Assert.Equal(82, new HashSet<string>(names).Count);
        Assert.Equal("Smith", names[0]);
        Assert.Equal("Hayes", names[81]);
    }

    // The boss step of a run: its bar slides in over a second, shows the boss's surname, drains at 0.4 of a bar a
    // second towards its health, and fades out once the boss is gone.
    [Fact]
    public void The_boss_bar_slides_in_names_the_boss_drains_and_fades_when_it_falls()
    {
        using var f = new FightHost(level: 3);
        f.gm.roundsToBoss = f.gm.roundsCount + 1;
        GameScenario.ForceKill(f.host);
        var boss = f.mob;
        Assert.True(boss.boss);
        var bar = LevelUImanager.LUIM!.bossLB!;
        Assert.Same(boss, bar.myChar);
        Assert.Contains(boss.charName, CharNames.namesList);
        Assert.Equal(boss.charName, bar.bossName.text);
        Assert.Equal(boss.hp, bar.startHealth); // the health set by the step, not the template's
        Vector2 from = bar.startPos.anchoredPosition, to = bar.needPos.anchoredPosition;
        Assert.True(bar.moving);
        f.Seconds(0.5f);
        float share = (bar.myRect.anchoredPosition.Y - from.Y) / (to.Y - from.Y);
        Assert.InRange(share, 0.4f, 0.65f); // half way in time is half way along the eased slide
        f.Seconds(0.6f);
        Assert.False(bar.moving);
        Assert.Equal(to, bar.myRect.anchoredPosition);
        f.UntilReady();
        Assert.Equal("BOSS!", RedMessageManager.RMM!.RedPlashText.text); // shown when the hero reached the boss's step

        boss.Hurt(boss.hp * 0.25f);
        f.Seconds(0.25f);
        Assert.Equal(0.9f, bar.lifeBarRed.fillAmount, 1);
        f.Seconds(1f);
        Assert.Equal(0.75f, bar.lifeBarRed.fillAmount, 3);
        Assert.Equal(0f, bar.antiAlpha);

        boss.Hurt(boss.hp);
        var bossObj = boss.gameObject;
        Assert.True(f.host.StepUntil(() => bar.antiAlpha > 0f, 200)); // empty: fading
        Assert.True(f.host.StepUntil(() => bar.antiAlpha >= 1f, 200));
        f.Step();
        Assert.Equal(from, bar.myRect.anchoredPosition); // parked off screen again
        Assert.InRange(bar.bossName.color.A, (byte)0, (byte)3);
    }

    [Fact]
    public void In_the_tutorial_the_boss_bar_does_not_slide_in_but_still_drains()
    {
        using var f = new FightHost(level: 1, tutorial: true);
        GameScenario.ForceKill(f.host);
        f.UntilReady();
        GameScenario.ForceKill(f.host);
        var boss = f.mob;
        Assert.True(boss.boss);
        var bar = LevelUImanager.LUIM!.bossLB!;
        Assert.Same(boss, bar.myChar);
        // In its place at once, not waiting off screen, and it stays there while the boss lives; full until hit (its
        // health is the full bar, not its template's).
        Assert.False(bar.moving);
        Assert.Equal(bar.needPos.anchoredPosition, bar.myRect.anchoredPosition);
        Assert.Equal(boss.hp, bar.startHealth);
        f.Seconds(1f);
        Assert.Equal(1f, bar.lifeBarRed.fillAmount);
        float full = bar.lifeBarRed.fillAmount;
        boss.Hurt(5f);
        f.Seconds(2f); // drained at 0.4 of a bar a second
        Assert.Equal(bar.needPos.anchoredPosition, bar.myRect.anchoredPosition);
        Assert.True(bar.myRect.anchoredPosition.Y > 0f); // above the bottom edge it is anchored to
        Assert.Equal(0f, bar.antiAlpha); // shown, not fading
        Assert.Equal(boss.hp / bar.startHealth, bar.lifeBarRed.fillAmount, 3); // drained to the boss's health
        Assert.True(bar.lifeBarRed.fillAmount < full);
    }

    [Fact]
    public void Two_bosses_draw_their_names_independently()
    {
        using var f = new FightHost(level: 3);
        var names = new List<string>();
        for (int i = 0; i < 6; i++)
        {
            var go = Behaviour.Instantiate(ThemeManager.TM!.currentTheme.MiniBosses[0], new Vector3(20f + i, -2f, 0f), Quaternion.Identity);
            f.Step();
            names.Add(go.GetComponent<Character>()!.charName);
        }
        foreach (var n in names) Assert.Contains(n, CharNames.namesList);
        Assert.True(new HashSet<string>(names).Count > 1);
    }
}
