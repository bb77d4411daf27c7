using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// A node of the scene: a transform, a list of components, an active flag, a tag and a physics layer.
/// Objects made while no scene is constructing them live in the active scene; objects made by a
/// template's prototype build live in no scene and never run.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Behaviour> _components = new();
    private bool _activeSelf = true, _activeInHierarchy;
    private int _layer;
    internal bool removed;

    /// <summary>Creates an object in the scene being built or played (or in none while a prototype is built).</summary>
    public GameObject(string name = "GameObject") : this(name, null) { }

    /// <summary>Creates an object with a specific kind of transform (interface objects use a rect transform).</summary>
    public GameObject(string name, Transform? customTransform)
    {
        this.name = name;
        transform = customTransform ?? new Transform();
        transform.gameObject = this;
        transform.name = name;
        scene = Scene.Constructing;
        scene?.Register(this);
        activeInHierarchy = true;
    }

    /// <summary>The object's placement.</summary>
    public Transform transform { get; }

    /// <summary>The scene the object lives in, or null for a prototype.</summary>
    public Scene? scene { get; }

    /// <summary>Scene tag such as "Player" or "Enemy".</summary>
    public string tag = "Untagged";

    /// <summary>Physics layer, 0..31.</summary>
    public int layer
    {
        get => _layer;
        set { _layer = Math.Clamp(value, 0, 31); scene?.physics.OnLayerChanged(this); }
    }

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => _activeSelf;

    /// <summary>True when this object and all its parents are active.</summary>
    public bool activeInHierarchy
    {
        get => _activeInHierarchy;
        private set
        {
            _activeInHierarchy = value;
            // Each component keeps a copy, so the frame's hook lists read one object per component.
            for (int i = 0; i < _components.Count; i++) _components[i].objectActive = value;
        }
    }

    /// <summary>The components, in the order they were added.</summary>
    public IReadOnlyList<Behaviour> components => _components;

    /// <summary>True when the object's tag equals <paramref name="t"/>.</summary>
    public bool CompareTag(string t) => tag == t;

    /// <summary>Adds a component; on an active object in a running scene it wakes at once and starts next frame.
    /// On a destroyed object it counts as missing at once and never wakes.</summary>
    public T AddComponent<T>() where T : Behaviour, new() => AddComponent(new T());

    /// <summary>Adds a ready-made component instance (used by factories that set fields first).</summary>
    public T AddComponent<T>(T component) where T : Behaviour
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.gameObject is not null) throw new InvalidOperationException("The component already belongs to an object.");
        component.Attach(this);
        _components.Add(component);
        if (IsDestroyed)
        {
            // Added to an object that is going (or gone), through a stale reference: it goes with it, never woken.
            component.IsDestroyed = true;
            return component;
        }
        scene?.OnComponentAdded(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    /// <summary>Fills <paramref name="into"/> with every component of type <typeparamref name="T"/>.</summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) into.Add(t);
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its parents.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its descendants (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (int i = 0; i < transform.childCount; i++)
        {
            var c = transform.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Fills <paramref name="into"/> with the components of type <typeparamref name="T"/> in this subtree.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(into);
        for (int i = 0; i < transform.childCount; i++)
            transform.GetChild(i).gameObject.GetComponentsInChildren(into, includeInactive);
    }

    /// <summary>Activates or deactivates the object; hooks run on every component whose activity changes.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActivity();
    }

    internal void OnParentChanged() => RefreshActivity();

    private void RefreshActivity()
    {
        var p = transform.parent;
        bool now = _activeSelf && (p is null || p.gameObject.activeInHierarchy);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        if (now)
        {
            for (int i = 0; i < _components.Count; i++) scene?.OnComponentActivated(_components[i]);
        }
        else
        {
            for (int i = 0; i < _components.Count; i++) scene?.OnComponentDeactivated(_components[i]);
        }
        for (int i = 0; i < transform.childCount; i++)
        {
            int version = transform.childVersion;
            transform.GetChild(i).gameObject.RefreshActivity();
            // A hook moved children in or out: walk them all again (those already done return at once).
            if (transform.childVersion != version) i = -1;
        }
    }

    internal void RemoveComponent(Behaviour c) => _components.Remove(c);

    /// <summary>The first object with the tag in the active scene, or null.</summary>
    public static GameObject? FindWithTag(string tag) => Scene.Active?.FindWithTag(tag);

    /// <summary>Fills <paramref name="into"/> with every active object carrying the tag.</summary>
    public static void FindGameObjectsWithTag(string tag, List<GameObject> into) => Scene.Active?.FindAllWithTag(tag, into);

    /// <summary>Shortcut for the world position.</summary>
    public Vector3 position => transform.position;
}
