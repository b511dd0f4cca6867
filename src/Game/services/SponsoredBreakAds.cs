using ManureManor.Engine.Services;

namespace ManureManor.Game.Services;

/// <summary>
/// The desktop's rewarded-ads service: an honest "sponsored break" overlay with a countdown instead of a
/// video. Watching it to the end completes the ad; closing it early counts as skipped. Its behaviour is
/// chosen by <see cref="SponsoredBreakSettings"/>.
/// </summary>
public sealed class SponsoredBreakAds : IRewardedAdsService
{
    bool loaded;

    public void Initialize(string gameId, bool testMode, IAdInitListener listener) => listener.OnInitializationComplete();

    public void Load(string placement, IAdLoadListener listener)
    {
        if (SponsoredBreakSettings.Outcome == SponsoredBreakOutcome.FailToLoad)
        {
            listener.OnAdFailedToLoad(placement, AdErrorKind.NoFill, "no sponsor for this break");
            return;
        }
        loaded = true;
        listener.OnAdLoaded(placement);
    }

    public void Show(string placement, IAdShowListener listener)
    {
        switch (SponsoredBreakSettings.Outcome)
        {
            case SponsoredBreakOutcome.FailToLoad when !loaded:
                listener.OnShowFailure(placement, AdErrorKind.NotReady, "no break is loaded");
                return;
            case SponsoredBreakOutcome.FailToShow:
                listener.OnShowFailure(placement, AdErrorKind.Internal, "the break could not be shown");
                return;
            case SponsoredBreakOutcome.Complete:
                listener.OnShowStart(placement);
                listener.OnShowComplete(placement, AdShowResult.Completed);
                return;
            case SponsoredBreakOutcome.Skip:
                listener.OnShowStart(placement);
                listener.OnShowComplete(placement, AdShowResult.Skipped);
                return;
        }
        var overlay = UISponsoredBreakView.Instance;
        if (overlay is null)
        {
            // No screen to show it on (a world without the level's interface): count it as watched.
            listener.OnShowStart(placement);
            listener.OnShowComplete(placement, AdShowResult.Completed);
            return;
        }
        listener.OnShowStart(placement);
        overlay.Play(SponsoredBreakSettings.Seconds, result => listener.OnShowComplete(placement, result));
    }
}
