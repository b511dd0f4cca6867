namespace ManureManor.Game.Data;

/// <summary>Tuning of one farm plot.</summary>
public sealed record FarmData : GuidAsset
{
    /// <summary>Seconds the buying timer runs after the price is paid.</summary>
    public double BuyTime { get; init; } = 5;
    public double BuyPrice { get; init; } = 100;
    public int LevelToBuy { get; init; } = 1;
    public float BaseSlots { get; init; } = 1;
    public float BaseSpeed { get; init; } = 1;
    /// <summary>Fertilizer per poop at farm level 1.</summary>
    public double BaseProduction { get; init; } = 1;
    public float LevelSlotsMultiplier { get; init; } = 1;
    public float LevelSpeedMultiplier { get; init; } = 0.01f;
    public double LevelProductionMultiplier { get; init; } = 5;
    public double LevelUpgradePriceMultiplier { get; init; } = 1000;
    public int MaxLevel { get; init; } = 30;
    public float TapSpeedMultiplier { get; init; } = 2;
    /// <summary>Seconds a tap speed-up lasts.</summary>
    public float TapSpeedTime { get; init; } = 2;
    public float ResetLevelBonusMultiplier { get; init; } = 2;
}
