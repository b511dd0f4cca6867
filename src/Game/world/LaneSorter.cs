using ManureManor.Engine.Core;
using ManureManor.Engine.Graphics;

namespace ManureManor.Game.World;

/// <summary>
/// Draws a many-part actor in one piece: every part keeps its order within the actor, and the whole actor
/// sorts by how far down the map it stands, so an animal in front covers the one behind it.
/// </summary>
public sealed class LaneSorter : Component
{
    /// <summary>Orders per lane step; an actor has fewer parts than this.</summary>
    public const int PartsPerLane = 16;
    /// <summary>Lane steps per world unit down the map.</summary>
    public const float LanesPerUnit = 20f;

    public WorldDrawable[] parts = Array.Empty<WorldDrawable>();
    public int[] partOrders = Array.Empty<int>();
    float lastZ = float.NaN;

    public static int LaneOf(float worldZ) => (int)MathF.Floor(-worldZ * LanesPerUnit);

    protected override void OnEnable() => Refresh();
    protected override void LateUpdate() => Refresh();

    void Refresh()
    {
        // Reading the position costs the actor's world matrix; off screen its order serves nobody.
        if (!CullGroup.MayBeSeen(Transform)) { lastZ = float.NaN; return; }
        float z = Transform.Position.Z;
        if (z == lastZ) return;
        lastZ = z;
        int lane = LaneOf(z) * PartsPerLane;
        for (int i = 0; i < parts.Length; i++) parts[i].SortingOrder = lane + partOrders[i];
    }
}
