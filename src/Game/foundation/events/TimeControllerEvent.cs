namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by the game clock.</summary>
public enum TimeControllerEvent
{
    TimeSinceLastSessionChanged = 0,
    TimeSinceLastPauseChanged = 1,
    PlaytimeDayChanged = 2,
}
