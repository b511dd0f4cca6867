/*
 * Fills the setup scene with the objects behind ads, options, language, sound, vibration,
 * analytics and notifications. BuildSetupScene calls BuildSetupServices last, after the spine and
 * the economy, and that hands the sound objects to BuildAudio.
 */
using ManureManor.Engine.Audio;
using ManureManor.Engine.Services;
using ManureManor.Game.Authoring.Sound;
using ManureManor.Game.Services;

namespace ManureManor.Game.Authoring.Scenes;

public static partial class GameScenes
{
    static partial void BuildSetupServices(Scene scene)
    {
        // The desktop has no ads network: our own honest sponsored break stands in, unless a test installed its own.
        if (Platform.Ads is InstantRewardedAds) Platform.Ads = new SponsoredBreakAds();
        new GameObject("LocalizationController").AddComponent<LocalizationController>();
        new GameObject("OptionsController").AddComponent<OptionsController>();
        // Platform.Ads is settled above before this component is added, so the controller cannot
        // meet the provider that is being replaced.
        new GameObject("AdsController").AddComponent<AdsController>();
        BuildAudio();
        new GameObject("VibrationsController").AddComponent<VibrationsController>();
        new GameObject("EventAnalyticsController").AddComponent<EventAnalyticsController>();
        new GameObject("ProgressionAnalyticsController").AddComponent<ProgressionAnalyticsController>();
        new GameObject("SocialSdkController").AddComponent<SocialSdkController>();
        new GameObject("GameServicesController").AddComponent<GameServicesController>();
        new GameObject("NotificationsController").AddComponent<NotificationsController>();
    }

    // The music and the breeze start with the setup scene and play on under every level.
    static void BuildAudio()
    {
        var root = new GameObject("AudioController");
        // The channels take their object names from AudioController's constants, so renaming one
        // there renames the object here too. They are in place under the root before
        // AudioController itself is added.
        var music = new GameObject(AudioController.MusicSourceName, root.Transform).AddComponent<AudioChannel>();
        // GameBoot's worker reads the same SoundBank properties, so the sounds may already be made
        // by the time this runs.
        music.Clip = SoundBank.Music;
        music.Volume = 0.3f;
        var ambience = new GameObject(AudioController.AmbientSourceName, root.Transform).AddComponent<AudioChannel>();
        ambience.Clip = SoundBank.Ambience;
        ambience.Volume = 0.4f;
        // This channel gets no clip here; the effects go to the controller as a set.
        new GameObject(AudioController.SoundEffectSourceName, root.Transform).AddComponent<AudioChannel>();
        root.AddComponent<AudioController>().clips = SoundBank.Effects;
        root.AddComponent<SoundEffectCues>();
    }
}
