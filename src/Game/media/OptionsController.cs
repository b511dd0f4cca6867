/*
 * Keeps three on/off switches in memory and raises an event whenever one is set. Start loads the
 * stored values and assigns them through the properties. Setting a switch does not write to the
 * save; that happens in OnSave, which runs on the save event while the component is enabled. Both
 * paths end by handing the same save controller to the desktop half of the class, so volumes and
 * language load and save together with the switches.
 */
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Game.Media;

/// <summary>
/// The player's three switches, saved and announced on every set (also the loaded state at start).
/// Listening to: SaveControllerEvent.Save.
/// Raising: OptionsControllerEvent.AudioStateChanged, NotificationsStateChanged, VibrationsStateChanged,
/// MusicVolumeChanged, EffectsVolumeChanged, LanguageChanged.
/// </summary>
public sealed partial class OptionsController : Component
{
    const string AudioKey = "audioEnabled";
    const string NotificationsKey = "notificationsEnabled";
    const string VibrationsKey = "vibrationsEnabled";

    static OptionsController? instance;
    bool audioEnabled = true, notificationsEnabled = true, vibrationsEnabled = true;

    public static OptionsController? Instance => InstanceAccessor.Get(ref instance);

    public bool AudioEnabled
    {
        get => audioEnabled;
        // The field changes before the event goes out, so a listener reading the property back
        // sees the new value. Setting an unchanged value raises the event too.
        set { audioEnabled = value; EventsController.TriggerEvent(OptionsControllerEvent.AudioStateChanged, value); }
    }

    public bool NotificationsEnabled
    {
        get => notificationsEnabled;
        set { notificationsEnabled = value; EventsController.TriggerEvent(OptionsControllerEvent.NotificationsStateChanged, value); }
    }

    public bool VibrationsEnabled
    {
        get => vibrationsEnabled;
        set { vibrationsEnabled = value; EventsController.TriggerEvent(OptionsControllerEvent.VibrationsStateChanged, value); }
    }

    protected override void OnEnable() => EventsController.RegisterListener(SaveControllerEvent.Save, OnSave);
    protected override void OnDisable() => EventsController.UnregisterListener(SaveControllerEvent.Save, OnSave);

    protected override void Start()
    {
        // These defaults are what gets applied when there is no save controller.
        bool audio = true, notifications = true, vibrations = true;
        var save = SaveController.Instance;
        if (save is not null)
        {
            save.TryGetData(AudioKey, ref audio);
            save.TryGetData(NotificationsKey, ref notifications);
            save.TryGetData(VibrationsKey, ref vibrations);
        }
        // Assigning the field instead of the property here would leave listeners unaware of the
        // loaded state.
        AudioEnabled = audio;
        NotificationsEnabled = notifications;
        VibrationsEnabled = vibrations;
        LoadDesktopSettings(save);
    }

    void OnSave(object? _)
    {
        var save = SaveController.Instance;
        if (save is null) return;
        save.SetData(AudioKey, audioEnabled);
        save.SetData(NotificationsKey, notificationsEnabled);
        save.SetData(VibrationsKey, vibrationsEnabled);
        SaveDesktopSettings(save);
    }
}
