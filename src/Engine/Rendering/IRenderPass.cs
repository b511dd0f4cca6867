namespace ManureManor.Engine.Rendering;

/// <summary>Something that draws into the frame's list: the world's sprites, the canvases.</summary>
public interface IRenderPass
{
    /// <summary>Lower draws first (further back).</summary>
    int Order { get; }
    void Collect(RenderList list);
}

/// <summary>Builds the frame's draw list from the registered passes; the host draws the list.</summary>
public static class Renderer
{
    static readonly List<IRenderPass> passes = new();

    public static void AddPass(IRenderPass pass)
    {
        if (passes.Contains(pass)) return;
        int i = 0;
        while (i < passes.Count && passes[i].Order <= pass.Order) i++;
        passes.Insert(i, pass);
    }

    public static void RemovePass(IRenderPass pass) => passes.Remove(pass);

    public static void Build(RenderList list)
    {
        list.Clear();
        foreach (var p in passes) p.Collect(list);
    }

    internal static void Reset() => passes.Clear();
}
