namespace Swingshot.Engine;

/// <summary>
/// The live set of objects of one scene with its lifecycle lists, physics world and coroutines.
/// Destruction is deferred: <see cref="Settle"/> removes what was destroyed, looping until nothing is pending.
/// </summary>
public sealed class Scene
{
    private static int s_prototypeDepth;

    // The hooks' calls are made once, with the type: a lambda is cached only when first used, and that first use
    // (the first component ever re-enabled, say) would allocate inside a quiet frame.
    private static readonly Action<Behaviour> s_awake = static b => b.Awake();
    private static readonly Action<Behaviour> s_onEnable = static b => b.OnEnable();
    private static readonly Action<Behaviour> s_start = static b => b.Start();
    private static readonly Action<Behaviour> s_processInput = static b => ((IInputPhase)b).ProcessInput();
    private static readonly Action<Behaviour> s_fixedUpdate = static b => b.FixedUpdate();
    private static readonly Action<Behaviour> s_update = static b => b.Update();
    private static readonly Action<Behaviour> s_lateUpdate = static b => b.LateUpdate();
    private static readonly Action<Behaviour> s_onDisable = static b => b.OnDisable();
    private static readonly Action<Behaviour> s_onDestroy = static b => b.OnDestroy();

    private readonly List<GameObject> _objects = new();
    private List<Behaviour> _pendingStart = new();
    private List<Behaviour> _startBatch = new();
    private readonly List<Behaviour> _update = new();
    private readonly List<Behaviour> _fixed = new();
    private readonly List<Behaviour> _late = new();
    private readonly List<Behaviour> _input = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<EngineObject> _destroyBatch = new();
    private readonly List<DelayedDestroy> _delayed = new(64); // bullets' timed ends: room made with the scene
    private readonly List<Behaviour> _constructed = new();
    private int _constructionDepth;
    private bool _listsNeedCompaction;

    /// <summary>The scene being played, or null.</summary>
    public static Scene? Active { get; internal set; }

    /// <summary>The scene new objects join: the active one, or none while a template prototype is built.</summary>
    public static Scene? Constructing => s_prototypeDepth > 0 ? null : Active;

    /// <summary>The scene's name, as loaded.</summary>
    public string name { get; }

    /// <summary>Build index of the scene (0 loading, 1 game).</summary>
    public int buildIndex { get; }

    /// <summary>The physics world of this scene.</summary>
    public PhysicsWorld physics { get; } = new();

    /// <summary>The routines running in this scene.</summary>
    public CoroutineScheduler coroutines { get; }

    /// <summary>Live (not yet removed) objects, destroyed-but-unsettled ones included.</summary>
    public IReadOnlyList<GameObject> objects => _objects;

    /// <summary>Number of live objects that have not been asked to go.</summary>
    public int LiveObjectCount
    {
        get { int n = 0; foreach (var o in _objects) if (!o.IsDestroyed) n++; return n; }
    }

    /// <summary>Reports an exception thrown by a hook; the loop counts and logs it and goes on.</summary>
    public Action<Exception, EngineObject, string>? onHookException;

    /// <summary>Hears the exceptions of a scene whose own <see cref="onHookException"/> is not set yet: one
    /// being built, whose creation hooks run before the loop's first frame with it.</summary>
    public static Action<Exception, EngineObject, string>? fallbackHookException { get; set; }

    /// <summary>Creates an empty scene.</summary>
    public Scene(string name, int buildIndex = 0)
    {
        this.name = name;
        this.buildIndex = buildIndex;
        coroutines = new CoroutineScheduler(this);
    }

    /// <summary>True while a template prototype is being built.</summary>
    public static bool BuildingPrototype => s_prototypeDepth > 0;

    internal static void BeginPrototype() => s_prototypeDepth++;
    internal static void EndPrototype() => s_prototypeDepth--;

    /// <summary>Defers waking of objects made until <see cref="EndConstruction"/>, so a factory can set fields first.</summary>
    public void BeginConstruction() => _constructionDepth++;

    /// <summary>Wakes everything made since the matching <see cref="BeginConstruction"/>, in creation order.</summary>
    public void EndConstruction()
    {
        if (--_constructionDepth > 0) return;
        // Waking may construct more; those join the list and are handled in the same pass.
        for (int i = 0; i < _constructed.Count; i++)
        {
            var c = _constructed[i];
            if (c.IsDestroyed && c.gameObject.IsDestroyed) continue;
            if (c.gameObject.activeInHierarchy) Wake(c);
        }
        _constructed.Clear();
    }

    /// <summary>Objects made in this scene so far (a running count, for churn measurements).</summary>
    public long objectsCreated { get; private set; }

    /// <summary>Objects removed from this scene so far.</summary>
    public long objectsRemoved { get; private set; }

    internal void Register(GameObject go)
    {
        _objects.Add(go);
        objectsCreated++;
    }

    internal void OnComponentAdded(Behaviour c)
    {
        if (_constructionDepth > 0) { _constructed.Add(c); return; }
        if (c.gameObject.activeInHierarchy) Wake(c);
    }

