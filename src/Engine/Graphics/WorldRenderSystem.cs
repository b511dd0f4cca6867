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

    readonly List<WorldDrawable> drawables = new();
    DrawEntry[] visible = new DrawEntry[256];
    DrawEntry[] scratch = new DrawEntry[256];
    long nextSequence;

    public WorldRenderSystem() => Renderer.AddPass(this);

    public int Order => PassOrder;
    /// <summary>Drawables currently registered (enabled on live objects).</summary>
    public int Count => drawables.Count;
    /// <summary>How many drawables the last frame drew after culling.</summary>
    public int LastDrawnCount { get; private set; }

    internal static WorldRenderSystem For(Runtime world) => world.GetSystem<WorldRenderSystem>();

    internal void Add(WorldDrawable d)
    {
        if (d.registryIndex >= 0) return;
        d.registryIndex = drawables.Count;
        d.registrationSequence = nextSequence++;
        drawables.Add(d);
    }

    internal void Remove(WorldDrawable d)
    {
        int i = d.registryIndex;
        if (i < 0 || i >= drawables.Count || drawables[i] != d) return;
        // Order lives in the sequence number, so a swap-remove keeps sorting stable.
        int last = drawables.Count - 1;
        if (i != last) { drawables[i] = drawables[last]; drawables[i].registryIndex = i; }
        drawables.RemoveAt(last);
        d.registryIndex = -1;
    }

    public void OnFrame(FramePhase phase) { }

    public void Collect(RenderList list)
    {
        LastDrawnCount = 0;
        if (drawables.Count == 0) return;
        var camera = Camera.Main;
        if (camera is null) return;
        var view = new WorldView(camera);
        bool customAxis = camera.SortMode == TransparencySortMode.CustomAxis;
        var axis = camera.SortAxis;
        int n = 0;
        for (int i = 0; i < drawables.Count; i++)
        {
            var d = drawables[i];
            if (!d.Prepare(view)) continue;
            if (n == visible.Length) Array.Resize(ref visible, n * 2);
            var p = d.Transform.Position;
            visible[n++] = new DrawEntry
            {
                Layer = SortingLayers.IndexOf(d.SortingLayer),
                Order = d.SortingOrder,
                // Larger depth draws first: along the custom axis, or further below the camera.
                Depth = customAxis ? Vector3.Dot(p, axis) : view.CameraPosition.Y - p.Y,
                Sequence = d.registrationSequence,
                Drawable = d,
            };
        }
        var sorted = MergeSort(n);
        for (int i = 0; i < n; i++) { sorted[i].Drawable.Emit(list); sorted[i].Drawable = null!; }
        for (int i = 0; i < n; i++) scratch[i].Drawable = null!;
        LastDrawnCount = n;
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
        public WorldDrawable Drawable;
    }
}
