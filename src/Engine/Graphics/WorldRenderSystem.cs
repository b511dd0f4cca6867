using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Engine.Rendering;

namespace ManureManor.Engine.Graphics;

/// <summary>
/// The world's drawing pass: every live <see cref="WorldDrawable"/> seen by <see cref="Camera.Main"/>,
/// culled to the visible rectangle and sorted by layer, order, depth (further first), then registration.
/// The world creates it the first time a drawable is enabled (<c>Runtime.GetSystem&lt;WorldRenderSystem&gt;()</c>),
/// and it adds itself to <see cref="Renderer"/> as the pass with order <see cref="PassOrder"/>.
/// </summary>
public sealed class WorldRenderSystem : IFrameSystem, IRenderPass
{
    /// <summary>The world draws behind canvases, which use higher orders.</summary>
    public const int PassOrder = 0;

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

    public WorldRenderSystem() => Renderer.AddPass(this);

    public int Order => PassOrder;
    /// <summary>Drawables currently registered (enabled on live objects).</summary>
    public int Count
    {
        get
        {
            int n = drawables.Count;
            foreach (var g in groups) n += g.Members.Count;
            return n;
        }
    }
    /// <summary>How many drawables the last frame drew after culling.</summary>
    public int LastDrawnCount { get; private set; }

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
        var into = group?.Members ?? drawables;
        d.RegistryIndex = into.Count;
        into.Add(d);
        if (group is { Listed: false }) { group.Listed = true; groups.Add(group); }
    }

    void Unplace(WorldDrawable d)
    {
        var from = d.Bucket?.Members ?? drawables;
        int i = d.RegistryIndex;
        if (i < 0 || i >= from.Count || from[i] != d) return;
        // Order lives in the sequence number, so a swap-remove keeps sorting stable.
        int last = from.Count - 1;
        if (i != last) { from[i] = from[last]; from[i].RegistryIndex = i; }
        from.RemoveAt(last);
        d.Bucket = null;
    }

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
            if (groups[i].Members.Count == 0) { groups[i].Listed = false; groups.RemoveAt(i); }
    }

    public void OnFrame(FramePhase phase) { }

    public void Collect(RenderList list)
    {
        LastDrawnCount = 0;
        SettleStale();
        var camera = Camera.Main;
        if (camera is null) return;
        var view = new WorldView(camera);
        int n = Gather(drawables, view, 0);
        for (int g = 0; g < groups.Count; g++)
        {
            var group = groups[g];
            // Left in a disabled group's list are only the drawables given to it; they are culled one by one.
            if (!group.IsActiveAndEnabled) { n = Gather(group.Members, view, n); continue; }
            // A whole branch off screen is skipped before any of its matrices is computed.
            bool seen = group.IsVisible(view.Visible);
            bool shows = seen && !group.SeenLastFrame;
            group.SeenLastFrame = seen;
            if (shows) group.NotifyComingIntoView();
            if (seen) n = Gather(group.Members, view, n);
        }
        if (n == 0) return;
        var sorted = MergeSort(n);
        for (int i = 0; i < n; i++) gathered[sorted[i].Index].Emit(list);
        Array.Clear(gathered, 0, n);
        LastDrawnCount = n;
    }

    int Gather(List<WorldDrawable> from, in WorldView view, int n)
    {
        bool customAxis = view.Camera.SortMode == TransparencySortMode.CustomAxis;
        var axis = view.Camera.SortAxis;
        for (int i = 0; i < from.Count; i++)
        {
            var d = from[i];
            if (!d.Prepare(view)) continue;
            if (n == visible.Length)
            {
                Array.Resize(ref visible, n * 2);
                Array.Resize(ref gathered, n * 2);
            }
            var p = d.Transform.Position;
            gathered[n] = d;
            visible[n] = new DrawEntry
            {
                Layer = SortingLayers.IndexOf(d.SortingLayer),
                Order = d.SortingOrder,
                // Larger depth draws first: along the custom axis, or further below the camera.
                Depth = customAxis ? Vector3.Dot(p, axis) : view.CameraPosition.Y - p.Y,
                Sequence = d.RegistrationSequence,
                Index = n,
            };
            n++;
        }
        return n;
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

    struct DrawEntry
    {
        public int Layer, Order;
        public float Depth;
        public long Sequence;
        public int Index;
    }
}
