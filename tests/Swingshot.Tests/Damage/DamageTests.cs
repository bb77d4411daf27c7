/*
 * Fires exact shots at an enemy in a headless run of the game and checks what a hit leaves behind:
 * health, kills, floating numbers, sound and the flung body. Each test but the last opens its own
 * FightHost and sets the enemy's health so that the sums come out plainly. A shot needs frames to
 * land, so those tests step until its effect shows; where the aim does not matter they call Hurt,
 * which acts within the call. The last one needs no game and only checks how a number is written.
 */
using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Engine;
using Swingshot.Ui;

namespace Swingshot.Tests.Damage;

public class DamageTests
{
    // Shots in order, B a body hit and H a headshot, against an enemy of 100 with a gun of power 40;
    // the health left after each shot (0 or less: dead).
    [Theory]
    [InlineData("BBB", new[] { 60f, 20f, -20f })]
    [InlineData("HB", new[] { 20f, -20f })]
    [InlineData("BH", new[] { 60f, -20f })]
    public void A_gun_of_power_40_kills_an_enemy_of_100_with_three_body_hits_or_a_headshot_and_a_body_hit(string shots, float[] left)
    {
        using var f = new FightHost();
        var enemy = f.mob;
        enemy.hp = 100f;
        f.ExactGun(40f);
        for (int i = 0; i < shots.Length; i++)
        {
            // Death may come only with the last shot. A headshot counts double: "HB" goes 100 - 80
            // = 20, then 20 - 40 = -20, so health is not clamped at zero.
            Assert.False(enemy.dead);
            f.ShootAt(shots[i] == 'H' ? FightHost.HeadOf(enemy) : FightHost.BodyOf(enemy));
            // Health is read only when no bullet of the hero's is left in the scene, so each shot
            // is settled before the next one is fired.
            Assert.True(f.host.StepUntil(() => f.Bullets("Player").Count == 0, 120));
            Assert.Equal(left[i], enemy.hp, 3);
            if (shots[i] == 'H') Assert.Equal("HEADSHOT!!!", RedMessageManager.RMM!.RedPlashText.text);
        }
        Assert.True(enemy.dead);
        Assert.Equal(1, f.gm.kills);
        Assert.Equal(0, f.host.exceptions);
    }

    [Fact]
    public void A_hit_floats_its_number_a_splash_marks_it_and_the_dead_body_is_flung_and_goes()
    {
        using var f = new FightHost();
        var enemy = f.mob;
        enemy.hp = 100f;
        f.ExactGun(40f);
        f.ShootAt(FightHost.BodyOf(enemy));
        Assert.True(f.host.StepUntil(() => f.All<DamageCanvas>().Count == 1, 60));
        var number = f.All<DamageCanvas>()[0];
        Assert.Equal("-40", number.myTextT.text);
        Assert.NotEmpty(f.All<ParticleBurst>());
        float y0 = number.transform.position.Y;
        f.Seconds(0.5f);
        Assert.Equal(y0 + 1f, number.transform.position.Y, 1); // rising 2 units a second
        f.Seconds(1.1f);
        // A destroyed object converts to false, so this holds once the number has been removed;
        // 0.5 + 1.1 = 1.6 s have passed by now.
        Assert.False(number); // faded out after about 1.5 s

        enemy.Hurt(enemy.hp);
        Assert.True(enemy.dead);
        Assert.NotNull(enemy.GetComponent<FlyLaunched>());
        // Held in a local because f.mob looks up the current enemy at each call and may by then
        // return another one.
        var mobObj = enemy.gameObject;
        Assert.True(f.host.StepUntil(() => !mobObj, 300));
        Assert.True(f.host.StepUntil(() => f.hero.moveSpeed > 0f, 10)); // its removal sends the hero on
    }

    [Fact]
    public void Quick_hits_stack_their_numbers_downwards_and_a_dead_fighter_shows_none()
    {
        using var f = new FightHost();
        var enemy = f.mob;
        enemy.hp = 1000f;
        // No frame passes between the hits, so no number has risen yet and the gaps measured below
        // are the pure row step.
        for (int i = 0; i < 5; i++) enemy.Hurt(10f);
        var numbers = f.All<DamageCanvas>();
        Assert.Equal(5, numbers.Count);
        // Highest first, so that each number minus the next gives a positive step.
        numbers.Sort((a, b) => b.transform.position.Y.CompareTo(a.transform.position.Y));
        for (int i = 1; i < 5; i++)
            Assert.Equal(Character.DamageRowStep, numbers[i - 1].transform.position.Y - numbers[i].transform.position.Y, 3);
        // ...a line apart, so no two lie on one another, then or as they rise.
        for (int t = 0; t < 2; t++)
        {
            for (int i = 0; i < 5; i++)
                for (int j = i + 1; j < 5; j++)
                {
                    var a = numbers[i].transform.position;
                    var b = numbers[j].transform.position;
                    float d = new Vector2(a.X - b.X, a.Y - b.Y).Length();
                    Assert.True(d >= 0.5f, $"numbers {i} and {j} only {d} apart");
                }
            // The second pass looks at the numbers half a second into their rise.
            f.Seconds(0.5f);
        }
        // One second has passed, so the five numbers are still there; the killing hit adds a sixth
        // and the blow to the dead fighter none.
        enemy.Hurt(enemy.hp);
        enemy.Hurt(50f);
        Assert.Equal(6, f.All<DamageCanvas>().Count);
    }

    // The hit is heard for what it was: the body's thump, or the head's crack.
    [Theory]
    [InlineData(false, "hit")]
    [InlineData(true, "headshot")]
    public void A_hit_sounds_as_a_body_hit_or_a_headshot(bool atHead, string clip)
    {
        using var f = new FightHost();
        var enemy = f.mob;
        enemy.hp = 1000f;
        f.ExactGun(10f);
        f.ShootAt(atHead ? FightHost.HeadOf(enemy) : FightHost.BodyOf(enemy));
        // Stopping on the frame the health falls reads the clip of the hit itself, before a later
        // sound can take its place.
        Assert.True(f.host.StepUntil(() => enemy.hp < 1000f, 60));
        Assert.Equal(clip, AudioSystem.lastClip?.name);
    }

    /// <summary>
    /// Rounding starts at the seventh digit: 1234567.8 becomes 1234568, while 1e7 would need eight
    /// digits before the point and so turns to exponent form.
    /// </summary>
    [Theory]
    [InlineData(40f, "-40")]
    [InlineData(100f, "-100")]
    [InlineData(37.5f, "-37.5")]
    [InlineData(33.333333f, "-33.33333")]
    [InlineData(0.1f, "-0.1")]
    [InlineData(1234567.8f, "-1234568")]
    [InlineData(1e7f, "-1E+07")]
    public void A_damage_number_is_the_shortest_form_with_at_most_seven_significant_digits(float dmg, string text)
        => Assert.Equal(text, Character.DamageText(dmg));
}
