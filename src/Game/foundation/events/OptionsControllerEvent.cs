namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by the options; the payload is the switch's new state (a volume's 0–1 value, a language's code).</summary>
public enum OptionsControllerEvent
{
    [Payload(typeof(bool))]
    AudioStateChanged = 0,
    [Payload(typeof(bool))]
    NotificationsStateChanged = 1,
    [Payload(typeof(bool))]
    VibrationsStateChanged = 2,
    [Payload(typeof(float))]
    MusicVolumeChanged = 3,
    [Payload(typeof(float))]
    EffectsVolumeChanged = 4,
    [Payload(typeof(string))]
    LanguageChanged = 5,
    /// <summary>A comfort setting changed: motion, text size, notation, background sound or a notification kind.</summary>
    ComfortChanged = 6,
}
