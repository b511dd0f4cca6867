namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by the game clock.</summary>
public enum TimeControllerEvent
{
    // Seconds since the previous session.
    [Payload(typeof(float))]
    TimeSinceLastSessionChanged = 0,
    // Seconds spent paused.
    [Payload(typeof(float))]
    TimeSinceLastPauseChanged = 1,
    // The new playtime day number.
    [Payload(typeof(int))]
    PlaytimeDayChanged = 2,
}
