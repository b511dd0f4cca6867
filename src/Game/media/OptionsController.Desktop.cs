using ManureManor.Engine.Audio;
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Game.Media;

// The desktop's settings beside the three switches: two volumes and the language, saved with them.
public sealed partial class OptionsController
{
    const string MusicVolumeKey = "musicVolume";
    const string EffectsVolumeKey = "effectsVolume";
    const string LanguageKey = "language";

    float musicVolume = 1f, effectsVolume = 1f;
    // Empty while the player has not chosen: the system's language then applies.
    string language = "";

    /// <summary>0–1; the audio reads it from <see cref="Audio.MusicVolume"/>.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = Math.Clamp(value, 0f, 1f);
            Audio.MusicVolume = musicVolume;
            EventsController.TriggerEvent(OptionsControllerEvent.MusicVolumeChanged, musicVolume);
        }
    }

    /// <summary>0–1; the audio reads it from <see cref="Audio.EffectsVolume"/>.</summary>
    public float EffectsVolume
    {
        get => effectsVolume;
        set
        {
            effectsVolume = Math.Clamp(value, 0f, 1f);
            Audio.EffectsVolume = effectsVolume;
            EventsController.TriggerEvent(OptionsControllerEvent.EffectsVolumeChanged, effectsVolume);
        }
    }

    /// <summary>The language the player chose (a table's code), applied at once; empty for the system's.</summary>
    public string Language
    {
        get => language;
        set
        {
            language = value ?? "";
            LanguageSwitch.Apply(language.Length > 0 ? language : Application.SystemLanguage);
            EventsController.TriggerEvent(OptionsControllerEvent.LanguageChanged, Localization.Language);
        }
    }

    void LoadDesktopSettings(SaveController? save)
    {
        float music = 1f, effects = 1f;
        string chosen = "";
        if (save is not null)
        {
            save.TryGetData(MusicVolumeKey, ref music);
            save.TryGetData(EffectsVolumeKey, ref effects);
            save.TryGetData(LanguageKey, ref chosen);
        }
        MusicVolume = music;
        EffectsVolume = effects;
        // The loaded choice needs no retranslation unless it differs from what the scene was built in.
        if (!string.IsNullOrEmpty(chosen)) Language = chosen;
        LoadComfortSettings(save);
    }

    void SaveDesktopSettings(SaveController save)
    {
        save.SetData(MusicVolumeKey, musicVolume);
        save.SetData(EffectsVolumeKey, effectsVolume);
        save.SetData(LanguageKey, language);
        SaveComfortSettings(save);
    }
}
