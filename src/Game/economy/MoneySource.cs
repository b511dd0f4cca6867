namespace ManureManor.Game.Economy;

/// <summary>Where money the player earns comes from, for the statistics.</summary>
public enum MoneySource
{
    Other = 0,
    Deliveries = 1,
    Offline = 2,
    GoldenPoop = 3,
    LevelUp = 4,
    RatePrompt = 5,
}
