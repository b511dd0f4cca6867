namespace ManureManor.Engine.Graphics;

/// <summary>One gathered drawable's sort key and its place in the frame's array of drawables.</summary>
internal struct DrawEntry
{
    public int Layer, Order;
    public float Depth;
    public long Sequence;
    public int Index;
}
