using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Core;
using Swingshot.Desktop;
using Swingshot.Engine;
using Swingshot.Save;
using Swingshot.Tests.Run;

namespace Swingshot.Tests.Damage;

/// <summary>
/// A run of the real game through the headless host, opened at a chosen world and level, with helpers to aim the
/// hero's gun at a point and fire one exact shot, as a steady player would.
/// </summary>
internal sealed class FightHost : IDisposable
{
    public readonly HeadlessHost host;

    public FightHost(int level = 3, bool tutorial = false, int seed = 1)
    {
        host = GameScenario.AtTitle(() =>
        {
            if (!tutorial) PrefsStore.SetInt(PrefKeys.TutorialCompleted, 1);
            PrefsStore.SetInt(PrefKeys.CurrentWorldLevel, level);
        }, seed);
        GameScenario.StartRun(host);
        GameScenario.UntilHeroReady(host);
    }

    public GameManager gm => GameManager.GM!;
    public Character hero => Character.PlayerChar!;
    public Character mob => gm.currentMob!.GetComponent<Character>()!;

    public void Step(int frames = 1) => host.Step(frames);

    public void Seconds(float s) => host.Step((int)MathF.Round(s * 60f));

    public void UntilReady() => Assert.True(host.StepUntil(() => hero.shootWaiting == 0f && hero.moveSpeed == 0f && !hero.randomWalking, 900),
        "the hero never got ready");

    /// <summary>The hero's gun becomes an exact one-bullet, one-shot gun of <paramref name="power"/> that does not swing.</summary>
    public void ExactGun(float power)
    {
        var g = hero.myGun;
        g.bulletPower = power;
        g.times = 1;
        g.bulletsAtShot = 1;
        g.speedMaxOff = 0f;
        hero.rotationSpeed = 0f;
    }

    /// <summary>Points the (still) gun at <paramref name="target"/> and pulls the trigger once.</summary>
    public void ShootAt(Vector2 target)
    {
        UntilReady();
        Vector3 pivot = hero.gunTrans.position;
        hero.currentRotation = MathF.Atan2(target.Y - pivot.Y, target.X - pivot.X) * Mathf.Rad2Deg;
        Step(); // the swing poses the gun at the angle
        int shots = SessionStats.shots;
        hero.Shoot();
        Assert.Equal(shots + 1, SessionStats.shots);
    }

    /// <summary>Holds the (still) gun at <paramref name="degrees"/> above the horizontal and pulls the trigger once.</summary>
    public void ShootAtAngle(float degrees)
    {
        UntilReady();
        hero.currentRotation = degrees;
        Step();
        int shots = SessionStats.shots;
        hero.Shoot();
        Assert.Equal(shots + 1, SessionStats.shots);
    }

    /// <summary>The middle of a fighter's body and the middle of its head, in world units.</summary>
    public static Vector2 BodyOf(Character c) => new(c.transform.position.X, c.transform.position.Y + 0.9f);
    public static Vector2 HeadOf(Character c) => new(c.transform.position.X, c.headTrans.position.Y + 0.3f);

    /// <summary>Live bullets fired by fighters tagged <paramref name="tag"/>.</summary>
    public List<Bullet> Bullets(string tag)
    {
        var list = new List<Bullet>();
        foreach (var o in host.scene!.objects)
            if (!o.IsDestroyed && o.GetComponent<Bullet>() is { } b && b.friendlyTag == tag) list.Add(b);
        return list;
    }

    /// <summary>Every live object carrying a <typeparamref name="T"/>.</summary>
    public List<T> All<T>() where T : Behaviour
    {
        var list = new List<T>();
        foreach (var o in host.scene!.objects)
            if (!o.IsDestroyed && o.GetComponent<T>() is { } c) list.Add(c);
        return list;
    }

    public void Dispose() => host.Dispose();
}
