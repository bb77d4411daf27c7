/*
 * Runs the control-mode scene on a bare game loop, without the headless host. The constructor
 * resets the shared statics and registers the scene; Load then builds it and ticks until the hero
 * can fire. The mode comes from the stored slider preference when the scene loads, so a test that
 * wants the slider sets the preference before calling Load. Restarts are recognised by
 * PrototypeManager.PM becoming a different object.
 */
using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Content;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Save;

namespace Swingshot.Tests.Combat;

/// <summary>The control-mode switch in its own scene: no controller, taps or the slider aim and fire.</summary>
public sealed class PrototypeSceneTests : IDisposable
{
    private readonly GameLoop _loop;

    /// <summary>
    /// Scenes, physics settings, random numbers, preferences, statistics and the current hero are
    /// static and would carry over from other tests. Preferences are kept in memory, and the fixed
    /// seed makes the enemy's waits repeatable.
    /// </summary>
    public PrototypeSceneTests()
    {
        SceneManager.Reset();
        Physics2D.ResetSettings();
        GameRandom.Seed(5);
        PrefsStore.Use(new MemoryPrefs());
        SessionStats.Reset();
        Character.PlayerChar = null;
        SceneManager.Register(PrototypeScene.Name, 1, PrototypeScene.Build);
        _loop = new GameLoop(simulatedRealTime: true);
    }

    public void Dispose() => SceneManager.Reset();

    private Character Load()
    {
        SceneManager.LoadNow(PrototypeScene.Name);
        Tick(2);
        var hero = Character.PlayerChar!;
        // Waits at most 300 frames, five seconds, for the same three conditions that make a hero
        // ready to fire.
        for (int i = 0; i < 300 && (hero.moveSpeed != 0f || hero.shootWaiting != 0f || hero.randomWalking); i++) Tick();
        Assert.Equal(0f, hero.shootWaiting);
        return hero;
    }

    private void Tick(int n = 1)
    {
        for (int i = 0; i < n; i++) _loop.Tick();
    }

    /// <summary>
    /// Queues the press without handling it; a Tick must follow before the scene reacts.
    /// </summary>
    private static void Press() => Engine.Input.Enqueue(new PointerEvent(PointerPhase.Down, new Vector2(200f, 500f)));

    /// <summary>
    /// Counts the bullets now in the scene, so the number falls again as bullets are removed.
    /// Destroyed objects can still be in the list and are skipped.
    /// </summary>
    private static int BulletsOf(string tag)
    {
        int n = 0;
        foreach (var o in Scene.Active!.objects)
            if (!o.IsDestroyed && o.GetComponent<Bullet>() is { } b && b.friendlyTag == tag) n++;
        return n;
    }

    [Fact]
    public void In_automatic_mode_a_press_anywhere_fires_and_the_enemy_fires_on_its_own_timer()
    {
        var hero = Load();
        Assert.True(PrototypeManager.PM);
        Assert.False(hero.slideTargeting);
        Press();
        Tick();
        Assert.Equal(1, SessionStats.shots);
        // The enemy's periodic sequence fires after 4 s while a switch exists.
        int fired = 0;
        for (int f = 0; f < 300 && fired == 0; f++) { Tick(); fired = BulletsOf("Enemy"); }
        Assert.True(fired > 0);
        Assert.InRange(Time.time, 4f, 4.6f);
    }

    [Fact]
    public void The_enemys_timer_waits_four_seconds_then_wanders_by_fifteen_percent_of_the_last_wait()
    {
        Load();
        var shots = new List<float>();
        int before = 0;
        // Twenty seconds just cover the slowest case: 4 + 4.6 + 5.29 + 6.08 = 19.97.
        for (int f = 0; f < 60 * 20 && shots.Count < 4; f++)
        {
            Tick();
            int n = BulletsOf("Enemy");
            if (n > before) shots.Add(Time.time);
            // The baseline follows the count down as well as up, so a shot is noticed after
            // earlier bullets have gone.
            before = n;
        }
        Assert.Equal(4, shots.Count);
        float first = shots[0] - 1f / 60f; // its timer started in its first frame
        Assert.InRange(first, 4f - 0.02f, 4f + 0.02f);
        float previous = 4f;
        for (int i = 1; i < shots.Count; i++)
        {
            float wait = shots[i] - shots[i - 1];
            // The range is taken from the wait before, not from four seconds, so it can drift:
            // after 4 the next is 3.4 to 4.6, and after 4.6 it is 3.91 to 5.29.
            Assert.InRange(wait, 0.85f * previous - 0.02f, 1.15f * previous + 0.02f);
            previous = wait;
        }
    }

    [Fact]
    public void In_slider_mode_the_slider_sets_the_angle_a_press_does_not_fire_and_the_fire_button_does()
    {
        PrefsStore.SetInt(PrefKeys.Slider, 1);
        var hero = Load();
        Assert.True(hero.slideTargeting);
        PrototypeManager.PM!.mySlid.value = 0.75f;
        Tick();
        // The slider runs linearly from the lowest to the highest angle. With limits of -40 and
        // 60, for example, 0.75 gives 35 degrees for the gun and 35 / 2.25, about 15.6, for the
        // head.
        float expected = hero.rotationMinZ + (hero.rotationMaxZ - hero.rotationMinZ) * 0.75f;
        Assert.Equal(Rotation.Z(expected).Z, hero.gunTrans.localRotation.Z, 4);
        Assert.Equal(Rotation.Z(expected / 2.25f).Z, hero.headTrans.localRotation.Z, 4);
        Press();
        Tick();
        Assert.Equal(0, SessionStats.shots);
        PrototypeManager.PM.SliderShoot();
        Assert.Equal(1, SessionStats.shots);
    }

    [Fact]
    public void Choosing_a_mode_stores_it_and_reloads_the_scene_in_that_mode()
    {
        Load();
        var first = PrototypeManager.PM!;
        first.SetSliderMode();
        // The reload takes effect during the ticks, so the new manager is read from PM again
        // afterwards.
        Tick(2);
        Assert.Equal(1, PrefsStore.GetInt(PrefKeys.Slider));
        Assert.NotSame(first, PrototypeManager.PM);
        Assert.True(PrototypeManager.PM!.myPlayer.slideTargeting);
        PrototypeManager.PM.SetAutoMode();
        Tick(2);
        Assert.Equal(0, PrefsStore.GetInt(PrefKeys.Slider));
        Assert.False(PrototypeManager.PM!.myPlayer.slideTargeting);
    }

    [Fact]
    public void A_fighter_sinking_below_minus_one_restarts_the_scene()
    {
        var hero = Load();
        var pm = PrototypeManager.PM;
        hero.transform.position = new Vector3(0f, -1.5f, 0f);
        Tick(2);
        Assert.NotSame(pm, PrototypeManager.PM);
        // NotSame alone would also pass with no manager left; this shows that the restarted scene
        // has a living one.
        Assert.True(PrototypeManager.PM);
    }
}
