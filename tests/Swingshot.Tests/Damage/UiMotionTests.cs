/*
 * Steps single interface components by hand, without the full game. The constructor clears the
 * process-wide scene, preference and motion state, then registers and loads an empty "Ui" scene;
 * Dispose clears the scenes again. Each test builds its objects in that scene, advances the loop
 * by an exact number of 1/60 s frames and compares positions, alphas or scales with what the speed
 * and elapsed time give.
 */
using Microsoft.Xna.Framework;
using Swingshot.Actors;
using Swingshot.Core;
using Swingshot.Engine;
using Swingshot.Ui;

namespace Swingshot.Tests.Damage;

/// <summary>The banner, fades, slides, pulses and life bars in a bare scene stepped at 1/60 s.</summary>
public sealed class UiMotionTests : IDisposable
{
    private readonly GameLoop _loop;

    public UiMotionTests()
    {
        // The order matters: the old scenes go first, the empty preferences must be in place
        // before the motion options are loaded, and the scene must be registered before LoadNow
        // can find it.
        SceneManager.Reset();
        PrefsStore.Use(new MemoryPrefs());
        // The motion choices are process-wide and a run before may have left reduce motion on: take a fresh save's.
        AssistOptions.Load();
        SceneManager.Register("Ui", 0, _ => { });
        _loop = new GameLoop(simulatedRealTime: true);
        SceneManager.LoadNow("Ui");
    }

    public void Dispose() => SceneManager.Reset();

