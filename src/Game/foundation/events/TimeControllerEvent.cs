// Top-level on purpose: the bus keys events by the bare type name.

/// <summary>Raised by the game clock.</summary>
public enum TimeControllerEvent
{
    TimeSinceLastSessionChanged = 0,
    TimeSinceLastPauseChanged = 1,
    PlaytimeDayChanged = 2,
}
