namespace ManureManor.Game.Foundation.Events;

/// <summary>Raised by the options; the payload is the switch's new state (a volume's 0–1 value, a language's code).</summary>
public enum OptionsControllerEvent
{
    AudioStateChanged = 0,
    NotificationsStateChanged = 1,
    VibrationsStateChanged = 2,
    MusicVolumeChanged = 3,
    EffectsVolumeChanged = 4,
    LanguageChanged = 5,
}
