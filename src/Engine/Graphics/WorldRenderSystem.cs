using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Rendering;

namespace ManureManor.Engine.Graphics;

/// <summary>
/// The world's drawing pass: every live <see cref="WorldDrawable"/> seen by <see cref="Camera.Main"/>,
/// culled to the visible rectangle and sorted by layer, order, depth (further first), then registration.
/// The world creates it the first time a drawable is enabled (<c>Runtime.GetSystem&lt;WorldRenderSystem&gt;()</c>),
/// and it adds itself to <see cref="Renderer"/> as the pass with order <see cref="PassOrder"/>.
/// While the view stays the same, a seen cull group gives the keys it gave the frame before, and only its sprites
/// that moved or changed since are prepared again; a sprite whose transform did not change keeps its world corners
/// whatever the view.
/// </summary>
public sealed class WorldRenderSystem : IFrameSystem, IRenderPass
{
    /// <summary>The world draws behind canvases, which use higher orders.</summary>
    public const int PassOrder = 0;
    // A group whose members mostly moved is prepared whole for this many frames, then counted again; a small one
    // is always kept, as queueing its few members costs next to nothing.
    internal const int BusyLength = 30, BusyMembers = 16;

    // Drawables outside every cull group; the rest are in their group's list.
    readonly List<WorldDrawable> drawables = new();
    readonly List<CullGroup> groups = new();
    readonly List<WorldDrawable> stale = new();
    // The sort moves plain keys; the drawables stay put in their own array (moving references costs a
    // write barrier each, and the sort makes n log n moves).
    DrawEntry[] visible = new DrawEntry[256];
    DrawEntry[] scratch = new DrawEntry[256];
    WorldDrawable[] gathered = new WorldDrawable[256];
    long nextSequence;
    // The view the kept keys and corners were made for; a new stamp whenever anything of it changes.
    WorldView lastView;
    TransparencySortMode lastSortMode;
    Vector3 lastSortAxis;
    int lastLayers, stamp;

    public WorldRenderSystem() => Renderer.AddPass(this);

    public int Order => PassOrder;
    /// <summary>Drawables currently registered (enabled on live objects).</summary>
    public int Count
    {
        get
        {
            int n = drawables.Count;
            foreach (var g in groups) n += g.Members.Count + g.Passing.Count;
            return n;
        }
    }
    /// <summary>How many drawables the last frame drew after culling.</summary>
    public int LastDrawnCount { get; private set; }
    /// <summary>How many of those came as they were kept from the frame before, their groups unchanged.</summary>
    internal int LastKeptCount { get; private set; }
    /// <summary>Off, every frame is prepared from scratch and nothing is kept: what the kept frames must draw alike.</summary>
    internal bool Incremental { get; set; } = true;

    internal static WorldRenderSystem For(Runtime world) => world.GetSystem<WorldRenderSystem>();

    internal void Add(WorldDrawable d)
    {
        if (d.RegistryIndex >= 0) return;
        d.RegistrationSequence = nextSequence++;
        Place(d);
    }

    internal void Remove(WorldDrawable d)
    {
        if (d.RegistryIndex < 0) return;
        Unplace(d);
        d.RegistryIndex = -1;
    }

    internal void MarkStale(WorldDrawable d)
    {
        d.Stale = true;
        stale.Add(d);
    }

    // Drawables below a cull group (or given one) live in that group's list, so a group off screen costs one test.
    void Place(WorldDrawable d)
    {
        var group = d.Group ?? d.Transform.CullGroup;
        d.Bucket = group;
        var into = ListOf(d, group);
        d.RegistryIndex = into.Count;
        into.Add(d);
        if (group is null) return;
        group.Rebuild = true;
        if (!group.Listed) { group.Listed = true; groups.Add(group); }
        if (!d.Keeps) return;
        // Its transform tells it when it moves, and it tells its group.
        d.NextOnTransform = d.Transform.Drawn;
        d.Transform.Drawn = d;
    }

