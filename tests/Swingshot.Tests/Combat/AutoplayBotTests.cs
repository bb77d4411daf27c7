/*
 * Checks that the autoplay bot taps at the right moment. Two tests run a duel by hand: Finger
 * stands in for the host, keeps the bot's tap as a flag, and the loop acts on it at the start of
 * the next frame before the scene ticks and the bot looks again. The last test lets the bot play
 * the game in a headless host and reads the counts from its JSON report.
 */
using System.Text.Json;
using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Bots;
using Swingshot.Core;
using Swingshot.Desktop;

namespace Swingshot.Tests.Combat;

public class AutoplayBotTests
{
    // A finger for the bot: a tap pulls the hero's trigger at the start of the next frame, as the play area does.
    private sealed class Finger : IAutoplayHost
    {
        public bool pressed;
        public int frame { get; set; }
        public bool advertPlaying => false;
        /// <summary>
        /// The point is dropped, so a tap anywhere counts as one on the play area. Two taps within
        /// a frame merge into one.
        /// </summary>
        public void Tap(Vector2 screenPoint) => pressed = true;
        public void TapPlayArea() => pressed = true;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_bot_fires_when_the_line_crosses_the_head_or_the_body(bool aimAtHead)
    {
        using var s = new CombatScene();
        // The probe's source is static and would outlast the test, so the finally block resets it
        // even when an assertion fails.
        GameStateProbe.source = static () => GameStateProbe.Playing;
        try
        {
            var hero = s.Fighter("Player", new Vector2(0, 0), CombatScene.Stats(power: 10f));
            var enemy = s.Fighter("Enemy", new Vector2(4.5f, 1.5f), CombatScene.Stats());
            hero.rotationSpeed = 60f;
            var bot = new AutoplayBot { aimAtHead = aimAtHead };
            var finger = new Finger();
            for (int f = 0; f < 1500; f++)
            {
                if (finger.pressed) { finger.pressed = false; Character.PlayerChar!.Shoot(); }
                s.Tick();
                finger.frame = f;
                bot.OnFrame(finger);
            }
            Assert.True(SessionStats.shots >= 5, $"shots {SessionStats.shots}");
            // Every shot landed where it was aimed.
            float hits = (1000f - enemy.hp) / 10f;
            // Damage is counted in units of the gun's power of 10. A head hit deals double, so 8
            // head shots take 160 points, which is 16 units; 8 body shots take 80, which is 8.
            Assert.Equal(aimAtHead ? 2f * SessionStats.shots : SessionStats.shots, hits, 3);
            Assert.Equal(aimAtHead ? SessionStats.shots : 0, SessionStats.headshots);
        }
        finally { GameStateProbe.Reset(); }
    }

    [Fact]
    public void An_enemy_the_swing_never_lines_up_with_is_fired_at_after_ten_seconds_ready()
    {
        using var s = new CombatScene();
        GameStateProbe.source = static () => GameStateProbe.Playing;
        try
        {
            var hero = s.Fighter("Player", new Vector2(0, 0), CombatScene.Stats(power: 10f));
            s.Fighter("Enemy", new Vector2(2.9f, 6.25f), CombatScene.Stats()); // close and far above: out of the swing
            hero.rotationSpeed = 60f;
            var bot = new AutoplayBot();
            var finger = new Finger();
            int firstShot = -1;
            for (int f = 0; f < 1500 && firstShot < 0; f++)
            {
                // The tap is just recorded and no shot is fired; the loop ends once firstShot is
                // no longer negative. If no tap comes, it stays -1 and fails the range below.
                if (finger.pressed) { finger.pressed = false; firstShot = f; }
                s.Tick();
                finger.frame = f;
                bot.OnFrame(finger);
            }
            // The limit is read from the bot, so the test follows a changed setting. The 60 extra
            // frames allow for time in which the bot does not count the hero as ready.
            Assert.InRange(firstShot, bot.giveUpFrames, bot.giveUpFrames + 60);
        }
        finally { GameStateProbe.Reset(); }
    }

    [Fact]
    public void Autoplay_fights_in_the_game_and_the_report_counts_its_shots_and_headshots()
    {
        // The fixed seed makes the game's random choices repeatable, which the demand for at least
        // one headshot relies on.
        using var host = new HeadlessHost(new HostOptions { autoplay = true, seed = 1 });
        host.Step(3000);
        Assert.Equal(0, host.exceptions);
        using var doc = JsonDocument.Parse(host.Report());
        int shots = doc.RootElement.GetProperty("shots").GetInt32();
        int headshots = doc.RootElement.GetProperty("headshots").GetInt32();
        Assert.True(shots > 0);
        Assert.True(headshots > 0);
        Assert.InRange(headshots, 1, shots);
    }
}
