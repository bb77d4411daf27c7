/*
 * Runs scenes through EngineFixture frames and checks when components wake, act, can be found and
 * disappear. HookRecorder writes its hook calls into a journal list as label and hook name, with
 * the frame number after an @ for hooks such as Start and Update, so order and timing can be read
 * from the strings. Waking and lookups take effect at once, while starting and removal wait for a
 * tick, and the tests place their checks before or after a tick accordingly.
 */
using Microsoft.Xna.Framework;
using Swingshot.Engine;

namespace Swingshot.Engine.Tests.Core;

/// <summary>Components added, looked up and removed one by one while the game runs.</summary>
public class ComponentTests
{
    /// <summary>
    /// Carries only an id, so that several components of one type can be told apart in lookup
    /// results.
    /// </summary>
    private sealed class Marker : Behaviour
    {
        public string id = "";
    }

    [Fact]
    public void Objects_and_components_made_during_a_frame_wake_at_once_and_start_next_frame()
    {
        var j = new List<string>();
        HookRecorder? host = null;
        GameObject? empty = null;
        var f = new EngineFixture(_ => host = new GameObject("host").AddComponent(new HookRecorder { journal = j, label = "host" }));
        f.Tick();
        host!.onUpdate = h =>
        {
            // The callback runs in every Update of the host, so this guard keeps it from adding
            // another object and component each frame.
            if (Time.frameCount != 2) return;
            empty = new GameObject();
            h.gameObject.AddComponent(new HookRecorder { journal = j, label = "added" });
            j.Add("after-add");
        };
        f.Tick();
        Assert.NotNull(empty);
        Assert.Contains(empty, f.scene.objects);
        Assert.True(empty!.activeInHierarchy);
        Assert.Equal("GameObject", empty.name);
        // Awake and OnEnable stand before after-add, so they ran inside AddComponent, before it
        // returned to the caller.
        Assert.Equal(new[] { "added.Awake", "added.OnEnable", "after-add" }, j.FindAll(e => e.StartsWith("added") || e == "after-add"));
        Assert.DoesNotContain(j, e => e.StartsWith("added.Start") || e.StartsWith("added.Update"));
        j.Clear();
        f.Tick();
        // Start has to come before the first FixedUpdate, not just before the first Update,
        // because physics steps may use what Start sets up.
        Assert.True(j.IndexOf("added.Start@3") < j.IndexOf("added.FixedUpdate@3"));
        Assert.Contains("added.Update@3", j);
    }

    [Fact]
    public void Destroying_one_component_leaves_its_object_and_the_others_running()
    {
        var j = new List<string>();
        HookRecorder? a = null, b = null;
        var f = new EngineFixture(_ =>
        {
            var go = new GameObject("both");
            a = go.AddComponent(new HookRecorder { journal = j, label = "a" });
            b = go.AddComponent(new HookRecorder { journal = j, label = "b" });
        });
        f.Tick();
        j.Clear();
        Behaviour.Destroy(a);
        // No tick has passed, yet the lookup already skips a, which was added first, and finds b.
        // A destroyed component is hidden from lookups at once even though it still updates in the
        // coming frame.
        Assert.Same(b, b!.GetComponent<HookRecorder>());
        f.Tick();
        // Leaving out entries with an @ drops the per-frame hooks and keeps the two that mark the
        // end, in their order.
        Assert.Equal(new[] { "a.OnDisable", "a.OnDestroy" }, j.FindAll(e => e.StartsWith("a.") && !e.Contains('@')));
        Assert.Contains("a.Update@2", j); // it acted until the frame settled
        j.Clear();
        f.Tick();
        Assert.DoesNotContain(j, e => e.StartsWith("a."));
        Assert.Contains("b.Update@3", j);
        Assert.Single(b.gameObject.components);
        Assert.True(b.gameObject);
    }

    [Fact]
    public void A_component_added_to_a_destroyed_object_is_missing_and_never_runs()
    {
        var j = new List<string>();
        var f = new EngineFixture();
        var dying = new GameObject("dying");
        var gone = new GameObject("gone");
        f.Tick();
        // The two objects cover two states: gone is destroyed and then settled by a tick, while
        // dying is destroyed just before the add and still awaits its removal.
        Behaviour.Destroy(gone);
        f.Tick();
        Behaviour.Destroy(dying);
        var late = dying.AddComponent(new HookRecorder { journal = j, label = "late" });
        var stale = gone.AddComponent(new HookRecorder { journal = j, label = "stale" });
        Assert.True(late == null && stale == null);
        f.Tick(3);
        // Not even Awake was journaled, so the refused components were never woken.
        Assert.Empty(j);
        Assert.Empty(f.scene.objects);
    }

    [Fact]
    public void Components_are_found_on_the_object_its_parents_its_children_and_the_main_camera()
    {
        var f = new EngineFixture();
        var root = new GameObject("root");
        var rootMark = root.AddComponent(new Marker { id = "root" });
        var first = new GameObject("first");
        first.transform.SetParent(root.transform, false);
        var deep = new GameObject("deep");
        deep.transform.SetParent(first.transform, false);
        var deepMark = deep.AddComponent(new Marker { id = "deep" });
        var second = new GameObject("second");
        second.transform.SetParent(root.transform, false);
        second.AddComponent(new Marker { id = "second" });
        second.AddComponent(new Marker { id = "second-b" });
        var cam = new GameObject("Main Camera").AddComponent<Camera>();

        Assert.Same(rootMark, root.GetComponent<Marker>());
        Assert.Null(first.GetComponent<Marker>());
        // The upward search begins at the object itself, so deep finds its own marker and not the
        // one on root.
        Assert.Same(deepMark, deep.GetComponentInParent<Marker>()); // itself first
        Assert.Same(rootMark, first.GetComponentInParent<Marker>());
        Assert.Same(rootMark, root.GetComponentInChildren<Marker>()); // itself first
        Assert.Equal("deep", first.GetComponentInChildren<Marker>()!.id); // then depth first, first child first
        var all = new List<Marker>();
        root.GetComponentsInChildren(all);
        // Depth first means the whole branch under first comes before second, and two components
        // on one object keep the order in which they were added.
        Assert.Equal("root,deep,second,second-b", string.Join(",", all.ConvertAll(m => m.id)));
        var own = new List<Marker>();
        second.GetComponents(own);
        Assert.Equal(2, own.Count);
        Assert.Same(cam, Camera.main);
        Assert.Same(deepMark, rootMark.transform.GetChild(0).GetChild(0).GetComponent<Marker>());

        first.SetActive(false);
        // Only first was switched off, but deep lies below it and so is inactive in the hierarchy.
        // The search passes over that branch and reaches second.
        Assert.Equal("second", root.transform.GetChild(1).gameObject.GetComponentInChildren<Marker>()!.id);
        Assert.Null(first.GetComponentInChildren<Marker>());
        Assert.Same(deepMark, first.GetComponentInChildren<Marker>(includeInactive: true));
        first.SetActive(true);
        Behaviour.Destroy(deepMark);
        // Again no tick is needed: the destroyed marker is skipped here, and the upward search
        // below passes it and goes on to root.
        Assert.Null(first.GetComponentInChildren<Marker>());
        Assert.Same(rootMark, deep.GetComponentInParent<Marker>());
        Behaviour.Destroy(cam.gameObject);
        f.Tick();
        Assert.Null(Camera.main);
    }
}
