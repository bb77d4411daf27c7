using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// Base of every component, the engine's own (sprites, bodies, widgets) and the game's.
/// <para>Hook order, the one the game's rules rely on:</para>
/// <list type="number">
/// <item><c>Awake</c>: once, when the component first exists on an active object (for an object made from a
/// template, after the whole tree is built; for an inactive object, when it is first activated).</item>
/// <item><c>OnEnable</c>: after <c>Awake</c> and on every later activation of the object or the component.</item>
/// <item><c>Start</c>: once, at the beginning of the first frame after the component was woken and enabled,
/// before that frame's physics steps; everything made in one frame exists before any of their <c>Start</c>s run.</item>
/// <item>Each frame: physics steps (<c>FixedUpdate</c>, then the step and its contact hooks
/// <c>OnCollisionEnter2D</c> / <c>OnTriggerEnter2D</c>), then <c>Update</c>, coroutines, <c>LateUpdate</c>.</item>
/// <item><c>OnDisable</c>: when the component or its object stops being active (also before destruction).</item>
/// <item><c>OnDestroy</c>: when the scene settles a destruction at the end of the frame, before drawing.</item>
/// </list>
/// A destroyed component counts as missing at once but keeps receiving hooks until the frame settles.
/// </summary>
public abstract class Behaviour : EngineObject
{
    private bool _enabled = true;
    internal bool awoken, started, enableCalled, startQueued, registered;
    /// <summary>The object's <see cref="GameObject.activeInHierarchy"/>, kept here by the object.</summary>
    internal bool objectActive;
    internal HookMask hooks;

    /// <summary>The object this component belongs to.</summary>
    public GameObject gameObject { get; private set; } = null!;

    /// <summary>The object's transform.</summary>
    public Transform transform => gameObject.transform;

    /// <summary>The object's tag.</summary>
    public string tag => gameObject.tag;

    /// <summary>Whether the component takes part in updates (hooks run on changes while its object is active).</summary>
    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            gameObject?.scene?.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>True when enabled and the object is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => _enabled && gameObject is not null && gameObject.activeInHierarchy;

    internal void Attach(GameObject go)
    {
        gameObject = go;
        objectActive = go.activeInHierarchy;
        name = go.name;
        hooks = HookMask.Of(GetType());
    }

    /// <summary>Called once when the component first exists on an active object.</summary>
    protected internal virtual void Awake() { }
    /// <summary>Called on each activation.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Called once before the component's first frame.</summary>
    protected internal virtual void Start() { }
    /// <summary>Called every frame.</summary>
    protected internal virtual void Update() { }
    /// <summary>Called every physics step of 1/60 s of scaled time.</summary>
    protected internal virtual void FixedUpdate() { }
    /// <summary>Called every frame after updates and coroutines.</summary>
    protected internal virtual void LateUpdate() { }
    /// <summary>Called on each deactivation.</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Called when the destruction is settled.</summary>
    protected internal virtual void OnDestroy() { }
    /// <summary>Called when a solid contact begins; <paramref name="collision"/> names the other body's object.</summary>
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    /// <summary>Called when a trigger overlap begins; <paramref name="other"/> is the other collider.</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }

    /// <summary>Starts a routine owned by this component; it runs to its first wait at once.</summary>
    public Coroutine StartCoroutine(IEnumerator<Wait> routine)
    {
        if (routine is null)
        {
            Log.Warn($"Coroutine not started: {name} was given no routine.");
            return default;
        }
        var s = gameObject?.scene;
        if (s is null || !gameObject!.activeInHierarchy || (IsDestroyed && !registered))
        {
            Log.Warn($"Coroutine not started: {name} is inactive, removed or outside a scene.");
            return default;
        }
        return s.coroutines.Start(this, routine);
    }

    /// <summary>Calls <paramref name="call"/> after <paramref name="seconds"/> of game time, as a routine owned by this
    /// component (it does not happen if the component goes first). Keep the delegate in a field and nothing is
    /// allocated: the waiting routines are reused.</summary>
    public Coroutine Invoke(Action call, float seconds)
    {
        ArgumentNullException.ThrowIfNull(call);
        var s = gameObject?.scene;
        if (s is null || !gameObject!.activeInHierarchy || (IsDestroyed && !registered))
        {
            Log.Warn($"Call not scheduled: {name} is inactive, removed or outside a scene.");
            return default;
        }
        return s.coroutines.Invoke(this, call, seconds);
    }

    /// <summary>Stops one routine started earlier.</summary>
    public void StopCoroutine(Coroutine handle) => gameObject?.scene?.coroutines.Stop(handle);

    /// <summary>Stops every routine owned by this component.</summary>
    public void StopAllCoroutines() => gameObject?.scene?.coroutines.StopAll(this);

    /// <summary>Component of type <typeparamref name="T"/> on the same object.</summary>
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    /// <summary>Component of type <typeparamref name="T"/> on the object or its parents.</summary>
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    /// <summary>Component of type <typeparamref name="T"/> on the object or its children.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Makes an object from a template at its own local placement under <paramref name="parent"/>.</summary>
    public static GameObject Instantiate(Template template, Transform? parent = null)
        => (template ?? throw new ArgumentNullException(nameof(template), "No template to instantiate.")).Instantiate(parent);

    /// <summary>Makes an object from a template at a world position and rotation.</summary>
    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null)
        => (template ?? throw new ArgumentNullException(nameof(template), "No template to instantiate.")).Instantiate(position, rotation, parent);

    /// <summary>Asks for an object or component to go; it counts as missing at once, removal settles at frame end.</summary>
    public static void Destroy(EngineObject? obj) => Scene.Active?.Destroy(obj, 0f);

    /// <summary>Asks for an object or component to go after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? obj, float delay) => Scene.Active?.Destroy(obj, delay);
}
