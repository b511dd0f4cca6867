namespace ManureManor.Game.World;

/// <summary>
/// Keeps every <see cref="LaneSorter"/> in order after late update, a cull group (a plot) at a time: a plot off
/// screen costs one test instead of a call per actor, and its sorters catch up when it comes into view, before
/// it is drawn. Created by the first sorter enabled.
/// </summary>
public sealed class LaneSorting : IFrameSystem
{
    internal sealed class Bucket(CullGroup? group)
    {
        public readonly CullGroup? Group = group;
        public readonly List<LaneSorter> Sorters = new();

        public void Sort(bool force)
        {
            for (int i = 0; i < Sorters.Count; i++) Sorters[i].Sort(force);
        }
    }

    readonly List<Bucket> buckets = new();
    readonly Dictionary<CullGroup, Bucket> byGroup = new();
    readonly List<LaneSorter> moved = new();
    Bucket? open;

    public int Order => 0;

    internal static LaneSorting For(Runtime world) => world.GetSystem<LaneSorting>();

    internal void Add(LaneSorter s)
    {
        if (s.Bucket is not null) return;
        var group = CullGroup.Of(s.Transform);
        Bucket b;
        if (group is null) b = open ??= NewBucket(null);
        else if (!byGroup.TryGetValue(group, out b!)) byGroup[group] = b = NewBucket(group);
        s.Bucket = b;
        s.BucketIndex = b.Sorters.Count;
        b.Sorters.Add(s);
    }

    internal void Remove(LaneSorter s)
    {
        if (s.Bucket is not { } b) return;
        var list = b.Sorters;
        int i = s.BucketIndex, last = list.Count - 1;
        if (i != last) { list[i] = list[last]; list[i].BucketIndex = i; }
        list.RemoveAt(last);
        s.Bucket = null;
        s.BucketIndex = -1;
    }

    // Told while the hierarchy is changing; filed again at the next pass.
    internal void Moved(LaneSorter s) => moved.Add(s);

    Bucket NewBucket(CullGroup? group)
    {
        var b = new Bucket(group);
        buckets.Add(b);
        if (group is not null) group.ComingIntoView += _ => b.Sort(true);
        return b;
    }

    public void OnFrame(FramePhase phase)
    {
        if (phase != FramePhase.AfterLateUpdate) return;
        for (int i = 0; i < moved.Count; i++)
        {
            var s = moved[i];
            if (s.Bucket is null) continue;
            Remove(s);
            Add(s);
        }
        moved.Clear();
        for (int i = 0; i < buckets.Count; i++)
        {
            var b = buckets[i];
            if (b.Group?.SeenLastFrame ?? true) b.Sort(false);
        }
    }
}
