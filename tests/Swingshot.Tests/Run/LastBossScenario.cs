using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Swingshot.Actors;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Tests.Screens;
using Swingshot.Ui;

namespace Swingshot.Tests.Run;

/// <summary>
/// A level played up to its boss, who is brought down by a real bullet from the hero's gun, with the hero's own
/// death placed around that moment as a boss bullet in flight would place it. World 1 level 10 is the world's last
/// level and a chest point; level 3 is a plain one.
/// </summary>
internal sealed class LastBossScenario : IDisposable
{
    public readonly HeadlessHost host;

    public GameManager gm => GameManager.GM!;

    /// <summary>A save standing at world 1 <paramref name="level"/>, the tutorial done, and a run of it started from
    /// the title, the hero ready before the boss.</summary>
    public LastBossScenario(int level, int seed = 1, AdsMode ads = AdsMode.Finished)
    {
        host = GameScenario.AtTitle(new HostOptions { seed = seed, ads = ads }, () =>
        {
            PrefsStore.SetInt(PrefKeys.TutorialCompleted, 1);
            PrefsStore.SetInt(PrefKeys.GlobalWorld, 1);
            PrefsStore.SetString(PrefKeys.CurrentWorldName, "Green");
            PrefsStore.SetInt(PrefKeys.CurrentWorldLevel, level);
        });
        GameScenario.StartRun(host);
        Assert.Equal(level, gm.currentLevel);
        while (!gm.bossWasSpawned)
        {
            GameScenario.UntilHeroReady(host);
            GameScenario.ForceKill(host);
        }
        GameScenario.UntilHeroReady(host);
    }

    public Character boss => gm.currentMob!.GetComponent<Character>()!;

    /// <summary>
    /// The hero fires one real bullet strong enough to fell the boss, aimed at his body. With
    /// <paramref name="heroDiesAfter"/> set, the hero falls that many frames after the boss does; a negative value
    /// fells him as he fires, his bullet still on its way. Returns once the boss is down.
    /// </summary>
    public void ShootTheBoss(int? heroDiesAfter = null)
    {
        var hero = Character.PlayerChar!;
        var target = boss;
        var g = hero.myGun;
        g.bulletPower = target.hp * 4f;
        g.times = 1;
        g.bulletsAtShot = 1;
        g.speedMaxOff = 0f;
        hero.rotationSpeed = 0f;
        Vector3 pivot = hero.gunTrans.position;
        var aim = new Vector2(target.transform.position.X, target.transform.position.Y + 0.9f);
        hero.currentRotation = MathF.Atan2(aim.Y - pivot.Y, aim.X - pivot.X) * Mathf.Rad2Deg;
        host.Step();
        int shots = SessionStats.shots;
        hero.Shoot();
        Assert.Equal(shots + 1, SessionStats.shots);
        if (heroDiesAfter < 0) hero.Hurt(hero.hp + 1f);
        Assert.True(host.StepUntil(() => target.dead, 120), "the bullet missed the boss");
        if (heroDiesAfter >= 0)
        {
            host.Step(heroDiesAfter.Value);
            hero.Hurt(hero.hp + 1f);
        }
    }

    /// <summary>Escape, then TITLE on the pause screen; runs until the title is up.</summary>
    public void PauseToTitle()
    {
        Assert.True(host.StepUntil(() => gm.levelMode() && !gm.fade_canvas.activeSelf, 300), $"no run to pause in \"{host.state}\"");
        host.PressKey(Keys.Escape);
        host.Step(3);
        Assert.True(PauseMenu.current!.isPaused, "Escape did not pause");
        ScreenScenario.Press(host, ScreenScenario.Child(PauseMenu.current.pausePanel, "Title"));
        Assert.True(host.StepUntil(() => host.state == "title" && !gm.fade_canvas.activeSelf, 600), $"stuck in \"{host.state}\"");
    }

    public void Dispose() => host.Dispose();
}
