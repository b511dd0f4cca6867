namespace ManureManor.Engine.Core;

/// <summary>A named set of root objects. Objects of a scene are dormant until the scene is activated.</summary>
public sealed class Scene
{
    // A root leaving leaves a hole (poop leaves the root by the thousand on a late farm, from anywhere in the
    // list); holes are closed, in order, before the list is read as a whole or once they are half of it.
    readonly List<GameObject?> roots = new();
    int holes;

    internal Scene(string name) => Name = name;

    public string Name { get; }
    public bool IsLoaded { get; internal set; }
    internal bool IsActivated { get; private set; }

    public IReadOnlyList<GameObject> RootObjects
    {
        get
        {
            Compact();
            return roots!;
        }
    }

    public override string ToString() => Name;

    internal void AddRoot(GameObject go)
    {
        if (go.RootOf == this) return;
        go.RootOf = this;
        go.RootSlot = roots.Count;
        roots.Add(go);
    }

    internal void RemoveRoot(GameObject go)
    {
        if (go.RootOf != this) return;
        roots[go.RootSlot] = null;
        go.RootOf = null;
        go.RootSlot = -1;
        holes++;
        if (holes * 2 > roots.Count) Compact();
    }

    internal int RootIndexOf(GameObject go)
    {
        Compact();
        return go.RootOf == this ? go.RootSlot : -1;
    }

    internal void SetRootIndex(GameObject go, int index)
    {
        if (go.RootOf != this) return;
        Compact();
        roots.RemoveAt(go.RootSlot);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
        for (int i = 0; i < roots.Count; i++) roots[i]!.RootSlot = i;
    }

    void Compact()
    {
        if (holes == 0) return;
        int w = 0;
        for (int r = 0; r < roots.Count; r++)
        {
            var go = roots[r];
            if (go is null) continue;
            go.RootSlot = w;
            roots[w++] = go;
        }
        roots.RemoveRange(w, roots.Count - w);
        holes = 0;
    }

    internal void Activate()
    {
        IsActivated = true;
        foreach (var go in RootObjects.ToArray()) go.RefreshActiveInHierarchy();
    }

    internal void DestroyAll()
    {
        foreach (var go in RootObjects.ToArray()) EngineObject.DestroyImmediate(go);
        IsActivated = false;
    }

    internal GameObject? FindRoot(string name)
    {
        foreach (var go in roots) if (go is not null && go.Name == name) return go;
        return null;
    }
}
