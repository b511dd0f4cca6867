namespace ManureManor.Game.Data;

/// <summary>Truck tuning.</summary>
public sealed record WarehouseCarsData
{
    /// <summary>Viewport x where trucks appear.</summary>
    public float SpawnCarViewportPointX { get; init; } = 0.6f;
    /// <summary>Viewport x where a truck is paid.</summary>
    public float DestroyCarViewportPointX { get; init; } = 1.1f;
    /// <summary>World units between consecutive trucks.</summary>
    public float CarSpawnMinimumDistance { get; init; } = 1;
    public float TapSpeedMultiplier { get; init; } = 4;
    /// <summary>Seconds a road tap speed-up lasts.</summary>
    public float TapSpeedMultiplierTime { get; init; } = 2;
    /// <summary>World units per second before bonuses.</summary>
    public float BaseCarSpeed { get; init; } = 1.8f;
}
