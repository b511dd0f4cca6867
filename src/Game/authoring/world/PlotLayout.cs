namespace ManureManor.Game.Authoring.World;

/// <summary>
/// Where things stand on a plot and on the top strip, in the plot's (or strip's) local units; x right, y up the screen.
/// Plots are 6 units tall and span the 10.8-unit width; the conveyor runs along the left edge.
/// </summary>
public static class PlotLayout
{
    public const float Width = 10.8f, Height = 6f;
    public const float LineX = -4.85f, LineWidth = 0.9f;
    public const float FieldLeft = -4.35f, FieldRight = 5.4f;
    public static readonly Vector2 Stable = new(-3.75f, 1.15f);
    public static readonly Vector2 Farmer = new(-3.75f, -1.55f);
    public static readonly Vector2 Trough = new(3.95f, 0.1f);
    public static readonly Vector2 Sign = new(4.75f, 2.2f);
    public static readonly Vector2 Teleport = new(LineX, 2.3f);
    // All below the plot's centre, so a poop landing beside a plot with a pad is caught by that pad.
    public static readonly float[] LandingY = { -1.7f, -0.95f, -0.2f };
    /// <summary>The delivery car waits off screen at this x and drives in along this lane.</summary>
    public const float CarStartX = 7f, CarY = -2.05f;
    /// <summary>Height of one production line segment: one segment serves two plots.</summary>
    public const float LineSegmentHeight = 12f;

    // Top strip, relative to its origin (which sits 2.5 units above the first plot's centre at the start).
    public static readonly Vector2 Warehouse = new(-3.3f, 1.6f);
    /// <summary>The warehouse is drawn a little smaller so the road fits above it under the top bar.</summary>
    public const float WarehouseScale = 0.85f;
    public static readonly Vector2 PoopDoor = new(LineX, 0.7f);
    public const float RoadY = 3.6f, RoadHeight = 1.45f;
    public static readonly Vector2 TruckSpawn = new(-1.4f, 3.47f);
    public const float StripTop = 8.0f;
}
