namespace ManureManor.Game.Services;

/// <summary>The bonus a rewarded ad was watched for; reported by its name.</summary>
public enum AnalyticsAdsEventType
{
    GoldPoop = 0,
    ResetFarm = 1,
    RainbowPoop = 2,
    OfflineView = 3,
    LevelUp = 4,
    BuyFarmNow = 5,
    DiarrheaView = 6,
}