    internal void OnComponentActivated(Behaviour c)
    {
        if (_constructionDepth > 0 && !c.awoken) return; // woken when construction ends
        Wake(c);
    }

    internal void OnComponentDeactivated(Behaviour c)
    {
        if (c.enableCalled)
        {
            c.enableCalled = false;
            Invoke(c, "OnDisable", s_onDisable);
        }
        coroutines.StopAll(c);
    }

    internal void OnComponentEnabledChanged(Behaviour c)
    {
        if (!c.gameObject.activeInHierarchy || !c.awoken) return;
        if (c.IsDestroyed && !c.registered) return; // already removed: a stale reference must not bring it back
        if (c.enabled)
        {
            if (!c.enableCalled) { c.enableCalled = true; Invoke(c, "OnEnable", s_onEnable); }
            QueueStart(c);
        }
        else if (c.enableCalled)
        {
            c.enableCalled = false;
            Invoke(c, "OnDisable", s_onDisable);
        }
    }

    private void Wake(Behaviour c)
    {
        if (c.IsDestroyed) return;
        if (!c.awoken)
        {
            c.awoken = true;
            Invoke(c, "Awake", s_awake);
            if (!c.registered) RegisterHooks(c);
            if (!c.gameObject.activeInHierarchy) return; // Awake may deactivate
        }
        if (c.enabled && !c.enableCalled)
        {
            c.enableCalled = true;
            Invoke(c, "OnEnable", s_onEnable);
        }
        if (c.enabled) QueueStart(c);
    }

    private void RegisterHooks(Behaviour c)
    {
        c.registered = true;
        if (c.hooks.update) _update.Add(c);
        if (c.hooks.fixedUpdate) _fixed.Add(c);
        if (c.hooks.lateUpdate) _late.Add(c);
        if (c.hooks.input) _input.Add(c);
    }

    private void QueueStart(Behaviour c)
    {
        if (c.started || c.startQueued) return;
        c.startQueued = true;
        _pendingStart.Add(c);
    }

    /// <summary>Runs <c>Start</c> for everything woken since the last call (frame beginning).</summary>
    public void RunPendingStarts()
    {
        // Objects made inside a Start wait for the next frame, as everything made in a frame does. The waiting list
        // becomes this frame's batch and the emptied batch the new waiting list: nothing is copied, so the room a busy
        // frame needs is made as its objects are woken, not when they start.
        (_startBatch, _pendingStart) = (_pendingStart, _startBatch);
        for (int i = 0; i < _startBatch.Count; i++)
        {
            var c = _startBatch[i];
            c.startQueued = false;
            if (c.started || !c.isActiveAndEnabled) continue;
            if (c.IsDestroyed && !c.gameObject.activeInHierarchy) continue;
            c.started = true;
            Invoke(c, "Start", s_start);
        }
        _startBatch.Clear();
    }

    /// <summary>Lets every started, active input handler see this frame's pointer events.</summary>
    public void RunInput() => RunList(_input, "ProcessInput", s_processInput);

    /// <summary>Calls <c>FixedUpdate</c> on every started, active component that has one.</summary>
    public void RunFixedUpdate() => RunList(_fixed, "FixedUpdate", s_fixedUpdate);

    /// <summary>Calls <c>Update</c> on every started, active component that has one.</summary>
    public void RunUpdate() => RunList(_update, "Update", s_update);

    /// <summary>Calls <c>LateUpdate</c> on every started, active component that has one.</summary>
    public void RunLateUpdate() => RunList(_late, "LateUpdate", s_lateUpdate);

    private void RunList(List<Behaviour> list, string hook, Action<Behaviour> call)
    {
        int n = list.Count; // components woken during this pass have not started yet
        for (int i = 0; i < n && i < list.Count; i++)
        {
            var c = list[i];
            if (!c.started || !c.enabled || !c.objectActive || !c.registered) continue;
            Invoke(c, hook, call);
        }
    }

    /// <summary>Calls one hook, catching and reporting what it throws.</summary>
    public void Invoke(Behaviour c, string hook, Action<Behaviour> call)
    {
        try { call(c); }
        catch (Exception e) { ReportException(e, c, hook); }
    }

    /// <summary>Reports an exception raised for <paramref name="source"/> while running <paramref name="hook"/>.</summary>
    public void ReportException(Exception e, EngineObject source, string hook)
    {
        if ((onHookException ?? fallbackHookException) is { } handler) handler(e, source, hook);
        else Log.Exception($"{hook} of {source.name} threw", e);
    }

