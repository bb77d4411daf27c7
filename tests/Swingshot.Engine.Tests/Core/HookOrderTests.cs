/*
 * Pins the order in which component hooks run within a frame, and how creating, destroying,
 * hiding, disabling and reparenting objects affects it. Tests build objects with Make or by hand,
 * advance an EngineFixture with Tick, and mostly compare a journal: a list of strings that the
 * HookRecorder components append to. Entries such as "a.Start@1" end in Time.frameCount, and the
 * first Tick of a fixture is frame 1. Tests clear the journal between phases, so that each
 * comparison sees just the entries written since.
 */
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Core;

public class HookOrderTests
{
    private static HookRecorder Make(List<string> journal, string label, Transform? parent = null)
    {
        var go = new GameObject(label);
        if (parent is not null) go.transform.SetParent(parent, false);
        // Journal and label are set before the component is added: Awake and OnEnable run without
        // waiting for a tick and already write to them. The parent is attached earlier still, so
        // the recorder wakes in its final place in the hierarchy.
        var r = new HookRecorder { journal = journal, label = label };
        go.AddComponent(r);
        return r;
    }

    [Fact]
    public void Frame_runs_start_then_fixed_then_update_then_late()
    {
        var j = new List<string>();
        var f = new EngineFixture(_ => Make(j, "a"));
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, j);
        j.Clear();
        f.Tick();
        // Comparing the whole list also shows that one tick at normal speed runs one physics step,
        // and that Awake and OnEnable do not repeat.
        Assert.Equal(new[] { "a.Start@1", "a.FixedUpdate@1", "a.Update@1", "a.LateUpdate@1" }, j);
    }

    [Fact]
    public void Objects_made_during_start_start_next_frame_before_its_physics()
    {
        var j = new List<string>();
        var f = new EngineFixture(_ =>
        {
            var a = Make(j, "a");
            // b is made in the middle of frame 1, during a's Start. Its Awake belongs to that
            // frame, but its Start has to wait for frame 2.
            a.onStart = _ => Make(j, "b");
        });
        f.Tick();
        Assert.Contains("b.Awake", j);
        Assert.DoesNotContain(j, e => e.StartsWith("b.Start") || e.StartsWith("b.Update"));
        j.Clear();
        f.Tick();
        Assert.Equal("a.FixedUpdate@2", j.Find(e => e.StartsWith("a.Fixed")));
        Assert.True(j.IndexOf("b.Start@2") < j.IndexOf("b.FixedUpdate@2"));
        // b was added after a, yet its Start comes ahead of a's physics step too: starts are a
        // pass of their own before physics, not interleaved object by object.
        Assert.True(j.IndexOf("b.Start@2") < j.IndexOf("a.FixedUpdate@2"));
    }

    [Fact]
    public void Destroy_in_update_counts_as_missing_at_once_and_settles_at_frame_end()
    {
        var j = new List<string>();
        HookRecorder? victim = null;
        bool seenMissing = false;
        var f = new EngineFixture(_ =>
        {
            var killer = Make(j, "killer");
            victim = Make(j, "victim");
            killer.onUpdate = _ =>
            {
                // Acts in frame 2 alone, when the victim has already started and run a full frame.
                // The killer was made first, so its Update comes before the victim's in the same
                // frame.
                if (Time.frameCount != 2) return;
                Behaviour.Destroy(victim!.gameObject);
                // The C# references are still set here. It is the engine's own null comparison and
                // bool conversion that report a destroyed object as missing, before its OnDisable
                // and OnDestroy have run.
                seenMissing = victim.gameObject == null && !victim;
            };
        });
        f.Tick(2);
        Assert.True(seenMissing);
        // It still acted in the frame it was destroyed in, then went away before the frame ended.
        Assert.Contains("victim.Update@2", j);
        Assert.Contains("victim.OnDisable", j);
        Assert.True(j.IndexOf("victim.OnDisable") < j.IndexOf("victim.OnDestroy"));
        Assert.DoesNotContain(f.scene.objects, o => o.name == "victim");
        j.Clear();
        f.Tick();
        Assert.DoesNotContain(j, e => e.StartsWith("victim"));
    }

    [Fact]
    public void Settling_leaves_the_survivors_listed_and_run_in_their_order()
    {
        var j = new List<string>();
        var all = new List<HookRecorder>();
        var f = new EngineFixture(_ =>
        {
            for (int i = 0; i < 8; i++) all.Add(Make(j, "r" + i));
        });
        f.Tick();
        // Gaps at the front, in the middle (two together) and at the end.
        foreach (int i in new[] { 0, 3, 4, 7 }) Behaviour.Destroy(all[i].gameObject);
        Behaviour.Destroy(all[5]); // a component alone: its object stays
        // Destroy was called between frames, so this tick is the one that settles the removals.
        // Its entries are then cleared, leaving frame 3 to show the result.
        f.Tick();
        j.Clear();
        f.Tick();
        // r0, r3, r4 and r7 are gone and r5 has lost its recorder, which leaves 1, 2 and 6, still
        // in creation order. Compacting the list must neither skip nor reorder a survivor next to
        // a gap.
        Assert.Equal(new[] { "r1.Update@3", "r2.Update@3", "r6.Update@3" }, j.FindAll(e => e.Contains(".Update")));
        var names = new List<string>();
        foreach (var o in f.scene.objects) names.Add(o.name);
        // r5 is listed here though it no longer updates, because destroying a component does not
        // take its object along.
        Assert.Equal(new[] { "r1", "r2", "r5", "r6" }, names);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children()
    {
        var j = new List<string>();
        HookRecorder? parent = null, child = null;
        var f = new EngineFixture(_ =>
        {
            parent = Make(j, "p");
            child = Make(j, "c", parent.transform);
        });
        f.Tick();
        Behaviour.Destroy(parent!.gameObject);
        // No tick has passed yet: destroying the parent marks the child as missing at once, while
        // the child's OnDestroy waits for the frame below.
        Assert.True(child!.gameObject == null);
        f.Tick();
        Assert.Contains("c.OnDestroy", j);
        Assert.Empty(f.scene.objects);
    }

    [Fact]
    public void A_child_moved_out_of_a_destroyed_object_still_goes_and_one_moved_in_goes_with_it()
    {
        var j = new List<string>();
        HookRecorder? fighter = null, gun = null, coin = null;
        var f = new EngineFixture(_ =>
        {
            fighter = Make(j, "fighter");
            gun = Make(j, "gun", fighter.transform);
            coin = Make(j, "coin");
        });
        f.Tick();
        Behaviour.Destroy(fighter!.gameObject);
        gun!.transform.SetParent(null);               // dropped as the fighter dies: it was already missing
        coin!.transform.SetParent(fighter.transform); // picked up by the dying fighter: it goes too
        Assert.True(gun.gameObject == null);
        f.Tick();
        Assert.Contains("gun.OnDestroy", j);
        Assert.Contains("coin.OnDestroy", j);
        Assert.True(coin.gameObject == null);
        Assert.Empty(f.scene.objects);
        j.Clear();
        // One more frame after settling: an empty journal shows that neither the object moved out
        // nor the one moved in is still being run.
        f.Tick();
        Assert.Empty(j);
    }

    [Fact]
    public void Hiding_and_showing_in_one_frame_runs_both_hooks_again()
    {
        var j = new List<string>();
        HookRecorder? a = null;
        var f = new EngineFixture(_ => a = Make(j, "a"));
        f.Tick();
        j.Clear();
        a!.gameObject.SetActive(false);
        a.gameObject.SetActive(true);
        // No tick lies between the calls and this check, so the hooks run inside SetActive itself.
        // Comparing only the final state at the end of a frame would miss both. Awake does not
        // come again.
        Assert.Equal(new[] { "a.OnDisable", "a.OnEnable" }, j);
    }

    [Fact]
    public void Object_created_inactive_wakes_and_starts_only_when_first_activated()
    {
        var j = new List<string>();
        var f = new EngineFixture();
        var go = new GameObject("late");
        // Deactivated before the component is added, so that adding it does not wake it.
        go.SetActive(false);
        go.AddComponent(new HookRecorder { journal = j, label = "late" });
        f.Tick(3);
        Assert.Empty(j);
        go.SetActive(true);
        Assert.Equal(new[] { "late.Awake", "late.OnEnable" }, j);
        f.Tick();
        // Three frames passed while the object was inactive, so its first active frame is 4 and
        // Start is stamped with that number, not with the frame of creation.
        Assert.Contains("late.Start@4", j);
    }

    [Fact]
    public void Child_under_inactive_parent_follows_the_parent()
    {
        var j = new List<string>();
        HookRecorder? parent = null, child = null;
        var f = new EngineFixture(_ =>
        {
            parent = Make(j, "p");
            child = Make(j, "c", parent.transform);
        });
        f.Tick();
        parent!.gameObject.SetActive(false);
        Assert.False(child!.gameObject.activeInHierarchy);
        // Hiding the parent leaves the child's own flag alone; only the combined state changes.
        // That is how the child comes back with its parent without being activated itself.
        Assert.True(child.gameObject.activeSelf);
        j.Clear();
        f.Tick();
        Assert.Empty(j);
        parent.gameObject.SetActive(true);
        // The parent is enabled before its child, and neither wakes a second time.
        Assert.Equal(new[] { "p.OnEnable", "c.OnEnable" }, j);
    }

    /// <summary>A muzzle flash that detaches itself to play out when its gun is hidden.</summary>
    private sealed class LeavesWhenHidden : Behaviour
    {
        /// <summary>
        /// Changes the parent's child list from inside the hook, while the engine is still passing
        /// the hidden state down to the children.
        /// </summary>
        protected internal override void OnDisable() => transform.SetParent(null);
    }

    [Fact]
    public void A_hook_that_moves_children_while_their_parent_is_hidden_leaves_none_of_the_others_active()
    {
        var j = new List<string>();
        HookRecorder? parent = null, after = null;
        GameObject? leaver = null;
        var f = new EngineFixture(_ =>
        {
            parent = Make(j, "p");
            leaver = new GameObject("flash");
            leaver.transform.SetParent(parent.transform, false);
            leaver.AddComponent<LeavesWhenHidden>();
            // b must come after the flash. When the flash leaves slot 0, b slides from 1 to 0, and
            // a plain index walk moving on to 1 would skip it and leave it active.
            after = Make(j, "b", parent.transform);
        });
        f.Tick();
        j.Clear();
        parent!.gameObject.SetActive(false);
        Assert.Null(leaver!.transform.parent);
        Assert.False(after!.gameObject.activeInHierarchy);
        // The flash has no recorder, so its OnDisable shows only through its missing parent above.
        Assert.Equal(new[] { "p.OnDisable", "b.OnDisable" }, j);
        j.Clear();
        parent.gameObject.SetActive(true);
        Assert.Equal(new[] { "p.OnEnable", "b.OnEnable" }, j);
    }

    [Fact]
    public void Template_factory_fields_are_set_before_awake_and_prototype_never_wakes()
    {
        var j = new List<string>();
        var seen = new List<string>();
        var template = new Template("t", () =>
        {
            var go = new GameObject("t");
            var r = go.AddComponent(new HookRecorder { journal = j });
            // Set after AddComponent on purpose: the factory's objects do not wake while being
            // built, so Awake on the instance still sees this label and not the default empty one.
            r.label = "configured";
            r.onAwake = me => seen.Add(me.label);
            return go;
        });
        var f = new EngineFixture();
        Assert.Equal("configured", template.GetComponent<HookRecorder>()!.label);
        Assert.Empty(j);
        Assert.Empty(f.scene.objects);
        var made = Behaviour.Instantiate(template, new Microsoft.Xna.Framework.Vector3(3, 4, 0), Microsoft.Xna.Framework.Quaternion.Identity);
        // A single entry means Awake ran once, for the instance. The prototype was already built
        // and read above without adding one.
        Assert.Equal(new[] { "configured" }, seen);
        Assert.Equal(3f, made.transform.position.X);
        Assert.Single(f.scene.objects);
    }

    [Fact]
    public void An_exception_in_a_hook_is_counted_and_the_frame_goes_on()
    {
        var j = new List<string>();
        var f = new EngineFixture(_ =>
        {
            // Throws in each Update, so two frames count two exceptions: a failing component is
            // not switched off after the first. It is made before "good", whose Update therefore
            // has to run after the throw in the same frame.
            Make(j, "bad").onUpdate = _ => throw new InvalidOperationException("boom");
            Make(j, "good");
        });
        f.Tick(2);
        Assert.Equal(2, f.loop.exceptionCount);
        Assert.Contains("good.Update@2", j);
    }

    [Fact]
    public void Disabled_component_gets_no_updates_and_starts_when_enabled()
    {
        var j = new List<string>();
        HookRecorder? a = null;
        var f = new EngineFixture(_ => { a = Make(j, "a"); a.enabled = false; });
        f.Tick(2);
        Assert.DoesNotContain(j, e => e.StartsWith("a.Update") || e.StartsWith("a.Start"));
        a!.enabled = true;
        f.Tick();
        // Start is held back until the component is enabled, then runs in that next frame, ahead
        // of its first Update.
        Assert.Contains("a.Start@3", j);
        Assert.Contains("a.Update@3", j);
    }

    [Fact]
    public void Find_with_tag_skips_destroyed_and_inactive_objects()
    {
        GameObject? p1 = null, p2 = null;
        var f = new EngineFixture(_ =>
        {
            p1 = new GameObject("p1") { tag = "Player" };
            p2 = new GameObject("p2") { tag = "Player" };
        });
        Assert.Same(p1, GameObject.FindWithTag("Player"));
        Behaviour.Destroy(p1);
        // No tick since the Destroy: the search passes over an object that is marked destroyed but
        // not yet settled.
        Assert.Same(p2, GameObject.FindWithTag("Player"));
        p2!.SetActive(false);
        Assert.Null(GameObject.FindWithTag("Player"));
    }
}
