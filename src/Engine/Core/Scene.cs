namespace ManureManor.Engine.Core;

/// <summary>A named set of root objects. Objects of a scene are dormant until the scene is activated.</summary>
public sealed class Scene
{
    readonly List<GameObject> roots = new();

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public bool IsLoaded { get; internal set; }
    internal bool IsActivated { get; private set; }
    public IReadOnlyList<GameObject> RootObjects => roots;

    public override string ToString() => Name;

    internal void AddRoot(GameObject go) { if (!roots.Contains(go)) roots.Add(go); }
    internal void RemoveRoot(GameObject go) => Transform.RemoveFromEnd(roots, go);
    internal int RootIndexOf(GameObject go) => roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        if (!roots.Remove(go)) return;
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    internal void Activate()
    {
        IsActivated = true;
        foreach (var go in roots.ToArray()) go.RefreshActiveInHierarchy();
    }

    internal void DestroyAll()
    {
        foreach (var go in roots.ToArray()) EngineObject.DestroyImmediate(go);
        IsActivated = false;
    }

    internal GameObject? FindRoot(string name)
    {
        foreach (var go in roots) if (go.Name == name) return go;
        return null;
    }
}
