// Top-level on purpose: the bus keys events by the bare type name.

/// <summary>Raised by the daily rewards controller.</summary>
public enum DailyRewardsControllerEvent
{
    NewDayCreated = 0,
}
