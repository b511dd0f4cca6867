namespace ManureManor.Game.World;

/// <summary>
/// Parks inactive objects for reuse so poops, trucks and floating texts are not built and torn down
/// during play. A parked object serves a request when its name equals the template's name; the one
/// parked last serves first.
/// </summary>
public sealed class PoolController : Component
{
    static PoolController? instance;

    // One stack per template name: a late farm parks thousands of objects, and a request must not scan them.
    readonly Dictionary<string, Stack<GameObject>> pool = new(StringComparer.Ordinal);
    int parked;

    public static PoolController? Instance => InstanceAccessor.Get(ref instance);

    public int ParkedCount => parked;

    protected override void Awake()
    {
        instance ??= this;
        PreLoadObjects();
    }

    public void PreLoadObjects()
    {
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) Park(children[i].GameObject);
    }

    public GameObject CreateObject(Prefab template, Vector3 position, Quaternion rotation, Transform? parent)
    {
        GameObject? found = null;
        if (pool.TryGetValue(template.Name, out var stack) && stack.Count > 0)
        {
            found = stack.Pop();
            parked--;
        }
        // A fresh copy is built dormant at the root; it wakes when activated below.
        found ??= template.Instantiate();
        found.Name = template.Name;
        found.Transform.Position = position;
        found.Transform.Rotation = rotation;
        if (parent is not null) Reparent(found.Transform, parent);
        found.SetActive(true);
        return found;
    }

    // Position and rotation are kept across the move; the scale stays as authored relative to the parent,
    // so a fresh copy made at the root does not blow up under a scaled canvas.
    static void Reparent(Transform t, Transform parent)
    {
        var scale = t.LocalScale;
        t.SetParent(parent, true);
        t.LocalScale = scale;
    }

    public void DestroyObject(GameObject obj)
    {
        Reparent(obj.Transform, Transform);
        obj.SetActive(false);
        Park(obj);
    }

    void Park(GameObject obj)
    {
        if (!pool.TryGetValue(obj.Name, out var stack)) pool[obj.Name] = stack = new Stack<GameObject>();
        stack.Push(obj);
        parked++;
    }
}
