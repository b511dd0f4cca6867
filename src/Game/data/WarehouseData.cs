namespace ManureManor.Game.Data;

/// <summary>Warehouse tuning: truck speed and the ten-step price and capacity patterns.</summary>
public sealed record WarehouseData
{
    public float BaseSpeed { get; init; } = 1;
    public float LevelSpeedMultiplier { get; init; } = 0.01f;
    /// <summary>Upgrade prices of levels 1–10; each further decade costs ten times more.</summary>
    public IReadOnlyList<double> LevelUpgradeCosts { get; init; } = new double[10];
    /// <summary>Fertilizer one truck carries at levels 1–10; each further decade carries ten times more.</summary>
    public IReadOnlyList<double> CapacityUpgradeBonus { get; init; } = new double[10];
}