    /// <summary>First live active object with the tag.</summary>
    public GameObject? FindWithTag(string tag)
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (!o.IsDestroyed && o.activeInHierarchy && o.tag == tag) return o;
        }
        return null;
    }

    /// <summary>All live active objects with the tag.</summary>
    public void FindAllWithTag(string tag, List<GameObject> into)
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (!o.IsDestroyed && o.activeInHierarchy && o.tag == tag) into.Add(o);
        }
    }

    /// <summary>First live object with the name, active or not.</summary>
    public GameObject? Find(string objectName)
    {
        for (int i = 0; i < _objects.Count; i++)
            if (!_objects[i].IsDestroyed && _objects[i].name == objectName) return _objects[i];
        return null;
    }

    /// <summary>Marks an object or component destroyed now (or after <paramref name="delay"/> seconds of game time).</summary>
    public void Destroy(EngineObject? obj, float delay)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (obj is Transform t) obj = t.gameObject;
        if (delay > 0f) { _delayed.Add(new DelayedDestroy(obj, Time.timeAsDouble + delay)); return; }
        obj.IsDestroyed = true;
        if (obj is GameObject go) MarkTree(go);
        else _destroyQueue.Add(obj);
    }

    /// <summary>Marks a tree missing and queues each of its objects, so a child moved out of it before the frame
    /// settles still goes (it already counts as missing).</summary>
    private void MarkTree(GameObject go)
    {
        go.IsDestroyed = true;
        go.transform.IsDestroyed = true;
        _destroyQueue.Add(go);
        for (int i = 0; i < go.components.Count; i++) go.components[i].IsDestroyed = true;
        for (int i = 0; i < go.transform.childCount; i++) MarkTree(go.transform.GetChild(i).gameObject);
    }

    /// <summary>Removes everything destroyed, running <c>OnDisable</c>/<c>OnDestroy</c>, until nothing is pending.</summary>
    public void Settle()
    {
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            if (_delayed[i].at > Time.timeAsDouble) continue;
            var target = _delayed[i].target;
            _delayed.RemoveAt(i);
            Destroy(target, 0f);
        }
        while (_destroyQueue.Count > 0)
        {
            _destroyBatch.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var o in _destroyBatch)
            {
                if (o is GameObject go) RemoveTree(go, detach: true);
                else if (o is Behaviour b) RemoveComponent(b);
            }
            _destroyBatch.Clear();
        }
        if (_listsNeedCompaction) Compact();
    }

    private void RemoveTree(GameObject go, bool detach)
    {
        if (go.removed) return;
        // A child moved under the dying object before the frame settled goes with it, and counts as missing from now.
        go.IsDestroyed = true;
        go.transform.IsDestroyed = true;
        for (int i = 0; i < go.components.Count; i++) FinishComponent(go.components[i]);
        // Children stay attached to the dead parent, so its child list does not change while we walk it.
        for (int i = 0; i < go.transform.childCount; i++) RemoveTree(go.transform.GetChild(i).gameObject, detach: false);
        if (detach && go.transform.parent is not null) go.transform.SetParentSilently(null);
        go.removed = true;
        objectsRemoved++;
        _listsNeedCompaction = true;
    }

    private void RemoveComponent(Behaviour b)
    {
        FinishComponent(b);
        b.gameObject.RemoveComponent(b);
    }

    private void FinishComponent(Behaviour c)
    {
        if (!c.registered && !c.awoken) { c.IsDestroyed = true; return; }
        c.IsDestroyed = true;
        if (c.enableCalled)
        {
            c.enableCalled = false;
            Invoke(c, "OnDisable", s_onDisable);
        }
        if (c.awoken) Invoke(c, "OnDestroy", s_onDestroy);
        coroutines.StopAll(c); // after OnDestroy, so a farewell routine started there does not outlive its owner
        c.registered = false;
        _listsNeedCompaction = true;
    }

    private void Compact()
    {
        _listsNeedCompaction = false;
        RemoveRemoved(_objects);
        RemoveUnregistered(_update);
        RemoveUnregistered(_fixed);
        RemoveUnregistered(_late);
        RemoveUnregistered(_input);
    }

    // In place and in order, testing each entry without a call: a fight removes objects most frames, and the object
    // list holds every object of the scene.
    private static void RemoveRemoved(List<GameObject> list)
    {
        var all = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);
        int kept = 0;
        while (kept < all.Length && !all[kept].removed) kept++;
        if (kept == all.Length) return;
        for (int i = kept + 1; i < all.Length; i++)
            if (!all[i].removed) all[kept++] = all[i];
        list.RemoveRange(kept, all.Length - kept);
    }

    private static void RemoveUnregistered(List<Behaviour> list)
    {
        var all = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list);
        int kept = 0;
        while (kept < all.Length && all[kept].registered) kept++;
        if (kept == all.Length) return;
        for (int i = kept + 1; i < all.Length; i++)
            if (all[i].registered) all[kept++] = all[i];
        list.RemoveRange(kept, all.Length - kept);
    }

    /// <summary>Destroys every object of the scene at once (unloading).</summary>
    public void Unload()
    {
        for (int i = 0; i < _objects.Count; i++)
            if (_objects[i].transform.parent is null) Destroy(_objects[i], 0f);
        Settle();
        coroutines.Clear();
        physics.Clear();
    }

    private readonly record struct DelayedDestroy(EngineObject target, double at);
}
