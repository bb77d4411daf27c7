using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Rewards;
using Swingshot.Save;
using Swingshot.Tests.Damage;
using Swingshot.Ui;

namespace Swingshot.Tests.Assist;

public sealed class ReduceMotionTests : IDisposable
{
    // The switch is process-wide: the tests after these (the banner's drift among them) expect it off.
    public void Dispose() => AssistOptions.SetReduceMotion(false);

    // A barrel's blast jolts the picture; with reduce motion on the camera and the picture stay still through it,
    // and the muzzle flash shows softly.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReduceMotionKeepsTheCameraStillThroughABarrelBlast(bool reduce)
    {
        var (f, barrel, _) = BarrelTests.AtBarrel();
        using var _f = f;
        AssistOptions.SetReduceMotion(reduce);
        f.ExactGun(40f);
        var cam = Camera.main!.transform;
        Vector3 still = cam.position;
        f.ShootAt(FightHost.BodyOf(barrel) + new Vector2(0f, -0.3f));
        var flash = f.hero.myGun.blastRenderer!;
        Assert.Equal(reduce ? Gun.GentleFlash : 1f, flash.color.A / 255f, 2);
        Assert.True(f.host.StepUntil(() => barrel.dead, 60), "the barrel did not blow up");
        float most = 0f;
        for (int i = 0; i < 40; i++)
        {
            f.Step();
            most = MathF.Max(most, RenderSettings.worldOffset.Length());
            Assert.True(Vector3.Distance(still, cam.position) < 0.05f, $"the camera went from {still} to {cam.position}"); // the hero's recoil at most
        }
        if (reduce) Assert.Equal(0f, most);
        else Assert.True(most > 1f, $"the blast moved the picture only {most} px");
        Assert.Equal(Vector2.Zero, RenderSettings.worldOffset); // and it is over
    }

    // With reduce motion the banner fades where it stands, a burst's damage numbers only rise (no sideways fan
    // drift) and a hit's white sparkle is faint; without it all three move and shine as ever.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReduceMotionStillsTheBannerAndTheNumbersDriftAndSoftensTheHitSparkle(bool reduce)
    {
        using var f = new FightHost(level: 3);
        AssistOptions.SetReduceMotion(reduce);
        var rmm = RedMessageManager.RMM!;
        rmm.ShowMessage("HEADSHOT!!!");
        f.Step(20);
        Assert.Equal(reduce, rmm.redPlashTrans.localPosition == rmm.plashStartPos);

        var mob = f.mob;
        mob.hp = 10_000f;
        mob.Hurt(5f);
        mob.Hurt(5f); // the second of a series comes in below the first
        var sparkles = f.All<GentleSparkle>();
        Assert.Equal(2, sparkles.Count);
        foreach (var s in sparkles) Assert.Equal(reduce ? GentleSparkle.Opacity : 1f, s.GetComponent<ParticleBurst>()!.opacity);
        var numbers = f.All<DamageCanvas>();
        Assert.Equal(2, numbers.Count);
        // Numbers of a series stack instead of fanning out: they only rise, whichever the setting.
        float x0 = numbers[0].transform.position.X, x1 = numbers[1].transform.position.X;
        f.Step(20);
        Assert.Equal((x0, x1), (numbers[0].transform.position.X, numbers[1].transform.position.X));

    }

    // The level-won screen's card: its light turns at full strength as ever, and with reduce motion stands still,
    // softly lit.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReduceMotionStillsAndDimsTheLevelWonLight(bool reduce)
    {
        // Level 2 ends with the bonus chests, whose card the level-won screen shows again.
        using var host = Swingshot.Tests.Screens.ScreenScenario.AtTitle(new Swingshot.Desktop.HostOptions(), () =>
        {
            PrefsStore.SetInt(PrefKeys.TutorialCompleted, 1);
            PrefsStore.SetInt(PrefKeys.CurrentWorldLevel, 2);
        });
        AssistOptions.SetReduceMotion(reduce);
        Swingshot.Tests.Screens.ScreenScenario.InRun(host);
        Swingshot.Tests.Screens.ScreenScenario.WinLevel(host);
        var card = GameManager.GM!.win_canvas.GetComponentInChildren<BonusChestCardPlash>(includeInactive: true)!;
        Assert.True(card.alwaysFlash);
        Assert.True(GameManager.GM.chestRound && card.gameObject.activeInHierarchy, "no card on the level-won screen");
        var rays = card.flashTrans!.GetComponent<Image>()!;
        float angle = card.flashRotation;
        host.Step(30);
        Assert.Equal(reduce, card.flashRotation == angle);
        Assert.Equal(reduce ? BonusChestCardPlash.GentleRays : 1f, rays.color.A / 255f, 2);
    }
}
