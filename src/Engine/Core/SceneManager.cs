namespace ManureManor.Engine.Core;

public enum LoadSceneMode { Single, Additive }

/// <summary>
/// Scenes are built by code registered under a name. Loads complete at a frame's end after
/// <see cref="LoadFrames"/> frames; the built scene goes live at once and <see cref="SceneLoaded"/> follows.
/// </summary>
public sealed class SceneManager
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    readonly List<Scene> loaded = new();
    readonly List<(Scene scene, AsyncOperation op)> loading = new();
    readonly List<(Scene scene, AsyncOperation op)> unloading = new();
    readonly Stack<Scene> creation = new();
    Scene? persistent;
    Scene? active;

    internal SceneManager() { }

    /// <summary>Frames an asynchronous load takes; 0 completes it inside the call.</summary>
    public int LoadFrames { get; set; } = 2;

    /// <summary>Raised after a scene is built and live (first scene and additive loads alike).</summary>
    public event Action<Scene>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    public IReadOnlyList<Scene> LoadedScenes => loaded;

    /// <summary>The scene new parentless objects go to: the one being built, else the active scene.</summary>
    public Scene CreationScene => creation.Count > 0 ? creation.Peek() : active ?? Persistent;

    public Scene? ActiveScene => active;

    Scene Persistent
    {
        get
        {
            if (persistent is null)
            {
                persistent = new Scene(PersistentSceneName) { IsLoaded = true };
                persistent.Activate();
            }
            return persistent;
        }
    }

    public void Register(string name, Action<Scene> build) => builders[name] = build;

    public Scene? GetScene(string name)
    {
        foreach (var s in loaded) if (s.Name == name) return s;
        return null;
    }

    /// <summary>Loads a scene at once, replacing the loaded ones (objects kept alive across loads stay).</summary>
    public Scene LoadScene(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"no scene named '{name}'");
        foreach (var s in loaded.ToArray()) Unload(s);
        var scene = new Scene(name);
        Build(scene);
        return scene;
    }

    /// <summary>Starts a load. An unknown name logs a warning and gives an operation that never completes.</summary>
    public AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Additive)
    {
        var op = new AsyncOperation();
        if (!builders.ContainsKey(name))
        {
            Log.Warning($"Scene '{name}' couldn't be loaded because it has not been added to the game");
            return op;
        }
        var scene = new Scene(name);
        if (mode == LoadSceneMode.Single) foreach (var s in loaded.ToArray()) Unload(s);
        op.FramesLeft = LoadFrames;
        if (LoadFrames <= 0) { Build(scene); op.Finish(); }
        else loading.Add((scene, op));
        return op;
    }

    /// <summary>Starts an unload; it completes at the end of the current frame.</summary>
    public AsyncOperation? UnloadSceneAsync(string name)
    {
        var scene = GetScene(name);
        if (scene is null)
        {
            Log.Warning($"Scene '{name}' is not loaded and cannot be unloaded");
            return null;
        }
        var op = new AsyncOperation();
        unloading.Add((scene, op));
        return op;
    }

    /// <summary>Moves a root object to the scene that is never unloaded.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (root.Scene == Persistent) return;
        root.Scene?.RemoveRoot(root);
        Persistent.AddRoot(root);
        root.MoveToScene(Persistent);
        root.RefreshActiveInHierarchy();
    }

    /// <summary>Moves a parentless object into the scene new objects go to.</summary>
    internal void Adopt(GameObject root)
    {
        var target = CreationScene;
        if (root.Scene == target) return;
        root.Scene?.RemoveRoot(root);
        target.AddRoot(root);
        root.MoveToScene(target);
        root.RefreshActiveInHierarchy();
    }

    /// <summary>Builds objects into a dormant scene; they go live when moved into a live one.</summary>
    internal IDisposable BeginStaging(out Scene staging)
    {
        staging = new Scene("(staging)");
        creation.Push(staging);
        return new PopOnDispose(this);
    }

    sealed class PopOnDispose(SceneManager owner) : IDisposable
    {
        public void Dispose() => owner.creation.Pop();
    }

    public GameObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        string head = slash < 0 ? path : path[..slash];
        foreach (var scene in AllScenes())
        {
            var root = scene.FindRoot(head);
            if (root is null || !root.ActiveInHierarchy) continue;
            if (slash < 0) return root;
            var t = root.Transform.Find(path[(slash + 1)..]);
            if (t is not null && t.GameObject.ActiveInHierarchy) return t.GameObject;
        }
        return null;
    }

    /// <summary>The loaded scenes in load order, then the persistent one.</summary>
    public IEnumerable<Scene> AllScenes()
    {
        foreach (var s in loaded) yield return s;
        if (persistent is not null) yield return persistent;
    }

    internal void ProcessFrameEnd()
    {
        // Loads that a scene built here starts are appended past this count and wait for the next frame.
        int pending = loading.Count;
        for (int i = 0; i < pending; i++)
        {
            var (scene, op) = loading[i];
            op.FramesLeft--;
            op.Progress = Math.Min(0.9f, 0.9f * (1f - op.FramesLeft / (float)Math.Max(1, LoadFrames)));
            if (op.FramesLeft > 0) continue;
            loading.RemoveAt(i--);
            pending--;
            Build(scene);
            op.Finish();
        }
        for (int i = 0; i < unloading.Count; i++)
        {
            var (scene, op) = unloading[i];
            unloading.RemoveAt(i--);
            Unload(scene);
            op.Finish();
        }
    }

    void Build(Scene scene)
    {
        creation.Push(scene);
        try { builders[scene.Name](scene); }
        finally { creation.Pop(); }
        scene.IsLoaded = true;
        loaded.Add(scene);
        active ??= scene;
        scene.Activate();
        SceneLoaded?.Invoke(scene);
    }

    void Unload(Scene scene)
    {
        scene.DestroyAll();
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (active == scene) active = loaded.Count > 0 ? loaded[0] : null;
        SceneUnloaded?.Invoke(scene);
    }

    internal void DestroyEverything()
    {
        foreach (var s in loaded.ToArray()) Unload(s);
        persistent?.DestroyAll();
        persistent = null;
        loading.Clear();
        unloading.Clear();
    }
}
