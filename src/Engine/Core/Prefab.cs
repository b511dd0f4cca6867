using System.Numerics;

namespace ManureManor.Engine.Core;

/// <summary>
/// A template: a named factory that builds an object tree. Copies are built dormant, then go live
/// where they are placed, so every component of a copy is set up before any of them wakes.
/// Copies carry the template's name.
/// </summary>
public sealed class Prefab
{
    readonly Action<GameObject> build;

    public Prefab(string name, Action<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>Builds a copy under <paramref name="parent"/> (or in the active scene) at a local position.</summary>
    public GameObject Instantiate(Transform? parent = null, Vector3? localPosition = null)
    {
        GameObject root;
        using (Runtime.Current.Scenes.BeginStaging(out _))
        {
            root = new GameObject(Name);
            build(root);
            root.Name = Name;
        }
        if (localPosition is { } p) root.Transform.LocalPosition = p;
        if (parent is not null) root.Transform.SetParent(parent, false);
        else Runtime.Current.Scenes.Adopt(root);
        return root;
    }
}
