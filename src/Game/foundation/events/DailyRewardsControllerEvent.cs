namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by the daily rewards controller.</summary>
public enum DailyRewardsControllerEvent
{
    NewDayCreated = 0,
    // Today's reward was taken.
    ClaimTaken = 1,
}
