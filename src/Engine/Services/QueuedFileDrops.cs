namespace ManureManor.Engine.Services;

/// <summary>Drops handed in by whoever has them: nothing where the host has no window, the tests' drops otherwise.</summary>
public sealed class QueuedFileDrops : IFileDrops
{
    readonly List<string> pending = new();

    public void Drop(params string[] paths) => pending.AddRange(paths);

    public IReadOnlyList<string> Take()
    {
        if (pending.Count == 0) return [];
        var taken = pending.ToArray();
        pending.Clear();
        return taken;
    }
}
