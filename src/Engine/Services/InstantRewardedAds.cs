namespace ManureManor.Engine.Services;

/// <summary>
/// The desktop's stand-in for an ads service: everything succeeds at once and every shown ad counts as
/// watched to the end, so rewarded bonuses stay reachable without one.
/// </summary>
public sealed class InstantRewardedAds : IRewardedAdsService
{
    public void Initialize(string gameId, bool testMode, IAdInitListener listener) => listener.OnInitializationComplete();

    public void Load(string placement, IAdLoadListener listener) => listener.OnAdLoaded(placement);

    public void Show(string placement, IAdShowListener listener)
    {
        listener.OnShowStart(placement);
        listener.OnShowComplete(placement, AdShowResult.Completed);
    }
}
