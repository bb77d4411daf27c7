namespace Swingshot.Engine;

/// <summary>
/// The game's scenes by name and build index, each a builder that makes its objects. Loading is applied at the
/// end of a frame: the old scene is torn down (its singletons then register again from the new one's components).
/// </summary>
public static class SceneManager
{
    private sealed record Entry(string name, int index, Action<Scene> build, Func<IEnumerator<float>>? preload);

    private static readonly List<Entry> s_entries = new();
    private static Entry? s_pending;
    private static AsyncOperation? s_async;
    private static Entry? s_asyncEntry;

    /// <summary>Called after a scene was built and activated.</summary>
    public static event Action<Scene>? sceneLoaded;

    /// <summary>Registers a scene; <paramref name="preload"/> yields progress 0..1 while it does its background work.</summary>
    public static void Register(string name, int buildIndex, Action<Scene> build, Func<IEnumerator<float>>? preload = null)
    {
        s_entries.RemoveAll(e => e.name == name || e.index == buildIndex);
        s_entries.Add(new Entry(name, buildIndex, build, preload));
    }

    /// <summary>Forgets every registration and pending load (tests).</summary>
    public static void Reset()
    {
        s_entries.Clear();
        s_pending = null;
        s_async = null;
        s_asyncEntry = null;
        sceneLoaded = null;
    }

    /// <summary>Collect the heap every <see cref="AsyncOperation.CollectEveryBytes"/> of loading work and at its end
    /// (the window turns it on: its peak memory counts; headless runs and tests would only lose time).</summary>
    public static bool collectWhileLoading { get; set; }

    /// <summary>Run a background load's work on a worker, slice after slice, rather than a slice per frame (the window
    /// turns it on, so no loading frame waits for a slice; headless runs keep the frame-by-frame schedule their
    /// reports are made with).</summary>
    public static bool workOnWorker { get; set; }

    /// <summary>True while a background load is doing its work or waiting to be let in.</summary>
    public static bool isLoading => s_async is not null;

    /// <summary>The scene being played.</summary>
    public static Scene? GetActiveScene() => Scene.Active;

    /// <summary>Loads a scene by name at the end of this frame.</summary>
    public static void LoadScene(string name) => s_pending = Find(name);

    /// <summary>Loads a scene by build index at the end of this frame.</summary>
    public static void LoadScene(int buildIndex) => s_pending = Find(buildIndex);

    /// <summary>Loads the active scene again.</summary>
    public static void ReloadActiveScene()
    {
        if (Scene.Active is { } s) LoadScene(s.name);
    }

    /// <summary>Starts a background load; the scene opens when its work is done and activation is allowed.</summary>
    public static AsyncOperation LoadSceneAsync(string name)
    {
        var e = Find(name);
        s_asyncEntry = e;
        s_async = new AsyncOperation(e.name, e.preload?.Invoke());
        return s_async;
    }

    /// <summary>Builds and activates a scene now (start-up and tests).</summary>
    public static Scene LoadNow(string name) => Activate(Find(name));

    /// <summary>Runs background work and applies a pending load; called by the loop at the end of a frame.</summary>
    internal static void EndOfFrame()
    {
        if (s_async is { } op && s_asyncEntry is { } ae && op.Advance())
        {
            s_async = null;
            s_asyncEntry = null;
            try { Activate(ae); }
            finally { op.MarkDone(); } // a scene whose build failed still ends its load, so no loading screen waits for ever
        }
        if (s_pending is { } p)
        {
            s_pending = null;
            Activate(p);
        }
    }

    private static Scene Activate(Entry e)
    {
        Scene.Active?.Unload();
        var scene = new Scene(e.name, e.index);
        Scene.Active = scene;
        scene.BeginConstruction();
        try { e.build(scene); }
        finally { scene.EndConstruction(); }
        sceneLoaded?.Invoke(scene);
        return scene;
    }

    private static Entry Find(string name)
    {
        foreach (var e in s_entries) if (e.name == name) return e;
        throw new ArgumentException($"No scene named \"{name}\".");
    }

    private static Entry Find(int index)
    {
        foreach (var e in s_entries) if (e.index == index) return e;
        throw new ArgumentException($"No scene with build index {index}.");
    }
}