    void Unplace(WorldDrawable d)
    {
        var group = d.Bucket;
        var from = ListOf(d, group);
        int i = d.RegistryIndex;
        if (i < 0 || i >= from.Count || from[i] != d) return;
        // Order lives in the sequence number, so a swap-remove keeps sorting stable.
        int last = from.Count - 1;
        if (i != last) { from[i] = from[last]; from[i].RegistryIndex = i; }
        from.RemoveAt(last);
        d.Bucket = null;
        if (group is null) return;
        group.Rebuild = true;
        if (!d.Keeps) return;
        var t = d.Transform;
        if (t.Drawn == d) t.Drawn = d.NextOnTransform;
        else for (var o = t.Drawn; o is not null; o = o.NextOnTransform)
            if (o.NextOnTransform == d) { o.NextOnTransform = d.NextOnTransform; break; }
        d.NextOnTransform = null;
        d.KeptSlot = -1;
        if (d.Queued) { group.ChangedMembers.Remove(d); d.Queued = false; }
    }

    List<WorldDrawable> ListOf(WorldDrawable d, CullGroup? group) => group is null ? drawables : d.Keeps ? group.Members : group.Passing;

    void SettleStale()
    {
        for (int i = 0; i < stale.Count; i++)
        {
            var d = stale[i];
            d.Stale = false;
            if (d.RegistryIndex < 0) continue;
            Unplace(d);
            Place(d);
        }
        stale.Clear();
        for (int i = groups.Count - 1; i >= 0; i--)
        {
            var g = groups[i];
            if (g.Members.Count + g.Passing.Count > 0) continue;
            g.Listed = false;
            g.Kept.Forget();
            groups.RemoveAt(i);
        }
    }

    public void OnFrame(FramePhase phase) { }

    public void Collect(RenderList list)
    {
        LastDrawnCount = 0;
        LastKeptCount = 0;
        SettleStale();
        var camera = Camera.Main;
        if (camera is null) return;
        var view = Stamped(new WorldView(camera));
        int n = Gather(drawables, view, 0);
        for (int g = 0; g < groups.Count; g++)
        {
            var group = groups[g];
            // Left in a disabled group's lists are only the drawables given to it; they are culled one by one.
            if (!group.IsActiveAndEnabled)
            {
                n = Gather(group.Members, view, n);
                n = Gather(group.Passing, view, n);
                continue;
            }
            // A whole branch off screen is skipped before any of its matrices is computed.
            bool seen = group.IsVisible(view.Visible);
            bool shows = seen && !group.SeenLastFrame;
            group.SeenLastFrame = seen;
            if (shows) group.NotifyComingIntoView();
            if (!seen) continue;
            n = GatherMembers(group, view, n);
            n = Gather(group.Passing, view, n);
        }
        if (n == 0) return;
        var sorted = MergeSort(n);
        for (int i = 0; i < n; i++) gathered[sorted[i].Index].Emit(list);
        Array.Clear(gathered, 0, n);
        LastDrawnCount = n;
    }

    /// <summary>The view with its stamp: the last one's while nothing of it changed, 0 when nothing is to be kept.</summary>
    WorldView Stamped(WorldView view)
    {
        if (!Incremental) return view;
        var camera = view.Camera;
        if (stamp == 0 || !view.SameAs(lastView) || camera.SortMode != lastSortMode || camera.SortAxis != lastSortAxis
            || SortingLayers.Version != lastLayers)
        {
            stamp++;
            lastView = view;
            lastSortMode = camera.SortMode;
            lastSortAxis = camera.SortAxis;
            lastLayers = SortingLayers.Version;
        }
        return view with { Stamp = stamp };
    }

