namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by the options; the payload is the switch's new state.</summary>
public enum OptionsControllerEvent
{
    [Payload(typeof(bool))]
    AudioStateChanged = 0,
    [Payload(typeof(bool))]
    NotificationsStateChanged = 1,
    [Payload(typeof(bool))]
    VibrationsStateChanged = 2,
}
