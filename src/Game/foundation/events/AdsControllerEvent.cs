/*
 * Marks rewarded-ad stages without payloads; SaveController blocks autosaves from
 * RewardedAdStarting until RewardedAdCompleted, RewardedAdSkipped or RewardedAdNotAvailable.
 */
namespace ManureManor.Game.Foundation.Events;

/// <summary>The rewarded-ad flow's events.</summary>
public enum AdsControllerEvent
{
    RewardedAdStarting = 0,
    RewardedAdShowing = 1,
    RewardedAdCompleted = 2,
    RewardedAdSkipped = 3,
    RewardedAdNotAvailable = 4,
    RewardedFailedToLoad = 5,
}