    private void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++) _loop.Tick();
    }

    /// <summary>
    /// Builds canvas, holder, plash and text by hand. The manager gets its image and text before it
    /// is added to the holder, so they are set by the time it first runs. The plash starts at x =
    /// -30, the point from which the tests measure the drift.
    /// </summary>
    private static RedMessageManager Banner()
    {
        var canvas = new GameObject("Canvas", new RectTransform());
        canvas.AddComponent<Canvas>();
        var holder = new GameObject("RedMessage", new RectTransform());
        holder.transform.SetParent(canvas.transform, false);
        var plash = new GameObject("RedPlash", new RectTransform());
        plash.transform.SetParent(holder.transform, false);
        plash.transform.localPosition = new Vector3(-30f, -400f, 0f);
        var text = new GameObject("Text", new RectTransform());
        text.transform.SetParent(plash.transform, false);
        var rmm = new RedMessageManager { RedPlash = plash.AddComponent<Image>(), RedPlashText = text.AddComponent<Text>() };
        holder.AddComponent(rmm);
        return rmm;
    }

    [Fact]
    public void The_banner_fades_in_holds_fades_out_and_drifts_right()
    {
        var rmm = Banner();
        Assert.False(rmm.RedPlash.gameObject.activeSelf);
        rmm.ShowMessage("HEADSHOT!!!");
        Assert.True(rmm.RedPlash.gameObject.activeSelf);
        Tick(20);
        Assert.True(rmm.alphaValue >= 1f);                         // in within a third of a second
        Tick(30);
        Assert.InRange(rmm.alphaValue, 0.9f, 1f);                  // held near full
        Tick(40);
        Assert.True(rmm.alphaValue <= 0f);                         // gone after about 1.3 s
        Assert.Equal(0, rmm.RedPlash.color.A);                   // invisible, and no longer animated
        Assert.Equal(0, rmm.RedPlashText.color.A);
        // 90 frames, or 1.5 s, have passed. A drift of 33 to 45 units at 30 a second means the
        // plash moved for 1.1 to 1.5 s.
        float x = rmm.redPlashTrans.localPosition.X;
        Assert.InRange(x - (-30f), 30f * 1.1f, 30f * 1.5f);         // 30 units a second while shown
    }

    [Fact]
    public void The_same_message_is_not_restarted_while_visible_but_plays_again_once_faded()
    {
        var rmm = Banner();
        rmm.ShowMessage("BOSS!");
        Tick(10);
        float a = rmm.alphaValue, x = rmm.redPlashTrans.localPosition.X;
        rmm.ShowMessage("BOSS!");
        Assert.Equal(a, rmm.alphaValue);
        Assert.Equal(x, rmm.redPlashTrans.localPosition.X);
        rmm.ShowMessage("Headshot!");                               // a different one replaces it at once
        // No frame runs between ShowMessage and these checks, so they see the exact restart
        // values: alpha 0.01 and the starting x.
        Assert.Equal(0.01f, rmm.alphaValue);
        Assert.Equal(-30f, rmm.redPlashTrans.localPosition.X);
        // Two seconds outlast the whole fade of about 1.3 s, so the same text is accepted again.
        Tick(120);
        rmm.ShowMessage("Headshot!");
        Assert.Equal(0.01f, rmm.alphaValue);
        Assert.Equal("Headshot!", rmm.RedPlashText.text);
    }

    private static AlphaController Fader()
    {
        var go = new GameObject("Fader", new RectTransform());
        var img = go.AddComponent<Image>();
        return go.AddComponent<AlphaController>();
    }

    [Fact]
    public void A_single_fade_out_at_0_35_a_second_reaches_0_after_about_2_8_s_and_stops()
    {
        var fader = Fader();
        Tick();
        fader.Fade(0.99f, -1f, 0.35f);
        // 0.99 / 0.35 is 2.83 s, just under 170 frames. After 165 frames alpha is still about 0.99
        // - 0.35 × 2.75 = 0.03; five more take it past zero, where it must be held at exactly 0.
        Tick(165);
        Assert.True(fader.alpha > 0f);
        Tick(5);
        Assert.Equal(0f, fader.alpha);
        Assert.Equal(0f, fader.modifier);
        Assert.Equal(0, fader.myImage!.color.A);
    }

    [Fact]
    public void A_looped_fade_bounces_between_about_0_01_and_0_99_every_half_second()
    {
        var fader = Fader();
        Tick();
        fader.LoopedFade(0.01f, 1f, 2f);
        float low = 1f, high = 0f;
        int turns = 0;
        // Read after LoopedFade has set the first direction, so that only real reversals count as
        // turns. A leg is 0.98 / 2 = 0.49 s, about 30 frames, which gives some four legs in 120
        // frames.
        float last = fader.modifier;
        for (int i = 0; i < 120; i++)
        {
            Tick();
            low = MathF.Min(low, fader.alpha);
            high = MathF.Max(high, fader.alpha);
            if (fader.modifier != last) { turns++; last = fader.modifier; }
        }
        Assert.InRange(low, 0f, 0.05f);
        Assert.InRange(high, 0.95f, 1f);
        Assert.InRange(turns, 3, 5); // two seconds of half-second legs
    }

    [Fact]
    public void A_pulse_never_leaves_its_scales_and_reports_its_share()
    {
        var go = new GameObject("Mark", new RectTransform());
        var pulse = go.AddComponent<Pulsing>();
        pulse.speed = 7f;
        Tick();
        for (int i = 0; i < 200; i++)
        {
            Tick();
            // Checked after every frame, because an overshoot that the next frame corrects would
            // not show at the end.
            Assert.InRange(go.transform.localScale.X, 1f, 2f);
            Assert.InRange(pulse.ScaleFromMax(), 0f, 1f);
        }
    }

    [Fact]
    public void A_shown_element_slides_eased_from_its_start_to_its_end()
    {
        var parent = new GameObject("Panel", new RectTransform());
        RectTransform Anchor(Vector2 at)
        {
            // The anchor joins the panel before its position is set, so the position is relative
            // to the panel, as it is for the sliding element.
            var rt = new RectTransform();
            new GameObject("anchor", rt).transform.SetParent(parent.transform, false);
            rt.anchoredPosition = at;
            return rt;
        }
        var start = Anchor(new Vector2(0f, 600f));
        var end = Anchor(new Vector2(0f, 0f));
        var rt = new RectTransform();
        var go = new GameObject("Sliding", rt);
        go.transform.SetParent(parent.transform, false);
        // The element stays inactive until both anchors are assigned. Activating it then places it
        // on the start anchor at once, before any frame runs.
        go.SetActive(false);
        var slide = go.AddComponent<AnchoredFadeMoving>();
        slide.startPos = start;
        slide.needPos = end;
        go.SetActive(true);
        Assert.Equal(new Vector2(0f, 600f), rt.anchoredPosition);
        Tick(60);
        Assert.Equal(300f, rt.anchoredPosition.Y, 0); // half the time, half the way (eased both ends)
        // The slide takes about two seconds; 60 + 61 frames go one past that, so the finishing
        // step has run too.
        Tick(61);
        Assert.False(slide.moving);
        Assert.Equal(Vector2.Zero, rt.anchoredPosition);
    }

    [Theory]
    [InlineData(100f, false)]
    [InlineData(-1f, true)]
    public void A_fighter_s_own_life_bar_only_survives_on_health_of_minus_one_or_lower(float hp, bool survives)
    {
        var scene = Scene.Active!;
        scene.BeginConstruction();
        var root = new GameObject("Fighter");
        GameObject Part(string name)
        {
            var p = new GameObject(name);
            p.transform.SetParent(root.transform, false);
            return p;
        }
        var head = Part("head");
        var body = Part("body");
        body.AddComponent<SpriteRenderer>();
        var gun = Part("gun");
        gun.AddComponent(new Gun { shootPoint = gun.transform, gilzPoint = gun.transform });
        var c = root.AddComponent(new Character { head = head, body = body, gunObj = gun, hp = hp });
        var barObj = new GameObject("LifeBar", new RectTransform());
        barObj.transform.SetParent(root.transform, false);
        var bar = barObj.AddComponent(new LifeBarCanvas { lifeBarRed = barObj.AddComponent<Image>() });
        scene.EndConstruction();
        Tick();
        // The cast asks the engine whether the object is still alive. The C# reference stays
        // non-null after the bar is destroyed, so a null check would not tell.
        Assert.Equal(survives, (bool)bar);
        if (!survives) return;
        // Nothing here assigns myChar: the bar found the character of the fighter it hangs under.
        Assert.Same(c, bar.myChar);
        c.hp = -0.5f;                 // the highest health seen is the full bar
        Tick();
        // Health rose from -1 to -0.5, so the maximum follows it up and the fill is -0.5 / -0.5 =
        // 1.
        Assert.Equal(-0.5f, bar.startHealth);
        Assert.Equal(1f, bar.lifeBarRed.fillAmount);
    }
}
