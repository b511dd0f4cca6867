namespace ManureManor.Game.World;

/// <summary>
/// Draws a many-part actor in one piece: every part keeps its order within the actor, and the whole actor
/// sorts by how far down the map it stands, so an animal in front covers the one behind it.
/// <see cref="LaneSorting"/> keeps it up to date after late update while its plot may be seen.
/// </summary>
public sealed class LaneSorter : Component, ICullGroupMember
{
    /// <summary>Orders per lane step; an actor has fewer parts than this.</summary>
    public const int PartsPerLane = 16;
    /// <summary>Lane steps per world unit down the map.</summary>
    public const float LanesPerUnit = 20f;

    public WorldDrawable[] Parts = Array.Empty<WorldDrawable>();
    public int[] PartOrders = Array.Empty<int>();
    float lastZ = float.NaN;
    LaneSorting? sorting;
    internal LaneSorting.Bucket? Bucket;
    internal int BucketIndex = -1;

    public static int LaneOf(float worldZ) => (int)MathF.Floor(-worldZ * LanesPerUnit);

    protected override void OnEnable()
    {
        // Reading the position costs the actor's world matrix; off screen its order serves nobody.
        if (CullGroup.MayBeSeen(Transform)) Sort(true);
        else lastZ = float.NaN;
        sorting = LaneSorting.For(Runtime.Current);
        sorting.Add(this);
    }

    protected override void OnDisable() => sorting?.Remove(this);

    void ICullGroupMember.CullGroupChanged() => sorting?.Moved(this);

    /// <summary>Orders the parts by the actor's lane; unless <paramref name="force"/>d, only when it has moved along z.</summary>
    internal void Sort(bool force)
    {
        float z = Transform.Position.Z;
        if (z == lastZ && !force) return;
        lastZ = z;
        int lane = LaneOf(z) * PartsPerLane;
        for (int i = 0; i < Parts.Length; i++) Parts[i].SortingOrder = lane + PartOrders[i];
    }
}
