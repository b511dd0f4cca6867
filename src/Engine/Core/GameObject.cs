namespace ManureManor.Engine.Core;

/// <summary>
/// A node of the scene: a name, tag and layer, an own active flag, a <see cref="Transform"/> and components.
/// An object is active in the hierarchy when it, all its parents and its scene are active.
/// Objects built while a scene or template is being built stay dormant until that scene or copy goes live.
/// </summary>
public sealed class GameObject : EngineObject
{
    readonly List<Component> components = new();
    bool activeSelf = true;
    // Where it stands in its scene's list of roots, while it is one.
    internal Scene? RootOf;
    internal int RootSlot = -1;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        if (parent is not null) Transform.SetParent(parent, false);
        else
        {
            Scene = Runtime.Current.Scenes.CreationScene;
            Scene.AddRoot(this);
            RefreshActiveInHierarchy();
        }
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    /// <summary>Layer number 0–31, matched against ray-cast masks.</summary>
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene? Scene { get; private set; }
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; private set; }
    public IReadOnlyList<Component> Components => components;

    public override string ToString() => Name;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    /// <summary>Adds a component; when the object is live it is created (and enabled) at once.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    Component Attach(Component c)
    {
        if (!IsAlive) throw new InvalidOperationException($"'{Name}' is destroyed");
        c.GameObject = this;
        components.Add(c);
        c.Refresh();
        return c;
    }

    // Indexed loops here: the lookups below walk whole scenes every frame (an instance that is not there is
    // looked for again each time), and an enumerator per object was most of their cost.
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && components[i].IsAlive) return t;
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components) if (c is T t && c.IsAlive) results.Add(t);
    }

    /// <summary>Depth first, this object first; inactive objects only when asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && (!ActiveInHierarchy || !IsAlive)) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && (!ActiveInHierarchy || !IsAlive)) return;
        GetComponents(results);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Finds an object by path ("Environment/TopMap/Road") from the roots of the loaded scenes.</summary>
    public static GameObject? Find(string path) => Runtime.Current.Scenes.Find(path);

    internal void MoveToScene(Scene? scene)
    {
        if (Scene == scene) return;
        Scene = scene;
        foreach (var child in Transform.Children) child.GameObject.MoveToScene(scene);
    }

    internal void RefreshActiveInHierarchy()
    {
        bool active = IsAlive && activeSelf && Scene is { IsActivated: true }
                      && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy);
        if (active != ActiveInHierarchy)
        {
            ActiveInHierarchy = active;
            for (int i = 0; i < components.Count; i++) components[i].Refresh();
        }
        // Children may have been dormant for another reason (scene moves), so always walk them.
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.RefreshActiveInHierarchy();
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    internal override void TearDown()
    {
        MarkDead(this);
        RefreshActiveInHierarchy();
        DestroyComponents(this);
        if (Transform.Parent is not null) Transform.DetachFromParent();
        else Scene?.RemoveRoot(this);
        Scene = null;

        static void MarkDead(GameObject go)
        {
            go.IsAlive = false;
            foreach (var c in go.Transform.Children) MarkDead(c.GameObject);
        }

        static void DestroyComponents(GameObject go)
        {
            foreach (var child in go.Transform.Children.ToArray()) DestroyComponents(child.GameObject);
            foreach (var c in go.components.ToArray()) c.TearDown();
            Runtime.Current.NotifyDestroyed(go);
        }
    }
}