    /// <summary>
    /// A group's keeping members: the keys kept for this view, with the members that changed since prepared again;
    /// all of them afresh for a new view or when members came or went.
    /// </summary>
    int GatherMembers(CullGroup group, in WorldView view, int n)
    {
        if (view.Stamp == 0) return Gather(group.Members, view, n);
        if (group.BusyFrames > 0)
        {
            // Nothing was queued or kept meanwhile: once it is counted again, it starts afresh.
            if (--group.BusyFrames == 0) group.Rebuild = true;
            return Gather(group.Members, view, n);
        }
        var kept = group.Kept;
        var changed = group.ChangedMembers;
        if (group.Rebuild || kept.Stamp != view.Stamp)
        {
            group.Rebuild = false;
            for (int i = 0; i < changed.Count; i++) changed[i].Queued = false;
            changed.Clear();
            int from = n;
            var members = group.Members;
            for (int i = 0; i < members.Count; i++)
            {
                var d = members[i];
                d.KeptSlot = -1;
                if (d.Prepare(view)) { Put(d, view, n); d.KeptSlot = n - from; n++; }
                Settle(d);
            }
            kept.Keep(visible, gathered, from, n, view.Stamp);
            return n;
        }
        int refreshed = 0, moved = changed.Count;
        for (int i = 0; i < changed.Count; i++)
        {
            var d = changed[i];
            d.Queued = false;
            bool seen = d.Prepare(view);
            Settle(d);
            if (seen)
            {
                var entry = EntryOf(d, view);
                if (d.KeptSlot >= 0) kept.Entries[d.KeptSlot] = entry;
                else d.KeptSlot = kept.Add(entry, d);
                refreshed++;
            }
            else if (d.KeptSlot >= 0)
            {
                kept.RemoveAt(d.KeptSlot);
                d.KeptSlot = -1;
            }
        }
        changed.Clear();
        if (group.Members.Count >= BusyMembers && moved * 2 > group.Members.Count) group.BusyFrames = BusyLength;
        LastKeptCount += kept.Count - refreshed;
        Reserve(n + kept.Count);
        Array.Copy(kept.Drawables, 0, gathered, n, kept.Count);
        for (int i = 0; i < kept.Count; i++)
        {
            visible[n] = kept.Entries[i];
            visible[n].Index = n;
            n++;
        }
        return n;
    }

    // One whose matrix was not read (culled by its circle, or not drawn at all) would move unannounced:
    // reading it now makes its next move tell it.
    static void Settle(WorldDrawable d)
    {
        var t = d.Transform;
        if (!t.WorldSettled) _ = t.LocalToWorld;
    }

    void Reserve(int count)
    {
        if (count <= visible.Length) return;
        int size = Math.Max(count, visible.Length * 2);
        Array.Resize(ref visible, size);
        Array.Resize(ref gathered, size);
    }

    int Gather(List<WorldDrawable> from, in WorldView view, int n)
    {
        for (int i = 0; i < from.Count; i++)
        {
            var d = from[i];
            if (!d.Prepare(view)) continue;
            Put(d, view, n);
            n++;
        }
        return n;
    }

    void Put(WorldDrawable d, in WorldView view, int n)
    {
        Reserve(n + 1);
        gathered[n] = d;
        visible[n] = EntryOf(d, view);
        visible[n].Index = n;
    }

    static DrawEntry EntryOf(WorldDrawable d, in WorldView view)
    {
        var p = d.SortPosition;
        var camera = view.Camera;
        return new DrawEntry
        {
            Layer = d.LayerRank,
            Order = d.SortingOrder,
            // Larger depth draws first: along the custom axis, or further below the camera.
            Depth = camera.SortMode == TransparencySortMode.CustomAxis ? Vector3.Dot(p, camera.SortAxis) : view.CameraPosition.Y - p.Y,
            Sequence = d.RegistrationSequence,
        };
    }

    /// <summary>Bottom-up merge sort into reused buffers (the framework's span sort allocates a delegate per call).</summary>
    DrawEntry[] MergeSort(int n)
    {
        if (scratch.Length < visible.Length) scratch = new DrawEntry[visible.Length];
        var from = visible; var to = scratch;
        for (int width = 1; width < n; width *= 2)
        {
            for (int lo = 0; lo < n; lo += 2 * width)
            {
                int mid = Math.Min(lo + width, n), hi = Math.Min(lo + 2 * width, n);
                int a = lo, b = mid, o = lo;
                while (a < mid && b < hi) to[o++] = Compare(from[b], from[a]) < 0 ? from[b++] : from[a++];
                while (a < mid) to[o++] = from[a++];
                while (b < hi) to[o++] = from[b++];
            }
            (from, to) = (to, from);
        }
        return from;
    }

    static int Compare(in DrawEntry a, in DrawEntry b)
    {
        if (a.Layer != b.Layer) return a.Layer < b.Layer ? -1 : 1;
        if (a.Order != b.Order) return a.Order < b.Order ? -1 : 1;
        if (a.Depth != b.Depth) return a.Depth > b.Depth ? -1 : 1;
        return a.Sequence.CompareTo(b.Sequence);
    }
}
