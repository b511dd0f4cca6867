namespace ManureManor.Engine.Services;

/// <summary>A rewarded-video ads service. Outcomes arrive through the listeners, possibly later.</summary>
public interface IRewardedAdsService
{
    void Initialize(string gameId, bool testMode, IAdInitListener listener);
    void Load(string placement, IAdLoadListener listener);
    void Show(string placement, IAdShowListener listener);
}
