namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by the options; the payload is the switch's new state.</summary>
public enum OptionsControllerEvent
{
    AudioStateChanged = 0,
    NotificationsStateChanged = 1,
    VibrationsStateChanged = 2,
}
