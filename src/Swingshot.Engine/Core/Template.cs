using Microsoft.Xna.Framework;

namespace Swingshot.Engine;

/// <summary>
/// A template ("prefab"): a factory that builds a fresh object tree on every instantiation. Its
/// <see cref="prototype"/> is one build kept outside every scene, never woken, so the game can read a
/// template's tuning values and placement (a gun's power, the helicopter's height) without making one.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> _build;
    private GameObject? _prototype;

    /// <summary>Makes a template from a factory that builds and returns the root of the tree.</summary>
    public Template(string name, Func<GameObject> build)
    {
        this.name = name;
        _build = build ?? throw new ArgumentNullException(nameof(build));
    }

    /// <summary>The template's name.</summary>
    public string name { get; }

    /// <summary>An inert build of the template for reading its values; never enters a scene.</summary>
    public GameObject prototype
    {
        get
        {
            if (_prototype is null)
            {
                Scene.BeginPrototype();
                try { _prototype = Run(); }
                finally { Scene.EndPrototype(); }
            }
            return _prototype;
        }
    }

    /// <summary>Component of type <typeparamref name="T"/> on the prototype's root.</summary>
    public T? GetComponent<T>() where T : class => prototype.GetComponent<T>();

    /// <summary>The prototype's transform (its own local placement).</summary>
    public Transform transform => prototype.transform;

    /// <summary>Builds the tree under <paramref name="parent"/> keeping the template's local placement.</summary>
    public GameObject Instantiate(Transform? parent = null) => Build(parent, null, null);

    /// <summary>Builds the tree at a world position and rotation, optionally under a parent.</summary>
    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
        => Build(parent, position, rotation);

    private GameObject Build(Transform? parent, Vector3? position, Quaternion? rotation)
    {
        if (Scene.Constructing is not { } scene)
        {
            if (Scene.Active is null && !Scene.BuildingPrototype)
                throw new InvalidOperationException("No active scene to instantiate into.");
            return Place(Run(), parent, position, rotation); // a part of a prototype: inert too
        }
        scene.BeginConstruction();
        try
        {
            return Place(Run(), parent, position, rotation);
        }
        finally { scene.EndConstruction(); }
    }

    private GameObject Run() => _build() ?? throw new InvalidOperationException($"Template \"{name}\" built no object.");

    private GameObject Place(GameObject root, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        if (root.name == "GameObject") root.name = name;
        if (parent is not null) root.transform.SetParent(parent, worldPositionStays: false);
        if (position is { } p) root.transform.position = p;
        if (rotation is { } r) root.transform.rotation = r;
        return root;
    }
}
