/*
 * Calls the listener before each method returns, so a caller never waits for an outcome.
 */
namespace ManureManor.Engine.Services;

/// <summary>No ads at all: start-up succeeds, nothing ever loads or shows.</summary>
public sealed class NullRewardedAds : IRewardedAdsService
{
    public void Initialize(string gameId, bool testMode, IAdInitListener listener) => listener.OnInitializationComplete();

    /// <summary>
    /// Initialization succeeded, so it is this failure that tells callers no ad is available.
    /// </summary>
    public void Load(string placement, IAdLoadListener listener) =>
        listener.OnAdFailedToLoad(placement, AdErrorKind.NoFill, "no ads on this platform");

    public void Show(string placement, IAdShowListener listener) =>
        listener.OnShowFailure(placement, AdErrorKind.NotReady, "no ads on this platform");
}
